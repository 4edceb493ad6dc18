/*
 * Runs the tractor's rear and front tools by key chords, a selector held with a direction key for
 * a number of frames, and compares each joint's stored angle with the pose of its part. The
 * backhoe tests share a helper that fits the rear loader and lets one frame pass before any key.
 * The shovel tests change limits, pose or axis before fitting the shovel, because it takes its
 * start angle from the part. The ladle rule is checked both through a driven tractor and by
 * calling it directly.
 */
using System.Numerics;
using Ironyard.Game.Vehicles.Tractor;
using Ironyard.Platform;

namespace Ironyard.Game.Tests.Tractor;

/// <summary>The backhoe's paws, swing, boom, stick and clamshell on their keys, the ladle hold, and the shovel's tilt.</summary>
public class BackhoeAndShovelTests
{
    /// <summary>
    /// A is the layout's Down key and B its Up key; which way a joint turns on them differs from
    /// part to part.
    /// </summary>
    private const KeyCode A = TractorKeyLayout.Down, B = TractorKeyLayout.Up;

    private static TraktorRun Backhoe()
    {
        var t = new TraktorRun();
        // Fitting the rear loader must be followed by one frame, so that a later chord is not
        // mixed up with the joints' first frame.
        t.Tractor.LoaderBack_B();
        t.Host.Step();
        return t;
    }

    /// <summary>After the first frame, key A raises the left paw's angle and lowers the others'; the stored angles start at 0.</summary>
    [Theory]
    [InlineData(TractorKeyLayout.PawLeft, "PawFL", 2, +1)]
    [InlineData(TractorKeyLayout.PawRight, "PawFR", 2, -1)]
    [InlineData(TractorKeyLayout.Boom, "Boom", 0, -1)]
    [InlineData(TractorKeyLayout.Stick, "Stick", 0, -1)]
    [InlineData(TractorKeyLayout.Bucket, "ShellL", 2, -1)]
    [InlineData(TractorKeyLayout.Bucket, "ShellR", 2, +1)]
    public void KeyAMovesEachPartItsOwnWayAndTheFirstPressSnapsItToItsStoredAngle(KeyCode selector, string part, int axis, int sign)
    {
        var t = Backhoe();
        var p = t.Object(part).Transform;
        t.Chord(selector, A, 40);
        var e = Signed(p.LocalEulerAngles);
        Assert.Equal(sign, MathF.Sign(e[axis]));
        // The two other axes must read zero, since the pose is written whole from a stored angle
        // that turns about one axis only.
        for (int i = 0; i < 3; i++)
            if (i != axis) Assert.Equal(0f, e[i], 3);
    }

    /// <summary>
    /// Local angles are read in 0 to 360, where a turn of -15 shows as 345 and would pass for
    /// positive. Taking 360 from anything above 180 restores the sign.
    /// </summary>
    private static float[] Signed(Vector3 e) => new[] { e.X, e.Y, e.Z }.Select(a => a > 180 ? a - 360 : a).ToArray();

    [Fact]
    public void EachJointStopsExactlyAtItsLimitsAndKeepsWritingItsPose()
    {
        var t = Backhoe();
        var h = t.Backhoe;
        // The key for each joint is picked so that three end on a maximum and three on a minimum;
        // one bucket chord drives both shells, the left up and the right down. 400 frames outlast
        // the travel, and exact equality shows a clamp rather than a near stop.
        t.Chord(TractorKeyLayout.PawLeft, A, 400);
        t.Chord(TractorKeyLayout.PawRight, A, 400);
        t.Chord(TractorKeyLayout.Boom, A, 400);
        t.Chord(TractorKeyLayout.Stick, B, 400);
        t.Chord(TractorKeyLayout.Bucket, B, 400);
        Assert.Equal(h.maxValuePaw_FL, h.myRotationPaw_FL.Z);
        Assert.Equal(h.minValuePaw_FR, h.myRotationPaw_FR.Z);
        Assert.Equal(h.minValueArrow_1, h.myRotationArrow_1.X);
        Assert.Equal(h.maxValueArrow_2, h.myRotationArrow_2.X);
        Assert.Equal(h.maxValueArrow_3FL, h.myRotationArrow_3FL.Z);
        Assert.Equal(h.minValueArrow_3FR, h.myRotationArrow_3FR.Z);
        // Held at the limit, the part is still set from its stored angle every frame.
        h.Paw_FL!.LocalRotation = Quaternion.Identity;
        // The angle can no longer change here, so only a pose written again each frame can undo
        // the rotation reset by hand.
        t.Chord(TractorKeyLayout.PawLeft, A, 2);
        Assert.True(Mathx.Angle(Mathx.Euler(h.myRotationPaw_FL), h.Paw_FL.LocalRotation) < 0.01f);
    }

    [Fact]
    public void LimitsThatExcludeZeroMakeThePartJumpToTheNearerLimitOnTheFirstPress()
    {
        var t = Backhoe();
        var h = t.Backhoe;
        (h.minValueArrow_1, h.maxValueArrow_1) = (10, 30);
        // The stored angle starts at 0 and one frame's step leaves it under 10, so the clamp lifts
        // it to the minimum in a single frame.
        t.Chord(TractorKeyLayout.Boom, B, 1);
        Assert.Equal(10f, h.myRotationArrow_1.X);
        Assert.True(Mathx.Angle(Mathx.Euler(10, 0, 0), h.Arrow_1!.LocalRotation) < 0.01f);
    }

    [Fact]
    public void AReversalStillMovesOneFrameTheOldWay()
    {
        var t = Backhoe();
        var h = t.Backhoe;
        t.Chord(TractorKeyLayout.Boom, A, 30);
        float down = h.myRotationArrow_1.X;
        // The keys are pressed directly and stay down, so the first frame of the reversal can be
        // checked apart from the ten that follow.
        t.Host.Input.Press(TractorKeyLayout.Boom);
        t.Host.Input.Press(B);
        t.Host.Step();
        Assert.True(h.myRotationArrow_1.X < down, "the first frame of B still lowers");
        t.Host.Step(10);
        Assert.True(h.myRotationArrow_1.X > down - 1, "then B raises");
    }

    [Fact]
    public void TheSwingTurnsWithoutLimitBothWays()
    {
        var t = Backhoe();
        var h = t.Backhoe;
        // At 360 degrees a second a 60 Hz frame turns 6 degrees, so the range of 85 to 95 around a
        // quarter turn leaves no room for one frame too many or too few.
        h.SpeedRot = 360;
        var post = h.Arrow_0!;
        var start = post.LocalRotation;
        t.Chord(TractorKeyLayout.Swing, A, 75); // 1.25 turns
        Assert.InRange(Mathx.Angle(start, post.LocalRotation), 85f, 95f);
        // 150 frames back are 2.5 turns, from 1.25 turns one way to 1.25 the other. The angle
        // between rotations has no sign, so the same range applies.
        t.Chord(TractorKeyLayout.Swing, B, 150);
        Assert.InRange(Mathx.Angle(start, post.LocalRotation), 85f, 95f);
    }

    [Fact]
    public void InTheFrontFocusTheBackhoeKeysAndItsLadleHoldStopWhileTheTractorsHoldGoesOn()
    {
        var t = Backhoe();
        t.Started();
        t.Tractor.LiftForBack();
        Assert.False(t.Backhoe.Enabled);
        t.Chord(TractorKeyLayout.Boom, A, 30);
        Assert.Equal(0f, t.Backhoe.myRotationArrow_1.X);
        var ladle = t.Tractor.Lable!.GetComponent<RigidBody>()!;
        // The ladle is freed by hand first, so finding it kinematic later proves that the hold
        // acted while the backhoe was disabled.
        ladle.IsKinematic = false;
        t.Host.Input.Press(KeyCode.W);
        t.Host.StepSeconds(3);
        Assert.True(ladle.IsKinematic, "held rigid once the tractor moves");
    }

    /// <summary>Moving faster than 0.1 makes the ladle kinematic, creeping below it frees it, and exactly at rest it keeps its state.</summary>
    [Theory]
    [InlineData(0.2f, false, true)]
    [InlineData(0.2f, true, true)]
    [InlineData(0.05f, true, false)]
    [InlineData(0.0f, true, true)]
    [InlineData(0.0f, false, false)]
    public void TheLadleHoldFollowsTheTractorsSpeed(float speed, bool kinematicBefore, bool kinematicAfter)
    {
        var t = Backhoe();
        var ladle = t.Tractor.Lable!;
        var body = ladle.GetComponent<RigidBody>()!;
        body.IsKinematic = kinematicBefore;
        var tractor = t.Tractor.rg!;
        tractor.Velocity = new Vector3(0, 0, speed);
        // The rule is called without stepping the host, so physics cannot alter the speed set just
        // above; this matters most for the case of exactly zero.
        LadleHold.Apply(tractor, ladle);
        Assert.Equal(kinematicAfter, body.IsKinematic);
    }

    [Fact]
    public void TheShovelsLimitsAreComparedWithItsStartAngleAsReadInZeroTo360()
    {
        var t = new TraktorRun();
        var shovel = t.Tractor.Shovel_obj!.GetComponent<Shovel>()!;
        // Posed 15 degrees back, the part reads 345; limits below 0 do not bracket it.
        shovel.Arrow_Rotate!.LocalEulerAngles = new Vector3(-15, 0, 0);
        (shovel.minValue, shovel.maxValue) = (-30, 10);
        t.Tractor.ShovelOn();
        t.Host.Step();
        Assert.Equal(345f, shovel.myRotation.X, 2);
        // Up lowers the angle, but one step below 345 is still above the maximum of 10, so the
        // clamp throws the shovel to 10.
        t.Chord(TractorKeyLayout.Plate, TractorKeyLayout.Up, 1);
        Assert.Equal(10f, shovel.myRotation.X);

        // Limits of 330 to 370 do bracket 345, so the shovel now travels normally: Down climbs 25
        // degrees past 360 without wrapping, and Up comes down 40 to the minimum.
        shovel.myRotation.X = 345;
        (shovel.minValue, shovel.maxValue) = (330, 370);
        t.Chord(TractorKeyLayout.Plate, TractorKeyLayout.Down, 200);
        Assert.Equal(370f, shovel.myRotation.X);
        t.Chord(TractorKeyLayout.Plate, TractorKeyLayout.Up, 400);
        Assert.Equal(330f, shovel.myRotation.X);
    }

    [Fact]
    public void AShovelOnAnAxisOutsideTheThreeNeverMovesButKeepsItsPoseWritten()
    {
        var t = new TraktorRun();
        var shovel = t.Tractor.Shovel_obj!.GetComponent<Shovel>()!;
        // C# lets an enum hold a number with no named member, so this value matches none of the
        // three axes.
        shovel.myRotAxis = (Shovel.RotAxis)5;
        t.Tractor.ShovelOn();
        t.Host.Step();
        var stored = shovel.myRotation;
        // The part is turned away by hand. The stored angle must stay as it was, and the part must
        // return to it, which separates the movement from the writing of the pose.
        shovel.Arrow_Rotate!.LocalRotation = Mathx.Euler(30, 0, 0);
        t.Chord(TractorKeyLayout.Plate, TractorKeyLayout.Down, 20);
        Assert.Equal(stored, shovel.myRotation);
        Assert.True(Mathx.Angle(Mathx.Euler(stored), shovel.Arrow_Rotate.LocalRotation) < 0.01f);
    }
}
