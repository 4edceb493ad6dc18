using System.Numerics;

namespace Ironyard.Game.Scenes.City;

/// <summary>
/// Where things are in the city. The avenue runs east along z = 0 (eastbound lane z = −2.5,
/// westbound z = +2.5); north–south streets cross it at <see cref="TogetherArrowX"/> and
/// <see cref="StandardX"/>; a pedestrian crossing stands at <see cref="OneWayX"/>; the ring street at
/// <see cref="RingX"/> takes the traffic round, and beyond it the avenue ends in the depot yard.
/// </summary>
public static class CityPlan
{
    public const float RoadHalfWidth = 5f;
    public const float LaneOffset = 2.5f;
    public const float TogetherArrowX = -80, StandardX = -40, OneWayX = 0, RingX = 14;
    public const float WestEdge = -116, NorthEdge = 60, SouthEdge = -60;
    public const float StreetEnd = 50;
    /// <summary>A crosswalk's middle lies this far from the middle of its crossing.</summary>
    public const float CrosswalkOffset = 7.5f;
    public const float CrosswalkWidth = 3.5f;
    public const float KerbStep = 5.8f;

    public static readonly Vector3 TruckStart = new(-62, 0, -LaneOffset);
    public const float TruckYaw = 90;
    public static readonly Vector3 DepotBay = new(44, 0, -LaneOffset);
    public const float DepotWestWall = 20, DepotEastWall = 62, DepotHalfDepth = 16;
}
