using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Ironyard.Platform;

/// <summary>
/// The bodies of one machine (a forklift and its posed forks, a loader and its bucket) pass through
/// one another: a kinematic part inside its own chassis would otherwise shove the machine away.
/// </summary>
internal sealed class OneMachineFilter : IBroadPhaseFilter
{
    public static readonly OneMachineFilter Instance = new();

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b
        || a.RigidBody.Tag is not RigidBody bodyA || b.RigidBody.Tag is not RigidBody bodyB
        || bodyA.Machine != bodyB.Machine;
}
