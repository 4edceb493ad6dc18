using System.Text.Json.Nodes;

namespace Ironyard.EndToEnd.Tests;

public sealed class GameRunTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("ironyard-e2e-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [SkippableFact]
    public void TheGameDrawsAPictureInARealWindow()
    {
        GameProcess.RequireDisplay();
        string shot = Path.Combine(_dir, "shots", "shot.png");
        var run = GameProcess.RunWindowed(_dir, "--frames", "60", "--screenshot", shot);
        Assert.True(run.ExitCode == 0, run.Errors);
        var png = Png.Load(shot);
        Assert.Equal((1280, 720), (png.Width, png.Height));
        Assert.True(png.DistinctColours() > 8, "the screenshot is not a single colour");
    }

    [Fact]
    public void AnUnknownSceneIsSaidAndTheGameExitsWithAnError()
    {
        var run = GameProcess.RunHeadless(_dir, "--headless", "--scene", "nosuch", "--frames", "5");
        Assert.NotEqual(0, run.ExitCode);
        Assert.Contains("no scene named nosuch", run.Errors);
    }

    [Theory]
    [InlineData("--frobnicate")]
    [InlineData("--frames")]
    [InlineData("--frames", "ten")]
    [InlineData("--width", "5")]
    [InlineData("--fps", "-1")]
    [InlineData("--fps", "fast")]
    public void ABadOptionPrintsTheUsageAndExitsWithTwo(params string[] args)
    {
        var run = GameProcess.RunHeadless(_dir, args);
        Assert.Equal(2, run.ExitCode);
        Assert.Contains("usage: Ironyard", run.Errors);
    }

    [Fact]
    public void ABadInputScriptLineIsNamed()
    {
        string script = Path.Combine(_dir, "bad.txt");
        File.WriteAllText(script, "0 down W\n4 jump W\n");
        var run = GameProcess.RunHeadless(_dir, "--headless", "--input", script, "--frames", "5");
        Assert.Equal(2, run.ExitCode);
        Assert.Contains("line 2: unknown verb 'jump'", run.Errors);
    }

    [Fact]
    public void DumpWritesEveryObjectWithItsPose()
    {
        string dump = Path.Combine(_dir, "dump.json");
        var run = GameProcess.RunHeadless(_dir, "--headless", "--scene", "Yard", "--frames", "30", "--dump", dump);
        Assert.True(run.ExitCode == 0, run.Errors);
        var ground = Dump.Load(dump).Find("Ground");
        Assert.Equal("Untagged", (string?)ground["tag"]);
        Assert.True((bool)ground["active"]!);
        Assert.Equal(3, ground["position"]!.AsArray().Count);
        Assert.Equal(3, ground["euler"]!.AsArray().Count);
    }

    [Fact]
    public void ATruncatedSaveIsMovedAsideAndTheGameStarts()
    {
        string prefs = Path.Combine(_dir, "saves", "prefs.json");
        Directory.CreateDirectory(Path.GetDirectoryName(prefs)!);
        File.WriteAllText(prefs, "{\"ints\":{\"vinclevel\":3,");
        var run = GameProcess.RunHeadless(_dir, "--headless", "--prefs", prefs, "--frames", "10");
        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.Contains("damaged", run.Errors);
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(prefs)!, "prefs.json.corrupt-*"));
        Assert.True(File.Exists(prefs), "a fresh save was written at exit");
    }
}
