using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Ironyard.Platform;

/// <summary>
/// What a kinematic body's follow saw when it came to rest exactly where its transform wants it,
/// on a carrier that stood still. While none of that changes (its transform and those above it,
/// its own and its carrier's pose in the solver, the step) the follow would come out the same, so
/// it is skipped: a town of parked cars and standing people costs next to nothing a step.
/// </summary>
internal struct KinematicRest
{
    private bool _held;
    private int _version;
    private float _step;
    private JVector _position;
    private JQuaternion _orientation;
    private JBody? _carrier;
    private JVector _carrierPosition;
    private JQuaternion _carrierOrientation;

    public void Forget() => _held = false;

    public void Record(int version, float dt, JBody body, JBody? carrier)
    {
        _held = carrier == null || Still(carrier);
        _version = version;
        _step = dt;
        _position = body.Position;
        _orientation = body.Orientation;
        _carrier = carrier;
        if (carrier == null) return;
        _carrierPosition = carrier.Position;
        _carrierOrientation = carrier.Orientation;
    }

    public readonly bool Holds(int version, float dt, JBody body, JBody? carrier)
    {
        if (!_held || version != _version || dt != _step || carrier != _carrier) return false;
        if (body.Position != _position || !Same(body.Orientation, _orientation) || !Still(body)) return false;
        return carrier == null
               || (carrier.Position == _carrierPosition && Same(carrier.Orientation, _carrierOrientation) && Still(carrier));
    }

    private static bool Still(JBody body) => body.Velocity == JVector.Zero && body.AngularVelocity == JVector.Zero;

    private static bool Same(in JQuaternion a, in JQuaternion b) => a.X == b.X && a.Y == b.Y && a.Z == b.Z && a.W == b.W;
}
