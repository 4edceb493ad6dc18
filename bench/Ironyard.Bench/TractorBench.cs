using Ironyard.Game.Scenes;
using Ironyard.Game.Vehicles.Tractor;
using Ironyard.Platform;

namespace Ironyard.Bench;

/// <summary>
/// The tractor yard at work: the engine running, the loader on with the bale forks, the tractor
/// driving with its arm rising; then the backhoe fitted and worked while the tractor stands, its
/// ladle swinging free; then the rock level's run, from the bucket driving into the heap to the
/// tractor at the pit's wall. Time and bytes per headless frame.
/// </summary>
public static class TractorBench
{
    public static void Run()
    {
        var host = new HeadlessHost();
        GameScenes.RegisterAll(host.Engine);
        host.Load("traktor");
        var tractor = host.Engine.FindObjectOfType<Tractor_01>()!;
        tractor.EngineKey();
        host.Step(60);
        tractor.LoaderCap();
        host.Input.Press(KeyCode.W);
        host.Input.Press(TractorKeyLayout.Arm);
        host.Input.Press(TractorKeyLayout.Up);
        host.Step(120);
        Console.WriteLine($"traktor, driving with the loader rising: {SteadyFrames.Measure(host, 1000)}");

        host.Input.ReleaseAll();
        host.Step(120);
        tractor.LoaderCap();
        tractor.LoaderBack_B();
        host.Input.Press(TractorKeyLayout.Swing);
        host.Input.Press(TractorKeyLayout.Boom);
        host.Input.Press(TractorKeyLayout.Down);
        host.Step(60);
        Console.WriteLine($"traktor, backhoe working: {SteadyFrames.Measure(host, 1000)}");
        RockLevel();
    }

    private static void RockLevel()
    {
        var host = new HeadlessHost();
        GameScenes.RegisterAll(host.Engine);
        int level = Ironyard.Game.Scenes.Traktor.Levels.TraktorLevels.All.Count - 1;
        host.Engine.Prefs.SetInt(Ironyard.Game.Menus.GameModes.Tractor.SelectedLevelKey, level);
        host.Engine.Prefs.SetInt(Ironyard.Game.Menus.GameModes.Tractor.UnlockCounterKey, level);
        host.Load("traktor");
        host.Script = InputScript.Load(ScriptPath("traktor-level6.input"));
        // The measured frames (after the settling and the untimed pass) carry the rocks from the heap
        // to the pit, ending before the level's finish at about frame 2750.
        host.Step(700);
        Console.WriteLine($"traktor, rock level from the heap to the pit: {SteadyFrames.Measure(host, 800)}");
    }

    private static string ScriptPath(string file)
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Ironyard.slnx"))) dir = dir.Parent;
        return Path.Combine(dir!.FullName, "tests", "Ironyard.EndToEnd.Tests", "scripts", file);
    }
}
