using Ironyard.Platform;

namespace Ironyard.Game.Menus;

/// <summary>
/// The display and sound settings: window size, full screen, vertical sync or a frame cap, the three
/// volumes and the picture quality. Each is kept under its own key, applied at once and again at
/// the next start; a key never written leaves the game's default, and a damaged one is held to range.
/// </summary>
public sealed class DisplaySettings
{
    private readonly Engine _engine;

    private DisplaySettings(Engine engine) => _engine = engine;

    public static DisplaySettings Of(Engine engine) => engine.Services.GetOrAdd(engine, static e => new DisplaySettings(e));

    private PreferenceStore Prefs => _engine.SavedPrefs;
    private Display Display => _engine.App.Display;

    /// <summary>Applies what is stored; called once when the game starts.</summary>
    public void Load()
    {
        var prefs = Prefs;
        if (prefs.HasKey(PrefKeys.DisplayWidth) && prefs.HasKey(PrefKeys.DisplayHeight))
            Display.RequestSize(prefs.GetInt(PrefKeys.DisplayWidth), prefs.GetInt(PrefKeys.DisplayHeight));
        if (prefs.HasKey(PrefKeys.DisplayFullScreen)) Display.RequestFullScreen(prefs.GetInt(PrefKeys.DisplayFullScreen) == 1);
        if (prefs.HasKey(PrefKeys.DisplayFrameCap) || prefs.HasKey(PrefKeys.DisplayVSync))
        {
            int cap = prefs.GetInt(PrefKeys.DisplayFrameCap, Display.FrameCap);
            Display.RequestPacing(prefs.GetInt(PrefKeys.DisplayVSync, 1) == 1, Display.FrameCaps.Contains(cap) ? cap : Display.FrameCap);
        }
        var audio = _engine.Audio;
        audio.MasterVolume = Volume(PrefKeys.MasterVolume);
        audio.MusicVolume = Volume(PrefKeys.MusicVolume);
        audio.EffectsVolume = Volume(PrefKeys.EffectsVolume);
        if (prefs.HasKey(PrefKeys.Quality)) _engine.App.QualityLevel = prefs.GetInt(PrefKeys.Quality);
    }

    private float Volume(string key)
    {
        float v = Prefs.GetFloat(key, 1f);
        return float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : 1f;
    }

    public void SetSize(int width, int height)
    {
        Display.RequestSize(width, height);
        Prefs.SetInt(PrefKeys.DisplayWidth, Display.WindowSize.Width);
        Prefs.SetInt(PrefKeys.DisplayHeight, Display.WindowSize.Height);
        Save();
    }

    public void SetFullScreen(bool on)
    {
        Display.RequestFullScreen(on);
        Prefs.SetInt(PrefKeys.DisplayFullScreen, on ? 1 : 0);
        Save();
    }

    /// <summary>Vertical sync on, or a frame cap from those on offer with vertical sync off.</summary>
    public void SetPacing(bool vsync, int cap)
    {
        if (!Display.FrameCaps.Contains(cap)) return;
        Display.RequestPacing(vsync, cap);
        Prefs.SetInt(PrefKeys.DisplayVSync, vsync ? 1 : 0);
        Prefs.SetInt(PrefKeys.DisplayFrameCap, cap);
        Save();
    }

    public void SetVolume(AudioGroupVolume which, float value)
    {
        float v = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
        var audio = _engine.Audio;
        switch (which)
        {
            case AudioGroupVolume.Master: audio.MasterVolume = v; Prefs.SetFloat(PrefKeys.MasterVolume, v); break;
            case AudioGroupVolume.Music: audio.MusicVolume = v; Prefs.SetFloat(PrefKeys.MusicVolume, v); break;
            case AudioGroupVolume.Effects: audio.EffectsVolume = v; Prefs.SetFloat(PrefKeys.EffectsVolume, v); break;
        }
    }

    /// <summary>Volumes move with a slider; they are written once the player lets it go.</summary>
    public void Save() => Prefs.Flush();

    public void SetQuality(int level)
    {
        _engine.App.QualityLevel = level;
        Prefs.SetInt(PrefKeys.Quality, _engine.App.QualityLevel);
        Save();
    }
}

/// <summary>The three volumes of the sound settings.</summary>
public enum AudioGroupVolume { Master, Music, Effects }
