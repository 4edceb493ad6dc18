using System.Diagnostics;
using System.Numerics;
using Ironyard.Game.Scenes;
using Ironyard.Platform;

namespace Ironyard.Bench;

/// <summary>The Widgets scene headless: time and bytes per frame of layout and pointer routing.</summary>
public static class UiBench
{
    public static void Run()
    {
        var host = new HeadlessHost();
        GameScenes.RegisterAll(host.Engine);
        host.Load(GameScenes.Widgets);
        // Hold the throttle pad down while the pointer sweeps the screen, so hover and drag run every frame.
        var throttle = host.Engine.Ui.FindControlCenter("Throttle")!.Value;
        host.Input.SetPointer(throttle);
        host.Input.SetPointerButton(0, true);
        host.Step(300);
        int widgets = host.Engine.Ui.DrawList.Count;

        const int frames = 3000;
        var stats = SteadyFrames.Measure(host, frames, i =>
        {
            float t = i / (float)frames;
            host.Input.SetPointer(new Vector2(640 + 600 * MathF.Cos(t * 40), 360 + 340 * MathF.Sin(t * 40)));
        });
        Console.WriteLine($"Widgets scene, {widgets} widgets, pad held, pointer sweeping: {stats}");
    }
}
