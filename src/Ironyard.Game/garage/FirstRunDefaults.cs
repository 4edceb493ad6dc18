using Ironyard.Platform;

namespace Ironyard.Game.Garage;

/// <summary>
/// What a new player starts with: the first dozer level open, truck 0 and the basic item of every
/// accessory kind for each truck, the ambient sound on. Runs once at program start, before any
/// scene, so no scene opened first can skip it.
/// </summary>
public static class FirstRunDefaults
{
    public const int StartingCoins = 0;
    public const int VehiclesWithItems = 10;

    public static void Apply(PreferenceStore prefs)
    {
        if (prefs.GetInt(GarageKeys.FirstRun) == GarageKeys.Owned) return;
        prefs.SetInt(GarageKeys.FirstRun, GarageKeys.Owned);
        prefs.SetInt("CarLevelNum", 1);
        prefs.SetInt("BusLevelNum", 1);
        prefs.SetInt("TruckLevelNum", 1);
        prefs.SetInt("TruckColor0", 0);
        prefs.SetInt("TruckColor1", 1);
        prefs.SetInt("AmbientSound", 3);
        prefs.SetInt("Sea", 3);
        prefs.SetInt("Car0", 3);
        prefs.SetInt("Bus0", 3);
        prefs.SetInt(GarageKeys.Truck(0), GarageKeys.Owned);
        prefs.SetInt(GarageKeys.Coins, StartingCoins);
        prefs.SetInt("LevelXP", 1);
        for (int v = 0; v < VehiclesWithItems; v++)
            foreach (var kind in Enum.GetValues<ItemType>())
                prefs.SetInt(GarageKeys.Item(v, kind, 0), GarageKeys.Owned);
    }
}
