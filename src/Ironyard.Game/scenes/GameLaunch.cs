using Ironyard.Game.Menus;
using Ironyard.Platform;

namespace Ironyard.Game.Scenes;

/// <summary>Starting the game straight into a level from the command line.</summary>
public static class GameLaunch
{
    /// <summary>Writes the mode's selected level, as the level panel would, before its scene loads.</summary>
    public static void SelectLevel(Engine engine, string scene, int level)
    {
        var mode = GameModes.ForScene(scene);
        if (mode == null)
        {
            engine.Log.Warning($"scene {scene} has no levels; --level {level} is ignored");
            return;
        }
        engine.Prefs.SetInt(mode.SelectedLevelKey, level);
    }
}
