/*
 * Plays tractor A through simulated keys and reads back the drive power, wheel torques, drag,
 * lamps and sound. The engine key toggles: a start grants maxSteer and maxAccel after a delay, and
 * a stop withdraws them later still, so the tests tap, step the host for a measured time and look
 * on either side of each deadline. Every test builds its own TraktorRun; those that need a running
 * engine chain Started(), the others tap the key to watch the start itself.
 */
using Ironyard.Game.Vehicles.Chassis;
using Ironyard.Game.Vehicles.Tractor;
using Ironyard.Platform;

namespace Ironyard.Game.Tests.Tractor;

/// <summary>Tractor A's engine routine, boost, hand brake and driving, played through its keys.</summary>
public class TractorDriveTests
{
    [Fact]
    public void TheThrottleActsOnlyFromPointEightSecondsAfterTheEngineKey()
    {
        var t = new TraktorRun();
        var c = t.Tractor;
        // W goes down before the engine starts and is never released, so the torque checked at the
        // end comes from a throttle already held.
        t.Host.Input.Press(KeyCode.W);
        t.Host.StepSeconds(1);
        Assert.Equal((0f, 0f), (c.maxSteer, c.maxAccel));
        Assert.All(c.WColBack, w => Assert.Equal(0f, w.MotorTorque));

        t.Host.Input.Press(TractorKeyLayout.Engine);
        t.Host.Step();
        t.Host.Input.Release(TractorKeyLayout.Engine);
        Assert.False(c.startT);
        Assert.True(c.startDV!.SceneObject.ActiveSelf, "the engine lamp lights at the key");
        t.Host.StepSeconds(0.75f);
        // One frame plus 0.75 s is about 0.77 s, just short of the 0.8 s delay; the next 0.1 s
        // carries the run past it.
        Assert.Equal(0f, c.maxAccel);
        // Fails only on a sound that both plays and loops, so a one-shot start sound may be heard
        // during the delay.
        Assert.False(c.audioSourceCar!.IsPlaying && c.audioSourceCar.Loop, "the running sound waits for the start delay");
        t.Host.StepSeconds(0.1f);
        Assert.Equal((30f, 980f), (c.maxSteer, c.maxAccel));
        Assert.True(c.audioSourceCar.Loop);
        t.Host.StepSeconds(0.5f);
        Assert.All(c.WColBack, w => Assert.True(w.MotorTorque > 0));
    }

    [Fact]
    public void AStopInsideTheStartDelayGivesDrivePowerAtOnceAndDropsItAtTheStopRoutinesWakeUp()
    {
        var t = new TraktorRun();
        var c = t.Tractor;
        t.Host.Tap(TractorKeyLayout.Engine);
        t.Host.StepSeconds(0.3f);
        t.Host.Tap(TractorKeyLayout.Engine);
        // Both flags true mean the engine is switched off, yet the power checked next is on: the
        // two disagree until the stop's routine wakes.
        Assert.True(c.STT && c.startT);
        // The stop's routine found the start flag already cleared: the engine ran for an instant.
        Assert.Equal((30f, 980f), (c.maxSteer, c.maxAccel));
        Assert.False(c.startDV!.SceneObject.ActiveSelf);
        // The two waits put the checks near 2.5 s and 2.8 s after the stop, on either side of its
        // 2.7 s wake-up.
        t.Host.StepSeconds(2.5f);
        Assert.Equal(980f, c.maxAccel);
        t.Host.StepSeconds(0.3f);
        Assert.Equal((0f, 0f), (c.maxSteer, c.maxAccel));
        // The start's routine is still waiting on its delay and gives nothing until the next start.
        t.Host.StepSeconds(3);
        Assert.Equal(0f, c.maxAccel);
    }

    [Fact]
    public void AfterAStopTheTractorDrivesForUpToTwoPointSevenSecondsEvenBoostedAtTheEngineTorque()
    {
        var t = new TraktorRun().Started();
        var c = t.Tractor;
        t.Host.Tap(TractorKeyLayout.Boost);
        Assert.Equal(1960f, c.maxAccel);
        t.Host.Tap(TractorKeyLayout.Engine);
        // The stop writes the plain 980 over the boosted 1960; zero comes only when its routine
        // wakes.
        Assert.Equal(980f, c.maxAccel);
        t.Host.StepSeconds(3.0f);
        Assert.Equal(0f, c.maxAccel);
    }

    [Fact]
    public void TheBoostNeedsTheEngineSwitchedOnAndAnEarlyBoostIsOverwrittenWhenTheEngineComesUp()
    {
        var t = new TraktorRun();
        var c = t.Tractor;
        t.Host.Tap(TractorKeyLayout.Boost);
        Assert.Equal(0f, c.maxAccel);
        Assert.False(c.Power_increase_IM!.SceneObject.ActiveSelf);

        t.Host.Tap(TractorKeyLayout.Engine);
        t.Host.Tap(TractorKeyLayout.Boost);
        // The boost sets its 1960 at once, although the start delay has not yet granted any power.
        Assert.Equal(1960f, c.maxAccel);
        t.Host.StepSeconds(1);
        Assert.Equal(980f, c.maxAccel);
        Assert.True(c.Power_increase_IM.SceneObject.ActiveSelf, "the lamp stays lit");
        // The lamp is still lit, so this tap switches the boost off: 980 stays 980, and the next
        // tap brings 1960.
        t.Host.Tap(TractorKeyLayout.Boost);
        Assert.Equal(980f, c.maxAccel);
        Assert.False(c.Power_increase_IM.SceneObject.ActiveSelf);
        t.Host.Tap(TractorKeyLayout.Boost);
        Assert.Equal(1960f, c.maxAccel);
    }

    [Fact]
    public void LeftShiftBrakesTheRearWheelsAndDragsTheBodyUntilItComesUp()
    {
        var t = new TraktorRun().Started();
        var c = t.Tractor;
        t.Host.Step(3);
        Assert.All(c.WColBack, w => Assert.Equal((0f, 0f), (w.MotorTorque, w.BrakeTorque)));
        t.Host.Input.Press(KeyCode.LeftShift);
        // Four frames leave room for a physics step, which one short frame may not contain.
        t.Host.Step(4);
        Assert.All(c.WColBack, w => Assert.Equal(50f, w.BrakeTorque));
        Assert.All(c.WColForward, w => Assert.Equal(0f, w.BrakeTorque));
        Assert.Equal(c.BraceTra, c.rg!.Drag);
        Assert.True(c.Brake_Tractor!.SceneObject.ActiveSelf);
        t.Host.Input.Release(KeyCode.LeftShift);
        t.Host.FrameTime = 0.02f; // the release frame runs a physics step
        t.Host.Step();
        Assert.All(c.WColBack, w => Assert.Equal(0f, w.BrakeTorque));
        Assert.Equal(c.BraceTraUp, c.rg.Drag);
        Assert.False(c.Brake_Tractor.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheTractorDrivesTurnsAndItsNeedlesAndFrontWheelsFollow()
    {
        var t = new TraktorRun().Started();
        var c = t.Tractor;
        var start = c.rg!.Transform.Position;
        var needleRest = SpeedTractor.Registered(t.Engine)!.Transform.EulerAngles.Z;
        t.Host.Input.Press(KeyCode.W);
        t.Host.Input.Press(KeyCode.D);
        t.Host.StepSeconds(6);
        var moved = c.rg.Transform.Position - start;
        Assert.True(moved.Z > 1.5f, $"forward {moved.Z:F2}");
        Assert.True(moved.X > 0.2f, $"to the right {moved.X:F2}");
        Assert.True(c.WColForward[0].SteerAngle > 20);
        Assert.NotEqual(needleRest, SpeedTractor.Registered(t.Engine)!.Transform.EulerAngles.Z);
        Assert.True(c.audioSourceCar!.Pitch > c.minPitch + 0.3f, "the engine note rises under throttle");
        // The hubs steer with the wheels: each points along its wheel's axle.
        var hub = c.susLook_FL!;
        Assert.True(MathF.Abs(Vector3Angle(hub.Forward, c.wheelsF[0].Rotation)) < 5, "the left hub follows its wheel");
    }

    // Degrees between a hub's forward and the outward axle of the left wheel posed by the wheel step (its local y).
    private static float Vector3Angle(System.Numerics.Vector3 forward, System.Numerics.Quaternion wheel)
    {
        // Rolling turns the wheel about this axis and leaves its direction alone; dropping y from
        // both vectors removes tilt, so the angle compares headings only.
        var axle = System.Numerics.Vector3.Transform(System.Numerics.Vector3.UnitY, wheel);
        axle.Y = 0;
        forward.Y = 0;
        return Mathx.Angle(forward, axle);
    }
}
