/*
 * Checks that display, sound and quality choices reach the engine when they are set, and that a
 * second host started on the same preference file restores them. xUnit makes a new instance of the
 * class for each test, so each works in its own temporary directory, which Dispose deletes. Start
 * builds a host on that directory's prefs.json, and calling it again within a test plays a
 * restart.
 */
using Ironyard.Game.Menus;
using Ironyard.Game.Scenes;
using Ironyard.Platform;

namespace Ironyard.Game.Tests.Menus;

public sealed class DisplaySettingsTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("ironyard-display-").FullName;
    private string PrefsPath => Path.Combine(_dir, "prefs.json");

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private HeadlessHost Start()
    {
        var host = new HeadlessHost(new EngineOptions { PrefsPath = PrefsPath });
        GameScenes.RegisterAll(host.Engine);
        return host;
    }

    [Fact]
    public void ChoicesApplyAtOnceAndComeBackAfterARestart()
    {
        var first = Start();
        var settings = DisplaySettings.Of(first.Engine);
        settings.SetSize(1600, 900);
        settings.SetFullScreen(true);
        settings.SetPacing(vsync: false, cap: 30);
        settings.SetVolume(AudioGroupVolume.Music, 0.25f);
        settings.SetQuality(0);
        settings.Save();
        var display = first.Engine.App.Display;
        Assert.Equal(((1600, 900), true, false, 30), (display.WindowSize, display.FullScreen, display.VSync, display.FrameCap));
        Assert.Equal(0.25f, first.Engine.Audio.MusicVolume);

        var again = Start().Engine;
        display = again.App.Display;
        Assert.Equal(((1600, 900), true, false, 30), (display.WindowSize, display.FullScreen, display.VSync, display.FrameCap));
        // Master and effects volume were not set, so they come back at 1 beside the stored 0.25
        // for music.
        Assert.Equal((1f, 0.25f, 1f), (again.Audio.MasterVolume, again.Audio.MusicVolume, again.Audio.EffectsVolume));
        Assert.Equal(0, again.App.QualityLevel);
    }

    [Fact]
    public void DamagedStoredSettingsAreHeldToWhatTheGameOffers()
    {
        // Writes past DisplaySettings, straight into the file. The flush must come before Start,
        // because the host opens a store of its own on that path.
        var prefs = new PreferenceStore(PrefsPath, new Log());
        prefs.SetInt(PrefKeys.DisplayWidth, 10);
        prefs.SetInt(PrefKeys.DisplayHeight, -5);
        prefs.SetInt(PrefKeys.DisplayVSync, 0);
        prefs.SetInt(PrefKeys.DisplayFrameCap, 77);
        prefs.SetFloat(PrefKeys.MasterVolume, 9f);
        prefs.SetFloat(PrefKeys.EffectsVolume, -1f);
        prefs.Flush();

        var engine = Start().Engine;
        var display = engine.App.Display;
        Assert.Equal((Display.MinWidth, Display.MinHeight), display.WindowSize);
        // The stored vsync of 0 is a valid choice and stays off, while a cap of 77 becomes 120.
        Assert.Equal((false, 120), (display.VSync, display.FrameCap));
        Assert.Equal((1f, 0f), (engine.Audio.MasterVolume, engine.Audio.EffectsVolume));
    }

    [Fact]
    public void AFreshSaveAsksNothingOfTheWindow()
    {
        Assert.Equal(0, Start().Engine.App.Display.Version);
    }
}
