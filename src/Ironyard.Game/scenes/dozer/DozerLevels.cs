/*
 * Holds the dozer mode's levels as plain data, built once when the class is first used. Each entry
 * pairs a LevelTable with a start heading, the gate positions in driving order and, where needed,
 * a trailer zone or another machine. Gates carry no heading of their own: CourseBuilder derives it
 * from the previous point, so moving the start or one gate also turns the gate after it. The bay
 * sizes and the Cones helper feed the entries while the list is being built, which makes the order
 * of the static fields matter.
 */
using System.Numerics;
using Ironyard.Game.Missions.Levels;

namespace Ironyard.Game.Scenes.Dozer;

/// <summary>
/// The parking levels, easiest first; the sixth pulls a trailer, the seventh is the wheel loader's earthworks, the eighth the tow truck's recovery. Every course leads past its bay; the truck then backs in,
/// its front toward the bay's front end. A bay is a little longer and wider than the truck
/// (6.8 x 2.3 m): inside it the truck touches all four corner squares.
/// </summary>
public static class DozerLevels
{
    /// <summary>
    /// Shared by the six levels driven with the parking truck. Four of them append a sentence of
    /// their own, which has to begin with a space because this text ends at its full stop. The
    /// loader and tow truck levels write their own hints, since their keys differ.
    /// </summary>
    private const string DriveHint =
        "W drives, S brakes, A and D steer; R selects reverse (then W backs up). Follow the gates, then back into the bay and hold still.";

    /// <summary>
    /// Keep both bay sizes above All: static fields are initialised in the order they are written,
    /// so below it they would still be zero when the levels read them. X is the width and Y the
    /// length. A centred truck has 0.65 m free on each side here and 0.6 m at each end.
    /// </summary>
    private static readonly Vector2 EasyBay = new(3.6f, 8.0f);
    /// <summary>
    /// Leaves a centred truck 0.5 m on each side and 0.45 m at each end. Used by the two timed
    /// levels without a trailer.
    /// </summary>
    private static readonly Vector2 TightBay = new(3.3f, 7.7f);
    /// <summary>
    /// The corner value goes down together with the bay, so change a size and its corner as a pair.
    /// Being constants, these two do not depend on their place in the class.
    /// </summary>
    private const float EasyCorner = 1.0f, TightCorner = 0.85f;

    /// <summary>
    /// Headings are in degrees, with 0 along +Z and 90 along +X. In the parking truck's levels the
    /// last gate stands beyond the bay's front: in the first, the bay is at z -5 and the gate at z
    /// 9, leaving 14 m to line up before reversing. "Dock at the fence" turns its bay by 90, so its
    /// last gate lies 28 m along +X instead. The trailer zone spans z -8 to 30, so the truck starts
    /// outside it at z -22 while both gates and the bay lie inside. The two work levels pass an
    /// empty course and name the Machine argument, which leaves Trailer null.
    /// </summary>
    public static readonly IReadOnlyList<DozerLevel> All =
    [
        new(new LevelTable
        {
            Title = "Back it in",
            Goal = "Drive through the gates, stop past the bay and back into it without touching a cone.",
            Hint = DriveHint,
            PlayerStart = new Vector3(0, 0, -28),
            Bay = new ParkingBay(new Vector3(0, 0, -5), EasyBay, EasyCorner),
            Obstacles = Cones(new Vector3(0, 0, -5), EasyBay, 0),
        },
        0, [new(0, 0, -16), new(0, 0, 9)]),

        new(new LevelTable
        {
            Title = "Between the cars",
            Goal = "Back into the bay between two parked cars. Every bump costs a star.",
            Hint = DriveHint,
            PlayerStart = new Vector3(-12, 0, -30),
            Bay = new ParkingBay(new Vector3(-12, 0, -4), EasyBay, EasyCorner),
            Obstacles =
            [
                new ObstacleSpot(new Vector3(-16.2f, 0, -4), ObstacleKind.ParkedCar),
                new ObstacleSpot(new Vector3(-7.8f, 0, -4), ObstacleKind.ParkedCar),
                new ObstacleSpot(new Vector3(-16.2f, 0, 3), ObstacleKind.Cone),
                new ObstacleSpot(new Vector3(-7.8f, 0, 3), ObstacleKind.Cone),
            ],
        },
        0, [new(-12, 0, -18), new(-12, 0, 10)]),

        new(new LevelTable
        {
            Title = "Round the corner",
            Goal = "Follow the gates round the corner and up past the bay, then back into it between the barriers.",
            Hint = DriveHint + " Turn early: the truck is long.",
            PlayerStart = new Vector3(-20, 0, -30),
            Bay = new ParkingBay(new Vector3(10, 0, -2), EasyBay, EasyCorner),
            Obstacles =
            [
                new ObstacleSpot(new Vector3(10, 0, -7), ObstacleKind.Barrier),
                new ObstacleSpot(new Vector3(13.6f, 0, -2), ObstacleKind.Barrier, 90),
                new ObstacleSpot(new Vector3(6.4f, 0, -2), ObstacleKind.Barrier, 90),
                new ObstacleSpot(new Vector3(0, 0, -4), ObstacleKind.Cone),
                new ObstacleSpot(new Vector3(-8, 0, -8), ObstacleKind.Cone),
            ],
        },
        0, [new(-20, 0, -16), new(-13, 0, 2), new(-2, 0, 12), new(10, 0, 19), new(10, 0, 27)]),

        new(new LevelTable
        {
            Title = "Against the clock",
            Goal = "Up the barrier lane, past a tighter bay between two cars, and back in before the clock runs out.",
            Hint = DriveHint + " The clock stops only when you are rated.",
            PlayerStart = new Vector3(16, 0, -30),
            Bay = new ParkingBay(new Vector3(16, 0, 0), TightBay, TightCorner),
            Obstacles =
            [
                new ObstacleSpot(new Vector3(11.8f, 0, 0), ObstacleKind.ParkedCar),
                new ObstacleSpot(new Vector3(20.2f, 0, 0), ObstacleKind.ParkedCar),
                new ObstacleSpot(new Vector3(12.6f, 0, -12), ObstacleKind.Barrier, 90),
                new ObstacleSpot(new Vector3(19.4f, 0, -12), ObstacleKind.Barrier, 90),
                new ObstacleSpot(new Vector3(13, 0, -18), ObstacleKind.Cone),
                new ObstacleSpot(new Vector3(19, 0, -18), ObstacleKind.Cone),
            ],
            TimeLimitMinutes = 1,
        },
        0, [new(16, 0, -20), new(16, 0, 14)]),

        new(new LevelTable
        {
            Title = "Dock at the fence",
            Goal = "Weave through the lot, turn out along the row by the fence and back all the way into the bay between the cars: tight, and timed.",
            Hint = DriveHint + " Line up straight before you back in: the bay is a long way back.",
            PlayerStart = new Vector3(10, 0, -28),
            Bay = new ParkingBay(new Vector3(-16, 0, 20), TightBay, TightCorner, 90),
            Obstacles =
            [
                new ObstacleSpot(new Vector3(-16, 0, 24.3f), ObstacleKind.ParkedCar, 90),
                new ObstacleSpot(new Vector3(-16, 0, 15.7f), ObstacleKind.ParkedCar, 90),
                new ObstacleSpot(new Vector3(-21, 0, 20), ObstacleKind.Barrier, 90),
                new ObstacleSpot(new Vector3(-21, 0, 22.1f), ObstacleKind.Barrier, 90),
                new ObstacleSpot(new Vector3(-21, 0, 17.9f), ObstacleKind.Barrier, 90),
                new ObstacleSpot(new Vector3(16, 0, 4), ObstacleKind.Cone),
                new ObstacleSpot(new Vector3(-12, 0, 4), ObstacleKind.Cone),
                new ObstacleSpot(new Vector3(-8, 0, 26), ObstacleKind.Cone),
            ],
            TimeLimitMinutes = 2,
        },
        0, [new(10, 0, -14), new(1, 0, 3), new(-5, 0, 13), new(2, 0, 20), new(12, 0, 20)]),
        new(new LevelTable
        {
            Title = "Trailer drop",
            Goal = "Pull the trailer to the yard under the arrow, then through the gates: leave the trailer standing in the bay.",
            Hint = DriveHint + " The trailer has to stand in the bay, the truck beyond it.",
            PlayerStart = new Vector3(0, 0, -22),
            Bay = new ParkingBay(new Vector3(0, 0, 16), new Vector2(3.4f, 6.0f), 1.1f),
            Obstacles =
            [
                new ObstacleSpot(new Vector3(-3.2f, 0, 12.4f), ObstacleKind.Cone),
                new ObstacleSpot(new Vector3(3.2f, 0, 12.4f), ObstacleKind.Cone),
                new ObstacleSpot(new Vector3(-3.2f, 0, 19.6f), ObstacleKind.Cone),
                new ObstacleSpot(new Vector3(3.2f, 0, 19.6f), ObstacleKind.Cone),
                new ObstacleSpot(new Vector3(-8, 0, 4), ObstacleKind.Barrier, 90),
                new ObstacleSpot(new Vector3(8, 0, 4), ObstacleKind.Barrier, 90),
            ],
            TimeLimitMinutes = 2,
        },
        0, [new(0, 0, 2), new(0, 0, 25)],
        new TrailerZone(new Vector3(0, 1.5f, 11), new Vector3(30, 3, 38), new Vector3(0, 0, -6))),
        new(new LevelTable
        {
            Title = "Earthworks",
            Goal = "Load asphalt from the silo into the paver's hopper and rocks from the conveyor into the dump truck, then park the loader.",
            Hint = "W A S D drive. Hold the bucket under a chute, then raise the arms (R) and tip the bucket (G) over the paver or the truck. F1 shows every key.",
            PlayerStart = new Vector3(Loader.EarthworksSite.AsphaltLane, 0, -20),
            Bay = new ParkingBay(new Vector3(Loader.EarthworksSite.RockLane, 0, -20.4f), new Vector2(3.0f, 7.0f), 1.3f),
        },
        0, [], Machine: DozerMachine.WheelLoader),
        new(new LevelTable
        {
            Title = "Recovery",
            Goal = "Pick the wrecked car up on the underlift, tow it into the depot under the arrow and leave it there, then park the tow truck.",
            Hint = "W A S D drive. L drops the lift: back its forks under the wreck's front wheels and press L to raise it. F1 shows every key.",
            PlayerStart = new Vector3(0, 0, -20),
            Bay = new ParkingBay(new Vector3(0, 0, 26), EasyBay, EasyCorner),
        },
        0, [], Machine: DozerMachine.TowTruck),
    ];

    /// <summary>A cone just outside each corner of a bay.</summary>
    private static IReadOnlyList<ObstacleSpot> Cones(Vector3 centre, Vector2 size, float margin)
    {
        // Offsets are added along the world axes without any rotation, so this fits only a bay
        // with no heading, such as the first level's.
        var cones = new List<ObstacleSpot>();
        // The cones stand 0.7 m outside the long sides and 0.6 m short of the ends, which leaves
        // both ends open for driving through. For the 3.6 x 8.0 m bay at z -5 with margin 0, that
        // is x -2.5 and 2.5, z -8.4 and -1.6. The margin widens the gap sideways only.
        foreach (int sx in new[] { -1, 1 })
            foreach (int sz in new[] { -1, 1 })
                cones.Add(new ObstacleSpot(centre + new Vector3(sx * (size.X / 2 + 0.7f + margin), 0, sz * (size.Y / 2 - 0.6f)), ObstacleKind.Cone));
        return cones;
    }
}
