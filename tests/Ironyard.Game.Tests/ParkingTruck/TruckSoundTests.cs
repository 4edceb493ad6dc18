using System.Numerics;
using Ironyard.Game.Content;
using Ironyard.Game.Scenes.Dozer;
using Ironyard.Game.Vehicles.ParkingTruck;
using Ironyard.Platform;

namespace Ironyard.Game.Tests.ParkingTruck;

/// <summary>The parking truck's engine note by the revs and its crash sound by the impact speed.</summary>
public class TruckSoundTests
{
    [Theory]
    [InlineData(0f, 0.4343f)]
    [InlineData(0.5f, 1.06715f)]
    [InlineData(1f, 1.7f)]
    [InlineData(1.5f, 1.7f)]   // never above the top pitch
    public void TheEnginePitchRunsFromItsFloorToItsTopWithTheRevs(float revs, float pitch)
    {
        using var yard = new TruckYard();
        var audio = yard.Truck.Root.GetComponent<VehicleAudio2017>()!;
        audio.PitchMin = 0.4343f;
        audio.PitchMax = 1.7f;
        Assert.Equal(pitch, audio.EnginePitch(revs), 3);
        audio.pitchMultiplier = 2;
        Assert.Equal(pitch * 2, audio.EnginePitch(revs), 3);
    }

    [Theory]
    [InlineData(12, true)]    // driven into the wall: well above the crash speed
    [InlineData(2, false)]    // crept up to it: a nudge, no crash
    public void DrivingIntoAWallPlaysTheCrashOnlyAboveTheCrashSpeed(int wallAhead, bool crash)
    {
        using var yard = new TruckYard((scene, y) =>
        {
            var kit = new ModelKit(scene);
            kit.Box("Wall", kit.Pivot("W", null, Vector3.Zero), y.Position + new Vector3(0, 1, ParkingTruckBuilder.FrontEnd + wallAhead + 0.5f),
                new Vector3(10, 3, 1), Palette.Concrete).AddComponent<BoxCollider>();
        });
        var audio = yard.Truck.Root.GetComponent<VehicleAudio2017>()!;
        var wasPlaying = false;
        yard.Host.Input.Press(KeyCode.W);
        for (int i = 0; i < 60 * 8 && !wasPlaying; i++)
        {
            yard.Host.Step();
            wasPlaying = audio.crashSound!.IsPlaying;
        }
        Assert.Equal(crash, wasPlaying);
    }
}
