namespace Ironyard.EndToEnd.Tests;

/// <summary>The tractor mode's level 0 won by the real game from its script, then continued.</summary>
public sealed class TraktorLevelTests : IDisposable
{
    private const int Continued = 1960;

    private readonly string _dir = Directory.CreateTempSubdirectory("ironyard-traktor-").FullName;
    private static string Script => Path.Combine(AppContext.BaseDirectory, "scripts", "traktor-level0.input");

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
}
