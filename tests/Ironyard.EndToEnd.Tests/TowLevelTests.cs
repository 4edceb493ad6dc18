namespace Ironyard.EndToEnd.Tests;

/// <summary>The tow truck's recovery level of the dozer yard won by the real game from its input script.</summary>
public sealed class TowLevelTests : IDisposable
{
    private const int Level = 7, Rated = 1400;

    private readonly string _dir = Directory.CreateTempSubdirectory("ironyard-tow-").FullName;
    private static string Script => Path.Combine(AppContext.BaseDirectory, "scripts", "tow-level.input");

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private string Prefs()
    {
        string prefs = Path.Combine(_dir, "prefs.json");
        File.WriteAllText(prefs, $$"""{ "version": 1, "ints": { "TruckLevelNum": {{Level}} }, "floats": {}, "strings": {} }""");
        return prefs;
    }

    private float[] WreckAt(int frames)
    {
        string prefs = Prefs(), dump = Path.Combine(_dir, $"dump{frames}.json");
        var run = GameProcess.RunHeadless(_dir, "--headless", "--scene", "dozer", "--level", Level.ToString(), "--prefs", prefs,
            "--input", Script, "--frames", frames.ToString(), "--dump", dump);
        Assert.True(run.ExitCode == 0, run.Errors);
        return Dump.Load(dump).Position("Wreck");
    }

    [Fact]
    public void TheScriptedRecoveryTowsTheWreckIntoTheDepotAndParksForThreeStars()
    {
        var lay = WreckAt(1);
        var end = WreckAt(Rated);
        Assert.Equal(3, Dump.PrefInt(Path.Combine(_dir, "prefs.json"), "Star" + Level));
        // Towed up the lane, behind the truck, and left standing on the ground in the depot.
        Assert.True(end[2] - lay[2] > 10, $"wreck from {string.Join(", ", lay)} to {string.Join(", ", end)}");
        Assert.InRange(end[2], -1f, 9f);
        Assert.InRange(end[1], -0.1f, 0.1f);
    }
}
