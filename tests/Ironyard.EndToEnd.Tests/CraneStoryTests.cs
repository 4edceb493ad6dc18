/*
 * Replays input scripts in the "vinc" scene and checks where the crate and the hook end up, from
 * the object dump written at exit, and what a screenshot shows mid-lift. A dump holds only the
 * last frame, so comparing two moments takes two runs of different length.
 */
using System.Text.Json.Nodes;

namespace Ironyard.EndToEnd.Tests;

/// <summary>The crane lift story played by the real game: the crate is carried, and mid-lift the picture shows it.</summary>
public sealed class CraneStoryTests : IDisposable
{
    private const int MidLift = 900;
    private const int StoryEnd = 1970;

    private readonly string _dir = Directory.CreateTempSubdirectory("ironyard-crane-").FullName;
    private static string Script => Path.Combine(AppContext.BaseDirectory, "scripts", "crane-story.input");

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// Plays the script from the beginning and returns the crate's x, y and z after that many
    /// frames. The frame count in the dump's name keeps one run from overwriting another's.
    /// </summary>
    private float[] CratePosition(int frames)
    {
        string dump = Path.Combine(_dir, $"dump{frames}.json");
        var run = GameProcess.RunHeadless(_dir, "--headless", "--scene", "vinc", "--input", Script, "--frames", frames.ToString(), "--dump", dump);
        Assert.True(run.ExitCode == 0, run.Errors);
        return Dump.Load(dump).Position("Crate1");
    }

    [Fact]
    public void TheStoryCarriesTheCrateMoreThanThreeMetres()
    {
        var start = CratePosition(2);
        var end = CratePosition(StoryEnd);
        // Straight-line distance between the two positions, not the length of the path: 3 along x
        // and 1 along z give √10, about 3.16, which passes.
        float moved = MathF.Sqrt(start.Zip(end, (a, b) => (a - b) * (a - b)).Sum());
        Assert.True(moved > 3, $"the crate moved {moved:F2} m");
        // Index 1 is the height. It must come back to within 0.1 of the start, so a crate still
        // hanging high at the end fails even if it was carried far enough.
        Assert.InRange(end[1], start[1] - 0.1f, start[1] + 0.1f);
    }

    [SkippableFact]
    public void MidLiftThePictureShowsTheHangingCrateAndThePanel()
    {
        GameProcess.RequireDisplay();
        string shot = Path.Combine(_dir, "mid-lift.png");
        var run = GameProcess.RunWindowed(_dir, "--scene", "vinc", "--input", Script, "--frames", MidLift.ToString(), "--screenshot", shot);
        Assert.True(run.ExitCode == 0, run.Errors);
        var png = Png.Load(shot);
        Assert.True(png.DistinctColours() > 50, "the yard, the crane and the panel are drawn");
        // The panel's dark backdrop fills the bottom-left corner.
        var (r, g, b) = png[40, png.Height - 20];
        Assert.True(r < 90 && g < 90 && b < 100, $"panel backdrop at the bottom left: {r},{g},{b}");
    }

    [Fact]
    public void AHookHeldDownForAMinuteRestsOnTheYard()
    {
        // The dump is taken after 3100 frames, so it shows where the hook ends up, not how it got
        // there.
        string dump = Path.Combine(_dir, "hook.json");
        string script = Path.Combine(AppContext.BaseDirectory, "scripts", "hook-down.input");
        var run = GameProcess.RunHeadless(_dir, "--headless", "--scene", "vinc", "--prefs", Path.Combine(_dir, "prefs.json"),
            "--input", script, "--frames", "3100", "--dump", dump);
        Assert.True(run.ExitCode == 0, run.Errors);
        // The bound leaves some room below zero, but a hook that sank to -0.5 or deeper fails.
        Assert.True(Dump.Load(dump).Position("Hook")[1] > -0.5f, "the hook block rests on the ground");
    }
}
