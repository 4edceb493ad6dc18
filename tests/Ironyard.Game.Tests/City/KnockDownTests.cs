/*
 * Follows a walker from being struck to being replaced, and checks two lamp blink patterns. The
 * walker tests build a Street, then either drive a car at the walker or call EnablePhysics
 * directly to skip the collision. Time is then stepped past the removal delay to see the body go,
 * the crossing side let go of it and the spawn point receive its request. Because removal and
 * respawn run on delays, the seconds stepped must stay matched to the removeAfter and spawnDelay
 * values used.
 */
using System.Numerics;
using Ironyard.Game.City;
using Ironyard.Platform;

namespace Ironyard.Game.Tests.City;

/// <summary>A walker hit by a car falls limp, is cleared away and replaced; the lamps that blink.</summary>
public class KnockDownTests
{
    /// <summary>
    /// Leaves out the body on the walker's own object, since the tests expect that one to be gone
    /// after a hit while the limbs stay and turn dynamic.
    /// </summary>
    private static RigidBody[] Limbs(Passersby walker) =>
        walker.GetComponent<NPCStats>()!.ragdollElements.Where(b => b.SceneObject != walker.SceneObject).ToArray();

    [Fact]
    public void ACityCarKnocksAWalkerDownAndItsReplacementWalksInLater()
    {
        var street = new Street();
        street.CarHead.ChangeGreen(true);
        // The spawn point has to be on the path before the walker is removed, as the removal is
        // what raises Pending.
        var spawn = street.SpawnPoint(new Vector3(9, 0, 120), 3);
        // Standing in the road beyond the crossing, walking across the lane's path.
        var walker = street.Walker(new Vector3(-0.5f, 0, 90), 2, removeAfter: 3);
        // With no speed of its own the walker stays at z = 90 in the lane, so the car has to come
        // to it.
        walker.moveSpeed = 0;
        var stats = walker.GetComponent<NPCStats>()!;
        Assert.All(Limbs(walker), b => Assert.True(b.IsKinematic));
        Assert.Equal(3, Limbs(walker).Length);
        Assert.All(stats.ragdollElements, b => Assert.Equal(stats.boundsMass, b.Mass));

        var car = street.Car(55);
        // The frame cap ends the loop if the car misses, so the assertion below reports it instead
        // of the test hanging.
        int frames = 0;
        while (!stats.hit && frames++ < 900) street.Host.Step();
        Assert.True(stats.hit, "the car ran into the walker");
        var limbs = Limbs(walker);
        Assert.All(limbs, b => Assert.False(b.IsKinematic));
        Assert.False(walker.Enabled);
        // The walker's own RigidBody is looked for one step after the hit, not in the same frame.
        street.Host.Step();
        Assert.Null(walker.GetComponent<RigidBody>());

        street.Host.StepSeconds(1);
        Assert.True(limbs[0].Transform.Position.Y < 0.8f || limbs.Any(l => l.Velocity.Length() > 0.5f), "the body falls");
        Assert.False(walker.SceneObject.IsDestroyed);
        // One frame, 1 s and now 2.2 s add up to about 3.2 s, just past the 3 s removal delay; the
        // check above ran at about 1 s, well before it.
        street.Host.StepSeconds(2.2f);
        Assert.True(walker.SceneObject.IsDestroyed, "cleared away after its delay");
        Assert.Equal(1, spawn.Pending);

        street.Host.StepSeconds(spawn.spawnDelay + 0.1f);
        // Single also proves that the struck walker is gone and that one request produced one
        // newcomer.
        var newcomer = street.Host.Engine.FindObjectsOfType<Passersby>().Single();
        var start = newcomer.Transform.Position;
        street.Host.StepSeconds(2);
        Assert.True(Vector3.Distance(start, newcomer.Transform.Position) > 1.5f, "the newcomer walks its path");
        Assert.Same(street.Path, newcomer.path);
    }

    [Theory]
    [InlineData(-3f, 1, 1.2f)] // walks along the crosswalk into a car standing on it
    [InlineData(0f, 1, 0f)]    // stands at the tail of a car that then pulls away
    public void OnlyACarComingAtAWalkerKnocksItDown(float walkerX, int point, float walkSpeed)
    {
        var street = new Street();
        float carDistance = walkerX == 0 ? 66f : 65f;
        var walker = street.Walker(new Vector3(walkerX, 0, walkerX == 0 ? 63.6f : 65f), point);
        walker.moveSpeed = walkSpeed;
        var car = street.Car(carDistance);
        float cruise = car.maxSpeed;
        // Holding the car at zero speed for five seconds gives the walker time to reach it: from x
        // = -3 at 1.2 units a second, up to 6 units, which is enough to meet a car standing at x =
        // 0.
        car.maxSpeed = 0;
        street.Host.StepSeconds(5);
        // Only now does the car move off, with the walker beside or behind it, so contact made
        // while it pulls away must not count as a hit.
        car.maxSpeed = cruise;
        street.Host.StepSeconds(3);

        Assert.True(car.distance > carDistance + 5, "the car drove on");
        Assert.False(walker.GetComponent<NPCStats>()!.hit);
        Assert.True(walker.Enabled);
    }

    [Fact]
    public void ASecondHitDoesNothingAndWithoutRemovalTheBodyStays()
    {
        var street = new Street();
        var walker = street.Walker(new Vector3(-8, 0, 65), 0);
        var stats = walker.GetComponent<NPCStats>()!;
        // With destroy off the body must outlast the 6 s delay that Street.Walker passes by
        // default, hence the 10 s stepped below.
        stats.destroy = false;
        stats.EnablePhysics();
        street.Host.Step();
        stats.EnablePhysics();
        street.Host.StepSeconds(10);
        Assert.False(walker.SceneObject.IsDestroyed);
    }

    [Theory]
    [InlineData(0, 1)]  // its own spawn point is asked for a replacement
    [InlineData(5, 0)]  // no such spawn point: the replacement is skipped, the body still goes
    [InlineData(-1, 0)]
    public void ARemovedWalkerLeavesTheCrosswalkAndAsksOnlyAnExistingSpawnPoint(int pathIndex, int requests)
    {
        var street = new Street();
        var spawn = street.SpawnPoint(new Vector3(9, 0, 120), 3);
        // A long delay keeps the request waiting, so Pending can still be read after the walker
        // has been removed.
        spawn.spawnDelay = 100;
        var walker = street.Walker(new Vector3(-8, 0, 65), 0, removeAfter: 1);
        // The path has a single spawn point, so index 0 finds it while 5 and -1 fall outside the
        // list.
        walker.pathIndex = pathIndex;
        street.Host.StepSeconds(6);
        Assert.Equal(1, street.Side.PassersbiesOnCrosswalk);

        walker.GetComponent<NPCStats>()!.EnablePhysics();
        street.Host.StepSeconds(1.2f);
        Assert.True(walker.SceneObject.IsDestroyed);
        Assert.Equal(0, street.Side.PassersbiesOnCrosswalk);
        Assert.Equal(requests, spawn.Pending);
    }

    [Fact]
    public void AHitWalkerStillListedOnACrosswalkStopsHoldingItOnceRemoved()
    {
        var street = new Street();
        var walker = street.Walker(new Vector3(-8, 0, 65), 0, removeAfter: 1);
        street.Host.StepSeconds(6);
        // Listed by a second collider too, as a walker with two "People" colliders would be.
        street.Side.passersbies.Add(walker);
        walker.GetComponent<NPCStats>()!.EnablePhysics();
        street.Host.StepSeconds(1.2f);
        // Both entries for the walker must be gone; dropping just one would leave the crosswalk
        // held by a destroyed object.
        Assert.Empty(street.Side.passersbies);
    }

    [Theory]
    [InlineData(false, 3, "111", "000")]
    [InlineData(true, 4, "1010", "0101")]
    [InlineData(true, 1, "1", "0")]
    public void LampsBlinkTogetherOrInAlternateHalves(bool alternate, int count, string first, string second)
    {
        var x = new Crossing();
        var lamps = Enumerable.Range(0, count).Select(i => x.Engine.CreateObject($"Lamp{i}")).ToArray();
        x.Build<lightBlink>("Works", (_, b) =>
        {
            b.blinkTime = 0.5f;
            b.blinkLight = lamps;
            b.alternateBlink = alternate;
        });
        // One digit per lamp in array order, so 1010 means the first and third of four are lit.
        string Lit() => string.Concat(lamps.Select(l => l.ActiveSelf ? '1' : '0'));
        x.Host.Step();
        Assert.Equal(first, Lit());
        x.Host.StepSeconds(0.5f);
        Assert.Equal(second, Lit());
        x.Host.StepSeconds(0.5f);
        Assert.Equal(first, Lit());
    }
}
