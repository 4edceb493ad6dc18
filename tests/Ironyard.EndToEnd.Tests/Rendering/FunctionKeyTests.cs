namespace Ironyard.EndToEnd.Tests.Rendering;

[Collection(GameWindow.Collection)]
public class FunctionKeyTests
{
    [SkippableFact]
    public void F12SavesAScreenshotInTheUsersDataFolderAndFullScreenKeysDoNoHarm()
    {
        string data = Path.Combine(Path.GetTempPath(), $"ironyard-data-{Environment.ProcessId}");
        string script = Path.Combine(data, "keys.txt");
        Directory.CreateDirectory(data);
        File.WriteAllText(script, "10 tap F12\n20 down LeftAlt\n21 tap Return\n25 up LeftAlt\n30 tap F11\n");
        try
        {
            var run = GameWindow.Start(new[] { "--scene", "Showroom", "--frames", "40", "--input", script, "--prefs", Path.Combine(data, "prefs.json") },
                new Dictionary<string, string> { ["XDG_DATA_HOME"] = data });
            Assert.True(run.ExitCode == 0, run.Output);
            string folder = Path.Combine(data, "ironyard", "screenshots");
            var shots = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.png") : Array.Empty<string>();
            Assert.True(shots.Length == 1, $"screenshots in {folder}: {shots.Length}\n{run.Output}");
            Assert.True(new FileInfo(shots[0]).Length > 10_000, "the screenshot is nearly empty");
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
