/*
 * Runs the player's body into obstacles on a mission stage and checks which hits count, that the
 * fourth ends the run as wrecked, and what hits do to a run that has timed out or is waiting for
 * its rating. Obstacle builds the thing to hit; Bump performs one whole collision and then puts
 * both bodies back, so a test can repeat it on the same item. The stage is stepped before the
 * first bump, so the manager and the items are already running by then.
 */
using System.Numerics;
using Ironyard.Game.Menus;
using Ironyard.Game.Missions;
using Ironyard.Platform;

namespace Ironyard.Game.Tests.Missions;

public class CollisionItemTests
{
    [Fact]
    public void TheFourthCollisionFailsTheLevelAtOnce()
    {
        using var stage = new MissionStage();
        // Four separate items are needed because one item ignores further hits for three seconds.
        // Standing 6 units apart, they let a bump touch one of them without reaching its
        // neighbour.
        var items = Enumerable.Range(0, 4).Select(i => Obstacle<CollisionItem>(stage, new Vector3(i * 6, 0.5f, 0))).ToList();
        stage.Step();
        for (int i = 0; i < 3; i++) Bump(stage, items[i]);
        // Three hits are still allowed; the run has no ending until the fourth.
        Assert.Equal((3, RunEnding.None), (stage.Manager.CollisionCount, stage.Manager.Ending));
        Assert.Equal("3", stage.Manager.CollistionCountText!.Text);

        Bump(stage, items[3]);
        Assert.Equal(RunEnding.Wrecked, stage.Manager.Ending);
        Assert.True(stage.Manager.IsDestroyed);
        Assert.True(stage.Manager.FailedMenu!.ActiveSelf);
        Assert.False(stage.Manager.Controller!.ActiveSelf);
        Assert.True(stage.Player.GetComponent<RigidBody>()!.IsKinematic);
        // The totals take one failed run and all four hits, the fatal one included.
        Assert.Equal((1, 4), (stage.Prefs.GetInt(PrefKeys.TotalFailed), stage.Prefs.GetInt(PrefKeys.TotalCollisions)));
    }

    [Fact]
    public void AnItemCountsOneHitInThreeSeconds()
    {
        using var stage = new MissionStage();
        var item = Obstacle<CollisionItem>(stage, new Vector3(0, 0.5f, 0));
        stage.Step();
        Bump(stage, item);
        // This hit comes about 0.4 seconds after the first, well inside the three seconds, and is
        // dropped.
        Bump(stage, item);
        Assert.Equal(1, stage.Manager.CollisionCount);
        // CanCollid reads true while the item is still waiting and false once it is ready to count
        // again, so do not take it as "may collide".
        Assert.True(item.CanCollid);
        stage.StepSeconds(3);
        Assert.False(item.CanCollid);
        Bump(stage, item);
        Assert.Equal(2, stage.Manager.CollisionCount);
        Assert.True(stage.Played(MissionStage.Lose), "the manager's alarm sounds on a counted hit");
    }

    [Fact]
    public void OnlyThePlayerCounts()
    {
        using var stage = new MissionStage();
        var item = Obstacle<CollisionItem>(stage, new Vector3(0, 0.5f, 0));
        // The body still runs into the item as before; the changed tag alone keeps the hit from
        // counting.
        stage.Player.Tag = "Car";
        stage.Step();
        Bump(stage, item);
        Assert.Equal(0, stage.Manager.CollisionCount);
    }

    [Fact]
    public void AfterATimeOutNothingCountsAndTheRunFailsOnce()
    {
        // The limit is 0 minutes and 0.5 seconds, so the one second stepped below runs past it.
        using var stage = new MissionStage(m => (m.timeLimit, m.minutes, m.seconds) = (true, 0, 0.5f));
        var items = Enumerable.Range(0, 4).Select(i => Obstacle<CollisionItem>(stage, new Vector3(i * 6, 0.5f, 0))).ToList();
        stage.StepSeconds(1);
        Assert.Equal(RunEnding.TimedOut, stage.Manager.Ending);
        // Four hits would wreck a live run; here the count stays 0 and the failure total stays 1,
        // so the ended run ignores them all.
        foreach (var item in items) Bump(stage, item);
        Assert.Equal(0, stage.Manager.CollisionCount);
        Assert.False(stage.Manager.IsDestroyed);
        Assert.Equal((1, 0), (stage.Prefs.GetInt(PrefKeys.TotalFailed), stage.Prefs.GetInt(PrefKeys.TotalCollisions)));
    }

    [Fact]
    public void AWreckCancelsAPendingRating()
    {
        // Starting at 3 makes the next single hit the fatal one.
        using var stage = new MissionStage(m => m.CollisionCount = 3);
        var item = Obstacle<CollisionItem>(stage, new Vector3(0, 0.5f, 0));
        stage.Step();
        stage.Park(true);
        // After two seconds of parking the rating is still pending when the hit lands. The three
        // seconds after it give a rating that survived the wreck time to show its panel and raise
        // the passed total.
        stage.StepSeconds(2);
        Bump(stage, item);
        stage.StepSeconds(3);
        Assert.Equal(RunEnding.Wrecked, stage.Manager.Ending);
        Assert.False(stage.Manager.FinishMenu!.ActiveSelf);
        Assert.Equal(0, stage.Prefs.GetInt(PrefKeys.TotalPassed));
    }

    [Fact]
    public void AHitParkedCarBlinksItsAlarmAndSoundsIt()
    {
        using var stage = new MissionStage();
        var car = Obstacle<CollisionItemCar>(stage, new Vector3(0, 0.5f, 0));
        var lamp = car.SceneObject.AddComponent<MeshRenderer>();
        // The lamp starts dark, so a lit sample later has to come from the alarm.
        lamp.Enabled = false;
        car.AlarmLights.Add(lamp);
        car.AlarmDelay = 0.5f;
        var siren = car.SceneObject.AddComponent<AudioSource>();
        siren.Clip = MissionStage.Win;
        stage.Step();
        Assert.False(lamp.Enabled);

        Bump(stage, car);
        Assert.True(siren.IsPlaying);
        var states = new List<bool>();
        // The samples are taken one blink delay apart, and one lit and one dark among the four is
        // enough, so the test does not depend on the phase of the blinking.
        for (int i = 0; i < 4; i++)
        {
            stage.StepSeconds(0.5f);
            states.Add(lamp.Enabled);
        }
        Assert.Contains(true, states);
        Assert.Contains(false, states);
    }

    /// <summary>A heavy box that counts the player's hits, floating so nothing but the player moves it.</summary>
    private static T Obstacle<T>(MissionStage stage, Vector3 at) where T : CollisionItem, new()
    {
        var o = stage.Engine.CreateObject("Obstacle");
        o.Transform.Position = at;
        o.AddComponent<BoxCollider>();
        var body = o.AddComponent<RigidBody>();
        body.Mass = 50;
        body.UseGravity = false;
        return o.AddComponent<T>();
    }

    /// <summary>The player's body runs into the obstacle from the side, then is taken away again.</summary>
    private static void Bump(MissionStage stage, CollisionItem item)
    {
        var body = stage.Player.GetComponent<RigidBody>()!;
        var target = item.Transform.Position;
        var obstacle = item.GetComponent<RigidBody>()!;
        obstacle.Velocity = Vector3.Zero;
        // A wreck leaves the player's body kinematic, so it is switched back before a velocity is
        // given to it.
        body.IsKinematic = false;
        stage.Player.Transform.Position = target + new Vector3(0, 0, -2f);
        // At speed 6 the body covers up to 2.4 units in 0.4 seconds, more than the 2 units to the
        // obstacle's centre.
        body.Velocity = new Vector3(0, 0, 6);
        stage.StepSeconds(0.4f);
        stage.Player.Transform.Position = new Vector3(0, 0.5f, -20);
        body.Velocity = Vector3.Zero;
        // The hit may have pushed the obstacle, so it goes back to the position noted at the start
        // and is stopped; the next bump then meets it in the same place.
        item.Transform.Position = target;
        obstacle.Velocity = Vector3.Zero;
        stage.Step(2);
    }
}
