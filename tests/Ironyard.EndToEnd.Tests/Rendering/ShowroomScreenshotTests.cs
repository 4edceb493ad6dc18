/*
 * Checks light, shadow, lamps and a cable in one saved picture of the Showroom. Shown runs the
 * game once and also builds the scene headless; PixelOf uses that scene's camera to turn a world
 * position into a pixel, and the tests sample the picture there. Both sides must keep the 1280 by
 * 720 size, or the pixels would no longer correspond. Brightness checks compare two places in the
 * same picture, so they do not depend on an exact colour.
 */
using System.Numerics;
using Ironyard.Game.Content;
using Ironyard.Game.Scenes;
using Ironyard.Platform;

namespace Ironyard.EndToEnd.Tests.Rendering;

/// <summary>
/// The Showroom drawn in a real window and saved: what its screenshot shows is checked where the
/// camera puts the things built there (the same scene, built headless, gives their pixels).
/// </summary>
[Collection(GameWindow.Collection)]
public class ShowroomScreenshotTests
{
    /// <summary>
    /// Lazy runs this once for the whole class. It also keeps an exception, so a skip for want of
    /// an X server or a failed run is repeated by each test without starting the game again.
    /// </summary>
    private static readonly Lazy<(Screenshot shot, Engine scene)> Shown = new(() =>
    {
        string path = Path.Combine(Path.GetTempPath(), $"ironyard-showroom-{Environment.ProcessId}.png");
        var run = GameWindow.Start(new[] { "--scene", ShowroomScene.Name, "--frames", "120", "--width", "1280", "--height", "720", "--screenshot", path });
        Assert.True(run.ExitCode == 0 && File.Exists(path), $"the game did not save its screenshot (exit {run.ExitCode}):\n{run.Output}");
        var shot = new Screenshot(path);
        File.Delete(path);

        var host = new HeadlessHost(new EngineOptions { ScreenWidth = 1280, ScreenHeight = 720, RandomSeed = 1 });
        GameScenes.RegisterAll(host.Engine);
        host.Load(ShowroomScene.Name);
        // Two steps here against 120 frames in the window: the positions compared must therefore
        // be ones that do not move with time.
        host.Step(2);
        return (shot, host.Engine);
    });

    private static Vector2 PixelOf(Vector3 world)
    {
        var camera = Shown.Value.scene.Rendering.MainCamera!;
        Vector3 p = camera.WorldToScreenPoint(world);
        Assert.True(p.Z > 0, $"{world} is behind the camera");
        return new Vector2(p.X, p.Y);
    }

    [SkippableFact]
    public void TheScreenshotIsTheWindowsSize()
    {
        var shot = Shown.Value.shot;
        Assert.Equal((1280, 720), (shot.Width, shot.Height));
    }

    [SkippableFact]
    public void AFaceTurnedToTheSunIsBrighterThanItsShadedSide()
    {
        var shot = Shown.Value.shot;
        Vector3 cube = ShowroomScene.LightingCubePosition;
        float half = ShowroomScene.LightingCubeSize / 2;
        // Half the cube's size up from its centre is the middle of the top face; the same distance
        // along x is the middle of a side.
        float top = shot.Brightness(PixelOf(cube + new Vector3(0, half, 0)));
        float shaded = shot.Brightness(PixelOf(cube + new Vector3(half, 0, 0)));
        Assert.True(top > shaded + 0.15f, $"sunlit top {top:F2}, shaded side {shaded:F2}");
    }

    [SkippableFact]
    public void TheCubeShadowsTheFloorOnTheSideAwayFromTheSun()
    {
        var (shot, scene) = Shown.Value;
        Vector3 cube = ShowroomScene.LightingCubePosition;
        float half = ShowroomScene.LightingCubeSize / 2;
        Vector3 sun = scene.Rendering.SunDirection;
        // SunDirection points the way the light travels. Flattened and normalised, it leads from
        // the cube's centre to half a metre beyond its half width, so adding it lands in the
        // shadow and subtracting it lands on the sunlit side.
        Vector3 along = Vector3.Normalize(new Vector3(sun.X, 0, sun.Z)) * (half + 0.5f);
        Vector3 floor = new(cube.X, 0.01f, cube.Z);
        float shadowed = shot.Brightness(PixelOf(floor + along));
        float sunlit = shot.Brightness(PixelOf(floor - along));
        Assert.True(shadowed < sunlit * 0.75f, $"floor behind the cube {shadowed:F2}, in front of it {sunlit:F2}");
    }

    [SkippableFact]
    public void AGlowingLampIsBrighterThanItsSwitchedOffTwin()
    {
        var shot = Shown.Value.shot;
        float lit = shot.Brightness(PixelOf(ShowroomScene.LitLampPosition + LampPostModel.GlassOffset));
        float unlit = shot.Brightness(PixelOf(ShowroomScene.UnlitLampPosition + LampPostModel.GlassOffset));
        Assert.True(lit > unlit + 0.3f, $"glowing {lit:F2}, switched off {unlit:F2}");
    }

    [SkippableFact]
    public void ACableIsDrawnInItsColourWhereItsPointsAre()
    {
        var (shot, scene) = Shown.Value;
        var cable = scene.Find("LampCable")!.GetComponent<LineRenderer>()!;
        // Red must lead green by 0.1 and blue by 0.25: (0.9, 0.5, 0.1) passes, while any grey
        // fails because its channels are equal.
        static bool Orange(Vector3 c) => c.X > c.Y + 0.1f && c.X > c.Z + 0.25f;
        // The ends meet the lamp posts; every point between must show the cable.
        for (int i = 1; i < cable.PositionCount - 1; i++)
        {
            Vector3 p = cable.GetWorldPosition(i);
            Assert.True(shot.AnyNear(PixelOf(p), 1, Orange), $"cable point {i} at {PixelOf(p)} is {shot.At((int)PixelOf(p).X, (int)PixelOf(p).Y)}");
            // Guards against an orange background, which would let the check above pass with no
            // cable drawn.
            Assert.False(shot.AnyNear(PixelOf(p + new Vector3(0, 0.5f, 0)), 1, Orange), $"cable colour half a metre above point {i}");
        }
    }
}
