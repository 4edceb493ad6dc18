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
    // Room made once for a busy yard's overlaps, so a new peak mid-level does not grow the sets
    // (a frame that allocates); a bigger yard still grows them, once.
    private const int Reserved = 256;

    private readonly List<Collider> _triggers = new();
    private readonly List<IDynamicTreeProxy> _hits = new(Reserved);
    // Each trigger's world box and body side by side for the trigger-against-trigger pass, which
    // compares every pair.
    private JBoundingBox[] _bounds = Array.Empty<JBoundingBox>();
    private RigidBody?[] _bodies = Array.Empty<RigidBody?>();
    private List<TriggerPair> _current = new(Reserved);
    private List<TriggerPair> _previous = new(Reserved);
    private HashSet<TriggerPair> _currentSet = new(Reserved);
    private HashSet<TriggerPair> _previousSet = new(Reserved);

    public bool Contains(Collider c) => _triggers.Contains(c);

    public void Add(Collider c)
    {
        c.CreateTriggerShape();
        c.Place ??= new TriggerPlace();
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

        int count = _triggers.Count;
        if (_bounds.Length < count)
        {
            _bounds = new JBoundingBox[count * 2];
            _bodies = new RigidBody?[count * 2];
        }
        for (int i = 0; i < count; i++)
        {
            var trigger = _triggers[i];
            trigger.Place!.Refresh(trigger);
            _bounds[i] = trigger.Place.Bounds;
            _bodies[i] = trigger.AttachedRigidBody;
        }
        for (int i = 0; i < count; i++)
        {
            var trigger = _triggers[i];
            var place = trigger.Place!;
            FindColliders(trigger, place);
            var body = _bodies[i];
            int tested = 0;
            for (int j = i + 1; j < count; j++)
            {
                // Two triggers with no body, or two on one body, never make a pair.
                if (body == _bodies[j] || JBoundingBox.Disjoint(_bounds[i], _bounds[j])) continue;
                if (place.OverlapsTrigger(tested++, _triggers[j])) Record(trigger, _triggers[j]);
            }
            place.TestedTriggers(tested);
        }

        foreach (var pair in _previous)
            if (!_currentSet.Contains(pair)) PhysicsCallbacks.Trigger(physics.Engine, pair, PhysicsCallbacks.Kind.Exit);
        foreach (var pair in _current)
            PhysicsCallbacks.Trigger(physics.Engine, pair,
                _previousSet.Contains(pair) ? PhysicsCallbacks.Kind.Stay : PhysicsCallbacks.Kind.Enter);
    }

    private void FindColliders(Collider trigger, TriggerPlace place)
    {
        _hits.Clear();
        physics.Native.DynamicTree.Query(_hits, place.Bounds);
        int tested = 0;
        foreach (var proxy in _hits)
        {
            if (proxy is not RigidBodyShape shape) continue;
            var other = physics.ColliderOf(shape.ShapeId);
            if (other == null || !Counts(trigger, other)) continue;
            if (place.Overlaps(tested++, shape)) Record(trigger, other);
        }
        place.Tested(tested);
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
