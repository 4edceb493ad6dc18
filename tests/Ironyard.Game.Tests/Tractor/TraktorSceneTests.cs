using Ironyard.Game.Menus;
using Ironyard.Game.Menus.Loaders;

namespace Ironyard.Game.Tests.Tractor;

/// <summary>The tractor mode's scene as the menu opens it: its one free level, and the way out past it.</summary>
public class TraktorSceneTests
{
    [Fact]
    public void LevelZeroIsTheFreeYardAndAnyLevelPastItShowsTheModeComplete()
    {
        var first = GameRun.StartLevel(GameModes.Tractor, 0);
        Assert.Equal(0, first.Engine.FindObjectOfType<LevelLoaderTraktor>()!.ShownLevel);
        Assert.True(first.Engine.Find("Level0")!.ActiveInHierarchy);
        Assert.NotNull(first.Engine.Find("Bale1"));

        var past = GameRun.StartLevel(GameModes.Tractor, 1);
        Assert.Equal(-1, past.Engine.FindObjectOfType<LevelLoaderTraktor>()!.ShownLevel);
        Assert.NotNull(past.Engine.Find("ModeComplete"));
        Assert.NotNull(past.Engine.Find("Tractor"));
    }
}
