using Ironyard.Platform;

namespace Ironyard.Game.Menus.Loaders;

/// <summary>
/// Switches on the one level object of the mode's selected level and every other one off, when the
/// level scene is built. A selected level with no object (played past the last level, or a bad
/// stored index) shows the mode-complete panel instead of an empty scene.
/// </summary>
public abstract class ModeLevelLoader : Behaviour
{
    /// <summary>The scene's level objects, by level index.</summary>
    public List<SceneObject> Levels = new();
    /// <summary>Shown when the selected level has no object: the way back to the menu.</summary>
    public SceneObject? ModeCompletePanel;

    public abstract GameMode Mode { get; }

    /// <summary>The level shown, or -1 when the mode-complete panel is.</summary>
    public int ShownLevel { get; private set; } = -1;

    protected override void OnCreate()
    {
        foreach (var level in Levels) level?.SetActive(false);
        int selected = Mode.SelectedLevel(Prefs);
        if (selected >= 0 && selected < Levels.Count && Levels[selected] != null)
        {
            ShownLevel = selected;
            Levels[selected].SetActive(true);
            return;
        }
        Log.Warning($"{Mode.Name} has no level {selected}; showing the mode complete panel");
        ModeCompletePanel?.SetActive(true);
    }
}
