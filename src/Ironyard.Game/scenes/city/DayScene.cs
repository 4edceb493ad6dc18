using System.Numerics;
using Ironyard.Game.Cameras;
using Ironyard.Game.Missions;
using Ironyard.Game.Missions.Levels;
using Ironyard.Game.Missions.Screens;
using Ironyard.Game.Scenes.Dozer;
using Ironyard.Game.Vehicles.ParkingTruck;
using Ironyard.Game.Content;
using Ironyard.Platform;
using static Ironyard.Game.Scenes.City.CityPlan;

namespace Ironyard.Game.Scenes.City;

/// <summary>
/// The city by day, where the garage's truck is driven: the avenue with its three signalled
/// crossings, cars and bicycles on their lanes, pedestrians on the pavements and crosswalks, and a
/// delivery that runs east along the avenue through two crossings and ends parked in the depot.
/// </summary>
public static class DayScene
{
    public const string Name = "Day_Scene";

    private static readonly LevelTable Delivery = new()
    {
        Title = "Across town",
        Goal = "Drive east along the avenue through the crossings and park in the depot's bay.",
        Hint = "W drives, S brakes, A and D steer. Stop on red, mind the people on the crosswalks, and pull into the bay at the depot.",
        PlayerStart = TruckStart,
        Bay = new ParkingBay(DepotBay, new Vector2(3.6f, 8.4f), 1.0f, 90),
        ParSeconds = 60,
    };

    public static void Build(Scene scene)
    {
        var kit = new ModelKit(scene);
        var city = kit.Pivot("City", null, Vector3.Zero);
        CityBlocks.Build(kit, city);
        var cameras = DozerCameras.Build(scene);
        // The parking levels' chase reloads its scene on entry; built twice, the city took twice as long to come in.
        if (scene.Engine.Find(CameraSwitch.MainCameraName)?.GetComponent<SmoothFollow>() is { } chase) chase.reloadOnEntry = false;
        // The chase keeps its heading until the truck moves: start it behind the truck, looking east.
        foreach (var name in DozerCameras.Names)
            if (scene.Engine.Find(name) is { } camera)
            {
                camera.Transform.Position = TruckStart + new Vector3(-14, 6, 0);
                camera.Transform.EulerAngles = new Vector3(15, TruckYaw, 0);
            }

        var root = scene.Create("Levels");
        var parts = LevelBuilder.Build<successparket>(scene, root, 0, Delivery);
        foreach (var screen in parts.Level.GetComponentsInChildren<successparket>(includeInactive: true))
            screen.parksistem = parts.Manager;
        // The delivery pays coins; the dozer mode's stars and unlocking stay the dozer's own.
        parts.Manager.dozerLevel = false;
        // The city has one delivery: its finish offers a retry and the way out, no next level.
        parts.Manager.FinishMenu?.Transform.FindDeep("Continue")?.SceneObject.SetActive(false);
        var truck = VehicleSpawn.Spawn(kit, parts.Level, TruckStart, TruckYaw);
        var input = DozerScene.InputObject(kit, parts.Level, truck);
        DrivingControls.Build(parts.Hud.Canvas, parts.Hud.Controls, input, cameras);
        DozerScene.DragArea(parts.Level);

        var lanes = CityTraffic.Lanes(kit, city);
        CityCrossings.Build(kit, city, lanes);
        var traffic = kit.Pivot("Traffic", city, Vector3.Zero);
        CityTraffic.Populate(kit, traffic, lanes, truck.Root.Transform);
        CityPeople.Populate(kit, kit.Pivot("People", city, Vector3.Zero));

        PausePanel.Add(scene, PauseMen.GarageScene, buttonAnchor: Anchor.Top, buttonAt: new Vector2(154, 22));
    }
}
