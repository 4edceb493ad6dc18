using System.Numerics;
using Ironyard.Game.Missions;
using Ironyard.Game.Missions.Levels;
using Ironyard.Game.Scenes.Vinc.Crane;

namespace Ironyard.Game.Scenes.Vinc.Levels;

/// <summary>
/// The crane levels, easiest first. Every load and square lies on the hook's circle around the
/// slewing ring, given by its angle from the carrier's nose (positive to the right), so the crane
/// reaches all of them from where the carrier starts.
/// </summary>
public static class VincLevels
{
    /// <summary>Every level opens with both engines off and the hook hanging free.</summary>
    private const string StartCrane = "Start the crane: press Crane";

    private const string CraneHint =
        "The hook hangs free. Slew, raise the boom, lower the hook onto the load and Attach; lift, slew over the square, lower, Detach.";

    /// <summary>The slewing ring, in the carrier's frame, and the hook's reach with the boom raised 30 degrees.</summary>
    private static readonly Vector2 Ring = new(0, -1.85f);
    private const float Reach = 5.9f;

    /// <summary>Low volumes: a load has to stand on the square, a hook passing over it is not enough.</summary>
    private const float VolumeHeight = 0.2f;
    private const float WidePaint = 3.2f;
    private const float TightPaint = 1.6f;

    public static readonly IReadOnlyList<VincLevel> All =
    [
        new(new LevelTable
        {
            Title = "First lift",
            Goal = "Lift the crate onto the yellow square behind it.",
            FirstStep = StartCrane,
            Hint = CraneHint,
            Zones = [Zone(135, WidePaint, 2.4f, 1)],
            Targets = [Target(135, WidePaint)],
            ParSeconds = 60,
        },
        [Crate("Crate1", 90)]),

        new(new LevelTable
        {
            Title = "Sacks first",
            Goal = "Both loads onto one square. The crate closes the square: set the sacks down first.",
            FirstStep = StartCrane,
            Hint = CraneHint,
            Zones = [Zone(90, WidePaint, 2.4f, 2)],
            Targets = [Target(90, WidePaint)],
            ParSeconds = 120,
        },
        [Pallet("Pallet1", 45), Crate("Crate2", -45)]),

        new(new LevelTable
        {
            Title = "Tight square",
            Goal = "Set the crate down right in the middle of the small square.",
            FirstStep = StartCrane,
            Hint = CraneHint + " Lower slowly; the square takes the crate only over its centre.",
            Zones = [Zone(-135, TightPaint, 0.4f, 1)],
            Targets = [Target(-135, TightPaint)],
            ParSeconds = 75,
        },
        [Crate("Crate3", -45)]),

        new(new LevelTable
        {
            Title = "Over the cars, against the clock",
            Goal = "The crate stands behind a parked car: lift it over onto the square before the clock runs out.",
            FirstStep = StartCrane,
            Hint = CraneHint + " Hoist high before you slew.",
            Zones = [Zone(45, WidePaint, 2.4f, 1)],
            Targets = [Target(45, WidePaint)],
            Obstacles =
            [
                new ObstacleSpot(Around(68, Reach), ObstacleKind.ParkedCar, 68),
                new ObstacleSpot(Around(58, Reach), ObstacleKind.Cone),
                new ObstacleSpot(Around(78, Reach), ObstacleKind.Cone),
            ],
            TimeLimitMinutes = 2,
        },
        [Crate("Crate4", 90)]),

        new(new LevelTable
        {
            Title = "Two squares, one goal",
            Goal = "Two crates and the sacks, over two squares that count together. A crate closes its square: sacks first.",
            FirstStep = StartCrane,
            Hint = CraneHint,
            Zones = [Zone(-90, WidePaint, 2.4f, 3), Zone(90, WidePaint, 2.4f, 3)],
            Targets = [Target(-90, WidePaint), Target(90, WidePaint)],
            ParSeconds = 180,
        },
        [Crate("Crate5", 45), Crate("Crate6", -45), Pallet("Pallet2", 135, Tags.Kargo2)]),
    ];

    /// <summary>The bearing, in degrees from the carrier's nose, of the level's first square as seen from the slewing ring.</summary>
    public static float FirstSquareBearing(int level)
    {
        var square = All[level].Table.Zones[0].Position;
        var start = VincScene.CarrierStart;
        return MathF.Atan2(square.X - (start.X + Ring.X), square.Z - (start.Z + Ring.Y)) * 180f / MathF.PI;
    }

    /// <summary>A point on the ground at that angle and distance from the slewing ring.</summary>
    private static Vector3 Around(float degrees, float radius)
    {
        float a = degrees * MathF.PI / 180f;
        var start = VincScene.CarrierStart;
        return new Vector3(start.X + Ring.X + radius * MathF.Sin(a), 0, start.Z + Ring.Y + radius * MathF.Cos(a));
    }

    private static LoadsBuilder.Load Crate(string name, float degrees) => new(name, Around(degrees, Reach), 0, false);

    private static LoadsBuilder.Load Pallet(string name, float degrees, string tag = Tags.Kargo2) =>
        new(name, Around(degrees, Reach), 0, true, tag);

    private static ZoneSpot Zone(float degrees, float paint, float trigger, int goal) =>
        new(Around(degrees, Reach) with { Y = VolumeHeight / 2 }, new Vector3(trigger, VolumeHeight, trigger), paint, goal);

    private static TargetSpot Target(float degrees, float paint) =>
        new(Around(degrees, Reach) with { Y = VolumeHeight / 2 }, new Vector3(paint - 0.4f, VolumeHeight, paint - 0.4f));
}
