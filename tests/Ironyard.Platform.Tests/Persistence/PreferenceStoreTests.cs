using Ironyard.Platform;

namespace Ironyard.Platform.Tests.Persistence;

public sealed class PreferenceStoreTests : IDisposable
{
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
        p.SetString("player", "Ayşe \"ace\" Öz");
        Assert.True(p.Flush());
        p.SetInt("level", 5); // not flushed
        var q = new PreferenceStore(PrefsPath, log);
        Assert.Equal(4, q.GetInt("level"));
        Assert.Equal(12.25f, q.GetFloat("best"));
        Assert.Equal("Ayşe \"ace\" Öz", q.GetString("player"));
        Assert.False(File.Exists(PrefsPath + ".tmp"));
    }

    [Theory]
    [InlineData("{\"ints\":{\"level\":")]       // cut in the middle
    [InlineData("\0\0\0\0")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"ints\":{\"level\":\"four\"}}")]
    public void ADamagedFileIsMovedAsideAndTheGameStartsEmpty(string content)
    {
        File.WriteAllText(PrefsPath, content);
        var log = new Log();
        var p = new PreferenceStore(PrefsPath, log);
        Assert.Equal(0, p.Count);
        Assert.False(File.Exists(PrefsPath));
        var aside = Directory.GetFiles(_dir, "prefs.json.corrupt-*");
        Assert.Single(aside);
        Assert.Equal(content, File.ReadAllText(aside[0]));
        Assert.Contains("damaged", log.Notice);
    }

    [Fact]
    public void AnUnwritableFolderKeepsTheGameInMemoryAndSaysSoOnce()
    {
        string blocker = Path.Combine(_dir, "file");
        File.WriteAllText(blocker, "not a folder");
        var log = new Log();
        var p = new PreferenceStore(Path.Combine(blocker, "prefs.json"), log);
        p.SetInt("level", 2);
        Assert.False(p.Flush());
        Assert.False(p.Flush());
        Assert.Equal(2, p.GetInt("level"));
        Assert.Equal(1, log.WarningCount);
        Assert.Contains("cannot be saved", log.Notice);
    }

    [Fact]
    public void AProcessKilledWhileFlushingLeavesTheOldOrTheNewFile()
    {
        string child = Path.Combine(AppContext.BaseDirectory, "Ironyard.PrefsFlushChild.dll");
        Assert.True(File.Exists(child), $"the flushing child is built beside the tests: {child}");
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
            p.WaitForExit();

            var log = new Log();
            var store = new PreferenceStore(PrefsPath, log);
            int counter = store.GetInt("counter");
            Assert.True(counter > 0, "some flush landed");
            Assert.Equal($"value {counter}", store.GetString("text"));
            Assert.Empty(Directory.GetFiles(_dir, "*.corrupt-*"));
        }
    }
}
