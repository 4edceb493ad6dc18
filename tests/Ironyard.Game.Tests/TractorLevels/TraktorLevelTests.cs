/*
 * Plays the tractor mode's levels on the headless host and checks how they open, how they are won
 * and how the timed one is lost. A test starts a level through GameRun.StartLevel, in most cases
 * with the unlock counter set to that level, replays the input script named after it, and steps to
 * fixed frames to read the ParkingManager's ending and where the load is. Those frame numbers
 * belong to the scripts, so a change to a script, a start position or the physics can move the
 * moment a check relies on. The tests share no state: each one opens its own host and disposes it
 * at the end.
 */
using Ironyard.Game.Menus;
using Ironyard.Game.Menus.Loaders;
using Ironyard.Game.Missions;
using System.Numerics;
using Ironyard.Game.Scenes.Traktor;
using Ironyard.Game.Scenes.Traktor.Levels;
using Ironyard.Game.Vehicles.Tractor;
using Ironyard.Platform;

namespace Ironyard.Game.Tests.TractorLevels;

/// <summary>The tractor mode's levels: the loader, each level won by its script, level 0 continued, the timed level lost.</summary>
public class TraktorLevelTests
{
    /// <summary>
    /// Leaves the stored unlock counter alone, which is enough for level 0; the tests of later
    /// levels write the counter in a setup callback instead.
    /// </summary>
    private static HeadlessHost Start(int level) => GameRun.StartLevel(GameModes.Tractor, level);

    /// <summary>
    /// Searches anew on each call, so call it again after a scene load: a manager fetched earlier
    /// belongs to the previous scene. A missing manager shows up as a null reference where the
    /// result is first used.
    /// </summary>
    private static ParkingManager Manager(HeadlessHost host) => host.Engine.FindObjectOfType<ParkingManager>()!;

    [Fact]
    public void TheModeHasAsManyLevelsAsTheLoaderShowsAndEachOpensAlone()
    {
        Assert.Equal(TraktorLevels.All.Count, GameModes.Tractor.LevelCount);
        // The bale theory below has rows for levels 0 to 4, so fewer than five levels would leave
        // a row without its level.
        Assert.True(GameModes.Tractor.LevelCount >= 5);
        foreach (int selected in new[] { 0, 3 })
        {
            // With the counter equal to the index, the levels before the selected one count as won
            // and the selected one is the next to play.
            using var host = GameRun.StartLevel(GameModes.Tractor, selected, p => p.SetInt(GameModes.Tractor.UnlockCounterKey, selected));
            host.Step();
            var loader = host.Engine.FindObjectOfType<LevelLoaderTraktor>()!;
            Assert.Equal(selected, loader.ShownLevel);
            // Comparing the two sequences catches both a selected level left hidden and a second
            // level left showing. For index 3 the expected flags are false, false, false, true,
            // then false to the end.
            Assert.Equal(loader.Levels.Select((_, i) => i == selected), loader.Levels.Select(l => l.ActiveSelf));
            Assert.Single(host.Engine.FindObjectsOfType<ParkingManager>());
            // The other tests fetch the bale by this name, so a second active one would make it
            // unclear which bale they measure.
            Assert.Single(host.Engine.FindAllWithTag(Tags.Cargo), o => o.ActiveInHierarchy && o.Name == "Bale1");
            // Only the trailer level parks tractor B down the track with its flat trailer.
            Assert.Equal(TraktorScene.TractorBStart, host.Engine.Find("Tractor_B")!.Transform.Position);
            // Engine.Objects also lists inactive objects, so Single proves that the trailer exists
            // in this level and is only switched off.
            Assert.False(host.Engine.Objects.Single(o => o.Name == "Trailer_4_B").ActiveSelf);
            // Continue reads as what it does: another level, or the mode's end after the last.
            string ContinueText(int level) =>
                loader.Levels[level].Transform.FindDeep("Continue")!.SceneObject.GetComponentInChildren<Label>(includeInactive: true)!.Text;
            // At least one of the two levels read here is hidden at the moment, which is why the
            // label search includes inactive children.
            Assert.Equal("Next level", ContinueText(0));
            Assert.Equal("Finish", ContinueText(loader.Levels.Count - 1));
        }
    }

    /// <summary>
    /// All five scripts are held to the same two checkpoints: at frame 1150 the bale is up on the
    /// forks, and by frame 1700 it has been set down and the win is recorded. A rewritten script
    /// has to keep to both frames.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void EveryBaleLevelIsWonByItsScriptOnceTheBaleIsSetDownNotWhileItIsCarriedOverTheSquare(int level)
    {
        using var host = GameRun.StartLevel(GameModes.Tractor, level, p => p.SetInt(GameModes.Tractor.UnlockCounterKey, level));
        host.Play($"traktor-level{level}.input");
        var manager = Manager(host);
        var bale = host.Engine.Find("Bale1")!;

        // Raised on the forks the bale rides well above the zone's low volume.
        host.StepTo(1150);
        Assert.True(bale.Transform.Position.Y > 1.4f, $"the bale rides at {bale.Transform.Position.Y:F2}");
        Assert.Equal(RunEnding.None, manager.Ending);

        host.StepTo(1700);
        Assert.Equal(RunEnding.Finished, manager.Ending);
        Assert.True(manager.FinishMenu!.ActiveSelf);
        Assert.Null(host.Engine.Find("PanelONCapture")); // the dashboard makes way for the finish panel
        var at = bale.Transform.Position;
        // This low height shows that the bale is down, against more than 1.4 at the first
        // checkpoint.
        Assert.InRange(at.Y, 0.4f, 0.9f);
        // The distance is measured in plan, on X and Z only, to the nearest zone. A bale at X 3, Z
        // 4 and a zone at X 3, Z 2 give 2.0, which passes the 2.6 limit whatever their heights
        // are.
        float off = host.Engine.FindObjectsOfType<kargosistem1>()
            .Min(z => System.Numerics.Vector2.Distance(new(at.X, at.Z), new(z.Transform.Position.X, z.Transform.Position.Z)));
        Assert.True(off < 2.6f, $"the bale lies {off:F2} m off its square's centre");
        Assert.Equal(0, host.Engine.Log.ErrorCount);
    }

    [Fact]
    public void TheTrailerLevelIsWonWhenTractorBHaulsTheBaleOnItsFlatTrailerIntoTheShedNotWhileItIsLoaded()
    {
        // Finds the level by its data, not by a fixed number, so levels can be reordered. Single
        // throws if no level or more than one parks tractor B, and the index found also names the
        // script to play.
        int level = TraktorLevels.All.Select((l, i) => (l, i)).Single(p => p.l.TractorBParked != null).i;
        using var host = GameRun.StartLevel(GameModes.Tractor, level, p => p.SetInt(GameModes.Tractor.UnlockCounterKey, level));
        host.Play($"traktor-level{level}.input");
        var manager = Manager(host);
        var bale = host.Engine.Find("Bale1")!;
        var tractorB = host.Engine.Find("Tractor_B")!;
        var deck = host.Engine.Objects.Single(o => o.Name == "Trailer_4_B").Transform;
        // Height of the bale's centre above the trailer's origin when it rests on the bearers:
        // deck top, plus bearer height, plus half the bale. A deck at 1.0, bearers of 0.1 and a
        // bale 1.2 high would give 1.7.
        float onBearers = TractorTrailers.DeckTop + TractorTrailers.BearerHeight + FarmLevel.BaleSize.Y / 2;
        // Works in the trailer's own space, so the same limits hold while the trailer is parked
        // and after it has been towed and turned. It runs at both checkpoints to show that the
        // bale stayed on during the haul.
        void OnTheDeck()
        {
            var local = deck.InverseTransformPoint(bale.Transform.Position);
            Assert.InRange(local.Y, onBearers - 0.1f, onBearers + 0.1f);
            Assert.InRange(local.X, -0.5f, 0.5f);
            Assert.InRange(local.Z, -2.5f, 2.5f);
        }

        // Loaded, tractor A backed away: the parked tractor held still under the load, and the level goes on.
        host.StepTo(1780);
        OnTheDeck();
        Assert.True(Vector3.Distance(TraktorLevels.ParkedB, tractorB.Transform.Position) < 0.3f, $"tractor B stands at {tractorB.Transform.Position}");
        Assert.Equal(RunEnding.None, manager.Ending);

        host.StepTo(2650);
        Assert.Equal(RunEnding.Finished, manager.Ending);
        OnTheDeck();
        float z = bale.Transform.Position.Z;
        // The shed reaches from its front towards larger Z, so a bale that stops short of the
        // front or goes out beyond the far end fails.
        Assert.InRange(z, TraktorLevels.ShedFront.Z, TraktorLevels.ShedFront.Z + FarmLevel.ShedLength);
        Assert.True(host.Engine.FindObjectOfType<ChangeofTractor>()!.CH == false, "tractor B did the hauling");
        Assert.Equal(0, host.Engine.Log.ErrorCount);
    }

    [Fact]
    public void TheRockLevelIsWonByTheRocksTheBucketTipsIntoThePitWhichPinsThemOnItsFloor()
    {
        int level = TraktorLevels.All.Select((l, i) => (l, i)).Single(p => p.l.Features.HasFlag(FarmFeature.RockPit)).i;
        using var host = GameRun.StartLevel(GameModes.Tractor, level, p => p.SetInt(GameModes.Tractor.UnlockCounterKey, level));
        host.Play($"traktor-level{level}.input");
        var manager = Manager(host);
        var pit = host.Engine.FindObjectOfType<damper>()!;
        var rocks = host.Engine.FindAllWithTag(Tags.Rock).Where(r => r.ActiveInHierarchy).ToList();
        // There must be rocks to spare, or finding exactly the goal number pinned later would not
        // show that the counting stops there.
        Assert.True(rocks.Count > RockPit.Goal);

        // Scooped off the heap, the rocks ride in the raised bucket; none is counted on the way.
        host.StepTo(2000);
        // A rock counts as carried by its height alone, so this needs the bucket to be raised at
        // the checkpoint frame.
        int carried = rocks.Count(r => r.Transform.Position.Y > 1.2f);
        Assert.True(carried >= RockPit.Goal, $"{carried} rocks in the raised bucket");
        Assert.Equal((0, RunEnding.None), (pit.sayi, manager.Ending));

        host.StepTo(2750);
        Assert.Equal(RunEnding.Finished, manager.Ending);
        Assert.True(manager.FinishMenu!.ActiveSelf);
        Assert.Equal(RockPit.Goal, pit.sayi);
        // Forces no longer move a kinematic body, and that is how the test tells a pinned rock
        // from a loose one.
        var pinned = rocks.Where(r => r.GetComponent<RigidBody>()!.IsKinematic).ToList();
        Assert.Equal(RockPit.Goal, pinned.Count);
        var at = pinned.Select(r => r.Transform.Position).ToList();
        var floor = pit.Transform.Position;
        foreach (var p in at)
        {
            // A ball lying on a floor at height 0 has its centre one radius up. The small margin
            // below allows for sinking in, the larger one above for a rock pinned just before it
            // settles.
            Assert.InRange(p.Y, RockPit.RockRadius - 0.02f, RockPit.RockRadius + 0.15f);
            Assert.InRange(p.X, floor.X - RockPit.Floor.X / 2, floor.X + RockPit.Floor.X / 2);
            // Floor is a flat size with two components, so its Y is the extent along the world's Z
            // axis.
            Assert.InRange(p.Z, floor.Z - RockPit.Floor.Y / 2, floor.Z + RockPit.Floor.Y / 2);
        }
        host.StepSeconds(3);
        // The positions are compared without a tolerance: a pinned rock may not creep at all, even
        // when loose rocks lie against it.
        Assert.Equal(at, pinned.Select(r => r.Transform.Position));

        // Continuing past the last level opens the mode's completion.
        host.StepTo(2960);
        // Winning the level at index n moves the counter to n + 1. Here that is one past the last
        // index, where the loader has no level to show and reports -1.
        Assert.Equal(level + 1, GameModes.Tractor.UnlockCounter(host.Engine.Prefs));
        Assert.Equal(-1, host.Engine.FindObjectOfType<LevelLoaderTraktor>()!.ShownLevel);
        Assert.Equal(0, host.Engine.Log.ErrorCount);
    }

    [Fact]
    public void LevelZeroIsRatedUnderTheTractorsKeysAndContinueOpensLevelOne()
    {
        using var host = Start(0);
        host.Play("traktor-level0.input");
        // The panel's first step says to start the engine until it runs, and not again after.
        var firstStep = host.Engine.Find("Level0")!.Transform.FindDeep("FirstStep")!.SceneObject;
        host.StepTo(5);
        Assert.True(firstStep.ActiveInHierarchy);
        host.StepTo(20);
        // ActiveSelf is the step's own switch, so this shows that the step itself was turned off
        // and not merely hidden with its panel.
        Assert.False(firstStep.ActiveSelf);
        host.StepTo(1700);
        Assert.Equal(3, host.Engine.Prefs.GetInt("StarTraktor0"));
        // The rating key carries the mode's name, as Starvinc0 does for the crane; a plain Star0
        // would let modes overwrite each other's stars.
        Assert.False(host.Engine.Prefs.HasKey("Star0"));

        host.StepTo(1960);
        // One load opened level 0 and the second came from Continue, so level 1 starts in a fresh
        // scene with a new manager.
        Assert.Equal(2, host.Engine.Scenes.LoadCount);
        Assert.Equal(1, host.Engine.FindObjectOfType<LevelLoaderTraktor>()!.ShownLevel);
        Assert.Equal((1, 1), (host.Engine.Prefs.GetInt("TruckLevelIDTraktor"), host.Engine.Prefs.GetInt("TruckLevelNumTraktor")));
        Assert.Equal(RunEnding.None, Manager(host).Ending);
    }

    [Fact]
    public void TheTimedLevelIsLostWhenItsClockRunsOutAndRetryPlaysItAgain()
    {
        int timed = TraktorLevels.All.Select((l, i) => (l, i)).Single(p => p.l.Table.TimeLimitMinutes > 0).i;
        using var host = GameRun.StartLevel(GameModes.Tractor, timed, p => p.SetInt(GameModes.Tractor.UnlockCounterKey, timed));
        var manager = Manager(host);
        int limit = TraktorLevels.All[timed].Table.TimeLimitMinutes * 60;
        // The clock runs out between 50 and 65 seconds after the whole minutes. For a limit of 2
        // minutes the level is still open at 170 s and lost by 185 s.
        host.StepSeconds(limit + 50);
        Assert.Equal(RunEnding.None, manager.Ending);
        host.StepSeconds(15);
        Assert.Equal(RunEnding.TimedOut, manager.Ending);
        Assert.True(manager.FailedMenu!.ActiveSelf);

        host.Click("Retry");
        Assert.Equal(timed, host.Engine.FindObjectOfType<LevelLoaderTraktor>()!.ShownLevel);
        // Neither the loss nor the retry moves the unlock counter.
        Assert.Equal(timed, GameModes.Tractor.UnlockCounter(host.Engine.Prefs));
    }
}
