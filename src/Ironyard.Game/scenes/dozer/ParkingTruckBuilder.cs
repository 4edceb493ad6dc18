using System.Numerics;
using Ironyard.Game.Content;
using Ironyard.Game.Content.Sounds;
using Ironyard.Game.Garage;
using Ironyard.Game.Missions;
using Ironyard.Game.Vehicles.ParkingTruck;
using Ironyard.Platform;

namespace Ironyard.Game.Scenes.Dozer;

/// <summary>
/// The parking truck: a modern four-wheel cab-over box truck on wheel colliders, with its brake,
/// reversing and indicator lamps, a cab steering wheel that turns with the front wheels, its
/// engine, beeper and crash sounds, and the "Front" and "Back" markers the parking target looks for.
/// Its origin sits at axle height, the centre of mass the drive puts there.
/// </summary>
public static class ParkingTruckBuilder
{
    public const float Mass = 6500f;
    public const float WheelRadius = 0.5f;
    public const float HalfTrack = 1.0f;
    public const float FrontAxle = 2.1f, RearAxle = -1.9f;
    private const float SuspensionDistance = 0.3f;
    /// <summary>The body's two ends, from the origin along z.</summary>
    public const float FrontEnd = 3.35f, BackEnd = -3.45f;

    public sealed record Truck(SceneObject Root, VehicleController2017 Controller, FlashLight Indicators, SceneObject CabCamera);

    /// <summary>Truck <paramref name="carID"/> of the garage, with its paint, accessories and upgrades.</summary>
    public static Truck Build(ModelKit kit, SceneObject? parent, Vector3 position, float yaw, int carID = 0)
    {
        var look = GarageTrucks.All[carID];
        var root = kit.Pivot(GarageTrucks.ObjectName(carID), parent, position + new Vector3(0, WheelRadius, 0), new Vector3(0, yaw, 0));
        root.Tag = Tags.Player;
        var body = root.AddComponent<RigidBody>();
        body.Mass = Mass;
        body.AngularDrag = 0.5f;
        var hull = root.AddComponent<BoxCollider>();
        hull.Size = new Vector3(2.3f, 2.5f, FrontEnd - BackEnd);
        hull.Center = new Vector3(0, 1.05f, (FrontEnd + BackEnd) / 2);
        root.AddComponent<AudioListener>();

        var (colliders, wheels) = Wheels(kit, root);
        Model(kit, root, look);
        Accessories(kit, root, carID, wheels);
        var steering = CabSteeringWheel(kit, root);

        var engine = root.AddComponent<AudioSource>();
        engine.SpatialBlend = 1;
        engine.MinDistance = 4;
        engine.MaxDistance = 60;
        engine.Volume = 0.8f;
        var beeper = Source(kit, root, "Beeper", Sounds.ReverseBeeper.Clip, loop: true, new Vector3(0, 0.6f, BackEnd));
        var crash = Source(kit, root, "CrashSound", Sounds.Crash.Clip, loop: false, new Vector3(0, 1, 0));
        Source(kit, root, VehicleHorn.SourceName, null, loop: false, new Vector3(0, 1.4f, FrontEnd));

        var audio = root.AddComponent<VehicleAudio2017>();
        audio.EngineSound = Sounds.DieselEngine.Clip;
        audio.gearShiftClip = Sounds.Coupling.Clip;
        audio.gearVolume = 0.5f;
        audio.audioSource = engine;
        audio.vehicleBackingUp = beeper;
        audio.crashSound = crash;
        audio.PitchMin = 0.7f;
        audio.PitchMax = 1.6f;
        audio.crashVelocity = 3f;

        var c = root.AddComponent<VehicleController2017>();
        Tune(c);
        c.canControll = true;
        c.Wheel_Colliders = colliders;
        c.Wheel_Transforms = wheels;
        var upgrades = root.AddComponent<UpgradeLoader>();
        upgrades.enginePower = UpgradeLoader.Steps(c.enginePower, 1.6f);
        upgrades.maxSpeed = UpgradeLoader.Steps(c.maxSpeed, 1.4f);
        upgrades.brakeUpgrade = UpgradeLoader.Steps(c.brakePower, 1.5f);
        c.steeringWheel = steering;
        c.brakeLights = [Lamp(kit, root, "BrakeLampL", new Vector3(-0.95f, 0.35f, BackEnd - 0.03f), Palette.BrakeLampGlass, Palette.BrakeLampGlow),
                         Lamp(kit, root, "BrakeLampR", new Vector3(0.95f, 0.35f, BackEnd - 0.03f), Palette.BrakeLampGlass, Palette.BrakeLampGlow)];
        c.reverseLights = [Lamp(kit, root, "ReverseLampL", new Vector3(-0.6f, 0.35f, BackEnd - 0.03f), Palette.ReverseLampGlass, Palette.ReverseLampGlow),
                           Lamp(kit, root, "ReverseLampR", new Vector3(0.6f, 0.35f, BackEnd - 0.03f), Palette.ReverseLampGlass, Palette.ReverseLampGlow)];
        foreach (var lamp in c.brakeLights.Concat(c.reverseLights)) lamp.Intensity = 0;

        var indicators = root.AddComponent<FlashLight>();
        indicators.flashLights = [Indicator(kit, root, -1), Indicator(kit, root, 1)];

        Marker(root, Tags.Front, FrontEnd - 0.3f);
        Marker(root, Tags.Back, BackEnd + 0.3f);

        // The driver's eye, looking out over the steering wheel through the windscreen.
        var cab = kit.Pivot("Cab Camera", root, new Vector3(-0.45f, 2.15f, FrontEnd - 0.95f), new Vector3(12, 0, 0));
        var cabCam = cab.AddComponent<Camera>();
        cabCam.FieldOfView = 70;
        cabCam.NearClip = 0.1f;
        cabCam.Depth = 1;
        cab.SetActive(false);
        return new Truck(root, c, indicators, cab);
    }

    /// <summary>
    /// Scene values that make it a truck, not a car: about 12 s from rest to 50 km/h, a firm stop
    /// from that speed in well under 20 m, six gears in bands of 10 mph.
    /// </summary>
    public static void Tune(VehicleController2017 c)
    {
        // The body drag of 0.1 per second costs 1.4 m/s^2 at 50 km/h: the high gears need the torque.
        c.enginePower = 5800;
        c.brakePower = 12000;
        c.numberOfGears = 6;
        c.nextGearSpeed = 60;
        c.gearsPower = [0.55f, 0.6f, 0.7f, 0.8f, 0.9f, 1f];
        c.maxSteer = 36;
        c.maxSpeed = 55;
        c.GearShiftDelay = 0.35f;
    }

    /// <summary>The model alone, for the garage's turntable: no physics, no sounds, no drive.</summary>
    public static SceneObject Showpiece(ModelKit kit, SceneObject? parent, int carID)
    {
        var root = kit.Pivot(GarageTrucks.ObjectName(carID), parent, new Vector3(0, WheelRadius, 0));
        var wheels = new List<Transform>();
        foreach (float z in new[] { FrontAxle, RearAxle })
            foreach (int side in new[] { -1, 1 })
                wheels.Add(kit.Wheel($"Wheel_{z}_{side}", root, new Vector3(side * HalfTrack, 0, z), WheelRadius * 2, 0.36f).Transform);
        Model(kit, root, GarageTrucks.All[carID]);
        Accessories(kit, root, carID, wheels.ToArray());
        return root;
    }

    private static void Accessories(ModelKit kit, SceneObject root, int carID, Transform[] wheels) =>
        AccessoryBuilder.Fit(kit, root, carID, wheels.Select(w => (w.SceneObject, w.LocalPosition.X < 0 ? -1 : 1)).ToList(),
            roofY: 2.4f, frontZ: FrontEnd, cabBackZ: FrontEnd - 2.1f);

    private static (WheelCollider[] Colliders, Transform[] Wheels) Wheels(ModelKit kit, SceneObject root)
    {
        // Springs that the standing truck compresses to half their travel, damped well short of bouncing.
        float load = Mass * 9.81f / 4f;
        float spring = load / (SuspensionDistance * 0.5f);
        float damper = 2f * MathF.Sqrt(spring * Mass / 4f) * 0.4f;
        var colliders = new List<WheelCollider>();
        var wheels = new List<Transform>();
        foreach (float z in new[] { FrontAxle, RearAxle })
            foreach (int side in new[] { -1, 1 })
            {
                string id = (z > 0 ? "F" : "R") + (side < 0 ? "L" : "R");
                var mount = new Vector3(side * HalfTrack, SuspensionDistance * 0.5f, z);
                var col = kit.Pivot("WheelCol_" + id, root, Vector3.Zero).AddComponent<WheelCollider>();
                col.Center = mount;
                col.Radius = WheelRadius;
                col.SuspensionDistance = SuspensionDistance;
                col.SuspensionSpring = new JointSpring(spring, damper, 0.5f);
                col.Mass = 80;
                colliders.Add(col);
                var wheel = kit.Wheel("Wheel_" + id, root, new Vector3(side * HalfTrack, 0, z), WheelRadius * 2, 0.36f);
                wheels.Add(wheel.Transform);
            }
        return (colliders.ToArray(), wheels.ToArray());
    }

    private static void Model(ModelKit kit, SceneObject root, TruckLook look)
    {
        float cabZ = FrontEnd - 1.05f;
        kit.Box("Chassis", root, new Vector3(0, 0.15f, -0.05f), new Vector3(1.0f, 0.28f, 6.6f), Palette.SteelDark);
        // Cab-over: the cab sits over the front axle, a flat front with a big windscreen.
        kit.Box("Cab", root, new Vector3(0, 1.35f, cabZ), new Vector3(2.3f, 2.1f, 2.1f), look.Cab);
        kit.Box("CabBand", root, new Vector3(0, 0.75f, cabZ), new Vector3(2.32f, 0.22f, 2.12f), look.Band);
        kit.Box("Windscreen", root, new Vector3(0, 1.85f, FrontEnd + 0.01f), new Vector3(2.0f, 0.9f, 0.04f), Palette.TruckGlass);
        kit.Box("SideWindowL", root, new Vector3(-1.16f, 1.85f, cabZ + 0.35f), new Vector3(0.04f, 0.75f, 1.1f), Palette.TruckGlass);
        kit.Box("SideWindowR", root, new Vector3(1.16f, 1.85f, cabZ + 0.35f), new Vector3(0.04f, 0.75f, 1.1f), Palette.TruckGlass);
        kit.Box("Grille", root, new Vector3(0, 0.95f, FrontEnd + 0.02f), new Vector3(1.5f, 0.5f, 0.05f), Palette.SteelDark);
        kit.Box("Bumper", root, new Vector3(0, 0.32f, FrontEnd + 0.05f), new Vector3(2.35f, 0.3f, 0.16f), Palette.SteelDark);
        kit.Box("HeadlampL", root, new Vector3(-0.85f, 0.62f, FrontEnd + 0.03f), new Vector3(0.4f, 0.2f, 0.05f), Palette.LampGlass);
        kit.Box("HeadlampR", root, new Vector3(0.85f, 0.62f, FrontEnd + 0.03f), new Vector3(0.4f, 0.2f, 0.05f), Palette.LampGlass);
        kit.Box("MirrorL", root, new Vector3(-1.32f, 1.9f, FrontEnd - 0.2f), new Vector3(0.08f, 0.45f, 0.2f), Palette.SteelDark);
        kit.Box("MirrorR", root, new Vector3(1.32f, 1.9f, FrontEnd - 0.2f), new Vector3(0.08f, 0.45f, 0.2f), Palette.SteelDark);
        kit.Box("Step", root, new Vector3(0, 0.22f, cabZ), new Vector3(2.34f, 0.12f, 0.6f), Palette.Steel);
        // The box body behind the cab, its rear doors and bumper.
        float boxFront = cabZ - 1.12f, boxLength = boxFront - BackEnd;
        kit.Box("CargoBox", root, new Vector3(0, 1.5f, boxFront - boxLength / 2), new Vector3(2.4f, 2.5f, boxLength), look.Box);
        kit.Box("BoxBand", root, new Vector3(0, 0.55f, boxFront - boxLength / 2), new Vector3(2.42f, 0.18f, boxLength), look.Band);
        kit.Box("RearDoors", root, new Vector3(0, 1.5f, BackEnd - 0.01f), new Vector3(2.3f, 2.3f, 0.03f), Palette.Steel);
        kit.Box("DoorSeam", root, new Vector3(0, 1.5f, BackEnd - 0.03f), new Vector3(0.04f, 2.3f, 0.02f), Palette.SteelDark);
        kit.Box("RearBumper", root, new Vector3(0, 0.15f, BackEnd + 0.05f), new Vector3(2.2f, 0.18f, 0.14f), Palette.SteelDark);
        foreach (int side in new[] { -1, 1 })
        {
            kit.Box($"FrontFender{side}", root, new Vector3(side * 1.02f, 0.62f, FrontAxle), new Vector3(0.32f, 0.12f, 1.2f), Palette.SteelDark);
            kit.Box($"RearFender{side}", root, new Vector3(side * 1.02f, 0.62f, RearAxle), new Vector3(0.32f, 0.12f, 1.2f), Palette.SteelDark);
        }
    }

    /// <summary>The steering wheel in the cab; the drive sets its world turn from the front wheels' steer.</summary>
    private static Transform CabSteeringWheel(ModelKit kit, SceneObject root)
    {
        var wheel = kit.Pivot("CabSteeringWheel", root, new Vector3(-0.45f, 1.65f, FrontEnd - 0.45f), new Vector3(34, 0, 0));
        kit.Cylinder("Rim", wheel, Vector3.Zero, 0.46f, 0.04f, Palette.Rubber, Axis.Z);
        kit.Box("Spoke", wheel, Vector3.Zero, new Vector3(0.42f, 0.05f, 0.05f), Palette.SteelDark);
        return wheel.Transform;
    }

    private static Light Lamp(ModelKit kit, SceneObject root, string name, Vector3 at, Color glass, Color glow)
    {
        var o = kit.Box(name, root, at, new Vector3(0.32f, 0.18f, 0.05f), glass);
        var light = o.AddComponent<Light>();
        light.Color = glow;
        light.Range = 5;
        var shine = o.AddComponent<LampGlow>();
        shine.glow = glow;
        return light;
    }

    /// <summary>An indicator at a front corner, on the side it blinks for (-1 left, +1 right).</summary>
    private static Light Indicator(ModelKit kit, SceneObject root, int side)
    {
        var lamp = Lamp(kit, root, side < 0 ? "IndicatorL" : "IndicatorR",
            new Vector3(side * 1.1f, 0.95f, FrontEnd + 0.03f), Palette.IndicatorGlass, Palette.IndicatorGlow);
        lamp.Intensity = 0;
        // The side repeater, seen from behind and beside the truck.
        var repeater = kit.Box("Repeater", root, new Vector3(side * 1.21f, 0.85f, FrontEnd - 1.6f), new Vector3(0.05f, 0.12f, 0.25f), Palette.IndicatorGlass);
        var glow = repeater.AddComponent<LampGlow>();
        glow.lamp = lamp;
        glow.glow = Palette.IndicatorGlow;
        return lamp;
    }

    private static AudioSource Source(ModelKit kit, SceneObject root, string name, AudioClip? clip, bool loop, Vector3 at)
    {
        var source = kit.Pivot(name, root, at).AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        source.SpatialBlend = 1;
        return source;
    }

    /// <summary>One end of a vehicle, for the parking target's front and back triggers.</summary>
    public static void Marker(SceneObject root, string tag, float z)
    {
        var marker = root.Engine.CreateObject(tag, root.Transform);
        marker.Tag = tag;
        // Low, inside the bay's triggers (1.2 m tall).
        marker.Transform.LocalPosition = new Vector3(0, 0.2f, z);
        var box = marker.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.3f, 0.3f, 0.3f);
        box.IsTrigger = true;
    }
}
