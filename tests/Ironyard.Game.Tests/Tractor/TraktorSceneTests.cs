using Ironyard.Game.Menus;
using Ironyard.Game.Menus.Loaders;

namespace Ironyard.Game.Tests.Tractor;

/// <summary>The tractor mode's scene as the menu opens it: its first level and the way out past the last.</summary>
public class TraktorSceneTests
{
    [Fact]
    public void LevelZeroOpensWithItsBalesAndPastTheLastIsTheModeComplete()
    {
        using var first = GameRun.StartLevel(GameModes.Tractor, 0);
        Assert.Equal(0, first.Engine.FindObjectOfType<LevelLoaderTraktor>()!.ShownLevel);
        Assert.True(first.Engine.Find("Level0")!.ActiveInHierarchy);
        Assert.NotNull(first.Engine.Find("Bale1"));

        int last = GameModes.Tractor.LevelCount;
        using var done = GameRun.StartLevel(GameModes.Tractor, last, p => p.SetInt(GameModes.Tractor.UnlockCounterKey, last));
        Assert.Equal(-1, done.Engine.FindObjectOfType<LevelLoaderTraktor>()!.ShownLevel);
        Assert.NotNull(done.Engine.Find("ModeComplete"));
        Assert.NotNull(done.Engine.Find("Tractor"));
    }
}
