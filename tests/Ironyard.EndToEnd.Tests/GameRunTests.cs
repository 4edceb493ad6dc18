/*
 * Checks the game's command line, save handling, dump and screenshot by starting it as a separate
 * process and looking at its exit code, its standard error and the files it leaves. Each test
 * prepares its input files in its own temp folder, runs the game through GameProcess for a small
 * number of frames, then inspects the result. Tests that need a picture skip without a display,
 * and those about file permissions skip unless the game can be started as another user.
 */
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
        // The shots folder is not created here, so the game has to make it before it writes the
        // picture.
        string shot = Path.Combine(_dir, "shots", "shot.png");
        var run = GameProcess.RunWindowed(_dir, "--frames", "60", "--screenshot", shot);
        Assert.True(run.ExitCode == 0, run.Errors);
        var png = Png.Load(shot);
        // No size is passed on the command line, so this pins the default window size.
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
        // RunHeadless only leaves out the virtual display and does not add --headless itself.
        // Without a display the bad option therefore has to be refused before a window is needed.
        var run = GameProcess.RunHeadless(_dir, args);
        Assert.Equal(2, run.ExitCode);
        Assert.Contains("usage: Ironyard", run.Errors);
    }

    [Theory]
    // level, saved crane counter (-1: a fresh save)
    [InlineData(3, -1)]   // locked on a fresh save
    [InlineData(2, 1)]    // above the counter
    [InlineData(5, 9)]    // the crane yard has levels 0 to 4
    public void ALevelTheSaveDoesNotOpenIsRefusedWithTwoAndNothingIsWritten(int level, int counter)
    {
        string prefs = Path.Combine(_dir, "prefs.json");
        // A negative counter writes no file; before is then null, and the comparison after the run
        // demands that there is still none.
        if (counter >= 0)
            File.WriteAllText(prefs, "{\"version\":1,\"ints\":{\"TruckLevelNumvinc\":" + counter + "},\"floats\":{},\"strings\":{}}");
        byte[]? before = File.Exists(prefs) ? File.ReadAllBytes(prefs) : null;

        var run = GameProcess.RunHeadless(_dir, "--headless", "--scene", "vinc", "--level", level.ToString(), "--prefs", prefs, "--frames", "5");
        Assert.Equal(2, run.ExitCode);
        Assert.Contains($"--level {level}", run.Errors);
        // Byte arrays are compared by content, so a save rewritten with even one different byte
        // fails, as does one created or deleted.
        Assert.Equal(before, File.Exists(prefs) ? File.ReadAllBytes(prefs) : null);
        // GameProcess points XDG_STATE_HOME at this folder, so its absence shows that the refusal
        // came before anything was written there.
        Assert.False(Directory.Exists(Path.Combine(_dir, "state")), "not even a log is written");
    }

    [Fact]
    public void TheHighestUnlockedLevelStartsFromTheCommandLine()
    {
        string prefs = Path.Combine(_dir, "prefs.json");
        // The counter is an inclusive limit: 2 opens level 2 here, while the refusal test above
        // shows that 1 does not.
        File.WriteAllText(prefs, """{"version":1,"ints":{"TruckLevelNumvinc":2},"floats":{},"strings":{}}""");
        var run = GameProcess.RunHeadless(_dir, "--headless", "--scene", "vinc", "--level", "2", "--prefs", prefs, "--frames", "5");
        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.Equal(2, Dump.PrefInt(prefs, "TruckLevelIDvinc"));
    }

    [Fact]
    public void ABadInputScriptLineIsNamed()
    {
        string script = Path.Combine(_dir, "bad.txt");
        // The first line is valid, so the error has to name the second one, which also fixes that
        // lines are counted from 1.
        File.WriteAllText(script, "0 down W\n4 jump W\n");
        var run = GameProcess.RunHeadless(_dir, "--headless", "--input", script, "--frames", "5");
        Assert.Equal(2, run.ExitCode);
        Assert.Contains("line 2: unknown verb 'jump'", run.Errors);
    }

    [Theory]
    [InlineData("--input", "folder")]
    [InlineData("--input", "missing.input")]
    [InlineData("--dump", "folder")]
    [InlineData("--dump", "plain-file/dump.json")]   // a file where a folder should be
    public void AFileOnTheCommandLineThatCannotBeUsedIsOneLineAndExitTwo(string option, string name)
    {
        // Both fixtures are made for every case, while missing.input is left absent on purpose.
        // The path plain-file/dump.json cannot be created, because its parent is a file.
        Directory.CreateDirectory(Path.Combine(_dir, "folder"));
        File.WriteAllText(Path.Combine(_dir, "plain-file"), "");
        var run = GameProcess.RunHeadless(_dir, "--headless", "--scene", "Yard", "--frames", "5", option, Path.Combine(_dir, name));
        Assert.Equal(2, run.ExitCode);
        // Exactly one non-empty line is allowed, so a stack trace or any extra log line on
        // standard error fails the test.
        var lines = run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.True(lines.Length == 1, run.Errors);
        Assert.StartsWith("Ironyard: ", lines[0]);
        Assert.Contains(name, lines[0]);
    }

    [SkippableFact, System.Runtime.Versioning.SupportedOSPlatform("linux")]
    public void AnInputScriptTheGameMayNotReadIsOneLineAndExitTwo()
    {
        GameProcess.RequireOtherUser();
        // The temp folder is created for its owner alone. Mode 755 lets nobody enter it, so the
        // run fails on the script's own mode and not on the folder's.
        File.SetUnixFileMode(_dir, (UnixFileMode)Convert.ToInt32("755", 8));
        string script = Path.Combine(_dir, "locked.input");
        File.WriteAllText(script, "0 down W\n");
        // Root can read a file whatever its mode, so clearing the bits only has an effect because
        // the game runs as nobody.
        File.SetUnixFileMode(script, UnixFileMode.None);
        var run = GameProcess.RunHeadlessAsNobody(_dir, "--headless", "--frames", "5", "--input", script);
        Assert.Equal(2, run.ExitCode);
        var line = Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("Ironyard: cannot read the input script", line);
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

    [Theory]
    [InlineData("{\"ints\":{\"TruckLevelNumvinc\":3,")]                         // cut short
    [InlineData("{\"ints\":{\"TruckLevelNumvinc\":3,\"TruckLevelNumvinc\":4}}")]   // the same key twice
    [InlineData("{\"floats\":{\"TruckMinutes0\":1e300}}")]                       // no float holds it
    public void ADamagedSaveIsKeptAsideAndTheGameStartsWithANotice(string content)
    {
        // The save gets a subfolder of its own, so the search for the file kept aside sees only
        // what lies next to it.
        string prefs = Path.Combine(_dir, "saves", "prefs.json");
        Directory.CreateDirectory(Path.GetDirectoryName(prefs)!);
        File.WriteAllText(prefs, content);
        var run = GameProcess.RunHeadless(_dir, "--headless", "--scene", "vinc", "--prefs", prefs, "--frames", "10");
        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.Contains("damaged", run.Errors);
        // Single fails both when no copy was kept and when several were; the content check that
        // follows shows the damaged text was moved unchanged.
        var aside = Assert.Single(Directory.GetFiles(Path.GetDirectoryName(prefs)!, "prefs.json.corrupt-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.True(File.Exists(prefs), "a fresh save was written at exit");
    }

    [SkippableFact]
    public void ADamagedSaveIsSaidOnScreen()
    {
        GameProcess.RequireDisplay();
        string prefs = Path.Combine(_dir, "prefs.json");
        // The repeated key makes this save damaged, as in the second case of the test above.
        File.WriteAllText(prefs, "{\"ints\":{\"level\":1,\"level\":2}}");
        string shot = Path.Combine(_dir, "notice.png");
        var run = GameProcess.RunWindowed(_dir, "--scene", "vinc", "--prefs", prefs, "--frames", "20", "--screenshot", shot);
        Assert.True(run.ExitCode == 0, run.Errors);
        // The notice's amber letters in the strip along the bottom of the window.
        var png = Png.Load(shot);
        int amber = 0;
        // Only the lowest 48 rows are scanned, 672 to 719 in a 720-row picture. The colour must
        // match exactly, so letter edges blended with the background do not count towards the 200.
        for (int y = png.Height - 48; y < png.Height; y++)
            for (int x = 0; x < png.Width; x++)
                if (png[x, y] is (255, 210, 80)) amber++;
        Assert.True(amber > 200, $"{amber} pixels of the notice's letters");
    }

    [SkippableFact, System.Runtime.Versioning.SupportedOSPlatform("linux")]
    public void AnotherUsersUnreadableSaveSurvivesARunByteForByte()
    {
        GameProcess.RequireOtherUser();
        // A folder anyone may write but where only a file's owner may rename it, like /tmp.
        string saves = Path.Combine(_dir, "saves");
        Directory.CreateDirectory(saves);
        File.SetUnixFileMode(_dir, (UnixFileMode)Convert.ToInt32("755", 8));
        // In 1777 the leading 1 is the sticky bit: nobody may add files here but may not rename or
        // delete root's save, so the game cannot move it aside.
        File.SetUnixFileMode(saves, (UnixFileMode)Convert.ToInt32("1777", 8));
        string prefs = Path.Combine(saves, "prefs.json");
        byte[] original = "{\"ints\":{\"TruckLevelNumvinc\":4}}"u8.ToArray();
        File.WriteAllBytes(prefs, original);
        File.SetUnixFileMode(prefs, UnixFileMode.None);

        var run = GameProcess.RunHeadlessAsNobody(_dir, "--headless", "--scene", "vinc", "--prefs", prefs, "--frames", "30");
        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.Contains("not saved this run", run.Errors);
        // The test itself runs as root and can still read the file despite its cleared mode.
        Assert.Equal(original, File.ReadAllBytes(prefs));
        // The save must be the only file left, so a copy set aside or a leftover temporary file
        // also fails.
        Assert.Equal(new[] { prefs }, Directory.GetFiles(saves));
    }
}
