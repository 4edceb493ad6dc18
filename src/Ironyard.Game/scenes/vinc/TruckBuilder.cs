/*
 * Assembles the six-wheeled truck and holds the setup it shares with other chassis machines. Build
 * makes the physics rig from Spec, hangs the visible boxes on its root, then adds the controller,
 * wires it to the rig's wheels and tunes it from the same Spec. Tune and EngineSound are public
 * because CarrierBuilder calls them as well, so their values must suit both machines.
 */
using System.Numerics;
using Ironyard.Game.Content;
using Ironyard.Game.Content.Sounds;
using Ironyard.Game.Vehicles.Chassis;
using Ironyard.Platform;

namespace Ironyard.Game.Scenes.Vinc;

/// <summary>The six-wheeled truck: a cab and a flat bed, the suspension lift and its sounds.</summary>
public static class TruckBuilder
{
    public sealed record Truck(ChassisRig Rig, CarControllerTruck Controller, Transform OrbitPivot, Transform CabPivot, Transform Hitch);

    /// <summary>
    /// Track, wheel radius, mount height, suspension travel and centre of mass keep the ChassisSpec
    /// defaults. The single steering axle supplies the front wheels and the two driven ones the
    /// rear. Each of six wheels carries 8000 * 9.81 / 6 = 13080 N, so the rig picks springs of
    /// 13080 / 0.15 = 87200 N/m.
    /// </summary>
    public static readonly ChassisSpec Spec = new()
    {
        Mass = 8000,
        HullSize = new Vector3(2.4f, 1.1f, 7.6f),
        HullCenter = new Vector3(0, 0.35f, 0),
        Axles = new[] { new Axle(2.7f, true, false), new Axle(-1.5f, false, true), new Axle(-2.8f, false, true) },
    };

    public static Truck Build(ModelKit kit, KeyController keys, Vector3 position, float yaw)
    {
        var rig = ChassisRig.Build(kit, "Truck", position, yaw, Spec);
        var root = rig.Root;
        root.Tag = "Player";
        Model(kit, root);

        // The engine loop plays from a source on the root, while SoundSus is a child with a source
        // of its own, so the two can sound at once. Both must exist before the controller is given
        // them below.
        var engine = EngineSound(root);
        var soundSus = rig.AddSoundSus(kit);

        var c = root.AddComponent<CarControllerTruck>();
        rig.Wire(c, engine);
        Tune(c, Spec);
        c.keyControllerScript = keys;
        c.maxWheelCol = 0.1f;
        c.minWheelCol = -0.3f;
        c.speedWheelCol = 0.15f;
        c.suspension = Sounds.Suspension.Clip;
        c.suspensionStop = Sounds.AirBrake.Clip;
        c.SoundSus = soundSus;
        c.horn = Sounds.Horn.Clip;

        var orbit = kit.Pivot("TruckCam", root, new Vector3(0, 1.6f, 0)).Transform;
        var cab = kit.Pivot("TruckCabin", root, new Vector3(-0.45f, 1.75f, 2.6f)).Transform;
        // The bed ends at z = -1.3 - 2.6 = -3.9, so the hitch sits right under its rear edge, 0.1
        // behind the hull collider.
        var hitch = kit.Pivot("Hitch", root, new Vector3(0, -0.05f, -3.9f)).Transform;
        return new Truck(rig, c, orbit, cab, hitch);
    }

    /// <summary>Scene values that make a machine of this weight feel heavy: a few seconds to town speed, firm brakes.</summary>
    public static void Tune(ChassisController c, ChassisSpec spec)
    {
        // Taken from the spec that sized the wheel colliders; pass the one the rig was built with,
        // or the radius and torques no longer fit the wheels.
        c.wheelRadius = spec.WheelRadius;
        c.wheelOffset = 0.1f;
        c.maxSteer = 30;
        // Rear torque per driven wheel: about 2 m/s^2 on the flat for this mass.
        int driven = spec.Axles.Count(a => a.Driven) * 2;
        // Force is mass times acceleration, and torque is force times radius, shared among the
        // driven wheels. For the truck: 8000 * 2 * 0.5 / 4 = 2000 each, while the next two lines
        // give 2200 and 6000. The spec needs at least one driven axle, since a zero count would
        // make these infinite.
        c.maxAccel = spec.Mass * 2.0f * spec.WheelRadius / driven;
        c.braking_on_the_go = spec.Mass * 2.2f * spec.WheelRadius / driven;
        c.maxBrake = spec.Mass * 6f * spec.WheelRadius / driven;
        c.minPitch = 0.85f;
        c.maxPitch = 1.7f;
    }

    public static AudioSource EngineSound(SceneObject root)
    {
        var engine = root.AddComponent<AudioSource>();
        engine.Clip = Sounds.DieselEngine.Clip;
        engine.Loop = true;
        engine.SpatialBlend = 1;
        engine.MinDistance = 4;
        engine.MaxDistance = 60;
        engine.Volume = 0.8f;
        engine.PlayOnCreate = true;
        return engine;
    }

    private static void Model(ModelKit kit, SceneObject root)
    {
        var paint = Palette.CoolBlue;
        kit.Box("Frame", root, new Vector3(0, 0.05f, -0.3f), new Vector3(1.1f, 0.3f, 7.4f), Palette.SteelDark);
        // Cab
        kit.Box("Cab", root, new Vector3(0, 1.15f, 2.75f), new Vector3(2.4f, 1.9f, 2.0f), paint);
        kit.Box("CabRoof", root, new Vector3(0, 2.16f, 2.7f), new Vector3(2.3f, 0.14f, 1.8f), Palette.CabWhite);
        // The cab's front face is at z = 3.75; the glass reaches 3.78, so it stands proud instead
        // of sharing a plane with the paint and flickering.
        kit.Box("Windscreen", root, new Vector3(0, 1.5f, 3.76f), new Vector3(2.1f, 0.85f, 0.04f), Palette.CabGlass);
        kit.Box("SideWindowL", root, new Vector3(-1.21f, 1.5f, 3.0f), new Vector3(0.04f, 0.7f, 1.0f), Palette.CabGlass);
        kit.Box("SideWindowR", root, new Vector3(1.21f, 1.5f, 3.0f), new Vector3(0.04f, 0.7f, 1.0f), Palette.CabGlass);
        kit.Box("Grille", root, new Vector3(0, 0.6f, 3.77f), new Vector3(1.6f, 0.5f, 0.05f), Palette.Chrome);
        kit.Box("Bumper", root, new Vector3(0, 0.15f, 3.82f), new Vector3(2.45f, 0.3f, 0.18f), Palette.SteelDark);
        kit.Box("LampL", root, new Vector3(-0.95f, 0.55f, 3.79f), new Vector3(0.35f, 0.22f, 0.05f), Palette.LampGlass);
        kit.Box("LampR", root, new Vector3(0.95f, 0.55f, 3.79f), new Vector3(0.35f, 0.22f, 0.05f), Palette.LampGlass);
        kit.Cylinder("Exhaust", root, new Vector3(1.05f, 1.6f, 1.65f), 0.14f, 1.6f, Palette.Chrome);
        // Bed
        kit.Box("Bed", root, new Vector3(0, 0.5f, -1.3f), new Vector3(2.45f, 0.2f, 5.2f), Palette.Timber);
        // The bed's top is at 0.6, which is where the headboard starts (1.0 - 0.4); raising the
        // bed means raising this and the rails.
        kit.Box("Headboard", root, new Vector3(0, 1.0f, 1.3f), new Vector3(2.45f, 0.8f, 0.1f), Palette.Steel);
        foreach (int side in new[] { -1, 1 })
            kit.Box($"Rail{side}", root, new Vector3(side * 1.2f, 0.72f, -1.3f), new Vector3(0.06f, 0.25f, 5.2f), paint);
    }
}
