using System.Numerics;
using Ironyard.Game.Missions.Levels;

namespace Ironyard.Game.Scenes.Traktor.Levels;

/// <summary>
/// One tractor level: its table (goal, drop zones, target areas, clock), the bales it lays out on
/// skids, the free skids a bale is set down on, the ground features it adds to the yard and, where the
/// level needs it, where tractor B waits with its flat trailer.
/// </summary>
public sealed record TraktorLevel(LevelTable Table, IReadOnlyList<Vector3> Bales, IReadOnlyList<Vector3> Stands)
{
    public FarmFeature Features { get; init; }
    /// <summary>Where tractor B stands parked at the level's start, its flat trailer hitched; null leaves it beside A.</summary>
    public Vector3? TractorBParked { get; init; }
    /// <summary>The long shed's open front, facing back down the track (with <see cref="FarmFeature.Shed"/>).</summary>
    public Vector3 ShedAt { get; init; }
}

[Flags]
public enum FarmFeature
{
    None = 0,
    EarthHeap = 1,
    Barn = 2,
    Hill = 4,
    /// <summary>A long shed a tractor drives into with its trailer behind it.</summary>
    Shed = 8,
    /// <summary>A heap of rocks and the walled pit they are tipped into.</summary>
    RockPit = 16,
}
