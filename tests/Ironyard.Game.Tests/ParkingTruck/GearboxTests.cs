/*
 * Checks the gearbox of VehicleController2017 in two ways: its band and rev formulas as plain
 * static calls, and its shifts on a bare truck object stepped frame by frame. With ten gears over
 * 300 mph each gear covers 30 mph, which is where the test speeds around 30 come from. The Box
 * fixture sets the body's velocity directly, and the tests then read the current gear and the
 * volume of the engine sound, which dips while a shift is pending.
 */
using System.Numerics;
using Ironyard.Game.Content.Sounds;
using Ironyard.Game.Vehicles.ParkingTruck;
using Ironyard.Platform;

namespace Ironyard.Game.Tests.ParkingTruck;

/// <summary>The automatic gearbox with its defaults (10 gears over 300 mph): bands, revs, the shift delay and the engine's dips.</summary>
public class GearboxTests
{
    /// <summary>
    /// Each gear owns an equal slice of the speed range. For gear 1 of 10 the slice is 0.1 to 0.2,
    /// so a share of 0.15 gives (0.15 - 0.1) / 0.1 = 0.5; shares outside the slice are held at 0 or
    /// 1.
    /// </summary>
    [Theory]
    // speed share, gear, gears -> position in the band
    [InlineData(0.00f, 0, 10, 0.0f)]
    [InlineData(0.05f, 0, 10, 0.5f)]
    [InlineData(0.10f, 0, 10, 1.0f)]   // the top of gear 0's band
    [InlineData(0.25f, 0, 10, 1.0f)]   // above it, still the top
    [InlineData(0.15f, 1, 10, 0.5f)]
    [InlineData(0.05f, 1, 10, 0.0f)]   // below gear 1's band
    public void TheBandPositionIsWhereTheSpeedSitsInTheGearsSlice(float share, int gear, int gears, float expected) =>
        Assert.Equal(expected, VehicleController2017.BandPosition(share, gear, gears), 4);

    [Theory]
    [InlineData(0f, 0, 10, 0f)]        // first gear at the bottom of its band idles at 0
    [InlineData(0f, 5, 10, 0.75f)]     // a middle gear starts higher: 1 - (1 - 0.5)^2
    [InlineData(1f, 3, 10, 1f)]        // every gear tops out at 1
    [InlineData(0.5f, 0, 10, 0.5f)]
    public void RevsRiseThroughTheBandFromAGearDependentFloor(float factor, int gear, int gears, float expected) =>
        Assert.Equal(expected, VehicleController2017.RevsFor(factor, gear, gears), 4);

    /// <summary>
    /// A body without gravity, wheels or ground, so the speed a test sets is not changed by driving
    /// physics.
    /// </summary>
    private sealed class Box : IDisposable
    {
        public readonly HeadlessHost Host = new();
        public VehicleController2017 Drive = null!;
        public AudioSource Engine = null!;
        public RigidBody Body = null!;

        public Box()
        {
            Host.Engine.Scenes.Register("gearbox", scene =>
            {
                var o = scene.Create("Truck");
                Body = o.AddComponent<RigidBody>();
                Body.UseGravity = false;
                Engine = o.AddComponent<AudioSource>();
                o.AddComponent<VehicleAudio2017>().EngineSound = Sounds.DieselEngine.Clip;
                Drive = o.AddComponent<VehicleController2017>();
            });
            Host.Load("gearbox");
            Host.Step();
        }

        /// <summary>
        /// Velocity is in metres per second, so the mph figure is divided by the conversion factor.
        /// A negative value rolls the truck backward.
        /// </summary>
        public void Mph(float mph) => Body.Velocity = new Vector3(0, 0, mph / VehicleController2017.MilesPerHour);

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void AboveThirtyMphItShiftsUpAfterAThreeTenthsDipAndBelowTheBandDownAfterAOneFrameDip()
    {
        using var box = new Box();
        box.Mph(29);
        box.Host.StepSeconds(0.2f);
        Assert.Equal(0, box.Drive.currentGear);
        Assert.Equal(1f, box.Engine.Volume);

        box.Mph(31);
        box.Host.Step(2);
        Assert.Equal(0.3f, box.Engine.Volume);
        // Two frames and 0.25 seconds make about 0.28, just short of the 0.3 second delay, so the
        // gear is still 0. The next 0.1 seconds carry it past.
        box.Host.StepSeconds(0.25f);
        Assert.Equal(0, box.Drive.currentGear);
        box.Host.StepSeconds(0.1f);
        Assert.Equal(1, box.Drive.currentGear);
        Assert.Equal(1f, box.Engine.Volume);

        // 25 mph lies below gear 1's lower edge of 30. The first frame only lowers the volume, and
        // the gear drops on the second.
        box.Mph(25);
        box.Host.Step();
        Assert.Equal(0.7f, box.Engine.Volume);
        Assert.Equal(1, box.Drive.currentGear);
        box.Host.Step();
        Assert.Equal(0, box.Drive.currentGear);
        Assert.Equal(1f, box.Engine.Volume);
    }

    [Fact]
    public void RollingBackwardDropsToFirstGear()
    {
        using var box = new Box();
        // Set by hand, so that the drop to 0 must come from rolling backward and not from the
        // starting gear.
        box.Drive.currentGear = 4;
        box.Mph(-5);
        box.Host.Step(3);
        Assert.True(box.Drive.reversing);
        Assert.Equal(0, box.Drive.currentGear);
    }
}
