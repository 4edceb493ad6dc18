using System.Numerics;
using Ironyard.Game.City;
using Ironyard.Game.Content;
using Ironyard.Game.Garage;
using Ironyard.Game.Scenes.Dozer;
using Ironyard.Platform;

namespace Ironyard.Game.Scenes.City;

/// <summary>
/// The one place the city puts the player's truck on the road: the truck chosen in the garage, with
/// its paint, accessories and upgrades, as the dozer levels build it.
/// </summary>
public static class VehicleSpawn
{
    public static ParkingTruckBuilder.Truck Spawn(ModelKit kit, SceneObject level, Vector3 at, float yaw)
    {
        var truck = ParkingTruckBuilder.Build(kit, level, at, yaw, VehicleLoader.ChosenTruck(kit.Scene.Engine.Prefs));
        // City walkers fall for the truck as they do for city cars: a "Car" block inside its nose.
        var nose = kit.Pivot("CarNose", truck.Root, new Vector3(0, 1.0f, ParkingTruckBuilder.FrontEnd - 0.6f));
        nose.Tag = CityTags.Car;
        nose.AddComponent<BoxCollider>().Size = new Vector3(2.2f, 1.6f, 1.0f);
        return truck;
    }
}
