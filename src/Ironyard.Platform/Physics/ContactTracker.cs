using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Ironyard.Platform;

/// <summary>
/// Collision enter, stay and exit from the solver's contact pairs. A contact that ends waits a few
/// steps before its exit, so a crate settling or a body whose shapes are rebuilt does not flicker
/// out and in. The solver says nothing when a shape or body is removed; those exits are raised here.
/// </summary>
internal sealed class ContactTracker(PhysicsWorld physics)
{
    private const int ExitGraceSteps = 3;
    // Room made once for a busy yard's contacts, so a new peak of touching pairs mid-level does not
    // grow the lists (a frame that allocates); a bigger yard still grows them, once.
    private const int Reserved = 256;

    private readonly Dictionary<(int, int), ContactPair> _active = new(Reserved);
    private readonly List<ContactPair> _activeList = new(Reserved);
    private readonly Dictionary<(int, int), ContactPair> _ending = new(Reserved);
    private readonly List<ContactPair> _endingList = new(Reserved);
    private readonly List<ContactPair> _entered = new(Reserved);
    private readonly List<ContactPair> _exited = new(Reserved);
    private readonly List<ContactPair> _staying = new(Reserved);
    // Pairs whose exit has been told, kept for the next contacts: a yard makes and ends pairs all the time.
    private readonly Stack<ContactPair> _spare = SparePairs(Reserved / 2);
    private int _step;

    private static Stack<ContactPair> SparePairs(int count)
    {
        var spare = new Stack<ContactPair>(Reserved);
        for (int i = 0; i < count; i++) spare.Push(new ContactPair());
        return spare;
    }

    public void Watch(JBody native)
    {
        // Both bodies of a pair hear of it: take it once, from the first.
        native.BeginCollide += a => { if (a.Body1 == native) Begin(a); };
        native.EndCollide += a => { if (a.Body1 == native) End(a); };
    }

    public void Clear()
    {
        _active.Clear();
        _activeList.Clear();
        _ending.Clear();
        _endingList.Clear();
        _entered.Clear();
        _exited.Clear();
    }

    private void Begin(Arbiter arbiter)
    {
        ref var key = ref arbiter.Handle.Data.Key;
        var a = physics.ColliderOf(key.Key1);
        var b = physics.ColliderOf(key.Key2);
        if (a == null || b == null) return;
        if (a.Id > b.Id) (a, b) = (b, a);
        var id = (a.Id, b.Id);
        JBody first = arbiter.Body1.Tag == a.AttachedRigidBody || arbiter.Body1.Tag == a ? arbiter.Body1 : arbiter.Body2;
        JBody second = first == arbiter.Body1 ? arbiter.Body2 : arbiter.Body1;
        if (_ending.Remove(id, out var pair))
        {
            _endingList.Remove(pair);
            pair.Resume(arbiter, first, second);
            _active[id] = pair;
            _activeList.Add(pair);
            return;
        }
        if (_active.TryGetValue(id, out pair))
        {
            pair.Resume(arbiter, first, second);
            return;
        }
        pair = _spare.TryPop(out var spare) ? spare : new ContactPair();
        pair.Begin(a, b, first, second);
        pair.Resume(arbiter, first, second);
        pair.MeasureImpact();
        pair.Stamp = _step;
        _active[id] = pair;
        _activeList.Add(pair);
        _entered.Add(pair);
    }

    private void End(Arbiter arbiter)
    {
        ref var key = ref arbiter.Handle.Data.Key;
        var a = physics.ColliderOf(key.Key1);
        var b = physics.ColliderOf(key.Key2);
        if (a == null || b == null) return;
        if (_active.Remove(ContactPair.KeyOf(a, b), out var pair)) Ending(pair);
    }

    private void Ending(ContactPair pair)
    {
        _activeList.Remove(pair);
        // A touch that begins and ends in one step keeps its impact speed.
        if (!_entered.Contains(pair)) pair.MeasureVelocity();
        pair.End();
        pair.Grace = ExitGraceSteps;
        _ending[pair.Key] = pair;
        _endingList.Add(pair);
    }

    /// <summary>The native body loses its shapes: its pairs end, or wait a step when it is only reshaped.</summary>
    public void DropPairsOf(JBody native, bool rebuilding)
    {
        for (int i = _activeList.Count - 1; i >= 0; i--)
        {
            var pair = _activeList[i];
            if (pair.FirstNative != native && pair.SecondNative != native) continue;
            _active.Remove(pair.Key);
            if (rebuilding && pair.First.Registered && pair.Second.Registered) Ending(pair);
            else
            {
                _activeList.RemoveAt(i);
                pair.MeasureVelocity();
                pair.End();
                _exited.Add(pair);
            }
        }
    }

    public void Dispatch()
    {
        for (int i = _endingList.Count - 1; i >= 0; i--)
        {
            var pair = _endingList[i];
            if (--pair.Grace > 0) continue;
            _endingList.RemoveAt(i);
            _ending.Remove(pair.Key);
            _exited.Add(pair);
        }
        FindStaying();
        var engine = physics.Engine;
        // Callbacks may remove bodies, which ends pairs: walk by index and take in what they add.
        for (int i = 0; i < _entered.Count; i++)
        {
            _entered[i].MeasureContact();
            Send(engine, _entered[i], PhysicsCallbacks.Kind.Enter);
        }
        foreach (var pair in _staying) Send(engine, pair, PhysicsCallbacks.Kind.Stay);
        for (int i = 0; i < _exited.Count; i++) Send(engine, _exited[i], PhysicsCallbacks.Kind.Exit);
        foreach (var pair in _exited)
        {
            pair.Release();
            _spare.Push(pair);
        }
        _entered.Clear();
        _exited.Clear();
        _staying.Clear();
        _step++;
    }

    /// <summary>The pairs that go on touching: only awake bodies' contacts, so a resting yard costs nothing.</summary>
    private void FindStaying()
    {
        foreach (var native in physics.Native.RigidBodies.Active)
        foreach (var arbiter in native.Contacts)
        {
            ref var key = ref arbiter.Handle.Data.Key;
            var a = physics.ColliderOf(key.Key1);
            var b = physics.ColliderOf(key.Key2);
            if (a == null || b == null || !_active.TryGetValue(ContactPair.KeyOf(a, b), out var pair)) continue;
            if (pair.Stamp == _step) continue;
            pair.Stamp = _step;
            pair.MeasureVelocity();
            pair.MeasureContact();
            _staying.Add(pair);
        }
    }

    private static void Send(Engine engine, ContactPair pair, PhysicsCallbacks.Kind kind)
    {
        // One record per side for the pair's whole life: valid during the callback, to be copied if kept.
        PhysicsCallbacks.Collision(engine, pair.First.SceneObject, pair.FirstBody, kind, pair.ForFirst);
        PhysicsCallbacks.Collision(engine, pair.Second.SceneObject, pair.SecondBody, kind, pair.ForSecond);
    }
}
