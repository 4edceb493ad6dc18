using System.Numerics;
using Ironyard.Game.Cameras;
using Ironyard.Game.Content;
using Ironyard.Game.Garage;
using Ironyard.Game.Menus.Loaders;
using Ironyard.Game.Missions;
using Ironyard.Game.Missions.Levels;
using Ironyard.Game.Missions.Screens;
using Ironyard.Game.Scenes.Loader;
using Ironyard.Game.Scenes.Towing;
using Ironyard.Game.Vehicles.ParkingTruck;
using Ironyard.Platform;

namespace Ironyard.Game.Scenes.Dozer;

/// <summary>
/// The dozer mode's scene: the truck park, its cameras and the parking levels under one level
/// root. Each level has its own truck, checkpoint course, parking bay, obstacles, interface and
/// the truck's input object (steering, horn, camera key).
/// </summary>
public static class DozerScene
{
    public const string Name = "dozer";

    public static void Build(Scene scene)
    {
        var kit = new ModelKit(scene);
        ParkingLot.Build(kit);
        var cameras = DozerCameras.Build(scene);

        var root = scene.Create("Levels");
        // The loader comes first, so the levels it switches off are never woken.
        var loader = root.AddComponent<LevelLoaderDozer>();
        loader.ModeCompletePanel = ModeCompletePanel.Build(scene.Engine);
        var levels = DozerLevels.All;
        for (int i = 0; i < levels.Count; i++)
            loader.Levels.Add(Level(kit, root, i, levels[i], cameras));
        // Exit leads to the garage once the game has one, to the menu until then; the button sits
        // beside the time-spent panel, clear of the level clock. The control choice of the level
        // played tells the panel whether its on-screen controls are in use.
        PausePanel.Add(scene, PauseMen.GarageScene, buttonAnchor: Anchor.Top, buttonAt: new Vector2(154, 22));
    }

    private static SceneObject Level(ModelKit kit, SceneObject root, int index, DozerLevel level, CameraManager cameras)
    {
        var parts = LevelBuilder.Build<successparket>(kit.Scene, root, index, level.Table);
        foreach (var screen in parts.Level.GetComponentsInChildren<successparket>(includeInactive: true))
            screen.parksistem = parts.Manager;
        if (level.Machine == DozerMachine.WheelLoader)
        {
            var site = EarthworksSite.Build(kit, parts, level.Table);
            LoaderHud.Build(parts.Hud, site.Loader);
            DragArea(parts.Level);
            return parts.Level;
        }
        if (level.Machine == DozerMachine.TowTruck)
        {
            RecoverySite.Build(kit, parts, level.Table, cameras);
            DragArea(parts.Level);
            return parts.Level;
        }

        // The garage's chosen truck, with its paint and accessories; its upgrades apply when it wakes.
        var truck = ParkingTruckBuilder.Build(kit, parts.Level, level.Table.PlayerStart, level.StartYaw, VehicleLoader.ChosenTruck(kit.Scene.Engine.Prefs));
        var course = CourseBuilder.Build(kit, parts.Level, level.Table.PlayerStart, level.Checkpoints);
        if (level.Trailer is TrailerZone zone) TrailerYard(kit, parts.Level, truck, course, zone);

        var input = InputObject(kit, parts.Level, truck);
        DrivingControls.Build(parts.Hud.Canvas, parts.Hud.Controls, input, cameras);
        DragArea(parts.Level);
        return parts.Level;
    }

    /// <summary>
    /// The trailer behind the truck, and the yard it is dropped in: inside the volume the high
    /// camera is forced and the course shows; the help arrow leads there.
    /// </summary>
    private static void TrailerYard(ModelKit kit, SceneObject level, ParkingTruckBuilder.Truck truck, CheckpointManager course, TrailerZone zone)
    {
        ParkingTrailerBuilder.Build(kit, level, truck);
        truck.Root.AddComponent<TrailerChase>();
        var volume = LevelProps.Trigger(level, "TrailerCamera", zone.Centre, zone.Size).AddComponent<TrailerCamera>();
        volume.cameraIndex = DozerCameras.HighIndex;
        volume.checkPoints = course.Transform.Find("Course")!.SceneObject;
        volume.helpArrow = HelpArrow(kit, level, zone.Arrow);
    }

    /// <summary>A big amber arrow standing over the ground, pointing down at where to drive.</summary>
    internal static SceneObject HelpArrow(ModelKit kit, SceneObject level, Vector3 at)
    {
        var arrow = kit.Pivot("HelpArrow", level, at + new Vector3(0, 4.5f, 0));
        var glow = new Material(Palette.IndicatorGlow) { EmissionColor = Palette.IndicatorGlow };
        glow.EnableKeyword(Material.EmissionKeyword);
        kit.Box("Shaft", arrow, new Vector3(0, 1.2f, 0), new Vector3(0.6f, 2f, 0.6f), glow);
        kit.Part("Head", arrow, Mesh.Box, new Vector3(0, -0.2f, 0), new Vector3(1.1f, 1.1f, 0.6f), glow, new Vector3(0, 0, 45));
        return arrow;
    }

    /// <summary>The object the truck's inputs, horn and camera key live on.</summary>
    internal static InputSystem InputObject(ModelKit kit, SceneObject level, ParkingTruckBuilder.Truck truck)
    {
        var o = kit.Pivot("InputSystem", level, Vector3.Zero);
        var horn = o.AddComponent<VehicleHorn>();
        horn.horn = Content.Sounds.Sounds.GarageHorns.Select(h => h.Clip!).ToArray();
        horn.airBrake = Content.Sounds.Sounds.AirBrake.Clip;
        var cameras = o.AddComponent<CameraSwitch>();
        cameras.cameras = [null, truck.CabCamera];
        var input = o.AddComponent<InputSystem>();
        input.controllType = InputType.Keyboard;
        input.hornComponent = horn;
        input.camManager = cameras;
        return input;
    }

    /// <summary>The touch area behind every control: dragging on it turns the orbit camera.</summary>
    internal static void DragArea(SceneObject level)
    {
        var canvas = LevelCanvas.Create(level, "Touch", LevelHudBuilder.SortOrder - 1);
        var area = Ui.DragArea(canvas, "DragCamera", Anchor.Stretch, Vector2.Zero, Vector2.Zero);
        var drag = canvas.AddComponent<DragCamera>();
        area.PointerDown += _ => drag.EnableDrag(true);
        area.PointerUp += _ => drag.EnableDrag(false);
    }
}
