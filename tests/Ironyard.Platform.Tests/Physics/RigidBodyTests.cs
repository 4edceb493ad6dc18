/*
 * Steps bodies through a headless engine and checks where they end up after falling, tipping,
 * being dragged, carried, put to sleep or given bad input. Each test builds its own PhysicsScene,
 * runs it until the objects settle, then either measures or changes something and runs again.
 * Expected heights come from geometry: the ground's top is at y = 0 and a box's position is its
 * centre, so a crate 1 m high rests at 0.5.
 */
using System.Numerics;

namespace Ironyard.Platform.Tests.Physics;

public class RigidBodyTests
{
    [Fact]
    public void BoxFallsAndRestsWithoutJitter()
    {
        using var s = new PhysicsScene();
        s.Ground();
        var box = s.Box("Crate", new Vector3(0, 3, 0), new Vector3(2, 1, 4), 1200);
        var body = box.GetComponent<RigidBody>()!;
        // The centre drops 2.5 m, about 0.7 s of free fall, which leaves over a second to settle
        // before jitter is measured.
        s.Run(2f);
        float low = float.MaxValue, high = float.MinValue;
        // Tracks the extremes over 100 steps, since a bobbing box could still be at the right
        // height on the last one.
        for (int i = 0; i < 100; i++)
        {
            s.Host.Step();
            low = MathF.Min(low, box.Transform.Position.Y);
            high = MathF.Max(high, box.Transform.Position.Y);
        }
        Assert.InRange(box.Transform.Position.Y, 0.48f, 0.52f);
        Assert.True(high - low < 0.002f, $"rest height wandered {high - low:F4} m");
        Assert.True(body.Velocity.Length() < 0.01f);
        Assert.True(Mathx.Angle(box.Transform.Rotation, Quaternion.Identity) < 0.5f);
    }

    // A 1 x 2 x 1 box stood on an edge: it tips over once its centre of mass passes the edge,
    // at 26.6 degrees with the centre in the middle and at 39.8 degrees with it 0.4 m lower.
    [Theory]
    [InlineData(20f, 0f, false)]
    [InlineData(33f, 0f, true)]
    [InlineData(20f, -0.4f, false)]
    [InlineData(33f, -0.4f, false)]
    [InlineData(45f, -0.4f, true)]
    public void LoweredCentreOfMassChangesTheTippingAngle(float tilt, float centreHeight, bool fallsOver)
    {
        using var s = new PhysicsScene();
        s.Ground();
        float rad = tilt * Mathx.Deg2Rad;
        var box = s.Engine.CreateObject("Column");
        // Puts the lowest edge 1 mm above the ground: half the width times sin plus half the
        // height times cos. At 20 degrees that is 0.171 + 0.940 + 0.001 = 1.112. Any lower and the
        // box would start inside the ground and be pushed out, which could tip it.
        box.Transform.LocalPosition = new Vector3(0, 0.5f * MathF.Sin(rad) + MathF.Cos(rad) + 0.001f, 0);
        box.Transform.LocalRotation = Mathx.Euler(0, 0, tilt);
        box.AddComponent<BoxCollider>().Size = new Vector3(1, 2, 1);
        var body = box.AddComponent<RigidBody>();
        body.Mass = 100;
        // The offset is in the box's own frame. At -0.4 the centre is 0.6 m above the base, so the
        // limit is atan(0.5 / 0.6) = 39.8 degrees, and 33 degrees no longer tips it.
        body.CenterOfMass = new Vector3(0, centreHeight, 0);
        s.Run(3f);
        float angle = Mathx.Angle(box.Transform.Up, Vector3.UnitY);
        // A fallen column lies near 90 degrees and a standing one near 0, so anything left
        // balancing between the two limits fails either way.
        if (fallsOver) Assert.True(angle > 60f, $"still standing at {angle:F1} degrees");
        else Assert.True(angle < 5f, $"fell to {angle:F1} degrees");
    }

    [Fact]
    public void BodyAtFiftyMetresASecondDoesNotPassThroughHalfAMetreOfGround()
    {
        using var s = new PhysicsScene();
        s.Ground(thickness: 0.5f);
        var ball = s.Engine.CreateObject("Ball");
        ball.Transform.LocalPosition = new Vector3(0, 3, 0);
        ball.AddComponent<SphereCollider>().Radius = 0.2f;
        var body = ball.AddComponent<RigidBody>();
        body.Mass = 5;
        // With a 0.02 s step this is 1 m per step, more than the 0.5 m of ground plus the ball's
        // 0.4 m diameter, so checking only the end positions of a step could miss the contact.
        body.Velocity = new Vector3(0, -50, 0);
        s.Run(1f);
        Assert.True(ball.Transform.Position.Y > 0f, $"ball at y={ball.Transform.Position.Y:F2}");
    }

    /// <summary>
    /// Each text must match the word the engine logs after "refused non-finite", because the test
    /// searches for it. Both ways of setting a position share one word.
    /// </summary>
    public static TheoryData<string, Action<RigidBody>> BadInputs => new()
    {
        { "force", b => b.AddForce(new Vector3(float.NaN, 0, 0)) },
        { "force position", b => b.AddForceAtPosition(Vector3.UnitX, new Vector3(0, float.PositiveInfinity, 0)) },
        { "torque", b => b.AddTorque(new Vector3(0, float.NegativeInfinity, 0), ForceMode.Impulse) },
        { "velocity", b => b.Velocity = new Vector3(0, 0, float.NaN) },
        { "angular velocity", b => b.AngularVelocity = new Vector3(float.NaN, 0, 0) },
        { "position", b => b.MovePosition(new Vector3(float.NaN, 1, 1)) },
        { "position", b => b.Transform.Position = new Vector3(float.PositiveInfinity, 1, 1) },
        { "mass", b => b.Mass = float.NaN },
    };

    [Theory]
    [MemberData(nameof(BadInputs))]
    public void NonFiniteInputFromAScriptIsRefusedAndLoggedOnce(string what, Action<RigidBody> bad)
    {
        using var s = new PhysicsScene();
        s.Ground();
        var crate = s.Box("Crate", new Vector3(0, 0.5f, 0), Vector3.One, 100);
        var body = crate.GetComponent<RigidBody>()!;
        s.Run(0.2f);
        // Counted after the scene has settled, so only errors caused by the bad calls make the
        // difference.
        int errors = s.Engine.Log.ErrorCount;
        // Repeats the call with a step after each, so the error must be held back across steps and
        // not just within one.
        for (int i = 0; i < 5; i++)
        {
            bad(body);
            s.Host.Step();
        }
        Assert.Equal(errors + 1, s.Engine.Log.ErrorCount);
        Assert.True(s.Engine.Log.Contains($"refused non-finite {what}"));
        Assert.True(Mathx.IsFinite(crate.Transform.Position) && Mathx.IsFinite(body.Velocity) && Mathx.IsFinite(body.AngularVelocity));
        // The crate must still rest on the ground: a refused value leaves the body simulating and
        // does not throw it elsewhere.
        Assert.InRange(crate.Transform.Position.Y, 0.45f, 0.55f);
    }

    [Fact]
    public void DragIsPerSecondWhateverTheStep()
    {
        // Runs a whole new scene at the given step and returns the speed left. Exponential decay
        // at drag 1 gives 10 / e = 3.68 m/s after one second; taking off 2 % at each of 50 steps
        // gives 3.64, so both step sizes belong in the same narrow range.
        float SpeedAfterOneSecond(float step)
        {
            using var s = new PhysicsScene();
            s.Engine.Time.FixedDeltaTime = step;
            var puck = s.Box("Puck", new Vector3(0, 5, 0), Vector3.One, 10);
            var body = puck.GetComponent<RigidBody>()!;
            // Without this the fall would add to the speed being measured.
            body.UseGravity = false;
            body.Drag = 1f;
            body.Velocity = new Vector3(10, 0, 0);
            s.Run(1f);
            return body.Velocity.Length();
        }
        float coarse = SpeedAfterOneSecond(0.02f), fine = SpeedAfterOneSecond(0.005f);
        Assert.InRange(coarse, 3.4f, 3.9f);
        Assert.Equal(coarse, fine, 0.1f);
    }

    [Fact]
    public void KinematicPlatformCarriesWhatRestsOnIt()
    {
        using var s = new PhysicsScene();
        var platform = s.Box("Platform", new Vector3(0, 1, 0), new Vector3(4, 0.2f, 4), 1000);
        var lift = platform.GetComponent<RigidBody>()!;
        lift.IsKinematic = true;
        // The platform's top is at 1.1, so the crate starts just touching it at 1.6.
        var crate = s.Box("Crate", new Vector3(0, 1.6f, 0), Vector3.One, 50);
        s.Run(0.5f);
        Vector3 start = crate.Transform.Position;
        float travelled = 0;
        for (int i = 0; i < 100; i++)
        {
            // Up to 1 m/s and back to rest, half of it by the platform's own moves, half by moving its transform.
            float step = PhysicsScene.Step * MathF.Min(1f, MathF.Min(i, 100 - i) / 20f);
            // The factors add up to 80 over the loop (9.5 speeding up, 61 at full speed, 9.5
            // slowing down), so the platform travels 80 full steps' worth.
            travelled += step;
            if (i % 2 == 0) lift.MovePosition(platform.Transform.Position + new Vector3(step, 0, 0));
            else platform.Transform.Position += new Vector3(step, 0, 0);
            s.Host.Step();
        }
        s.Run(0.2f);
        // The platform started at x = 0, so its position is its travel. The crate is measured from
        // where it had settled, and gets a looser limit because it is carried by contact alone.
        Assert.Equal(travelled, platform.Transform.Position.X, 0.001f);
        Assert.Equal(travelled, crate.Transform.Position.X - start.X, 0.02f);
        Assert.InRange(crate.Transform.Position.Y, 1.55f, 1.65f);
    }

    [Fact]
    public void BodySwitchedToKinematicHoldsAndFallsWhenSwitchedBack()
    {
        using var s = new PhysicsScene();
        s.Ground();
        var crate = s.Box("Ladle", new Vector3(0, 5, 0), Vector3.One, 500);
        var body = crate.GetComponent<RigidBody>()!;
        // Long enough to fall about 0.44 m and gather speed, so the switch happens in mid-air and
        // must also stop that motion.
        s.Run(0.3f);
        body.IsKinematic = true;
        float held = crate.Transform.Position.Y;
        s.Run(1f);
        Assert.Equal(held, crate.Transform.Position.Y, 0.001f);
        body.IsKinematic = false;
        // About 4 m are left to fall, roughly 0.9 s, so the crate has time to land and settle.
        s.Run(2f);
        Assert.InRange(crate.Transform.Position.Y, 0.45f, 0.55f);
    }

    [Fact]
    public void SleepingBodyWakesAndFallsWhenTheStaticColliderUnderItIsMoved()
    {
        using var s = new PhysicsScene();
        var shelf = s.StaticBox("Shelf", new Vector3(0, 2, 0), new Vector3(3, 0.2f, 3));
        var crate = s.Box("Crate", new Vector3(0, 2.6f, 0), Vector3.One, 50);
        s.Run(3f);
        // Has to hold before the shelf moves, or the test would not show that a sleeping body is
        // woken.
        Assert.True(crate.GetComponent<RigidBody>()!.IsSleeping);
        shelf.Transform.Position = new Vector3(10, 2, 0);
        // There is no ground here: half a second of free fall takes the crate from 2.6 to about
        // 1.4, clear of the 2 m limit.
        s.Run(0.5f);
        Assert.True(crate.Transform.Position.Y < 2f, $"crate at {crate.Transform.Position}");
        // The move must reach ray queries too, not only contacts.
        Assert.True(s.Engine.Physics.Raycast(new Vector3(10, 5, 0), -Vector3.UnitY, out var hit));
        Assert.Equal("Shelf", hit.Collider.Name);
    }

    [Fact]
    public void ConstantForceAgainstGravityMakesABodyHover()
    {
        using var s = new PhysicsScene();
        var drone = s.Box("Drone", new Vector3(0, 5, 0), Vector3.One, 20);
        // Mass times gravity, 196.2 N upwards, leaves no net force, so any drift means the force
        // is not applied evenly with gravity.
        drone.AddComponent<ConstantForce>().Force = new Vector3(0, 20 * 9.81f, 0);
        s.Run(2f);
        Assert.Equal(5f, drone.Transform.Position.Y, 0.01f);

        // A solid 20 kg cube of 1 m has an inertia of 20 / 6 = 3.33, so 5 N m gives about 1.5
        // rad/s after a second. The limit of 0.5 leaves room for damping.
        drone.GetComponent<ConstantForce>()!.RelativeTorque = new Vector3(0, 5, 0);
        s.Run(1f);
        Assert.True(drone.GetComponent<RigidBody>()!.AngularVelocity.Y > 0.5f);
    }

    [Fact]
    public void CollidersOnChildObjectsFormOneBody()
    {
        using var s = new PhysicsScene();
        s.Ground();
        var bench = s.Engine.CreateObject("Bench");
        bench.Transform.LocalPosition = new Vector3(0, 2, 0);
        // The body is added before any collider exists, so it has to pick up the child colliders
        // as they appear.
        var body = bench.AddComponent<RigidBody>();
        body.Mass = 40;
        foreach (float x in new[] { -1f, 1f })
        {
            var leg = s.Engine.CreateObject("Leg", bench.Transform);
            leg.Transform.LocalPosition = new Vector3(x, -0.25f, 0);
            leg.AddComponent<BoxCollider>().Size = new Vector3(0.2f, 0.5f, 0.5f);
        }
        var seat = s.Engine.CreateObject("Seat", bench.Transform);
        seat.Transform.LocalPosition = new Vector3(0, 0.05f, 0);
        seat.AddComponent<BoxCollider>().Size = new Vector3(2.4f, 0.1f, 0.5f);
        s.Run(2f);
        // Standing on both legs, level: the legs' bottoms are 0.5 m below the object.
        Assert.InRange(bench.Transform.Position.Y, 0.48f, 0.52f);
        Assert.True(Mathx.Angle(bench.Transform.Up, Vector3.UnitY) < 1f);
        // Legs at -1 and 1 and a centred seat balance, so a sideways offset would mean a collider
        // was left out or placed wrongly.
        Assert.Equal(0f, body.CenterOfMass.X, 0.001f);
        Assert.All(bench.GetComponentsInChildren<BoxCollider>(), c => Assert.Same(body, c.AttachedRigidBody));

        // A script that draws one leg up tips the bench onto that side.
        bench.Transform.GetChild(0).LocalPosition = new Vector3(-1, 0, 0);
        s.Run(2f);
        // The raised leg ends 0.25 m higher over a span of about 2 m, which settles near 7
        // degrees.
        Assert.True(Mathx.Angle(bench.Transform.Up, Vector3.UnitY) > 5f);
    }
}
