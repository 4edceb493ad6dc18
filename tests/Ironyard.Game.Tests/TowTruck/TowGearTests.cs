/*
 * Drives the boom, its extension and the underlift on an actuator bench, with small builders that
 * bind keys, limits and speeds before any step is taken. The boom tests hold an enable key with a
 * direction key and read the stored angle, the extension tests read the part's local position, and
 * the lift tests compare the part's rotation with its target. Expected values follow from the
 * bench's frame of 0.1 s, so another frame time would change the boom's numbers.
 */
using System.Numerics;
using Ironyard.Game.Tests.Forklift;
using Ironyard.Game.Vehicles.Forklift;
using Ironyard.Platform;

namespace Ironyard.Game.Tests.TowTruck;

/// <summary>The tow truck's boom and lift, at a frame of 0.1 s: a boom step is a tenth of its speed.</summary>
public class TowGearTests
{
    private const KeyCode Enable = KeyCode.LeftControl, Up = KeyCode.R, Down = KeyCode.F, Out = KeyCode.X, In = KeyCode.Z;

    /// <summary>
    /// The swing speed of 10 gives 1 degree per frame and the extension speed of 1 gives 0.1 per
    /// frame. Enable is bound as the second key of both movements, so it must be held with a
    /// direction key.
    /// </summary>
    private static Wrecker Boom(ActuatorTests.Bench b, float rest, float min, float max)
    {
        var w = b.Add<Wrecker>();
        w.Arrow_Rotate = b.Part("Boom", new Vector3(rest, 0, 0));
        (w.minValue, w.maxValue, w.Arrow_RotateSpeed) = (min, max, 10f);
        (w.Arrow_Rotate_keyA, w.Arrow_Rotate_keyA_B, w.Arrow_Rotate_keyB) = (Up, Enable, Down);
        (w.arronkeyA, w.arronkeyA_B, w.arronkeyB) = (Out, Enable, In);
        // The reach of 1.05 is deliberately no multiple of the 0.1 step, so a full stroke ends on
        // a partial step.
        w.arron1 = b.Part("Extension");
        (w.arron1_fPos, w.arron1_rPos, w.speedArron) = (new Vector3(0, 0, 1.05f), Vector3.Zero, 1f);
        return w;
    }

    [Fact]
    public void TheFirstSwingAfterAReversalStillGoesTheOldWay()
    {
        using var b = new ActuatorTests.Bench();
        var w = Boom(b, 30, 0, 60);
        b.Host.Step();
        // The first frame of Down still adds a degree, 30 to 31; the next three take it through 30
        // and 29 to 28.
        b.Hold(1, Enable, Down);
        Assert.Equal(31f, w.myRotation.X, 0.001f);
        b.Hold(3, Enable, Down);
        Assert.Equal(28f, w.myRotation.X, 0.001f);
        Assert.Equal(28f, w.Arrow_Rotate!.LocalEulerAngles.X, 0.01f);
    }

    // Limits are not put in order and the rest angle is read in 0 to 360.
    [Theory]
    [InlineData(59.5f, 0f, 60f, new[] { 60f })]      // clamps onto the maximum and stays
    [InlineData(30f, 40f, 20f, new[] { 40f, 20f })]  // minimum above maximum: every step lands on one limit
    [InlineData(350f, -20f, 20f, new[] { 20f })]     // rest 350 against -20..20: the first step clamps to 20
    public void SwingLimits(float rest, float min, float max, float[] settled)
    {
        using var b = new ActuatorTests.Bench();
        var w = Boom(b, rest, min, max);
        b.Host.Step();
        b.Host.Input.SetKey(Enable, true);
        b.Host.Input.SetKey(Up, true);
        b.Host.Step();
        // From 350 a step of one degree is still far above the maximum of 20, so the clamp pulls
        // the angle there at once instead of letting it pass through 360.
        if (rest == 350f) Assert.Equal(20f, w.myRotation.X);
        for (int i = 0; i < 100; i++)
        {
            // The keys stay down, so a limit must hold under continued input. With the limits
            // crossed the angle may change from step to step, but only between the two values
            // listed.
            b.Host.Step();
            Assert.Contains(w.myRotation.X, settled);
        }
    }

    [Fact]
    public void TheExtensionLandsExactlyOnEachEnd()
    {
        using var b = new ActuatorTests.Bench();
        var w = Boom(b, 30, 0, 60);
        // Sixteen frames could cover 1.6, more than the reach. Ten full steps make 1.0 and an
        // eleventh would make 1.1, so exact equality fails if the end is overshot.
        b.Hold(16, Enable, Out);
        Assert.Equal(new Vector3(0, 0, 1.05f), w.arron1!.LocalPosition);
        b.Hold(16, Enable, In);
        Assert.Equal(Vector3.Zero, w.arron1.LocalPosition);
    }

    private static liftequipment Lift(ActuatorTests.Bench b, float smooth)
    {
        var l = b.Add<liftequipment>();
        l.my_object = b.Part("Lift", new Vector3(0, 90, 0));
        (l.key, l.angelFB, l.smooth) = (KeyCode.L, 20f, smooth);
        return l;
    }

    [Fact]
    public void TheLiftEasesTowardItsToggledAttitudeAndTwoPressesComeBack()
    {
        using var b = new ActuatorTests.Bench();
        var l = Lift(b, 0.3f);
        var start = l.my_object!.LocalRotation;
        b.Hold(1, KeyCode.L);
        // The target turns by the full 20 degrees on the press itself, while the part only follows
        // it over later frames.
        var raised = l.tRotation;
        Assert.Equal(20f, Mathx.Angle(start, raised), 0.01f);
        // About its own left axis: its forward tips up, its right stays put.
        Assert.True(Vector3.Transform(Vector3.UnitZ, raised).Y > 0.3f);
        Assert.Equal(Vector3.Transform(Vector3.UnitX, start), Vector3.Transform(Vector3.UnitX, raised), new Vec3Near(1e-4f));
        // Each 0.1 s frame closes 30 % of what remains.
        float before = Mathx.Angle(l.my_object.LocalRotation, raised);
        b.Host.Step();
        Assert.Equal(0.7f * before, Mathx.Angle(l.my_object.LocalRotation, raised), 0.05f);
        // Forty more frames leave 0.7 to the 40th power of the gap, far below the 0.01 degrees
        // allowed.
        b.Host.Step(40);
        Assert.True(Mathx.Angle(l.my_object.LocalRotation, raised) < 0.01f);

        b.Hold(1, KeyCode.L);
        Assert.True(Mathx.Angle(start, l.tRotation) < 0.01f);
        Assert.True(l.a);
    }

    /// <summary>
    /// In these tests the smoothing value is the share of the gap closed per frame: 0.3 closes 30
    /// %, 0 closes nothing, and 50 counts as the whole gap and does not overshoot.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]     // frozen where it is
    [InlineData(50f, 20f)]   // snaps to the target in one frame
    public void SmoothingRate(float smooth, float turnedAfterOneFrame)
    {
        using var b = new ActuatorTests.Bench();
        var l = Lift(b, smooth);
        b.Host.Step();
        var start = l.my_object!.LocalRotation;
        b.Host.Input.SetKey(KeyCode.L, true);
        b.Host.Step();
        Assert.Equal(turnedAfterOneFrame, Mathx.Angle(start, l.my_object.LocalRotation), 0.05f);
    }

    private sealed class Vec3Near(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) <= tolerance;
        /// <summary>
        /// Vectors within the tolerance count as equal and must share a hash code, which no hash of
        /// the components could ensure; a constant does.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
