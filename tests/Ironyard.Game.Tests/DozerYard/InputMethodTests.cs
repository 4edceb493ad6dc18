/*
 * Steers and drives the parking truck through each kind of control and checks that the same
 * steering, throttle and brake come out. Level starts the game and clicks the choice button as
 * often as needed to reach a method: 0 clicks for the keys, 1 for the wheel, 2 for the arrows, 3
 * for tilting. Pointer, key and tilt input is then set on the host, and the result is read from
 * the truck's controller.
 */
using System.Numerics;
using Ironyard.Game.Menus;
using Ironyard.Game.Vehicles.ParkingTruck;
using Ironyard.Platform;

namespace Ironyard.Game.Tests.DozerYard;

/// <summary>
/// The four ways of steering the parking truck in a level, picked with the control choice button:
/// each turns the front wheels full right, and the keys and the pedals give the same throttle and brake.
/// </summary>
public class InputMethodTests
{
    private static HeadlessHost Level(int choices)
    {
        var host = GameRun.StartLevel(GameModes.Dozer, 0);
        host.StepTo(10);
        for (int i = 0; i < choices; i++) host.Click("ControlChoice");
        return host;
    }

    private static VehicleController2017 Truck(HeadlessHost host) => host.Engine.FindObjectOfType<VehicleController2017>()!;
    private static Vector2 Centre(HeadlessHost host, string control) => host.Engine.Ui.FindControlCenter(control)!.Value;

    /// <summary>Drags the on-screen wheel clockwise from its upper left, over the top and down its right side.</summary>
    private static void TurnTheWheelRight(HeadlessHost host)
    {
        var c = Centre(host, "SteeringWheel");
        // Offsets from the wheel's centre, with Y growing downward. The drag sweeps from 45
        // degrees left of the top to almost straight down, about 224 degrees, which is more than
        // the 200 the wheel turns, so it ends at its stop. The first point is repeated as the
        // press point, so the grip is registered before any movement. The button stays down on
        // return.
        Vector2[] path = [new(-80, -80), new(-1, -80), new(1, -80), new(80, -80), new(80, 0), new(80, 80), new(1, 80)];
        host.Input.SetPointer(c + path[0]);
        host.Input.SetPointerButton(0, true);
        foreach (var p in path)
        {
            host.Input.SetPointer(c + p);
            host.Step(2);
        }
    }

    public static TheoryData<string> Methods => ["Keys", "Wheel", "Arrows", "Tilt"];

    [Theory]
    [MemberData(nameof(Methods))]
    public void EveryWaySteersTheFrontWheelsFullRight(string method)
    {
        // The position in the list is the number of clicks, so the order here must match both
        // Methods and the order in which the button goes through the choices.
        using var host = Level(Array.IndexOf(["Keys", "Wheel", "Arrows", "Tilt"], method));
        var input = host.Engine.FindObjectOfType<InputSystem>()!;
        Assert.Equal(method == "Keys" ? InputType.Keyboard : InputType.Mobile, input.controllType);
        switch (method)
        {
            // Each method is held for its own length of time, since the steering input has to have
            // reached full lock before it is read.
            case "Keys": host.Input.Press(KeyCode.D); host.Step(30); break;
            case "Wheel": TurnTheWheelRight(host); break;
            case "Arrows":
                host.Input.SetPointer(Centre(host, "SteerRight"));
                host.Input.SetPointerButton(0, true);
                host.Step(60);
                break;
            case "Tilt": host.Input.Acceleration = new Vector3(0.15f, 0, -1); host.StepSeconds(4); break;
        }
        var truck = Truck(host);
        Assert.Equal(1f, truck.steerInput, 2);
        Assert.Equal(truck.maxSteer, truck.Wheel_Colliders[0].SteerAngle, 1);
    }

    [Fact]
    public void TheWheelLetGoSpringsBackAtTwoHundredDegreesASecond()
    {
        using var host = Level(1);
        TurnTheWheelRight(host);
        var wheel = host.Engine.FindObjectOfType<SteeringWheel>()!;
        Assert.Equal(200f, wheel.wheelAngle);
        host.Input.SetPointerButton(0, false);
        host.Step();
        Assert.False(wheel.wheelBeingHeld);
        // Read after the release frame, which may already have turned the wheel back a little; the
        // half second is then measured from here: 0.5 s at 200 degrees a second is 100.
        float released = wheel.wheelAngle;
        host.StepSeconds(0.5f);
        Assert.Equal(released - 100f, wheel.wheelAngle, 2);
        // The two waits make 1.1 s, enough for 220 degrees when at most 200 are left, so the wheel
        // must stop at 0 and not swing past it.
        host.StepSeconds(0.6f);
        Assert.Equal(0f, wheel.wheelAngle, 3);
        Assert.Equal(0f, Truck(host).steerInput, 3);
    }

    [Fact]
    public void ThePedalsOnScreenGiveTheThrottleAndBrakeTheKeysGive()
    {
        // The key run sets the pattern: W gives full throttle without the brake, S gives no
        // throttle with the hand brake on. The pedals in the second host must give the same pairs.
        using var keys = Level(0);
        keys.Input.Press(KeyCode.W);
        keys.Step(10);
        Assert.Equal((1f, false), (Truck(keys).throttleInput, Truck(keys).handBrake));
        keys.Input.Release(KeyCode.W);
        keys.Input.Press(KeyCode.S);
        keys.Step(10);
        Assert.Equal((0f, true), (Truck(keys).throttleInput, Truck(keys).handBrake));

        using var pads = Level(2);
        pads.Input.SetPointer(Centre(pads, "Throttle"));
        pads.Input.SetPointerButton(0, true);
        pads.Step(10);
        Assert.Equal((1f, false), (Truck(pads).throttleInput, Truck(pads).handBrake));
        pads.Input.SetPointerButton(0, false);
        // The pointer is let go for two frames before it moves, so that the brake receives a press
        // of its own and not a drag that began on the throttle.
        pads.Step(2);
        pads.Input.SetPointer(Centre(pads, "Brake"));
        pads.Input.SetPointerButton(0, true);
        pads.Step(10);
        Assert.Equal((0f, true), (Truck(pads).throttleInput, Truck(pads).handBrake));
    }
}
