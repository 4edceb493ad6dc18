using System.Numerics;
using Ironyard.Game.Missions.Levels;

namespace Ironyard.Game.Scenes.Traktor.Levels;

/// <summary>
/// One tractor level: its table (goal, drop zones, target areas, clock), the bales it lays out on
/// skids, the free skids a bale is set down on, and the ground features it adds to the yard.
/// </summary>
public sealed record TraktorLevel(LevelTable Table, IReadOnlyList<Vector3> Bales, IReadOnlyList<Vector3> Stands)
{
    public FarmFeature Features { get; init; }
}

[Flags]
public enum FarmFeature
{
    None = 0,
    EarthHeap = 1,
    Barn = 2,
    Hill = 4,
    RockPit = 8,
}
