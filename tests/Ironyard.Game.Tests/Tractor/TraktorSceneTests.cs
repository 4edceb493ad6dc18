using Ironyard.Game.Menus;
using Ironyard.Game.Menus.Loaders;

namespace Ironyard.Game.Tests.Tractor;

/// <summary>The tractor mode's scene as the menu opens it: its one free level, and the way out past it.</summary>
public class TraktorSceneTests
{
    [Fact]
    public void LevelZeroIsTheFreeYardAndOnceItIsDoneThePanelPastItIsTheModeComplete()
    {
        var first = GameRun.StartLevel(GameModes.Tractor, 0);
        Assert.Equal(0, first.Engine.FindObjectOfType<LevelLoaderTraktor>()!.ShownLevel);
        Assert.True(first.Engine.Find("Level0")!.ActiveInHierarchy);
        Assert.NotNull(first.Engine.Find("Bale1"));

        // A level past the only one, not yet earned, plays the free yard instead.
        var early = GameRun.StartLevel(GameModes.Tractor, 1);
        Assert.Equal(0, early.Engine.FindObjectOfType<LevelLoaderTraktor>()!.ShownLevel);

        var done = GameRun.StartLevel(GameModes.Tractor, 1, p => p.SetInt(GameModes.Tractor.UnlockCounterKey, 1));
        Assert.Equal(-1, done.Engine.FindObjectOfType<LevelLoaderTraktor>()!.ShownLevel);
        Assert.NotNull(done.Engine.Find("ModeComplete"));
        Assert.NotNull(done.Engine.Find("Tractor"));
    }
}
