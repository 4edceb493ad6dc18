/*
 * Checks that a dynamic crate follows a kinematic plate that is posed through its transform while
 * parented to a moving cart. The nested rig builds ground, cart, plate and crate in that order,
 * since the plate needs the cart as parent and the crate is placed from the plate's world
 * position. Each test lets the rig settle, then changes transforms or velocities between single
 * host steps, and finally judges the crate in the plate's own axes or the plate's collider by
 * raycast.
 */
using System.Numerics;

namespace Ironyard.Platform.Tests.Physics;

/// <summary>
/// A crate on a plate that a script poses, the way forks ride on a forklift: the plate is a
/// kinematic body under a cart that drives on its own velocity.
/// </summary>
public class CarriedLoadTests
{
    private sealed class Rig : IDisposable
    {
        public readonly PhysicsScene S = new();
        public readonly SceneObject Cart, Plate, Crate;
        public readonly RigidBody CartBody;

        public Rig(float friction = 0.5f, Vector3? platePosition = null)
        {
            S.Ground();
            Cart = S.Box("Cart", new Vector3(0, 1, 0), new Vector3(2, 1, 2), 1000);
            CartBody = Cart.GetComponent<RigidBody>()!;
            Plate = S.Engine.CreateObject("Plate");
            Plate.Transform.SetParent(Cart.Transform, worldPositionStays: false);
            // The cart reaches to z = 1 and the default plate spans 1.2 to 2.4, so the two boxes
            // stay 0.2 apart. A test that wants them to overlap passes its own position.
            Plate.Transform.LocalPosition = platePosition ?? new Vector3(0, 0, 1.8f);
            Plate.AddComponent<BoxCollider>().Size = new Vector3(1.2f, 0.1f, 1.2f);
            var plate = Plate.AddComponent<RigidBody>();
            plate.IsKinematic = true;
            plate.Friction = friction;
            // Half the plate (0.05) plus half the crate (0.4) is 0.45, so 0.46 starts the crate 1
            // cm above the plate. At rest CrateOnPlate.Y is therefore about 0.45, the value the
            // bounds in the tests are set around.
            Crate = S.Box("Crate", Plate.Transform.Position + new Vector3(0, 0.46f, 0), new Vector3(0.8f, 0.8f, 0.8f), 50);
            Crate.GetComponent<RigidBody>()!.Friction = friction;
        }

        /// <summary>The crate's centre in the plate's axes.</summary>
        public Vector3 CrateOnPlate => Plate.Transform.InverseTransformPoint(Crate.Transform.Position);

        public void Dispose() => S.Dispose();
    }

    [Fact]
    public void CrateRidesOnARaisedPlateWhileTheCartDrivesAndTurns()
    {
        using var r = new Rig();
        // Without gravity the cart hovers with its underside 0.5 above the ground, so ground
        // friction does not disturb the velocity set in the loop.
        r.CartBody.UseGravity = false;
        r.S.Run(0.5f);
        Vector3 start = r.CrateOnPlate;
        for (int i = 0; i < 250; i++)
        {
            float t = i * PhysicsScene.Step;
            if (t < 2f) r.Plate.Transform.LocalPosition += new Vector3(0, 0.5f * PhysicsScene.Step, 0);
            // Reaching 3 m/s in 1.5 s takes 2 m/s², and turning at 0.4 rad/s takes 1.2 m/s². Both
            // are below the 4.9 m/s² that friction of 0.5 can pass on, so the crate has no cause
            // to slide.
            float speed = 3f * MathF.Min(1f, t / 1.5f);
            r.CartBody.Velocity = r.Cart.Transform.Forward * speed;
            r.CartBody.AngularVelocity = new Vector3(0, t > 2f ? 0.4f : 0f, 0);
            r.S.Host.Step();
        }
        Assert.True(Vector3.Distance(r.Cart.Transform.Position, new Vector3(0, 1, 0)) > 10f, $"cart at {r.Cart.Transform.Position}");
        Vector3 now = r.CrateOnPlate;
        Assert.True(Vector3.Distance(start, now) < 0.1f, $"crate slid from {start} to {now} on the plate");
        // The plate starts at y = 1 and climbs 0.01 a step for 2 s, about 1 m, which puts a riding
        // crate near 2.45.
        Assert.True(r.Crate.Transform.Position.Y > 2.3f, $"crate at y={r.Crate.Transform.Position.Y:F2}");
    }

    // Friction angle atan(mu): 16.7 degrees at 0.3, 31 at 0.6.
    [Theory]
    [InlineData(0.3f, 10f, true)]
    [InlineData(0.3f, 25f, false)]
    [InlineData(0.6f, 25f, true)]
    public void PlateTiltedPastTheFrictionAngleShedsTheCrate(float friction, float tilt, bool stays)
    {
        using var r = new Rig(friction);
        r.S.Run(0.5f);
        for (int i = 1; i <= 50; i++)
        {
            // The tilt grows evenly over 50 steps, one second, so that friction decides the
            // outcome and not a sudden jerk. Turning about x makes the plate's z the downhill
            // axis, which is why a staying crate is judged by Z.
            r.Plate.Transform.LocalRotation = Mathx.Euler(tilt * i / 50f, 0, 0);
            r.S.Host.Step();
        }
        r.S.Run(2f);
        Vector3 on = r.CrateOnPlate;
        if (stays) Assert.True(MathF.Abs(on.Z) < 0.1f && on.Y > 0.3f, $"crate slid to {on}");
        else Assert.True(r.Crate.Transform.Position.Y < 0.6f, $"crate still up at {r.Crate.Transform.Position}");
    }

    [Fact]
    public void PlateThatJumpsUpLiftsTheCrateInsteadOfPassingThroughIt()
    {
        using var r = new Rig();
        r.S.Run(0.5f);
        // The cart has settled at about y = 0.5, so this takes the plate from 0.5 to 2.0 at once,
        // past the crate's top near 1.35. Merely placing the plate there would leave the crate
        // underneath.
        r.Plate.Transform.LocalPosition += new Vector3(0, 1.5f, 0);
        r.S.Run(3f);
        Vector3 on = r.CrateOnPlate;
        Assert.True(on.Y > 0.3f && on.Y < 0.6f && new Vector2(on.X, on.Z).Length() < 0.3f, $"crate at {on} on the plate");
    }

    [Fact]
    public void SleepingCrateWakesAndRidesWhenThePlateStartsToLift()
    {
        using var r = new Rig();
        r.S.Run(4f);
        Assert.True(r.Crate.GetComponent<RigidBody>()!.IsSleeping);
        float before = r.Crate.Transform.Position.Y;
        for (int i = 0; i < 50; i++)
        {
            // Fifty steps of 0.01 raise the plate by the 0.5 expected below. The first small move
            // has to wake the crate, or the plate would rise into a sleeping body.
            r.Plate.Transform.LocalPosition += new Vector3(0, 0.01f, 0);
            r.S.Host.Step();
        }
        r.S.Run(0.3f);
        Assert.Equal(before + 0.5f, r.Crate.Transform.Position.Y, 0.03f);
    }

    [Fact]
    public void PlateInsideItsOwnCartPushesNothingAndGoesWhereTheCartIsPut()
    {
        // At z = 0.5 the plate spans -0.1 to 1.1 and so lies largely inside the cart, whose front
        // is at z = 1.
        using var r = new Rig(platePosition: new Vector3(0, 0, 0.5f));
        // Set aside on the ground, the crate later shows whether the cart's jump flung anything.
        r.Crate.Transform.Position = new Vector3(5, 0.5f, 0);
        r.S.Run(1f);
        Vector3 cartAt = r.Cart.Transform.Position;
        for (int i = 0; i < 50; i++)
        {
            r.Plate.Transform.LocalPosition = new Vector3(0, 0.3f * MathF.Sin(i * 0.2f), 0.5f);
            r.S.Host.Step();
        }
        Assert.True(Vector3.Distance(cartAt, r.Cart.Transform.Position) < 0.01f, $"cart shoved to {r.Cart.Transform.Position}");

        // Put elsewhere, the cart takes its plate along at once and flings nothing on the way.
        r.Cart.Transform.Position += new Vector3(-20, 0, 0);
        r.S.Host.Step();
        // The plate lies below the cart's top, so the ray must ignore the cart's body to reach it.
        // Had the plate's collider stayed behind, the ray would meet the ground instead.
        Assert.True(r.S.Engine.Physics.Raycast(r.Plate.Transform.Position + new Vector3(0.4f, 3, 0), -Vector3.UnitY, out var hit, ignore: r.CartBody));
        Assert.Equal("Plate", hit.Collider.Name);
        Assert.True(r.Crate.GetComponent<RigidBody>()!.Velocity.Length() < 0.1f);
    }

    // A plate left at rest on a cart that stands still is not worked out again each step until
    // something moves it: its own transform, its carrier's, or its kind.
    [Theory]
    [InlineData("plate raised")]
    [InlineData("cart moved along")]
    [InlineData("cart turned")]
    [InlineData("plate made dynamic and kinematic again")]
    public void PlateLongAtRestGoesWhereItBelongsOnceMoved(string move)
    {
        using var r = new Rig();
        r.CartBody.IsKinematic = true;
        r.S.Run(4f);
        switch (move)
        {
            case "plate raised": r.Plate.Transform.LocalPosition += new Vector3(0, 0.3f, 0); break;
            case "cart moved along": r.Cart.Transform.Position += new Vector3(0.5f, 0, 0); break;
            case "cart turned": r.Cart.Transform.Rotation = Mathx.Euler(0, 30, 0); break;
            default:
                var plate = r.Plate.GetComponent<RigidBody>()!;
                plate.IsKinematic = false;
                // This step lets the plate act as a dynamic body before it is switched back. It
                // may have moved meanwhile, so its local position is set again afterwards.
                r.S.Host.Step();
                plate.IsKinematic = true;
                r.Plate.Transform.LocalPosition = new Vector3(0, 0, 1.8f);
                break;
        }
        r.S.Run(0.5f);
        // Aiming 0.5 to the side stays within the plate's half width of 0.6 but misses its old
        // place: with the cart moved 0.5 along x, the ray falls at x = 1, beyond the old edge at
        // 0.6.
        Vector3 above = r.Plate.Transform.Position + new Vector3(0, 3, 0) + r.Plate.Transform.Right * 0.5f;
        Assert.True(r.S.Engine.Physics.Raycast(above, -Vector3.UnitY, out var hit, 10f, c => c.Name == "Plate"), $"no plate under {above}");
        Assert.Equal(r.Plate.Transform.Position.Y + 0.05f, hit.Point.Y, 0.02f);
    }
}
