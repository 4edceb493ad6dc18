using Ironyard.Game.Menus;
using Ironyard.Game.Scenes;
using Ironyard.Platform;

namespace Ironyard.Game.Tests;

/// <summary>
/// The one way a game test starts the game's scenes on the headless host, plays a story script
/// and presses on-screen controls by name.
/// </summary>
internal static class GameRun
{
    /// <summary>Every scene registered, the prefs prepared, then the scene loaded.</summary>
    public static HeadlessHost Start(string scene, Action<PreferenceStore>? prefs = null, EngineOptions? options = null)
    {
        var host = new HeadlessHost(options);
        GameScenes.RegisterAll(host.Engine);
        prefs?.Invoke(host.Engine.Prefs);
        host.Load(scene);
        return host;
    }

    /// <summary>A mode's level scene with that level selected.</summary>
    public static HeadlessHost StartLevel(GameMode mode, int level, Action<PreferenceStore>? prefs = null) =>
        Start(mode.SceneName, p =>
        {
            p.SetInt(mode.SelectedLevelKey, level);
            prefs?.Invoke(p);
        });

    /// <summary>A story script of tests/Ironyard.EndToEnd.Tests/scripts, by file name.</summary>
    public static string ScriptPath(string file)
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Ironyard.slnx"))) dir = dir.Parent;
        return Path.Combine(dir!.FullName, "tests", "Ironyard.EndToEnd.Tests", "scripts", file);
    }

    /// <summary>Plays the story script from the current frame on.</summary>
    public static HeadlessHost Play(this HeadlessHost host, string scriptFile)
    {
        host.Script = InputScript.Load(ScriptPath(scriptFile));
        return host;
    }

    /// <summary>Runs until that frame of the game (frames count from the start of the host).</summary>
    public static void StepTo(this HeadlessHost host, int frame) => host.Step(Math.Max(0, frame - (int)host.Frame));

    /// <summary>Presses and lets go over the named control, as a tap of the mouse.</summary>
    public static void Click(this HeadlessHost host, string name) => host.HoldControl(name, InputScript.TapFrames);

    /// <summary>Presses on the named control and lets go that many frames later.</summary>
    public static void HoldControl(this HeadlessHost host, string name, int frames)
    {
        host.Step();
        var at = host.Engine.Ui.FindControlCenter(name) ?? throw new Xunit.Sdk.XunitException($"no control named {name} on screen");
        host.Input.SetPointer(at);
        host.Input.SetPointerButton(0, true);
        host.Step(frames);
        host.Input.SetPointerButton(0, false);
        host.Step();
    }
}
