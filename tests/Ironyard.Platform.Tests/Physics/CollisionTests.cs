/*
 * Checks when collision callbacks are raised and what they carry, and that contacts survive
 * changes to the colliders that make them. The tests attach a CallbackLog to one or both sides
 * before stepping, run the scene long enough for a known fall or settling time, and compare the
 * logged events with the expected sequence. Positions at rest show whether a pair really collided,
 * as in the test of ignored pairs.
 */
using System.Numerics;

namespace Ironyard.Platform.Tests.Physics;

public class CollisionTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(5f)]
    [InlineData(20f)]
    public void CollisionEnterReportsTheImpactSpeed(float dropHeight)
    {
        using var s = new PhysicsScene();
        var ground = s.Ground().AddComponent<CallbackLog>();
        // The crate is 1 high, so the extra 0.5 puts its underside exactly dropHeight above the
        // ground.
        var crate = s.Box("Crate", new Vector3(0, dropHeight + 0.5f, 0), Vector3.One, 100);
        var log = crate.AddComponent<CallbackLog>();
        // A fall from h takes sqrt(2h / g), about 1.01 s for 5 m. The added 0.2 s covers the
        // landing, and a bounce that met the ground again would break the single-collision check.
        s.Run(MathF.Sqrt(2 * dropHeight / 9.81f) + 0.2f);

        var hit = Assert.Single(log.Collisions);
        // Free fall gives sqrt(2gh), about 9.9 m/s for 5 m. Gravity acts in steps of about 0.2
        // m/s, hence the 10% margin.
        float expected = MathF.Sqrt(2 * 9.81f * dropHeight);
        Assert.InRange(hit.RelativeSpeed, expected * 0.9f, expected * 1.1f);
        Assert.Equal("Ground", hit.Collider.Name);
        // The normal points from the other collider towards the listener: up for the crate, and
        // down for the ground in the last check.
        Assert.True(Vector3.Dot(hit.Normal, Vector3.UnitY) > 0.99f, $"normal {hit.Normal} point {hit.Point} speed {hit.RelativeSpeed}");
        Assert.InRange(hit.Point.Y, -0.05f, 0.05f);
        // The ground hears the same meeting, told from its side.
        var other = Assert.Single(ground.Collisions);
        Assert.Equal("Crate", other.Collider.Name);
        Assert.Equal(hit.RelativeSpeed, other.RelativeSpeed, 0.01f);
        Assert.True(Vector3.Dot(other.Normal, Vector3.UnitY) < -0.99f);
    }

    [Fact]
    public void AMeetingAfterAnEndedOneIsToldAfresh()
    {
        // Ended contacts are kept for the next ones: the next meeting must carry none of the last one's record.
        using var s = new PhysicsScene();
        var ground = s.Ground().AddComponent<CallbackLog>();
        var first = s.Box("First", new Vector3(0, 0.5f, 0), Vector3.One, 100);
        s.Run(0.5f);
        s.Engine.Destroy(first);
        s.Run(0.2f);
        // The underside starts 5 m up, so the crate lands after about 1.01 s, inside the 1.2 s
        // run. Standing at x = 5 also keeps its contact point apart from the first crate's, near x
        // = 0.
        var second = s.Box("Second", new Vector3(5, 5.5f, 0), Vector3.One, 100);
        var log = second.AddComponent<CallbackLog>();
        s.Run(1.2f);

        Assert.Equal("hit:First left:First hit:Second", string.Join(" ", ground.Events));
        var hit = Assert.Single(log.Collisions);
        Assert.Equal("Ground", hit.Collider.Name);
        float expected = MathF.Sqrt(2 * 9.81f * 5);
        Assert.InRange(hit.RelativeSpeed, expected * 0.9f, expected * 1.1f);
        // The crate covers x from 4.5 to 5.5, so a point left over from the first meeting would
        // fall outside this range.
        Assert.InRange(hit.Point.X, 4.4f, 5.6f);
        Assert.Equal("Second", Assert.Single(ground.Collisions, c => c.Collider.Name == "Second").Collider.Name);
    }

    [Theory]
    [InlineData("lifted")]
    [InlineData("destroyed")]
    [InlineData("collider disabled")]
    public void ContactThatEndsRaisesExitOnBothSides(string how)
    {
        using var s = new PhysicsScene();
        var ground = s.Ground().AddComponent<CallbackLog>();
        var crate = s.Box("Crate", new Vector3(0, 0.5f, 0), Vector3.One, 100);
        var log = crate.AddComponent<CallbackLog>();
        s.Run(0.5f);
        Assert.Equal(1, ground.Count("hit:Crate"));
        switch (how)
        {
            case "lifted": crate.Transform.Position = new Vector3(0, 5, 0); break;
            case "destroyed": s.Engine.Destroy(crate); break;
            case "collider disabled": crate.GetComponent<BoxCollider>()!.Enabled = false; break;
        }
        // The lifted crate has 4.5 m to fall, nearly a second, so 0.1 s is enough for the exit but
        // too short for a new hit.
        s.Run(0.1f);
        Assert.Equal(1, ground.Count("left:Crate"));
        if (how != "destroyed") Assert.Equal(1, log.Count("left:Ground"));
    }

    [Fact]
    public void ChildColliderOfABodyTellsTheBodyAndReshapingKeepsContactsQuiet()
    {
        using var s = new PhysicsScene();
        s.Ground();
        var cart = s.Engine.CreateObject("Cart");
        cart.Transform.LocalPosition = new Vector3(0, 0.5f, 0);
        var cartLog = cart.AddComponent<CallbackLog>();
        var body = cart.AddComponent<RigidBody>();
        body.Mass = 200;
        // The bumper has a collider but no body of its own, so its contacts belong to the cart's
        // body. Both objects carry a log because both are expected to hear the hit.
        var bumper = s.Engine.CreateObject("Bumper", cart.Transform);
        bumper.AddComponent<BoxCollider>().Size = new Vector3(2, 1, 1);
        var bumperLog = bumper.AddComponent<CallbackLog>();
        s.Run(0.5f);
        Assert.Equal("hit:Ground", string.Join(" ", cartLog.Events));
        Assert.Equal("hit:Ground", string.Join(" ", bumperLog.Events));

        // Moving the centre of mass changes the body while it rests on the ground. Were the
        // contact dropped and made again, the logs would gain a "left" and a second "hit".
        body.CenterOfMass = new Vector3(0, -0.3f, 0);
        s.Run(0.5f);
        Assert.Equal("hit:Ground", string.Join(" ", cartLog.Events));
        Assert.InRange(cart.Transform.Position.Y, 0.48f, 0.52f);
    }

    [Fact]
    public void APartRaisedOnItsBodyEveryFrameLiftsWhatRestsOnItWithOneUnbrokenContact()
    {
        // A loader's plate: a collider on a child of the tractor's body, posed by script each frame.
        using var s = new PhysicsScene();
        s.Ground();
        var loader = s.Engine.CreateObject("Loader");
        loader.Transform.LocalPosition = new Vector3(0, 0.25f, 0);
        loader.AddComponent<BoxCollider>().Size = new Vector3(3, 0.5f, 3);
        loader.AddComponent<RigidBody>().Mass = 3000;
        var plate = s.Engine.CreateObject("Plate", loader.Transform);
        plate.Transform.LocalPosition = new Vector3(0, 0.5f, 0);
        plate.AddComponent<BoxCollider>().Size = new Vector3(2, 0.2f, 2);
        // The plate's top is at 0.25 + 0.5 + 0.1 = 0.85, while the crate's underside starts at
        // 0.7. The first second pushes it out to rest at about 1.35.
        var crate = s.Box("Crate", new Vector3(0, 1.2f, 0), Vector3.One, 50);
        var crateLog = crate.AddComponent<CallbackLog>();
        s.Run(1f);
        float rest = crate.Transform.Position.Y;
        Assert.InRange(rest, 1.3f, 1.4f);

        for (int i = 1; i <= 90; i++)
        {
            // Ninety steps of 0.005 raise the plate by 0.45, the middle of the range checked
            // below. A contact rebuilt on each pose would show up as extra hits and exits.
            plate.Transform.LocalPosition = new Vector3(0, 0.5f + i * 0.005f, 0);
            s.Host.Step();
        }
        s.Run(0.3f);
        Assert.InRange(crate.Transform.Position.Y - rest, 0.4f, 0.5f);
        Assert.Equal(1, crateLog.Count("hit:Plate"));
        Assert.Equal(0, crateLog.Count("left:Plate"));
    }

    [Fact]
    public void AnIgnoredPairPassesThroughEachOtherAndStillMeetsTheGround()
    {
        using var s = new PhysicsScene();
        s.Ground();
        var floor = s.Box("Slab", new Vector3(0, 0.25f, 0), new Vector3(4, 0.5f, 4), 2000);
        var crate = s.Box("Crate", new Vector3(0, 2f, 0), Vector3.One, 100);
        // At x = z = 3 this crate lies outside the slab, whose edge is at 2, so it shows an
        // ordinary landing on the ground for comparison.
        var other = s.Box("Other", new Vector3(3, 2f, 3), Vector3.One, 100);
        var slab = floor.GetComponent<RigidBody>()!;
        // Set before the first step, so that the crate does not land on the slab, whose top is at
        // 0.5.
        s.Engine.Physics.IgnoreCollision(crate.GetComponent<RigidBody>()!, slab);
        s.Run(1.5f);
        // Through the slab onto the ground beneath it.
        Assert.InRange(crate.Transform.Position.Y, 0.45f, 0.55f);
        Assert.InRange(other.Transform.Position.Y, 0.45f, 0.55f);

        // Touching again: the slab cannot stand inside the crate, so the crate is pushed out of it.
        s.Engine.Physics.IgnoreCollision(crate.GetComponent<RigidBody>()!, slab, ignore: false);
        // This puts the crate's underside at 1, above the slab's top, before another step runs.
        // Landing on the slab leaves its centre at 1, against 0.5 on the ground.
        crate.Transform.Position = new Vector3(0, 1.5f, 0);
        s.Run(1.5f);
        Assert.InRange(crate.Transform.Position.Y, 0.95f, 1.05f);
    }
}
