using System.Numerics;
using Ironyard.Game.Cameras;
using Ironyard.Game.Content;
using Ironyard.Game.Content.Sounds;
using Ironyard.Game.Vehicles.Chassis;
using Ironyard.Game.Vehicles.Crane;
using Ironyard.Platform;

namespace Ironyard.Game.Scenes.Vinc.Crane;

/// <summary>
/// The power switch and what it works: headlights (glass that glows and two spot lights) and four
/// amber indicator lamps on the truck and on the carrier, the truck's rear guard, the icons on
/// screen and the engine sounds. Both engines start off, so both chassis controllers start disabled.
/// </summary>
public static class PowerSwitchBuilder
{
    public sealed record Vehicle(SceneObject Root, ChassisController Controller, Vector3 HullSize);

    public sealed record Icons(Image Headlights, Image Indicators, Image Coupling, Image Trailer2, Image Frame);

    public static ONOFFTruckCrane Build(ModelKit kit, KeyController keys, Vehicle truck, Vehicle carrier,
        Camera main, Camera cab, CameraOrbitCar orbit, Icons icons)
    {
        var o = kit.Pivot("PowerSwitch", null, Vector3.Zero).AddComponent<ONOFFTruckCrane>();
        o.keyControllerScript = keys;
        o.startEngine = Sounds.Suspension.Clip;
        o.stopEngine = Sounds.AirBrake.Clip;
        o.cameraCranTruck = main;
        o.camCabine = cab;
        o.cameraOrbitCarScript = orbit;
        if (main.GetComponent<AudioSource>() == null) main.SceneObject.AddComponent<AudioSource>().Loop = true;
        o.turnIndicatorSound = RelayLoop(Sounds.IndicatorTick.Clip, 0.35f);

        (o.materialTruck, o.headlights_Truck) = Headlights(kit, truck.Root);
        (o.materialCrane, o.headlights_Crane) = Headlights(kit, carrier.Root);
        o.turnIndicatorTruck = Indicators(kit, truck);
        o.turnIndicatorCrane = Indicators(kit, carrier);
        o.carControllerTruck = (CarControllerTruck)truck.Controller;
        o.carControllerCrane = (CarControllerCrane)carrier.Controller;
        o.sound_Truck = EngineOff(truck.Controller);
        o.sound_Crane = EngineOff(carrier.Controller);
        o.com1 = RearGuard(kit, truck);
        o.headlightsImage = icons.Headlights;
        o.turnIndicatorImage = icons.Indicators;
        o.trailer2Image = icons.Trailer2;
        o.iconFrame = icons.Frame;
        return o;
    }

    /// <summary>The icons in a row under the key hint: headlights, indicators, coupling in reach, the second trailer in its frame.</summary>
    public static Icons BuildIcons(SceneObject canvas)
    {
        Image Icon(string name, Sprite sprite, float x, Vector2 size, Color color, float degrees = 0)
        {
            var icon = Ui.Image(canvas, name, sprite, Anchor.TopLeft, new Vector2(x, 64), size, color);
            icon.BlocksPointer = false;
            // Centred, so a turned icon turns in its place.
            icon.GetComponent<UiRect>()!.Pivot = new Vector2(0.5f, 0.5f);
            icon.Transform.LocalEulerAngles = new Vector3(0, 0, degrees);
            return icon;
        }
        var box = new Vector2(28, 28);
        var headlights = Icon("HeadlightsIcon", Sprite.Circle, 30, box, ONOFFTruckCrane.IconOff);
        var indicators = Icon("IndicatorIcon", Sprite.Arrow, 66, box, ONOFFTruckCrane.IconOff, 90);
        var coupling = Icon("CouplingIcon", Sprite.Ring, 102, box, Palette.SignalGreen);
        var frame = Icon("Trailer2Frame", Sprite.Ring, 138, box, Color.White);
        var trailer2 = Icon("Trailer2Icon", Sprite.RoundedSmall, 138, new Vector2(16, 9), Palette.SafetyOrange);
        foreach (var hidden in new[] { coupling, frame, trailer2 }) hidden.SceneObject.SetActive(false);
        return new Icons(headlights, indicators, coupling, trailer2, frame);
    }

    /// <summary>The vehicle's two lamps share one glass, lit by its emission; a spot light shines ahead of each.</summary>
    private static (Material, Light[]) Headlights(ModelKit kit, SceneObject root)
    {
        var glass = new Material(Palette.LampGlass) { Name = $"{root.Name}Headlights", EmissionColor = Palette.LampGlow };
        var lights = new List<Light>();
        foreach (string lamp in new[] { "LampL", "LampR" })
        {
            var part = root.Transform.Find(lamp);
            if (part == null) continue;
            part.SceneObject.GetComponent<MeshRenderer>()!.SharedMaterial = glass;
            var light = kit.Pivot($"{lamp}Light", root, part.LocalPosition + new Vector3(0, 0, 0.05f), new Vector3(8, 0, 0)).AddComponent<Light>();
            light.Type = LightType.Spot;
            light.Color = Palette.LampGlow;
            light.Intensity = 2.5f;
            light.Range = 28;
            light.SpotAngle = 50;
            light.Enabled = false;
            lights.Add(light);
        }
        return (glass, lights.ToArray());
    }

    /// <summary>Amber lamps at the four corners, each with a small light that blinks.</summary>
    private static Light[] Indicators(ModelKit kit, Vehicle v)
    {
        var lamps = new List<Light>();
        float x = v.HullSize.X / 2 - 0.08f, z = v.HullSize.Z / 2 + 0.02f;
        foreach (var (sx, sz) in new[] { (-1, 1), (1, 1), (-1, -1), (1, -1) })
        {
            var at = new Vector3(sx * x, 0.45f, sz * z);
            kit.Box($"Indicator{sx}{sz}", v.Root, at, new Vector3(0.14f, 0.1f, 0.04f), Palette.SafetyOrange);
            var light = kit.Pivot($"IndicatorLight{sx}{sz}", v.Root, at + new Vector3(0, 0, sz * 0.1f)).AddComponent<Light>();
            light.Color = Palette.SafetyOrange;
            light.Intensity = 1.5f;
            light.Range = 3;
            light.Enabled = false;
            lamps.Add(light);
        }
        return lamps.ToArray();
    }

    private static AudioSource? EngineOff(ChassisController c)
    {
        if (c.audioSourceCar != null) c.audioSourceCar.PlayOnCreate = false;
        c.Enabled = false;
        // Parked: the coasting brake holds it, as after an engine stop.
        c.ReleaseThrottle();
        if (c is CarControllerTruck t) t.keyHorn_Bool = false;
        return c.audioSourceCar;
    }

    /// <summary>An underrun bar at the truck's rear, solid only while its engine runs.</summary>
    private static SceneObject RearGuard(ModelKit kit, Vehicle truck)
    {
        var guard = kit.Box("RearGuard", truck.Root, new Vector3(0, -0.3f, -truck.HullSize.Z / 2 + 0.05f), new Vector3(2.1f, 0.12f, 0.1f), Palette.HazardRed);
        guard.AddComponent<BoxCollider>().Enabled = false;
        return guard;
    }

    /// <summary>The relay's click once a blink phase: the tick, then silence to the phase's end, looped.</summary>
    private static AudioClip RelayLoop(AudioClip tick, float period)
    {
        var samples = new float[(int)(period * tick.SampleRate) * tick.Channels];
        Array.Copy(tick.Samples, samples, Math.Min(tick.Samples.Length, samples.Length));
        return new AudioClip("IndicatorRelay", tick.SampleRate, tick.Channels, samples);
    }
}
