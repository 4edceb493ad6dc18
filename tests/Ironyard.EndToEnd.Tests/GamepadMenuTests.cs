/*
 * Replays a gamepad script for 520 frames on a prepared save, then reads the object dump to see
 * that the crane level was reached.
 */
namespace Ironyard.EndToEnd.Tests;

/// <summary>The menu worked with a gamepad alone, from the home screen to a running crane level.</summary>
public sealed class GamepadMenuTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("ironyard-pad-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void TheDPadAndALaunchLevelZeroOfTheCraneMode()
    {
        string prefs = Path.Combine(_dir, "prefs.json");
        File.WriteAllText(prefs, """{"version":1,"ints":{"profilkontrol":1},"floats":{},"strings":{"profilename":"Deniz","companyname":"Kaya"}}""");
        string dump = Path.Combine(_dir, "dump.json");
        // No --scene or --level is passed, so an active Level0 at the end has to come from the
        // script's own way through the menu.
        var run = GameProcess.RunHeadless(_dir, "--headless", "--prefs", prefs, "--input",
            Path.Combine(AppContext.BaseDirectory, "scripts", "gamepad-menu.input"), "--frames", "520", "--dump", dump);
        Assert.True(run.ExitCode == 0, run.Errors);
        var objects = Dump.Load(dump);
        Assert.True((bool)objects.Find("Level0")["active"]!, "the crane yard runs its level 0");
        objects.Find("KeyController");
    }
}
