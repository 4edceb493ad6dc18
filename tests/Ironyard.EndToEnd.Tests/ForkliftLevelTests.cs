/*
 * Replays one input script on level 0 of the forklift scene and stops it at two points: frame 700,
 * headless, to check the prefs and the active level, and frame 380, windowed, to check the
 * pallet's pose and the picture. Both frame counts depend on the script's timing, so a change to
 * the script can call for new ones.
 */
namespace Ironyard.EndToEnd.Tests;

/// <summary>Level 0 of the forklift warehouse won by the real game from its input script, then continued.</summary>
public sealed class ForkliftLevelTests : IDisposable
{
    private const int MidCarry = 380;
    private const int Continued = 700;

    private readonly string _dir = Directory.CreateTempSubdirectory("ironyard-forklift-").FullName;
    private static string Script => Path.Combine(AppContext.BaseDirectory, "scripts", "forklift-level0.input");

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void AfterTheWinAndContinueThePrefsHoldLevelOneAndTheCounterAtOne()
    {
        string prefs = Path.Combine(_dir, "prefs.json");
        string dump = Path.Combine(_dir, "dump.json");
        var run = GameProcess.RunHeadless(_dir, "--headless", "--scene", "forklift", "--level", "0", "--prefs", prefs, "--input", Script,
            "--frames", Continued.ToString(), "--dump", dump);
        Assert.True(run.ExitCode == 0, run.Errors);

        Assert.Equal(1, Dump.PrefInt(prefs, "TruckLevelIDforklift"));
        Assert.Equal(1, Dump.PrefInt(prefs, "TruckLevelNumforklift"));
        var objects = Dump.Load(dump);
        // The dump also lists inactive objects: Level0 must still be found there, only switched
        // off, so presence alone would not tell which level runs.
        Assert.True((bool)objects.Find("Level1")["active"]!);
        Assert.False((bool)objects.Find("Level0")["active"]!);
    }

    [SkippableFact]
    public void MidCarryThePalletRidesOnTheRaisedForks()
    {
        GameProcess.RequireDisplay();
        string shot = Path.Combine(_dir, "carry.png");
        string dump = Path.Combine(_dir, "dump.json");
        var run = GameProcess.RunWindowed(_dir, "--scene", "forklift", "--level", "0", "--prefs", Path.Combine(_dir, "prefs.json"),
            "--input", Script, "--frames", MidCarry.ToString(), "--screenshot", shot, "--dump", dump);
        Assert.True(run.ExitCode == 0, run.Errors);

        var objects = Dump.Load(dump);
        // Level 0's pallet is the first of that name; it rides just ahead of the carriage, off the floor.
        var pallet = objects.Position("Pallet0");
        var forks = objects.Position("ForkCarriage");
        // Index 1 is the height and index 2 is z. With the forks at z 3.0 the pallet must lie
        // between 3.3 and 4.2, so one left behind on the floor fails.
        Assert.True(pallet[1] > 0.15f, $"pallet at height {pallet[1]}, not lifted");
        Assert.True(pallet[2] - forks[2] is > 0.3f and < 1.2f, $"pallet at z {pallet[2]}, forks at z {forks[2]}");

        var png = Png.Load(shot);
        Assert.True(png.DistinctColours() > 50, "the warehouse is drawn");
        Assert.True(LoadPixels(png) > 400, $"the white load shows on the forks ({LoadPixels(png)} pixels)");
    }

    /// <summary>Near-white pixels in the middle of the screen, where the carried load is in view.</summary>
    private static int LoadPixels(Png png)
    {
        int count = 0;
        // A quarter is cut from each edge: a 1280x720 picture is scanned over y 180 to 539 and x
        // 320 to 959.
        for (int y = png.Height / 4; y < png.Height * 3 / 4; y++)
            for (int x = png.Width / 4; x < png.Width * 3 / 4; x++)
            {
                var (r, g, b) = png[x, y];
                // All three channels must pass 215, so a bright but tinted pixel such as (255,
                // 210, 80) is not counted.
                if (r > 215 && g > 215 && b > 215) count++;
            }
        return count;
    }
}
