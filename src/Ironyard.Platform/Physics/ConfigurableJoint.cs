using System.Numerics;
using Jitter2;
using Jitter2.Dynamics.Constraints;
using JBody = Jitter2.Dynamics.RigidBody;
using JLinearLimit = Jitter2.Dynamics.Constraints.LinearLimit;

namespace Ironyard.Platform;

/// <summary>
/// A joint whose axes (the object's local x, y, z) each lock, limit or free the anchors' offset,
/// and lock or free the turn about them. A crane rope: x and z locked, y limited to the rope's
/// length, free swing about x and z. The limit may change every step (a winch).
/// </summary>
public sealed class ConfigurableJoint : Joint
{
    private static readonly Vector3[] Axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];

    private readonly JointMotion[] _linear = [JointMotion.Free, JointMotion.Free, JointMotion.Free];
    private readonly JointMotion[] _angular = [JointMotion.Free, JointMotion.Free, JointMotion.Free];
    private LinearLimit _linearLimit;
    private float _appliedLimit;
    private bool _warnedAngularLimit;

    // The constraint that carries the limit, and along which axis.
    private PointOnLine? _line;
    private PointOnPlane? _plane;
    private DistanceLimit? _distance;
    private int _limitAxis;

    public JointMotion XMotion { get => _linear[0]; set => SetMotion(_linear, 0, value); }
    public JointMotion YMotion { get => _linear[1]; set => SetMotion(_linear, 1, value); }
    public JointMotion ZMotion { get => _linear[2]; set => SetMotion(_linear, 2, value); }

    /// <summary>Angular limits are not solved: a limited axis turns freely.</summary>
    public JointMotion AngularXMotion { get => _angular[0]; set => SetMotion(_angular, 0, value); }
    public JointMotion AngularYMotion { get => _angular[1]; set => SetMotion(_angular, 1, value); }
    public JointMotion AngularZMotion { get => _angular[2]; set => SetMotion(_angular, 2, value); }

    public LinearLimit LinearLimit
    {
        get => _linearLimit;
        set
        {
            if (!float.IsFinite(value.Limit) || value.Limit < 0f) { Log.RefuseOnce(this, "linear limit", value.Limit); return; }
            _linearLimit = value;
        }
    }

    /// <summary>
    /// A rope from the connected anchor down to this body's anchor: x and z locked, y limited to the
    /// length, free swing about x and z, no spin about the rope.
    /// </summary>
    public void MakeRope(float length)
    {
        XMotion = JointMotion.Locked;
        ZMotion = JointMotion.Locked;
        YMotion = JointMotion.Limited;
        AngularXMotion = JointMotion.Free;
        AngularYMotion = JointMotion.Locked;
        AngularZMotion = JointMotion.Free;
        LinearLimit = new LinearLimit(length);
    }

    private void SetMotion(JointMotion[] motions, int axis, JointMotion value)
    {
        if (motions[axis] == value) return;
        motions[axis] = value;
        Rebuild();
    }

    private protected override void Build(World world, JBody self, JBody other, Vector3 selfAnchor, Vector3 otherAnchor)
    {
        _line = null;
        _plane = null;
        _distance = null;
        _appliedLimit = _linearLimit.Limit;
        BuildLinear(world, self, other, selfAnchor, otherAnchor);
        BuildAngular(world, self, other);
    }

    private void BuildLinear(World world, JBody self, JBody other, Vector3 selfAnchor, Vector3 otherAnchor)
    {
        int locked = Count(_linear, JointMotion.Locked);
        if (locked == 3)
        {
            var socket = AddConstraint<BallSocket>(world, self, other);
            socket.Initialize(selfAnchor);
            socket.Anchor2 = otherAnchor;
            return;
        }
        if (locked == 2)
        {
            _limitAxis = Array.FindIndex(_linear, m => m != JointMotion.Locked);
            var line = AddConstraint<PointOnLine>(world, self, other);
            if (_linear[_limitAxis] == JointMotion.Limited) _line = line;
            line.Initialize(Axis(self, _limitAxis), selfAnchor, otherAnchor, RangeFor(_linear[_limitAxis]));
            return;
        }
        for (int i = 0; i < 3; i++)
            if (_linear[i] == JointMotion.Locked)
                AddConstraint<PointOnPlane>(world, self, other).Initialize(Axis(self, i), selfAnchor, otherAnchor, JLinearLimit.Fixed);
        int limited = Count(_linear, JointMotion.Limited);
        if (limited == 1)
        {
            _limitAxis = Array.IndexOf(_linear, JointMotion.Limited);
            _plane = AddConstraint<PointOnPlane>(world, self, other);
            _plane.Initialize(Axis(self, _limitAxis), selfAnchor, otherAnchor, Range(_appliedLimit));
        }
        else if (limited > 1)
        {
            // Several limited axes share one radius; with the others locked that is a distance limit.
            _distance = AddConstraint<DistanceLimit>(world, self, other);
            _distance.Initialize(selfAnchor, otherAnchor, new JLinearLimit(float.NegativeInfinity, 0f));
            _distance.TargetDistance = _appliedLimit;
        }
    }

    private void BuildAngular(World world, JBody self, JBody other)
    {
        if (!_warnedAngularLimit && Array.IndexOf(_angular, JointMotion.Limited) >= 0)
        {
            _warnedAngularLimit = true;
            Log.Warning($"{Name}: angular limits are not supported; the limited axes turn freely");
        }
        int locked = Count(_angular, JointMotion.Locked);
        if (locked == 3) AddConstraint<FixedAngle>(world, self, other).Initialize();
        else if (locked == 2)
        {
            int free = Array.FindIndex(_angular, m => m != JointMotion.Locked);
            AddConstraint<HingeAngle>(world, self, other).Initialize(Axis(self, free), AngularLimit.Full);
        }
        else if (locked == 1)
        {
            Vector3 axis = Axis(self, Array.IndexOf(_angular, JointMotion.Locked));
            AddConstraint<TwistAngle>(world, self, other).Initialize(axis, axis);
        }
    }

    internal override void BeforeStep()
    {
        if (_linearLimit.Limit == _appliedLimit || SelfNative == null || OtherNative == null) return;
        _appliedLimit = _linearLimit.Limit;
        Vector3 selfAnchor = WorldPoint(SelfNative, SelfLocalAnchor);
        Vector3 otherAnchor = WorldPoint(OtherNative, OtherLocalAnchor);
        if (_line != null)
        {
            _line.Initialize(Axis(SelfNative, _limitAxis), selfAnchor, otherAnchor, Range(_appliedLimit));
            ApplySoftness(_line);
        }
        else if (_plane != null)
        {
            _plane.Initialize(Axis(SelfNative, _limitAxis), selfAnchor, otherAnchor, Range(_appliedLimit));
            ApplySoftness(_plane);
        }
        else if (_distance != null) _distance.TargetDistance = _appliedLimit;
        else return;
        // A sleeping body would not notice the new limit.
        WakeBodies();
    }

    private JLinearLimit RangeFor(JointMotion motion) => motion == JointMotion.Limited ? Range(_appliedLimit) : JLinearLimit.Full;

    private static JLinearLimit Range(float limit) => new(-limit, limit);

    private static Vector3 Axis(JBody body, int axis) => Vector3.Transform(Axes[axis], (Quaternion)body.Orientation);

    private static int Count(JointMotion[] motions, JointMotion motion)
    {
        int n = 0;
        foreach (var m in motions) if (m == motion) n++;
        return n;
    }
}
