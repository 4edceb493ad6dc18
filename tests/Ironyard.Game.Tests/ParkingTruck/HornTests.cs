/*
 * Checks which clip the VehicleHorn puts on its source when H is pressed or the brake is let go.
 * The Yard helper starts a TruckYard with the given preferences and swaps in a list of two horns,
 * so a stored choice of 0 or 1 has a clip and a higher one does not.
 */
using Ironyard.Game.Content.Sounds;
using Ironyard.Game.Vehicles.ParkingTruck;
using Ironyard.Platform;

namespace Ironyard.Game.Tests.ParkingTruck;

/// <summary>The truck's horn by the stored choice, and the air brake on letting go of the horn or the brake.</summary>
public class HornTests
{
    /// <summary>
    /// The caller owns the returned yard and must dispose it, which the tests do through a
    /// discard-like using variable.
    /// </summary>
    private static (TruckYard Yard, AudioSource Source, VehicleHorn Horn) Yard(Action<PreferenceStore>? prefs = null)
    {
        var yard = new TruckYard(prefs: prefs);
        var horn = yard.Input.GetComponent<VehicleHorn>()!;
        horn.horn = [Sounds.Horn.Clip!, Sounds.Alarm.Clip!];
        return (yard, horn.hornSource!, horn);
    }

    [Theory]
    [InlineData(-1, true, 0)]   // no horn chosen: the first
    [InlineData(1, true, 1)]
    [InlineData(1, false, 0)]   // a truck only browsed to is not driven: truck 0's horn
    public void TheHornKeyPlaysTheHornChosenForThePlayersTruck(int chosen, bool owned, int played)
    {
        var (yard, source, horn) = Yard(p =>
        {
            // Truck 2 is selected, but its stored horn counts only if the "Truck2" key is there
            // too. Without it truck 0 is used, which has no stored horn here, so the first one
            // plays.
            p.SetInt(VehicleHorn.TruckIdKey, 2);
            if (owned) p.SetInt("Truck2", 3);
            if (chosen >= 0) p.SetInt("2HornID", chosen);
        });
        using var _ = yard;
        yard.Host.Input.Press(KeyCode.H);
        yard.Host.Step();
        Assert.True(source.IsPlaying);
        Assert.Same(horn.horn[played], source.Clip);
    }

    [Fact]
    public void AStoredHornTheTruckDoesNotHaveSoundsNothingAndFailsNothing()
    {
        var (yard, source, _) = Yard(p => p.SetInt("0HornID", 7));
        using var _y = yard;
        yard.Host.Hold(KeyCode.H, 10);
        Assert.NotEqual(Sounds.Horn.Clip, source.Clip);
        Assert.Equal(0, yard.Host.Engine.Log.ErrorCount);
    }

    [Fact]
    public void LettingGoOfTheBrakePlaysTheAirBrakeAndTheHornWaitsForItToEnd()
    {
        var (yard, source, horn) = Yard();
        using var _ = yard;
        yard.Host.Hold(KeyCode.Space, 10);
        // Hold has let go of the key after ten frames; this step lets the horn component react to
        // the release.
        yard.Host.Step();
        Assert.Same(horn.airBrake, source.Clip);
        Assert.True(source.IsPlaying);
        yard.Host.Input.Press(KeyCode.H);
        yard.Host.Step();
        Assert.Same(horn.airBrake, source.Clip);
    }
}
