/*
 * Plays the demo yard's levels from start to menu through key presses and button clicks.
 * Yard.Start opens a level by index, Drive holds a key, and the tests then read the manager, the
 * loader and the preferences. Continue, Retry and a scene change replace the scene's objects, so
 * the manager and loader are looked up again after each.
 */
using Ironyard.Game.Menus;
using Ironyard.Game.Menus.Loaders;
using Ironyard.Game.Missions;
using Ironyard.Platform;

namespace Ironyard.Game.Tests.Missions;

/// <summary>The demo yard played as a player would: keys to drive, the finish menu's buttons to go on.</summary>
public class MissionYardTests
{
    [Fact]
    public void LevelZeroIsWonByPushingTheCrateAndContinueOpensLevelOne()
    {
        using var host = Yard.Start(0);
        var manager = Manager(host);
        var target = host.Engine.FindObjectOfType<targetChangeColor>()!;
        Drive(host, KeyCode.W, 150);

        Assert.Equal(RunEnding.Finished, manager.Ending);
        // The crate in its square counts once under Sayi, and in this level one is enough to
        // finish.
        Assert.Equal(1, host.Engine.Prefs.GetInt(PrefKeys.Sayi));
        Assert.Equal(target.finishColor, target._rend[0].Material.Color);
        Assert.True(manager.FinishMenu!.ActiveSelf);
        Assert.Null(host.Engine.Find("Hud"));
        Assert.True(manager.star3!.ActiveSelf, "a finish of the crane's keys is rated");

        Yard.Click(host, "Continue");
        // The first load was the start of the yard; Continue loads the scene a second time, now
        // with level 1 selected and unlocked.
        Assert.Equal(2, host.Engine.Scenes.LoadCount);
        Assert.Equal(1, Loader(host).ShownLevel);
        Assert.Equal((1, 1), (GameModes.Crane.SelectedLevel(host.Engine.Prefs), GameModes.Crane.UnlockCounter(host.Engine.Prefs)));
        Assert.Equal(RunEnding.None, Manager(host).Ending);

        host.Engine.Scenes.LoadScene("giris");
        host.Step();
        // The preferences are read anew after the scene change, because leaving the yard puts the
        // engine back on SavedPrefs, where none of the demo's results appear.
        var saved = host.Engine.Prefs;
        Assert.Same(host.Engine.SavedPrefs, saved);
        Assert.Equal((0, 0, 0), (GameModes.Crane.SelectedLevel(saved), GameModes.Crane.UnlockCounter(saved), GameModes.Crane.Rating.StarsOf(saved, 0)));
        Assert.False(saved.HasKey(PrefKeys.Sayi), "the demo's results stay out of the player's progress");
    }

    [Fact]
    public void TheBayIsWonWithThreeStarsByParkingStraightIn()
    {
        using var host = Yard.Start(1);
        Drive(host, KeyCode.Up, 150);
        // Parking has to hold for four seconds before it is rated; the extra 0.2 covers frame
        // rounding.
        host.StepSeconds(4.2f);
        var manager = Manager(host);
        Assert.Equal(RunEnding.Rated, manager.Ending);
        Assert.True(manager.star3!.ActiveSelf);
        Assert.Equal(3, host.Engine.Prefs.GetInt(PrefKeys.Coins));
        // The label shows the time left: driving and parking take about seven seconds, so the
        // clock still reads one minute and fifty-odd seconds.
        Assert.StartsWith("CurrentTime : 01:5", manager.currentTime!.Text);
        // The last five characters are the mm:ss part; on a first win the best time equals the
        // current one.
        Assert.Equal(manager.currentTime.Text[^5..], manager.bestTime!.Text[^5..]);
    }

    [Fact]
    public void TheBayLevelIsLostWhenTheClockRunsOutAndRetryPlaysItAgain()
    {
        using var host = Yard.Start(1);
        host.StepSeconds(120);
        var manager = Manager(host);
        Assert.Equal(RunEnding.TimedOut, manager.Ending);
        Assert.True(manager.FailedMenu!.ActiveSelf);
        Assert.Equal("00:00", manager._text!.Text);

        Yard.Click(host, "Retry");
        Assert.Equal(2, host.Engine.Scenes.LoadCount);
        Assert.Equal(1, Loader(host).ShownLevel);
        // Retry returns to the same level, and the loss has unlocked nothing.
        Assert.Equal(0, GameModes.Crane.UnlockCounter(host.Engine.Prefs));
    }

    [Fact]
    public void TheTwoSquaresOfLevelTwoMakeOneGoal()
    {
        using var host = Yard.Start(2);
        var manager = Manager(host);
        Drive(host, KeyCode.A, 45);
        Drive(host, KeyCode.W, 140);
        // The first square raises the count to 1 but must not end the run, since the level needs
        // both.
        Assert.Equal((1, RunEnding.None), (host.Engine.Prefs.GetInt(PrefKeys.Sayi), manager.Ending));

        Drive(host, KeyCode.S, 95);
        // D is held twice as long as A was, which cancels the first sidestep and goes as far to
        // the other side, to the second crate.
        Drive(host, KeyCode.D, 90);
        Drive(host, KeyCode.W, 140);
        Assert.Equal((2, RunEnding.Finished), (host.Engine.Prefs.GetInt(PrefKeys.Sayi), manager.Ending));
        // Pushing crates does not count as a collision.
        Assert.Equal(0, manager.CollisionCount);
    }

    [Fact]
    public void PastTheLastLevelTheYardSaysTheModeIsComplete()
    {
        // The yard has levels 0 to 2, so selection 3 with a counter of 3 means they are all won;
        // no level is active and no ParkingManager is found.
        using var host = Yard.Start(3, p => p.SetInt(GameModes.Crane.UnlockCounterKey, 3));
        Assert.Null(host.Engine.FindObjectOfType<ParkingManager>());
        Assert.NotNull(host.Engine.Find("ModeComplete"));
        Yard.Click(host, "Exit");
        Assert.Equal("giris", host.Engine.Scenes.ActiveSceneName);
        Assert.Equal(0, host.Engine.Log.ErrorCount);
    }

    private static ParkingManager Manager(HeadlessHost host) => host.Engine.FindObjectOfType<ParkingManager>()!;
    private static ModeLevelLoader Loader(HeadlessHost host) => host.Engine.FindObjectOfType<ModeLevelLoader>()!;

    /// <summary>
    /// After the key is released, 20 more frames (a third of a second) let the motion and the
    /// triggers settle before a test looks at the result.
    /// </summary>
    private static void Drive(HeadlessHost host, KeyCode key, int frames)
    {
        host.Hold(key, frames);
        host.Step(20);
    }
}
