/*
 * Starts the four game modes from the real menu and checks which levels the loading screen lets
 * through, what it stores and what it logs. A launch compares the level with the mode's unlock
 * counter, stores the choice, looks the scene up in the table and then loads it. The tests break
 * this path at different points and check what has happened by then. Menu opens the menu with
 * prepared preferences, and Launch picks the method that belongs to a mode.
 */
using Ironyard.Game.Loading;
using Ironyard.Game.Menus;
using Ironyard.Game.Vehicles.Chassis;
using Ironyard.Game.Tests.Menus;
using Ironyard.Platform;

namespace Ironyard.Game.Tests.Loading;

public class ModeLaunchTests
{
    private static readonly GameMode[] AllModes = GameModes.All.ToArray();

    /// <summary>
    /// Any mode not named here falls through to SelectLevelTraktor, so a new mode needs its own
    /// branch.
    /// </summary>
    private static Action<int> Launch(ld_SceneLoader loader, GameMode mode) =>
        mode == GameModes.Dozer ? loader.SelectLevel
        : mode == GameModes.Crane ? loader.SelectLevelvinc
        : mode == GameModes.Forklift ? loader.SelectLevelForklift
        : loader.SelectLevelTraktor;

    private static MenuHost Menu(Action<PreferenceStore>? progress = null, params GameMode[] levelScenes)
    {
        var menu = new MenuHost(null, levelScenes);
        // Must come before OpenMenu, because the loader reads the unlock counters when the screen
        // appears.
        progress?.Invoke(menu.Prefs);
        return menu.OpenMenu();
    }

    [Theory]
    [InlineData("dozer")]
    [InlineData("vinc")]
    [InlineData("forklift")]
    [InlineData("traktor")]
    public void AFreshStoreLaunchesLevelZeroOfEveryModeAndRefusesLevelOne(string scene)
    {
        var mode = GameModes.ForScene(scene)!;
        using var menu = Menu(null, AllModes);
        var loader = menu.Component<ld_SceneLoader>();

        // The refusal is tried first, while the key is still missing, to show that a refused
        // launch stores nothing.
        Launch(loader, mode)(1);
        Assert.False(menu.Prefs.HasKey(mode.SelectedLevelKey));
        Assert.False(loader.IsLoading);

        // A leftover value of 9 shows that the launch writes the 0; without it, a missing key
        // could read as 0 too.
        menu.Prefs.SetInt(mode.SelectedLevelKey, 9);
        Launch(loader, mode)(0);
        Assert.Equal(0, mode.SelectedLevel(menu.Prefs));
        Assert.Equal(scene, loader.CurrentLoadLevel!.SceneName);
        menu.Until(() => menu.CanClick(LoadingScreenView.ContinueName), 6f, "the continue button");
        menu.Click(LoadingScreenView.ContinueName);
        menu.Until(() => menu.Scene == scene, 1f, $"arriving in {scene}");
    }

    [Theory]
    // crane counter, level asked for -> the log line, launched
    [InlineData(3, 3, "selam33", true)]
    [InlineData(3, 4, "selam43", false)]
    [InlineData(0, 0, "selam00", true)]
    public void TheCraneLaunchSaysTheLevelAndTheCounterWhetherOrNotItLaunches(int counter, int level, string said, bool launches)
    {
        using var menu = Menu(p => p.SetInt(GameModes.Crane.UnlockCounterKey, counter), GameModes.Crane);
        var loader = menu.Component<ld_SceneLoader>();
        loader.SelectLevelvinc(level);
        Assert.True(menu.Engine.Log.Contains(said));
        Assert.Equal(launches, loader.IsLoading);
        // A refused launch leaves the stored level at its default of 0.
        Assert.Equal(launches ? level : 0, GameModes.Crane.SelectedLevel(menu.Prefs));
    }

    [Fact]
    public void TheDozerLaunchHasItsOwnLogLine()
    {
        using var menu = Menu(null, GameModes.Dozer);
        menu.Component<ld_SceneLoader>().SelectLevel(0);
        Assert.True(menu.Engine.Log.Contains("aasdadsadasd asd a"));
    }

    [Fact]
    public void AModeMissingFromTheTableStillRecordsItsLevelAndStaysOnTheMenu()
    {
        // Built without the Menu helper, since the changed table has to be registered before the
        // menu opens.
        using var menu = new MenuHost(null, GameModes.Forklift);
        var table = SceneTable.Create();
        table.List.RemoveAll(r => r.SceneName == GameModes.Forklift.SceneName);
        menu.Engine.Assets.Register(ld_SceneLoaderManager.AssetName, () => table);
        menu.OpenMenu();
        var loader = menu.Component<ld_SceneLoader>();
        loader.SelectLevelForklift(0);
        // The level is stored before the table lookup, so it remains even though the lookup fails.
        Assert.True(menu.Prefs.HasKey(GameModes.Forklift.SelectedLevelKey));
        Assert.True(menu.Engine.Log.Contains("Not found any scene with this name: forklift"));
        menu.Host.StepSeconds(2);
        Assert.False(loader.RootUI!.ActiveSelf);
        Assert.Equal("giris", menu.Scene);
    }

    [Fact]
    public void AModeWhoseLevelSceneIsNotInTheGameStaysOnTheMenu()
    {
        using var menu = Menu();
        // The table still has its record, so the lookup succeeds and the launch stops at the
        // missing scene instead.
        menu.Engine.Scenes.Unregister("traktor");
        var loader = menu.Component<ld_SceneLoader>();
        loader.SelectLevelTraktor(0);
        Assert.True(menu.Engine.Log.Contains("no scene named traktor"));
        Assert.False(loader.IsLoading);
        Assert.False(loader.RootUI!.ActiveSelf);
    }

    [Fact]
    public void CountersAreReadWhenTheScreenAppears()
    {
        using var menu = Menu(null, GameModes.Tractor);
        // Set after the menu has opened. The loader still works with the counter it read then, so
        // level 1 is refused although the store now says 5.
        menu.Prefs.SetInt(GameModes.Tractor.UnlockCounterKey, 5);
        var loader = menu.Component<ld_SceneLoader>();
        loader.SelectLevelTraktor(1);
        Assert.False(loader.IsLoading);
    }

    [Fact]
    public void TheShippedTableHasEveryModeWithPicturesAndTips()
    {
        var table = SceneTable.Create();
        foreach (var mode in GameModes.All)
        {
            var record = table.GetSceneInfo(mode.SceneName);
            Assert.NotNull(record);
            // Cycling needs at least two pictures.
            Assert.True(record.Backgrounds.Count > 1, $"{mode.Name} has pictures to cycle");
            Assert.False(string.IsNullOrWhiteSpace(record.DisplayName));
        }
        Assert.True(table.HasTips);
        // Compares the text after its keys are filled in, so the test fails if either the tip or
        // the key layout changes.
        Assert.Contains(table.TipList, t => LoadingTips.Fill(t, KeyLayout.KeyOf).Contains("Press Tab to switch crane mode"));
    }
}
