using System.Numerics;
using Ironyard.Game.Missions.Levels;

namespace Ironyard.Game.Scenes.Traktor.Levels;

/// <summary>
/// The tractor levels, easiest first. Tractor A always starts at the yard's gate with the loader's
/// attachments ahead of it and the first bale on skids straight down the track; the levels set the
/// bale's goal further away, over rougher ground and against the clock, then onto tractor B's
/// flat trailer, which B hauls into a long shed; the last swaps the bale for rocks scooped up with
/// the loader's bucket and tipped into a pit.
/// </summary>
public static class TraktorLevels
{
    private const string StartEngine = "Start the engine: press E";

    private const string BaleHint =
        "Fit the front loader (Implements), drive its lowered plate into the bale forks and press G. " +
        "Slide the tines under the bale, raise the arm (1 + R), tilt the forks back (3 + R) and drive. " +
        "Stop on the square, tilt level (3 + F) and lower the arm (1 + F).";

    private const string RockHint =
        "Fit the loader, drive its plate into the bucket on the left, press G and lower it (1 + F). " +
        "Drive into the heap, curl (2 + R), raise (1 + R), stop at the pit's wall and tip (2 + F).";

    public static readonly Vector3 FirstBale = new(0, 0, -9.9f);
    public static readonly Vector3 Stand = new(0, 0, 6.7f);
    public static readonly Vector3 BarnStand = new(0, 0, 15f);
    /// <summary>Tractor B parked down the track, its flat trailer's open rear toward the first bale.</summary>
    public static readonly Vector3 ParkedB = new(0, 0.85f, 14f);
    public static readonly Vector3 ShedFront = new(0, 0, 20f);
    /// <summary>How high a bale stands on the flat trailer's bearers, at its centre.</summary>
    public const float OnTrailerY = 1.55f;

    /// <summary>
    /// A low volume around the skids' tops: a bale set down on them reaches into it, one carried
    /// over the square on the raised forks does not.
    /// </summary>
    private static readonly Vector3 BaleVolume = new(3.0f, 0.3f, 5.0f);
    private const float VolumeCentre = 0.2f;
    private const float Paint = 5.0f;

    public static readonly IReadOnlyList<TraktorLevel> All =
    [
        new(new LevelTable
        {
            Title = "Bale to the stand",
            Goal = "Carry the first bale on the loader forks and set it down on the free skids ahead.",
            FirstStep = StartEngine,
            Hint = BaleHint,
            Zones = [Zone(Stand, 1)],
            Targets = [Target(Stand)],
            ParSeconds = 60,
        },
        [FirstBale, new(6, 0, -2), new(-6, 0, 4)], [Stand]) { Features = FarmFeature.EarthHeap },

        new(new LevelTable
        {
            Title = "Into the barn",
            Goal = "Carry the bale down the track into the barn and set it on the skids inside.",
            FirstStep = StartEngine,
            Hint = BaleHint + " The barn stands further on: keep the bale low through its door.",
            Zones = [Zone(BarnStand, 1)],
            Targets = [Target(BarnStand)],
            ParSeconds = 75,
        },
        [FirstBale], [BarnStand]) { Features = FarmFeature.Barn },

        new(new LevelTable
        {
            Title = "Either stand",
            Goal = "Two stands share one goal: one bale on either of them wins.",
            FirstStep = StartEngine,
            Hint = BaleHint,
            Zones = [Zone(Stand, 1), Zone(Stand + new Vector3(-6f, 0, 3), 1)],
            Targets = [Target(Stand), Target(Stand + new Vector3(-6f, 0, 3))],
            ParSeconds = 60,
        },
        [FirstBale], [Stand, Stand + new Vector3(-6f, 0, 3)]),

        new(new LevelTable
        {
            Title = "Over the hill",
            Goal = "The track crosses a hill: haul the bale over it to the barn without dropping it.",
            FirstStep = StartEngine,
            Hint = BaleHint + " Keep the forks tilted back up the slope and down again.",
            Zones = [Zone(BarnStand, 1)],
            Targets = [Target(BarnStand)],
            ParSeconds = 90,
        },
        [FirstBale], [BarnStand]) { Features = FarmFeature.Barn | FarmFeature.Hill },

        new(new LevelTable
        {
            Title = "Before the rain",
            Goal = "Rain is coming: get the bale into the barn before the clock runs out.",
            FirstStep = StartEngine,
            Hint = BaleHint + " The clock runs from the start: fit the loader first thing.",
            Zones = [Zone(BarnStand, 1)],
            Targets = [Target(BarnStand)],
            TimeLimitMinutes = 1,
        },
        [FirstBale], [BarnStand]) { Features = FarmFeature.Barn | FarmFeature.Hill },

        new(new LevelTable
        {
            Title = "Load the trailer",
            Goal = "Set the bale on tractor B's flat trailer, then take tractor B and haul the trailer into the long shed.",
            FirstStep = StartEngine,
            Hint = "Fit the front loader (Implements), pick up the bale forks (G), lift the bale (1 + R) and tilt it back (3 + R). " +
                "Drive up to the trailer's open rear, tilt level (3 + F) and lower the bale onto its bearers (1 + F), then back away. " +
                "Tab hands over to tractor B: drive it into the shed with the bale on board.",
            Zones = [ShedZone()],
            Targets = [new TargetSpot(ShedFront + new Vector3(0, 0.5f, ShedZoneDepth / 2 + 1), new Vector3(Paint, 1f, ShedZoneDepth))],
            ParSeconds = 120,
        },
        [FirstBale], []) { Features = FarmFeature.Shed, ShedAt = ShedFront, TractorBParked = ParkedB },

        new(new LevelTable
        {
            Title = "Rocks into the pit",
            Goal = $"Scoop the rocks off the heap with the loader's bucket and tip {RockPit.Goal} of them into the walled pit.",
            FirstStep = StartEngine,
            Hint = RockHint,
            ParSeconds = 70,
        },
        [], []) { Features = FarmFeature.RockPit },
    ];

    private const float ShedZoneDepth = 6f;

    /// <summary>
    /// Inside the shed at the height a bale stands on the flat trailer: it counts once the trailer
    /// brings it in, and not a bale set on the floor.
    /// </summary>
    private static ZoneSpot ShedZone() =>
        new(ShedFront + new Vector3(0, OnTrailerY, ShedZoneDepth / 2 + 1), new Vector3(3.0f, 0.6f, ShedZoneDepth), Paint, 1);

    private static ZoneSpot Zone(Vector3 at, int goal) =>
        new(at + new Vector3(0, VolumeCentre, 0), BaleVolume, Paint, goal);

    private static TargetSpot Target(Vector3 at) => new(at + new Vector3(0, 0.5f, 0), new Vector3(Paint, 1f, Paint));
}
