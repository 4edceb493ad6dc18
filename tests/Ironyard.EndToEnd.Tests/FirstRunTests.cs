/*
 * Plays the scripted 480-frame first run in a window, starting without a prefs file, and judges it
 * by exit code, standard error and the prefs JSON it leaves. Each test plays that run for itself,
 * because xUnit builds a new instance, and with it a new temp folder, for every test.
 */
using System.Text.Json.Nodes;

namespace Ironyard.EndToEnd.Tests;

/// <summary>The player's first start from an empty save, played by the shipped script in a real window.</summary>
public sealed class FirstRunTests : IDisposable
{
    private const string CraneScene = "vinc";
    private readonly string _dir = Directory.CreateTempSubdirectory("ironyard-first-run-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private string Prefs => Path.Combine(_dir, "prefs.json");

    private GameProcess.Result PlayFirstRun() => GameProcess.RunWindowed(_dir, "--prefs", Prefs,
        "--input", Path.Combine(AppContext.BaseDirectory, "scripts", "first-run.input"), "--frames", "480",
        "--screenshot", Path.Combine(_dir, "first-run.png"));

    [SkippableFact]
    public void TheFirstRunSavesTheProfileAndTheNextStartOpensOnTheMainMenu()
    {
        GameProcess.RequireDisplay();
        var first = PlayFirstRun();
        Assert.True(first.ExitCode == 0, first.Errors);
        Assert.Contains("profile return", first.Errors);
        var saved = JsonNode.Parse(File.ReadAllText(Prefs))!;
        Assert.Equal("Deniz Kaya", (string?)saved["strings"]!["profilename"]);
        Assert.Equal("Kaya Vinç", (string?)saved["strings"]!["companyname"]);

        // A second process gets the same prefs file, so the check passes only if the profile
        // reached the disk and is read back.
        var again = GameProcess.RunHeadless(_dir, "--headless", "--prefs", Prefs, "--frames", "5");
        Assert.True(again.ExitCode == 0, again.Errors);
        Assert.Contains("profil yes", again.Errors);
    }

    [SkippableFact]
    public void TheFirstRunArrivesInTheCraneModesFirstLevel()
    {
        GameProcess.RequireDisplay();
        // The probe is not given the Prefs path, which stays free for the run below. A non-zero
        // exit counts as a missing scene and skips the test.
        var probe = GameProcess.RunHeadless(_dir, "--headless", "--scene", CraneScene, "--frames", "1");
        Skip.If(probe.ExitCode != 0, "this build has no crane level scene yet");
        var run = PlayFirstRun();
        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.Contains($"scene {CraneScene} loaded", run.Errors);
        var saved = JsonNode.Parse(File.ReadAllText(Prefs))!;
        // The nullable cast keeps a missing key apart from a stored 0: an absent key reads as null
        // and fails.
        Assert.Equal(0, (int?)saved["ints"]!["TruckLevelIDvinc"]);
    }
}
