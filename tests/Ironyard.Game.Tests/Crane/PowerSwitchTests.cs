/*
 * Checks the switchboard of the crane-truck scene: which engine may run, and what crane mode,
 * lights, indicators, cameras and the second trailer do as a result. Most calls go to f.Power, and
 * the same call starts and stops an engine, so a test must keep track of which press it is on.
 * Starting the crane with its hook hanging also enters crane mode, which holds the carrier; tests
 * that need to drive leave that mode first. Several flags read the reverse of their names, so go
 * by the assertions.
 */
using System.Numerics;
using Ironyard.Game.Cameras;
using Ironyard.Game.Vehicles.Chassis;
using Ironyard.Game.Vehicles.Crane;
using Ironyard.Platform;

namespace Ironyard.Game.Tests.Crane;

/// <summary>The two engines, crane mode, lights, indicators, cameras and the second trailer of the crane-truck scene.</summary>
public class PowerSwitchTests
{
    [Fact]
    public void BothEnginesAreOffAtTheStartWithTheirMachinesOnTheCoastingBrake()
    {
        var f = new VincFixture();
        foreach (ChassisController c in new ChassisController[] { f.Truck, f.Carrier })
        {
            Assert.False(c.Enabled);
            Assert.False(c.audioSourceCar!.IsPlaying);
            // Having the controller disabled is not enough: the wheels must already carry no drive
            // and the light brake, because a disabled controller may not set them again.
            Assert.All(c.WColBack, w => Assert.Equal((0f, c.braking_on_the_go), (w.MotorTorque, w.BrakeTorque)));
        }
        Assert.False(f.Panel.panelCraneIm!.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WhileOneEngineRunsTheOtherWillNotStart(bool truckFirst)
    {
        var f = new VincFixture();
        if (truckFirst) f.Power.StartTruck(); else f.Power.StartCrane();
        // The second start must be refused, not swap the engines over.
        if (truckFirst) f.Power.StartCrane(); else f.Power.StartTruck();
        Assert.Equal(truckFirst, f.Truck.Enabled);
        Assert.Equal(!truckFirst, f.Carrier.Enabled);
        // This flag is true while the crane's engine is stopped, so it stays true when the truck
        // was first and turns false once the crane runs.
        Assert.Equal(truckFirst, f.Power.startCrane_Bool);
    }

    [Fact]
    public void StartingPlaysTheStarterAndHalfASecondLaterTheRunningEngine()
    {
        var f = new VincFixture();
        f.Power.StartCrane();
        // The starter sounds from the camera's audio source, while the running engine has a source
        // of its own that is still silent at this point.
        Assert.True(f.Sounding(f.CameraSound, f.Power.startEngine));
        Assert.True(f.Carrier.Enabled && f.Carrier.keyHorn_Bool);
        Assert.False(f.Power.sound_Crane!.IsPlaying);
        // Slightly more than the half second, so the check does not fall on the very frame of the
        // change.
        f.Seconds(0.55f);
        Assert.True(f.Power.sound_Crane.IsPlaying);
        Assert.False(f.Power.startEngineIE_Bool);
        Assert.False(f.Power.cameraOrbitCarScript!.cameraCraneTruck, "the camera turns to the crane");
    }

    [Fact]
    public void AStopWithinHalfASecondOfAStartDisarmsTheStarterUntilTheNextStop()
    {
        var f = new VincFixture();
        var p = f.Power;
        p.StartTruck();
        f.Seconds(0.25f);
        // This second press stops the truck 0.25 s into its start, so the running sound must not
        // come in later.
        p.StartTruck();
        f.Seconds(0.5f);
        Assert.False(p.sound_Truck!.IsPlaying);
        Assert.False(p.startEngineIE_Bool);

        // The engine itself starts, but the earlier early stop still keeps both the starter and
        // the running sound silent, even after a full second.
        p.StartCrane();
        Assert.True(f.Carrier.Enabled);
        Assert.False(f.Sounding(f.CameraSound, p.startEngine));
        f.Seconds(1);
        Assert.False(p.sound_Crane!.IsPlaying);

        // The first press stops the crane, which arms the starter again; the second starts it with
        // its sounds.
        p.StartCrane();
        p.StartCrane();
        Assert.True(f.Sounding(f.CameraSound, p.startEngine));
        f.Seconds(0.55f);
        Assert.True(p.sound_Crane.IsPlaying);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void StoppingAnEngineWithTheThrottleHeldLeavesItsRearWheelsCoasting(bool truck)
    {
        var f = new VincFixture();
        ChassisController c = truck ? f.Truck : f.Carrier;
        Action toggle = truck ? f.Power.StartTruck : f.Power.StartCrane;
        toggle();
        if (!truck) f.Power.vinckapali();               // the hook hangs: out of crane mode to drive
        // W stays down to the end of the test, so the wheels are checked as coasting while the
        // throttle is still being asked for.
        f.Host.Input.Press(KeyCode.W);
        f.Seconds(1);
        Assert.All(c.WColBack, w => Assert.True(w.MotorTorque > 0));
        toggle();
        // Three seconds give the light brake time to bring the speed under 0.3 m/s.
        f.Seconds(3);
        Assert.All(c.WColBack, w => Assert.Equal((0f, c.braking_on_the_go), (w.MotorTorque, w.BrakeTorque)));
        Assert.True(c.rg!.Velocity.Length() < 0.3f, "the stopped machine does not drive on by itself");
    }

    /// <summary>How far the carrier goes in two seconds of full throttle.</summary>
    private static float DriveTwoSeconds(VincFixture f)
    {
        var start = f.Carrier.rg!.Transform.Position;
        f.Host.Input.Press(KeyCode.W);
        f.Seconds(2);
        f.Host.Input.Release(KeyCode.W);
        var moved = f.Carrier.rg.Transform.Position - start;
        // Only the movement along the ground counts, so a body settling on its springs does not
        // pass for driving.
        return new Vector2(moved.X, moved.Z).Length();
    }

    [Fact]
    public void StartingTheCraneWithTheHookHangingIsTheWholeCraneModeAndOnePressEndsIt()
    {
        var f = new VincFixture();
        var keys = f.Power.keyControllerScript!;
        f.Power.StartCrane();
        // Once only crane mode's flag went on: the carrier drove off while the crane worked.
        Assert.True(f.Crane.onOffCrane_Bool);
        // False means the carrier is held and true means it may drive, the reverse of what the
        // name suggests.
        Assert.False(f.Carrier.blockCarController);
        Assert.Equal((0.75f, "D"), (f.Carrier.minPitch, f.Panel.textStartCrane!.Text));
        float blocked = DriveTwoSeconds(f);
        Assert.True(blocked < 0.05f, $"blocked: {blocked}");
        // The notice appears while the player asks for drive that is refused, and is gone a second
        // after the key is let go.
        f.Host.Input.Press(KeyCode.W);
        f.Host.Step();
        Assert.Equal(CarrierNotice.InCraneMode, f.Find<CarrierNotice>().notice!.Text);
        f.Host.Input.Release(KeyCode.W);
        f.Seconds(1);
        Assert.False(f.Find<CarrierNotice>().panel!.ActiveSelf);
        Assert.All(f.Carrier.WColBack, w => Assert.Equal((0f, f.Carrier.braking_on_the_go), (w.MotorTorque, w.BrakeTorque)));

        f.Host.Tap(keys.onOffHook);                     // stow the hook in the zero pose
        f.Host.Tap(keys.onOffCrane);                    // one press
        Assert.False(f.Crane.onOffCrane_Bool);
        Assert.Equal((1f, "P"), (f.Carrier.minPitch, f.Panel.textStartCrane.Text));
        Assert.True(DriveTwoSeconds(f) > 1, "free to drive");
    }

    [Fact]
    public void CheckONHookSwitchesTheWholeCraneModeOnOnceAndOnlyWhileTheHookHangs()
    {
        var f = new VincFixture();
        f.Power.CheckONHook();
        // The second call must change nothing. The panel's letter flips with each switch, so a
        // repeated switch would bring it back to "P", and "D" shows there was exactly one.
        f.Power.CheckONHook();
        Assert.True(f.Crane.onOffCrane_Bool);
        Assert.False(f.Carrier.blockCarController);
        Assert.Equal("D", f.Panel.textStartCrane!.Text);   // one switch, one letter
        Assert.False(f.Power.keyOnCrane_Bool);

        // With the hook stowed and crane mode ended, the same call must leave the mode off.
        f.Host.Tap(f.Power.keyControllerScript!.onOffHook);
        f.Power.vinckapali();
        f.Power.CheckONHook();
        Assert.False(f.Crane.onOffCrane_Bool);
    }

    [Fact]
    public void TheCraneModeKeyWantsTheEngineRunningAndTheHookStowedWhileTheSwitchesWorkAlways()
    {
        var f = new VincFixture();
        var keys = f.Power.keyControllerScript!;
        f.Host.Tap(keys.onOffCrane);
        Assert.False(f.Crane.onOffCrane_Bool);          // engine off
        // The on-screen switch works here although no engine runs, where the key was just refused.
        f.Power.vincaktif();
        Assert.True(f.Crane.onOffCrane_Bool);
        Assert.False(f.Carrier.blockCarController);
        f.Power.vinckapali();
        Assert.True(f.Carrier.blockCarController);
        Assert.Equal(1f, f.Carrier.minPitch);

        f.Power.StartCrane();                           // the hook hangs: crane mode on
        f.Power.vinckapali();
        // The engine runs now, so the hanging hook is the one thing left to refuse the key.
        f.Host.Tap(keys.onOffCrane);
        Assert.False(f.Crane.onOffCrane_Bool);          // the hook hangs
    }

    [Fact]
    public void StoppingTheCraneEngineEndsCraneModeAndHidesThePanel()
    {
        var f = new VincFixture();
        f.Power.StartCrane();
        Assert.True(f.Panel.panelCraneIm!.SceneObject.ActiveSelf && f.Panel.panelCraneBot!.SceneObject.ActiveSelf);
        f.Power.StartCrane();
        Assert.False(f.Crane.onOffCrane_Bool);
        Assert.False(f.Panel.panelCraneIm.SceneObject.ActiveSelf || f.Panel.panelCraneBot.SceneObject.ActiveSelf);
        Assert.False(f.Carrier.Enabled);
        // Started again with the hook stowed, the carrier is not left blocked by the mode that ended.
        f.Crane.hokkapat();
        // Together with hokkapat this puts the hook in its stowed state without moving the crane,
        // so the next start does not enter crane mode by itself.
        f.Crane.onHook_Bool = true;
        f.Power.StartCrane();
        Assert.True(f.Carrier.blockCarController);
        // True while crane mode is off, ready for the next switch on.
        Assert.True(f.Power.keyOnCrane_Bool);
        Assert.True(DriveTwoSeconds(f) > 1);
    }

    [Fact]
    public void TheCarrierCannotDriveWithALegDown()
    {
        var f = new VincFixture();
        f.Power.StartCrane();
        // Leaving crane mode first makes the lowered leg the only thing that can hold the carrier.
        f.Power.vinckapali();
        var c = f.Crane;
        // False selects the downward direction for the RackFL step that follows.
        c.rackFL_Bool = false;
        c.RackFL();                                     // one step down is enough
        f.Host.Step();
        Assert.True(DriveTwoSeconds(f) < 0.05f, "on a leg");
        f.Host.Input.Press(KeyCode.W);
        f.Host.Step();
        Assert.Equal(CarrierNotice.OnItsLegs, f.Find<CarrierNotice>().notice!.Text);
        Assert.True(f.Find<CarrierNotice>().panel!.ActiveInHierarchy, "the player is told why");
        f.Host.Input.Release(KeyCode.W);
        f.Host.Step(1);
        c.ayaklariactir();                              // all legs up
        f.Seconds(1);
        // Ends the held raise control; one second is ample for a leg that went down by a single
        // step.
        c.ayaklaractirdur();
        Assert.True(DriveTwoSeconds(f) > 1, "back on its wheels");
    }

    [Fact]
    public void TheHeadlightKeyWithNoEngineRunningFlipsOnlyItsToggle()
    {
        var f = new VincFixture();
        var p = f.Power;
        // The flag is true when the next press means "on". This press uses that up with no lamp
        // lit, so the next one, with the truck running, is an "off" and only the third lights the
        // truck's lamps.
        p.HeadlightsKey();
        Assert.False(p.keyHeadlights_Bool);
        Assert.False(p.headlights_Truck[0].Enabled || p.materialTruck!.EmissionEnabled);
        p.StartTruck();
        p.HeadlightsKey();                                 // the second press is the off press
        Assert.False(p.headlights_Truck[1].Enabled);
        Assert.Equal(ONOFFTruckCrane.IconOff, p.headlightsImage!.Color);
        p.HeadlightsKey();
        Assert.True(p.headlights_Truck[0].Enabled && p.headlights_Truck[1].Enabled && p.materialTruck.EmissionEnabled);
        Assert.False(p.headlights_Crane[0].Enabled || p.materialCrane!.EmissionEnabled);
        Assert.Equal(Color.White, p.headlightsImage.Color);
    }

    [Fact]
    public void TheIndicatorsOutliveTheEngineUntilTheirKeyStopsThem()
    {
        var f = new VincFixture();
        var p = f.Power;
        p.TurnIndicatorKey();
        // True means the indicators are not running, so a press without an engine leaves it as it
        // was.
        Assert.True(p.keyTurnIndicator_Bool, "no engine runs: nothing starts");
        p.StartTruck();
        p.TurnIndicatorKey();
        Assert.True(p.turnIndicatorTruck.All(l => l.Enabled));
        Assert.True(f.CameraSound.IsPlaying);
        // The lamps blink: they were lit right after the press and are in their dark phase 0.4 s
        // later.
        f.Seconds(0.4f);
        Assert.True(p.turnIndicatorTruck.All(l => !l.Enabled));

        p.StartTruck();
        var icons = new HashSet<Color>();
        // Six samples over about 2.1 s catch the icon in both of its colours, which shows that the
        // blinking goes on while the lamps are kept dark.
        for (int i = 0; i < 6; i++)
        {
            f.Seconds(0.35f);
            icons.Add(p.turnIndicatorImage!.Color);
            Assert.True(p.turnIndicatorTruck.All(l => !l.Enabled), "with the engine off the lamps stay dark");
        }
        Assert.Equal(2, icons.Count);
        Assert.True(f.CameraSound.IsPlaying);

        p.TurnIndicatorKey();
        // Waits out the blink under way before checking that the sound has stopped and the icon is
        // in its off colour.
        f.Seconds(0.8f);
        Assert.False(f.CameraSound.IsPlaying);
        Assert.Equal(ONOFFTruckCrane.IconOff, p.turnIndicatorImage!.Color);
    }

    [Fact]
    public void TheCabCameraIsChosenOnlyWithTheTrucksEngineOff()
    {
        var f = new VincFixture();
        var p = f.Power;
        p.StartTruck();
        // Refused while the truck runs, so the orbit camera stays on; the same press works once
        // the engine is stopped.
        p.CameraKey();
        Assert.True(p.cameraCranTruck!.Enabled);
        p.StartTruck();
        p.CameraKey();
        Assert.False(p.cameraCranTruck.Enabled);
        Assert.True(p.camCabine!.Enabled);
        p.StartTruck();
        p.CameraKey();                                    // back, whatever runs
        Assert.True(p.cameraCranTruck.Enabled);
        Assert.False(p.camCabine.Enabled);
    }

    [Fact]
    public void TheCabCameraLooksOutOfTheCabOfTheMachineBeingWorkedThroughClearGlass()
    {
        var f = new VincFixture();
        var p = f.Power;
        var cab = p.camCabine!.GetComponent<CamCabine>()!;
        Transform Seat()
        {
            // A step lets the camera settle on the seat chosen by the latest switch, so the seat
            // must be read after the step and not before.
            f.Host.Step();
            Assert.True(Vector3.Distance(cab.cabina!.Position, cab.Transform.Position) < 0.05f, "the camera sits on its seat");
            return cab.cabina;
        }
        p.CameraKey();
        Assert.Same(p.cabCarrier, Seat());                // nothing runs: the carrier the level opens on
        p.StartCrane();                                   // crane mode: the operator's cab on the crane
        Assert.Same(p.cabCrane, Seat());
        p.vinckapali();                                   // driving the carrier
        Assert.Same(p.cabCarrier, Seat());
        // Stops the crane, because the truck will not start while the crane runs.
        p.StartCrane();
        p.StartTruck();
        Assert.Same(p.cabTruck, Seat());
        // In crane mode, with the crane slewed round, the view starts out through the operator's windscreen.
        p.StartTruck();
        // The cab view is left before slewing and entered again afterwards, so the check covers
        // the direction the view takes on entry.
        p.CameraKey();                                    // back to the orbit camera
        p.StartCrane();
        f.Crane.kabinsagac();
        f.Seconds(9);                                     // 90 degrees
        f.Crane.kabinsagacdur();
        p.CameraKey();
        Assert.Same(p.cabCrane, Seat());
        // A dot product above 0.95 allows about 18 degrees between the two directions, far less
        // than the 90 degrees slewed.
        Assert.True(Vector3.Dot(cab.Transform.Forward, p.cabCrane!.Forward) > 0.95f, "looking the way the operator's cab faces");
        // An alpha under 0.5 is what counts as see-through for the three panes in front of the cab
        // views.
        foreach (var glass in new[] { "CabGlass", "OperatorCabGlass", "Windscreen" })
            Assert.True(f.Engine.Find(glass)!.GetComponent<MeshRenderer>()!.SharedMaterial!.Color.A < 0.5f, $"{glass} is see-through");
    }

    [Fact]
    public void TheSecondTrailerShowsOnlyWithTheTruckRunningAndItsTrailerFreeButAlwaysHides()
    {
        var f = new VincFixture();
        var p = f.Power;
        p.OnTrailer2();
        Assert.False(p.trailer2!.ActiveSelf);
        p.StartTruck();
        p.trailerTruck!.key_joinTrailer_Bool = false;    // coupled
        p.OnTrailer2();
        Assert.False(p.trailer2.ActiveSelf);
        // True means the trailer is uncoupled, which together with the running truck lets the
        // second trailer appear.
        p.trailerTruck.key_joinTrailer_Bool = true;
        p.OnTrailer2();
        Assert.True(p.trailer2.ActiveSelf);
        // The two dop objects are the opposite of the second trailer: hidden while it shows and
        // back when it hides.
        Assert.False(p.dop1!.ActiveSelf || p.dop2!.ActiveSelf);
        Assert.True(f.Engine.Log.Contains("acti"));
        // Stops the truck, to show that hiding does not need the engine that showing does.
        p.StartTruck();
        p.OnTrailer2();
        Assert.False(p.trailer2.ActiveSelf);
        Assert.True(p.dop1.ActiveSelf && p.dop2!.ActiveSelf);

        p.OnImageOnTraile();
        Assert.False(p.trailer2Image!.SceneObject.ActiveSelf, "its icon too wants the truck's engine");
    }
}
