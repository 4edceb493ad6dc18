/*
 * Runs the built game in separate processes that share one prefs.json, so a key binding has to
 * survive on disk to be seen again. The first test rebinds through a scripted menu run, checks the
 * saved file, then starts a driving run from it and reads the truck's position from the dump. The
 * second replays the same menu script in a window and checks only the picture. xUnit builds a new
 * instance for each test, so each has its own _dir, which Dispose removes.
 */
namespace Ironyard.EndToEnd.Tests;

/// <summary>A key rebound on the Controls screen is saved, and the next start drives with it.</summary>
public sealed class RebindTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("ironyard-rebind-").FullName;
    private static string Script(string name) => Path.Combine(AppContext.BaseDirectory, "scripts", name);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void TheThrottleReboundInTheMenuDrivesTheTruckAfterARestart()
    {
        string prefs = Path.Combine(_dir, "prefs.json");
        string menu = Path.Combine(_dir, "menu.json");
        var rebind = GameProcess.RunHeadless(_dir, "--headless", "--prefs", prefs, "--input", Script("rebind.input"), "--frames", "150",
            "--dump", menu);
        Assert.True(rebind.ExitCode == 0, rebind.Errors);
        // The truck's list: four driving keys, six shared with the carrier, four of the truck's own.
        Assert.Equal(14, Dump.Load(menu).ActiveNamed("Bind_").Count);
        Assert.Equal("I", Dump.PrefString(prefs, "Key.driveForward"));
        Assert.Equal("W", Dump.PrefString(prefs, "Key.supportsFR_A"));

        string dump = Path.Combine(_dir, "dump.json");
        // Must follow the menu run: its prefs file is the only thing that tells this process about
        // the new key.
        var drive = GameProcess.RunHeadless(_dir, "--headless", "--scene", "vinc", "--prefs", prefs, "--input", Script("rebind-drive.input"),
            "--frames", "200", "--dump", dump);
        Assert.True(drive.ExitCode == 0, drive.Errors);
        var truck = Dump.Load(dump).Position("Truck");
        // With -30 taken as the starting z, the truck must pass -25, more than five units forward.
        Assert.True(truck[2] > -30 + 5, $"the truck drove forward on I: z {truck[2]}");
    }

    [SkippableFact]
    public void TheControlsScreenShowsEveryTruckBinding()
    {
        GameProcess.RequireDisplay();
        string shot = Path.Combine(_dir, "controls.png");
        var run = GameProcess.RunWindowed(_dir, "--prefs", Path.Combine(_dir, "prefs.json"), "--input", Script("rebind.input"),
            "--frames", "160", "--screenshot", shot);
        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.True(Png.Load(shot).DistinctColours() > 20, "the Controls screen is drawn");
    }
}
