/*
 * Assembles the crane carrier. Build first has ChassisRig make the body, colliders and wheels,
 * then dresses that root with boxes, adds the controller and wires it to the rig. The same Spec
 * feeds both the rig and the torque tuning, so mass, wheel radius and axle layout stay in
 * agreement. Engine sound and tuning come from TruckBuilder, so a change there alters this machine
 * too.
 */
using System.Numerics;
using Ironyard.Game.Content;
using Ironyard.Game.Content.Sounds;
using Ironyard.Game.Vehicles.Chassis;
using Ironyard.Platform;

namespace Ironyard.Game.Scenes.Vinc;

/// <summary>The crane carrier: a long low chassis with a cab up front and a turntable base where the crane stands.</summary>
public static class CarrierBuilder
{
    public sealed record Carrier(ChassisRig Rig, CarControllerCrane Controller, Transform CraneBase, Transform OrbitPivot, Transform CabPivot);

    /// <summary>
    /// The rig sorts axles by Steers alone: the two at positive z become front wheels, the others
    /// rear. Driven matters only to Tune's torque split. Eight wheels share 14000 kg, about 17.2 kN
    /// each, giving springs of 17.2 / 0.15, roughly 114 kN/m.
    /// </summary>
    public static readonly ChassisSpec Spec = new()
    {
        Mass = 14000,
        HullSize = new Vector3(2.5f, 1.0f, 9.6f),
        HullCenter = new Vector3(0, 0.3f, 0),
        Axles = new[] { new Axle(3.6f, true, false), new Axle(2.2f, true, false), new Axle(-2.2f, false, true), new Axle(-3.6f, false, true) },
        HalfTrack = 1.1f,
        WheelRadius = 0.55f,
        MountY = -0.1f,
        CenterOfMass = new Vector3(0, -0.4f, -0.3f),
    };

    public static Carrier Build(ModelKit kit, KeyController keys, Vector3 position, float yaw)
    {
        var rig = ChassisRig.Build(kit, "CraneCarrier", position, yaw, Spec);
        var root = rig.Root;
        Model(kit, root);

        var engine = TruckBuilder.EngineSound(root);
        var soundSus = rig.AddSoundSus(kit);

        var c = root.AddComponent<CarControllerCrane>();
        rig.Wire(c, engine);
        // With four driven wheels of radius 0.55, maxAccel becomes 14000 * 2 * 0.55 / 4 = 3850 per
        // wheel.
        TruckBuilder.Tune(c, Spec);
        c.keyControllerScript = keys;
        c.SoundSus = soundSus;
        c.horn = Sounds.Horn.Clip;

        // The turntable is centred at 0.85 and 0.2 thick, so 0.95 is its top face; move both
        // together or the crane base floats or sinks.
        var craneBase = kit.Pivot("CraneBase", root, new Vector3(0, 0.95f, -1.6f)).Transform;
        var orbit = kit.Pivot("CraneCam", root, new Vector3(0, 3.0f, -1.6f)).Transform;
        var cab = kit.Pivot("CarrierCabin", root, new Vector3(-0.5f, 1.6f, 4.1f)).Transform;
        return new Carrier(rig, c, craneBase, orbit, cab);
    }

    private static void Model(ModelKit kit, SceneObject root)
    {
        var paint = Palette.MachineYellow;
        kit.Box("Frame", root, new Vector3(0, 0.1f, 0), new Vector3(1.2f, 0.4f, 9.4f), Palette.SteelDark);
        kit.Box("Deck", root, new Vector3(0, 0.65f, -0.6f), new Vector3(2.5f, 0.3f, 7.4f), paint);
        // A low cab to one side, so the boom can rest along the carrier.
        kit.Box("Cab", root, new Vector3(-0.55f, 1.1f, 4.1f), new Vector3(1.3f, 1.5f, 1.6f), paint);
        kit.Box("CabGlass", root, new Vector3(-0.55f, 1.35f, 4.91f), new Vector3(1.15f, 0.8f, 0.04f), Palette.CabGlass);
        kit.Box("EngineHood", root, new Vector3(0.65f, 0.95f, 4.1f), new Vector3(1.0f, 0.6f, 1.6f), Palette.SteelDark);
        kit.Box("Bumper", root, new Vector3(0, 0.2f, 4.95f), new Vector3(2.5f, 0.3f, 0.2f), Palette.HazardRed);
        kit.Box("LampL", root, new Vector3(-0.95f, 0.55f, 4.97f), new Vector3(0.3f, 0.2f, 0.05f), Palette.LampGlass);
        kit.Box("LampR", root, new Vector3(0.95f, 0.55f, 4.97f), new Vector3(0.3f, 0.2f, 0.05f), Palette.LampGlass);
        kit.Cylinder("Turntable", root, new Vector3(0, 0.85f, -1.6f), 2.2f, 0.2f, Palette.SteelDark);
        // Centred at 1.3 and 1.0 tall, the rest starts at 0.8, the deck's top.
        kit.Box("BoomRest", root, new Vector3(0, 1.3f, 3.0f), new Vector3(0.6f, 1.0f, 0.3f), Palette.Steel);
        // The deck's sides lie at 1.25, so stripes centred at 1.26 show just outside them.
        foreach (int side in new[] { -1, 1 })
            kit.Box($"Stripe{side}", root, new Vector3(side * 1.26f, 0.65f, -0.6f), new Vector3(0.02f, 0.18f, 7.4f), Palette.HazardRed);
    }
}
