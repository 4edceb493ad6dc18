/*
 * Exercises the crane's motions and hook through a fixture that builds the crane, its panel and
 * its hook and steps the host. HoldControl calls a control's start method, runs the given number
 * of frames and calls its stop method; HoldKeys and Tap go through the keyboard, which has extra
 * gates. Frames last a sixtieth of a second, so expected angles and rope lengths follow from frame
 * counts. The tests compare the crane's own state with the panel's separate counters, which do not
 * stop at the same limits.
 */
using System.Numerics;
using Ironyard.Game.Vehicles.Crane;
using Ironyard.Platform;

namespace Ironyard.Game.Tests.Crane;

/// <summary>Slewing, luffing, telescoping, the hoist, the hook's release and stow, and the keys' gates.</summary>
public class BoomAndHookTests
{
    [Fact]
    public void AtItsLimitTheBoomStaysWhileThePanelKeepsCounting()
    {
        var f = new CraneFixture();
        var c = f.Crane;
        Quaternion rest = c.arrow0!.LocalRotation;
        f.HoldControl(c.kolukaldir, c.kolkaldirdur, 30);   // adding to the angle: already at the upper limit
        Assert.Equal(0f, c.myRotationArrow0.X);
        Assert.Equal(rest, c.arrow0.LocalRotation);

        // The angle runs from 0 down to -65 and stops there, while the panel's meter goes on
        // counting one per frame to 600. Only the dial position is held at Pos2Max.
        f.HoldControl(c.koluindir, c.kolindirdur, 600);      // long past the lower limit
        Assert.Equal(-65f, c.myRotationArrow0.X);
        Assert.Equal(600, f.Panel.meterArrowPos2);
        Assert.Equal(InfoPanelCrane.Pos2Max, f.Panel.arrowPos2);
        Assert.Equal("599", f.Panel.textPosition2!.Text);    // shown before the frame's own step

        var nested = c.arrowFor.Select(s => s.LocalPosition).ToArray();
        f.HoldControl(c.koluzatac, c.koluzaltdur, 20);      // toward forArrow: already there
        Assert.Equal(nested, c.arrowFor.Select(s => s.LocalPosition));
        Assert.Equal(-1, f.Panel.meterArrowPos1);            // one below 0 between steps
        Assert.Equal("0", f.Panel.textPosition1!.Text);
    }

    [Fact]
    public void TelescopingOutAndInHeldTogetherStepsOutThenBackEachFrame()
    {
        var f = new CraneFixture();
        var c = f.Crane;
        f.HoldControl(c.kolkisaltac, c.kolkisaltdur, 60);   // toward backArrow: the boom runs out
        var before = c.arrowFor.Select(s => s.LocalPosition).ToArray();
        // Both start methods are called with no stop between them, so the single step that follows
        // runs both motions.
        c.koluzatac();
        c.kolkisaltac();
        f.Host.Step();
        // One step in, then one step out again: every section is back where it was.
        for (int i = 0; i < 4; i++) Assert.Equal(before[i].Z, c.arrowFor[i].LocalPosition.Z, 4);
        Assert.False(c.arrowFor_Bool, "the step that ran last was the retract toward backArrow");
        // The meter cancels out as well: it stood at 60 after the 60 frames outward and is back
        // there after one step each way.
        Assert.Equal(60, f.Panel.meterArrowPos1);
    }

    [Fact]
    public void SectionsOfOneStrokeArriveTogetherAndLandExactly()
    {
        var f = new CraneFixture();
        var c = f.Crane;
        // 600 frames are more than the stroke needs. The comparison has no tolerance, so each
        // section must be set onto its end point and not merely come near it.
        f.HoldControl(c.kolkisaltac, c.kolkisaltdur, 600);
        Assert.Equal(new[] { c.backArrow_0, c.backArrow_1, c.backArrow_2, c.backArrow_3 }, c.arrowFor.Select(s => s.LocalPosition));
    }

    [Fact]
    public void CraneModeGatesTheKeysButNotTheOnScreenControls()
    {
        var f = new CraneFixture();
        var c = f.Crane;
        // This flag alone does not let the keys work; crane mode, onOffCrane_Bool, must be on too.
        // It is left off for the first half of the test.
        c.startArrow_Bool = true;
        var turn = c.rotationCrane!.Rotation;
        f.HoldKeys(30, f.Keys.rotationCraneLeft);
        Assert.Equal(turn, c.rotationCrane.Rotation);

        f.HoldControl(c.kabinsagac, c.kabinsagacdur, 30);
        Assert.NotEqual(turn, c.rotationCrane.Rotation);

        c.onOffCrane_Bool = true;
        float before = f.Panel.rotZ;
        // If both directions were applied they would cancel and the dial would stay put. Instead
        // it moves by 30 full frames of one direction.
        f.HoldKeys(30, f.Keys.rotationCraneLeft, f.Keys.rotationCraneRight);  // both held: positive only
        Assert.Equal(before - 30 * f.Panel.speesRotation * f.Dt, f.Panel.rotZ, 3);
    }

    [Fact]
    public void SlewingTurnsAboutTheWorldsVerticalAndTheDialTheOtherWay()
    {
        var f = new CraneFixture();
        var c = f.Crane;
        // 87 frames at 10 degrees a second are 87 / 60 * 10 = 14.5 degrees.
        f.HoldControl(c.kabinsagac, c.kabinsagacdur, 87);   // 14.5 degrees
        var forward = c.rotationCrane!.Forward;
        Assert.Equal(14.5f, MathF.Atan2(forward.X, forward.Z) * Mathx.Rad2Deg, 2);
        Assert.Equal(-14.5f, f.Panel.rotZ, 2);
        // Rounding down would give -15 here, so the half degree tells truncation from flooring.
        Assert.Equal("-14", f.Panel.textRotation!.Text);     // truncated toward zero
    }

    [Fact]
    public void HaulingInStopsOnceTheRopeIsBelowZeroAndPayingOutHasNoEnd()
    {
        var f = new CraneFixture();
        var c = f.Crane;
        // The hoist moves 1.2 m a second, or 0.02 m a frame, so 25 frames pay out 0.5 m. The 60
        // frames of hauling below could take in 1.2 m, which is more than enough to reach the
        // stop.
        f.HoldControl(c.halatindirac, c.halatindiracdur, 25);
        Assert.Equal(25 * c.speedHoock * f.Dt, c.limitHook, 4);
        f.HoldControl(c.halatkaldirac, c.halatkaldiracdur, 60);
        float step = c.speedHoock * f.Dt;
        // The rope may end slightly negative, by one frame's step at most, because hauling stops
        // only once the length has passed zero.
        Assert.InRange(c.limitHook, -step, 0f);
        Assert.False(c.stopHook);
        f.HoldControl(c.halatindirac, c.halatindiracdur, 3000);
        Assert.True(c.limitHook > 59, "50 s of paying out give 60 m of rope");
    }

    [Fact]
    public void PayingOutLowersTheHangingHookOnItsRope()
    {
        var f = new CraneFixture();
        // The hook settles first, so the measured drop comes from the rope. Its height is compared
        // to one decimal only, while the joint's limit must match to three.
        f.Host.Step(30);
        float start = f.Hook.Transform.Position.Y;
        var c = f.Crane;
        f.HoldControl(c.halatindirac, c.halatindiracdur, 60);   // 1.2 m
        f.Host.Step(60);
        Assert.Equal(start - 1.2f, f.Hook.Transform.Position.Y, 1);
        Assert.Equal(1.2f, f.Hook.GetComponent<ConfigurableJoint>()!.LinearLimit.Limit, 3);
        Assert.Equal(new Vector3(0, 0.01f, 0), f.Hook.GetComponent<ConstantForce>()!.Force);
    }

    [Fact]
    public void AHookPaidOutForAMinuteRestsOnTheYardWithTheRopeSlack()
    {
        var f = new VincFixture();
        var c = f.Crane;
        var hook = c.hook!;
        c.halatindirac();
        // 3000 frames are 50 s, which pay out about 60 m of rope, far more than the drop to the
        // ground.
        f.Host.Step(3000);
        c.halatindiracdur();
        f.Host.Step(60);
        // It once fell 58 m through the ground; now the block lies on it.
        Assert.InRange(hook.Transform.Position.Y, -0.5f, 0.6f);
        Assert.True(hook.GetComponent<RigidBody>()!.Velocity.Length() < 0.05f, "at rest");
        // This is the straight distance from the boom tip to the hook's anchor, so paid-out rope
        // beyond it is slack.
        float hanging = Vector3.Distance(c.arrowToHook!.Transform.Position, hook.Transform.TransformPoint(CraneController.HookAnchor));
        Assert.True(c.limitHook > hanging + 5, $"slack rope: {c.limitHook:F1} m paid out, {hanging:F1} m hanging");

        // Hauled in, the block leaves the ground again on its rope.
        c.halatkaldirac();
        // The time covers the slack plus 1 m more, enough to lift the block. With 60 m out and 10
        // m hanging, that is 51 / 1.2 * 60 = 2550 frames.
        f.Host.Step((int)((c.limitHook - hanging + 1) / c.speedHoock * 60));
        c.halatkaldiracdur();
        f.Host.Step(30);
        Assert.True(hook.Transform.Position.Y > 1, $"lifted to {hook.Transform.Position.Y:F2}");
    }

    [Fact]
    public void TheHangingHookSwingsWhenTheBoomStops()
    {
        var f = new CraneFixture();
        var c = f.Crane;
        f.HoldControl(c.halatindirac, c.halatindiracdur, 150);   // 3 m of rope
        // The hook comes to rest after the rope is let out, so that the swing measured later is
        // due to the slewing.
        f.Host.Step(120);
        f.HoldControl(c.kabinsagac, c.kabinsagacdur, 60);
        float widest = 0;
        for (int i = 0; i < 60; i++)
        {
            f.Host.Step();
            var off = f.Hook.Transform.Position - c.arrowToHook!.Transform.Position;
            // Only the horizontal offset counts, since the rope's length is vertical. The widest
            // value is kept because a swinging hook passes back under the tip.
            widest = MathF.Max(widest, MathF.Sqrt(off.X * off.X + off.Z * off.Z));
        }
        Assert.True(widest > 0.1f, $"the hook swung out {widest:F2} m from under the boom tip");
        Assert.True(f.Hook.Transform.Rotation != Quaternion.Identity);
    }

    [Fact]
    public void TheSceneStartsWithTheHookHangingSoTheFirstHookKeyStowsIt()
    {
        var f = new CraneFixture();
        var c = f.Crane;
        Assert.False(c.onHook_Bool);
        Assert.False(f.HookBody.IsKinematic);
        Assert.Equal(1, f.Joints);
        c.onOffCrane_Bool = true;
        f.Tap(f.Keys.onOffHook);
        Assert.True(c.onHook_Bool);
        // A stowed hook is kinematic and has no joint, so the rope no longer carries it; the next
        // tap must restore the joint and hide dopCable.
        Assert.True(f.HookBody.IsKinematic);
        Assert.Equal(0, f.Joints);
        Assert.True(c.dopCable!.ActiveSelf);
        Assert.Equal(c.onHookPoint!.Position, f.Hook.Transform.Position);

        f.Tap(f.Keys.onOffHook);
        Assert.False(c.onHook_Bool);
        Assert.True(c.startArrow_Bool, "a key release enables the boom keys");
        Assert.Equal(1, f.Joints);
        Assert.False(c.dopCable.ActiveSelf);
    }

    [Fact]
    public void TheHookStowsByKeyOnlyInTheZeroPose()
    {
        var f = new CraneFixture();
        var c = f.Crane;
        c.onOffCrane_Bool = true;
        f.HoldControl(c.kabinsagac, c.kabinsagacdur, 12);   // 2 degrees: the dial no longer reads 0
        f.Tap(f.Keys.onOffHook);
        Assert.False(c.onHook_Bool);
        Assert.False(f.HookBody.IsKinematic);

        // The same 12 frames the other way bring the dial back to 0, which turns the indicator on
        // and lets the key stow the hook.
        f.HoldControl(c.kabinsolac, c.kabinsolacdur, 12);
        Assert.True(f.Panel.OnOffHoohIndicator_Bool);
        f.Tap(f.Keys.onOffHook);
        Assert.True(c.onHook_Bool);
        Assert.True(f.HookBody.IsKinematic);
    }

    [Fact]
    public void ASecondReleaseAddsASecondJointAndAStowTakesOneOfEach()
    {
        var f = new CraneFixture();
        var c = f.Crane;
        // The hook already hangs on one joint and one force from the start, and hokac adds another
        // pair without checking for them. One hokkapat then removes one pair and leaves one,
        // though the body is already kinematic.
        c.hokac();
        f.Host.Step();
        Assert.Equal((2, 2), (f.Joints, f.Forces));
        c.hokkapat();
        f.Host.Step();
        Assert.Equal((1, 1), (f.Joints, f.Forces));
        Assert.True(f.HookBody.IsKinematic);
        Assert.False(c.onHook_Bool, "the on-screen release and stow move the hook alone");
    }

    [Fact]
    public void AStowedHookRidesWithTheBoomAndTellsThePowerSwitch()
    {
        var f = new CraneFixture();
        var c = f.Crane;
        var power = f.Engine.CreateObject("Power").AddComponent<ONOFFTruckCrane>();
        // The test supplies the switch itself and wires it to the crane; its flag must stay false
        // while the hook hangs and turn true once it is stowed.
        c.oNOFFTruckCraneScripr = power;
        f.Host.Step();
        Assert.False(power.checkOoOffCraneTruck);
        c.hokkapat();
        f.Host.Step();
        float stowed = f.Hook.Transform.Position.Y;
        f.HoldControl(c.koluindir, c.kolindirdur, 60);
        Assert.True(power.checkOoOffCraneTruck);
        // The hook is compared with its stow point after the boom has moved, so it must be carried
        // along and not just placed there once.
        Assert.Equal(c.onHookPoint!.Position.Y, f.Hook.Transform.Position.Y, 3);
        Assert.True(f.Hook.Transform.Position.Y > stowed + 1, "the raised boom carries the hook up");
    }

    [Fact]
    public void WorkingRaisesTheCarriersEngineNoteTowardItsWorkingPitch()
    {
        var f = new CraneFixture();
        var c = f.Crane;
        f.EngineNote.Pitch = 1;
        f.HoldControl(c.kabinsagac, c.kabinsagacdur, 1);
        // One frame raises the pitch from 1 to about 1.0119. The 600 frames after it must bring it
        // to WorkingPitch within two decimals.
        Assert.Equal(1 + 0.89f * 0.8f * f.Dt, f.EngineNote.Pitch, 4);
        f.HoldControl(c.kabinsagac, c.kabinsagacdur, 600);
        Assert.Equal(CraneController.WorkingPitch, f.EngineNote.Pitch, 2);
    }

    [Fact]
    public void CablesJoinTheirEndsEveryFrameAndTheSecondFallKeepsItsWidth()
    {
        var f = new CraneFixture();
        var c = f.Crane;
        // A wrong width is set on purpose, so the 0.017 found below must have been written again
        // by the frames that follow.
        CableLine.SetWidth(c.cableHook2, 0.5f);
        f.HoldControl(c.koluindir, c.kolindirdur, 30);
        Assert.Equal(2, c.cableArrow1!.PositionCount);
        Assert.Equal(c.pointCable_2A!.Position, c.cableArrow1.GetPosition(1));
        Assert.Equal(c.pointHook2D!.Position, c.cableHook4!.GetPosition(1));
        Assert.Equal(0.017f, c.cableHook2!.StartWidth);
        Assert.Equal(0.017f, c.cableHook2.EndWidth);
    }

    [Fact]
    public void TheLuffingCylindersHalvesFaceEachOtherAfterTheBoomMoves()
    {
        var f = new CraneFixture();
        var c = f.Crane;
        f.HoldControl(c.koluindir, c.kolindirdur, 200);
        // Each half must point at the other, so pisB is compared with the reversed direction. A
        // dot product above 0.9999 allows less than one degree of error.
        var along = Vector3.Normalize(c.pisB!.Position - c.pisA!.Position);
        Assert.True(Vector3.Dot(c.pisA.Forward, along) > 0.9999f);
        Assert.True(Vector3.Dot(c.pisB.Forward, -along) > 0.9999f);
    }
}
