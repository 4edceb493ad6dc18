using System.Diagnostics;
using Ironyard.Game.Menus;
using Ironyard.Game.Scenes;
using Ironyard.Platform;

namespace Ironyard.Bench;

/// <summary>
/// The dozer yard: how long entering it takes, the first build and the second one the chase
/// camera's "Loaded" handshake asks for at the end of the first frame; then a headless frame of
/// level 0 with the truck driving through its course.
/// </summary>
public static class DozerBench
{
    public static void Run()
    {
        for (int round = 0; round < 3; round++)
        {
            var host = new HeadlessHost();
            GameScenes.RegisterAll(host.Engine);
            host.Engine.Prefs.SetInt(GameModes.Dozer.SelectedLevelKey, 0);
            var sw = Stopwatch.StartNew();
            host.Load("dozer");
            double first = sw.Elapsed.TotalMilliseconds;
            sw.Restart();
            host.Step();
            double second = sw.Elapsed.TotalMilliseconds;
            Console.WriteLine($"dozer entry {round}: first build {first:F1} ms, first frame with the second build {second:F1} ms (loads {host.Engine.Scenes.LoadCount})");
            if (round < 2) continue;

            host.Input.Press(KeyCode.W);
            host.Step(120);
            Console.WriteLine($"dozer level 0, truck driving: {SteadyFrames.Measure(host, 1200)}");
        }
    }
}
