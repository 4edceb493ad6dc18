namespace Ironyard.EndToEnd.Tests;

/// <summary>The tractor mode's level 0 won by the real game from its script, then continued; the trailer level won.</summary>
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

    [Fact]
    public void TwoRunsOfALevelsScriptEndWithEveryBodyInTheSamePlace()
    {
        // Each run is a process of its own, as a player's are: three, so a drift between runs shows.
        var dumps = new string[3];
        for (int i = 0; i < dumps.Length; i++)
        {
            string dir = Directory.CreateDirectory(Path.Combine(_dir, $"run{i}")).FullName;
            dumps[i] = Path.Combine(dir, "dump.json");
            var run = GameProcess.RunHeadless(dir, "--headless", "--scene", "traktor", "--level", "0", "--prefs", Path.Combine(dir, "prefs.json"),
                "--input", Script, "--frames", "1700", "--dump", dumps[i]);
            Assert.True(run.ExitCode == 0, run.Errors);
        }
        var bale = Dump.Vec(Dump.Load(dumps[0]).FindActive("Bale1"), "position");
        for (int i = 1; i < dumps.Length; i++)
        {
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
        Assert.True(Math.Abs(bale[2] - objects.Position("Trailer_4_B")[2]) < 2.5f, "the bale rides on the flat trailer");
    }
}
