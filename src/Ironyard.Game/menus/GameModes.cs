using Ironyard.Platform;

namespace Ironyard.Game.Menus;

/// <summary>
/// One level-based mode: its unlock counter, its selected level, its level scene, how many levels
/// its panel shows and where it keeps its levels' ratings.
/// </summary>
public sealed record GameMode(string Name, string UnlockCounterKey, string SelectedLevelKey, string SceneName, ModeRating Rating,
    int LevelCount = 10)
{
    public int UnlockCounter(PreferenceStore prefs) => prefs.GetInt(UnlockCounterKey);
    public int SelectedLevel(PreferenceStore prefs) => prefs.GetInt(SelectedLevelKey);

    /// <summary>
    /// The one unlock rule of every panel, launch and loader: levels 0 up to the counter are open, so
    /// a fresh save plays level 0 and continuing from the highest open level opens the next.
    /// </summary>
    public bool IsUnlocked(PreferenceStore prefs, int level) => Opens(UnlockCounter(prefs), level);

    /// <summary>The unlock rule against a counter read earlier (panels and the loading screen read theirs once).</summary>
    public static bool Opens(int counter, int level) => level >= 0 && level <= counter;

    /// <summary>The highest open level among the first <paramref name="levels"/>.</summary>
    public int HighestUnlocked(PreferenceStore prefs, int levels) => Math.Clamp(UnlockCounter(prefs), 0, Math.Max(0, levels - 1));

    /// <summary>Every one of the first <paramref name="levels"/> levels has been won and continued from.</summary>
    public bool IsFinished(PreferenceStore prefs, int levels) => UnlockCounter(prefs) >= levels;

    /// <summary>Continue on a completion screen: both keys go up by exactly one, and stay at the largest number rather than wrap.</summary>
    public void Advance(PreferenceStore prefs)
    {
        prefs.SetInt(SelectedLevelKey, OneMore(prefs.GetInt(SelectedLevelKey)));
        prefs.SetInt(UnlockCounterKey, OneMore(prefs.GetInt(UnlockCounterKey)));
    }

    private static int OneMore(int value) => value == int.MaxValue ? value : value + 1;
}

/// <summary>The four level-based modes.</summary>
public static class GameModes
{
    public const string MenuScene = "giris";

    // The dozer's parking rating keeps its keys; every other mode rates its levels under keys of its own.
    // Six parking levels for the truck, then the wheel loader's earthworks and the tow truck's recovery (scenes/dozer); its panel shows those and no more.
    public static readonly GameMode Dozer = new("dozer", "TruckLevelNum", "TruckLevelID", "dozer",
        new ModeRating(PrefKeys.StarPrefix, PrefKeys.MinutesPrefix, PrefKeys.SecondsPrefix, RatesFinishes: false), LevelCount: 8);
    // The crane yard has five levels (scenes/vinc/levels); its panel shows those and no more.
    public static readonly GameMode Crane = new("vinc", "TruckLevelNumvinc", "TruckLevelIDvinc", "vinc", OwnRating("vinc"), LevelCount: 5);
    // The forklift warehouse has five levels (scenes/forklift/levels).
    public static readonly GameMode Forklift = new("forklift", "TruckLevelNumforklift", "TruckLevelIDforklift", "forklift", OwnRating("forklift"),
        LevelCount: 5);
    // The tractor yard has seven levels (scenes/traktor/levels).
    public static readonly GameMode Tractor = new("traktor", "TruckLevelNumTraktor", "TruckLevelIDTraktor", "traktor", OwnRating("Traktor"), LevelCount: 7);

    public static readonly IReadOnlyList<GameMode> All = new[] { Dozer, Crane, Forklift, Tractor };

    public static GameMode? ForScene(string scene)
    {
        foreach (var m in All) if (m.SceneName == scene) return m;
        return null;
    }

    /// <summary>"Star", "TruckMinutes" and "TruckSeconds" with the mode's own ending, as its progress keys have.</summary>
    private static ModeRating OwnRating(string suffix) =>
        new(PrefKeys.StarPrefix + suffix, PrefKeys.MinutesPrefix + suffix, PrefKeys.SecondsPrefix + suffix, RatesFinishes: true);
}
