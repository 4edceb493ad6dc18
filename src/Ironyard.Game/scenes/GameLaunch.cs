using Ironyard.Game.Menus;
using Ironyard.Platform;

namespace Ironyard.Game.Scenes;

/// <summary>Starting the game straight into a level from the command line.</summary>
public static class GameLaunch
{
    /// <summary>
    /// Why the level cannot be started in that scene (not a level of the mode, or above its unlock
    /// rule, as the level panel would refuse it), or null when it can.
    /// </summary>
    public static string? Refusal(Engine engine, string scene, int level)
    {
        var mode = GameModes.ForScene(scene);
        if (mode == null) return null;
        if (level < 0 || level >= mode.LevelCount)
            return $"{scene} has levels 0 to {mode.LevelCount - 1}, not {level}";
        if (!mode.IsUnlocked(engine.Prefs, level))
            return $"level {level} of {scene} is locked: the saved progress opens levels 0 to {mode.HighestUnlocked(engine.Prefs, mode.LevelCount)}";
        return null;
    }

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
