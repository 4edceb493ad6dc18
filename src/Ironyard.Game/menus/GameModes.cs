using Ironyard.Platform;

namespace Ironyard.Game.Menus;

/// <summary>One level-based mode: its unlock counter, its selected level, its level scene and how many levels its panel shows.</summary>
public sealed record GameMode(string Name, string UnlockCounterKey, string SelectedLevelKey, string SceneName, int LevelCount = 10)
{
    public int UnlockCounter(PreferenceStore prefs) => prefs.GetInt(UnlockCounterKey);
    public int SelectedLevel(PreferenceStore prefs) => prefs.GetInt(SelectedLevelKey);

    /// <summary>The forklift, crane and tractor panels take a level below the counter.</summary>
    public bool PanelAccepts(PreferenceStore prefs, int level) => level < UnlockCounter(prefs);

    /// <summary>The dozer panel and every launch from the loading screen take a level up to the counter.</summary>
    public bool LaunchAccepts(PreferenceStore prefs, int level) => level <= UnlockCounter(prefs);

    /// <summary>Continue on a completion screen: both keys go up by exactly one.</summary>
    public void Advance(PreferenceStore prefs)
    {
        prefs.SetInt(SelectedLevelKey, prefs.GetInt(SelectedLevelKey) + 1);
        prefs.SetInt(UnlockCounterKey, prefs.GetInt(UnlockCounterKey) + 1);
    }
}

/// <summary>The four level-based modes.</summary>
public static class GameModes
{
    public const string MenuScene = "giris";

    public static readonly GameMode Dozer = new("dozer", "TruckLevelNum", "TruckLevelID", "dozer");
    // The crane yard has five levels (scenes/vinc/levels); its panel shows those and no more.
    public static readonly GameMode Crane = new("vinc", "TruckLevelNumvinc", "TruckLevelIDvinc", "vinc", LevelCount: 5);
    public static readonly GameMode Forklift = new("forklift", "TruckLevelNumforklift", "TruckLevelIDforklift", "forklift");
    public static readonly GameMode Tractor = new("traktor", "TruckLevelNumTraktor", "TruckLevelIDTraktor", "traktor");

    public static readonly IReadOnlyList<GameMode> All = new[] { Dozer, Crane, Forklift, Tractor };

    public static GameMode? ForScene(string scene)
    {
        foreach (var m in All) if (m.SceneName == scene) return m;
        return null;
    }
}
