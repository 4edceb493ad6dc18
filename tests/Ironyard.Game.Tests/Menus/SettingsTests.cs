/*
 * Checks the settings through the whole menu: tests click buttons by name and compare the stored
 * preferences, the flush count, the toast and the scene objects. The Settings helper seeds a
 * profile, applies the test's own progress, opens the menu and enters the settings, in that order,
 * because the screen shows its state from the preferences present when it opens. Calling OpenMenu
 * again on the same host plays the next visit with the preferences kept.
 */
using Ironyard.Game.Menus;
using Ironyard.Game.Menus.Screens;
using Ironyard.Platform;

namespace Ironyard.Game.Tests.Menus;

public class SettingsTests
{
    /// <summary>
    /// With an empty store the menu opens on the first-run panel, as the reset test shows, so the
    /// profile is seeded before opening to reach the settings directly.
    /// </summary>
    private static MenuHost Settings(string? prefsPath = null, Action<PreferenceStore>? progress = null)
    {
        var menu = new MenuHost(prefsPath);
        menu.Prefs.SetInt(PrefKeys.ProfileCreated, 1);
        menu.Prefs.SetString(PrefKeys.ProfileName, "Deniz");
        progress?.Invoke(menu.Prefs);
        menu.OpenMenu();
        menu.Click("Settings");
        return menu;
    }

    [Fact]
    public void RemovingTheAdsHidesTheBannerNowAndTheAdvertisingFromTheNextVisitOn()
    {
        using var menu = Settings();
        Assert.True(menu.Component<AdsBanner>().IsShowing);
        menu.Click("noads");
        Assert.Equal(1, menu.Prefs.GetInt(PrefKeys.Ads));
        // A total of 1 means that seeding and opening the menu saved nothing and that the click
        // saved exactly once.
        Assert.Equal(1, menu.Prefs.FlushCount);
        Assert.False(menu.Component<AdsBanner>().IsShowing);
        Assert.Equal(SettingsScreen.AdsRemoved, menu.Component<MenuToast>().Shown);
        Assert.True(menu.Engine.Find("reklamlar")!.ActiveSelf, "this visit keeps its advertising objects");

        // The second opening finds the stored flag, and now the advertising object and both ad
        // components are gone, even for a search that includes inactive ones.
        menu.OpenMenu();
        Assert.True(menu.Engine.Log.Contains("reklamlar kaldırıldı"));
        Assert.Null(menu.Engine.Find("reklamlar"));
        Assert.Null(menu.Engine.FindObjectOfType<AdsBanner>(includeInactive: true));
        Assert.Null(menu.Engine.FindObjectOfType<AdsInterstitial>(includeInactive: true));
    }

    [Fact]
    public void ResetAsksFirstThenWipesEverythingAndBringsBackTheFirstRunPanel()
    {
        using var menu = Settings(progress: p =>
        {
            p.SetInt(PrefKeys.Ads, 1);
            // The crane counter is the witness: it still reads 4 after the No, and the Yes takes
            // it away with all the other keys.
            p.SetInt(GameModes.Crane.UnlockCounterKey, 4);
        });
        menu.Click("resetgame");
        var dialog = menu.Component<ConfirmDialog>();
        Assert.True(dialog.IsOpen);
        Assert.Equal(SettingsScreen.ResetQuestion, dialog.Question!.Text);
        menu.Click(ConfirmView.NoName);
        Assert.False(dialog.IsOpen);
        Assert.Equal(4, GameModes.Crane.UnlockCounter(menu.Prefs));

        menu.Click("resetgame");
        menu.Click(ConfirmView.YesName);
        Assert.Equal(0, menu.Prefs.Count);
        // The store is empty right after the click, but the menu gets 0.6 seconds of steps to open
        // again.
        menu.Host.StepSeconds(0.6f);
        Assert.True(menu.Shown("ilkmenu"), "the menu opened again on the first-run panel");
        Assert.True(menu.Engine.Log.Contains("reklamlar devamediyor"));
    }

    /// <summary>
    /// From 0 and from 24 the counter ends at 25, so the button raises it to a fixed level and does
    /// not add: 24 plus 25 would give 49.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(24)]
    public void UnlockingOpensTwentyFiveDozerLevelsSavesAndSaysSo(int before)
    {
        using var menu = Settings(progress: p => p.SetInt(GameModes.Dozer.UnlockCounterKey, before));
        menu.Click("unlocklevels");
        Assert.Equal(25, GameModes.Dozer.UnlockCounter(menu.Prefs));
        Assert.Equal(0, GameModes.Crane.UnlockCounter(menu.Prefs));
        Assert.Equal(1, menu.Prefs.FlushCount);
        Assert.Equal(SettingsScreen.LevelsUnlocked, menu.Component<MenuToast>().Shown);
        Assert.False(menu.CanClick("unlocklevels"), "a done button cannot be pressed again");
        // 3.5 seconds outlast the toast, which clears itself without a click.
        menu.Host.StepSeconds(3.5f);
        Assert.Null(menu.Component<MenuToast>().Shown);
    }

    [Fact]
    public void ButtonsWhoseWorkIsDoneSayItFromTheStart()
    {
        using var menu = Settings(progress: p =>
        {
            p.SetInt(GameModes.Dozer.UnlockCounterKey, 30);   // never lowered to 25
            p.SetInt(PrefKeys.Ads, 1);
        });
        Assert.False(menu.CanClick("unlocklevels") || menu.CanClick("noads"));
        Assert.Equal("Ads removed", menu.Engine.Find("noads")!.GetComponent<Button>()!.Label!.Text);
        Assert.Equal(30, GameModes.Dozer.UnlockCounter(menu.Prefs));
    }

    [Fact]
    public void QualityChangesWhatTheYardDraws()
    {
        using var menu = Settings();
        var floodlights = menu.Engine.Find("Floodlights")!;
        var far = menu.Engine.Find("FarContainers")!;
        // The levels build on each other: low draws neither object, med adds the floodlights, high
        // adds the far containers too. The same two references serve all three clicks, so the
        // change reaches the live scene without a new opening.
        menu.Click("low");
        Assert.Equal((0, false, false), (menu.Engine.App.QualityLevel, floodlights.ActiveSelf, far.ActiveSelf));
        menu.Click("med");
        Assert.Equal((1, true, false), (menu.Engine.App.QualityLevel, floodlights.ActiveSelf, far.ActiveSelf));
        menu.Click("high");
        Assert.Equal((2, true, true), (menu.Engine.App.QualityLevel, floodlights.ActiveSelf, far.ActiveSelf));
    }

    [Fact]
    public void TheSoundAndEffectSwitchesStoreOnAsThreeAndOffAsZero()
    {
        using var menu = Settings();
        var ambience = menu.Component<SettingsLoader>().AmbiantSound!;
        // The ambience is silent while no key is stored, so the first click turns it on and the
        // second off.
        Assert.False(ambience.IsPlaying);
        menu.Click("AmbientSound");
        Assert.Equal(PrefKeys.On, menu.Prefs.GetInt(PrefKeys.AmbientSound));
        Assert.True(ambience.IsPlaying);
        menu.Click("AmbientSound");
        Assert.Equal(0, menu.Prefs.GetInt(PrefKeys.AmbientSound));
        Assert.False(ambience.IsPlaying);
        menu.Click("Shaft");
        Assert.Equal(PrefKeys.On, menu.Prefs.GetInt(PrefKeys.Shaft));
    }

    [Fact]
    public void RateOpensTheStorePageFromTheSettingsAndMoreIsRefused()
    {
        // The Settings helper is not used here, because the address has to be replaced before the
        // menu opens and because these buttons are clicked without entering the settings.
        using var menu = new MenuHost();
        GameSettings.Use(menu.Engine, GameSettings.Defaults with { StorePageAddress = "https://store.example/ironyard" });
        menu.Prefs.SetInt(PrefKeys.ProfileCreated, 1);
        menu.OpenMenu();
        menu.Click("rate");
        menu.Click("more");
        // The list holds the rate address alone, so the click on "more" opened nothing; it leaves
        // a log line and a toast instead.
        Assert.Equal(["https://store.example/ironyard"], menu.Opened);
        Assert.True(menu.Engine.Log.Contains("refused to open \"8\""));
        Assert.Equal(giris.MoreRefused, menu.Component<MenuToast>().Shown);
        menu.Click("cik");
        Assert.True(menu.Engine.App.QuitRequested);
    }
}
