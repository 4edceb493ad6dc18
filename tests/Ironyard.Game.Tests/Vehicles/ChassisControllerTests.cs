/*
 * Drives the truck, crane and tow truck controllers on a flat test ground and checks torque,
 * brakes, steering, wheel poses, lift and horn after exact numbers of steps. The Fixture registers
 * a small scene, builds the rig, adds the controller under test through a delegate and lets
 * everything settle before the test begins. One frame runs one fixed step, so the counts passed to
 * Host.Step are also physics steps. Tests press keys on the host, where a key stays down until it
 * is released, and then read the controller and its wheel colliders directly.
 */
using System.Numerics;
using Ironyard.Game.Content;
using Ironyard.Game.Content.Sounds;
using Ironyard.Game.Scenes.Vinc;
using Ironyard.Game.Vehicles.Chassis;
using Ironyard.Platform;

namespace Ironyard.Game.Tests.Vehicles;

/// <summary>The driving step, wheel poses, lift and horn of the chassis controllers, with their default values.</summary>
public class ChassisControllerTests
{
    private sealed class Fixture
    {
        public readonly HeadlessHost Host = new(frameTime: 0.02f); // one fixed step a frame
        /// <summary>
        /// These fields are filled inside the scene callback, which runs during Host.Load, so they
        /// are usable only once the constructor has returned.
        /// </summary>
        public KeyController Keys = null!;
        public ChassisRig Rig = null!;
        public ChassisController Controller = null!;
        public AudioSource Sus = null!;

        /// <summary>
        /// The default height puts the centre of the ground box, one unit thick, at -0.5, so its
        /// top lies at 0. The delegate decides which controller type sits on the rig.
        /// </summary>
        public Fixture(Func<SceneObject, ChassisController> add, float groundY = -0.5f)
        {
            Host.Engine.Scenes.Register("f", scene =>
            {
                var kit = new ModelKit(scene);
                kit.Box("Ground", kit.Pivot("G", null, Vector3.Zero), new Vector3(0, groundY, 0), new Vector3(80, 1, 80), Palette.Asphalt)
                    .AddComponent<BoxCollider>();
                Keys = scene.Create("keys").AddComponent<KeyController>();
                KeyLayout.Apply(Keys);
                // The order matters: the engine sound and the controller both go onto the rig's
                // root, and Wire needs the two of them.
                Rig = ChassisRig.Build(kit, "Truck", new Vector3(0, 1.0f, 0), 0, TruckBuilder.Spec);
                var engine = TruckBuilder.EngineSound(Rig.Root);
                Controller = add(Rig.Root);
                Rig.Wire(Controller, engine);
                Controller.minPitch = 0.8f;
                Controller.maxPitch = 1.6f;
                var sus = kit.Pivot("SoundSus", Rig.Root, Vector3.Zero);
                Sus = sus.AddComponent<AudioSource>();
                if (Controller is CarControllerTruck t)
                {
                    t.keyControllerScript = Keys;
                    t.SoundSus = sus;
                    t.horn = Sounds.Horn.Clip;
                    t.suspension = Sounds.Suspension.Clip;
                    t.suspensionStop = Sounds.AirBrake.Clip;
                    // The lift's limits and speed are set here so that the lift test can count on
                    // them. At 0.5 a second, a 0.02 s step moves the wheel centres by 0.01, so the
                    // whole range from 0.05 to -0.2 takes about 25 steps.
                    t.minWheelCol = -0.2f;
                    t.maxWheelCol = 0.05f;
                    t.speedWheelCol = 0.5f;
                }
                if (Controller is CarControllerCrane c)
                {
                    c.keyControllerScript = Keys;
                    c.SoundSus = sus;
                    c.horn = Sounds.Horn.Clip;
                }
            });
            Host.Load("f");
            // The rig starts above the ground, and 30 steps of 0.02 s give it 0.6 s to drop onto
            // its wheels before a test reads anything.
            Host.Step(30);
        }

        public IEnumerable<WheelCollider> Rear => Controller.WColBack;
        public IEnumerable<WheelCollider> Front => Controller.WColForward;
    }

    private static Fixture Truck() => new(root => root.AddComponent<CarControllerTruck>());

    [Fact]
    public void CoastingBrakesWith980AndKeepsTheLastMotorTorque()
    {
        var f = Truck();
        f.Host.Input.Press(KeyCode.W);
        f.Host.Step(40); // the axis reaches 1
        Assert.All(f.Rear, w => Assert.Equal((25f, 0f), (w.MotorTorque, w.BrakeTorque)));
        // Drive goes to the rear wheels only, so the front pair has to stay at zero even at full
        // throttle.
        Assert.All(f.Front, w => Assert.Equal((0f, 0f), (w.MotorTorque, w.BrakeTorque)));
        f.Host.Input.Release(KeyCode.W);
        f.Host.Step(40); // the axis falls back to exactly 0
        Assert.All(f.Rear, w => Assert.Equal(980f, w.BrakeTorque));
        // Coasting sets the brake but does not clear the motor torque, so the value from the last
        // step with some throttle remains. That value depends on how the axis fell, hence a check
        // for above 0 and not for 25.
        Assert.All(f.Rear, w => Assert.True(w.MotorTorque > 0, "the motor keeps its last torque"));
    }

    /// <summary>
    /// Follows the brake torque through three states: 50 while the hand brake is held, 0 in the
    /// step of its release, and 980 again one step later because there is no throttle. Stepping
    /// more than one frame after the release would miss the middle state.
    /// </summary>
    [Fact]
    public void TheHandBrakeLowersTheCoastingBrakeTo50AndItsReleaseStepClearsBoth()
    {
        var f = Truck();
        f.Host.Input.Press(KeyCode.Space);
        f.Host.Step(2);
        Assert.All(f.Rear, w => Assert.Equal(50f, w.BrakeTorque));
        f.Host.Input.Release(KeyCode.Space);
        f.Host.Step(); // the step of the release frame
        Assert.All(f.Rear, w => Assert.Equal((0f, 0f), (w.MotorTorque, w.BrakeTorque)));
        f.Host.Step();
        Assert.All(f.Rear, w => Assert.Equal(980f, w.BrakeTorque));
    }

    [Fact]
    public void ThrottleSteersTheFrontAndTheEngineNoteGlidesUp()
    {
        var f = Truck();
        // Read after the fixture has settled, so it is the idle pitch that the rise is measured
        // from.
        float idle = f.Controller.audioSourceCar!.Pitch;
        f.Host.Input.Press(KeyCode.W);
        f.Host.Input.Press(KeyCode.D);
        f.Host.Step(40);
        Assert.All(f.Front, w => Assert.Equal(30f, w.SteerAngle, 3));
        float pitch = f.Controller.audioSourceCar.Pitch;
        // The note must have risen noticeably and still lie within the maxPitch of 1.6 that the
        // fixture sets.
        Assert.InRange(pitch, idle + 0.01f, 1.6f);
        Assert.Equal(1f, f.Controller.starSCar);
    }

    [Fact]
    public void AWheelOffTheGroundHangsItsOffsetBelowItsStartAtOnce()
    {
        var f = Truck();
        var w = f.Controller.wheels[0];
        // A kinematic body does not fall, so the lifted truck stays in the air while the wheels
        // are updated.
        f.Rig.Body.IsKinematic = true;
        f.Rig.Root.Transform.Position += new Vector3(0, 3, 0);
        f.Host.Step(2); // the wheel step reads the contact the previous physics step found
        Assert.False(w.col.IsGrounded);
        // With no ground contact the wheel is posed 0.1 below its start height: a start of 0.5
        // gives 0.4. Four matching decimals after two steps show that it goes there directly and
        // does not glide.
        Assert.Equal(w.wheelStartPos.Y - 0.1f, w.wheelTransform.LocalPosition.Y, 4);
    }

    [Fact]
    public void AWheelSpinningBackwardsKeepsItsAngleWithin0And360()
    {
        var f = Truck();
        f.Controller.maxAccel = 3000; // enough to move eight tonnes
        f.Host.Input.Press(KeyCode.S);
        for (int i = 0; i < 200; i++)
        {
            f.Host.Step();
            // Checked after each step because a wrong angle could appear just at the wrap: 2
            // degrees turned back by 5 has to read 357, not -3.
            Assert.All(f.Controller.wheels, w => Assert.InRange(w.rotation, 0f, 360f));
        }
        // Without real backward rotation the range check in the loop would pass and prove nothing.
        Assert.True(f.Controller.WColBack[0].Rpm < 0, "the rear wheels turn backwards");
    }

    [Fact]
    public void TheLiftStopsAtItsGatesWhileItsSoundsFollowTheKeys()
    {
        var f = Truck();
        var t = (CarControllerTruck)f.Controller;
        var voices = f.Host.Engine.Audio;
        f.Host.Input.Press(KeyCode.PageUp);
        f.Host.Step();
        Assert.True(f.Sus.IsPlaying);
        Assert.True(f.Sus.Loop, "raising loops its sound");
        f.Host.Step(60); // far past the top
        // Passing the limit closes the gate for this direction, so holding the key longer has no
        // further effect.
        Assert.False(t.min_Bool);
        Assert.Equal(-0.2f, t.maxminWheel);
        // Raising the truck pushes the wheel centres down, so the top of the lift is the lowest
        // centre height, -0.2.
        float top = t.WColForward[0].Center.Y;
        Assert.InRange(top, -0.2f - 0.5f * 0.02f - 1e-4f, -0.2f);    // at most one step beyond the limit
        f.Host.Step(10);
        Assert.Equal(top, t.WColForward[0].Center.Y);                // the gate holds it
        f.Host.Input.Release(KeyCode.PageUp);
        f.Host.Step();
        Assert.False(f.Sus.IsPlaying);

        f.Host.Input.Press(KeyCode.PageUp); // at the limit: nothing moves, the sound still plays
        f.Host.Step();
        Assert.True(f.Sus.IsPlaying);
        Assert.Equal(top, t.WColForward[0].Center.Y);
        f.Host.Input.Release(KeyCode.PageUp);

        f.Host.Input.Press(KeyCode.PageDown);
        f.Host.Step();
        Assert.False(f.Sus.Loop, "lowering plays its sound once");
        Assert.True(t.WColForward[0].Center.Y > top, "the opposite key moves back at once");
        // Leaving the limit opens the gate again, so the raising key would work once more.
        Assert.True(t.min_Bool);
    }

    [Fact]
    public void WithTheLiftSwitchedOffNothingMoves()
    {
        var f = Truck();
        var t = (CarControllerTruck)f.Controller;
        t.storUpTruck = false;
        var centre = t.WColBack[0].Center;
        // Twenty steps at 0.01 would move the centre by a clearly visible amount if the switch
        // were ignored.
        f.Host.Input.Press(KeyCode.PageUp);
        f.Host.Step(20);
        Assert.Equal(centre, t.WColBack[0].Center);
    }

    [Fact]
    public void TheHornNeedsItsPermission()
    {
        var f = Truck();
        var t = (CarControllerTruck)f.Controller;
        f.Host.Tap(KeyCode.B);
        // Voices are counted by clip because other sounds, such as the engine, may be playing as
        // well.
        Assert.Equal(0, f.Host.Engine.Audio.Voices.Count(v => v.Clip == t.horn));
        t.keyHorn_Bool = true;
        f.Host.Input.Press(KeyCode.B);
        f.Host.Step();
        Assert.Equal(1, f.Host.Engine.Audio.Voices.Count(v => v.Clip == t.horn));
    }

    [Fact]
    public void ABlockedCraneCarrierIgnoresThrottleAndFreezesItsWheelsButStillHonks()
    {
        var f = new Fixture(root => root.AddComponent<CarControllerCrane>());
        var c = (CarControllerCrane)f.Controller;
        // Mind the sense of this flag: false blocks the carrier and true lets it drive.
        c.blockCarController = false;
        c.keyHorn_Bool = true;
        // Taken before the keys go down, so that an unchanged pose after 60 steps shows the wheels
        // were not turned or steered.
        var pose = c.wheels[0].wheelTransform.LocalRotation;
        f.Host.Input.Press(KeyCode.W);
        f.Host.Input.Press(KeyCode.A);
        f.Host.Step(60);
        Assert.All(c.WColBack, w => Assert.Equal(0f, w.MotorTorque));
        Assert.All(c.WColForward, w => Assert.Equal(0f, w.SteerAngle));
        Assert.Equal(pose, c.wheels[0].wheelTransform.LocalRotation);
        f.Host.Input.Press(KeyCode.B);
        f.Host.Step();
        Assert.Equal(1, f.Host.Engine.Audio.Voices.Count(v => v.Clip == c.horn));
        // W has been held since the start, so lifting the block is enough to bring the torque
        // back, with no new key press.
        c.blockCarController = true;
        f.Host.Step(5);
        Assert.All(c.WColBack, w => Assert.True(w.MotorTorque > 0));
    }

    [Fact]
    public void TheTowTruckUsesLeftShiftAndStartsItsEngineSound()
    {
        var f = new Fixture(root => root.AddComponent<CarControllerWrecker>());
        // The engine sound must run as soon as the scene has settled, before a key is touched.
        Assert.True(f.Controller.audioSourceCar!.IsPlaying);
        f.Host.Input.Press(KeyCode.LeftShift);
        f.Host.Step(2);
        // The same 50 as the truck's hand brake, reached here with Left Shift where the truck uses
        // Space.
        Assert.All(f.Rear, w => Assert.Equal(50f, w.BrakeTorque));
    }
}
