/*
 * Plays the dozer yard's parking levels from loading to rating. GameRun starts a level, then a
 * recorded script or direct key presses drive the truck, and the tests read the managers, cameras
 * and saved preferences at fixed frames. Because the scripts are tied to frame numbers, a change
 * in the truck's handling or a level's layout can make a run miss its mark.
 */
using System.Numerics;
using Ironyard.Game.Cameras;
using Ironyard.Game.Menus;
using Ironyard.Game.Menus.Loaders;
using Ironyard.Game.Missions;
using Ironyard.Game.Scenes.Dozer;
using Ironyard.Platform;

namespace Ironyard.Game.Tests.DozerYard;

/// <summary>The dozer yard's parking levels: the loader, the scripted three-star parking of level 0, a timed level lost.</summary>
public class DozerLevelTests
{
    /// <summary>
    /// The frame at which level 0's scripted run is checked; the parking must have been rated by
    /// then.
    /// </summary>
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
        // Exactly one tagged player and one manager may be found, since the other tests look both
        // up without saying which level they belong to.
        Assert.Single(host.Engine.FindAllWithTag(Tags.Player));
        Assert.Single(host.Engine.FindObjectsOfType<ParkingManager>());
    }

    [Fact]
    public void LevelZeroFollowedThroughItsGatesAndBackedInIsRatedThreeStarsAndPaid()
    {
        // Starts with 10 coins so that the payment is seen to add to the savings: 10 plus the 3
        // awarded gives the 13 checked below.
        using var host = GameRun.StartLevel(GameModes.Dozer, 0, p => p.SetInt("Coins", 10));
        host.Play("dozer-level0.input");
        host.StepTo(700);
        var course = host.Engine.FindObjectOfType<CheckpointManager>()!;
        // The counter equals the length, one past the last index, when every gate has been passed;
        // the passed gates are switched off.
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

    /// <summary>
    /// Each level has a script of its own, named by its number, and the second value is the frame
    /// by which that run must be rated. When a script is re-recorded, its frame may have to change
    /// with it.
    /// </summary>
    [Theory]
    [InlineData(1, 1460)]
    [InlineData(2, 2150)]
    [InlineData(3, 1460)]
    [InlineData(4, 2100)]
    [InlineData(5, 1460)]
    public void TheLevelsStoryScriptParksItWithThreeStars(int level, int rated)
    {
        using var host = GameRun.StartLevel(GameModes.Dozer, level);
        host.Play($"dozer-level{level}.input");
        host.StepTo(rated);
        var manager = Manager(host);
        Assert.Equal(RunEnding.Rated, manager.Ending);
        Assert.True(manager.star3!.ActiveSelf);
        Assert.Equal(3, host.Engine.Prefs.GetInt("Star" + level));
    }

    [Fact]
    public void EscapeStopsTheLevelClockAndTheTruckAndResumeGoesOn()
    {
        // Takes the first level with a time limit, whichever it is, because the test needs a
        // running clock; First throws if no level has one.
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
        // Exact equality is meant: with the time scale at 0, neither the clock nor the truck may
        // change at all, even though W is still held.
        Assert.Equal(clock, manager.seconds);
        Assert.Equal(at, truck.Position);

        host.Click("Resume");
        host.StepSeconds(1);
        Assert.Equal(1f, host.Engine.Time.TimeScale);
        // The clock counts down, so one second of play must lower it by about 1; the 0.9 leaves
        // room for the frames around the click. The truck moves on without a new key press, as W
        // was not released.
        Assert.True(manager.seconds < clock - 0.9f, "the clock runs again");
        Assert.True(truck.Position.Z > at.Z + 1f, "the truck drives on");
    }

    [Fact]
    public void TheTrailerYardForcesTheHighCameraShowsTheCourseAndLeavingItBringsBackCameraZero()
    {
        // Single insists that exactly one level has a trailer, and throws otherwise.
        int trailerLevel = DozerLevels.All.Select((l, i) => (l, i)).Single(p => p.l.Trailer != null).i;
        using var host = GameRun.StartLevel(GameModes.Dozer, trailerLevel);
        host.Step(5);
        var cameras = host.Engine.FindObjectOfType<CameraManager>()!;
        var course = host.Engine.FindObjectOfType<CheckpointManager>()!;
        var truck = host.Engine.FindWithTag(Tags.Player)!.Transform;
        var trailer = host.Engine.FindWithTag(Tags.Trailer)!.Transform;
        Assert.False(course.checkpoints[0].ActiveInHierarchy);
        Assert.Equal(DozerLevels.All[trailerLevel].Table.TimeLimitMinutes, Manager(host).minutes);
        float hitch = Vector3.Distance(truck.Position, trailer.Position);

        // Moves on from the starting camera first, so the end of the test shows a return to camera
        // 0 and not to the player's last choice.
        cameras.NextCam();
        host.Input.Press(KeyCode.W);
        while (truck.Position.Z < -6 && host.Frame < 1200) host.Step();
        // The frame limit in the loop ends the run if the truck gets stuck, so the checks below
        // fail instead of the test hanging. The extra frames give the camera change time to take
        // effect.
        host.Step(5);
        Assert.True(cameras.Cams[DozerCameras.HighIndex]!.Enabled);
        Assert.False(cameras.canChangeCamera);
        Assert.True(course.checkpoints[0].ActiveInHierarchy);
        Assert.Null(host.Engine.Find("HelpArrow"));
        // Compared as whole metres: the trailer may swing a little but must still be behind the
        // truck.
        Assert.Equal(hitch, Vector3.Distance(truck.Position, trailer.Position), 0);

        while (truck.Position.Z < 34 && host.Frame < 2400) host.Step();
        host.Step(5);
        Assert.True(cameras.Cams[0]!.Enabled);
        // The pattern also passes over empty camera slots; exactly one camera may be left enabled.
        Assert.Equal(1, cameras.Cams.Count(c => c is { Enabled: true }));
        Assert.True(cameras.canChangeCamera);
    }
}
