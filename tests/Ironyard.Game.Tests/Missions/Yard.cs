using Ironyard.Game.Menus;
using Ironyard.Game.Scenes;
using Ironyard.Platform;

namespace Ironyard.Game.Tests.Missions;

/// <summary>The demo mission yard on the headless host, at a chosen level of the crane mode.</summary>
internal static class Yard
{
    public static HeadlessHost Start(int level, Action<PreferenceStore>? prefs = null) =>
        GameRun.Start(MissionYardScene.Name, p =>
        {
            p.SetInt(GameModes.Crane.SelectedLevelKey, level);
            prefs?.Invoke(p);
        });

    public static void Click(HeadlessHost host, string name) => host.Click(name);
}
