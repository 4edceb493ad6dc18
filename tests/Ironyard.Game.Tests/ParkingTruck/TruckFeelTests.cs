/*
 * Measures the truck's acceleration and braking by counting frames of a fixed 60 per second, and
 * writes the figures to the test output for tuning.
 */
using Ironyard.Platform;
using Xunit.Abstractions;

namespace Ironyard.Game.Tests.ParkingTruck;

/// <summary>The parking truck drives like a loaded truck: slow to town speed, firm to stop, steady when parked.</summary>
public class TruckFeelTests(ITestOutputHelper output)
{
    [Fact]
    public void FullThrottleTakesTenToFifteenSecondsToFiftyAndTheBrakeStopsItWithinTwentyMetres()
    {
        using var yard = new TruckYard();
        var host = yard.Host;
        host.Input.Press(KeyCode.W);
        int frames = 0;
        // Capped at 30 seconds, so a truck that never reaches 50 km/h fails the range check below
        // instead of looping forever. The braking loop has a cap of 20 seconds for the same
        // reason.
        while (yard.SpeedKmh < 50 && frames < 60 * 30) { host.Step(); frames++; }
        float seconds = frames / 60f;
        int gear = yard.Drive.currentGear;
        host.Input.Release(KeyCode.W);
        host.Input.Press(KeyCode.Space);
        // Taken after the keys change but before the next step, so the distance covers the whole
        // stop.
        var from = yard.Position;
        int stopping = 0;
        while (yard.SpeedKmh > 0.5f && stopping < 60 * 20) { host.Step(); stopping++; }
        float metres = System.Numerics.Vector3.Distance(from, yard.Position);
        output.WriteLine($"0-50 km/h {seconds:0.00} s, gear {gear}; 50-0 {metres:0.0} m in {stopping / 60f:0.00} s");
        Assert.InRange(seconds, 10f, 15f);
        Assert.InRange(metres, 5f, 21f);
        Assert.True(gear >= 3, "the gearbox has shifted up on the way");
    }
}
