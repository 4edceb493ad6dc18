/*
 * Plays one input script through the scenes and looks in at four fixed points: level 0 opened,
 * level 0 won, back on the level panel, and level 1 opened. All checks share one running host, so
 * they must stay in the order of the steps.
 */
using Ironyard.Game.Menus;
using Ironyard.Game.Menus.Loaders;
using Ironyard.Game.Menus.Screens;
using Ironyard.Game.Missions;

namespace Ironyard.Game.Tests.Menus;

/// <summary>The whole way from a fresh save to the next crane level, as the shipped story script plays it.</summary>
public class UnlockStoryTests
{
    /// <summary>
    /// Step numbers tied to the script's timing; a change to the script or to the pace of the game
    /// can move them.
    /// </summary>
    private const int LevelZeroOpens = 434, Won = 1975, BackOnThePanel = 2335, LevelOneOpens = 2674;

    [Fact]
    public void WinningLevelZeroAndContinuingOpensLevelOnesTileAndItPlays()
    {
        using var host = GameRun.Start("giris");
        host.Play("vinc-unlock.input");

        host.StepTo(LevelZeroOpens + 1);
        Assert.Equal(("vinc", 0), (host.Engine.Scenes.ActiveSceneName, host.Engine.FindObjectOfType<LevelLoadervinc>()!.ShownLevel));
        host.StepTo(Won);
        Assert.Equal(RunEnding.Finished, host.Engine.FindObjectOfType<ParkingManager>()!.Ending);

        host.StepTo(BackOnThePanel);
        var panel = host.Engine.FindObjectOfType<LevelSelectvinc>()!;
        // With an unlock counter of 1, tiles 0 and 1 have lost their locks and tile 2 keeps its
        // own.
        Assert.Equal([false, false, true], panel.Locks.Take(3).Select(l => l.ActiveSelf));
        Assert.True(panel.star3Level[0].ActiveSelf, "level 0 shows the three stars it earned");
        // Levels count from zero inside and from one on the button, so level 1 reads "PLAY LEVEL
        // 2".
        Assert.Equal("PLAY LEVEL 2", host.Engine.Find(LevelPanelScreen.PlayName)!.GetComponent<Ironyard.Platform.Button>()!.Label!.Text);

        host.StepTo(LevelOneOpens + 1);
        var prefs = host.Engine.Prefs;
        Assert.Equal((1, 1), (GameModes.Crane.SelectedLevel(prefs), GameModes.Crane.UnlockCounter(prefs)));
        Assert.Equal(("vinc", 1), (host.Engine.Scenes.ActiveSceneName, host.Engine.FindObjectOfType<LevelLoadervinc>()!.ShownLevel));
        Assert.Equal(0, host.Engine.Log.ErrorCount);
    }
}
