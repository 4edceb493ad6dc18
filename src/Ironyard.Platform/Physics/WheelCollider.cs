using System.Numerics;

namespace Ironyard.Platform;

/// <summary>
/// A ray-cast wheel on the body above it: a suspension that reaches from <see cref="Center"/> down
/// the object's -y by <see cref="SuspensionDistance"/>, a tyre that grips forward and sideways, a
/// motor and a brake. The body's wheels are solved together before any of their impulses is applied.
/// </summary>
public sealed class WheelCollider : Component
{
    private Vector3 _center;
    private float _radius = 0.5f;
    private float _suspensionDistance = 0.3f;
    private float _mass = 20f;
    private float _steerAngle;
    private float _motorTorque;
    private float _brakeTorque;
    private float _rollingResistance = 0.015f;
    private float _angularVelocity;
    private float _spinAngle;

    internal WheelContact Contact;

    /// <summary>The mount point in the object's local space (a suspension lift moves it at run time).</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            if (!Mathx.IsFinite(value)) { Log.RefuseOnce(this, "wheel centre", value); return; }
            _center = value;
            AttachedRigidBody?.WakeUp();
        }
    }

    public float Radius { get => _radius; set => _radius = Positive(value, "radius", _radius); }
    public float SuspensionDistance { get => _suspensionDistance; set => _suspensionDistance = NotNegative(value, "suspension distance", _suspensionDistance); }
    /// <summary>How heavy the wheel is when it spins in the air.</summary>
    public float Mass { get => _mass; set => _mass = Positive(value, "wheel mass", _mass); }
    public JointSpring SuspensionSpring { get; set; } = new(35000f, 4500f, 0.5f);
    public WheelFrictionCurve ForwardFriction { get; set; } = new(1f);
    public WheelFrictionCurve SidewaysFriction { get; set; } = new(1f);
    /// <summary>The share of the load that rolling loses, as a force against the roll.</summary>
    public float RollingResistance { get => _rollingResistance; set => _rollingResistance = NotNegative(value, "rolling resistance", _rollingResistance); }

    /// <summary>Degrees about the object's up axis; positive turns to the right.</summary>
    public float SteerAngle
    {
        get => _steerAngle;
        set { if (float.IsFinite(value)) _steerAngle = value; else Log.RefuseOnce(this, "steer angle", value); }
    }

    /// <summary>Newton-metres; negative drives backwards.</summary>
    public float MotorTorque
    {
        get => _motorTorque;
        set { if (float.IsFinite(value)) _motorTorque = value; else Log.RefuseOnce(this, "motor torque", value); }
    }

    public float BrakeTorque { get => _brakeTorque; set => _brakeTorque = NotNegative(value, "brake torque", _brakeTorque); }

    public float Rpm => _angularVelocity * 60f / (2f * MathF.PI);
    public bool IsGrounded => Contact.Grounded;
    public RigidBody? AttachedRigidBody { get; internal set; }

    public bool GetGroundHit(out WheelHit hit)
    {
        if (!Contact.Grounded)
        {
            hit = default;
            return false;
        }
        hit = new WheelHit
        {
            Point = Contact.Point,
            Normal = Contact.Normal,
            Force = Contact.Load,
            Collider = Contact.Collider!,
            ForwardDir = Contact.Forward,
            SidewaysDir = Contact.Side,
            ForwardSlip = Contact.ForwardSlip,
            SidewaysSlip = Contact.SidewaysSlip,
        };
        return true;
    }

    /// <summary>Where the visible wheel goes: down its suspension, turned by the steer, rolled by its spin.</summary>
    public void GetWorldPose(out Vector3 position, out Quaternion rotation)
    {
        Vector3 mount = Transform.TransformPoint(_center);
        position = mount - Transform.Up * (_suspensionDistance - Contact.Travel);
        rotation = Transform.Rotation * Mathx.Euler(0f, _steerAngle, 0f)
                   * Quaternion.CreateFromAxisAngle(Vector3.UnitX, _spinAngle);
    }

    protected internal override void OnEnabled() => Engine.Physics.Add(this);

    protected internal override void OnDisabled()
    {
        Engine.Physics.Remove(this);
        Contact = default;
    }

    protected internal override void OnCloned()
    {
        AttachedRigidBody = null;
        Contact = default;
    }

    /// <summary>Casts the suspension ray and records where the wheel meets the ground.</summary>
    internal void Probe(PhysicsWorld physics, RigidBody body)
    {
        var transform = Transform;
        Quaternion rotation = transform.Rotation;
        Contact.Mount = transform.TransformPoint(_center);
        Contact.Up = Vector3.Transform(Vector3.UnitY, rotation);
        float reach = _suspensionDistance + _radius;
        Contact.Grounded = physics.Raycast(Contact.Mount, -Contact.Up, out var hit, reach, body);
        if (!Contact.Grounded)
        {
            Contact.Travel = 0f;
            Contact.Collider = null;
            Contact.Ground = null;
            Contact.Load = 0f;
            return;
        }
        Contact.Point = hit.Point;
        // A ray that starts inside the ground has no normal: the suspension axis stands in.
        Contact.Normal = hit.Normal.LengthSquared() > 0.5f ? hit.Normal : Contact.Up;
        Contact.Collider = hit.Collider;
        Contact.Ground = hit.RigidBody;
        Contact.GroundVelocity = hit.RigidBody?.GetPointVelocity(hit.Point) ?? Vector3.Zero;
        Contact.Travel = Mathx.Clamp(reach - hit.Distance, 0f, _suspensionDistance);
        Vector3 heading = Vector3.Transform(Vector3.UnitZ, rotation * Mathx.Euler(0f, _steerAngle, 0f));
        Vector3 forward = heading - Vector3.Dot(heading, Contact.Normal) * Contact.Normal;
        Contact.Forward = forward.LengthSquared() > 1e-8f ? Vector3.Normalize(forward) : heading;
        Contact.Side = Vector3.Cross(Contact.Normal, Contact.Forward);
    }

    /// <summary>After the step: the wheel rolls with the ground, or spins under its own torques in the air.</summary>
    internal void AfterStep(float dt)
    {
        var body = AttachedRigidBody;
        if (Contact.Grounded && body != null)
        {
            Vector3 along = body.GetPointVelocity(Contact.Point) - Contact.GroundVelocity;
            _angularVelocity = Vector3.Dot(along, Contact.Forward) / _radius;
        }
        else
        {
            float inertia = 0.5f * _mass * _radius * _radius;
            _angularVelocity += _motorTorque / inertia * dt;
            float brake = _brakeTorque / inertia * dt;
            _angularVelocity = MathF.Abs(_angularVelocity) <= brake ? 0f : _angularVelocity - MathF.Sign(_angularVelocity) * brake;
        }
        _spinAngle = Mathx.Repeat(_spinAngle + _angularVelocity * dt, 2f * MathF.PI);
    }

    private float Positive(float value, string what, float current)
    {
        if (float.IsFinite(value) && value > 0f) return value;
        Log.RefuseOnce(this, what, value);
        return current;
    }

    private float NotNegative(float value, string what, float current)
    {
        if (float.IsFinite(value) && value >= 0f) return value;
        Log.RefuseOnce(this, what, value);
        return current;
    }
}
