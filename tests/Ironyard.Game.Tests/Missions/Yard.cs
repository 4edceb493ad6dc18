using Ironyard.Game.Menus;
using Ironyard.Game.Scenes;
using Ironyard.Platform;

namespace Ironyard.Game.Tests.Missions;

/// <summary>The demo mission yard on the headless host, at a chosen level of the crane mode.</summary>
internal static class Yard
{
    public static HeadlessHost Start(int level, Action<PreferenceStore>? prefs = null)
    {
        var host = new HeadlessHost();
        GameScenes.RegisterAll(host.Engine);
        host.Engine.Prefs.SetInt(GameModes.Crane.SelectedLevelKey, level);
        prefs?.Invoke(host.Engine.Prefs);
        host.Load(MissionYardScene.Name);
        return host;
    }

    /// <summary>Clicks the on-screen control of that name, as a player's press and release over it.</summary>
    public static void Click(HeadlessHost host, string name)
    {
        host.Step();
        var at = host.Engine.FindControlCenter!(name) ?? throw new InvalidOperationException($"no control named {name} on screen");
        host.Input.SetPointer(at);
        host.Input.SetPointerButton(0, true);
        host.Step(2);
        host.Input.SetPointerButton(0, false);
        host.Step();
    }
}
