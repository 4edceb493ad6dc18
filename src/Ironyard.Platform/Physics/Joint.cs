using System.Numerics;
using Jitter2;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Ironyard.Platform;

/// <summary>
/// Ties the body on this object to a connected body, or to a fixed point of the world when there
/// is none. The anchor is in this object's local space; the connected anchor is where the anchor
/// was, in the connected body's space, when the joint was made (unless a script sets it).
/// </summary>
public abstract class Joint : Component
{
    // Compliance per kilogram held: about a millimetre of give whatever the load, so a 20 t
    // load does not stretch its rope and a light hook is not made brittle.
    private const float LinearCompliance = 1e-3f;
    private const float AngularCompliance = 0.1f;

    private RigidBody? _connectedBody;
    private Vector3 _anchor;
    private Vector3 _connectedAnchor;
    private bool _connectedAnchorKnown;
    private bool _registered;
    private bool _dirty = true;
    private bool _warnedSelfConnection;
    private float _heldMass = 1f;
    private readonly List<Constraint> _constraints = new();

    /// <summary>The other body; null ties this one to the world.</summary>
    public RigidBody? ConnectedBody
    {
        get => _connectedBody;
        set
        {
            if (_connectedBody == value) return;
            _connectedBody = value;
            _connectedAnchorKnown = false;
            Rebuild();
        }
    }

    public Vector3 Anchor
    {
        get => _anchor;
        set
        {
            if (!Mathx.IsFinite(value)) { Log.RefuseOnce(this, "anchor", value); return; }
            _anchor = value;
            Rebuild();
        }
    }

    /// <summary>In the connected body's local space, or a world point when there is no connected body.</summary>
    public Vector3 ConnectedAnchor
    {
        get => _connectedAnchor;
        set
        {
            if (!Mathx.IsFinite(value)) { Log.RefuseOnce(this, "connected anchor", value); return; }
            _connectedAnchor = value;
            _connectedAnchorKnown = true;
            Rebuild();
        }
    }

    internal RigidBody? OwnBody { get; private set; }
    private protected JBody? SelfNative { get; private set; }
    private protected JBody? OtherNative { get; private set; }
    // The anchors in the natives' own frames, so a limit set again lands where the bodies are now.
    private protected Vector3 SelfLocalAnchor { get; private set; }
    private protected Vector3 OtherLocalAnchor { get; private set; }

    protected internal override void OnEnabled()
    {
        _registered = true;
        Engine.Physics.Add(this);
    }

    protected internal override void OnDisabled()
    {
        _registered = false;
        Engine.Physics.Remove(this);
    }

    protected internal override void OnCloned()
    {
        _constraints.Clear();
        _registered = false;
        _dirty = true;
        OwnBody = null;
        SelfNative = OtherNative = null;
    }

    private protected void Rebuild()
    {
        _dirty = true;
        if (_registered) Engine.Physics.StructureChanged();
    }

    // ---- the world's side ----

    internal void EnsureBuilt(World world)
    {
        var own = GetComponent<RigidBody>();
        var self = own?.Native;
        var other = _connectedBody == null ? world.NullBody : _connectedBody.IsDestroyed ? null : _connectedBody.Native;
        if (!_dirty && self == SelfNative && other == OtherNative) return;
        RemoveConstraints();
        if (self == null || other == null) return;
        if (self == other)
        {
            if (!_warnedSelfConnection) Log.Warning($"{Name}: a joint cannot connect a body to itself");
            _warnedSelfConnection = true;
            return;
        }
        _dirty = false;
        OwnBody = own;
        SelfNative = self;
        OtherNative = other;
        Vector3 selfAnchor = Transform.TransformPoint(_anchor);
        if (!_connectedAnchorKnown)
        {
            _connectedAnchor = _connectedBody?.Transform.InverseTransformPoint(selfAnchor) ?? selfAnchor;
            _connectedAnchorKnown = true;
        }
        Vector3 otherAnchor = _connectedBody?.Transform.TransformPoint(_connectedAnchor) ?? _connectedAnchor;
        SelfLocalAnchor = LocalPoint(self, selfAnchor);
        OtherLocalAnchor = LocalPoint(other, otherAnchor);
        Build(world, self, other, selfAnchor, otherAnchor);
        MassesChanged();
        WakeBodies();
    }

    internal void RemoveConstraints()
    {
        foreach (var c in _constraints)
            if (c.IsValid) SelfNative?.World.Remove(c);
        _constraints.Clear();
        SelfNative = OtherNative = null;
        OwnBody = null;
        _dirty = true;
    }

    /// <summary>A native body is about to leave the world: drop what ties to it before the solver does.</summary>
    internal void BodyRemoved(JBody native)
    {
        if (native == SelfNative || native == OtherNative) RemoveConstraints();
    }

    /// <summary>The whole native world was replaced: its constraints went with it.</summary>
    internal void ForgetNative()
    {
        _constraints.Clear();
        SelfNative = OtherNative = null;
        _dirty = true;
    }

    internal void MassesChanged()
    {
        _heldMass = HeldMass();
        foreach (var c in _constraints) ApplySoftness(c);
    }

    /// <summary>Work just before the solver step (limits that scripts change every step).</summary>
    internal virtual void BeforeStep() { }

    private protected abstract void Build(World world, JBody self, JBody other, Vector3 selfAnchor, Vector3 otherAnchor);

    private protected T AddConstraint<T>(World world, JBody self, JBody other) where T : Constraint, new()
    {
        var c = world.CreateConstraint<T>(self, other);
        _constraints.Add(c);
        return c;
    }

    private protected void ApplySoftness(Constraint c)
    {
        float linear = LinearCompliance / _heldMass;
        float angular = AngularCompliance / _heldMass;
        switch (c)
        {
            case BallSocket b: b.Softness = linear; break;
            case PointOnLine l: l.Softness = linear; l.LimitSoftness = linear; break;
            case PointOnPlane p: p.Softness = linear; break;
            case DistanceLimit d: d.Softness = linear; break;
            case FixedAngle f: f.Softness = angular; break;
            case HingeAngle h: h.Softness = angular; h.LimitSoftness = angular; break;
            case TwistAngle t: t.Softness = angular; break;
        }
    }

    private protected void WakeBodies()
    {
        SelfNative?.SetActivationState(true);
        if (OtherNative is { MotionType: not Jitter2.Dynamics.MotionType.Static }) OtherNative.SetActivationState(true);
    }

    private protected static Vector3 WorldPoint(JBody n, Vector3 local) =>
        (Vector3)n.Position + Vector3.Transform(local, (Quaternion)n.Orientation);

    private static Vector3 LocalPoint(JBody n, Vector3 world) =>
        Vector3.Transform(world - (Vector3)n.Position, Quaternion.Inverse(n.Orientation));

    /// <summary>The moving mass this joint's group of joined bodies holds up.</summary>
    private float HeldMass() => Engine.Physics.MassHeldTogether(OwnBody, _connectedBody);
}
