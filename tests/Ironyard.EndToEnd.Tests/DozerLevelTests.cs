/*
 * Plays one parking script on level 0 twice over: headless, to read the saved stars, time and
 * coins, and in a window, to look for the gold stars in the last frame. Both runs stop at the same
 * frame and use a progress file in the test's own new folder, so no earlier save can supply the
 * result.
 */
namespace Ironyard.EndToEnd.Tests;

/// <summary>Level 0 of the dozer yard parked by the real game from its input script: three stars, a best time, coins.</summary>
public sealed class DozerLevelTests : IDisposable
{
    private const int OnFinishPanel = 1420;

    private readonly string _dir = Directory.CreateTempSubdirectory("ironyard-dozer-").FullName;
    private static string Script => Path.Combine(AppContext.BaseDirectory, "scripts", "dozer-level0.input");

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void TheScriptedParkingIsSavedWithThreeStarsABestTimeAndCoins()
    {
        string prefs = Path.Combine(_dir, "prefs.json");
        var run = GameProcess.RunHeadless(_dir, "--headless", "--scene", "dozer", "--level", "0", "--prefs", prefs,
            "--input", Script, "--frames", OnFinishPanel.ToString());
        Assert.True(run.ExitCode == 0, run.Errors);

        // An absent key reads as 0, so a run that saved nothing fails here instead of passing
        // unnoticed.
        Assert.Equal(3, Dump.PrefInt(prefs, "Star0"));
        Assert.Equal(3, Dump.PrefInt(prefs, "Coins"));
        // No clock on level 0: the best time is the configured one, 0 minutes and 59 seconds.
        Assert.Equal(59f, Dump.PrefFloat(prefs, "TruckSeconds0"));
    }

    [SkippableFact]
    public void TheParkingEndsOnTheFinishPanelWithItsGoldStars()
    {
        GameProcess.RequireDisplay();
        string shot = Path.Combine(_dir, "finish.png");
        var run = GameProcess.RunWindowed(_dir, "--scene", "dozer", "--level", "0", "--prefs", Path.Combine(_dir, "prefs.json"),
            "--input", Script, "--frames", OnFinishPanel.ToString(), "--screenshot", shot);
        Assert.True(run.ExitCode == 0, run.Errors);

        var png = Png.Load(shot);
        Assert.True(png.DistinctColours() > 50, "the lot, the truck and the panel are drawn");
        // At 1280 by 720 the searched area is 427 × 180 = 76,860 pixels, so the stars must fill
        // about 2.6 percent of it.
        Assert.True(GoldPixels(png) > 2000, "the finish panel shows three gold stars");
    }

    /// <summary>
    /// Counts only in the middle third of the width and the second quarter of the height. A colour
    /// like 255, 200, 50 counts; white doesn't, as its green and blue are too high.
    /// </summary>
    private static int GoldPixels(Png png)
    {
        int count = 0;
        for (int y = png.Height / 4; y < png.Height / 2; y++)
            for (int x = png.Width / 3; x < png.Width * 2 / 3; x++)
            {
                var (r, g, b) = png[x, y];
                if (r > 220 && g is > 175 and < 225 && b < 110) count++;
            }
        return count;
    }
}
