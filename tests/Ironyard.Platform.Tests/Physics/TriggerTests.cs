/*
 * Checks when trigger callbacks are raised, for which partners, and on which objects. Most tests
 * take the scene and a logged pad from Pad, bring a crate in or take it out, step the engine, and
 * compare the recorded events. CallbackLog stores entries such as "enter:Crate"; its Story leaves
 * out the stays, so comparing it proves that each enter and exit came once and in order. The pad
 * lies on static ground throughout, and that must not show up as an event.
 */
using System.Numerics;

namespace Ironyard.Platform.Tests.Physics;

public class TriggerTests
{
    /// <summary>
    /// The three states a partner body can be in while inside the pad; the test moves and waits
    /// differently for each.
    /// </summary>
    public enum Partner { Dynamic, Kinematic, Sleeping }

    /// <summary>A 4 m pad trigger lying on the ground at the origin, with a log on it.</summary>
    private static (PhysicsScene scene, CallbackLog pad) Pad()
    {
        var s = new PhysicsScene();
        s.Ground();
        var pad = s.StaticBox("Pad", new Vector3(0, 0.5f, 0), new Vector3(4, 1, 4), trigger: true);
        // Returns the log, not the object; tests reach the pad through the log's Transform and
        // SceneObject.
        return (s, pad.AddComponent<CallbackLog>());
    }

    [Theory]
    [InlineData(Partner.Dynamic)]
    [InlineData(Partner.Kinematic)]
    [InlineData(Partner.Sleeping)]
    public void PadHearsEnterStayAndExitOfEachKindOfPartner(Partner kind)
    {
        var (s, pad) = Pad();
        // A deconstructed tuple cannot be declared with using, so this second variable is what
        // disposes the scene when the test ends.
        using var _ = s;
        var crate = s.Box("Crate", new Vector3(-6, 0.5f, 0), Vector3.One, 50);
        var crateLog = crate.AddComponent<CallbackLog>();
        var body = crate.GetComponent<RigidBody>()!;
        body.IsKinematic = kind == Partner.Kinematic;
        s.Run(0.5f);
        // The crate spans x -6.5 to -5.5 and the pad starts at -2. An event here could only come
        // from the ground.
        Assert.Empty(pad.Events);

        // The kinematic crate is driven 60 times 0.1 m, from x = -6 to 0, so it crosses the pad's
        // edge in small moves. The others are placed inside in one jump.
        if (kind == Partner.Kinematic)
            for (int i = 0; i < 60; i++) { body.MovePosition(crate.Transform.Position + new Vector3(0.1f, 0, 0)); s.Host.Step(); }
        else
        {
            crate.Transform.Position = new Vector3(0, 0.5f, 0);
            // Three seconds let the crate fall asleep inside the pad, which the next check
            // confirms.
            s.Run(kind == Partner.Sleeping ? 3f : 0.5f);
        }
        if (kind == Partner.Sleeping) Assert.True(body.IsSleeping);
        Assert.Equal(1, pad.Count("enter:Crate"));
        Assert.Equal(1, crateLog.Count("enter:Pad"));
        Assert.True(pad.Count("stay:Crate") > 10);
        // Falling asleep must not be taken for leaving.
        Assert.Equal(0, pad.Count("exit:Crate"));

        if (kind == Partner.Kinematic)
            for (int i = 0; i < 60; i++) { body.MovePosition(crate.Transform.Position + new Vector3(0.1f, 0, 0)); s.Host.Step(); }
        else
        {
            // At x = 8 the crate is well beyond the pad's edge at 2. The kinematic one ends at 6,
            // also clear.
            crate.Transform.Position = new Vector3(8, 0.5f, 0);
            s.Run(0.2f);
        }
        Assert.Equal("enter:Crate exit:Crate", pad.Story);
        Assert.Equal("enter:Pad exit:Pad", crateLog.Story);
    }

    [Theory]
    [InlineData("destroyed")]
    [InlineData("deactivated")]
    [InlineData("collider disabled")]
    [InlineData("body destroyed")]
    public void PartnerThatLeavesTheWorldInsideThePadRaisesExit(string how)
    {
        var (s, pad) = Pad();
        using var _ = s;
        var crate = s.Box("Crate", new Vector3(0, 0.5f, 0), Vector3.One, 50);
        // The crate must have entered first, since an exit is only owed to a partner that was
        // inside.
        s.Run(0.5f);
        // None of these moves the crate, so the exit has to come from its removal and not from a
        // lost overlap.
        switch (how)
        {
            case "destroyed": s.Engine.Destroy(crate); break;
            case "deactivated": crate.SetActive(false); break;
            case "collider disabled": crate.GetComponent<BoxCollider>()!.Enabled = false; break;
            case "body destroyed": s.Engine.Destroy(crate.GetComponent<RigidBody>()); break;
        }
        s.Run(0.1f);
        // A crate left without its body is still ground, which a pad does not count.
        Assert.Equal("enter:Crate exit:Crate", pad.Story);
    }

    [Fact]
    public void TriggerOnAChildOfABodyTellsTheChildAndTheBody()
    {
        using var s = new PhysicsScene();
        // The wall's near face is at z = 4.75. The cart's own front starts at 0.5 and moves at
        // most about 3 m, so only the sensor, 2 m ahead, reaches the wall.
        s.StaticBox("Wall", new Vector3(0, 1, 5), new Vector3(4, 2, 0.5f));
        var cart = s.Box("Cart", new Vector3(0, 0.5f, 0), Vector3.One, 100);
        // There is no ground in this scene, so gravity would drop the cart below the wall.
        cart.GetComponent<RigidBody>()!.UseGravity = false;
        var cartLog = cart.AddComponent<CallbackLog>();
        var sensor = s.Engine.CreateObject("Sensor", cart.Transform);
        sensor.Transform.LocalPosition = new Vector3(0, 0.5f, 2);
        sensor.AddComponent<BoxCollider>().IsTrigger = true;
        var sensorLog = sensor.AddComponent<CallbackLog>();
        s.Run(0.2f);
        Assert.Empty(sensorLog.Events);

        cart.GetComponent<RigidBody>()!.Velocity = new Vector3(0, 0, 2);
        s.Run(1.5f);
        Assert.Equal(1, sensorLog.Count("enter:Wall"));
        // The body's object hears the child's trigger as well, once and not once per collider.
        Assert.Equal(1, cartLog.Count("enter:Wall"));
        Assert.Same(cart.GetComponent<RigidBody>(), sensor.GetComponent<BoxCollider>()!.AttachedRigidBody);
    }

    [Fact]
    public void ATriggerRescaledEveryFrameFeelsWhatItsNewSizeReaches()
    {
        // A checkpoint pulses in height each frame: its zone must follow the size it has now.
        var (s, pad) = Pad();
        using var _ = s;
        // The near face is at x = 3 and the pad reaches 2, so the pad must be more than 1.5 times
        // as wide to touch it.
        var crate = s.Box("Crate", new Vector3(3.5f, 0.5f, 0), Vector3.One, 50);
        crate.GetComponent<RigidBody>()!.IsKinematic = true;
        s.Run(0.3f);
        Assert.Empty(pad.Events);

        // The last scale is 1.6, a reach of 3.2, which overlaps the crate by 0.2. The second loop
        // goes back to 1 and lets go of it.
        for (int i = 1; i <= 30; i++) { pad.Transform.LocalScale = new Vector3(1 + i * 0.02f, 1, 1); s.Host.Step(); }
        Assert.Equal("enter:Crate", pad.Story);
        for (int i = 30; i >= 0; i--) { pad.Transform.LocalScale = new Vector3(1 + i * 0.02f, 1, 1); s.Host.Step(); }
        s.Run(0.1f);
        Assert.Equal("enter:Crate exit:Crate", pad.Story);
    }

    [Fact]
    public void ACallbackThatThrowsIsLoggedAndTheOthersStillHear()
    {
        var (s, pad) = Pad();
        using var _ = s;
        pad.SceneObject.AddComponent<Thrower>();
        // Added after the thrower on the same object, so it only hears the event if the exception
        // does not end the round of callbacks.
        var late = pad.SceneObject.AddComponent<CallbackLog>();
        s.Box("Crate", new Vector3(0, 0.5f, 0), Vector3.One, 50);
        s.Run(0.2f);
        Assert.Equal(1, late.Count("enter:Crate"));
        Assert.True(s.Engine.Log.Contains("InvalidOperationException in Thrower.OnTriggerEnter"));
    }

    private sealed class Thrower : Behaviour
    {
        protected internal override void OnTriggerEnter(Collider other) => throw new InvalidOperationException("boom");
    }

    // A sensor on a still body and a turned wall whose box already reaches it: the overlap test is
    // only done again when one of them changes, so each kind of change must reach the sensor, and a
    // wall that is a trigger itself (a crosswalk's zone) is remembered the same way.
    [Theory]
    [InlineData("wall moved in", false)]
    [InlineData("wall grown in", false)]
    [InlineData("sensor moved over", false)]
    [InlineData("wall moved in", true)]
    [InlineData("wall grown in", true)]
    [InlineData("sensor moved over", true)]
    public void StillSensorHearsAStillWallThatComesIntoIt(string change, bool wallIsTrigger)
    {
        using var s = new PhysicsScene();
        s.Ground();
        // Turned by 45 degrees, the wall shows a flat face to the sensor's corner at (1, 1). Its
        // centre is 0.85 from that corner and its face 0.5 nearer, a gap of 0.35, yet its
        // axis-aligned bounds start at 0.89 and overlap the sensor's.
        var wall = s.StaticBox("Wall", new Vector3(1.6f, 1.5f, 1.6f), Vector3.One, trigger: wallIsTrigger);
        wall.Transform.LocalRotation = Mathx.Euler(0, 45, 0);
        var sensor = s.Box("Sensor", new Vector3(0, 1.5f, 0), new Vector3(2, 1, 2), 10);
        sensor.GetComponent<BoxCollider>()!.IsTrigger = true;
        sensor.GetComponent<RigidBody>()!.IsKinematic = true;
        var log = sensor.AddComponent<CallbackLog>();
        // Gives the negative result time to be remembered before anything changes.
        s.Run(2f);
        Assert.Empty(log.Events);

        // Each change closes the gap. Both moves bring the corner within 0.42 of the wall's
        // centre, less than its 0.5 half width; growing makes the half width 0.9, more than the
        // distance of 0.85.
        switch (change)
        {
            case "wall moved in": wall.Transform.Position = new Vector3(1.3f, 1.5f, 1.3f); break;
            case "wall grown in": wall.Transform.LocalScale = new Vector3(1.8f, 1, 1.8f); break;
            default: sensor.Transform.Position = new Vector3(0.3f, 1.5f, 0.3f); break;
        }
        s.Run(0.2f);
        Assert.Equal("enter:Wall", log.Story);
    }
}

