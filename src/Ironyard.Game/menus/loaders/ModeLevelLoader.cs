using Ironyard.Platform;

namespace Ironyard.Game.Menus.Loaders;

/// <summary>
/// Switches on the one level object of the mode's selected level and every other one off, when the
/// level scene is built. Past the last level, once the player has won and continued from every level,
/// the mode-complete panel shows instead. A stored level that cannot be played (negative, or past
/// the last while levels are still to win) plays the highest unlocked level, says so, and keeps it
/// as the selected level so that continuing goes on from there.
/// </summary>
public abstract class ModeLevelLoader : Behaviour
{
    /// <summary>The scene's level objects, by level index.</summary>
    public List<SceneObject> Levels = new();
    /// <summary>Shown when every level is done: the way back to the menu.</summary>
    public SceneObject? ModeCompletePanel;

    public abstract GameMode Mode { get; }

    /// <summary>The level shown, or -1 when the mode-complete panel is.</summary>
    public int ShownLevel { get; private set; } = -1;

    protected override void OnCreate()
    {
        foreach (var level in Levels) level?.SetActive(false);
        int selected = Mode.SelectedLevel(Prefs);
        if (Playable(selected))
        {
            Show(selected);
            return;
        }
        if (selected >= Levels.Count && Mode.IsFinished(Prefs, Levels.Count))
        {
            Log.Info($"{Mode.Name}: every level is done");
            ModeCompletePanel?.SetActive(true);
            return;
        }
        int fallback = Mode.HighestUnlocked(Prefs, Levels.Count);
        if (!Playable(fallback))
        {
            Log.Warning($"{Mode.Name} has no level to play");
            ModeCompletePanel?.SetActive(true);
            return;
        }
        Log.ShowNotice($"The saved level cannot be played; playing level {fallback + 1}, the highest unlocked.");
        Prefs.SetInt(Mode.SelectedLevelKey, fallback);
        Show(fallback);
    }

    private bool Playable(int level) => level >= 0 && level < Levels.Count && Levels[level] != null;

    private void Show(int level)
    {
        ShownLevel = level;
        Levels[level].SetActive(true);
    }
}
