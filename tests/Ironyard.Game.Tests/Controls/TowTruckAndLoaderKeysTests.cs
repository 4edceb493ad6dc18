/*
 * Checks that tow truck, wheel loader and parking truck keys reach their machines both from stored
 * preferences and from rebinding during play. Stored keys are written in the callback given to
 * GameRun, so they are in place for the scene's start; live ones go through KeyBindings.Bind. The
 * tests then read the components' key fields, hold the old and new keys to see which one moves the
 * machine, and compare the help texts with the current bindings.
 */
using Ironyard.Game.Controls;
using Ironyard.Game.Menus;
using Ironyard.Game.Scenes.Dozer;
using Ironyard.Game.Scenes.Loader;
using Ironyard.Game.Scenes.Wrecker;
using Ironyard.Game.Vehicles.Chassis;
using Ironyard.Game.Vehicles.Forklift;
using Ironyard.Game.Vehicles.Loader;
using Ironyard.Platform;

namespace Ironyard.Game.Tests.Controls;

public class TowTruckKeysTests
{
    [Fact]
    public void AStoredTowTruckKeyIsThereFromTheStartAndALiveRebindingWorksTheBoom()
    {
        var host = GameRun.Start(WreckerScene.Name, p => p.SetString(KeyBindings.PrefKey("towLift"), "K"));
        // No Bind has been called yet, so K can only have come from the stored preference.
        Assert.Equal(KeyCode.K, host.Engine.FindObjectOfType<liftequipment>()!.key);

        var bindings = KeyBindings.Of(host.Engine);
        Assert.Equal(BindOutcome.Conflict, bindings.Bind("towBoomUp", KeyCode.X));   // X extends the boom
        // towEnable is the held half of the boom's chord and towBoomUp the other half. Both are
        // moved, so LeftControl with R should no longer work.
        Assert.Equal(BindOutcome.Bound, bindings.Bind("towEnable", KeyCode.RightControl));
        Assert.Equal(BindOutcome.Bound, bindings.Bind("towBoomUp", KeyCode.Y));
        Assert.Equal(BindOutcome.Bound, bindings.Bind("towHandBrake", KeyCode.Home));

        var boom = host.Engine.FindObjectOfType<Ironyard.Game.Vehicles.Forklift.Wrecker>()!;
        host.Step(2);
        float rest = boom.myRotation.X;
        host.Input.Press(KeyCode.LeftControl);
        host.Input.Press(KeyCode.R);
        host.Step(30);
        Assert.Equal(rest, boom.myRotation.X);   // the old chord does nothing now
        // The old keys are let go first, so the rise that follows can come only from the new
        // chord.
        host.Input.ReleaseAll();
        host.Input.Press(KeyCode.RightControl);
        host.Input.Press(KeyCode.Y);
        host.Step(30);
        Assert.True(boom.myRotation.X > rest + 1, $"the new chord raises the boom: {boom.myRotation.X}");

        Assert.Equal(KeyCode.Home, host.Engine.FindObjectOfType<CarControllerWrecker>()!.handBrakeKey);
        // The hint, the help rows and the loading tips each word the chord in their own way, so
        // each is checked. F stays in the text because only the upward key was moved.
        Assert.Contains("Right Ctrl + Y F: boom", host.Engine.Find("Hint")!.GetComponent<Label>()!.Text);
        var rows = TowTruckKeys.Rows(bindings.KeyOf);
        Assert.Contains(rows, r => r.Keys == "Right Ctrl+Y" && r.Action == "boom up");
        Assert.Contains(rows, r => r.Keys == "Right Shift" && r.Action == "hold: look round with the mouse");
        Assert.Contains(Ironyard.Game.Loading.LoadingTips.All(), t => Ironyard.Game.Loading.LoadingTips.Fill(t, bindings.KeyOf).Contains("hold Right Ctrl with Y or F"));
    }
}

public class WheelLoaderKeysTests
{
    /// <summary>
    /// The level number doubles as the unlock counter below, which is set before the level starts.
    /// </summary>
    private static readonly int Level = DozerLevels.All.ToList().FindIndex(l => l.Machine == DozerMachine.WheelLoader);

    [Fact]
    public void AStoredLoaderKeyRaisesTheArmsAndALiveRebindingReachesTheEngineKeyAndTheHelp()
    {
        using var host = GameRun.StartLevel(GameModes.Dozer, Level, p =>
        {
            p.SetInt(GameModes.Dozer.UnlockCounterKey, Level);
            p.SetString(KeyBindings.PrefKey("loaderArmsUp"), "U");
            p.SetString(KeyBindings.PrefKey("loaderArmsDown"), "Not a key");   // damaged: its default alone
        });
        host.Step(3);
        var loader = host.Engine.FindObjectOfType<WheelLoaderController>()!;
        var keys = host.Engine.FindObjectOfType<MachineInput>()!;
        // The stored U is taken, while the unreadable entry falls back to F without affecting it.
        Assert.Equal((KeyCode.U, KeyCode.F), (keys.FrameUpKey, keys.FrameDownKey));

        float start = loader.LoaderFrameTilt;
        // R is tried first and must leave the tilt exactly as it was, because the stored U has
        // replaced it.
        host.Input.Press(KeyCode.R);
        host.Step(20);
        Assert.Equal(start, loader.LoaderFrameTilt);
        host.Input.ReleaseAll();
        host.Input.Press(KeyCode.U);
        host.Step(20);
        Assert.True(loader.LoaderFrameTilt > start, "the stored key raises the arms");

        var bindings = KeyBindings.Of(host.Engine);
        Assert.Equal(BindOutcome.Conflict, bindings.Bind("loaderEngine", KeyCode.G));   // G tips the bucket
        // The refused G changed nothing, so the engine key is bound afresh here, and N must appear
        // in both the component and the help row.
        Assert.Equal(BindOutcome.Bound, bindings.Bind("loaderEngine", KeyCode.N));
        Assert.Equal(KeyCode.N, keys.EngineKey);
        Assert.Contains(WheelLoaderKeys.Rows(bindings.KeyOf), r => r.Keys == "N" && r.Action == "engine off / on");
    }
}

public class SceneStartKeysTests
{
    // The city builds no key bindings itself: its parking truck takes the stored keys as the scene opens.
    [Fact]
    public void TheCitysParkingTruckTakesTheStoredKeysAsTheSceneOpens()
    {
        using var host = GameRun.Start(Ironyard.Game.Scenes.City.DayScene.Name, p => p.SetString(KeyBindings.PrefKey("parkingHorn"), "J"));
        host.Step(2);
        // This test makes no Bind or KeyBindings.Of call, so J must arrive through the scene's own
        // start.
        Assert.Equal(KeyCode.J, host.Engine.FindObjectOfType<Ironyard.Game.Vehicles.ParkingTruck.InputSystem>()!.hornKey);
    }
}
