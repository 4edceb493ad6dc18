/*
 * Finds the truck's position at four frames of one pause script to show that it drives, stands
 * still and drives on.
 */
namespace Ironyard.EndToEnd.Tests;

public sealed class PauseRunTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("ironyard-pause-").FullName;
    private static string Script => Path.Combine(AppContext.BaseDirectory, "scripts", "pause.input");

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void EscapeStopsTheTruckAtFullThrottleAndEscapeAgainLetsItDriveOn()
    {
        // Every value comes from a new process that replays the script from its start, so the
        // comparison relies on equal input giving equal motion.
        float[] atPause = TruckAt(240), paused = TruckAt(300), stillPaused = TruckAt(400), resumed = TruckAt(520);

        Assert.True(atPause[2] > -30 + 5, $"the truck was driving when the game paused: z {atPause[2]}");
        // The arrays are compared element by element without tolerance, so any drift between
        // frames 300 and 400 fails.
        Assert.Equal(paused, stillPaused);
        Assert.True(resumed[2] > stillPaused[2] + 5, $"driving on after the second Escape: z {stillPaused[2]} -> {resumed[2]}");
    }

    private float[] TruckAt(int frames)
    {
        string dump = Path.Combine(_dir, $"dump{frames}.json");
        var run = GameProcess.RunHeadless(_dir, "--headless", "--scene", "vinc", "--input", Script, "--frames", frames.ToString(), "--dump", dump);
        Assert.True(run.ExitCode == 0, run.Errors);
        return Dump.Load(dump).Position("Truck");
    }
}
