using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Ironyard.Platform;

/// <summary>
/// The physics world of the engine over Jitter2. Each fixed step, after the behaviours' fixed-step
/// work: transforms to bodies, wheels, the solver step, bodies to transforms, then trigger and
/// collision callbacks. Components join and leave as they are enabled and disabled; the world
/// applies those changes lazily, before a step or a query.
/// </summary>
public sealed class PhysicsWorld : EngineSystem
{
    private readonly List<RigidBody> _bodies = new();
    private readonly List<RigidBody> _wheeled = new();
    private readonly List<RigidBody> _spreading = new();
    private readonly List<RigidBody> _nested = new();
    private readonly List<Collider> _colliders = new();
    // The colliders whose own transform is watched; those on a body's object go with the body.
    private readonly List<Collider> _looseColliders = new();
    private readonly List<WheelCollider> _wheels = new();
    private readonly List<Joint> _joints = new();
    private readonly Dictionary<ulong, Collider> _colliderOfShape = new();
    private readonly TriggerTracker _triggers;
    private readonly ContactTracker _contacts;
    private readonly DynamicTree.RayCastFilterPre _rayPre;
    private readonly DynamicTree.RayCastFilterPost _rayPost;
    private readonly IgnoredPairs _ignored = new();
    private readonly HashSet<RigidBody> _heldSeen = new();
    private readonly Stack<RigidBody> _heldOpen = new();
    private JBody? _rayIgnore;
    private Func<Collider, bool>? _rayAccept;
    private Vector3 _gravity = new(0, -9.81f, 0);
    private int _nextColliderId;
    private bool _structureDirty;
    private bool _attachmentDirty;
    private bool _jointMassesDirty;

    internal PhysicsWorld(Engine engine)
    {
        Engine = engine;
        _triggers = new TriggerTracker(this);
        _contacts = new ContactTracker(this);
        _rayPre = proxy => proxy is RigidBodyShape s && s.RigidBody != _rayIgnore
            && _colliderOfShape.TryGetValue(s.ShapeId, out var c) && (_rayAccept == null || _rayAccept(c));
        // A ray that starts inside a shape does not report that shape.
        _rayPost = result => result.Lambda > 0f;
        Native = CreateNativeWorld();
        DebugView = new PhysicsDebugView(this);
    }

    public Engine Engine { get; }

    internal World Native { get; private set; }

    public Vector3 Gravity
    {
        get => _gravity;
        set
        {
            if (!Mathx.IsFinite(value)) { Engine.Log.RefuseOnce(this, "gravity", value); return; }
            _gravity = value;
            Native.Gravity = value;
        }
    }

    /// <summary>Outlines of the colliders and wheel contacts, for debug drawing.</summary>
    public PhysicsDebugView DebugView { get; }

    /// <summary>Colliders in the world, for the debug view.</summary>
    public IReadOnlyList<Collider> Colliders => _colliders;

    /// <summary>Wheels in the world, for the debug view.</summary>
    public IReadOnlyList<WheelCollider> Wheels => _wheels;

    public int BodyCount => _bodies.Count;

    private World CreateNativeWorld()
    {
        // The repeatable solve order: in the regular one, contacts that begin in the same step are solved
        // in an order drawn from a hash seeded afresh in every process, so two runs of one script drift apart.
        var world = new World
        {
            Gravity = _gravity, SubstepCount = 4, SolverIterations = (8, 4), BroadPhaseFilter = new OneMachineFilter(_ignored),
            SolveMode = SolveMode.Deterministic,
        };
        SolverRoom.Make(world);
        world.PreSubStep += _ => ApplySpreadImpulses(world);
        return world;
    }

    private void ApplySpreadImpulses(World world)
    {
        float share = 1f / world.SubstepCount;
        for (int i = 0; i < _spreading.Count; i++) _spreading[i].ApplySpread(share);
    }

    /// <summary>The body has forces for this step to spread over the substeps.</summary>
    internal void Spreading(RigidBody body) => _spreading.Add(body);

    // ---- the step ----

    public override void FixedStep(float dt)
    {
        Flush();
        SyncColliders();
        // One pass over the bodies, parents first: a body's carrier and machine are known before it steps.
        for (int i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            body.FindCarrier();
            body.BeforeStep(dt);
        }
        for (int i = 0; i < _joints.Count; i++) _joints[i].BeforeStep();
        for (int i = 0; i < _wheeled.Count; i++) WheelSolver.Solve(this, _wheeled[i], dt);
        Native.Step(dt, multiThread: false);
        for (int i = 0; i < _spreading.Count; i++) _spreading[i].ClearSpread();
        _spreading.Clear();
        WriteBack();
        for (int i = 0; i < _wheels.Count; i++) _wheels[i].AfterStep(dt);
        _triggers.Update();
        _contacts.Dispatch();
    }

    /// <summary>Only bodies the solver moved go back to their transforms; parents before the bodies below them.</summary>
    private void WriteBack()
    {
        foreach (var native in Native.RigidBodies.Active)
        {
            if (native.Tag is not RigidBody body) continue;
            if (body.Depth == 0) body.AfterStep();
            else _nested.Add(body);
        }
        if (_nested.Count == 0) return;
        _nested.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));
        foreach (var body in _nested) body.AfterStep();
        _nested.Clear();
    }

    /// <summary>Moved static colliders follow their transform; moved child colliders reshape their body.</summary>
    private void SyncColliders()
    {
        for (int i = 0; i < _looseColliders.Count; i++)
        {
            var c = _looseColliders[i];
            if (c.Transform.Version == c.SeenVersion) continue;
            c.SeenVersion = c.Transform.Version;
            if (c.AttachedRigidBody != c.FindBody()) { _attachmentDirty = true; _structureDirty = true; }
            else if (c.CurrentScale() != c.ShapeScale)
            {
                if (!c.IsTrigger || !_triggers.Contains(c) || !c.ResizeTriggerShape()) ShapeChanged(c);
            }
            else if (c.StaticNative != null) c.MoveStaticNative();
            else if (c.InCompound && c.MovedOnBody())
            {
                c.AttachedRigidBody!.ShapesDirty = true;
                _structureDirty = true;
            }
        }
        Flush();
    }

    public override void SceneUnloaded()
    {
        // The old scene's components are gone; survivors (kept through the change) join the new world.
        _triggers.Clear();
        _contacts.Clear();
        _colliderOfShape.Clear();
        _ignored.Clear();
        Native.Dispose();
        Native = CreateNativeWorld();
        foreach (var b in _bodies) b.ForgetNative();
        foreach (var c in _colliders) c.ForgetNative();
        foreach (var j in _joints) j.ForgetNative();
        _attachmentDirty = true;
        _structureDirty = true;
    }

    // ---- membership (called by the components) ----

    internal void Add(RigidBody body)
    {
        _bodies.Add(body);
        body.CreateNative(Native);
        _attachmentDirty = true;
        _structureDirty = true;
    }

    internal void Remove(RigidBody body)
    {
        if (!_bodies.Remove(body)) return;
        _wheeled.Remove(body);
        if (body.Native != null) RemoveNative(body.Native);
        body.ForgetNative();
        body.DetachAll();
        _attachmentDirty = true;
        _structureDirty = true;
        _jointMassesDirty = true;
    }

    internal void Add(Collider collider)
    {
        collider.Id = ++_nextColliderId;
        collider.Registered = true;
        _colliders.Add(collider);
        _attachmentDirty = true;
        _structureDirty = true;
    }

    internal void Remove(Collider collider)
    {
        if (!_colliders.Remove(collider)) return;
        _looseColliders.Remove(collider);
        collider.Registered = false;
        Detach(collider);
        _triggers.Remove(collider);
        _structureDirty = true;
    }

    internal void Add(WheelCollider wheel)
    {
        _wheels.Add(wheel);
        _attachmentDirty = true;
        _structureDirty = true;
    }

    internal void Remove(WheelCollider wheel)
    {
        if (!_wheels.Remove(wheel)) return;
        var body = wheel.AttachedRigidBody;
        wheel.AttachedRigidBody = null;
        if (body == null) return;
        body.Wheels.Remove(wheel);
        if (body.Wheels.Count == 0) _wheeled.Remove(body);
    }

    internal void Add(Joint joint)
    {
        _joints.Add(joint);
        _structureDirty = true;
        _jointMassesDirty = true;
    }

    internal void Remove(Joint joint)
    {
        if (!_joints.Remove(joint)) return;
        joint.RemoveConstraints();
        _jointMassesDirty = true;
    }

    /// <summary>A collider's size, centre or trigger flag changed: rebuild what holds its shape.</summary>
    internal void ShapeChanged(Collider collider)
    {
        Detach(collider);
        _triggers.Remove(collider);
        _attachmentDirty = true;
        _structureDirty = true;
    }

    internal void StructureChanged() => _structureDirty = true;

    internal void JointMassesChanged() => _jointMassesDirty = true;

    // ---- applying changes ----

    /// <summary>Brings the native world in line with the components before a step or a query.</summary>
    internal void Flush()
    {
        if (!_structureDirty) return;
        _structureDirty = false;
        foreach (var b in _bodies)
            if (b.Native == null) b.CreateNative(Native);
        if (_attachmentDirty)
        {
            _attachmentDirty = false;
            _bodies.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));
            foreach (var c in _colliders) Attach(c);
            _looseColliders.Clear();
            foreach (var c in _colliders)
                if (c.Loose) _looseColliders.Add(c);
            foreach (var w in _wheels) AttachWheel(w);
            _wheeled.Clear();
            foreach (var b in _bodies)
                if (b.Wheels.Count > 0) _wheeled.Add(b);
        }
        foreach (var b in _bodies)
            if (b.ShapesDirty) RebuildShapes(b);
        foreach (var j in _joints) j.EnsureBuilt(Native);
        if (_jointMassesDirty)
        {
            _jointMassesDirty = false;
            foreach (var j in _joints) j.MassesChanged();
        }
    }

    private void Attach(Collider c)
    {
        var body = c.FindBody();
        bool placed = c.IsTrigger ? _triggers.Contains(c) : c.StaticNative != null || c.InCompound;
        if (placed && body == c.AttachedRigidBody) return;
        Detach(c);
        c.AttachedRigidBody = body;
        c.SeenVersion = c.Transform.Version;
        body?.Colliders.Add(c);
        if (c.IsTrigger) _triggers.Add(c);
        else if (body != null) body.ShapesDirty = true;
        else
        {
            c.CreateStaticNative(Native);
            MapShape(c.Shape!, c);
            _contacts.Watch(c.StaticNative!);
        }
    }

    private void Detach(Collider c)
    {
        var body = c.AttachedRigidBody;
        if (body != null)
        {
            body.Colliders.Remove(c);
            if (c.InCompound) body.ShapesDirty = true;
            c.InCompound = false;
            c.AttachedRigidBody = null;
        }
        if (c.StaticNative != null) RemoveNative(c.StaticNative);
        if (c.Shape != null) _colliderOfShape.Remove(c.Shape.ShapeId);
        c.ForgetNative();
    }

    private void AttachWheel(WheelCollider w)
    {
        var body = w.SceneObject.GetComponentInParent<RigidBody>();
        if (body == w.AttachedRigidBody) return;
        w.AttachedRigidBody?.Wheels.Remove(w);
        w.AttachedRigidBody = body;
        body?.Wheels.Add(w);
    }

    private void RebuildShapes(RigidBody body)
    {
        if (body.MoveShapesInPlace())
        {
            _jointMassesDirty = true;
            return;
        }
        var native = body.Native!;
        _contacts.DropPairsOf(native, rebuilding: true);
        foreach (var shape in native.Shapes) _colliderOfShape.Remove(shape.ShapeId);
        body.RebuildShapes();
        foreach (var c in body.Colliders)
            if (c.InCompound) MapShape(c.Shape!, c);
        _jointMassesDirty = true;
    }

    private void MapShape(RigidBodyShape shape, Collider c) => _colliderOfShape[shape.ShapeId] = c;

    internal void WatchContacts(JBody native) => _contacts.Watch(native);

    private void RemoveNative(JBody native)
    {
        _contacts.DropPairsOf(native, rebuilding: false);
        foreach (var shape in native.Shapes) _colliderOfShape.Remove(shape.ShapeId);
        foreach (var j in _joints) j.BodyRemoved(native);
        Native.Remove(native);
    }

    internal Collider? ColliderOf(ulong shapeId) => _colliderOfShape.GetValueOrDefault(shapeId);

    internal Collider? ColliderOf(IDynamicTreeProxy proxy) =>
        proxy is RigidBodyShape s ? _colliderOfShape.GetValueOrDefault(s.ShapeId) : null;

    internal IReadOnlyList<Joint> Joints => _joints;

    /// <summary>The mass of the bodies that joints tie to either of these, kinematic ones aside; at least 1 kg.</summary>
    internal float MassHeldTogether(RigidBody? own, RigidBody? connected)
    {
        // The world's own scratch sets: every joint walks this whenever a mass or a joint changes.
        var seen = _heldSeen;
        var open = _heldOpen;
        seen.Clear();
        open.Clear();
        if (own != null) open.Push(own);
        if (connected != null) open.Push(connected);
        float mass = 0f;
        while (open.Count > 0)
        {
            var body = open.Pop();
            if (!seen.Add(body)) continue;
            if (!body.IsKinematic) mass += body.Mass;
            foreach (var j in _joints)
            {
                if (j.OwnBody == body && j.ConnectedBody != null) open.Push(j.ConnectedBody);
                if (j.ConnectedBody == body && j.OwnBody != null) open.Push(j.OwnBody);
            }
        }
        seen.Clear();
        return MathF.Max(mass, 1f);
    }

    /// <summary>Two bodies pass through each other (or touch again with <paramref name="ignore"/> false); both keep colliding with everything else.</summary>
    public void IgnoreCollision(RigidBody a, RigidBody b, bool ignore = true)
    {
        if (a == b) return;
        if (ignore) _ignored.Add(a, b);
        else _ignored.Remove(a, b);
    }

    public bool IsCollisionIgnored(RigidBody a, RigidBody b) => _ignored.Contains(a, b);

    // ---- queries ----

    /// <summary>The nearest collider along the ray within the distance; triggers and the ignored body are passed through.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        RigidBody? ignore = null) => Raycast(origin, direction, out hit, maxDistance, ignore, accept: null);

    /// <summary>As above, passing through every collider that <paramref name="accept"/> turns down.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, Func<Collider, bool> accept) =>
        Raycast(origin, direction, out hit, maxDistance, ignore: null, accept);

    private bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, RigidBody? ignore,
        Func<Collider, bool>? accept)
    {
        hit = default;
        if (!Mathx.IsFinite(origin) || !Mathx.IsFinite(direction) || direction.LengthSquared() < 1e-12f
            || float.IsNaN(maxDistance) || maxDistance <= 0f)
            return false;
        Flush();
        Vector3 dir = Vector3.Normalize(direction);
        _rayIgnore = ignore?.Native;
        _rayAccept = accept;
        bool found = float.IsPositiveInfinity(maxDistance)
            ? Native.DynamicTree.RayCast(origin, dir, _rayPre, _rayPost, out var proxy, out var normal, out float lambda)
            : Native.DynamicTree.RayCast(origin, dir, maxDistance, _rayPre, _rayPost, out proxy, out normal, out lambda);
        _rayIgnore = null;
        _rayAccept = null;
        var collider = found && proxy != null ? ColliderOf(proxy) : null;
        if (collider == null) return false;
        hit = new RaycastHit
        {
            Point = origin + dir * lambda,
            Normal = normal,
            Distance = lambda,
            Collider = collider,
        };
        return true;
    }
}
