using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Ironyard.Platform;

/// <summary>
/// A body the physics world moves: mass, drag, centre of mass, velocity and forces. The colliders on
/// its object and on the objects below it form one compound shape.
/// <para>
/// Kinematic, it is a part posed by script: it follows its transform (or <see cref="MovePosition"/>)
/// by velocity, so what rests on it rides along and slides off. Under another body (forks on a
/// forklift, a bucket on a loader) it rides on that carrier's motion as well as its own pose, and it
/// never collides with the bodies of its own machine. A pose on a carrier that jumps is swept there
/// over a few steps, pushing what is in the way; only a jump of the carrier itself (or a free
/// kinematic body moved more than 2 m) puts the part in place without carrying anything.
/// </para>
/// </summary>
public sealed class RigidBody : Component, IReportsVelocity
{
    // A part posed on a carrier sweeps at most this far and turns at most this much in one step; a
    // longer jump is spread over the next steps, so it pushes a load instead of passing through it.
    private const float KinematicStepDistance = 0.1f;
    private const float KinematicStepDegrees = 5f;
    // A part further than this from its place on its carrier (or a free one moved this far): it was put there.
    private const float CarrierJumpDistance = 2f;
    private const float KinematicRestEpsilon = 1e-5f;
    // Continuous collision costs work and stops bodies a hair short of what they land on, so only
    // bodies that would cross this much in one step use it.
    private const float SweptStepDistance = 0.2f;

    private float _mass = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;
    private Vector3 _centerOfMass;
    private bool _customCenterOfMass;
    private bool _isKinematic;
    private bool _useGravity = true;
    private Vector3 _startVelocity, _startAngularVelocity;
    // Impulses and velocity changes land at once; forces spread over the solver's substeps like gravity.
    private Vector3 _impulse, _angularImpulse, _angularVelocityChange;
    private Vector3 _spreadImpulse, _spreadAngularImpulse;
    private bool _hasPending, _hasSpread, _spreadListed;
    // Anything a script asked of the body since the last step.
    private bool _touched;
    private Transform? _transform;
    // The solver leaves a new body out of its first step's gravity; its spread forces wait with it.
    private bool _firstStep;
    private Vector3? _movePosition;
    private Quaternion? _moveRotation;
    private float _dampingStep = -1f;
    private float _friction = 0.2f;
    // A kinematic body's pose on its carrier (or in the world) as far as it has swept.
    private Vector3 _posedPosition;
    private Quaternion _posedRotation = Quaternion.Identity;
    private RigidBody? _posedOn;
    private bool _posedFresh = true;
    private KinematicRest _rest;

    internal JBody? Native;
    internal int NativeGeneration;
    internal readonly List<Collider> Colliders = new();
    internal readonly List<WheelCollider> Wheels = new();
    internal bool ShapesDirty;
    internal int SeenVersion = -1;
    internal int Depth;
    /// <summary>The velocity going into the current step, which is how fast a new contact was struck.</summary>
    internal Vector3 StepStartVelocity;
    /// <summary>The nearest body above this one, which carries it; null at the top of a machine.</summary>
    internal RigidBody? Carrier;
    /// <summary>The top body of the machine this body belongs to; bodies of one machine never collide.</summary>
    internal RigidBody Machine = null!;
    /// <summary>A script set the body's pose for this step: what it carries is placed, not swept.</summary>
    internal bool Jumped;

    private PhysicsWorld Physics => Engine.Physics;

    // ---- properties ----

    public float Mass
    {
        get => _mass;
        set
        {
            if (!float.IsFinite(value) || value <= 0f) { Log.RefuseOnce(this, "mass", value); return; }
            _mass = value;
            ApplyMass();
            Physics.JointMassesChanged();
            WakeUp();
        }
    }

    /// <summary>Linear drag per second.</summary>
    public float Drag
    {
        get => _drag;
        set
        {
            if (!float.IsFinite(value) || value < 0f) { Log.RefuseOnce(this, "drag", value); return; }
            _drag = value;
            _dampingStep = -1f;
        }
    }

    /// <summary>Angular drag per second.</summary>
    public float AngularDrag
    {
        get => _angularDrag;
        set
        {
            if (!float.IsFinite(value) || value < 0f) { Log.RefuseOnce(this, "angular drag", value); return; }
            _angularDrag = value;
            _dampingStep = -1f;
        }
    }

    /// <summary>In the object's local axes, in metres; the middle of the colliders until a script sets it.</summary>
    public Vector3 CenterOfMass
    {
        get => _centerOfMass;
        set
        {
            if (!Mathx.IsFinite(value)) { Log.RefuseOnce(this, "centre of mass", value); return; }
            _centerOfMass = value;
            _customCenterOfMass = true;
            ShapesDirty = true;
            Physics.StructureChanged();
            WakeUp();
        }
    }

    public Vector3 WorldCenterOfMass => Transform.Position + Vector3.Transform(_centerOfMass, Transform.Rotation);

    public Vector3 Velocity
    {
        get => Native?.Velocity ?? _startVelocity;
        set
        {
            if (!Mathx.IsFinite(value)) { Log.RefuseOnce(this, "velocity", value); return; }
            if (_isKinematic) return;
            if (Native == null) { _startVelocity = value; return; }
            Native.Velocity = value;
            WakeUp();
        }
    }

    /// <summary>World axes, radians per second.</summary>
    public Vector3 AngularVelocity
    {
        get => Native?.AngularVelocity ?? _startAngularVelocity;
        set
        {
            if (!Mathx.IsFinite(value)) { Log.RefuseOnce(this, "angular velocity", value); return; }
            if (_isKinematic) return;
            if (Native == null) { _startAngularVelocity = value; return; }
            Native.AngularVelocity = value;
            WakeUp();
        }
    }

    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            _posedFresh = true;
            _rest.Forget();
            ClearPending();
            if (Native == null) return;
            Native.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
            ApplyMass();
            Physics.JointMassesChanged();
            WakeUp();
        }
    }

    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            if (Native == null) return;
            Native.AffectedByGravity = value;
            WakeUp();
        }
    }

    /// <summary>Coulomb friction of its surfaces, 0 and up (0.2 until set); a contact takes the larger of its two bodies'.</summary>
    public float Friction
    {
        get => _friction;
        set
        {
            if (!float.IsFinite(value) || value < 0f) { Log.RefuseOnce(this, "friction", value); return; }
            _friction = value;
            if (Native != null) Native.Friction = value;
        }
    }

    public bool IsSleeping => Native is { IsActive: false };

    public void WakeUp() => Native?.SetActivationState(true);

    public Vector3 GetPointVelocity(Vector3 worldPoint) =>
        Velocity + Vector3.Cross(AngularVelocity, worldPoint - WorldCenterOfMass);

    // ---- forces (gathered until the next step) ----

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!Mathx.IsFinite(force)) { Log.RefuseOnce(this, "force", force); return; }
        if (_isKinematic) return;
        float dt = Time.FixedDeltaTime;
        switch (mode)
        {
            case ForceMode.Force: Spread(force * dt, Vector3.Zero); return;
            case ForceMode.Acceleration: Spread(force * (dt * _mass), Vector3.Zero); return;
            case ForceMode.Impulse: _impulse += force; break;
            default: _impulse += force * _mass; break;
        }
        _hasPending = true;
        _touched = true;
    }

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (!Mathx.IsFinite(torque)) { Log.RefuseOnce(this, "torque", torque); return; }
        if (_isKinematic) return;
        float dt = Time.FixedDeltaTime;
        switch (mode)
        {
            case ForceMode.Force: Spread(Vector3.Zero, torque * dt); return;
            case ForceMode.Impulse: _angularImpulse += torque; break;
            case ForceMode.Acceleration: _angularVelocityChange += torque * dt; break;
            default: _angularVelocityChange += torque; break;
        }
        _hasPending = true;
        _touched = true;
    }

    /// <summary>A force in the object's local axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) =>
        AddForce(Vector3.Transform(force, Transform.Rotation), mode);

    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) =>
        AddTorque(Vector3.Transform(torque, Transform.Rotation), mode);

    /// <summary>A force at a world point: it pushes and, off the centre of mass, turns.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 worldPoint, ForceMode mode = ForceMode.Force)
    {
        if (!Mathx.IsFinite(worldPoint)) { Log.RefuseOnce(this, "force position", worldPoint); return; }
        if (!Mathx.IsFinite(force)) { Log.RefuseOnce(this, "force", force); return; }
        AddForce(force, mode);
        AddTorque(Vector3.Cross(worldPoint - WorldCenterOfMass, force), mode);
    }

    /// <summary>Kinematic: sweeps there in the next step, carrying what rests on it. Dynamic: jumps there.</summary>
    public void MovePosition(Vector3 position)
    {
        if (!Mathx.IsFinite(position)) { Log.RefuseOnce(this, "position", position); return; }
        _movePosition = position;
        _touched = true;
        WakeUp();
    }

    public void MoveRotation(Quaternion rotation)
    {
        if (!Mathx.IsFinite(rotation) || rotation.LengthSquared() < 1e-12f) { Log.RefuseOnce(this, "rotation", rotation); return; }
        _moveRotation = Quaternion.Normalize(rotation);
        _touched = true;
        WakeUp();
    }

    private void ClearPending()
    {
        _impulse = _angularImpulse = _angularVelocityChange = Vector3.Zero;
        _hasPending = false;
        _spreadImpulse = _spreadAngularImpulse = Vector3.Zero;
        _hasSpread = false;
    }

    /// <summary>An impulse for this step that reaches the body in even shares, one per solver substep.</summary>
    internal void Spread(Vector3 impulse, Vector3 angularImpulse)
    {
        if (_isKinematic) return;
        _spreadImpulse += impulse;
        _spreadAngularImpulse += angularImpulse;
        _hasSpread = true;
        _touched = true;
        if (_spreadListed) return;
        _spreadListed = true;
        Physics.Spreading(this);
    }

    internal void ApplySpread(float share)
    {
        if (!_hasSpread || Native is not { IsActive: true } || _firstStep) return;
        // Straight into the solver's data: the property setters would keep the body from ever sleeping.
        ref var data = ref Native.Data;
        data.Velocity += (JVector)(_spreadImpulse * (share / _mass));
        data.AngularVelocity += JVector.Transform((JVector)(_spreadAngularImpulse * share), data.InverseInertiaWorld);
    }

    /// <summary>After the step: the world has let go of this body's spread forces.</summary>
    internal void ClearSpread()
    {
        _spreadImpulse = _spreadAngularImpulse = Vector3.Zero;
        _hasSpread = false;
        _spreadListed = false;
    }

    // ---- lifecycle ----

    protected internal override void OnEnabled()
    {
        _transform = Transform;
        Depth = 0;
        for (var t = Transform.Parent; t != null; t = t.Parent) Depth++;
        Physics.Add(this);
    }

    protected internal override void OnDisabled() => Physics.Remove(this);

    protected internal override void OnCloned()
    {
        Native = null;
        NativeGeneration = 0;
        Colliders.Clear();
        Wheels.Clear();
        ShapesDirty = false;
        SeenVersion = -1;
        _movePosition = null;
        _moveRotation = null;
        ClearPending();
        _spreadListed = false;
        _rest.Forget();
    }

    // ---- the world's side ----

    internal void CreateNative(World world)
    {
        var n = world.CreateRigidBody();
        SolverRoom.Make(n);
        n.Tag = this;
        n.Damping = (0f, 0f);
        n.AffectedByGravity = _useGravity;
        n.Friction = _friction;
        n.Position = WorldCenterOfMass;
        n.Orientation = Transform.Rotation;
        n.MotionType = _isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (!_isKinematic)
        {
            n.Velocity = _startVelocity;
            n.AngularVelocity = _startAngularVelocity;
        }
        _startVelocity = _startAngularVelocity = Vector3.Zero;
        Native = n;
        Machine = this;
        _firstStep = true;
        _posedFresh = true;
        _rest.Forget();
        NativeGeneration++;
        _dampingStep = -1f;
        SeenVersion = Transform.Version;
        ShapesDirty = true;
        ApplyMass();
        Physics.WatchContacts(n);
    }

    internal void ForgetNative()
    {
        Native = null;
        ShapesDirty = false;
        foreach (var c in Colliders) c.InCompound = false;
    }

    internal void DetachAll()
    {
        foreach (var c in Colliders) c.LoseBody();
        Colliders.Clear();
        foreach (var w in Wheels) w.AttachedRigidBody = null;
        Wheels.Clear();
    }

    /// <summary>
    /// Parts that only moved on the body (a loader's plate) take their new poses on the shapes the
    /// body holds, so their contacts go on and nothing is made; false where the body needs its shapes
    /// made again (a part came, went or was resized), which the rebuild that follows does whole.
    /// </summary>
    internal bool MoveShapesInPlace()
    {
        var n = Native!;
        int parts = 0;
        foreach (var c in Colliders)
        {
            if (c.IsTrigger) continue;
            if (!c.InCompound || c.Shape?.RigidBody != n || c.CurrentScale() != c.ShapeScale) return false;
            parts++;
        }
        if (parts == 0 || parts != n.Shapes.Count) return false;

        Vector3 partsCentre = PreparePartsAboutTheirCentre();
        Vector3 center = _customCenterOfMass ? _centerOfMass : partsCentre;
        foreach (var c in Colliders)
            if (!c.IsTrigger && !c.MoveCompoundShape(n, center)) return false;

        ShapesDirty = false;
        _centerOfMass = center;
        ApplyMass();
        MoveNativeToCenterOfMass();
        // A sleeping body's shapes keep their old bounds in the broad phase until it wakes.
        n.SetActivationState(true);
        return true;
    }

    /// <summary>Gives the native body one shape per collider, placed about the centre of mass.</summary>
    internal void RebuildShapes()
    {
        var n = Native!;
        ShapesDirty = false;
        n.ClearShapes(MassInertiaUpdateMode.Preserve);
        Vector3 centre = PreparePartsAboutTheirCentre();
        if (!_customCenterOfMass) _centerOfMass = centre;
        foreach (var c in Colliders)
        {
            if (c.IsTrigger) continue;
            n.AddShape(c.MakeCompoundShape(_centerOfMass), MassInertiaUpdateMode.Preserve);
        }
        ApplyMass();
        MoveNativeToCenterOfMass();
    }

    /// <summary>Places each solid part in the body's space and returns their volume-weighted centre.</summary>
    private Vector3 PreparePartsAboutTheirCentre()
    {
        Quaternion invRot = Quaternion.Inverse(Transform.Rotation);
        Vector3 origin = Transform.Position;
        Vector3 weighted = Vector3.Zero;
        float volume = 0f;
        foreach (var c in Colliders)
        {
            if (c.IsTrigger) continue;
            c.PrepareCompoundPart(origin, invRot);
            weighted += c.PartCenter * c.PartVolume;
            volume += c.PartVolume;
        }
        return volume > 0f ? weighted / volume : Vector3.Zero;
    }

    private void MoveNativeToCenterOfMass()
    {
        var n = Native!;
        JVector oldCenter = n.Position;
        n.Position = WorldCenterOfMass;
        n.Orientation = Transform.Rotation;
        // The same motion about a moved centre of mass.
        n.Velocity += JVector.Cross(n.AngularVelocity, n.Position - oldCenter);
        SeenVersion = Transform.Version;
    }

    private void ApplyMass()
    {
        if (Native == null) return;
        try { Native.SetMassInertia(_mass); }
        catch (ArgumentException)
        {
            // Flat shapes have no usable inertia of their own: treat the body as a ball of that mass.
            var inertia = JSymmetricMatrix.CreateScale(0.4f * _mass, 0.4f * _mass, 0.4f * _mass);
            Native.SetMassInertia(inertia, _mass);
        }
    }

    internal void BeforeStep(float dt)
    {
        var n = Native;
        Jumped = false;
        if (n == null) return;
        // A sleeping body nobody touched has nothing to do.
        if (!_touched && !_isKinematic && _transform!.Version == SeenVersion && !n.IsActive) return;
        _touched = false;
        if (_movePosition != null || _moveRotation != null)
        {
            Transform.SetPositionAndRotation(_movePosition ?? Transform.Position, _moveRotation ?? Transform.Rotation);
            _movePosition = null;
            _moveRotation = null;
        }
        if (_isKinematic)
        {
            if (Carrier is { Jumped: true } || !_rest.Holds(_transform!.Version, dt, n, Carrier?.Native)) FollowTransform(n, dt);
            StepStartVelocity = n.Velocity;
            return;
        }
        if (Transform.Version != SeenVersion)
        {
            Jumped = true;
            n.Position = WorldCenterOfMass;
            n.Orientation = Transform.Rotation;
            SeenVersion = Transform.Version;
            foreach (var c in Colliders)
                if (c.SceneObject == SceneObject) c.CheckScale();
        }
        if (_hasPending)
        {
            n.Velocity += (JVector)(_impulse / _mass);
            n.AngularVelocity += JVector.Transform((JVector)_angularImpulse, n.Data.InverseInertiaWorld) + (JVector)_angularVelocityChange;
            _impulse = _angularImpulse = _angularVelocityChange = Vector3.Zero;
            _hasPending = false;
            n.SetActivationState(true);
        }
        if (_hasSpread) n.SetActivationState(true);
        StepStartVelocity = n.Velocity;
        bool swept = StepStartVelocity.LengthSquared() * dt * dt > SweptStepDistance * SweptStepDistance;
        if (n.EnableCcd != swept) n.EnableCcd = swept;
        if (_dampingStep != dt)
        {
            _dampingStep = dt;
            n.Damping = (Mathx.Clamp01(_drag * dt), Mathx.Clamp01(_angularDrag * dt));
        }
    }

    /// <summary>Finds the body that carries this one and the machine it belongs to.</summary>
    internal void FindCarrier()
    {
        RigidBody? carrier = null;
        for (var t = _transform!.Parent; t != null && carrier == null; t = t.Parent)
            if (t.SceneObject.GetComponent<RigidBody>() is { Native: not null } above) carrier = above;
        // Stored only when changed: this runs for every body every step.
        if (carrier != Carrier) Carrier = carrier;
        var machine = carrier?.Machine ?? this;
        if (machine != Machine) Machine = machine;
    }

    /// <summary>
    /// Moves toward the transform by velocity, so contacts carry what rests on the body: the pose
    /// on its carrier is swept (a jump over a few steps), and the carrier's own motion in this step
    /// is added from its velocity, so the part keeps up with a machine that drives and turns.
    /// </summary>
    private void FollowTransform(JBody n, float dt)
    {
        Vector3 carrierPos = Vector3.Zero, carrierVel = Vector3.Zero, carrierSpin = Vector3.Zero;
        Quaternion carrierRot = Quaternion.Identity, carrierTransformRot = Quaternion.Identity;
        Vector3 carrierCentre = Vector3.Zero;
        if (Carrier?.Native is { } c)
        {
            carrierPos = c.Position;
            carrierRot = c.Orientation;
            carrierVel = c.Velocity;
            carrierSpin = c.AngularVelocity;
            carrierTransformRot = Carrier.Transform.Rotation;
            carrierCentre = Carrier.WorldCenterOfMass;
        }
        Quaternion toCarrier = Quaternion.Inverse(carrierTransformRot);
        Vector3 wantedPos = Vector3.Transform(WorldCenterOfMass - carrierCentre, toCarrier);
        Quaternion wantedRot = Quaternion.Normalize(toCarrier * Transform.Rotation);

        // With no carrier the world carries it: a body put far away is put there.
        Vector3 onCarrierNow = Carrier == null ? wantedPos : carrierPos + Vector3.Transform(_posedPosition, carrierRot);
        bool carrierJumped = Carrier is { Jumped: true } || Vector3.Distance(n.Position, onCarrierNow) > CarrierJumpDistance;
        if (_posedFresh || _posedOn != Carrier || carrierJumped)
        {
            // A new body, a new carrier or a carrier that jumped: the part is simply put in its place.
            _posedFresh = false;
            Jumped = true;
            _posedOn = Carrier;
            _posedPosition = wantedPos;
            _posedRotation = wantedRot;
            n.Position = carrierPos + Vector3.Transform(wantedPos, carrierRot);
            n.Orientation = Quaternion.Normalize(carrierRot * wantedRot);
            n.Velocity = carrierVel;
            n.AngularVelocity = carrierSpin;
            return;
        }

        float distance = Vector3.Distance(_posedPosition, wantedPos);
        float turn = Mathx.Angle(_posedRotation, wantedRot);
        float share = Carrier == null ? 1f : MathF.Min(1f, MathF.Min(
            distance > KinematicStepDistance ? KinematicStepDistance / distance : 1f,
            turn > KinematicStepDegrees ? KinematicStepDegrees / turn : 1f));
        _posedPosition = share >= 1f ? wantedPos : Vector3.Lerp(_posedPosition, wantedPos, share);
        _posedRotation = share >= 1f ? wantedRot : Quaternion.Slerp(_posedRotation, wantedRot, share);

        // Where the carrier will be at the end of the step, from its velocity now.
        Vector3 carrierEnd = carrierPos + carrierVel * dt;
        Quaternion carrierRotEnd = Integrate(carrierRot, carrierSpin, dt);
        Vector3 target = carrierEnd + Vector3.Transform(_posedPosition, carrierRotEnd);
        Quaternion targetRot = Quaternion.Normalize(carrierRotEnd * _posedRotation);

        Vector3 delta = target - (Vector3)n.Position;
        Vector3 spin = AngularVelocityBetween(n.Orientation, targetRot, dt);
        bool resting = delta.Length() < KinematicRestEpsilon && spin.Length() * dt < KinematicRestEpsilon;
        n.Velocity = resting ? JVector.Zero : delta / dt;
        n.AngularVelocity = resting ? JVector.Zero : spin;
        if (resting)
        {
            // Come to rest where it is wanted: until something changes, the next follow would do the same.
            if (share >= 1f) _rest.Record(_transform!.Version, dt, n, Carrier?.Native);
            else _rest.Forget();
            return;
        }
        _rest.Forget();
        n.SetActivationState(true);
        // What sleeps on a part that starts to move wakes up to ride along.
        foreach (var arbiter in n.Contacts)
        {
            var other = arbiter.Body1 == n ? arbiter.Body2 : arbiter.Body1;
            if (other.MotionType == MotionType.Dynamic && !other.IsActive) other.SetActivationState(true);
        }
    }

    private static Quaternion Integrate(Quaternion rotation, Vector3 spin, float dt)
    {
        float angle = spin.Length() * dt;
        if (angle < 1e-9f) return rotation;
        return Quaternion.Normalize(Quaternion.CreateFromAxisAngle(Vector3.Normalize(spin), angle) * rotation);
    }

    private static Vector3 AngularVelocityBetween(Quaternion from, Quaternion to, float dt)
    {
        Quaternion d = Quaternion.Normalize(to * Quaternion.Inverse(from));
        if (d.W < 0f) d = Quaternion.Negate(d);
        float sinHalf = new Vector3(d.X, d.Y, d.Z).Length();
        if (sinHalf < 1e-7f) return Vector3.Zero;
        float angle = 2f * MathF.Atan2(sinHalf, d.W);
        return new Vector3(d.X, d.Y, d.Z) / sinHalf * (angle / dt);
    }

    /// <summary>The solved pose goes back to the transform (kinematic bodies follow theirs instead).</summary>
    internal void AfterStep()
    {
        _firstStep = false;
        var n = Native;
        if (n == null || _isKinematic || !n.IsActive) return;
        Vector3 pos = n.Position;
        Quaternion rot = n.Orientation;
        if (!Mathx.IsFinite(pos) || !Mathx.IsFinite(rot) || !Mathx.IsFinite((Vector3)n.Velocity))
        {
            Log.RefuseOnce(this, "solved pose", pos);
            n.Position = WorldCenterOfMass;
            n.Orientation = Transform.Rotation;
            n.Velocity = JVector.Zero;
            n.AngularVelocity = JVector.Zero;
            return;
        }
        Transform.SetPositionAndRotation(pos - Vector3.Transform(_centerOfMass, rot), rot);
        SeenVersion = Transform.Version;
        foreach (var c in Colliders) c.SeenVersion = c.Transform.Version;
    }
}
