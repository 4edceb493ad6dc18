using Ironyard.Game.Vehicles.ParkingTruck;
using Ironyard.Platform;

namespace Ironyard.Game.Garage;

/// <summary>
/// Gives the truck of a level the engine, top speed and brakes of its upgrade levels. In the garage
/// and the menus the truck keeps its configured drive.
/// </summary>
public sealed class UpgradeLoader : Behaviour
{
    public float[] enginePower = [], maxSpeed = [], brakeUpgrade = [];
    public VehicleController2017? truck;

    protected override void OnCreate()
    {
        string scene = Scenes.ActiveSceneName;
        if (scene.Contains("Garage", StringComparison.Ordinal) || scene.Contains("Menu", StringComparison.Ordinal)) return;
        truck = GetComponent<VehicleController2017>();
        if (truck == null) return;
        int v = VehicleLoader.ChosenTruck(Prefs);
        if (enginePower.Length > 0) truck.enginePower = enginePower[GarageKeys.Level(Prefs, GarageKeys.Engine(v), enginePower.Length - 1)];
        if (maxSpeed.Length > 0) truck.maxSpeed = maxSpeed[GarageKeys.Level(Prefs, GarageKeys.Speed(v), maxSpeed.Length - 1)];
        if (brakeUpgrade.Length > 0) truck.brakePower = brakeUpgrade[GarageKeys.Level(Prefs, GarageKeys.Brake(v), brakeUpgrade.Length - 1)];
    }

    /// <summary>Eleven steps from the configured value up to that value times the top factor.</summary>
    public static float[] Steps(float configured, float topFactor) =>
        Enumerable.Range(0, 11).Select(l => configured * (1 + (topFactor - 1) * l / 10f)).ToArray();
}
