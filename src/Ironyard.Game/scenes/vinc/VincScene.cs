using System.Numerics;
using Ironyard.Game.Cameras;
using Ironyard.Game.Content;
using Ironyard.Game.Menus;
using Ironyard.Game.Missions.Screens;
using Ironyard.Game.Scenes.Hud;
using Ironyard.Game.Scenes.Vinc.Crane;
using Ironyard.Game.Scenes.Vinc.Levels;
using Ironyard.Game.Vehicles.Chassis;
using Ironyard.Game.Vehicles.Crane;
using Ironyard.Platform;

namespace Ironyard.Game.Scenes.Vinc;

/// <summary>The crane-truck scene: the yard, the truck, the crane carrier, their cameras, the dashboard and the crane levels.</summary>
public static class VincScene
{
    public const string Name = "vinc";

    /// <summary>Where the crane carrier stands when the scene opens; the levels are laid out around it.</summary>
    public static readonly Vector3 CarrierStart = new(10, 1.0f, -30);

    /// <summary>What later builders (the crane, the levels) hang their work on.</summary>
    public sealed record Parts(KeyController Keys, TruckBuilder.Truck Truck, CarrierBuilder.Carrier Carrier,
        CameraOrbitCar MainOrbit, CamCabine CabOrbit, SceneObject Canvas);

    public static void Build(Scene scene)
    {
        var parts = BuildParts(scene);
        var levels = VincLevelBuilder.Build(scene, VincLevels.All);
        CraneYard.Mount(scene, CraneYard.Of(parts), levels.Loads);
        var controls = parts.Canvas.Transform.Find(CranePadsBuilder.Name)!.SceneObject;
        levels.HideAtGoal(controls);
        controls.GetComponent<EngineControls>()!.whileBothEnginesOff = levels.FirstSteps.ToArray();
        OpenOnTheCarrier(parts.MainOrbit, GameModes.Crane.SelectedLevel(scene.Engine.Prefs));
        PausePanel.Add(scene);
    }

    /// <summary>
    /// A crane level is crane work: the camera opens on the carrier, from beyond the level's first
    /// square looking back at the machine, so the goal lies in the open in front of it.
    /// </summary>
    private static void OpenOnTheCarrier(CameraOrbitCar orbit, int level)
    {
        orbit.cameraCraneTruck = false;
        if (level < 0 || level >= VincLevels.All.Count) return;
        orbit.x = VincLevels.FirstSquareBearing(level) + 180;
        orbit.y = 35;
        orbit.distance = 20;
    }

    public static Parts BuildParts(Scene scene)
    {
        var kit = new ModelKit(scene);
        Yard.Build(kit);

        var keys = scene.Create("KeyController").AddComponent<KeyController>();
        Controls.KeyBindings.Of(scene.Engine).Apply(keys);

        var truck = TruckBuilder.Build(kit, keys, new Vector3(0, 1.0f, -30), 0);
        var carrier = CarrierBuilder.Build(kit, keys, CarrierStart, 0);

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
