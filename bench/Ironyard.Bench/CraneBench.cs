using System.Diagnostics;
using Ironyard.Game.Scenes;
using Ironyard.Game.Vehicles.Crane;
using Ironyard.Platform;

namespace Ironyard.Bench;

/// <summary>
/// The crane-truck yard while the crane works: slewing, luffing and hoisting with a crate on the hook
/// and its slings drawn, the indicators blinking. Time and bytes per headless frame.
/// </summary>
public static class CraneBench
{
    public static void Run()
    {
        var host = new HeadlessHost();
        GameScenes.RegisterAll(host.Engine);
        host.Load("vinc");
        var power = host.Engine.FindObjectOfType<ONOFFTruckCrane>()!;
        var crane = host.Engine.FindObjectOfType<CraneController>()!;
        power.StartCrane();
        power.TurnIndicatorKey();
        host.Engine.Find("Crate1")!.GetComponent<Props>()!.bagla();
        crane.kabinsagac();
        crane.koluindir();
        crane.halatindirac();
        host.Step(300);

        Console.WriteLine($"vinc, crane working with a load: {SteadyFrames.Measure(host, 2000)}");
    }
}
