using Ironyard.Game.Menus;
using Ironyard.Game.Menus.Loaders;
using Ironyard.Game.Missions;
using Ironyard.Game.Scenes.Dozer;
using Ironyard.Platform;

namespace Ironyard.Game.Tests.DozerYard;

/// <summary>The dozer yard's parking levels: the loader, the scripted three-star parking of level 0, a timed level lost.</summary>
public class DozerLevelTests
{
    private const int Rated = 1400;

    private static ParkingManager Manager(HeadlessHost host) => host.Engine.FindObjectOfType<ParkingManager>()!;

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void TheLoaderShowsExactlyTheSelectedLevelWithOneTruck(int selected)
    {
        using var host = GameRun.StartLevel(GameModes.Dozer, selected);
        host.Step(3);
        var loader = host.Engine.FindObjectOfType<LevelLoaderDozer>()!;
        Assert.Equal(DozerLevels.All.Count, loader.Levels.Count);
        Assert.Equal(selected, loader.ShownLevel);
        Assert.Single(host.Engine.FindAllWithTag(Tags.Player));
        Assert.Single(host.Engine.FindObjectsOfType<ParkingManager>());
    }

    [Fact]
    public void LevelZeroFollowedThroughItsGatesAndBackedInIsRatedThreeStarsAndPaid()
    {
        using var host = GameRun.StartLevel(GameModes.Dozer, 0, p => p.SetInt("Coins", 10));
        host.Play("dozer-level0.input");
        host.StepTo(700);
        var course = host.Engine.FindObjectOfType<CheckpointManager>()!;
        Assert.Equal(course.checkpoints.Length, course.currentCheckpoint);
        Assert.All(course.checkpoints, c => Assert.False(c.ActiveSelf));

        host.StepTo(Rated);
        var manager = Manager(host);
        Assert.Equal(RunEnding.Rated, manager.Ending);
        Assert.Equal(0, manager.CollisionCount);
        Assert.True(manager.FinishMenu!.ActiveSelf);
        Assert.True(manager.star3!.ActiveSelf);
        var prefs = host.Engine.Prefs;
        Assert.Equal(3, prefs.GetInt("Star0"));
        Assert.Equal(13, prefs.GetInt("Coins"));
        Assert.Equal(59f, prefs.GetFloat("TruckSeconds0"));
        Assert.Equal("Awarded Coins : 3", manager.FinishScoreText!.Text);
        Assert.Equal(0, host.Engine.Log.ErrorCount);
    }

    [Fact]
    public void EscapeStopsTheLevelClockAndTheTruckAndResumeGoesOn()
    {
        int timed = DozerLevels.All.Select((l, i) => (l, i)).First(p => p.l.Table.TimeLimitMinutes > 0).i;
        using var host = GameRun.StartLevel(GameModes.Dozer, timed);
        host.StepSeconds(4);
        host.Input.Press(KeyCode.W);
        host.StepSeconds(2);
        var manager = Manager(host);
        var truck = host.Engine.FindWithTag(Tags.Player)!.Transform;

        host.Tap(KeyCode.Escape);
        Assert.Equal(0f, host.Engine.Time.TimeScale);
        float clock = manager.seconds;
        var at = truck.Position;
        host.StepSeconds(3);
        Assert.Equal(clock, manager.seconds);
        Assert.Equal(at, truck.Position);

        host.Click("Resume");
        host.StepSeconds(1);
        Assert.Equal(1f, host.Engine.Time.TimeScale);
        Assert.True(manager.seconds < clock - 0.9f, "the clock runs again");
        Assert.True(truck.Position.Z > at.Z + 1f, "the truck drives on");
    }
}
