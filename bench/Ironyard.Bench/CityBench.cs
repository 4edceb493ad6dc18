using System.Diagnostics;
using Ironyard.Game.Scenes;
using Ironyard.Game.Scenes.City;
using Ironyard.Platform;

namespace Ironyard.Bench;

/// <summary>
/// The city by day: its build, then a headless frame with every car, bicycle and pedestrian
/// living, the crossings cycling and the truck standing on the avenue.
/// </summary>
public static class CityBench
{
    public static void Run()
    {
        var host = new HeadlessHost();
        GameScenes.RegisterAll(host.Engine);
        var sw = Stopwatch.StartNew();
        host.Load(DayScene.Name);
        host.Step(2);
        Console.WriteLine($"Day_Scene build with its second load: {sw.Elapsed.TotalMilliseconds:F1} ms");
        int cars = host.Engine.FindObjectsOfType<LaneAgent>().Length, walkers = host.Engine.FindObjectsOfType<Passersby>().Length;
        host.Step(300);
        Console.WriteLine($"Day_Scene, {cars} lane agents and {walkers} pedestrians: {SteadyFrames.Measure(host, 1800)}");
    }
}
