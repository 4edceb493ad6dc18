/*
 * Checks that typed preferences survive a save to a JSON file, and what becomes of a save that is
 * damaged, unreadable or impossible to write. A test usually fills or plants the file, opens a
 * PreferenceStore on it, and opens a second store on the same path to play the next start. The
 * evidence is the values read back, the notice in the log and the files left in the folder.
 * Refusals by the disk are played by LockedSave, and the last test kills a real child process
 * while it saves.
 */
using Ironyard.Platform;

namespace Ironyard.Platform.Tests.Persistence;

public sealed class PreferenceStoreTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance and calls Dispose for each test case, so each case has its own
    /// folder and the file listings below see only its own files.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("ironyard-prefs-").FullName;
    private string PrefsPath => Path.Combine(_dir, "prefs.json");

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void AbsentKeysReadZeroAndKindsAreKeptApart()
    {
        var p = new PreferenceStore(null, new Log());
        Assert.Equal(0, p.GetInt("coins"));
        Assert.Equal(0f, p.GetFloat("time"));
        Assert.Equal("", p.GetString("name"));
        Assert.Equal(7, p.GetInt("coins", 7));
        // A key holds one kind at a time: setting it as a float discards any int, and setting it
        // as an int again discards the float.
        p.SetFloat("coins", 2.5f);
        Assert.Equal(0, p.GetInt("coins")); // a float key is not an int
        p.SetInt("coins", 3);
        Assert.Equal(0f, p.GetFloat("coins"));
        Assert.Equal(3, p.GetInt("coins"));
        p.DeleteKey("coins");
        Assert.False(p.HasKey("coins"));
        p.SetString("a", "x");
        p.SetInt("b", 1);
        p.DeleteAll();
        Assert.Equal(0, p.Count);
    }

    [Fact]
    public void FlushedValuesLoadBackAndUnflushedOnesDoNot()
    {
        var log = new Log();
        var p = new PreferenceStore(PrefsPath, log);
        p.SetInt("level", 4);
        p.SetFloat("best", 12.25f);
        // Quotes and letters outside ASCII must come through the JSON escaping unchanged.
        p.SetString("player", "Ayşe \"ace\" Öz");
        Assert.True(p.Flush());
        p.SetInt("level", 5); // not flushed
        var q = new PreferenceStore(PrefsPath, log);
        // 4, not 5: the later change lived only in the first store's memory.
        Assert.Equal(4, q.GetInt("level"));
        Assert.Equal(12.25f, q.GetFloat("best"));
        Assert.Equal("Ayşe \"ace\" Öz", q.GetString("player"));
        Assert.False(File.Exists(PrefsPath + ".tmp"));
    }

    /// <summary>
    /// Some rows are well-formed JSON with the wrong shape or values. They count as damaged as a
    /// whole: in the row with two kinds the int alone would be readable, yet nothing of it is
    /// loaded.
    /// </summary>
    [Theory]
    [InlineData("{\"ints\":{\"level\":")]       // cut in the middle
    [InlineData("\0\0\0\0")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"ints\":{\"level\":\"four\"}}")]
    [InlineData("{\"ints\":{\"level\":1,\"level\":2}}")]       // the same key twice
    [InlineData("{\"ints\":{\"level\":1},\"strings\":{\"level\":\"x\"}}")] // one key, two kinds
    [InlineData("{\"floats\":{\"best\":1e300}}")]                 // no float holds it
    [InlineData("{\"strings\":{\"name\":null}}")]
    public void ADamagedFileIsMovedAsideAndTheGameStartsEmpty(string content)
    {
        File.WriteAllText(PrefsPath, content);
        var log = new Log();
        var p = new PreferenceStore(PrefsPath, log);
        Assert.Equal(0, p.Count);
        // Moved, not copied: the path is free for a new save, and the backup must hold the exact
        // old content.
        Assert.False(File.Exists(PrefsPath));
        var aside = Directory.GetFiles(_dir, "prefs.json.corrupt-*");
        Assert.Single(aside);
        Assert.Equal(content, File.ReadAllText(aside[0]));
        Assert.Contains("damaged", log.Notice);
    }

    [Fact]
    public void ASaveAnEditorGaveAByteOrderMarkStillLoads()
    {
        // Written as raw bytes so the UTF-8 mark EF BB BF is certain to stand in front. The .NET
        // JSON reader rejects it when given bytes, so it has to be skipped before parsing.
        File.WriteAllBytes(PrefsPath, [0xEF, 0xBB, 0xBF, .. "{\"ints\":{\"level\":4}}"u8]);
        Assert.Equal(4, new PreferenceStore(PrefsPath, new Log()).GetInt("level"));
    }

    [Fact]
    public void TwoDamagedSavesInOneSecondKeepBothBackups()
    {
        File.WriteAllText(PrefsPath, "first");
        _ = new PreferenceStore(PrefsPath, new Log());
        File.WriteAllText(PrefsPath, "second");
        _ = new PreferenceStore(PrefsPath, new Log());
        // Sorted because the listing's order is not guaranteed. Had both backups been given the
        // same name, one of the texts would be missing.
        var kept = Directory.GetFiles(_dir, "prefs.json.corrupt-*").Select(File.ReadAllText).Order();
        Assert.Equal(new[] { "first", "second" }, kept);
    }

    /// <summary>The disk of a save this process may not read (root reads anything, so the refusal is played).</summary>
    private sealed class LockedSave(string locked, bool canMove) : SaveFiles
    {
        /// <summary>
        /// Refuses just the one path; every other read goes to the real disk.
        /// </summary>
        public override byte[] Read(string path) =>
            path == locked ? throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.") : base.Read(path);

        public override void Move(string from, string to)
        {
            // Fails moves of every file, not only the locked one.
            if (!canMove) throw new IOException("Operation not permitted");
            base.Move(from, to);
        }
    }

    [Fact]
    public void AnUnreadableSaveIsMovedAsideWholeAndTheGameSavesAfresh()
    {
        byte[] original = "{\"ints\":{\"TruckLevelNumvinc\":4}}"u8.ToArray();
        File.WriteAllBytes(PrefsPath, original);
        var log = new Log();
        var p = new PreferenceStore(PrefsPath, log, new LockedSave(PrefsPath, canMove: true));
        Assert.Equal(0, p.Count);
        Assert.Contains("cannot be read", log.Notice);
        p.SetInt("TruckLevelNumvinc", 1);
        // Once the old save is out of the way, saving stays on and a new file is written at the
        // same path.
        Assert.True(p.Flush());
        var aside = Assert.Single(Directory.GetFiles(_dir, "prefs.json.unreadable-*"));
        Assert.Equal(original, File.ReadAllBytes(aside));
        // Opened without LockedSave, which would refuse this path again. Reading 1 shows that the
        // new save took the place of the old 4.
        Assert.Equal(1, new PreferenceStore(PrefsPath, log).GetInt("TruckLevelNumvinc"));
    }

    [Fact]
    public void AnUnreadableSaveThatCannotBeMovedIsLeftAloneAndNothingIsSaved()
    {
        byte[] original = "{\"ints\":{\"TruckLevelNumvinc\":4}}"u8.ToArray();
        File.WriteAllBytes(PrefsPath, original);
        var log = new Log();
        var p = new PreferenceStore(PrefsPath, log, new LockedSave(PrefsPath, canMove: false));
        Assert.True(p.SavingOff);
        Assert.Contains("not saved this run", log.Notice);
        p.SetInt("TruckLevelNumvinc", 1);
        // Writing now would destroy the only copy of a save that may be readable later, so Flush
        // declines and reports false.
        Assert.False(p.Flush());
        Assert.Equal(1, p.GetInt("TruckLevelNumvinc")); // the run goes on in memory
        Assert.Equal(original, File.ReadAllBytes(PrefsPath));
        // The save is the only file in the folder: no backup and no temporary file was left.
        Assert.Equal(new[] { PrefsPath }, Directory.GetFiles(_dir));
    }

    [Fact]
    public void ADamagedSaveThatCannotBeMovedIsNeverOverwritten()
    {
        File.WriteAllText(PrefsPath, "{\"ints\":");
        // No path equals "none", so the read succeeds and the content is found damaged; only the
        // move aside fails.
        var p = new PreferenceStore(PrefsPath, new Log(), new LockedSave("none", canMove: false));
        p.SetInt("level", 1);
        Assert.False(p.Flush());
        Assert.Equal("{\"ints\":", File.ReadAllText(PrefsPath));
    }

    [Fact]
    public void KeysAndTextsThatAreNotValidTextNeverBreakAFlushOrTheNextStart()
    {
        var log = new Log();
        var p = new PreferenceStore(PrefsPath, log);
        // A lone surrogate has no UTF-8 form and turns into U+FFFD. Two such keys would become the
        // same key twice, which the next start treats as damage.
        p.SetInt("bad\uD800", 1);
        p.SetInt("bad\uD801", 2);   // both would be written as "bad\uFFFD"
        p.SetString("profilename", "Ay\uDC00se");
        p.SetInt("level", 3);
        Assert.True(p.Flush());
        var q = new PreferenceStore(PrefsPath, log);
        Assert.Null(log.Notice);
        // The count of 2 is level and profilename: both bad keys are left out, while a bad text
        // value is kept with its broken character replaced.
        Assert.Equal((3, "Ay\uFFFDse", 2), (q.GetInt("level"), q.GetString("profilename"), q.Count));
    }

    [Fact]
    public void AnUnwritableFolderKeepsTheGameInMemoryAndSaysSoOnce()
    {
        // A file standing where a folder is needed makes the save fail whatever rights the process
        // has.
        string blocker = Path.Combine(_dir, "file");
        File.WriteAllText(blocker, "not a folder");
        var log = new Log();
        var p = new PreferenceStore(Path.Combine(blocker, "prefs.json"), log);
        p.SetInt("level", 2);
        Assert.False(p.Flush());
        Assert.False(p.Flush());
        Assert.Equal(2, p.GetInt("level"));
        // Both flushes failed, but the log is warned once, so repeated saves do not flood it.
        Assert.Equal(1, log.WarningCount);
        Assert.Contains("cannot be saved", log.Notice);
    }

    [Fact]
    public void AProcessKilledWhileFlushingLeavesTheOldOrTheNewFile()
    {
        string child = Path.Combine(AppContext.BaseDirectory, "Ironyard.PrefsFlushChild.dll");
        Assert.True(File.Exists(child), $"the flushing child is built beside the tests: {child}");
        // The rounds stop after 20, 27, 34, 41 and 48 lines of output, to vary the moment of the
        // kill. Each round starts from the file the previous one left.
        for (int round = 0; round < 5; round++)
        {
            using var p = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo("dotnet")
            {
                ArgumentList = { child, PrefsPath },
                RedirectStandardOutput = true,
            })!;
            // Wait until it has flushed a few times, then kill it mid-stream.
            string? line;
            int seen = 0;
            while ((line = p.StandardOutput.ReadLine()) != null && ++seen < 20 + round * 7) { }
            p.Kill();
            // The process must be gone before the file is opened, or it could still be writing.
            p.WaitForExit();

            var log = new Log();
            var store = new PreferenceStore(PrefsPath, log);
            int counter = store.GetInt("counter");
            Assert.True(counter > 0, "some flush landed");
            // Number and text belong to the same flush, so a mismatch would mean a file mixed from
            // two saves.
            Assert.Equal($"value {counter}", store.GetString("text"));
            Assert.Empty(Directory.GetFiles(_dir, "*.corrupt-*"));
        }
    }
}
