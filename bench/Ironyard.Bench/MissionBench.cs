using System.Diagnostics;
using Ironyard.Game.Menus;
using Ironyard.Game.Scenes;
using Ironyard.Platform;

namespace Ironyard.Bench;

/// <summary>
/// The mission yard's parking level headless: time and bytes per frame while the pusher drives
/// with the level clock and elapsed timer running, and while it stands in the bay counting down.
/// </summary>
public static class MissionBench
{
    public static void Run()
    {
        var host = new HeadlessHost();
        GameScenes.RegisterAll(host.Engine);
        host.Engine.Prefs.SetInt(GameModes.Crane.SelectedLevelKey, 1);
        host.Load(MissionYardScene.Name);
        host.Step(60);

        host.Input.SetKey(KeyCode.W, true);
        host.Step(20);
        Measure(host, "driving, clock running", 120);
        host.Input.SetKey(KeyCode.W, false);
        host.Step(12);
        Measure(host, "parked, counting down", 200);
    }

    private static void Measure(HeadlessHost host, string what, int frames)
    {
        Console.WriteLine($"mission yard, {what}: {SteadyFrames.Measure(host, frames)}");
    }
}
