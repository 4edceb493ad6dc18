using Ironyard.Game.Menus;
using Ironyard.Game.Scenes;
using Ironyard.Game.Vehicles.Forklift;
using Ironyard.Platform;

namespace Ironyard.Bench;

/// <summary>
/// The forklift warehouse while the forklift carries a pallet: driving and turning with the forks
/// raised, the carriage and the cylinders posed every frame. Time and bytes per headless frame.
/// </summary>
public static class ForkliftBench
{
    public static void Run()
    {
        var host = new HeadlessHost();
        GameScenes.RegisterAll(host.Engine);
        host.Engine.Prefs.SetInt(GameModes.Forklift.SelectedLevelKey, 0);
        host.Load("forklift");
        host.Hold(KeyCode.W, 60);
        host.Step(120);
        host.Hold(KeyCode.R, 40);
        var drive = host.Engine.FindObjectOfType<VehicleDrive>()!;
        drive.ThrottlePress();
        drive.SteerRightPress();
        host.Engine.FindObjectOfType<Moveliftcar>()!.kaldirbuton();
        host.Step(60);

        Console.WriteLine($"forklift, carrying a pallet round a turn: {SteadyFrames.Measure(host, 2000)}");
    }
}
