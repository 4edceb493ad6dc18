/*
 * Checks the menu's banner and full-screen advertisement against a simulated network whose delay
 * and success the tests set. Both are requested when the menu opens. A request to show the
 * full-screen one waits until it has loaded, and closing it or giving up replaces it with a fresh
 * one. Tests therefore keep a reference to the first advertisement and compare it with the current
 * one.
 */
using Ironyard.Game.Loading;
using Ironyard.Game.Menus;
using Ironyard.Platform;

namespace Ironyard.Game.Tests.Menus;

public class AdvertisingTests
{
    /// <summary>
    /// The network is set up before OpenMenu, since the first requests go out as the menu opens.
    /// The caller owns the returned host and must dispose of it.
    /// </summary>
    private static (MenuHost menu, ReklamInterstitial ad) Menu(Action<AdsService>? network = null)
    {
        var menu = new MenuHost(null, GameModes.Crane);
        menu.Prefs.SetInt(PrefKeys.ProfileCreated, 1);
        network?.Invoke(AdsService.Of(menu.Engine));
        menu.OpenMenu();
        return (menu, menu.Component<ReklamInterstitial>());
    }

    [Fact]
    public void TheBannerHangsAtTheTopOnceLoadedAndHidesAndShowsOnRequest()
    {
        var (menu, _) = Menu(n => n.LoadSeconds = 1f);
        using var _menu = menu;
        var banner = menu.Component<banner>();
        Assert.False(banner.reklamObjesi!.IsShowing);
        // Shorter than the 1 s load, because the frames run while opening the menu count towards
        // it.
        menu.Host.StepSeconds(0.6f);
        Assert.True(banner.reklamObjesi.IsShowing);
        Assert.Equal(AdsPosition.Top, banner.reklamObjesi.Position);
        Assert.Equal(GameSettings.Defaults.BannerAdUnit, banner.reklamObjesi.AdUnitId);
        banner.bannerkapat();
        Assert.False(banner.reklamObjesi.IsShowing);
        banner.bannerac();
        Assert.True(banner.reklamObjesi.IsShowing);
    }

    [Fact]
    public void TheLoadingScreenHidesTheBanner()
    {
        var (menu, _) = Menu();
        using var _menu = menu;
        menu.Component<ld_SceneLoader>().SelectLevelvinc(0);
        menu.Host.Step();
        Assert.False(menu.Component<banner>().reklamObjesi!.IsShowing);
    }

    [Fact]
    public void TheFullScreenAdvertisementShowsOnceLoadedAndANewOneIsAskedForWhenItIsClosed()
    {
        var (menu, ad) = Menu(n => n.LoadSeconds = 2f);
        using var _menu = menu;
        ad.ReklamAc(true);
        // Asking twice while waiting must lead to one show, not to a second one queued behind it.
        ad.ReklamAc(true);
        Assert.True(menu.Engine.Log.Contains("Çalıştı"));
        Assert.True(ad.IsWaitingToShow);
        var first = ad.reklamObjesi!;
        menu.Until(() => first.IsShowing, 2f, "the advertisement showing once loaded");
        Assert.False(ad.IsWaitingToShow, "both asks were one show");
        // The click lands on the advertisement's card, so the settings panel must stay closed.
        menu.Click("Settings");
        Assert.False(menu.Shown("ayarlar"), "the card covers the menu");

        // Counted before closing, so the later check proves that closing sends exactly one new
        // request.
        int asked = AdsService.Of(menu.Engine).Requests;
        menu.Click("AdClose");
        Assert.False(first.IsShowing);
        Assert.NotSame(first, ad.reklamObjesi);
        Assert.Equal(asked + 1, AdsService.Of(menu.Engine).Requests);
        menu.Click("Settings");
        Assert.True(menu.Shown("ayarlar"));
        ad.ReklamAc(false);
        // Longer than the 2 s load, so the new advertisement is ready and stays hidden for want of
        // a request, not for want of time.
        menu.Host.StepSeconds(3f);
        Assert.True(ad.reklamObjesi!.IsLoaded);
        Assert.False(ad.reklamObjesi.IsShowing, "the next one waits to be asked for");
    }

    [Theory]
    // the network's answer: fills, seconds to answer -> what happens to a show
    [InlineData(false, 0.5f)]   // a failed load
    [InlineData(true, 60f)]     // a load that never comes in time
    public void AShowThatCannotHappenGivesUpAndAsksAgain(bool fills, float seconds)
    {
        var (menu, ad) = Menu(n =>
        {
            n.Fills = fills;
            n.LoadSeconds = seconds;
        });
        using var _menu = menu;
        var first = ad.reklamObjesi!;
        ad.ReklamAc(true);
        // The extra second leaves room for the timeout itself to run out in the slow case.
        menu.Until(() => !ad.IsWaitingToShow, GameSettings.Defaults.InterstitialTimeoutSeconds + 1f, "giving up");
        Assert.NotSame(first, ad.reklamObjesi);
        Assert.False(ad.reklamObjesi!.IsShowing);
        Assert.True(menu.Engine.Log.Contains("asking for a new one"));
    }

    [Fact]
    public void ComingBackFromALevelShowsTheFullScreenAdvertisement()
    {
        var (menu, ad) = Menu();
        using var _menu = menu;
        Assert.False(ad.showOnStart, "not on the first visit");
        menu.Host.Load(GameModes.Crane.SceneName);
        menu.OpenMenu();
        // Reopening the menu builds its components anew, so the earlier one cannot be used here.
        var back = menu.Component<ReklamInterstitial>();
        Assert.True(back.showOnStart);
        Assert.True(back.reklamObjesi!.IsShowing);
    }

    [Fact]
    public void AnAdUnitThatIsNotSetNeverLoads()
    {
        var menu = new MenuHost();
        using var _menu = menu;
        // Changes one setting in a copy of the defaults, and does so before the menu opens and the
        // banner reads it.
        GameSettings.Use(menu.Engine, GameSettings.Defaults with { BannerAdUnit = "" });
        menu.Prefs.SetInt(PrefKeys.ProfileCreated, 1);
        menu.OpenMenu();
        var banner = menu.Component<banner>().reklamObjesi!;
        // The load counts as failed, not as pending, so nothing waits for this banner.
        Assert.True(banner.LoadFailed);
        Assert.False(banner.IsShowing);
    }
}
