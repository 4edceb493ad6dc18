/*
 * Plays the crane yard's levels on the headless host: which level opens, what the player sees
 * first, how each one is won and how the timed one is lost. Start opens a level, Host.Play feeds
 * it the input script of that level, and the tests step to chosen frames to compare the
 * ParkingManager's ending with the state of the loads. The frame numbers fit those scripts, so
 * changing a script or the crane's motion means checking them again. Stars, times and progress are
 * read back from the host's preferences under the crane mode's own keys.
 */
using Ironyard.Game.Cameras;
using Ironyard.Game.Vehicles.Chassis;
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
    /// <summary>
    /// The frame by which the script of level 0 has delivered the crate and the finish panel is up.
    /// Two tests step to it, so it has to follow changes to vinc-level0.input.
    /// </summary>
    private const int Delivered = 1560;

    /// <summary>
    /// Does not write the unlock counter; a level within the list opens even so, which lets the
    /// tests start any of them directly.
    /// </summary>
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
        // Compares the flags of all levels at once, so a hidden selected level fails just as a
        // second visible one does.
        Assert.Equal(loader.Levels.Select((_, i) => i == selected), loader.Levels.Select(l => l.ActiveSelf));
        // Only the shown level's loads are in the yard.
        var loads = host.Engine.FindObjectsOfType<Props>();
        // A load left active by another level would raise this count, and the crane could hook the
        // wrong one.
        Assert.Equal(VincLevels.All[selected].Loads.Count, loads.Length);
        Assert.Single(host.Engine.FindObjectsOfType<ParkingManager>());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void ALevelOpensOnTheCarrierWithItsGoalSquareAndLoadsInViewAndTheCraneSwitchPointedOut(int level)
    {
        using var host = Start(level);
        host.Step(2);
        var camera = host.Engine.FindObjectOfType<CameraOrbitCar>()!;
        Assert.False(camera.cameraCraneTruck, "the camera orbits the crane carrier");
        var view = camera.GetComponent<Camera>()!;
        // The square, the carrier and the loads are gathered as world points, and each is then
        // projected through the camera the player starts with.
        var square = host.Engine.FindObjectOfType<targetChangeColor>()!.Transform.Position;
        var carrier = host.Engine.FindObjectOfType<CarControllerCrane>()!.Transform.Position;
        var loads = host.Engine.FindObjectsOfType<Props>().Select(p => p.Transform.Position);
        foreach (var point in loads.Append(square).Append(carrier))
        {
            var at = view.WorldToScreenPoint(point);
            // A positive Z means that the point is in front of the camera; a point behind it could
            // still project to an X and Y inside the 1280 by 720 picture.
            Assert.True(at.Z > 0 && at.X is > 0 and < 1280 && at.Y is > 0 and < 720, $"{point} shows at {at}");
            // The panel covers only the corner where both coordinates are small: a point at 300,
            // 400 is clear of it, one at 300, 200 is hidden.
            Assert.False(at.X < 460 && at.Y < 250, $"{point} lies under the information panel at {at}");
        }
        var info = host.Engine.FindAllWithTag(Tags.InfoPanel).Single(o => o.ActiveInHierarchy);
        var step = info.Transform.Find("FirstStep")!.SceneObject;
        Assert.Equal("Start the crane: press Crane", step.GetComponent<Label>()!.Text);
        Assert.True(step.ActiveInHierarchy);
        // Said while it is the way in: not once an engine runs.
        host.Click("StartCrane");
        Assert.False(step.ActiveInHierarchy);
    }

    [Fact]
    public void PastTheLastLevelTheYardSaysTheModeIsCompleteOnlyOnceEveryLevelIsWon()
    {
        // The count is used as a level index, one past the last valid one.
        int last = VincLevels.All.Count;
        using var done = GameRun.StartLevel(GameModes.Crane, last, p => p.SetInt(GameModes.Crane.UnlockCounterKey, last));
        done.Step();
        Assert.Null(done.Engine.FindObjectOfType<ParkingManager>());
        Assert.True(done.Engine.Find("ModeComplete")!.ActiveSelf);

        // The counter says level 2 is still to win: a stored level past the end plays it.
        using var notDone = GameRun.StartLevel(GameModes.Crane, last, p => p.SetInt(GameModes.Crane.UnlockCounterKey, 2));
        notDone.Step();
        // The stored level lies past the end while the counter says 2, so the loader falls back to
        // the level the counter names.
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

        // Steps to an absolute frame by subtracting the frames that have already run, so the
        // checkpoint stays in line with the script.
        host.Step(1100 - (int)host.Frame);
        // The crate must be hooked at this point, which shows that the later win comes from a real
        // lift and release.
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
        // At sixty frames a second, 1560 frames last 26 s, so the stored minutes are 0 and the
        // seconds lie between 20 and 30.
        Assert.InRange(host.Engine.Prefs.GetFloat("TruckSecondsvinc0"), 20f, 30f);
        Assert.False(host.Engine.Prefs.HasKey("Star0"));

        host.Step(1640 - (int)host.Frame);
        // The first load opened level 0 and the second came from Continue, so the manager has to
        // be looked up again below.
        Assert.Equal(2, host.Engine.Scenes.LoadCount);
        Assert.Equal(1, host.Engine.FindObjectOfType<LevelLoadervinc>()!.ShownLevel);
        Assert.Equal((1, 1), (host.Engine.Prefs.GetInt("TruckLevelIDvinc"), host.Engine.Prefs.GetInt("TruckLevelNumvinc")));
        Assert.Equal(RunEnding.None, Manager(host).Ending);
        Assert.Equal(0, host.Engine.Log.ErrorCount);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void EveryLaterLevelIsWonByItsScriptWithTheLastLoadLetGo(int level)
    {
        using var host = Start(level);
        host.Play($"vinc-level{level}.input");
        var manager = Manager(host);
        // Relies on the release of the last load being the final event in each script; an event
        // added after it would shift both checkpoints.
        int lastDetach = (int)host.Script!.Events[^1].Frame;

        // One frame before the release the load still hangs, so this proves that reaching the
        // square with it is not enough.
        host.StepTo(lastDetach - 1);
        Assert.Equal(RunEnding.None, manager.Ending);
        Assert.True(host.Engine.FindObjectsOfType<Props>().Any(p => p.lineHook_Bool), "the last load still hangs on the hook");

        // Ninety more frames leave time for the load to come to rest and for the win to be
        // noticed.
        host.StepTo(lastDetach + 90);
        Assert.Equal(RunEnding.Finished, manager.Ending);
        Assert.True(manager.FinishMenu!.ActiveSelf);
        Assert.Equal(0, host.Engine.Log.ErrorCount);
    }

    [Fact]
    public void OnTheFinishPanelNothingOfTheCraneShowsThroughAndTheQuestionMarkShowsTheHint()
    {
        using var host = Start(0);
        host.Play("vinc-level0.input");
        host.StepTo(Delivered);
        var manager = Manager(host);
        Assert.True(manager.FinishMenu!.ActiveInHierarchy);
        foreach (var control in new[] { "kes", "bagla", "HookInReach", "StartCrane", "koluindir" })
            Assert.Null(host.Engine.Find(control));

        var hint = manager.Helper!;
        // The button works as a switch: the first click shows the hint and the next one hides it.
        host.Click("ActiveHelper");
        Assert.True(hint.ActiveInHierarchy, "the hint shows");
        Assert.Equal(VincLevels.All[0].Table.Hint, hint.Transform.Find("HintText")!.SceneObject.GetComponent<Label>()!.Text);
        // Over the dimmer: on the finish menu's own canvas, drawn after it.
        Assert.Same(manager.FinishMenu.Transform.Parent, hint.Transform.Parent);
        // Children of one parent are drawn in sibling order, so the higher index puts the hint on
        // top of the finish menu.
        Assert.True(hint.Transform.SiblingIndex > manager.FinishMenu.Transform.SiblingIndex);
        host.Click("ActiveHelper");
        Assert.False(hint.ActiveInHierarchy);
    }

    [Fact]
    public void TheTimedLevelIsLostWhenItsClockRunsOut()
    {
        // Picks the level by its time limit and not by number; Single throws unless exactly one
        // level has a limit.
        int timed = VincLevels.All.Select((l, i) => (l, i)).Single(p => p.l.Table.TimeLimitMinutes > 0).i;
        using var host = Start(timed);
        var manager = Manager(host);
        int limit = VincLevels.All[timed].Table.TimeLimitMinutes * 60;
        // The clock ends between 50 and 65 seconds after the whole minutes: with a limit of 3
        // minutes the level is still open at 230 s and lost by 245 s.
        host.StepSeconds(limit + 50);
        Assert.Equal(RunEnding.None, manager.Ending);
        host.StepSeconds(15);
        Assert.Equal(RunEnding.TimedOut, manager.Ending);
        Assert.True(manager.FailedMenu!.ActiveSelf);
        Assert.Equal("00:00", manager._text!.Text);

        host.Click("Retry");
        Assert.Equal(timed, host.Engine.FindObjectOfType<LevelLoadervinc>()!.ShownLevel);
        // The counter was not set at the start and reads 0, and neither losing nor retrying may
        // raise it.
        Assert.Equal(0, GameModes.Crane.UnlockCounter(host.Engine.Prefs));
    }
}
