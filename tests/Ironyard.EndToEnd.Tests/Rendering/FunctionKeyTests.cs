/*
 * Plays short key scripts into a real game window and judges the function keys by what the game
 * leaves behind: a saved file, or the colour of a pixel. GameWindow.Start runs the game and skips
 * the test where no X server can be had. Each test works in a temporary folder of its own, deleted
 * in a finally block even when an assertion fails.
 */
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
        // Each line begins with its frame. LeftAlt is held from 20 to 25, so the Return at 21
        // arrives as Alt+Return; F11 follows at 30, leaving ten of the 40 frames to run on
        // afterwards.
        File.WriteAllText(script, "10 tap F12\n20 down LeftAlt\n21 tap Return\n25 up LeftAlt\n30 tap F11\n");
        try
        {
            // XDG_DATA_HOME points into the test's folder, so the count of exactly one PNG cannot
            // be upset by screenshots already in the user's own data folder.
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

    [SkippableFact]
    public void F2ShowsTheFrameTimeOverlayInTheBottomLeftCorner()
    {
        string dir = Directory.CreateTempSubdirectory("ironyard-overlay-").FullName;
        try
        {
            string script = Path.Combine(dir, "f2.txt");
            File.WriteAllText(script, "5 tap F2\n");
            Screenshot Shot(string name, params string[] extra)
            {
                string path = Path.Combine(dir, name);
                var run = GameWindow.Start(new[] { "--scene", "Yard", "--frames", "30", "--fps", "0", "--screenshot", path, "--prefs", Path.Combine(dir, "prefs.json") }.Concat(extra).ToArray());
                Assert.True(run.ExitCode == 0 && File.Exists(path), run.Output);
                return new Screenshot(path);
            }
            var plain = Shot("plain.png");
            var shown = Shot("overlay.png", "--input", script);

            // Right of the first line's figures, inside the panel: the panel's dark steel over the world.
            var panel = new System.Numerics.Vector3(0x2A, 0x31, 0x39) / 255f;
            // Row 520, counted from the top of a picture 720 high.
            var at = shown.At(280, 720 - 200);
            Assert.True(System.Numerics.Vector3.Distance(at, panel) < 0.06f, $"overlay pixel {at}, panel {panel}");
            // The same pixel without F2 must differ, or the match above would prove nothing.
            Assert.True(System.Numerics.Vector3.Distance(plain.At(280, 720 - 200), panel) > 0.06f, "without F2 the corner shows the panel colour already");
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
