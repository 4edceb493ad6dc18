using System.Numerics;
using Ironyard.Game.Menus;
using Ironyard.Game.Scenes;
using Ironyard.Platform;

namespace Ironyard.EndToEnd.Tests.Rendering;

/// <summary>
/// The crane yard as it opens, drawn at the default quality and again at low quality (no shadows),
/// both replayed by the same empty script so the two frames match: the crate's shadow must darken
/// the ground beside it where the opening camera sees it, not fall hidden behind the crate.
/// </summary>
[Collection(GameWindow.Collection)]
public class YardShadowTests
{
    private const int Frames = 240;

    private static Screenshot Shot(int? quality)
    {
        string dir = Directory.CreateTempSubdirectory("ironyard-shadow-").FullName;
        try
        {
            string prefs = Path.Combine(dir, "prefs.json"), script = Path.Combine(dir, "still.input"), shot = Path.Combine(dir, "shot.png");
            File.WriteAllText(script, "");
            if (quality is int q)
            {
                var store = new PreferenceStore(prefs, new Log());
                store.SetInt(PrefKeys.Quality, q);
                store.Flush();
            }
            var run = GameWindow.Start(new[] { "--scene", "vinc", "--prefs", prefs, "--input", script, "--frames", $"{Frames}",
                "--width", "1280", "--height", "720", "--screenshot", shot });
            Assert.True(run.ExitCode == 0 && File.Exists(shot), $"the game did not save its screenshot (exit {run.ExitCode}):\n{run.Output}");
            return new Screenshot(shot);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [SkippableFact]
    public void TheCratesShadowDarkensTheGroundBesideItAtTheDefaultQuality()
    {
        var shaded = Shot(quality: null);
        var plain = Shot(quality: 0);

        var host = new HeadlessHost(new EngineOptions { ScreenWidth = 1280, ScreenHeight = 720, RandomSeed = 1 });
        GameScenes.RegisterAll(host.Engine);
        host.Load("vinc");
        host.Step(Frames);
        var engine = host.Engine;
        Vector3 crate = engine.Find("Crate1")!.Transform.Position;
        Vector3 sun = engine.Rendering.SunDirection;
        // Half the crate's width and a third of a metre on, toward where the sunlight goes.
        Vector3 beside = new Vector3(crate.X, 0.02f, crate.Z) + Vector3.Normalize(new Vector3(sun.X, 0, sun.Z)) * 0.95f;
        Vector3 p = engine.Rendering.MainCamera!.WorldToScreenPoint(beside);
        Assert.True(p.Z > 0, "the ground beside the crate is behind the camera");
        var pixel = new Vector2(p.X, p.Y);

        float withShadows = shaded.Brightness(pixel), without = plain.Brightness(pixel);
        Assert.True(withShadows < without * 0.8f, $"ground beside the crate at {pixel}: {withShadows:F2} with shadows, {without:F2} without");
    }
}
