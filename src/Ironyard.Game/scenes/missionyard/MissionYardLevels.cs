/*
 * Holds the demo yard's levels as plain data: texts, start, crates, zones, targets, bay and
 * obstacles. MissionYardScene walks the list in order, builds each table into a level and adds it
 * to the loader, so a level's place in the list is its index. Positions are on a yard whose ground
 * surface is at y = 0.
 */
using System.Numerics;
using Ironyard.Game.Missions.Levels;

namespace Ironyard.Game.Scenes;

/// <summary>The demo yard's three levels, easiest first.</summary>
public static class MissionYardLevels
{
    private const string DriveHint = "Drive with W A S D or the arrow keys, or hold the arrows on screen.";
    /// <summary>
    /// The pusher's collider is 1 high, so a centre at 0.5 rests it on the ground.
    /// </summary>
    private static readonly Vector3 Start = new(0, 0.5f, -7);
    private static readonly Vector3 CrateSize = Vector3.One;
    /// <summary>
    /// Smaller than the painted square, 1 against 3.2, so a crate must come near the middle: a
    /// crate 1 wide touches the trigger once their centres are less than 1 apart on both ground
    /// axes. Centred at y = 1, it spans heights 0 to 2.
    /// </summary>
    private static readonly Vector3 ZoneTrigger = new(1f, 2f, 1f);
    private static readonly Vector3 TargetVolume = new(2.2f, 1f, 2.2f);
    private const float ZonePaint = 3.2f;

    /// <summary>
    /// The last number of a ZoneSpot matches the level's count of crates and squares: 1 in the
    /// first level, 2 in the third.
    /// </summary>
    public static readonly IReadOnlyList<LevelTable> All =
    [
        new LevelTable
        {
            // Start, crate and zone share x = 0, so driving straight ahead pushes the crate from z
            // -3 to 4.
            Title = "First delivery",
            Goal = "Push the crate onto the yellow square.",
            Hint = DriveHint,
            PlayerStart = Start,
            Cargo = [new CargoSpot(new Vector3(0, 0.5f, -3), CrateSize)],
            Zones = [new ZoneSpot(new Vector3(0, 1, 4), ZoneTrigger, ZonePaint, 1)],
            Targets = [new TargetSpot(new Vector3(0, 0.5f, 4), TargetVolume)],
        },
        new LevelTable
        {
            Title = "Tight bay, against the clock",
            Goal = "Park in the bay and hold still for 4 seconds before the clock runs out. Mind the cars.",
            Hint = DriveHint + " Every bump costs a star; the fourth fails the level.",
            PlayerStart = Start,
            Bay = new ParkingBay(new Vector3(0, 0, 3), new Vector2(2.8f, 3.6f)),
            Obstacles =
            [
                new ObstacleSpot(new Vector3(-2.9f, 0, 3), ObstacleKind.ParkedCar),
                new ObstacleSpot(new Vector3(2.9f, 0, 3), ObstacleKind.ParkedCar),
                new ObstacleSpot(new Vector3(-1.9f, 0, 0), ObstacleKind.Cone),
                new ObstacleSpot(new Vector3(1.9f, 0, 0), ObstacleKind.Cone),
            ],
            TimeLimitMinutes = 1,
        },
        new LevelTable
        {
            Title = "Two squares, one goal",
            Goal = "Push one crate onto each square: together they make the goal. Cones count as hits.",
            Hint = DriveHint,
            PlayerStart = Start,
            Cargo =
            [
                new CargoSpot(new Vector3(-3, 0.5f, -2), CrateSize),
                new CargoSpot(new Vector3(3, 0.5f, -2), CrateSize),
            ],
            Zones =
            [
                new ZoneSpot(new Vector3(-3, 1, 5), ZoneTrigger, ZonePaint, 2),
                new ZoneSpot(new Vector3(3, 1, 5), ZoneTrigger, ZonePaint, 2),
            ],
            Targets =
            [
                new TargetSpot(new Vector3(-3, 0.5f, 5), TargetVolume),
                new TargetSpot(new Vector3(3, 0.5f, 5), TargetVolume),
            ],
            Obstacles =
            [
                new ObstacleSpot(new Vector3(0, 0, 1), ObstacleKind.Cone),
                new ObstacleSpot(new Vector3(0, 0, 4), ObstacleKind.Cone),
            ],
        },
    ];
}
