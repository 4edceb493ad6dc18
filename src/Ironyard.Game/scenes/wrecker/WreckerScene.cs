/*
 * Puts together a playable scene from the yard, the truck, an orbiting camera and the on-screen
 * key help. Build adds the pause panel; BuildParts leaves it out and returns the rig, controller,
 * camera and gear for a caller to work with. BuildTruck makes the truck alone, under a given
 * parent or none. The truck must exist before the camera is set up, because the camera's target is
 * a pivot on it.
 */
using System.Numerics;
using Ironyard.Game.Cameras;
using Ironyard.Game.Content;
using Ironyard.Game.Missions.Screens;
using Ironyard.Game.Scenes.Hud;
using Ironyard.Game.Scenes.Vinc;
using Ironyard.Game.Vehicles.Chassis;
using Ironyard.Platform;

namespace Ironyard.Game.Scenes.Wrecker;

/// <summary>The tow truck in the yard with its boom, hook and underlift, and its follow camera.</summary>
public static class WreckerScene
{
    public const string Name = "wrecker";

    /// <summary>
    /// Used by both ChassisRig.Build and TruckBuilder.Tune, so the two work from the same figures.
    /// The hull reaches 3.4 either way along z, close to the bumper that Model centres at 3.42.
    /// </summary>
    public static readonly ChassisSpec Spec = new()
    {
        Mass = 7000,
        HullSize = new Vector3(2.3f, 1.0f, 6.8f),
        HullCenter = new Vector3(0, 0.35f, 0),
        Axles = new[] { new Axle(2.3f, true, false), new Axle(-1.6f, false, true), new Axle(-2.8f, false, true) },
    };

    public sealed record Parts(ChassisRig Rig, CarControllerWrecker Controller, CameraOrbitWrecker Orbit, TowGearBuilder.Gear Gear);

    public static void Build(Scene scene)
    {
        BuildParts(scene);
        PausePanel.Add(scene);
    }

    public static Parts BuildParts(Scene scene)
    {
        var kit = new ModelKit(scene);
        Yard.Build(kit);

        var (rig, c, gear) = BuildTruck(kit, null, new Vector3(0, 1.0f, -30), 0);

        var main = scene.Create("Main Camera");
        main.Tag = Camera.MainCameraTag;
        main.AddComponent<Camera>().FieldOfView = 55;
        main.AddComponent<AudioListener>();
        var orbit = main.AddComponent<CameraOrbitWrecker>();
        // A child of the truck's root, so the target moves with the truck.
        orbit.target_Car = kit.Pivot("WreckerCam", rig.Root, new Vector3(0, 1.6f, 0)).Transform;
        orbit.distance = 13;
        orbit.y = 18;

        var canvas = Ui.Canvas(scene.Engine, "Hud").SceneObject;
        var bindings = Controls.KeyBindings.Of(scene.Engine);
        var hint = Ui.Label(canvas, "Hint", TowTruckKeys.Hint(bindings.KeyOf),
            Anchor.TopLeft, new Vector2(16, 44), new Vector2(900, 26), 17);
        hint.Color = UiPalette.TextDim;
        // Receives the Hint function and not its finished text, so the line can be made again from
        // the player's keys. The help's fixedRows is given Rows in the same way.
        var bound = canvas.AddComponent<BoundKeysLabel>();
        (bound.label, bound.text) = (hint, TowTruckKeys.Hint);
        var help = KeyHelpOverlay.Build(canvas, null, null);
        help.fixedRows = TowTruckKeys.Rows;
        help.fixedTitle = "Tow truck — keys";
        return new Parts(rig, c, orbit, gear);
    }

    /// <summary>The tow truck with its gear and drive, tagged as the player's machine.</summary>
    public static (ChassisRig Rig, CarControllerWrecker Controller, TowGearBuilder.Gear Gear) BuildTruck(ModelKit kit, SceneObject? parent, Vector3 at, float yaw)
    {
        var rig = ChassisRig.Build(kit, "TowTruck", at, yaw, Spec, parent);
        rig.Root.Tag = "Player";
        Model(kit, rig.Root);
        var gear = TowGearBuilder.Build(kit, rig.Root);
        var c = rig.Root.AddComponent<CarControllerWrecker>();
        // Must come before audioSourceCar is used below, which is done without a null check.
        rig.Wire(c, TruckBuilder.EngineSound(rig.Root));
        TruckBuilder.Tune(c, Spec);
        // The tow truck's engine runs from the start: its set-up plays the engine sound itself.
        c.audioSourceCar!.PlayOnCreate = false;
        return (rig, c, gear);
    }

    /// <summary>
    /// Parts are placed to meet: the cab's top is at 1.1 + 0.9 = 2.0, where the beacon's underside
    /// rests, and the windscreen stands 0.03 proud of the cab's front at 3.35 so that it shows.
    /// </summary>
    private static void Model(ModelKit kit, SceneObject root)
    {
        var paint = Palette.HazardRed;
        kit.Box("Frame", root, new Vector3(0, 0.05f, -0.3f), new Vector3(1.1f, 0.3f, 6.6f), Palette.SteelDark);
        kit.Box("Cab", root, new Vector3(0, 1.1f, 2.4f), new Vector3(2.3f, 1.8f, 1.9f), paint);
        kit.Box("Windscreen", root, new Vector3(0, 1.45f, 3.36f), new Vector3(2.0f, 0.8f, 0.04f), Palette.Glass);
        kit.Box("Beacon", root, new Vector3(0, 2.08f, 2.6f), new Vector3(1.2f, 0.16f, 0.3f), Palette.SafetyOrange);
        kit.Box("Body", root, new Vector3(0, 0.9f, -1.2f), new Vector3(2.3f, 1.0f, 3.4f), Palette.SteelDark);
        kit.Box("Bumper", root, new Vector3(0, 0.15f, 3.42f), new Vector3(2.35f, 0.3f, 0.18f), Palette.Chrome);
    }
}
