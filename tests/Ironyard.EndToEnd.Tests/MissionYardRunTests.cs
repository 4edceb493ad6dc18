using System.Text.Json.Nodes;

namespace Ironyard.EndToEnd.Tests;

public sealed class MissionYardRunTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("ironyard-e2e-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [SkippableFact]
    public void AScriptedWinOfTwoLevelsEndsOnTheFinishMenuWithThreeStarsAndLeavesTheSaveAlone()
    {
        GameProcess.RequireDisplay();
        string shot = Path.Combine(_dir, "finish.png");
        string prefs = Path.Combine(_dir, "prefs.json");
        string script = Path.Combine(AppContext.BaseDirectory, "scripts", "missionyard-win.input");
        var run = GameProcess.RunWindowed(_dir, "--scene", "MissionYard", "--prefs", prefs, "--input", script,
            "--frames", "720", "--screenshot", shot);
        Assert.True(run.ExitCode == 0, run.Errors);

        var png = Png.Load(shot);
        Assert.True(png.DistinctColours() > 8, "the screenshot is not a single colour");
        Assert.True(GoldPixels(png) > 2000, "the finish menu shows its gold stars");

        // The demo yard plays on a copy of the save: its wins are no part of the player's progress.
        var ints = JsonNode.Parse(File.ReadAllText(prefs))!["ints"]!.AsObject();
        foreach (string key in new[] { "TruckLevelIDvinc", "TruckLevelNumvinc", "Starvinc0", "Star0", "sayi" })
            Assert.False(ints.ContainsKey(key), key);
        // Coins and the dozer counter hold what the first start gives, nothing won.
        Assert.Equal(0, (int?)ints["Coins"]);
        Assert.Equal(1, (int?)ints["TruckLevelNum"]);
    }

    /// <summary>Pixels of the stars' gold in the middle of the screen, where the finish menu shows them.</summary>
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
