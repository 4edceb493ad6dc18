/*
 * Starts the game as a separate process through GameProcess and judges it by what it leaves
 * behind: saved progress in one test, two screenshots in the other. xUnit builds a new instance
 * for each test, so each gets its own temporary folder, which Dispose deletes afterwards.
 */
namespace Ironyard.EndToEnd.Tests;

/// <summary>The delivery across town played by the real game from its input script, and the city's traffic on screen.</summary>
public sealed class CityDriveTests : IDisposable
{
    /// <summary>
    /// Passed as the frame limit. Progress is read only after the run ends, so the coins must be
    /// earned by this frame.
    /// </summary>
    private const int OnFinishPanel = 1500;

    private readonly string _dir = Directory.CreateTempSubdirectory("ironyard-city-").FullName;
    private static string Script => Path.Combine(AppContext.BaseDirectory, "scripts", "city-drive.input");

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void TheScriptedDeliveryIsRatedAndEarnsCoins()
    {
        string prefs = Path.Combine(_dir, "prefs.json");
        var run = GameProcess.RunHeadless(_dir, "--headless", "--scene", "Day_Scene", "--prefs", prefs,
            "--input", Script, "--frames", OnFinishPanel.ToString());
        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.Equal(3, Dump.PrefInt(prefs, "Coins"));
    }

    [SkippableFact]
    public void TwoShotsAFewSecondsApartDifferWhereTheTrafficMoves()
    {
        GameProcess.RequireDisplay();
        // ToArray plays both runs here, once each and in order, so shots[0] is frame 120 and
        // shots[1] frame 300.
        var shots = new[] { 120, 300 }.Select(frames =>
        {
            string shot = Path.Combine(_dir, $"city{frames}.png");
            var run = GameProcess.RunWindowed(_dir, "--scene", "Day_Scene", "--prefs", Path.Combine(_dir, "prefs.json"),
                "--frames", frames.ToString(), "--screenshot", shot);
            Assert.True(run.ExitCode == 0, run.Errors);
            return Png.Load(shot);
        }).ToArray();
        Assert.True(shots[0].DistinctColours() > 50, "the city is drawn");
        // Every second pixel each way is compared, a quarter of the picture: 1280 by 720 gives 640
        // × 360 = 230,400 samples, so 2000 is just under one in a hundred.
        int changed = 0;
        // The truck stands still without input: what changes is the traffic and the people.
        for (int y = 0; y < shots[0].Height; y += 2)
            for (int x = 0; x < shots[0].Width; x += 2)
                if (shots[0][x, y] != shots[1][x, y]) changed++;
        Assert.True(changed > 2000, $"{changed} pixels changed");
    }
}
