using System.Numerics;

namespace Ironyard.Game.Missions.Levels;

/// <summary>
/// One level of a mode as plain data: where its cargo, drop zones, target areas, obstacles and
/// parking bay stand, and its time limit. <see cref="LevelBuilder"/> turns it into a level object.
/// Positions are in the scene's space; the ground's top is y = 0.
/// </summary>
public sealed record LevelTable
{
    public required string Title { get; init; }
    /// <summary>What the player has to do, on the level's information panel.</summary>
    public string Goal { get; init; } = "";
    /// <summary>The first thing to do, pointed out on the information panel under the goal; empty for none.</summary>
    public string FirstStep { get; init; } = "";
    /// <summary>How to do it, on the hint overlay.</summary>
    public string Hint { get; init; } = "";
    /// <summary>Where the player's vehicle starts.</summary>
    public Vector3 PlayerStart { get; init; }
    public IReadOnlyList<CargoSpot> Cargo { get; init; } = [];
    public IReadOnlyList<ZoneSpot> Zones { get; init; } = [];
    public IReadOnlyList<TargetSpot> Targets { get; init; } = [];
    public IReadOnlyList<ObstacleSpot> Obstacles { get; init; } = [];
    /// <summary>A parking target that ends the level with a rating; null for none.</summary>
    public ParkingBay? Bay { get; init; }
    /// <summary>Whole minutes on the level clock (it starts at minutes:59); 0 runs without a limit.</summary>
    public int TimeLimitMinutes { get; init; }
    /// <summary>Seconds a good run takes, for the stars of a level without a time limit; 0 gives every finish three.</summary>
    public int ParSeconds { get; init; }
}
