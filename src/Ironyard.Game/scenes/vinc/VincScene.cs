using System.Numerics;
using Ironyard.Game.Cameras;
using Ironyard.Game.Content;
using Ironyard.Game.Scenes.Hud;
using Ironyard.Game.Scenes.Vinc.Crane;
using Ironyard.Game.Vehicles.Chassis;
using Ironyard.Platform;

namespace Ironyard.Game.Scenes.Vinc;

/// <summary>The crane-truck scene: the yard, the truck, the crane carrier, their cameras and the dashboard.</summary>
public static class VincScene
{
    public const string Name = "vinc";

    /// <summary>What later builders (the crane, the levels) hang their work on.</summary>
    public sealed record Parts(KeyController Keys, TruckBuilder.Truck Truck, CarrierBuilder.Carrier Carrier,
        CameraOrbitCar MainOrbit, CamCabine CabOrbit, SceneObject Canvas);

    public static void Build(Scene scene) => CraneYard.Mount(scene, CraneYard.Of(BuildParts(scene)));

    public static Parts BuildParts(Scene scene)
    {
        var kit = new ModelKit(scene);
        Yard.Build(kit);

        var keys = scene.Create("KeyController").AddComponent<KeyController>();
        KeyLayout.Apply(keys);

        var truck = TruckBuilder.Build(kit, keys, new Vector3(0, 1.0f, -30), 0);
        var carrier = CarrierBuilder.Build(kit, keys, new Vector3(10, 1.0f, -30), 0);

        // Without the power switch (the parts alone), the truck runs and the carrier stands.
        truck.Controller.Enabled = true;
        truck.Controller.keyHorn_Bool = true;
        carrier.Controller.Enabled = false;

        var main = scene.Create("Main Camera");
        main.Tag = Camera.MainCameraTag;
        var mainCam = main.AddComponent<Camera>();
        mainCam.FieldOfView = 55;
        main.AddComponent<AudioListener>();
        var orbit = main.AddComponent<CameraOrbitCar>();
        orbit.keyControllerScript = keys;
        orbit.truckCam = truck.OrbitPivot;
        orbit.craneCam = carrier.OrbitPivot;
        orbit.cameraCraneTruck = true;
        orbit.distance = 14;
        orbit.y = 18;

        var cabCamera = scene.Create("Cab Camera");
        var cab = cabCamera.AddComponent<Camera>();
        cab.FieldOfView = 65;
        cab.Depth = 1;
        cab.Enabled = false;
        var cabOrbit = cabCamera.AddComponent<CamCabine>();
        cabOrbit.keyControllerScript = keys;
        cabOrbit.cameraOrbitCarScript = orbit;
        cabOrbit.cabina = truck.CabPivot;
        cabOrbit.distance = 0.01f;

        var canvas = Ui.Canvas(scene.Engine, "Dashboard").SceneObject;
        SpeedDial.Build(canvas, new Vector2(-24, -24));
        KeyHelpOverlay.Build(canvas, truck.Controller, carrier.Controller);

        return new Parts(keys, truck, carrier, orbit, cabOrbit, canvas);
    }
}
