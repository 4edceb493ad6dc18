using Ironyard.Platform;

namespace Ironyard.Game.Scenes;

/// <summary>Starting the game straight into a level from the command line.</summary>
public static class GameLaunch
{
    /// <summary>The preference key that holds the selected level of each level scene.</summary>
    private static readonly Dictionary<string, string> SelectedLevelKeys = new();

    public static void RegisterLevelScene(string scene, string selectedLevelKey) => SelectedLevelKeys[scene] = selectedLevelKey;

    public static void SelectLevel(Engine engine, string scene, int level)
    {
        if (!SelectedLevelKeys.TryGetValue(scene, out var key))
        {
            engine.Log.Warning($"scene {scene} has no levels; --level {level} is ignored");
            return;
        }
        engine.Prefs.SetInt(key, level);
    }
}
