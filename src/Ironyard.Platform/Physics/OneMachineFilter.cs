using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Ironyard.Platform;

/// <summary>
/// The bodies of one machine (a forklift and its posed forks, a loader and its bucket) pass through
/// one another: a kinematic part inside its own chassis would otherwise shove the machine away.
/// Every other pair goes on to the pairs a script told to ignore each other.
/// </summary>
internal sealed class OneMachineFilter(IBroadPhaseFilter ignored) : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        bool oneMachine = proxyA is RigidBodyShape { RigidBody.Tag: RigidBody a }
                          && proxyB is RigidBodyShape { RigidBody.Tag: RigidBody b }
                          && a.Machine == b.Machine;
        return !oneMachine && ignored.Filter(proxyA, proxyB);
    }
}
