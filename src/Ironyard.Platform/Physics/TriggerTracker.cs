using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Ironyard.Platform;

/// <summary>
/// Trigger overlaps, found by querying the world after each step rather than inside the solver, so
/// static, kinematic and sleeping partners count and a sleeping trigger never reports a false exit.
/// A pair counts when at least one side belongs to a body.
/// </summary>
internal sealed class TriggerTracker(PhysicsWorld physics)
{
    private readonly List<Collider> _triggers = new();
    private readonly List<IDynamicTreeProxy> _hits = new();
    // Each trigger's world box, found once per update: the trigger-against-trigger pass compares
    // every pair, so it must not rebuild two boxes for each of them.
    private JBoundingBox[] _bounds = Array.Empty<JBoundingBox>();
    private List<TriggerPair> _current = new();
    private List<TriggerPair> _previous = new();
    private HashSet<TriggerPair> _currentSet = new();
    private HashSet<TriggerPair> _previousSet = new();

    public bool Contains(Collider c) => _triggers.Contains(c);

    public void Add(Collider c)
    {
        c.CreateTriggerShape();
        _triggers.Add(c);
    }

    /// <summary>Its pairs end at the next update, which raises their exits.</summary>
    public void Remove(Collider c)
    {
        if (_triggers.Remove(c)) c.ForgetNative();
    }

    public void Clear()
    {
        _triggers.Clear();
        _current.Clear();
        _previous.Clear();
        _currentSet.Clear();
        _previousSet.Clear();
    }

    public void Update()
    {
        (_previous, _current) = (_current, _previous);
        (_previousSet, _currentSet) = (_currentSet, _previousSet);
        _current.Clear();
        _currentSet.Clear();

        if (_bounds.Length < _triggers.Count) _bounds = new JBoundingBox[_triggers.Count * 2];
        for (int i = 0; i < _triggers.Count; i++)
        {
            _triggers[i].GetWorldPose(out var position, out var rotation);
            _bounds[i] = Bounds(_triggers[i].Shape!, position, rotation);
        }
        for (int i = 0; i < _triggers.Count; i++)
        {
            var trigger = _triggers[i];
            FindColliders(trigger, _bounds[i]);
            for (int j = i + 1; j < _triggers.Count; j++)
                if (!JBoundingBox.Disjoint(_bounds[i], _bounds[j]) && Overlaps(trigger, _triggers[j])) Record(trigger, _triggers[j]);
        }

        foreach (var pair in _previous)
            if (!_currentSet.Contains(pair)) PhysicsCallbacks.Trigger(physics.Engine, pair, PhysicsCallbacks.Kind.Exit);
        foreach (var pair in _current)
            PhysicsCallbacks.Trigger(physics.Engine, pair,
                _previousSet.Contains(pair) ? PhysicsCallbacks.Kind.Stay : PhysicsCallbacks.Kind.Enter);
    }

    private void FindColliders(Collider trigger, in JBoundingBox bounds)
    {
        trigger.GetWorldPose(out var position, out var rotation);
        _hits.Clear();
        physics.Native.DynamicTree.Query(_hits, bounds);
        foreach (var proxy in _hits)
        {
            if (proxy is not RigidBodyShape shape) continue;
            var other = physics.ColliderOf(shape.ShapeId);
            if (other == null || !Counts(trigger, other)) continue;
            var body = shape.RigidBody;
            if (NarrowPhase.Overlap(trigger.Shape!, shape, (JQuaternion)rotation, body.Orientation, (JVector)position, body.Position))
                Record(trigger, other);
        }
    }

    private static bool Overlaps(Collider a, Collider b)
    {
        if (!Counts(a, b)) return false;
        a.GetWorldPose(out var posA, out var rotA);
        b.GetWorldPose(out var posB, out var rotB);
        return !JBoundingBox.Disjoint(Bounds(a.Shape!, posA, rotA), Bounds(b.Shape!, posB, rotB))
               && NarrowPhase.Overlap(a.Shape!, b.Shape!, (JQuaternion)rotA, (JQuaternion)rotB, (JVector)posA, (JVector)posB);
    }

    private static JBoundingBox Bounds(RigidBodyShape shape, Vector3 position, Quaternion rotation)
    {
        shape.CalculateBoundingBox((JQuaternion)rotation, (JVector)position, out JBoundingBox box);
        return box;
    }

    private static bool Counts(Collider a, Collider b)
    {
        var bodyA = a.AttachedRigidBody;
        var bodyB = b.AttachedRigidBody;
        return (bodyA != null || bodyB != null) && bodyA != bodyB;
    }

    private void Record(Collider trigger, Collider other)
    {
        var pair = new TriggerPair(trigger, trigger.BodyObjectIfChild, other, other.BodyObjectIfChild);
        if (_currentSet.Add(pair)) _current.Add(pair);
    }
}
