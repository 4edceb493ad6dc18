namespace Ironyard.EndToEnd.Tests;

/// <summary>The tractor mode's levels won by the real game from their scripts, then continued.</summary>
public sealed class TraktorLevelTests : IDisposable
{
    private const int Continued = 1960;

    private readonly string _dir = Directory.CreateTempSubdirectory("ironyard-traktor-").FullName;
    private const int RocksTipped = 2750, RocksContinued = 2960, RockLevel = 5;

    private static string Script => Path.Combine(AppContext.BaseDirectory, "scripts", "traktor-level0.input");
    private static string RockScript => Path.Combine(AppContext.BaseDirectory, "scripts", "traktor-rocks.input");

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void AfterTheWinAndContinueThePrefsHoldLevelOneAndTheCounterAtOne()
    {
        string prefs = Path.Combine(_dir, "prefs.json");
        string dump = Path.Combine(_dir, "dump.json");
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
        var inPit = objects.Objects.Where(o => ((string?)o["name"])?.StartsWith("Rock") == true && (string?)o["name"] != "RockPit"
                && (string?)o["name"] != "RockHeap")
            .Select(o => Dump.Vec(o, "position"))
            .Count(p => MathF.Abs(p[0] - pit[0]) < 2.1f && MathF.Abs(p[2] - pit[2]) < 1.7f && p[1] > 0.1f && p[1] < 0.5f);
        Assert.True(inPit >= 2, $"{inPit} rocks on the pit's floor");
        Assert.Contains(objects.Objects, o => (string?)o["name"] == "FinishMenu" && (bool)o["active"]!);

        run = GameProcess.RunHeadless(_dir, "--headless", "--scene", "traktor", "--level", RockLevel.ToString(), "--prefs", prefs, "--input", RockScript,
            "--frames", RocksContinued.ToString());
        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.Equal(RockLevel + 1, Dump.PrefInt(prefs, "TruckLevelNumTraktor"));
    }
}
