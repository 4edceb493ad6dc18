/*
 * Wins the crane yard's levels by feeding input scripts to the game process, then checks what is
 * left behind: the preferences file, the JSON dump of scene objects, or a screenshot. Progress is
 * carried by the preferences file, so a test either starts without one, as a fresh save, or writes
 * one first to begin at a later level. The fixed frame counts belong to the scripts and must move
 * with them. Each test has its own temporary directory, which keeps saves from leaking between
 * tests.
 */
using System.Text.Json.Nodes;

namespace Ironyard.EndToEnd.Tests;

/// <summary>The crane yard's levels won by the real game from their input scripts; level 0 then continued.</summary>
public sealed class VincLevelTests : IDisposable
{
    /// <summary>
    /// The vinc-level0 script is stopped at two points: here while the finish panel is up, and 60
    /// frames later, once the next level has been loaded.
    /// </summary>
    private const int OnFinishPanel = 1580;
    private const int Continued = 1640;

    private readonly string _dir = Directory.CreateTempSubdirectory("ironyard-vinc-").FullName;
    private static string Script => Path.Combine(AppContext.BaseDirectory, "scripts", "vinc-level0.input");

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void AfterTheWinAndContinueThePrefsHoldLevelOneAndTheCounterAtOne()
    {
        string prefs = Path.Combine(_dir, "prefs.json");
        string dump = Path.Combine(_dir, "dump.json");
        // The preferences path points into a new, empty directory, so the run begins with no save
        // at all.
        var run = GameProcess.RunHeadless(_dir, "--headless", "--scene", "vinc", "--prefs", prefs, "--input", Script,
            "--frames", Continued.ToString(), "--dump", dump);
        Assert.True(run.ExitCode == 0, run.Errors);

        Assert.Equal(1, Dump.PrefInt(prefs, "TruckLevelIDvinc"));
        Assert.Equal(1, Dump.PrefInt(prefs, "TruckLevelNumvinc"));
        // The reloaded yard plays level 1: its level object is the one switched on.
        var objects = Dump.Load(dump);
        Assert.True((bool)objects.Find("Level1")["active"]!);
        Assert.False((bool)objects.Find("Level0")["active"]!);
    }

    [Fact]
    public void FromAFreshSaveTheMenuWinsLevelZeroContinuesAndLaunchesLevelOneFromItsTile()
    {
        string prefs = Path.Combine(_dir, "prefs.json");
        string dump = Path.Combine(_dir, "dump.json");
        // No scene is named, so the run begins where the game itself begins, and the script has to
        // find its way to the yard.
        var run = GameProcess.RunHeadless(_dir, "--headless", "--prefs", prefs, "--input", Path.Combine(AppContext.BaseDirectory, "scripts", "vinc-unlock.input"),
            "--frames", "2700", "--dump", dump);
        Assert.True(run.ExitCode == 0, run.Errors);

        Assert.Equal(1, Dump.PrefInt(prefs, "TruckLevelIDvinc"));
        Assert.Equal(1, Dump.PrefInt(prefs, "TruckLevelNumvinc"));
        // The star count is stored under the number of the level that was won, 0, not the one now
        // selected.
        Assert.Equal(3, Dump.PrefInt(prefs, "Starvinc0"));
        var objects = Dump.Load(dump);
        Assert.True((bool)objects.Find("Level1")["active"]!);
        Assert.False((bool)objects.Find("Level0")["active"]!);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void EachLaterLevelsScriptEndsOnTheFinishPanel(int level)
    {
        // A save that has reached this level and has it selected.
        string prefs = Path.Combine(_dir, "prefs.json");
        // Both values are set to the level under test, the same state the level 0 tests find after
        // a win, where both are 1.
        var ints = new JsonObject { ["TruckLevelIDvinc"] = level, ["TruckLevelNumvinc"] = level };
        File.WriteAllText(prefs, new JsonObject { ["version"] = 1, ["ints"] = ints, ["floats"] = new JsonObject(), ["strings"] = new JsonObject() }.ToJsonString());
        string script = Path.Combine(AppContext.BaseDirectory, "scripts", $"vinc-level{level}.input");
        // Lines that begin with a digit carry a frame number before their first space, and the
        // largest one sets the length of the run. A last input at frame 1500 gives 1620 frames, so
        // a longer script needs no new constant here. Other lines are passed over; a script with
        // no such line makes Max throw.
        int lastFrame = File.ReadLines(script).Where(l => l.Length > 0 && char.IsDigit(l[0])).Max(l => int.Parse(l.Split(' ')[0]));
        string dump = Path.Combine(_dir, "dump.json");
        var run = GameProcess.RunHeadless(_dir, "--headless", "--scene", "vinc", "--prefs", prefs, "--input", script,
            "--frames", (lastFrame + 120).ToString(), "--dump", dump);
        Assert.True(run.ExitCode == 0, run.Errors);

        var objects = Dump.Load(dump);
        Assert.True((bool)objects.Find($"Level{level}")["active"]!);
        // Looks for an active match among all the objects, because a FinishMenu that is merely
        // present but switched off must not count as a win.
        Assert.Contains(objects.Objects, o => (string?)o["name"] == "FinishMenu" && (bool)o["active"]!);
    }

    [SkippableFact]
    public void TheWinEndsOnTheFinishPanelWithItsThreeStars()
    {
        GameProcess.RequireDisplay();
        string shot = Path.Combine(_dir, "finish.png");
        var run = GameProcess.RunWindowed(_dir, "--scene", "vinc", "--prefs", Path.Combine(_dir, "prefs.json"), "--input", Script,
            "--frames", OnFinishPanel.ToString(), "--screenshot", shot);
        Assert.True(run.ExitCode == 0, run.Errors);

        var png = Png.Load(shot);
        // A blank or single-colour frame fails here, before the stars are looked for.
        Assert.True(png.DistinctColours() > 50, "the yard and the panel are drawn");
        Assert.True(GoldPixels(png) > 2000, "the finish panel shows the stars the finish earned");
        Assert.Equal(3, Dump.PrefInt(Path.Combine(_dir, "prefs.json"), "Starvinc0"));
    }

    /// <summary>Pixels of the stars' gold in the upper middle of the screen, where the finish panel shows them.</summary>
    private static int GoldPixels(Png png)
    {
        int count = 0;
        // The bounds are fractions because the run names no window size. Every pixel of the region
        // is counted, so the count grows with the picture's area.
        for (int y = png.Height / 5; y < png.Height / 2; y++)
            for (int x = png.Width / 3; x < png.Width * 2 / 3; x++)
            {
                var (r, g, b) = png[x, y];
                // The cap on blue keeps white out, and the upper limit on green keeps out pale
                // yellow.
                if (r > 220 && g is > 175 and < 225 && b < 110) count++;
            }
        return count;
    }
}
