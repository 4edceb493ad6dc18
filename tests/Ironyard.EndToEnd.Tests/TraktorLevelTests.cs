/*
 * Replays recorded input scripts through whole levels of the tractor mode and checks the outcome
 * in three places: the saved preferences, the dump of scene objects and, for the rock level, a
 * screenshot. The frame count decides how far into a script a run gets, so one script can be
 * stopped at several moments of its story. Tests that start at a later level first write a save
 * whose level counter matches the --level argument. Each test has its own _dir, and the files in
 * it carry progress from one run to the next.
 */
namespace Ironyard.EndToEnd.Tests;

/// <summary>The tractor mode's levels won by the real game from their scripts, then continued; two runs of one script end alike.</summary>
public sealed class TraktorLevelTests : IDisposable
{
    /// <summary>
    /// The frame at which the level 0 run stops, late enough for the script to have won and pressed
    /// on to the next level.
    /// </summary>
    private const int Continued = 1960;

    private readonly string _dir = Directory.CreateTempSubdirectory("ironyard-traktor-").FullName;
    /// <summary>
    /// Three stopping points in the same rock script: the bucket tipping for the picture, the rocks
    /// lying in the pit with the finish menu open, and the mode continued past that menu.
    /// </summary>
    private const int RocksTipping = 2470, RocksTipped = 2750, RocksContinued = 2960, RockLevel = 6;

    private static string Script => Path.Combine(AppContext.BaseDirectory, "scripts", "traktor-level0.input");
    private static string RockScript => Path.Combine(AppContext.BaseDirectory, "scripts", "traktor-level6.input");

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void AfterTheWinAndContinueThePrefsHoldLevelOneAndTheCounterAtOne()
    {
        string prefs = Path.Combine(_dir, "prefs.json");
        string dump = Path.Combine(_dir, "dump.json");
        // No save is written beforehand, so the values of 1 read below come from this run.
        var run = GameProcess.RunHeadless(_dir, "--headless", "--scene", "traktor", "--level", "0", "--prefs", prefs, "--input", Script,
            "--frames", Continued.ToString(), "--dump", dump);
        Assert.True(run.ExitCode == 0, run.Errors);

        Assert.Equal(1, Dump.PrefInt(prefs, "TruckLevelIDTraktor"));
        Assert.Equal(1, Dump.PrefInt(prefs, "TruckLevelNumTraktor"));
        var objects = Dump.Load(dump);
        Assert.True((bool)objects.Find("Level1")["active"]!);
        Assert.False((bool)objects.Find("Level0")["active"]!);
    }

    [Fact]
    public void TwoRunsOfALevelsScriptEndWithEveryBodyInTheSamePlace()
    {
        // Each run is a process of its own, as a player's are: three, so a drift between runs shows.
        var dumps = new string[3];
        for (int i = 0; i < dumps.Length; i++)
        {
            // A folder for each run keeps its preferences apart; with a shared file, a later run
            // would start from the progress of an earlier one and could differ for that reason
            // alone.
            string dir = Directory.CreateDirectory(Path.Combine(_dir, $"run{i}")).FullName;
            dumps[i] = Path.Combine(dir, "dump.json");
            var run = GameProcess.RunHeadless(dir, "--headless", "--scene", "traktor", "--level", "0", "--prefs", Path.Combine(dir, "prefs.json"),
                "--input", Script, "--frames", "1700", "--dump", dumps[i]);
            Assert.True(run.ExitCode == 0, run.Errors);
        }
        var bale = Dump.Vec(Dump.Load(dumps[0]).FindActive("Bale1"), "position");
        for (int i = 1; i < dumps.Length; i++)
        {
            // The bale is compared first because a mismatch there is easy to read; the next line
            // then demands that the whole dumps are identical text.
            Assert.Equal(bale, Dump.Vec(Dump.Load(dumps[i]).FindActive("Bale1"), "position"));
            Assert.Equal(File.ReadAllText(dumps[0]), File.ReadAllText(dumps[i]));
        }
    }

    [Fact]
    public void TheTrailerLevelEndsWithTheBaleOnTractorBsTrailerInTheShedAndItsStars()
    {
        string prefs = Path.Combine(_dir, "prefs.json");
        string dump = Path.Combine(_dir, "dump.json");
        File.WriteAllText(prefs, """{"version":1,"ints":{"TruckLevelNumTraktor":5},"floats":{},"strings":{}}""");
        var run = GameProcess.RunHeadless(_dir, "--headless", "--scene", "traktor", "--level", "5", "--prefs", prefs,
            "--input", Path.Combine(AppContext.BaseDirectory, "scripts", "traktor-level5.input"), "--frames", "2650", "--dump", dump);
        Assert.True(run.ExitCode == 0, run.Errors);

        Assert.InRange(Dump.PrefInt(prefs, "StarTraktor5"), 1, 3);
        var objects = Dump.Load(dump);
        var bale = Dump.Vec(objects.FindActive("Bale1"), "position");
        Assert.InRange(bale[2], 20f, 35f); // inside the shed
        Assert.InRange(bale[1], 1.3f, 1.7f); // standing on the trailer's bearers, not the floor
        // Height alone does not show what the bale stands on, so it must also lie within 2.5 of
        // the trailer along z.
        Assert.True(Math.Abs(bale[2] - objects.Position("Trailer_4_B")[2]) < 2.5f, "the bale rides on the flat trailer");
    }

    [Fact]
    public void TheRockLevelEndsWithTheRocksPinnedInThePitAndContinueCompletesTheMode()
    {
        string prefs = Path.Combine(_dir, "prefs.json");
        string dump = Path.Combine(_dir, "dump.json");
        File.WriteAllText(prefs, $$"""{ "version": 1, "ints": { "TruckLevelNumTraktor": {{RockLevel}} }, "floats": {}, "strings": {} }""");
        var run = GameProcess.RunHeadless(_dir, "--headless", "--scene", "traktor", "--level", RockLevel.ToString(), "--prefs", prefs, "--input", RockScript,
            "--frames", RocksTipped.ToString(), "--dump", dump);
        Assert.True(run.ExitCode == 0, run.Errors);
        var objects = Dump.Load(dump);
        Assert.True((bool)objects.Find("Level" + RockLevel)["active"]!);
        var pit = objects.Position("RockPit");
        // Picks the loose rocks by name, leaving out the pit and the heap, which share the prefix.
        // A rock counts when its centre is within 2.1 of the pit's in x and 1.7 in z, at a height
        // between 0.1 and 0.5: offsets of 2.0 and 1.6 at height 0.3 count, an x offset of 2.2 does
        // not.
        var inPit = objects.Objects.Where(o => ((string?)o["name"])?.StartsWith("Rock") == true && (string?)o["name"] != "RockPit"
                && (string?)o["name"] != "RockHeap")
            .Select(o => Dump.Vec(o, "position"))
            .Count(p => MathF.Abs(p[0] - pit[0]) < 2.1f && MathF.Abs(p[2] - pit[2]) < 1.7f && p[1] > 0.1f && p[1] < 0.5f);
        Assert.True(inPit >= 3, $"{inPit} rocks on the pit's floor");
        Assert.Contains(objects.Objects, o => (string?)o["name"] == "FinishMenu" && (bool)o["active"]!);

        // Replays the script from its first frame, not from where the last run stopped, and goes
        // 210 frames further. It starts from the preferences that run left behind.
        run = GameProcess.RunHeadless(_dir, "--headless", "--scene", "traktor", "--level", RockLevel.ToString(), "--prefs", prefs, "--input", RockScript,
            "--frames", RocksContinued.ToString());
        Assert.True(run.ExitCode == 0, run.Errors);
        // The counter ends at 7, one past the level just played.
        Assert.Equal(RockLevel + 1, Dump.PrefInt(prefs, "TruckLevelNumTraktor"));
    }

    [SkippableFact]
    public void ThePictureShowsTheTippingBucketOverThePit()
    {
        GameProcess.RequireDisplay();
        string prefs = Path.Combine(_dir, "prefs.json"), shot = Path.Combine(_dir, "rocks.png");
        File.WriteAllText(prefs, $$"""{ "version": 1, "ints": { "TruckLevelNumTraktor": {{RockLevel}} }, "floats": {}, "strings": {} }""");
        var run = GameProcess.RunWindowed(_dir, "--scene", "traktor", "--level", RockLevel.ToString(), "--prefs", prefs, "--input", RockScript,
            "--frames", RocksTipping.ToString(), "--width", "640", "--height", "360", "--screenshot", shot);
        Assert.True(run.ExitCode == 0, run.Errors);
        var png = Png.Load(shot);
        // The camera looks down into the pit: its blue target pad, and the loader's green bucket over it.
        int minX = png.Width, maxX = 0, minY = png.Height, maxY = 0, pad = 0;
        for (int y = 0; y < png.Height; y++)
            for (int x = 0; x < png.Width; x++)
            {
                var (r, g, b) = png[x, y];
                // Only strong blue with little red or green is taken as the pad. The bounds start
                // inside out, minimum at the picture's size and maximum at 0, so the first pad
                // pixel sets all four.
                if (b <= 150 || r >= 60 || g >= 60) continue;
                pad++;
                (minX, maxX, minY, maxY) = (Math.Min(minX, x), Math.Max(maxX, x), Math.Min(minY, y), Math.Max(maxY, y));
            }
        // Checked before the bounds are used: with no pad found they would stay inside out and the
        // loops below would not run.
        Assert.True(pad > 1500, $"pit pad pixels: {pad}");
        int green = 0;
        // Searches only the rectangle around the pad, so green elsewhere in the yard cannot stand
        // in for the bucket.
        for (int y = minY; y <= maxY; y++)
            for (int x = minX; x <= maxX; x++)
            {
                var (r, g, b) = png[x, y];
                // Green must lead both other channels by more than 25: (40, 90, 50) counts, (60,
                // 80, 50) does not.
                if (g > 70 && g > r + 25 && g > b + 25) green++;
            }
        Assert.True(green > 60, $"bucket pixels over the pit: {green}");
    }
}
