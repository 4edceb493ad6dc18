namespace Ironyard.EndToEnd.Tests;

/// <summary>The tractor's working story played by the real game: a bale carried on the loader forks, then the backhoe set up.</summary>
public sealed class TractorWorkTests : IDisposable
{
    private const int StoryEnd = 2400;
    /// <summary>The barn level: its square lies beyond the story's free skids, so the level runs on through the backhoe.</summary>
    private const string WorkLevel = "1";

    private readonly string _dir = Directory.CreateTempSubdirectory("ironyard-tractor-").FullName;
    private static string Script => Path.Combine(AppContext.BaseDirectory, "scripts", "tractor-work.input");

    /// <summary>A save that has earned the work level.</summary>
    private string Prefs()
    {
        string prefs = Path.Combine(_dir, "prefs.json");
        var ints = new System.Text.Json.Nodes.JsonObject { ["TruckLevelNumTraktor"] = int.Parse(WorkLevel) };
        File.WriteAllText(prefs, new System.Text.Json.Nodes.JsonObject
        {
            ["version"] = 1, ["ints"] = ints, ["floats"] = new System.Text.Json.Nodes.JsonObject(), ["strings"] = new System.Text.Json.Nodes.JsonObject(),
        }.ToJsonString());
        return prefs;
    }

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private Dump Run(int frames)
    {
        string dump = Path.Combine(_dir, $"dump{frames}.json");
        var run = GameProcess.RunHeadless(_dir, "--headless", "--scene", "traktor", "--level", WorkLevel, "--prefs", Prefs(), "--input", Script, "--frames", frames.ToString(), "--dump", dump);
        Assert.True(run.ExitCode == 0, run.Errors);
        return Dump.Load(dump);
    }

    [Fact]
    public void TheBaleIsCarriedMoreThanFiveMetresAndSetDownThenTheBackhoeStandsOnItsPaws()
    {
        var start = Run(2);
        var end = Run(StoryEnd);
        var bale = end.Objects.Single(o => (string?)o["tag"] == "Cargo" && (string?)o["name"] == "Bale1" && (bool)o["active"]!);
        var from = start.Position("Bale1");
        var to = Dump.Vec(bale, "position");
        float moved = MathF.Sqrt(from.Zip(to, (a, b) => (a - b) * (a - b)).Sum());
        Assert.True(moved > 5, $"the bale moved {moved:F2} m");
        Assert.True(to[1] > 0, $"the bale ends at height {to[1]:F2}");
        // Set down, not dropped: it lies upright on the ground (0.45) or on skids (0.65).
        Assert.InRange(to[1], 0.4f, 0.75f);

        var tractor = end.Position("Tractor");
        Assert.NotNull(end.Find("Forks for loader")["velocity"]); // dropped: a body of its own again
        Assert.True((bool)end.Find("Backhoe")["active"]!, "the backhoe is fitted");
        Assert.False((bool)end.Find("Loader")["active"]!, "the loader is off");
        Assert.InRange(end.Euler("PawFL")[2], 140f, 160f);
        Assert.InRange(end.Euler("PawFR")[2], 200f, 220f);
        // The tractor stands a little higher on its paws than on its wheels alone.
        Assert.True(tractor[1] > start.Position("Tractor")[1] + 0.02f, $"tractor at {tractor[1]:F2}");
    }

    [SkippableFact]
    public void AtTheEndThePictureShowsTheTractorWithItsBackhoe()
    {
        GameProcess.RequireDisplay();
        string shot = Path.Combine(_dir, "backhoe.png");
        // A small window: the story is long and the picture only has to show the backhoe.
        var run = GameProcess.RunWindowed(_dir, "--scene", "traktor", "--level", WorkLevel, "--prefs", Prefs(), "--input", Script, "--frames", StoryEnd.ToString(),
            "--width", "640", "--height", "360", "--screenshot", shot);
        Assert.True(run.ExitCode == 0, run.Errors);
        var png = Png.Load(shot);
        Assert.True(png.DistinctColours() > 50, "the yard, the tractor and the dashboard are drawn");
        // The backhoe's yellow stands out below the middle of the picture, where the tractor's back is.
        int yellow = 0;
        for (int y = png.Height / 2; y < png.Height * 7 / 8; y += 2)
            for (int x = png.Width * 2 / 5; x < png.Width * 3 / 5; x += 2)
            {
                var (r, g, b) = png[x, y];
                if (r > 150 && g > 110 && b < 60 && r > g) yellow++;
            }
        Assert.True(yellow > 60, $"backhoe yellow pixels: {yellow}");
    }
}
