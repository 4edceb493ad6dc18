namespace Ironyard.EndToEnd.Tests;

/// <summary>The wheel loader's earthworks level of the dozer yard won by the real game from its input script.</summary>
public sealed class LoaderLevelTests : IDisposable
{
    private const int Level = 6, Rated = 3450;

    private readonly string _dir = Directory.CreateTempSubdirectory("ironyard-loader-").FullName;
    private static string Script => Path.Combine(AppContext.BaseDirectory, "scripts", "loader-level.input");

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private string Prefs()
    {
        string prefs = Path.Combine(_dir, "prefs.json");
        File.WriteAllText(prefs, $$"""{ "version": 1, "ints": { "TruckLevelNum": {{Level}} }, "floats": {}, "strings": {} }""");
        return prefs;
    }

    [Fact]
    public void TheScriptedEarthworksFillTheHopperAndTheBedAndParkForThreeStars()
    {
        string prefs = Prefs(), dump = Path.Combine(_dir, "dump.json");
        var run = GameProcess.RunHeadless(_dir, "--headless", "--scene", "dozer", "--level", Level.ToString(), "--prefs", prefs,
            "--input", Script, "--frames", Rated.ToString(), "--dump", dump);
        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.Equal(3, Dump.PrefInt(prefs, "Star" + Level));
        // Both rocks lie in the truck's bed, up on its floor; the asphalt went into the paver.
        var d = Dump.Load(dump);
        foreach (var rock in new[] { "kayaLoad0", "kayaLoad1" })
        {
            var at = d.Position(rock);
            Assert.True(at[1] > 1.2f && MathF.Abs(at[2] - 12.6f) < 2.5f, $"{rock} at {string.Join(", ", at)}");
        }
        Assert.False(d.Has("asfaltLoad0"));
        Assert.False(d.Has("asfaltLoad1"));
    }
}
