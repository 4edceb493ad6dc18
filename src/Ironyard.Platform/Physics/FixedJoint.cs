using System.Numerics;
using Jitter2;
using Jitter2.Dynamics.Constraints;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Ironyard.Platform;

/// <summary>Welds the body to the connected body (or the world) as they stand now: a load on its hook.</summary>
public sealed class FixedJoint : Joint
{
    private protected override void Build(World world, JBody self, JBody other, Vector3 selfAnchor, Vector3 otherAnchor)
    {
        AddConstraint<FixedAngle>(world, self, other).Initialize();
        var socket = AddConstraint<BallSocket>(world, self, other);
        socket.Initialize(selfAnchor);
        socket.Anchor2 = otherAnchor;
    }
}
