using Ironyard.Platform;

namespace Ironyard.Game.Garage;

/// <summary>
/// Which garage truck a level spawns: the stored choice when it is a truck the player owns, truck 0
/// otherwise (browsing to a truck in the garage is not buying it; a stale save may name none).
/// </summary>
public static class VehicleLoader
{
    public static int ChosenTruck(PreferenceStore prefs)
    {
        int v = GarageKeys.ChosenTruck(prefs, GarageTrucks.All.Count);
        return GarageKeys.OwnsTruck(prefs, v) ? v : 0;
    }
}
