using Ironyard.Platform;

namespace Ironyard.Game.Vehicles.Chassis;

/// <summary>
/// A hydraulic cylinder: its two halves, each fixed to one of the parts it joins, turned after the
/// frame's motions to face each other, each keeping its own up. Any worked linkage can use it.
/// </summary>
public static class CylinderPair
{
    public static void Aim(Transform barrel, Transform rod)
    {
        barrel.LookAt(rod.Position, barrel.Up);
        rod.LookAt(barrel.Position, rod.Up);
    }
}
