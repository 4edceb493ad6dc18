using System.Collections;
using System.Globalization;
using Ironyard.Game.Menus;
using Ironyard.Platform;

namespace Ironyard.Game.Missions;

/// <summary>
/// The buttons after a level: continue to the next level (the mode's selected level and unlock
/// counter each go up by one, saved at once), retry, or exit to the menu. The modes' screens
/// differ only in their keys and a few extra steps.
/// </summary>
public abstract class CompletionScreen : Behaviour
{
    public const string LoadingText = "Loading...";

    /// <summary>The retry button's label.</summary>
    public Label? LoadingTXT;
    public ParkingManager? manager;

    /// <summary>The mode whose progress <see cref="Continue"/> advances.</summary>
    public abstract GameMode Mode { get; }

    /// <summary>Whether <see cref="Retry"/> shows "Loading..." on its label.</summary>
    protected virtual bool SaysLoading => false;

    /// <summary>Whether <see cref="Continue"/> logs the new unlock counter.</summary>
    protected virtual bool LogsNewCounter => false;

    protected override void OnCreate() => StartRoutine(FindManager());

    private IEnumerator FindManager()
    {
        yield return WaitForEndOfFrame.Instance;
        manager = FindWithTag(Tags.Manager)?.GetComponent<ParkingManager>();
    }

    public void Continue()
    {
        BeforeAdvance();
        Mode.Advance(Prefs);
        // Progress is saved before the scene goes, so a crash on the way loses nothing.
        Prefs.Flush();
        LevelExits.Reload(Engine);
        if (LogsNewCounter) Log.Info("levelsuan" + Mode.UnlockCounter(Prefs).ToString(CultureInfo.InvariantCulture));
    }

    public void Retry()
    {
        if (SaysLoading && LoadingTXT != null) LoadingTXT.Text = LoadingText;
        LevelExits.Reload(Engine);
    }

    public void Exit() => LevelExits.ToMenu(Engine);

    /// <summary>Shows the level's hint overlay if hidden, hides it if shown.</summary>
    public void ActiveHelper()
    {
        var helper = manager?.Helper;
        helper?.SetActive(!helper.ActiveSelf);
    }

    /// <summary>A screen's own step before the keys go up.</summary>
    protected virtual void BeforeAdvance() { }
}
