/*
 * Feeds simulated pad input to a headless host and checks what the game makes of it: axis values,
 * truck movement, UI focus and the keyboard keys that pad buttons hold. A press or axis setting
 * lasts until it is changed, so the tests set it once and then step the host to let frames read
 * it. The driving comparison runs the real scene through DriveZ, while the focus, binding and axis
 * tests need only a bare host. Script lines reach the same axis state through InputScript.
 */
using Ironyard.Game.Scenes.Vinc;
using Ironyard.Platform;

namespace Ironyard.Game.Tests.Controls;

public class GamepadTests
{
    /// <summary>
    /// Starts a fresh scene per call, so two results differ only by what hold sets. That input is
    /// applied once and lasts through the 120 steps; the result is an absolute Z, not a distance.
    /// </summary>
    private static float DriveZ(Action<HeadlessHost> hold)
    {
        var host = GameRun.Start(VincScene.Name);
        var truck = host.Engine.Find("Truck")!;
        host.Input.Press(KeyCode.LeftAlt);
        host.Click("StartTruck");
        host.Input.Release(KeyCode.LeftAlt);
        hold(host);
        host.Step(120);
        return truck.Transform.Position.Z;
    }

    [Fact]
    public void AFullTriggerDrivesTheTruckAsFarAsTheThrottleKey()
    {
        float byKey = DriveZ(h => h.Input.Press(KeyCode.W));
        float byPad = DriveZ(h => h.Input.SetPadAxis(PadAxis.RightTrigger, 1f));
        // Without this bound, two trucks that never moved would pass the equality below. It asks
        // for a Z above -28.
        Assert.True(byKey > -30 + 2, $"the key drives: z {byKey}");
        Assert.Equal(byKey, byPad, 2);
    }

    [Theory]
    [InlineData(0.1f, 0f)]     // inside the dead-zone
    [InlineData(0.15f, 0f)]    // its edge
    [InlineData(1f, 1f)]
    [InlineData(-1f, -1f)]
    [InlineData(3f, 1f)]       // a bad reading is held to the stick's travel
    public void StickReadingsInsideTheDeadZoneAreZero(float reading, float steer)
    {
        var input = new HeadlessHost().Input;
        // No step follows, so the dead-zone and the clamp must show in the value without a frame:
        // 0.15 reads 0 and 3 reads 1.
        input.SetPadAxis(PadAxis.LeftX, reading);
        Assert.Equal(steer, input.PadAxisValue(PadAxis.LeftX), 3);
    }

    [Fact]
    public void TheDPadMovesTheFocusAndAPressesTheFocusedButton()
    {
        var host = new HeadlessHost();
        var canvas = Ui.Canvas(host.Engine, "c").SceneObject;
        int first = 0, second = 0;
        Ui.Button(canvas, "One", "One", Anchor.Center, new System.Numerics.Vector2(0, -60), new System.Numerics.Vector2(200, 50)).Clicked += () => first++;
        Ui.Button(canvas, "Two", "Two", Anchor.Center, new System.Numerics.Vector2(0, 60), new System.Numerics.Vector2(200, 50)).Clicked += () => second++;
        // The step after the press lets a frame see the key down; the step after the release lets
        // a later tap count as a new press.
        void Tap(KeyCode key)
        {
            host.Input.Press(key);
            host.Step();
            host.Input.Release(key);
            host.Step();
        }

        Tap(KeyCode.Return);
        Assert.Equal((0, 0), (first, second));   // nothing focused yet: Enter presses nothing
        // With nothing focused, the first move lands on One and the second on Two, so PadA raises
        // second and the wrap back to One lets Return raise first.
        Tap(KeyCode.PadDown);
        Tap(KeyCode.Tab);
        Assert.Equal("Two", host.Engine.Ui.Focused?.SceneObject.Name);
        Tap(KeyCode.PadA);
        Tap(KeyCode.Down);                          // wraps round
        Tap(KeyCode.Return);
        Assert.Equal((1, 1), (first, second));
    }

    [Fact]
    public void AShoulderTurnsTheDPadFromTheBoomToTheTelescopeAndARebindingCarriesOver()
    {
        var host = new HeadlessHost();
        var bindings = Ironyard.Game.Controls.KeyBindings.Of(host.Engine);
        bindings.ApplyEverywhere();
        host.Input.Press(KeyCode.PadUp);
        host.Step();
        Assert.Equal((true, false, false), (host.Input.GetKey(KeyCode.R), host.Input.GetKey(KeyCode.X), host.Input.GetKey(KeyCode.LeftShift)));

        // PadUp is still down, so the shoulder alone must let go of R and take up the X and
        // LeftShift chord.
        host.Input.Press(KeyCode.PadLeftShoulder);
        host.Step();
        Assert.Equal((false, true, true), (host.Input.GetKey(KeyCode.R), host.Input.GetKey(KeyCode.X), host.Input.GetKey(KeyCode.LeftShift)));

        // The pad buttons stay held across this call, which makes the rebinding take effect in the
        // middle of a hold.
        bindings.Bind("arrowBack_B", KeyCode.Home);
        host.Step();
        Assert.True(host.Input.GetKey(KeyCode.Home), "the pad holds the key as bound now");
        host.Input.ReleaseAll();
        host.Step();
        Assert.False(host.Input.GetKey(KeyCode.Home));
    }

    [Fact]
    public void AnAxisLineOfAScriptSetsThePadAndABadOneIsRefused()
    {
        var host = new HeadlessHost();
        host.Script = InputScript.Parse("0 axis LeftTrigger 0.6\n");
        host.Step();
        Assert.True(host.Input.PadAxisValue(PadAxis.LeftTrigger) > 0.5f);
        // The first line names an unknown axis and the second lacks a value; both fail while
        // parsing, before a host runs them.
        Assert.Throws<InputScriptException>(() => InputScript.Parse("0 axis Throttle 1\n"));
        Assert.Throws<InputScriptException>(() => InputScript.Parse("0 axis LeftX\n"));
    }
}
