/*
 * Checks the trailers' wheels, coupling, covers, drag and centre of mass. Most tests take a fresh
 * TrailerFixture, pose the hitch or the second trailer, step frames and read the scripts' public
 * state; the last one drives the real truck in the whole scene through VincFixture. The second
 * trailer is switched on by the tests that need it, after any scale or position is set.
 * Throughout, key_joinTrailer_Bool is true while the trailer is uncoupled and false once it is
 * coupled.
 */
using System.Numerics;
using Ironyard.Game.Vehicles.Tractor.Trailers;
using Ironyard.Platform;

namespace Ironyard.Game.Tests.Crane;

/// <summary>The trailers' running gear, the truck trailer's coupling and the covers.</summary>
public class TrailerTests
{
    /// <summary>
    /// The cases at 0.099 and 0.1 pin the limit as exclusive, and onKey must agree with the icon
    /// because it is the flag that says the hitch is in reach.
    /// </summary>
    [Theory]
    [InlineData(0.05f, true)]
    [InlineData(0.099f, true)]
    [InlineData(0.1f, false)]     // at exactly 0.1 the icon is hidden
    [InlineData(0.4f, false)]
    public void TheCouplingIconShowsOnlyWithinATenthOfTheHitch(float distance, bool shown)
    {
        var f = new TrailerFixture();
        f.HitchAt(distance);
        Assert.Equal(shown, f.Icon.SceneObject.ActiveSelf);
        Assert.Equal(shown, f.Coupling.onKey);
    }

    [Fact]
    public void WithTheTrucksEngineOffTheKeyNeitherCouplesNorUncouples()
    {
        var f = new TrailerFixture();
        // The hitch is put well within reach, so the engine is the only thing left that can refuse
        // the key.
        f.HitchAt(0.05f);
        f.Host.Tap(f.Keys.joinTrailer);
        Assert.True(f.Coupling.key_joinTrailer_Bool);
        Assert.Null(f.Coupling.trailerJoint!.ConnectedBody);

        f.RunTruck(true);
        f.Host.Tap(f.Keys.joinTrailer);
        Assert.False(f.Coupling.key_joinTrailer_Bool);
        // Now coupled with the engine off again: the tap must leave the flag false, so the trailer
        // stays on.
        f.RunTruck(false);
        f.Host.Tap(f.Keys.joinTrailer);
        Assert.False(f.Coupling.key_joinTrailer_Bool);
    }

    [Fact]
    public void CouplingRaisesTheLegAndCreepsAndUncouplingWorksAtAnyDistance()
    {
        var f = new TrailerFixture();
        var c = f.Coupling;
        f.RunTruck(true);
        // At 0.3 the hitch is beyond the 0.1 reach, so the tap must change nothing even with the
        // engine running.
        f.HitchAt(0.3f);
        f.Host.Tap(f.Keys.joinTrailer);
        Assert.True(c.key_joinTrailer_Bool, "out of reach");

        f.HitchAt(0.05f);
        f.Host.Tap(f.Keys.joinTrailer);
        Assert.Same(f.Truck, c.trailerJoint!.ConnectedBody);
        Assert.Equal(c.standTrailer_UP, c.standTrailer!.LocalPosition);
        Assert.Equal(Trailers.CoupledCreep, c.motorTrailer);
        Assert.True(f.Sounded);
        Assert.False(f.Icon.SceneObject.ActiveSelf);
        // The creep torque goes to grounded wheels only; a wheel in the air must read 0, which is
        // why the expected value is chosen for each wheel.
        Assert.All(c.wCol, w => Assert.Equal(w.IsGrounded ? Trailers.CoupledCreep : 0f, w.MotorTorque));

        f.Host.Step(60);
        f.Truck.Transform.Position += new Vector3(0, 0, 1);   // the truck drags the trailer along
        f.Host.Step(30);
        // Compared to one decimal place, since the joint pulls the trailer after the truck and
        // need not hold it exactly.
        Assert.Equal(f.Hitch.Position.Z, c.pointTrailer!.Position.Z, 1);

        // Another jump of the truck before uncoupling, so that the key is tried after towing and
        // not at the carefully set coupling distance.
        f.Truck.Transform.Position += new Vector3(0, 0, 1.2f);
        f.Host.Step(30);
        f.Host.Step(20);
        f.Host.Tap(f.Keys.joinTrailer);
        Assert.True(c.key_joinTrailer_Bool);
        Assert.Null(c.trailerJoint.ConnectedBody);
        Assert.Equal(c.standTrailer_DOWN, c.standTrailer.LocalPosition);
        Assert.Equal(0f, c.motorTrailer);
        Assert.True(f.Sounded);
    }

    [Fact]
    public void ATruckTrailerWheelAt60RpmSpins240DegreesASecondATractorTrailers360()
    {
        // Both wheels are brought up to speed first and then measured over a single frame. The
        // rate is divided by the wheel's own rpm, so the exact rolling speed does not matter.
        var f = new TrailerFixture();
        f.RunTruck(true);
        f.HitchAt(0.05f);
        f.Host.Tap(f.Keys.joinTrailer);
        f.Second.SceneObject.SetActive(true);
        void Roll()
        {
            // The truck tows its trailer at 2 m/s; the second trailer rolls on by itself as fast.
            f.Truck.Transform.Position += new Vector3(0, 0, 2 * f.Host.FrameTime);
            // Only the Z speed is forced each frame; Y is passed through so that gravity and the
            // suspension keep working and the wheels stay on the ground.
            f.Second.rbT!.Velocity = new Vector3(0, f.Second.rbT.Velocity.Y, 2);
            f.Host.Step();
        }
        for (int i = 0; i < 60; i++) Roll();
        float DegreesPerSecondAt60Rpm(float[] spin, WheelCollider col)
        {
            float before = spin[0];
            Roll();
            // Guards the division below: near 0 rpm the quotient would say nothing about the
            // ratio.
            Assert.True(MathF.Abs(col.Rpm) > 10, "the wheel rolls");
            // Turns one frame's spin into degrees per second and scales it to 60 rpm. With a 0.02
            // s frame and 50 rpm, a true-to-speed wheel gains 6 degrees: 6 / 0.02 / 50 * 60 = 360.
            // The truck trailer's wheels gain two thirds of that, hence 240.
            return (spin[0] - before) / f.Host.FrameTime / col.Rpm * 60;
        }
        Assert.Equal(240f, DegreesPerSecondAt60Rpm(f.Coupling.rotValue, f.Coupling.wCol[0]), 2);
        Assert.Equal(360f, DegreesPerSecondAt60Rpm(f.Second.rotationValues, f.Second.wheelCollider[0]), 2);
    }

    [Fact]
    public void AWheelWithNothingBelowHangsAtFullTravelScaledByTheTrailersHeight()
    {
        var f = new TrailerFixture();
        var second = f.Second;
        second.Transform.LocalScale = new Vector3(1, 2, 1);
        second.Transform.Position = new Vector3(8, 30, 0);
        // At a height of 30 there is no ground to touch, and being kinematic the trailer does not
        // fall while the wheels are posed.
        second.rbT!.IsKinematic = true;
        second.SceneObject.SetActive(true);
        f.Host.Step(2);
        var col = second.wheelCollider[0];
        Vector3 mount = col.Transform.TransformPoint(col.Center);
        // The factor 2 is the trailer's Y scale: the hanging wheel sits a full suspension length,
        // stretched by that scale, below its mount.
        Assert.Equal(mount - col.Transform.Up * col.SuspensionDistance * 2, second.wheelTransform[0].Position);
    }

    [Fact]
    public void HoldingLeftShiftDragsATractorTrailerAndLettingGoLeavesNoDrag()
    {
        var f = new TrailerFixture();
        var second = f.Second;
        second.SceneObject.SetActive(true);
        // A drag other than 0 is set first, to show that letting go of the key writes 0 and does
        // not restore the earlier value.
        second.rbT!.Drag = 0.7f;
        f.Host.Hold(KeyCode.LeftShift, 3);
        Assert.Equal(second.BraceT, second.rbT.Drag);
        f.Host.Step(2);
        Assert.Equal(0f, second.rbT.Drag);
        Assert.All(second.wheelCollider, w => Assert.Equal(w.IsGrounded ? 0.2f : 0f, w.MotorTorque));
    }

    [Fact]
    public void TheCentreOfMassIsTheMarkerScaledByTheTrailersOwnScale()
    {
        var f = new TrailerFixture();
        var second = f.Second;
        // The scale is uneven so that a mixed-up axis would show: a marker at (1, 1, 1) must give
        // (2, 3, 4). No frame is stepped afterwards, so the value has to be in place when
        // SetActive returns.
        second.Transform.LocalScale = new Vector3(2, 3, 4);
        second.SceneObject.SetActive(true);
        Assert.Equal(second.centerOffMass!.LocalPosition * new Vector3(2, 3, 4), second.rbT!.CenterOfMass);
    }

    [Fact]
    public void PressingTheCoverKeyTwiceBeforeTheyOpenSendsTheCoversBack()
    {
        var f = new TrailerFixture();
        var covers = f.Trailer.Covers;
        var closed = covers.cover0!.LocalRotation;
        f.Host.Tap(f.Keys.openTrailer);
        f.Host.Step(20);
        float halfway = Mathx.Angle(closed, covers.cover0.LocalRotation);
        // The wide range proves the covers are under way, neither still shut nor fully open, when
        // the second tap turns them round.
        Assert.InRange(halfway, 20f, 88f);
        f.Host.Tap(f.Keys.openTrailer);
        f.Host.Step(200);
        Assert.True(Mathx.Angle(closed, covers.cover0.LocalRotation) < 0.5f);
        Assert.True(covers.a);

        f.Host.Tap(f.Keys.openTrailer);
        f.Host.Step(200);
        // Hung from their top rails, the covers swing up and out.
        Assert.True(Vector3.Transform(-Vector3.UnitY, covers.cover0.Rotation).X < -0.99f);
        // Each cover's own downward direction is taken into world space: closed it hangs down,
        // open it points outward, to +X here, the opposite side to cover0. The 0.99 bound allows
        // about 8 degrees off level.
        Assert.True(Vector3.Transform(-Vector3.UnitY, covers.cover1!.Rotation).X > 0.99f);
        Assert.True(Vector3.Transform(-Vector3.UnitY, covers.cover2!.Rotation).Z < -0.99f);
    }

    [Fact]
    public void ATruckReversingIntoTheDrawbarStopsWithItsHitchInReachWhileTheGuideCountsItDown()
    {
        var f = new VincFixture();
        var c = f.Trailer;
        var guide = f.Find<CouplingGuide>();
        f.Host.Step();
        Assert.False(guide.panel!.ActiveSelf, "the truck's engine is off");
        f.Power.StartTruck();
        f.Host.Input.Press(KeyCode.S);                  // full throttle backwards, no creeping
        // Starts at the lowest float so that the first sample replaces it. The samples are
        // negative while the eye is still behind the hitch, say -2 at two metres, and rise above 0
        // once the hitch has passed it, so the maximum records the deepest overrun.
        float passed = float.MinValue;
        var shown = new List<string>();
        for (int i = 0; i < 300; i++)
        {
            f.Host.Step();
            // Along the truck: how far the hitch has gone past the eye toward the trailer.
            passed = MathF.Max(passed, c.pointTruck!.InverseTransformDirection(c.pointTrailer!.Position - c.pointTruck.Position).Z);
            if (guide.panel.ActiveSelf && !shown.Contains(guide.distanceText!.Text)) shown.Add(guide.distanceText.Text);
            // Checked in every frame, so the panel has to switch exactly as the distance crosses
            // 3, not merely end up visible.
            Assert.Equal(c.dist < 3f, guide.panel.ActiveSelf);
        }
        f.Host.Input.Release(KeyCode.S);
        f.Host.Step(30);
        // Once the truck went through the drawbar; now its tail stops on it.
        Assert.True(passed < Trailers.CouplingReach, $"the hitch went {passed:F2} m past the eye");
        Assert.True(c.onKey, $"stopped {c.dist:F3} m from the eye");
        Assert.Equal("In reach: press Couple", guide.adviceText!.Text);
        Assert.True(shown.Count > 20, $"the distance counts down on the way in: {string.Join(", ", shown)}");

        // Calls the coupling's handler directly instead of tapping the key; the engine is running
        // and the hitch is in reach, as the flag then confirms.
        c.JoinTrailerKey();
        f.Host.Step();
        Assert.False(c.key_joinTrailer_Bool);
        Assert.False(guide.panel.ActiveSelf);
        // Coupled, the truck pulls it away.
        var start = c.Transform.Position;
        f.Host.Input.Press(KeyCode.W);
        f.Seconds(3);
        Assert.True(Vector3.Distance(start, c.Transform.Position) > 3, "the trailer follows the truck");
        Assert.True(c.dist < 0.1f, $"the eye stays on the hitch: {c.dist:F3}");
    }
}
