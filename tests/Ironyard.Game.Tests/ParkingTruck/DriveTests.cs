using Ironyard.Game.Vehicles.ParkingTruck;
using Ironyard.Platform;

namespace Ironyard.Game.Tests.ParkingTruck;

/// <summary>The drive step on the parking truck: the steering limit, the brake cases and the lamps they switch.</summary>
public class DriveTests
{
    [Theory]
    [InlineData(43f, 0f, 43f)]     // at rest: the full angle, no division by a zero speed
    [InlineData(43f, 5f, 43f)]
    [InlineData(43f, 10f, 43f)]
    [InlineData(43f, 40f, 10.75f)] // above 10 mph in inverse proportion to speed
    [InlineData(0f, 0f, 0f)]       // no steering at all stays a number
    public void TheSteeringLimitNarrowsOnlyAboveTenMph(float maxSteer, float mph, float expected)
    {
        float limit = VehicleController2017.SteerLimit(maxSteer, mph);
        Assert.True(float.IsFinite(limit));
        Assert.Equal(expected, limit, 3);
    }

    [Fact]
    public void AtRestFullLockSteersTheFullAngle()
    {
        using var yard = new TruckYard();
        yard.Host.Hold(KeyCode.D, 60);
        var front = yard.Drive.Wheel_Colliders[0];
        Assert.Equal(yard.Drive.maxSteer, front.SteerAngle, 2);
        Assert.Equal(front.SteerAngle, yard.Drive.Wheel_Colliders[1].SteerAngle);
    }

    private static bool Lit(Light[] lamps) => lamps.All(l => l.Intensity == 1f);
    private static bool Dark(Light[] lamps) => lamps.All(l => l.Intensity == 0f);

    [Fact]
    public void LettingGoAtSpeedBrakesAllFourWheelsWithAFifthAndLeavesTheBrakeLampsOff()
    {
        using var yard = new TruckYard();
        var d = yard.Drive;
        yard.Host.Hold(KeyCode.W, 240);
        // The "Vertical" axis falls back to 0 over a third of a second.
        yard.Host.Step(25);
        Assert.All(d.Wheel_Colliders, w => Assert.Equal(d.brakePower / 5f, w.BrakeTorque));
        Assert.True(Dark(d.brakeLights));
        Assert.True(yard.SpeedKmh > 5);
    }

    [Fact]
    public void ReverseWhileRollingForwardBrakesThenBacksUpWithTheReversingLampsAndBeeper()
    {
        using var yard = new TruckYard();
        var d = yard.Drive;
        yard.Host.Hold(KeyCode.W, 180);
        yard.Host.Tap(KeyCode.R);
        yard.Host.Input.Press(KeyCode.W);
        yard.Host.Step(2);
        Assert.False(d.reversing);
        Assert.Equal(-1f, d.throttleInput);
        Assert.Equal(d.brakePower, d.Wheel_Colliders[0].BrakeTorque);
        Assert.Equal(d.brakePower * 0.5f, d.Wheel_Colliders[2].BrakeTorque);
        Assert.True(Lit(d.brakeLights));
        Assert.True(Dark(d.reverseLights));

        yard.Host.StepSeconds(6);
        Assert.True(d.reversing, "it rolls backward now");
        Assert.True(d.Wheel_Colliders[2].MotorTorque < 0);
        Assert.True(Lit(d.reverseLights));
        Assert.True(Dark(d.brakeLights));
        Assert.True(yard.Truck.Root.GetComponent<VehicleAudio2017>()!.vehicleBackingUp!.IsPlaying);
    }
}
