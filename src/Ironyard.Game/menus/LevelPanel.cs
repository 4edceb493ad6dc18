using Ironyard.Platform;

namespace Ironyard.Game.Menus;

/// <summary>
/// A mode's level panel: when it first appears it hides the locks of the unlocked levels and shows
/// each level's best time and stars from the mode's own rating; its level buttons offer a level,
/// its play button records it. The four panels differ only in their mode and their logs.
/// </summary>
public abstract class LevelPanel : Behaviour
{
    /// <summary>What a level of a mode rated by its fastest finish shows before its first finish.</summary>
    public const string NoTime = "--:--";

    /// <summary>The lock overlay of each level button, in level order.</summary>
    public SceneObject[] Locks = [];
    /// <summary>The mode's unlock counter, read when the panel appears.</summary>
    public int temp;
    public SceneObject[] star1Level = [];
    public SceneObject[] star2Level = [];
    public SceneObject[] star3Level = [];
    /// <summary>Best-time label of each level; its length is the number of levels shown.</summary>
    public Label[] bestTime = [];
    /// <summary>The last level accepted; when the panel appears, the mode's selected level if it is open, else the highest open one.</summary>
    public int tempID;

    /// <summary>Called when the panel has read the store and whenever it takes a level, so its view can show the choice.</summary>
    public Action? Changed;

    public abstract GameMode Mode { get; }

    protected virtual void LogCreated(int counter) => Log.Info("suanki level" + counter);

    protected virtual void LogSelected(int id) { }

    protected override void OnCreate()
    {
        LogCreated(Mode.UnlockCounter(Prefs));
        temp = Mode.UnlockCounter(Prefs);
        // A lock shows exactly on the levels the panel refuses.
        for (int i = 0; i < Locks.Length; i++)
            if (GameMode.Opens(temp, i)) Locks[i]?.SetActive(false);
        var rating = Mode.Rating;
        for (int i = 0; i < bestTime.Length; i++)
        {
            if (bestTime[i] != null)
                bestTime[i].Text = rating.RatesFinishes && !rating.HasBestTime(Prefs, i)
                    ? NoTime
                    : BestTimeText(Prefs.GetFloat(rating.Minutes(i)), Prefs.GetFloat(rating.Seconds(i)));
            ShowStars(i, rating.StarsOf(Prefs, i));
        }
        // PLAY goes on with the level the player is at, not back to level 0.
        int levels = Math.Max(Locks.Length, bestTime.Length);
        int selected = Mode.SelectedLevel(Prefs);
        tempID = GameMode.Opens(temp, selected) && (levels == 0 || selected < levels) ? selected : Math.Clamp(temp, 0, Math.Max(0, levels - 1));
        Changed?.Invoke();
    }

    public void SelectLevel(int id)
    {
        LogSelected(id);
        if (!GameMode.Opens(temp, id)) return;
        tempID = id;
        Prefs.SetInt(Mode.SelectedLevelKey, id);
        Changed?.Invoke();
    }

    public void SelectLevelNow() => Prefs.SetInt(Mode.SelectedLevelKey, tempID);

    /// <summary>"MM:SS", each part whole and two digits at least; a level never played reads 00:00.</summary>
    public static string BestTimeText(float minutes, float seconds) => TwoDigits(minutes) + ":" + TwoDigits(seconds);

    private static string TwoDigits(float value)
    {
        int whole = float.IsFinite(value) ? (int)MathF.Floor(Math.Clamp(value, 0f, 99999f)) : 0;
        return whole < 10 ? "0" + whole : whole.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>0 to 3 stars shows that many; any other value leaves the stars as they are.</summary>
    private void ShowStars(int level, int stars)
    {
        if (stars is < 0 or > 3) return;
        SetStar(star1Level, level, stars >= 1);
        SetStar(star2Level, level, stars >= 2);
        SetStar(star3Level, level, stars >= 3);
    }

    private static void SetStar(SceneObject[] stars, int level, bool shown)
    {
        if (level < stars.Length) stars[level]?.SetActive(shown);
    }
}
