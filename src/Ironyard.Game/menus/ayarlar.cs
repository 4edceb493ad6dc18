using Ironyard.Platform;

namespace Ironyard.Game.Menus;

/// <summary>The settings screen's operations: picture quality, progress, advertising.</summary>
public sealed class ayarlar : Behaviour
{
    /// <summary>Levels of the dozer mode that "unlock levels" opens.</summary>
    public const int UnlockedDozerLevels = 25;

    public void low() => SetQuality(0);
    public void med() => SetQuality(1);
    public void high() => SetQuality(2);

    /// <summary>Applied at once and kept under "Quality" for the next start.</summary>
    private void SetQuality(int level)
    {
        App.QualityLevel = level;
        Prefs.SetInt(PrefKeys.Quality, level);
    }

    /// <summary>
    /// The screen choice, kept under "Resolution" as the picture height the level cameras read
    /// (0 a window); applied at once.
    /// </summary>
    public void SetResolution(int stored)
    {
        Prefs.SetInt(PrefKeys.Resolution, stored);
        if (Cameras.SmoothFollow.FullScreenSize(stored) is (int w, int h)) Engine.Screen.RequestResolution(w, h, fullScreen: true);
        else Engine.Screen.RequestResolution(WindowWidth, WindowHeight, fullScreen: false);
    }

    public const int WindowWidth = 1280, WindowHeight = 720;

    /// <summary>The on-screen steering the parking truck starts with: 0 the wheel, 1 the arrows, 3 the tilt.</summary>
    public void SetControlType(int type) => Prefs.SetInt(PrefKeys.ControlType, type);

    /// <summary>Deletes every saved key. Destructive: the menu asks the player before calling it.</summary>
    public void resetgame()
    {
        Prefs.DeleteAll();
        // Saved at once, so a reset the player confirmed cannot come back after a crash.
        Prefs.Flush();
        Log.Info("all progress reset");
    }

    public void noads()
    {
        Prefs.SetInt(PrefKeys.Ads, 1);
        Prefs.Flush();
    }

    /// <summary>Opens the dozer levels up to 25, never taking away progress beyond that.</summary>
    public void unlocklevels()
    {
        string key = GameModes.Dozer.UnlockCounterKey;
        Prefs.SetInt(key, Math.Max(Prefs.GetInt(key), UnlockedDozerLevels));
        Prefs.Flush();
    }

    public void Retry() => Scenes.LoadScene(GameModes.MenuScene);
}
