/*
 * Compares two windowed runs of one scene, with and without F3, by counting debug-coloured pixels
 * where the truck should appear. That place comes from a third, headless run in this process:
 * TruckOnScreen finds the truck's collider there and projects it through the active camera. Shot
 * makes the pictures and DebugPixels counts inside the rectangle. The method holds only while the
 * headless scene and the window agree on frame count and screen size.
 */
using System.Numerics;
using Ironyard.Game.Scenes;
using Ironyard.Platform;

namespace Ironyard.EndToEnd.Tests.Rendering;

/// <summary>F3's collider view is drawn through the scene's own camera, so the outlines sit on what the player sees.</summary>
[Collection(GameWindow.Collection)]
public class PhysicsDebugDrawTests
{
    /// <summary>
    /// Used for both the window and the headless host, so the truck has had the same time to settle
    /// or move in each.
    /// </summary>
    private const int Frames = 60;

    [SkippableFact]
    public void TheTrucksOutlineIsDrawnWhereTheYardCameraShowsTheTruck()
    {
        var truck = TruckOnScreen();
        int withF3 = DebugPixels(Shot("10 tap F3\n"), truck);
        int without = DebugPixels(Shot(""), truck);
        // The run without F3 gives the number of scene pixels that happen to match a debug colour;
        // the outline must add more than 40 to it.
        Assert.True(withF3 > without + 40, $"outline pixels over the truck: {withF3} with F3, {without} without");
    }

    /// <summary>The screen rectangle of the truck's hull collider, from the same scene built headless after the same frames.</summary>
    private static (Vector2 Min, Vector2 Max) TruckOnScreen()
    {
        using var host = new HeadlessHost(new EngineOptions { ScreenWidth = 1280, ScreenHeight = 720, RandomSeed = 1 });
        GameScenes.RegisterAll(host.Engine);
        host.Load("vinc");
        host.Step(Frames);
        var camera = host.Engine.Rendering.ActiveCamera!;
        var debug = host.Engine.Physics.DebugView;
        Vector3 truck = host.Engine.Find("Truck")!.Transform.Position;
        ColliderOutline hull = default;
        float best = float.MaxValue;
        for (int i = 0; i < debug.ColliderCount; i++)
        {
            // Leaves only boxes that are neither still nor triggers; the one centred nearest the
            // truck's position is taken as its hull.
            if (!debug.TryGetCollider(i, out var o) || o.Shape != OutlineShape.Box || o.State is OutlineState.Still or OutlineState.Trigger) continue;
            float d = Vector3.Distance(o.Position, truck);
            if (d < best) (best, hull) = (d, o);
        }
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        for (int corner = 0; corner < 8; corner++)
        {
            // The three bits of corner choose the signs of x, y and z: corner 5 (binary 101) gives
            // (1, -1, 1), so 0 to 7 visit all eight corners.
            var local = hull.Size / 2 * new Vector3((corner & 1) == 0 ? -1 : 1, (corner & 2) == 0 ? -1 : 1, (corner & 4) == 0 ? -1 : 1);
            Vector3 p = camera.WorldToScreenPoint(hull.Position + Vector3.Transform(local, hull.Rotation));
            Assert.True(p.Z > 0, "the truck is in front of the yard's camera");
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        return (min, max);
    }

    private static Screenshot Shot(string script)
    {
        string dir = Directory.CreateTempSubdirectory("ironyard-f3-").FullName;
        try
        {
            string input = Path.Combine(dir, "keys.input"), path = Path.Combine(dir, "f3.png");
            File.WriteAllText(input, script);
            var run = GameWindow.Start(new[] { "--scene", "vinc", "--frames", Frames.ToString(), "--input", input, "--screenshot", path,
                "--prefs", Path.Combine(dir, "prefs.json") });
            Assert.True(run.ExitCode == 0 && File.Exists(path), run.Output);
            // Screenshot reads every pixel in its constructor, so the folder can be deleted as
            // soon as this returns.
            return new Screenshot(path);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    private static int DebugPixels(Screenshot shot, (Vector2 Min, Vector2 Max) area)
    {
        Color[] palette = [DebugPalette.Still, DebugPalette.Moving, DebugPalette.Asleep, DebugPalette.Trigger, DebugPalette.WheelRay, DebugPalette.WheelReach];
        int count = 0;
        for (int y = (int)area.Min.Y; y <= (int)area.Max.Y; y++)
            for (int x = (int)area.Min.X; x <= (int)area.Max.X; x++)
            {
                var p = shot.At(x, y);
                // The break counts a pixel once even if it matches several palette colours. The
                // tolerance of 0.02 is about five steps of 255 per channel.
                foreach (var c in palette)
                    if (MathF.Abs(p.X - c.R) < 0.02f && MathF.Abs(p.Y - c.G) < 0.02f && MathF.Abs(p.Z - c.B) < 0.02f) { count++; break; }
            }
        return count;
    }
}
