/*
 * Runs the game process on the tipping script up to one fixed frame and checks where the trailer's
 * parts and its bale have ended. The headless test reads angles and positions from the JSON dump;
 * the windowed one counts red and hay-coloured pixels in a screenshot of the same frame. Each test
 * works in its own temporary directory, which Dispose removes.
 */
namespace Ironyard.EndToEnd.Tests;

/// <summary>The real game hitches the loaded tipping trailer and tips its bale out onto the ground behind.</summary>
public sealed class TraktorTipTests : IDisposable
{
    private const int Tipped = 560;

    private readonly string _dir = Directory.CreateTempSubdirectory("ironyard-tip-").FullName;
    private static string Script => Path.Combine(AppContext.BaseDirectory, "scripts", "traktor-tip.input");

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void TheBodyStandsRaisedAndTheBaleLiesOnTheGroundBehindIt()
    {
        string dump = Path.Combine(_dir, "dump.json");
        var run = GameProcess.RunHeadless(_dir, "--headless", "--scene", "traktor", "--input", Script, "--frames", Tipped.ToString(), "--dump", dump);
        // The exit code comes first: after a failed run the dump may be missing, and the game's
        // own error text says more than a load failure.
        Assert.True(run.ExitCode == 0, run.Errors);
        var objects = Dump.Load(dump);
        var trailer = objects.Objects.Single(o => (string?)o["name"] == "Trailer_1");
        Assert.True((bool)trailer["active"]!, "the trailer is hitched");
        // First with the active filter takes the first switched-on body in the dump, whereas
        // Single above also demands that the trailer's name is unique.
        var body = objects.Objects.First(o => (string?)o["name"] == "TipBody" && (bool)o["active"]!);
        Assert.InRange(Dump.Vec(body, "euler")[0], 45f, 55f);

        var hinge = Dump.Vec(objects.Objects.First(o => (string?)o["name"] == "TipHinge" && (bool)o["active"]!), "position");
        var bale = objects.Position("TrailerBale");
        // Behind means lower z here. With the hinge at z -10, for example, the bale must lie below
        // -10.5.
        Assert.True(bale[2] < hinge[2] - 0.5f, $"the bale lies behind the trailer: {bale[2]:F2} against the hinge at {hinge[2]:F2}");
        // The band is closed at both ends, so a bale still high in the air fails, and so does one
        // that has sunk to y 0.
        Assert.InRange(bale[1], 0.35f, 0.6f);
    }

    [SkippableFact]
    public void ThePictureShowsTheRaisedBodyAndTheBaleOnTheGround()
    {
        GameProcess.RequireDisplay();
        string shot = Path.Combine(_dir, "tip.png");
        var run = GameProcess.RunWindowed(_dir, "--scene", "traktor", "--input", Script, "--frames", Tipped.ToString(),
            "--width", "640", "--height", "360", "--screenshot", shot);
        Assert.True(run.ExitCode == 0, run.Errors);
        var png = Png.Load(shot);
        // The swung camera looks along the trailer's side: its red body and the bale's hay left of the tractor.
        int red = 0, hay = 0;
        // Covers the middle half of the height and x from 80 to 320 of 640, every second pixel:
        // 120 by 90 samples.
        for (int y = png.Height / 4; y < png.Height * 3 / 4; y += 2)
            for (int x = png.Width / 8; x < png.Width / 2; x += 2)
            {
                var (r, g, b) = png[x, y];
                if (r > 130 && g < 60 && b < 60) red++;
                // Hay needs green above 140 and red paint needs it below 60, so no pixel is
                // counted twice.
                if (r > 180 && g > 140 && b < 110 && r > b + 80) hay++;
            }
        Assert.True(red > 40, $"red body pixels: {red}");
        Assert.True(hay > 20, $"hay pixels: {hay}");
    }
}
