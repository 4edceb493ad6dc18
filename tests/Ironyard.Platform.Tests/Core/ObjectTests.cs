/*
 * Exercises scene objects on a headless engine: cloning a tree, looking objects up by tag, name or
 * component, creating components under an inactive parent, and destroying a component. Each test
 * builds its own HeadlessHost, so no objects pass from one test to another. Holder serves both as
 * a carrier of references for the cloning test and as a counter of its creation hook. Most effects
 * are checked straight after the call; only destruction needs a host step first.
 */
using System.Numerics;
using Ironyard.Platform;

namespace Ironyard.Platform.Tests.Core;

public class ObjectTests
{
    private sealed class Holder : Behaviour
    {
        public SceneObject? target;
        public Holder? peer;
        public List<Transform> parts = new();
        public Vector3 offset;
        /// <summary>
        /// A public field, so Instantiate copies it too: a clone starts from the template's count,
        /// not from zero.
        /// </summary>
        public int created;
        protected internal override void OnCreate() => created++;
    }

    [Fact]
    public void InstantiateCopiesTheTreeAndPointsInnerReferencesAtTheCopy()
    {
        var host = new HeadlessHost();
        var e = host.Engine;
        var outside = e.CreateObject("outside");
        var template = e.CreateObject("Truck");
        template.Tag = "Player";
        var wheel = e.CreateObject("Wheel", template.Transform);
        wheel.Transform.LocalPosition = new Vector3(1, 0, 2);
        var h = template.AddComponent<Holder>();
        h.target = wheel;
        h.peer = wheel.AddComponent<Holder>();
        h.parts.Add(wheel.Transform);
        // This transform lies outside the template's tree, so the clone must keep the same
        // reference, while the wheel beside it must be swapped for the cloned wheel.
        h.parts.Add(outside.Transform);
        h.offset = new Vector3(3, 4, 5);

        var copy = e.Instantiate(template, new Vector3(10, 0, 0), Quaternion.Identity);
        var ch = copy.GetComponent<Holder>()!;
        var copyWheel = copy.Transform.Find("Wheel")!.SceneObject;
        Assert.NotSame(template, copy);
        Assert.Equal("Player", copy.Tag);
        Assert.Same(copyWheel, ch.target);
        Assert.Same(copyWheel.GetComponent<Holder>(), ch.peer);
        Assert.Equal(new[] { copyWheel.Transform, outside.Transform }, ch.parts);
        // A shared list would let a change to the clone's parts alter the template's.
        Assert.NotSame(h.parts, ch.parts);
        Assert.Equal(h.offset, ch.offset);
        Assert.Equal(h.created + 1, ch.created); // the copied field, then the copy's own creation hook
        // The wheel keeps its local (1, 0, 2) below a root placed at (10, 0, 0), which gives (11,
        // 0, 2).
        Assert.Equal(new Vector3(11, 0, 2), copyWheel.Transform.Position);
    }

    [Fact]
    public void FindersSeeOnlyActiveObjects()
    {
        var e = new HeadlessHost().Engine;
        var a = e.CreateObject("Manager");
        a.Tag = "Manager";
        var child = e.CreateObject("Child", a.Transform);
        child.AddComponent<Holder>();
        Assert.Same(a, e.FindWithTag("Manager"));
        Assert.Same(child, e.Find("Child"));
        Assert.NotNull(a.GetComponentInChildren<Holder>());
        Assert.NotNull(child.GetComponentInParent<Holder>());
        // Only the parent is switched off, yet the child disappears from the finders as well:
        // activity is judged through the whole parent chain.
        a.SetActive(false);
        Assert.Null(e.FindWithTag("Manager"));
        Assert.Null(e.Find("Child"));
        Assert.Null(e.FindObjectOfType<Holder>());
        Assert.Null(a.GetComponentInChildren<Holder>());
        Assert.NotNull(a.GetComponentInChildren<Holder>(includeInactive: true));

        // A sleeping holder ahead of an awake one: the finders pass it by unless asked, in creation order.
        var awake = e.CreateObject("Awake").AddComponent<Holder>();
        var asleep = child.GetComponent<Holder>()!;
        Assert.Same(awake, e.FindObjectOfType<Holder>());
        Assert.Same(asleep, e.FindObjectOfType<Holder>(includeInactive: true));
        Assert.Equal([awake], e.FindObjectsOfType<Holder>());
        Assert.Equal([asleep, awake], e.FindObjectsOfType<Holder>(includeInactive: true));
    }

    [Fact]
    public void AnObjectCreatedInactiveCreatesItsComponentsWhenFirstActivated()
    {
        var e = new HeadlessHost().Engine;
        var parent = e.CreateObject("p");
        parent.SetActive(false);
        var h = e.CreateObject("c", parent.Transform).AddComponent<Holder>();
        // The component exists and can be reached, but its creation hook waits until the parent
        // chain is active.
        Assert.Equal(0, h.created);
        parent.SetActive(true);
        Assert.Equal(1, h.created);
        // A second trip through inactive and active must not run the creation hook again.
        parent.SetActive(false);
        parent.SetActive(true);
        Assert.Equal(1, h.created);
    }

    [Fact]
    public void DestroyingAComponentLeavesTheObject()
    {
        var host = new HeadlessHost();
        var o = host.Engine.CreateObject("o");
        var h = o.AddComponent<Holder>();
        host.Engine.Destroy(h);
        // Destroy only marks the component; it can still be found until the next step carries the
        // removal out.
        Assert.Same(h, o.GetComponent<Holder>());
        host.Step();
        Assert.Null(o.GetComponent<Holder>());
        Assert.False(o.IsDestroyed);
    }
}
