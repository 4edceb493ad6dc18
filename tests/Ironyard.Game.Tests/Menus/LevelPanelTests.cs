/*
 * Drives the level panels through a headless menu and checks which tiles are locked, which level
 * PLAY starts, and how best times and stars are read from the preferences. PanelOf writes the
 * progress first, then opens the menu and clicks the mode's card, because a panel keeps what it
 * read when it was first opened. The tests then press tiles by control name and compare the
 * panel's state with the mode's stored keys. The star test instead builds a bare scene holding a
 * single panel, so that it controls the starting state of the stars.
 */
using Ironyard.Game.Menus;
using Ironyard.Game.Menus.Screens;
using Ironyard.Platform;

namespace Ironyard.Game.Tests.Menus;

public class LevelPanelTests
{
    /// <summary>
    /// Stores a created profile so that the menu opens on the home screen and not on the first-run
    /// panel. The progress callback runs before the menu loads, so its keys are there when the
    /// panel first reads them. The caller owns the returned menu and disposes it.
    /// </summary>
    private static MenuHost PanelOf(GameMode mode, Action<PreferenceStore> progress, out LevelPanel panel)
    {
        var menu = new MenuHost(null, mode);
        menu.Prefs.SetInt(PrefKeys.ProfileCreated, 1);
        progress(menu.Prefs);
        menu.OpenMenu();
        menu.Click(HomeScreen.CardName(mode));
        // Searches inactive objects too, and Single throws unless exactly one panel carries the
        // mode.
        panel = menu.Engine.FindObjectsOfType<LevelPanel>(includeInactive: true).Single(p => p.Mode == mode);
        return menu;
    }

    [Theory]
    [InlineData("forklift")]
    [InlineData("vinc")]
    [InlineData("dozer")]
    public void ACounterOfThreeOpensLevelsZeroToThreeAndEveryPanelTakesExactlyThose(string scene)
    {
        var mode = GameModes.ForScene(scene)!;
        using var menu = PanelOf(mode, p => p.SetInt(mode.UnlockCounterKey, 3), out var panel);

        Assert.Equal(mode.LevelCount, panel.Locks.Length);
        // Lock i is shown exactly when i > 3, so a counter of 3 leaves the four levels 0 to 3
        // open.
        Assert.Equal(Enumerable.Range(0, mode.LevelCount).Select(i => i > 3), panel.Locks.Select(l => l.ActiveSelf));
        Assert.True(menu.Engine.Log.Contains("suanki level3"));

        // The locked tile is pressed first, while no level has been stored yet, so the absence of
        // the key proves that the press wrote nothing.
        menu.Click(LevelPanelScreen.TileName(4));
        Assert.False(menu.Prefs.HasKey(mode.SelectedLevelKey), "a locked tile is refused");
        menu.Click(LevelPanelScreen.TileName(3));
        Assert.Equal((3, 3), (panel.tempID, mode.SelectedLevel(menu.Prefs)));
    }

    [Fact]
    public void AFreshSaveShowsLevelZeroOpenOnEveryPanel()
    {
        foreach (var mode in GameModes.All)
        {
            using var menu = PanelOf(mode, _ => { }, out var panel);
            Assert.False(panel.Locks[0].ActiveSelf);
            // A mode with a single level has no second lock to check.
            if (panel.Locks.Length > 1) Assert.True(panel.Locks[1].ActiveSelf);
        }
    }

    /// <summary>
    /// A stored level that is not open gives way to the highest open one, which is the smaller of
    /// the counter and the crane's last index, 4. So -2 with counter 2 plays 2, and 5 with counter
    /// 5 plays 4.
    /// </summary>
    [Theory]
    // stored selected level, counter -> the level PLAY starts before any tile is pressed
    [InlineData(1, 1, 1)]   // continued from level 0: the level just opened, never level 0 again
    [InlineData(0, 3, 0)]
    [InlineData(3, 1, 1)]   // a selected level that is locked: the highest open one
    [InlineData(5, 5, 4)]   // past the last of the crane's five levels: the last
    [InlineData(-2, 2, 2)]
    public void PlayGoesOnWithTheSelectedLevelWhenItIsOpen(int selected, int counter, int played)
    {
        using var menu = PanelOf(GameModes.Crane, p =>
        {
            p.SetInt(GameModes.Crane.SelectedLevelKey, selected);
            p.SetInt(GameModes.Crane.UnlockCounterKey, counter);
        }, out var panel);
        // The button counts from one while the stored levels count from zero: level 1 reads "PLAY
        // LEVEL 2".
        Assert.Equal($"PLAY LEVEL {played + 1}", menu.Engine.Find(LevelPanelScreen.PlayName)!.GetComponent<Button>()!.Label!.Text);
        // Pressing PLAY writes the corrected level back, so a stored 3 with counter 1 reads 1
        // afterwards.
        menu.Click(LevelPanelScreen.PlayName);
        Assert.Equal(played, GameModes.Crane.SelectedLevel(menu.Prefs));
    }

    [Fact]
    public void PanelsSayWhatTheyDo()
    {
        using var dozer = PanelOf(GameModes.Dozer, _ => { }, out _);
        Assert.True(dozer.Engine.Log.Contains("level normal"));
        using var forklift = PanelOf(GameModes.Forklift, _ => { }, out _);
        // With no counter stored level 3 is locked, yet the press is still logged.
        forklift.Click(LevelPanelScreen.TileName(3));
        Assert.True(forklift.Engine.Log.Contains("seçilen level3"));
    }

    [Theory]
    [InlineData(1f, 5.9f, "01:05")]
    [InlineData(12f, 30f, "12:30")]
    [InlineData(0f, 0f, "00:00")]   // a finish in no time at all
    [InlineData(9f, 59.99f, "09:59")] // seconds are taken down, never rounded up to 60
    [InlineData(123f, 7f, "123:07")]
    public void BestTimesReadMinutesAndSecondsOfTwoDigits(float minutes, float seconds, string shown)
    {
        // A time is kept as two floats under separate keys, and the fraction of a second is cut
        // off: 1 and 5.9 read "01:05".
        using var menu = PanelOf(GameModes.Forklift, p =>
        {
            p.SetFloat(GameModes.Forklift.Rating.Minutes(3), minutes);
            p.SetFloat(GameModes.Forklift.Rating.Seconds(3), seconds);
        }, out var panel);
        Assert.Equal(shown, panel.bestTime[3].Text);
        // Level 4 has no stored time and shows NoTime, which differs from the "00:00" of a stored
        // zero.
        Assert.Equal(LevelPanel.NoTime, panel.bestTime[4].Text);
    }

    [Fact]
    public void EachPanelReadsItsOwnModesRatingAndTheDozerPanelReadsTheOldKeys()
    {
        // Both menus get the same mixed ratings, so a panel reading another mode's keys would show
        // the wrong stars or time.
        void Ratings(PreferenceStore p)
        {
            p.SetInt(GameModes.Dozer.Rating.Star(0), 3);
            p.SetFloat(GameModes.Dozer.Rating.Minutes(0), 2);
            p.SetInt(GameModes.Crane.Rating.Star(1), 1);
            p.SetFloat(GameModes.Crane.Rating.Minutes(1), 0);
            p.SetFloat(GameModes.Crane.Rating.Seconds(1), 41);
        }
        using var craneMenu = PanelOf(GameModes.Crane, Ratings, out var crane);
        // Crane level 0 must stay empty although the dozer has three stars stored for its own
        // level 0.
        Assert.Equal((false, LevelPanel.NoTime), (crane.star1Level[0].ActiveSelf, crane.bestTime[0].Text));
        Assert.Equal((true, false, "00:41"), (crane.star1Level[1].ActiveSelf, crane.star2Level[1].ActiveSelf, crane.bestTime[1].Text));

        using var dozerMenu = PanelOf(GameModes.Dozer, Ratings, out var dozer);
        // The seconds key of level 0 is missing and counts as zero, giving "02:00". The dozer
        // panel also shows "00:00" for level 1, which has no time at all, where the crane panel
        // shows NoTime.
        Assert.Equal((true, "02:00", "00:00"), (dozer.star3Level[0].ActiveSelf, dozer.bestTime[0].Text, dozer.bestTime[1].Text));
        Assert.False(dozer.star1Level[1].ActiveSelf);
    }

    [Theory]
    // stored stars -> first, second, third star shown; the scene starts with all three shown
    [InlineData(0, false, false, false)]
    [InlineData(1, true, false, false)]
    [InlineData(2, true, true, false)]
    [InlineData(3, true, true, true)]
    [InlineData(4, true, true, true)]  // not a rating: the stars stay as the scene has them
    [InlineData(-1, true, true, true)]
    public void StarsShowTheStoredRating(int stored, bool first, bool second, bool third)
    {
        var host = new HeadlessHost();
        host.Engine.Prefs.SetInt(GameModes.Tractor.Rating.Star(0), stored);
        // One entry per array is enough, since only level 0 is rated here. New objects start
        // active, which is why a rating outside 0 to 3 leaves all three stars showing.
        SceneObject[] Stars(Scene s, string name) => [s.Create(name)];
        LevelSelectTraktor panel = null!;
        host.Engine.Scenes.Register("panel", s =>
        {
            panel = s.Create("LevelSelectTraktor").AddComponent<LevelSelectTraktor>();
            panel.star1Level = Stars(s, "one");
            panel.star2Level = Stars(s, "two");
            panel.star3Level = Stars(s, "three");
            panel.bestTime = [s.Create("time").AddComponent<Label>()];
        });
        host.Load("panel");
        Assert.Equal((first, second, third), (panel.star1Level[0].ActiveSelf, panel.star2Level[0].ActiveSelf, panel.star3Level[0].ActiveSelf));
    }

    [Fact]
    public void PlayRecordsTheLastLevelTakenAndAPanelKeepsWhatItFirstRead()
    {
        using var menu = PanelOf(GameModes.Forklift, p => p.SetInt(GameModes.Forklift.UnlockCounterKey, 2), out var panel);
        menu.Click(LevelPanelScreen.TileName(2));
        menu.Click(LevelPanelScreen.TileName(4));   // locked: the choice stays on level 2
        Assert.Equal(2, panel.tempID);
        // Changes the stored level behind the panel's back. SelectLevelNow must write the panel's
        // own tempID of 2 over this 0.
        menu.Prefs.SetInt(GameModes.Forklift.SelectedLevelKey, 0);
        panel.SelectLevelNow();
        Assert.Equal(2, GameModes.Forklift.SelectedLevel(menu.Prefs));

        // A counter of 9 would open level 3, but the panel read 2 when it first opened and does
        // not refresh its locks when it is shown again.
        menu.Prefs.SetInt(GameModes.Forklift.UnlockCounterKey, 9);
        menu.Click("Back");
        menu.Click(HomeScreen.CardName(GameModes.Forklift));
        Assert.True(panel.Locks[3].ActiveSelf, "a panel opened again keeps what it showed");
    }
}
