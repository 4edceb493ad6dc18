using Ironyard.Game.Menus;
using Ironyard.Game.Menus.Loaders;
using Ironyard.Game.Missions;
using Ironyard.Game.Scenes;
using Ironyard.Game.Scenes.Vinc.Levels;
using Ironyard.Game.Tests.Missions;
using Ironyard.Game.Vehicles.Crane;
using Ironyard.Platform;

namespace Ironyard.Game.Tests.CraneLevels;

/// <summary>The crane yard's levels: the loader, the winning run of level 0 and the clock of the timed level.</summary>
public class VincLevelTests
{
    private const int Delivered = 1560;

    private static HeadlessHost Start(int level) => GameRun.StartLevel(GameModes.Crane, level);

    private static ParkingManager Manager(HeadlessHost host) => host.Engine.FindObjectOfType<ParkingManager>()!;

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    public void TheLoaderShowsExactlyTheSelectedLevel(int selected)
    {
        using var host = Start(selected);
        host.Step();
        var loader = host.Engine.FindObjectOfType<LevelLoadervinc>()!;
        Assert.Equal(VincLevels.All.Count, loader.Levels.Count);
        Assert.Equal(selected, loader.ShownLevel);
        Assert.Equal(loader.Levels.Select((_, i) => i == selected), loader.Levels.Select(l => l.ActiveSelf));
        // Only the shown level's loads are in the yard.
        var loads = host.Engine.FindObjectsOfType<Props>();
        Assert.Equal(VincLevels.All[selected].Loads.Count, loads.Length);
        Assert.Single(host.Engine.FindObjectsOfType<ParkingManager>());
    }

    [Fact]
    public void PastTheLastLevelTheYardSaysTheModeIsCompleteOnlyOnceEveryLevelIsWon()
    {
        int last = VincLevels.All.Count;
        using var done = GameRun.StartLevel(GameModes.Crane, last, p => p.SetInt(GameModes.Crane.UnlockCounterKey, last));
        done.Step();
        Assert.Null(done.Engine.FindObjectOfType<ParkingManager>());
        Assert.True(done.Engine.Find("ModeComplete")!.ActiveSelf);

        // The counter says level 2 is still to win: a stored level past the end plays it.
        using var notDone = GameRun.StartLevel(GameModes.Crane, last, p => p.SetInt(GameModes.Crane.UnlockCounterKey, 2));
        notDone.Step();
        Assert.Equal(2, notDone.Engine.FindObjectOfType<LevelLoadervinc>()!.ShownLevel);
        Assert.Null(notDone.Engine.Find("ModeComplete"));
    }

    [Fact]
    public void LevelZeroIsWonByHookingAndDeliveringItsCrateAndContinueOpensLevelOne()
    {
        using var host = Start(0);
        host.Play("vinc-level0.input");
        var manager = Manager(host);
        var crate = host.Engine.Find("Crate1")!.GetComponent<Props>()!;
        var target = host.Engine.FindObjectOfType<targetChangeColor>()!;

        host.Step(1100 - (int)host.Frame);
        Assert.True(crate.lineHook_Bool, "the crate hangs on the hook");
        Assert.Equal(RunEnding.None, manager.Ending);

        host.Step(Delivered - (int)host.Frame);
        Assert.False(crate.lineHook_Bool);
        Assert.Equal(RunEnding.Finished, manager.Ending);
        Assert.True(manager.FinishMenu!.ActiveSelf);
        Assert.Equal(target.finishColor, target._rend[0].Material.Color);
        Assert.Null(host.Engine.Find("CranePads"));
        // Well inside its par time and without a hit: three stars and the time taken, under the crane's own keys.
        Assert.True(manager.star3!.ActiveSelf);
        Assert.Equal((3, 0f), (host.Engine.Prefs.GetInt("Starvinc0"), host.Engine.Prefs.GetFloat("TruckMinutesvinc0")));
        Assert.InRange(host.Engine.Prefs.GetFloat("TruckSecondsvinc0"), 20f, 30f);
        Assert.False(host.Engine.Prefs.HasKey("Star0"));

        host.Step(1640 - (int)host.Frame);
        Assert.Equal(2, host.Engine.Scenes.LoadCount);
        Assert.Equal(1, host.Engine.FindObjectOfType<LevelLoadervinc>()!.ShownLevel);
        Assert.Equal((1, 1), (host.Engine.Prefs.GetInt("TruckLevelIDvinc"), host.Engine.Prefs.GetInt("TruckLevelNumvinc")));
        Assert.Equal(RunEnding.None, Manager(host).Ending);
        Assert.Equal(0, host.Engine.Log.ErrorCount);
    }

    [Fact]
    public void TheTimedLevelIsLostWhenItsClockRunsOut()
    {
        int timed = VincLevels.All.Select((l, i) => (l, i)).Single(p => p.l.Table.TimeLimitMinutes > 0).i;
        using var host = Start(timed);
        var manager = Manager(host);
        int limit = VincLevels.All[timed].Table.TimeLimitMinutes * 60;
        host.StepSeconds(limit + 50);
        Assert.Equal(RunEnding.None, manager.Ending);
        host.StepSeconds(15);
        Assert.Equal(RunEnding.TimedOut, manager.Ending);
        Assert.True(manager.FailedMenu!.ActiveSelf);
        Assert.Equal("00:00", manager._text!.Text);

        host.Click("Retry");
        Assert.Equal(timed, host.Engine.FindObjectOfType<LevelLoadervinc>()!.ShownLevel);
        Assert.Equal(0, GameModes.Crane.UnlockCounter(host.Engine.Prefs));
    }
}
