using System.Diagnostics;
using Ironyard.Game.Menus;
using Ironyard.Game.Scenes;
using Ironyard.Platform;

namespace Ironyard.Bench;

/// <summary>
/// The menu scene headless: how long it takes to build (the first menu frame, a return from a level)
/// and the time and bytes of its steady frames on the main menu and on a level panel.
/// </summary>
public static class MenuBench
{
    public static void Run()
    {
        var host = new HeadlessHost();
        GameScenes.RegisterAll(host.Engine);
        host.Engine.Prefs.SetInt(PrefKeys.ProfileCreated, 1);
        var build = new double[20];
        for (int i = 0; i < build.Length; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            host.Load(GirisScene.Name);
            host.Step();
            build[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        Console.WriteLine($"menu scene built and first frame run: first {build[0]:F1} ms, then median {build.Skip(1).Order().ElementAt(9):F1} ms");

        host.StepSeconds(2f);
        Steady(host, "main menu, yard turning");
        var card = host.Engine.Ui.FindControlCenter("Settings")!.Value;
        host.Input.SetPointer(card);
        host.Input.SetPointerButton(0, true);
        host.Step(2);
        host.Input.SetPointerButton(0, false);
        host.Step(60);
        Steady(host, "settings over the scrolling backdrop");
        SceneSwitches.Run();
    }

    private static void Steady(HeadlessHost host, string what)
    {
        host.Step(120);
        Console.WriteLine($"{what}, {host.Engine.Ui.DrawList.Count} widgets: {SteadyFrames.Measure(host, 3000)}");
    }
}
