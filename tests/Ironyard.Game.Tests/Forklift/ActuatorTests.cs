/*
 * Drives the forklift's slides, rotators and aiming cylinders one at a time on an empty bench and
 * compares positions and angles with hand-counted steps. Bench makes bare parts and puts each
 * script on an object of its own; the helpers Slide, Lift, Tip and Arm set a script's target,
 * speed, limits and keys. Tests then hold keys or call the pad methods for a number of frames. The
 * expected numbers all rest on the frame time Dt, so changing it or a helper's speed changes them.
 */
using System.Numerics;
using Ironyard.Game.Vehicles.Forklift;
using Ironyard.Platform;

namespace Ironyard.Game.Tests.Forklift;

/// <summary>The forklift's slides, rotators and cylinders, at a frame of 0.1 s so a step is a tenth of the speed.</summary>
public class ActuatorTests
{
    /// <summary>
    /// At this frame time a slide of speed 1 moves 0.1 a frame and a rotator of speed 10 turns one
    /// degree a frame.
    /// </summary>
    private const float Dt = 0.1f;
    private const KeyCode Enable = KeyCode.LeftShift, Forward = KeyCode.W, Back = KeyCode.S;

    public sealed class Bench : IDisposable
    {
        public readonly HeadlessHost Host = new(frameTime: Dt);

        public Transform Part(string name = "Part", Vector3 euler = default)
        {
            var o = Host.Engine.CreateObject(name);
            o.Transform.LocalEulerAngles = euler;
            return o.Transform;
        }

        /// <summary>
        /// The script sits on a new object named after its type, not on the part it moves, so the
        /// part's transform changes only through the target reference.
        /// </summary>
        public T Add<T>() where T : Component, new() => Host.Engine.CreateObject(typeof(T).Name).AddComponent<T>();

        /// <summary>Holds the keys together for that many frames, then lets them go.</summary>
        public void Hold(int frames, params KeyCode[] keys)
        {
            // The keys go down before the first of the counted frames. After the release one more
            // frame runs, in which the keys no longer count but a pad still pressed does, so
            // totals with a pad need one step more.
            foreach (var k in keys) Host.Input.SetKey(k, true);
            Host.Step(frames);
            foreach (var k in keys) Host.Input.SetKey(k, false);
            Host.Step();
        }

        public void Dispose() => Host.Dispose();
    }

    private static MovePos Slide<T>(Bench b, Transform part) where T : MovePos, new()
    {
        var m = b.Add<T>();
        (m.target, m.speed, m.KeyAB, m.KeyFOR, m.KeyBAK) = (part, 1f, Enable, Forward, Back);
        (m.forwardPos, m.rearPos) = (new Vector3(0, 1.05f, 0), Vector3.Zero);
        return m;
    }

    // Ten steps of 0.1 reach 1.0; the eleventh is short and lands exactly on 1.05, where it stays.
    public static TheoryData<string, Action<Bench, Transform>> Drivers => new()
    {
        { "MovePos keys", (b, p) => { Slide<MovePos>(b, p); b.Hold(16, Enable, Forward); } },
        { "moveposyeni keys", (b, p) => { Slide<moveposyeni>(b, p); b.Hold(16, Enable, Forward); } },
        { "MovePos pad", (b, p) => { var m = Slide<MovePos>(b, p); m.birincikoluzaltbuton(); b.Host.Step(16); m.birincikoluzaltbutondur(); b.Host.Step(); } },
        { "Moveliftcar key alone", (b, p) => { Lift(b, p); b.Hold(16, KeyCode.PageDown); } },
        { "Moveliftcar pad", (b, p) => { var m = Lift(b, p); m.indirbuton(); b.Host.Step(16); m.indirbutondur(); b.Host.Step(); } },
    };

    private static Moveliftcar Lift(Bench b, Transform part)
    {
        // This slide has no enable key. Key1 drives toward forwardPos and Key2 toward rearPos, so
        // in these tests PageDown raises the part and PageUp sends it to the rear end.
        var m = b.Add<Moveliftcar>();
        (m.target, m.speed, m.Key1, m.Key2) = (part, 1f, KeyCode.PageDown, KeyCode.PageUp);
        (m.forwardPos, m.rearPos) = (new Vector3(0, 1.05f, 0), new Vector3(0, -3, 0));
        return m;
    }

    [Theory]
    [MemberData(nameof(Drivers))]
    public void LinearStepLandsExactlyOnTheEndAndStaysThere(string how, Action<Bench, Transform> drive)
    {
        using var b = new Bench();
        var part = b.Part();
        drive(b, part);
        // Vector3's == allows no tolerance, so the last step has to set the end position itself; a
        // sum of rounded steps might miss it. The drivers run 16 frames where 11 are enough, and
        // the rest would show any movement past the end.
        Assert.True(part.LocalPosition == new Vector3(0, 1.05f, 0), $"{how}: {part.LocalPosition}");
    }

    [Fact]
    public void EnableKeyIsNeededAndPadAndKeyInOneFrameAddUp()
    {
        using var b = new Bench();
        var part = b.Part();
        var m = Slide<MovePos>(b, part);
        // The end is moved out to 5 so that no limit cuts the count of steps short.
        m.forwardPos = new Vector3(0, 5, 0);
        b.Hold(3, Forward);
        Assert.Equal(Vector3.Zero, part.LocalPosition);

        // The pad needs no enable key: it adds its step beside the key's in each held frame, and
        // keeps moving the part in the release frame.
        m.birincikoluzaltbuton();
        b.Hold(3, Enable, Forward);
        m.birincikoluzaltbutondur();
        // Three frames of pad and key (two steps each), then the release frame with the pad alone.
        Assert.Equal(0.7f, part.LocalPosition.Y, 4);
    }

    [Fact]
    public void ForwardAndBackTogetherGoThereAndBackInTheSameFrame()
    {
        using var b = new Bench();
        var part = b.Part();
        // Starts at 0.5, well away from the ends at 0 and 3, so neither step is cut short: each
        // frame adds 0.1 and takes it off again. At an end the two would not cancel.
        part.LocalPosition = new Vector3(0, 0.5f, 0);
        var m = Slide<MovePos>(b, part);
        m.forwardPos = new Vector3(0, 3, 0);
        b.Hold(5, Enable, Forward, Back);
        Assert.Equal(0.5f, part.LocalPosition.Y, 4);
    }

    [Fact]
    public void TwoPartSlideMovesBothAndTheShorterTravelWaitsAtItsEnd()
    {
        using var b = new Bench();
        var (inner, outer) = (b.Part("Inner"), b.Part("Outer"));
        var m = b.Add<MovePos2>();
        (m.target, m.targetB, m.speed, m.KeyAB, m.KeyFOR, m.KeyBAK) = (inner, outer, 1f, Enable, Forward, Back);
        (m.forwardPos, m.rearPos, m.forwardPosB, m.rearPosB) = (new Vector3(0, 2, 0), Vector3.Zero, new Vector3(0, 0.5f, 0), Vector3.Zero);
        b.Hold(10, Enable, Forward);
        // Ten steps bring the inner part to 1.0 of its 2; the outer one reached its end at 0.5
        // after five and stayed there.
        Assert.Equal(1f, inner.LocalPosition.Y, 4);
        Assert.Equal(0.5f, outer.LocalPosition.Y);
        b.Hold(3, Enable, Back);
        // On the way back both parts start at once: three steps take 1.0 to 0.7 and 0.5 to 0.2.
        // The outer part does not wait until the inner one has made up its lead.
        Assert.Equal(0.7f, inner.LocalPosition.Y, 4);
        Assert.Equal(0.2f, outer.LocalPosition.Y, 4);
    }

    private static RotatePosA Tip(Bench b, Transform part, float min, float max)
    {
        var r = b.Add<RotatePosA>();
        (r.target, r.speed, r.minValue, r.maxValue, r.myRotAxis) = (part, 10f, min, max, RotatePosA.RotAxis.XAxis);
        (r.KeyAB, r.KeyFOR, r.KeyBAK) = (Enable, Forward, Back);
        return r;
    }

    // The stored angle starts as the part reads (0 to 360) and is clamped into the limits unwrapped.
    [Theory]
    [InlineData(0f, -30f, 30f, 2, 2f)]      // two steps of one degree
    [InlineData(0f, 0f, 2.5f, 6, 2.5f)]     // clamped onto the upper limit
    [InlineData(0f, 2.5f, 0f, 6, 2.5f)]     // limits in reverse order, put in order on the first frame
    [InlineData(350f, -30f, 30f, 1, 30f)]   // a rest of -10 reads 350: the first step jumps to the limit
    public void SingleAxisRotatorClampsItsStoredAngle(float rest, float min, float max, int frames, float expected)
    {
        using var b = new Bench();
        var part = b.Part(euler: new Vector3(rest, 0, 0));
        var r = Tip(b, part, min, max);
        // One frame without keys lets the script take the part's angle and put reversed limits in
        // order before any step is counted.
        b.Host.Step();
        b.Hold(frames, Enable, Forward);
        // For the rest of 350, one step gives 351, which is clamped to the upper limit of 30. For
        // the limit of 2.5, the steps go 1, 2, 2.5 and stay.
        Assert.Equal(expected, r.myRotation.X, 3);
        Assert.True(Mathx.Angle(part.LocalRotation, Mathx.Euler(expected, 0, 0)) < 0.01f, $"part at {part.LocalEulerAngles}");
    }

    [Fact]
    public void SingleAxisRotatorOverwritesOtherTurnsAndAnUnknownAxisOnlyWrites()
    {
        using var b = new Bench();
        var part = b.Part();
        var r = Tip(b, part, -30, 30);
        r.ucacbuton();
        b.Host.Step(3);
        r.ucacbutondur();
        // The part is turned from outside about Y while the script still stores 3 degrees about X,
        // to see which of the two wins.
        part.LocalEulerAngles = new Vector3(0, 45, 0);
        // A value outside the enum matches no axis, so holding the key leaves the stored angle at
        // 3; the rotation is still written, which wipes out the 45 degrees.
        r.myRotAxis = (RotatePosA.RotAxis)7;
        b.Hold(2, Enable, Back);
        Assert.Equal(new Vector3(3, 0, 0), r.myRotation);
        Assert.True(Mathx.Angle(part.LocalRotation, Mathx.Euler(3, 0, 0)) < 0.01f);
    }

    private static RotatePosB Arm(Bench b, Transform arm, Transform plate, Transform det)
    {
        var r = b.Add<RotatePosB>();
        (r.arm, r.plate, r.Det, r.armSpeed, r.plateSpeed) = (arm, plate, det, 10f, 20f);
        (r.minArmAngle, r.maxArmAngle, r.minPlateAngle, r.maxPlateAngle) = (0f, 2.5f, 0f, 1f);
        (r.KeyAB1, r.KeyFOR1, r.KeyBAK1) = (Enable, Forward, Back);
        (r.KeyAB2, r.KeyFOR2, r.KeyBAK2) = (KeyCode.LeftControl, KeyCode.E, KeyCode.Q);
        return r;
    }

    [Fact]
    public void ArmStopsShortOfItsLimitAndCounterTurnsThePlatePastThePlatesLimit()
    {
        using var b = new Bench();
        var (arm, plate, det) = (b.Part("Arm"), b.Part("Plate", new Vector3(0, 0, 1)), b.Part("Det"));
        var r = Arm(b, arm, plate, det);
        b.Hold(5, Enable, Forward);
        // Steps of one degree: 3 would pass 2.5, so it stops at 2; the plate turned back from 1 to -1.
        Assert.Equal(2f, r.armRot.Z, 3);
        // Angles may read from 0 to 360, so 359 is turned into -1 before comparing. The arm's two
        // steps carry the plate below its own minimum of 0, as that limit does not hold back the
        // counter-turn.
        Assert.Equal(-1f, r.plateRot.Z is > 180 ? r.plateRot.Z - 360 : r.plateRot.Z, 3);
        Assert.Equal(-2f, r.DetRot.Z, 3);

        // At the upper limit, raise and lower held together lower, then raise again while allowed.
        b.Hold(1, Enable, Forward, Back);
        Assert.Equal(1f, r.armRot.Z, 3);
        // From 1 degree a raise to 2 fits again, so raising takes the frame and lowering does not
        // run as well; both together would have left the arm at 1.
        b.Hold(1, Enable, Forward, Back);
        Assert.Equal(2f, r.armRot.Z, 3);
    }

    [Fact]
    public void PlateStepsTurnTheFollowerAtTheArmsSpeedAndPadsWorkTheSameSteps()
    {
        using var b = new Bench();
        var (arm, plate, det) = (b.Part("Arm"), b.Part("Plate"), b.Part("Det"));
        var r = Arm(b, arm, plate, det);
        r.onkovakaldirbuton();
        b.Host.Step(3);
        r.onkovakaldirbutondur();
        // Plate steps of two degrees: the first is allowed (2 > 1 is not), so none is.
        Assert.Equal(0f, r.plateRot.Z);
        // With the limit at 5, two plate steps of two degrees fit and give 4. The follower turns
        // the same way but at the arm's one degree a frame, so it ends at 2.
        r.maxPlateAngle = 5;
        b.Hold(2, KeyCode.LeftControl, KeyCode.E);
        Assert.Equal(4f, r.plateRot.Z, 3);
        Assert.Equal(2f, r.DetRot.Z, 3);
        Assert.True(Mathx.Angle(det.LocalRotation, Mathx.Euler(0, 0, 2)) < 0.01f);
    }

    [Fact]
    public void ArmWhoseRestReadsAbove180DoesNotMoveWithinSignedLimits()
    {
        using var b = new Bench();
        // A rest of -10 reads as 350, and the limits are given in reverse order, 30 and -30.
        var (arm, plate) = (b.Part("Arm", new Vector3(0, 0, -10)), b.Part("Plate"));
        var r = b.Add<RotatePosC>();
        (r.arm, r.plate, r.armSpeed, r.plateSpeed, r.minArmAngle, r.maxArmAngle) = (arm, plate, 10f, 10f, 30f, -30f);
        (r.KeyAB1, r.KeyFOR1, r.KeyBAK1) = (Enable, Forward, Back);
        b.Hold(4, Enable, Forward);
        b.Hold(4, Enable, Back);
        // The angle is compared as it reads: 350 lies outside -30 to 30, so steps in either
        // direction are refused. The minimum now reads -30, which shows that the limits were
        // swapped into order.
        Assert.Equal(350f, r.armRot.Z, 3);
        Assert.Equal(-30f, r.minArmAngle);
    }

    [Fact]
    public void CylinderHalvesFaceEachOtherAfterTheMoversAndWaitForBothEnds()
    {
        using var b = new Bench();
        var (barrel, rod) = (b.Part("Barrel"), b.Part("Rod"));
        rod.Position = new Vector3(0, 0, 2);
        var lift = Lift(b, rod);
        lift.rearPos = new Vector3(0, 2, 2);
        var k = b.Add<KinematicP>();
        k.Stan_1 = barrel;
        // Only one end is set, so the barrel must keep its rotation although the rod is moving.
        // The 20 frames at 0.1 carry the rod the 2 units up to its rear end.
        b.Hold(20, KeyCode.PageUp);
        Assert.Equal(Quaternion.Identity, barrel.Rotation);

        k.Stan_2 = rod;
        // With both ends set, the halves turn to each other along the line between them. The rod
        // is at (0, 2, 2) and the barrel at the origin, so the barrel looks along about (0, 0.71,
        // 0.71) and the rod the opposite way.
        b.Hold(20, KeyCode.PageUp);
        Vector3 along = Vector3.Normalize(rod.Position - barrel.Position);
        Assert.True(Vector3.Distance(barrel.Forward, along) < 1e-3f, $"barrel looks {barrel.Forward}");
        Assert.True(Vector3.Distance(rod.Forward, -along) < 1e-3f, $"rod looks {rod.Forward}");
    }
}
