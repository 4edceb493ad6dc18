using Ironyard.Game.Content;
using Ironyard.Platform;

namespace Ironyard.Game.Garage;

/// <summary>A truck of the garage: its name, price and paint. Index 0 is the one every player is given.</summary>
public sealed record TruckLook(string Name, int Price, Color Cab, Color Band, Color Box);

public static class GarageTrucks
{
    public static readonly IReadOnlyList<TruckLook> All =
    [
        new("Courier", 0, Palette.TruckCab, Palette.TruckBand, Palette.TruckBox),
        new("Hauler", 12000, Palette.HaulerCab, Palette.HaulerBand, Palette.HaulerBox),
        new("Tipper", 30000, Palette.TipperCab, Palette.TipperBand, Palette.TipperBox),
    ];

    /// <summary>The name of truck v's root object, which the dump shows.</summary>
    public static string ObjectName(int truck) => "ParkingTruck_" + All[truck].Name;
}
