/*
 * Replays a 300-frame drive in the "vinc" scene, once headless to check the truck's position and
 * the speed needle from the dump, and once in a window to check that a picture was drawn. The
 * limits are loose on purpose: they prove direction and movement, not an exact path.
 */
using System.Text.Json.Nodes;

namespace Ironyard.EndToEnd.Tests;

public sealed class DriveTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("ironyard-drive-").FullName;
    private static string Script => Path.Combine(AppContext.BaseDirectory, "scripts", "drive.input");

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void TheDriveScriptTakesTheTruckForwardAndLeft()
    {
        string dump = Path.Combine(_dir, "dump.json");
        var run = GameProcess.RunHeadless(_dir, "--headless", "--scene", "vinc", "--input", Script, "--frames", "300", "--dump", dump);
        Assert.True(run.ExitCode == 0, run.Errors);
        var objects = Dump.Load(dump);
        var truck = objects.Position("Truck");
        // The limit works out at z -20, ten units on from -30: ending at -19 passes, at -25 fails.
        Assert.True(truck[2] > -30 + 10, $"forward: z {truck[2]}");
        Assert.True(truck[0] < -1, $"left: x {truck[0]}");
        float needle = objects.Euler("NeedlePivot")[2];
        // Either direction counts: the needle must read below 112.7 or above 122.7 degrees.
        Assert.True(Math.Abs(needle - 117.7f) > 5, $"the speed needle left its rest angle: {needle}");
    }

    [SkippableFact]
    public void AScreenshotAfterTheDriveShowsTheYard()
    {
        // Comes before the game is started, so a machine without a display doesn't get as far as
        // opening a window.
        GameProcess.RequireDisplay();
        string shot = Path.Combine(_dir, "drive.png");
        var run = GameProcess.RunWindowed(_dir, "--scene", "vinc", "--input", Script, "--frames", "300", "--screenshot", shot);
        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.True(Png.Load(shot).DistinctColours() > 50, "the yard, the truck and the dial are drawn");
    }
}
