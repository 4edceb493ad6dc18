using Ironyard.Game.Vehicles.Chassis;
using Ironyard.Platform;

namespace Ironyard.Game.Vehicles.Forklift;

/// <summary>Keeps the two halves of one hydraulic cylinder aimed at each other after the frame's motions.</summary>
public sealed class KinematicP : Behaviour
{
    public Transform? Stan_1, Stan_2;

    protected override void OnLateUpdate()
    {
        if (Stan_1 != null && Stan_2 != null) CylinderPair.Aim(Stan_1, Stan_2);
    }
}
