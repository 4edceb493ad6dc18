/*
 * Holds the forklift levels as one fixed list, which ForkliftScene hands to ForkliftLevelBuilder;
 * the builder numbers and loads them in list order. Each entry pairs a LevelTable with its
 * pallets, and may add zones on rack shelves. The helpers below the list turn a floor point or a
 * rack slot into zone, target and cone spots. Shelf positions come from Warehouse.East.Slot, so
 * they follow the rack if it moves.
 */
using System.Numerics;
using Ironyard.Game.Missions;
using Ironyard.Game.Missions.Levels;

namespace Ironyard.Game.Scenes.Forklift.Levels;

/// <summary>
/// The forklift levels, easiest first. The forklift starts at <see cref="ForkliftScene.Start"/>
/// facing north up the main aisle; the racks stand to either side of it.
/// </summary>
public static class ForkliftLevels
{
    private const string ForkHint =
        "Lower the forks (F) to the floor, drive straight in under the pallet, raise them (R) a little, tilt back (Shift+T) and drive. Set it down on the square and back out.";

    /// <summary>
    /// A pallet's tagged load begins 0.18 m above its underside (runner 0.14 plus deck 0.04). A
    /// zone rising 0.2 m from the floor therefore reaches the load by only 0.02 m, once the pallet
    /// is down; a lower zone would miss it.
    /// </summary>
    private const float ZoneHeight = 0.2f;
    private const float FloorPaint = 2.4f;
    /// <summary>A pallet counts once its load sits over the square's middle.</summary>
    private static readonly Vector3 FloorTrigger = new(1.4f, ZoneHeight, 1.4f);

    /// <summary>
    /// Must stay below FloorTrigger: static fields are set in textual order, and Floor reads
    /// FloorTrigger while this list is being built.
    /// </summary>
    public static readonly IReadOnlyList<ForkliftLevel> All =
    [
        new(new LevelTable
        {
            Title = "Floor bay",
            Goal = "Carry the pallet up the aisle and set it down on the yellow square.",
            Hint = ForkHint,
            Zones = [Floor(new Vector3(0, 0, -2), 1)],
            Targets = [Target(new Vector3(0, 0, -2))],
            ParSeconds = 60,
        },
        [new PalletSpot(new Vector3(0, 0, -15))]),

        new(new LevelTable
        {
            Title = "High rack",
            Goal = "Put the pallet on the marked shelf of the east rack, 1.6 m up.",
            Hint = "Pick the pallet up, turn to face the rack, raise the forks above the shelf (R, then Shift+E for the mast), drive in slowly, lower onto the shelf and back out.",
            ParSeconds = 90,
        },
        [new PalletSpot(new Vector3(0, 0, -15))])
        {
            // Bays count from 0, so this is the third: z = -12 + 2 * 2.8 = -6.4, at the first
            // shelf's 1.6 m. The goal text repeats that height by hand.
            ShelfZones = [Shelf(Warehouse.East.Slot(2, 1), 1)],
        },

        new(new LevelTable
        {
            Title = "Two squares, one goal",
            Goal = "Two pallets, two squares that count together: the first up the aisle, the blue one from under the east rack across the aisle.",
            Hint = ForkHint + " Level the mast (Shift+G) before you slide under the second pallet.",
            Zones = [Floor(new Vector3(0, 0, -2), 2), Floor(new Vector3(-1.5f, 0, -9.2f), 2)],
            Targets = [Target(new Vector3(0, 0, -2)), Target(new Vector3(-1.5f, 0, -9.2f))],
            ParSeconds = 150,
        },
        [new PalletSpot(new Vector3(0, 0, -15)), new PalletSpot(new Vector3(9, 0, -9.2f), -90, Tags.Kargo2)]),

        new(new LevelTable
        {
            Title = "Narrow aisle",
            Goal = "Bring the pallet down the coned aisle to the square at its end. Four hits and the job is lost.",
            Hint = ForkHint + " Keep the forks low and steer gently: the back wheels steer.",
            Zones = [Floor(new Vector3(0, 0, 9), 1)],
            Targets = [Target(new Vector3(0, 0, 9))],
            Obstacles = AisleCones(-9, 6, 1.75f),
            ParSeconds = 75,
        },
        [new PalletSpot(new Vector3(0, 0, -14))]),

        new(new LevelTable
        {
            Title = "Against the clock",
            Goal = "Fetch the pallet from the east rack's first shelf and set it on the square across the aisle before the clock runs out.",
            Hint = "Face the rack, raise the forks to just above the shelf, slide in under the pallet, lift it clear, back out across the aisle and lower it.",
            Zones = [Floor(new Vector3(-1.5f, 0, -9.2f), 1)],
            Targets = [Target(new Vector3(-1.5f, 0, -9.2f))],
            TimeLimitMinutes = 2,
        },
        [new PalletSpot(Warehouse.East.Slot(1, 1), -90)]),
    ];

    /// <summary>
    /// Any height in the given point is replaced, so the zone spans 0 to 0.2 m. Zones that count
    /// together each carry the level's full goal, as the two squares do with 2.
    /// </summary>
    private static ZoneSpot Floor(Vector3 at, int goal) => new(at with { Y = ZoneHeight / 2 }, FloorTrigger, FloorPaint, goal);

    private static TargetSpot Target(Vector3 at) =>
        new(at with { Y = ZoneHeight / 2 }, new Vector3(FloorPaint - 0.4f, ZoneHeight, FloorPaint - 0.4f));

    /// <summary>
    /// Lifted 0.05 m clear of the shelf top, the zone spans 0.05 to 0.25 m above it and still
    /// reaches a load that starts at 0.18 m.
    /// </summary>
    private static ZoneSpot Shelf(Vector3 slot, int goal) =>
        new(slot + new Vector3(0, ZoneHeight / 2 + 0.05f, 0), new Vector3(1.2f, ZoneHeight, 1.2f), 1.6f, goal);

    /// <summary>Cones every 2.5 m down both sides of an aisle along z.</summary>
    private static IReadOnlyList<ObstacleSpot> AisleCones(float fromZ, float toZ, float halfWidth)
    {
        var cones = new List<ObstacleSpot>();
        // The far end is included: -9 to 6 gives z = -9, -6.5, -4, -1.5, 1, 3.5 and 6, so seven
        // pairs of cones. The step of 2.5 is exact in a float, so the last pair is not lost to
        // rounding.
        for (float z = fromZ; z <= toZ; z += 2.5f)
            foreach (int side in new[] { -1, 1 })
                cones.Add(new ObstacleSpot(new Vector3(side * halfWidth, 0, z), ObstacleKind.Cone));
        return cones;
    }
}
