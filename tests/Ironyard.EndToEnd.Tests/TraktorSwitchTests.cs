/*
 * Plays one input script through the game process for a fixed number of frames and checks the end
 * state in two ways. The headless run writes a JSON dump of the scene objects, and the windowed
 * run saves a screenshot whose paint colours are counted. Both write into a temporary directory
 * that belongs to the test instance and goes with it in Dispose. The asserted ranges hold for the
 * state at that one frame, so script, frame count and ranges have to change together.
 */
namespace Ironyard.EndToEnd.Tests;

/// <summary>The real game hands the player over from tractor A to tractor B, whose backhoe then works.</summary>
public sealed class TraktorSwitchTests : IDisposable
{
    private const int Worked = 660;

    /// <summary>
    /// xUnit makes a new instance for each test, so the two runs never share a dump or picture.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("ironyard-switch-").FullName;
    private static string Script => Path.Combine(AppContext.BaseDirectory, "scripts", "traktor-switch.input");

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void TractorBsDashboardIsShownAndItsBackhoeIsSwungAndLowered()
    {
        string dump = Path.Combine(_dir, "dump.json");
        var run = GameProcess.RunHeadless(_dir, "--headless", "--scene", "traktor", "--input", Script, "--frames", Worked.ToString(), "--dump", dump);
        Assert.True(run.ExitCode == 0, run.Errors);
        var objects = Dump.Load(dump);
        Assert.False((bool)objects.Find("Dashboard")["active"]!);
        Assert.True((bool)objects.Find("Dashboard_B")["active"]!);

        // Only B's backhoe is fitted; its post swung round and its boom lowered, while it stood near its start.
        var post = objects.Objects.Single(o => (string?)o["name"] == "SwingPost" && (bool)o["active"]!);
        // Single throws unless exactly one active object has this name, so a second fitted backhoe
        // would fail here too.
        var boom = objects.Objects.Single(o => (string?)o["name"] == "Boom" && (bool)o["active"]!);
        Assert.True(Dump.Vec(post, "position")[0] > 5, "the fitted backhoe is tractor B's");
        Assert.InRange(Dump.Vec(post, "euler")[1], 30f, 50f);
        Assert.InRange(Dump.Vec(boom, "euler")[0], 320f, 345f);
        Assert.InRange(objects.Position("Tractor_B")[2], -21.5f, -19f);
    }

    [SkippableFact]
    public void ThePictureShowsTheBlueTractorAndItsYellowBackhoeUpClose()
    {
        GameProcess.RequireDisplay();
        string shot = Path.Combine(_dir, "switch.png");
        var run = GameProcess.RunWindowed(_dir, "--scene", "traktor", "--input", Script, "--frames", Worked.ToString(),
            "--width", "640", "--height", "360", "--screenshot", shot);
        Assert.True(run.ExitCode == 0, run.Errors);
        var png = Png.Load(shot);
        int blue = 0, yellow = 0;
        // Samples every second pixel of the middle half across, from a quarter down to the bottom:
        // at 640 by 360 that is 160 by 135 samples.
        for (int y = png.Height / 4; y < png.Height; y += 2)
            for (int x = png.Width / 4; x < png.Width * 3 / 4; x += 2)
            {
                var (r, g, b) = png[x, y];
                // Blue has to lead the other two channels, so grey or white pixels, whose channels
                // are nearly equal, do not count.
                if (b > 110 && b > r + 50 && b > g + 20) blue++;
                if (r > 180 && g > 140 && b < 60) yellow++;
            }
        Assert.True(blue > 200, $"blue paint pixels: {blue}");
        Assert.True(yellow > 200, $"yellow backhoe pixels: {yellow}");
    }
}
