/*
 * Checks that KeyBindings accepts, refuses or swaps keys by its rules, and that an accepted key
 * reaches the components that read it. The rule tests need only a bare host's engine, with stored
 * preferences written before KeyBindings.Of when they matter. The others start a scene, rebind
 * while it runs, then compare the components' key fields or press the new key and step the host.
 * One test makes the change through the pause menu instead of calling Bind, so the screen's own
 * path to the binding is covered too.
 */
using Ironyard.Game.Controls;
using Ironyard.Game.Scenes.Vinc;
using Ironyard.Game.Tests;
using Ironyard.Game.Vehicles.Chassis;
using Ironyard.Platform;

namespace Ironyard.Game.Tests.Controls;

public class KeyBindingsTests
{
    [Fact]
    public void ARebindingReachesTheRunningRecordAndTheDrivingAxis()
    {
        var host = GameRun.Start(VincScene.Name);
        var keys = host.Engine.FindObjectOfType<KeyController>()!;
        var bindings = KeyBindings.Of(host.Engine);

        // The two bindings end in different places: handBrake in a field of KeyController,
        // DriveForward in the input's Vertical axis. Each needs its own check.
        Assert.Equal(BindOutcome.Bound, bindings.Bind("handBrake", KeyCode.Home));
        Assert.Equal(BindOutcome.Bound, bindings.Bind(KeyLayout.DriveForward, KeyCode.End));

        Assert.Equal(KeyCode.Home, keys.handBrake);
        host.Input.Press(KeyCode.End);
        host.Step(10);
        Assert.True(host.Input.GetAxis("Vertical") > 0, "End drives now");
        host.Input.Release(KeyCode.End);
        host.Input.Press(KeyCode.W);
        host.Step(30);
        // W has been held for 30 steps and the raw axis is still 0, so the former key no longer
        // drives.
        Assert.Equal(0, host.Input.GetAxisRaw("Vertical"));
        // The preference holds the key's name under "Key." plus the binding's field, and it is
        // there without a separate save call.
        Assert.Equal("Home", host.Engine.SavedPrefs.GetString("Key.handBrake"));
    }

    [Fact]
    public void AKeyOfTheSameSituationIsRefusedOrSwappedNeverDoubled()
    {
        var bindings = KeyBindings.Of(new HeadlessHost().Engine);

        // V stows the hook on the crane carrier; the horn sounds on both machines.
        Assert.Equal(BindOutcome.Conflict, bindings.Bind("beepSound", KeyCode.V));
        // A refused Bind leaves the old key in place, so the horn still answers to B.
        Assert.Equal(KeyCode.B, bindings.KeyOf("beepSound"));

        // With swap, the two bindings trade keys: the horn takes V and the hook takes the horn's
        // B.
        Assert.Equal(BindOutcome.Swapped, bindings.Bind("beepSound", KeyCode.V, swap: true));
        Assert.Equal((KeyCode.V, KeyCode.B), (bindings.KeyOf("beepSound"), bindings.KeyOf("onOffHook")));

        // The truck's own keys may repeat the carrier's: only one engine runs.
        Assert.Equal(BindOutcome.Bound, bindings.Bind("uPTruckLift", KeyCode.R));
        // The horn would take R, the carrier's boom: that swap is refused and nothing moves.
        Assert.Equal(BindOutcome.Conflict, bindings.Bind("uPTruckLift", KeyCode.V, swap: true));
        Assert.Equal((KeyCode.R, KeyCode.V), (bindings.KeyOf("uPTruckLift"), bindings.KeyOf("beepSound")));

        // The situations are checked one at a time because a key may repeat between them, as R now
        // does for truck and carrier. Within one situation, a repeated key would make the distinct
        // count smaller than the full count.
        foreach (var situation in new[] { KeySituation.Truck, KeySituation.Crane })
        {
            var held = KeyLayout.All.Where(b => b.Situation != KeySituation.Unused && KeyLayout.Overlap(b.Situation, situation))
                .Select(b => bindings.KeyOf(b.Field)).ToList();
            Assert.Equal(held.Count, held.Distinct().Count());
        }
    }

    [Theory]
    [InlineData("Escape", "the game's own key")]
    [InlineData("Up", "an arrow, which always drives")]
    [InlineData("Mouse0", "a pointer button")]
    [InlineData("NoSuchKey", "not a key")]
    [InlineData("7", "a number, not a key name")]
    [InlineData("", "empty")]
    public void ADamagedStoredBindingFallsBackToItsDefaultAlone(string stored, string why)
    {
        var host = new HeadlessHost();
        // The preferences are written before KeyBindings.Of so that the bindings start from them.
        // The valid Home beside the damaged entry shows that one bad value does not reset its
        // neighbour. A text such as "7" needs care because .NET enum parsing accepts numbers as
        // well as names.
        host.Engine.SavedPrefs.SetString("Key.handBrake", stored);
        host.Engine.SavedPrefs.SetString("Key.beepSound", "Home");
        var bindings = KeyBindings.Of(host.Engine);
        Assert.True(KeyCode.Space == bindings.KeyOf("handBrake"), why);
        Assert.Equal(KeyCode.Home, bindings.KeyOf("beepSound"));
    }

    [Fact]
    public void ReservedKeysAndUnknownBindingsAreRefused()
    {
        var bindings = KeyBindings.Of(new HeadlessHost().Engine);
        Assert.Equal(BindOutcome.Reserved, bindings.Bind("handBrake", KeyLayout.HelpKey));
        // Home is a free key, so this answer concerns the binding: cargoCapture is refused just
        // like a name that does not exist.
        Assert.Equal(BindOutcome.Unknown, bindings.Bind("cargoCapture", KeyCode.Home));
        Assert.Equal(BindOutcome.Unknown, bindings.Bind("nosuch", KeyCode.Home));
    }
}

public class PauseControlsTests
{
    [Fact]
    public void AKeyReboundFromThePauseMenuWorksWhenTheLevelResumes()
    {
        var host = GameRun.Start(VincScene.Name);
        var keys = host.Engine.FindObjectOfType<KeyController>()!;
        var pause = host.Engine.FindObjectOfType<Ironyard.Game.Missions.PauseMen>()!;
        host.Step(200);
        // Each press gets steps before its release so that a frame sees it. Escape has to be let
        // go here because it is pressed again later to leave the controls screen.
        host.Input.Press(KeyCode.Escape);
        host.Step(2);
        host.Input.Release(KeyCode.Escape);
        host.Click("PauseControls");
        host.Step(2);
        // Clicking the row makes the screen wait for a key, and the next one pressed, Home,
        // becomes the binding.
        host.Click(Ironyard.Game.Menus.Screens.ControlsScreen.RowName("handBrake"));
        host.Step(2);
        host.Input.Press(KeyCode.Home);
        host.Step(2);
        host.Input.Release(KeyCode.Home);
        host.Step(2);
        // This is read before Resume is clicked, so the running record must change while the level
        // is still paused.
        Assert.Equal(KeyCode.Home, keys.handBrake);

        host.Input.Press(KeyCode.Escape);   // back to the pause menu, still paused
        host.Step(2);
        host.Input.Release(KeyCode.Escape);
        host.Step(2);
        // Both checks are needed: Escape must close the controls screen and show the pause menu
        // again without also resuming the level.
        Assert.True(pause.Paused);
        Assert.True(pause.PauseMenu!.ActiveSelf);
        host.Click("Resume");
        host.Step(2);
        Assert.False(pause.Paused);
    }
}

public class TractorKeysTests
{
    [Fact]
    public void ATractorRebindingReachesItsPartsAndLeavesTheTruckKeysAlone()
    {
        var host = GameRun.Start(Ironyard.Game.Scenes.Traktor.TraktorScene.Name);
        var bindings = KeyBindings.Of(host.Engine);
        // B is the truck's horn, a machine away: no conflict. L is the tractor's own lift.
        Assert.Equal(BindOutcome.Bound, bindings.Bind("tractorEngine", KeyCode.K));
        Assert.Equal(BindOutcome.Conflict, bindings.Bind("tractorBoost", KeyCode.L));
        Assert.Equal(BindOutcome.Bound, bindings.Bind("tractorUp", KeyCode.U));

        // Inactive objects are included so that the parts are found whether or not they are
        // switched on at this point.
        var tractor = host.Engine.FindObjectOfType<Ironyard.Game.Vehicles.Tractor.Tractor_01>(includeInactive: true)!;
        var backhoe = host.Engine.FindObjectOfType<Ironyard.Game.Vehicles.Tractor.LoaderBack>(includeInactive: true)!;
        // One binding can feed several components: tractorUp sets KeyFOR1 on the tractor and also
        // the backhoe's paw key below.
        Assert.Equal((KeyCode.K, KeyCode.U), (tractor.startTractor, tractor.KeyFOR1));
        Assert.Equal(KeyCode.U, backhoe.Arrow_Rotate_keyB_Paw_FL);
        Assert.Equal(KeyCode.B, bindings.KeyOf("beepSound"));
    }
}

public class ParkingTruckKeysTests
{
    [Fact]
    public void TheParkingTrucksReverseKeyCanMoveToAnotherKey()
    {
        // The dozer yard loads itself a second time as it opens: the truck to drive is the second's.
        var host = GameRun.StartLevel(Ironyard.Game.Menus.GameModes.Dozer, 0);
        // These steps let the second load finish; a truck looked up sooner could be the one that
        // is about to be replaced.
        host.Step(30);
        Assert.Equal(BindOutcome.Bound, KeyBindings.Of(host.Engine).Bind("parkingReverse", KeyCode.V));
        var input = host.Engine.FindObjectOfType<Ironyard.Game.Vehicles.ParkingTruck.InputSystem>()!;
        Assert.Equal(KeyCode.V, input.reverseKey);
        // The earlier state is recorded instead of assumed, since the key toggles it. V stays down
        // for two steps, and a toggle on each held frame would end where it began.
        bool before = input.reversing;
        host.Input.Press(KeyCode.V);
        host.Step(2);
        Assert.NotEqual(before, input.reversing);
    }
}

public class ForkliftKeysTests
{
    [Fact]
    public void AForkliftRebindingReachesTheCarriageAndTheMastAndItsHelp()
    {
        var host = GameRun.Start(Ironyard.Game.Scenes.Forklift.ForkliftScene.Name);
        var bindings = KeyBindings.Of(host.Engine);
        Assert.Equal(BindOutcome.Bound, bindings.Bind("forkliftRaise", KeyCode.Y));
        Assert.Equal(BindOutcome.Conflict, bindings.Bind("forkliftEnable", KeyCode.F));   // F lowers the forks
        Assert.Equal(BindOutcome.Bound, bindings.Bind("forkliftEnable", KeyCode.RightShift));

        var lift = host.Engine.FindObjectOfType<Ironyard.Game.Vehicles.Forklift.Moveliftcar>(includeInactive: true)!;
        var mast = host.Engine.FindObjectOfType<Ironyard.Game.Vehicles.Forklift.MovePos2>(includeInactive: true)!;
        // The raise key lands on the carriage and the enable key on the mast, so a rebinding has
        // to reach two separate components.
        Assert.Equal((KeyCode.Y, KeyCode.RightShift), (lift.Key2, mast.KeyAB));
        // The help rows are built from KeyOf, so they name the key bound now and not the default.
        Assert.Contains(Ironyard.Game.Scenes.Forklift.ForkliftKeys.Rows(bindings.KeyOf), r => r.Keys == "Y" && r.Action == "raise the forks");
    }
}
