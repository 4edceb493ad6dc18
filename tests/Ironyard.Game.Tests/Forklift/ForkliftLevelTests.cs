/*
 * Checks the forklift levels by the mission's outcome: how a run ends, which menu shows, what is
 * written to the prefs and how many hits were counted. Goals are tried in two ways, by setting
 * pallets straight onto the zones and by playing recorded input from the level's start. Scripted
 * tests step to absolute frame numbers counted from the start of the host, so the script must be
 * attached before any stepping. ParkingManager holds the ending that almost every test reads.
 */
using System.Numerics;
using Ironyard.Game.Menus;
using Ironyard.Game.Menus.Loaders;
using Ironyard.Game.Missions;
using Ironyard.Game.Scenes.Forklift.Levels;
using Ironyard.Platform;

namespace Ironyard.Game.Tests.Forklift;

/// <summary>The forklift levels: the loader, every level's goal, the winning story of level 0 and the timed level's clock.</summary>
public class ForkliftLevelTests
{
    private static HeadlessHost Start(int level) => GameRun.StartLevel(GameModes.Forklift, level);

    private static ParkingManager Manager(HeadlessHost host) => host.Engine.FindObjectOfType<ParkingManager>()!;

    /// <summary>
    /// Found by rigid body and name prefix, so the count covers what the scene really holds and a
    /// pallet left over from another level would show up.
    /// </summary>
    private static SceneObject[] Pallets(HeadlessHost host) =>
        host.Engine.FindObjectsOfType<RigidBody>().Where(b => b.Name.StartsWith("Pallet")).Select(b => b.SceneObject).ToArray();

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void EachLevelShowsOnlyItsPalletsAndIsWonWithEveryPalletOnItsZones(int level)
    {
        using var host = Start(level);
        host.Step();
        var loader = host.Engine.FindObjectOfType<LevelLoaderForklift>()!;
        Assert.Equal(level, loader.ShownLevel);
        var pallets = Pallets(host);
        Assert.Equal(ForkliftLevels.All[level].Pallets.Count, pallets.Length);
        var zones = host.Engine.FindObjectsOfType<kargosistem1>();
        host.Step(30);
        // Guards against a level that counts as won before a pallet has been moved.
        Assert.Equal(RunEnding.None, Manager(host).Ending);

        // One pallet set down on each zone in turn (the shared goal takes them all).
        for (int i = 0; i < pallets.Length; i++)
        {
            // Wraps round when there are more pallets than zones: with one zone and three pallets,
            // i % 1 is 0 each time and all three go to it.
            var zone = zones[i % zones.Length].Transform.Position;
            // Keeps the zone's X and Z and puts the pallet 0.08 m below the zone's own height. The
            // 20 frames after it let one pallet come to rest before the next is placed.
            pallets[i].Transform.Position = zone with { Y = zone.Y - 0.1f + 0.02f };
            host.Step(20);
        }
        host.Step(30);
        Assert.Equal(RunEnding.Finished, Manager(host).Ending);
        Assert.True(Manager(host).FinishMenu!.ActiveSelf);
        Assert.Null(host.Engine.Find("ForkPads"));
    }

    [Fact]
    public void LevelZeroIsWonByCarryingThePalletUpTheAisleAndContinueOpensLevelOne()
    {
        using var host = Start(0);
        host.Play("forklift-level0.input");
        var pallet = Pallets(host).Single();
        Vector3 start = pallet.Transform.Position;

        host.StepTo(500);
        // Lifted and riding up the aisle on the forks.
        Assert.True(pallet.Transform.Position.Y > 0.15f, $"pallet at {pallet.Transform.Position}");
        Assert.True(pallet.Transform.Position.Z - start.Z > 10f, $"pallet only came to {pallet.Transform.Position}");
        Assert.Equal(RunEnding.None, Manager(host).Ending);

        // StepTo runs only the frames still missing, here 140 after frame 500.
        host.StepTo(640);
        Assert.Equal(RunEnding.Finished, Manager(host).Ending);
        Assert.True(Manager(host).FinishMenu!.ActiveSelf);
        // Won well inside the level's par time: three stars under the forklift's own rating keys.
        Assert.Equal(3, host.Engine.Prefs.GetInt(GameModes.Forklift.Rating.Star(0)));

        // Nothing is clicked by the test itself: the script plays on past the win, and level one
        // must be up by frame 700.
        host.StepTo(700);
        Assert.Equal(1, host.Engine.FindObjectOfType<LevelLoaderForklift>()!.ShownLevel);
        Assert.Equal((1, 1), (host.Engine.Prefs.GetInt("TruckLevelIDforklift"), host.Engine.Prefs.GetInt("TruckLevelNumforklift")));
        Assert.Equal(0, host.Engine.Log.ErrorCount);
    }

    // Each story script wins its level from the level's start, without a hit.
    [Theory]
    [InlineData(1, "forklift-level1.input", 1200)]
    [InlineData(2, "forklift-level2.input", 2200)]
    [InlineData(3, "forklift-level3.input", 800)]
    [InlineData(4, "forklift-level4.input", 1600)]
    public void TheStoryScriptOfALevelWinsItFromItsStart(int level, string script, int finished)
    {
        using var host = Start(level);
        host.Play(script);
        // An upper limit, not the moment of the win: the script may finish earlier, and the ending
        // must still stand at this frame.
        host.StepTo(finished);
        var manager = Manager(host);
        Assert.Equal(RunEnding.Finished, manager.Ending);
        Assert.True(manager.FinishMenu!.ActiveSelf);
        Assert.Equal(0, manager.CollisionCount);
    }

    [Fact]
    public void AConeStruckByTheForksCountsAHitWhileTheChassisStaysThePlayersObject()
    {
        using var host = Start(3);
        host.Step(60);
        var forks = host.Engine.Find("ForkCarriage")!.Transform;
        var cone = host.Engine.Find("Cone0")!;
        // Placed along the forks' own forward direction, so it lies in their path whichever way
        // the level starts the forklift. It gets 30 frames to settle before the drive.
        cone.Transform.Position = (forks.Position + forks.Forward * 1.6f) with { Y = 0.4f };
        host.Step(30);
        host.Hold(KeyCode.W, 60);
        host.Step(30);
        // Exactly one: the forklift keeps driving for 60 frames, and pushing the same cone must
        // not add further hits.
        Assert.Equal(1, Manager(host).CollisionCount);

        // Whatever looks the player up by tag (a rating freezes it) finds the chassis, not the forks.
        Assert.Same(host.Engine.Find("Forklift"), host.Engine.FindWithTag(Tags.Player));
    }

    [Fact]
    public void TheTimedLevelIsLostWhenItsClockRunsOut()
    {
        // Picks the level by its time limit instead of a fixed number; Single throws unless
        // exactly one level is timed.
        int timed = ForkliftLevels.All.Select((l, i) => (l, i)).Single(p => p.l.Table.TimeLimitMinutes > 0).i;
        using var host = Start(timed);
        var manager = Manager(host);
        // The limit is in minutes, the step in seconds: a limit of 2 would run 2 * 60 + 65 = 185
        // s.
        host.StepSeconds(ForkliftLevels.All[timed].Table.TimeLimitMinutes * 60 + 65);
        Assert.Equal(RunEnding.TimedOut, manager.Ending);
        Assert.True(manager.FailedMenu!.ActiveSelf);
        host.Click("Retry");
        Assert.Equal(timed, host.Engine.FindObjectOfType<LevelLoaderForklift>()!.ShownLevel);
        // A lost run unlocks nothing, and the retry above must come back to the same level.
        Assert.Equal(0, GameModes.Forklift.UnlockCounter(host.Engine.Prefs));
    }
}
