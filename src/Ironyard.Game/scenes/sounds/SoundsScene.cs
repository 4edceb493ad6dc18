/*
 * Lays out the sound board by pairing each entry of Sounds.All with the key at the same index and
 * giving it a block with a SoundPad. The truck is built first, because the pad for the diesel
 * engine switches the truck's own AudioSource. Other loops get a source of their own, and
 * one-shots share a single source. From then on SoundPad answers the keys and RevOnKey bends the
 * engine's pitch.
 */
using System.Numerics;
using Ironyard.Game.Content.Sounds;
using Ironyard.Game.Content;
using Ironyard.Platform;

namespace Ironyard.Game.Scenes;

/// <summary>
/// A sound board: keys 1 to 0, then the top row from Q (less W, kept for the throttle that revs the
/// truck's engine), play every sound of the game. Each sound has a block that stands up while it
/// plays; the red bar beside the truck stands as tall as the engine's pitch.
/// </summary>
public static class SoundsScene
{
    public const string Name = "Sounds";

    /// <summary>
    /// The order matters: the index of a key is the index of its sound. W is left out because
    /// RevOnKey listens to it by default.
    /// </summary>
    public static readonly KeyCode[] Keys =
    [
        KeyCode.Alpha1, KeyCode.Alpha2, KeyCode.Alpha3, KeyCode.Alpha4, KeyCode.Alpha5, KeyCode.Alpha6,
        KeyCode.Alpha7, KeyCode.Alpha8, KeyCode.Alpha9, KeyCode.Alpha0,
        KeyCode.Q, KeyCode.E, KeyCode.R, KeyCode.T, KeyCode.Y, KeyCode.U, KeyCode.I, KeyCode.O, KeyCode.P,
    ];

    public static void Build(Scene scene)
    {
        var camera = scene.Create("Camera");
        camera.Transform.Position = new Vector3(14, 12, -22);
        camera.Transform.LookAt(new Vector3(0, 1, 0));
        camera.AddComponent<AudioListener>();

        var ground = scene.Create("Ground");
        ground.Transform.LocalScale = new Vector3(40, 0.2f, 30);
        ground.Transform.LocalPosition = new Vector3(0, -0.1f, 0);
        ground.AddComponent<MeshRenderer>().Material = new Material(Palette.YardGround);

        var engine = BuildTruck(scene);
        var effects = scene.Create("Effects").AddComponent<AudioSource>();

        var sounds = Sounds.All;
        // Stops at whichever list ends first, so a sound beyond the nineteenth key gets no pad.
        for (int i = 0; i < sounds.Count && i < Keys.Length; i++)
        {
            var sound = sounds[i];
            var pad = scene.Create(sound.Name);
            // Pads stand 1.5 m apart from x -9; the nineteenth lands at 18, still on the ground,
            // which ends at 20.
            pad.Transform.LocalPosition = new Vector3(-9 + i * 1.5f, 0.2f, -4);
            pad.AddComponent<MeshRenderer>().Material = new Material(Color.Grey);
            var board = pad.AddComponent<SoundPad>();
            board.key = Keys[i];
            board.sound = sound;
            board.color = Color.Lerp(Palette.Amber, Palette.Teal, i / (float)(sounds.Count - 1));
            // A loop needs a source it can stop without cutting off another sound, while one-shots
            // can overlap on the shared one.
            board.speaker = sound == Sounds.DieselEngine ? engine : sound.Loops ? LoopSource(pad, sound) : effects;
        }
    }

    /// <summary>A truck idling in the yard; its engine is the sound the throttle revs.</summary>
    private static AudioSource BuildTruck(Scene scene)
    {
        var truck = scene.Create("Truck");
        truck.Transform.LocalPosition = new Vector3(0, 1.2f, 3);
        truck.Transform.LocalScale = new Vector3(2.5f, 1.6f, 6f);
        truck.AddComponent<MeshRenderer>().Material = new Material(Palette.HazardRed);
        var cab = scene.Create("Cab", truck);
        // The cab inherits the truck's scale, so these are fractions of it: 0.33 * 6 is about 2 m
        // forward and 0.9 * 1.6 is 1.44 m up.
        cab.Transform.LocalPosition = new Vector3(0, 0.9f, 0.33f);
        cab.Transform.LocalScale = new Vector3(1, 0.8f, 0.3f);
        cab.AddComponent<MeshRenderer>().Material = new Material(Palette.MachineYellow);

        var engine = truck.AddComponent<AudioSource>();
        engine.Clip = Sounds.DieselEngine.Clip;
        engine.Loop = true;
        engine.PlayOnCreate = true;
        engine.SpatialBlend = 0.5f;
        engine.MinDistance = 20f;
        // Left without a parent so that the truck's scale does not stretch it; RevOnKey sets its
        // height from the pitch.
        var gauge = scene.Create("RevGauge");
        gauge.Transform.LocalPosition = new Vector3(3, 0.5f, 3);
        gauge.Transform.LocalScale = new Vector3(0.5f, 1, 0.5f);
        gauge.AddComponent<MeshRenderer>().Material = new Material(Palette.HazardRed);
        var rev = truck.AddComponent<RevOnKey>();
        rev.engine = engine;
        rev.gauge = gauge.Transform;
        return engine;
    }

    private static AudioSource LoopSource(SceneObject pad, SoundRecipe sound)
    {
        var source = pad.AddComponent<AudioSource>();
        // The clip is set here because SoundPad starts a loop with a plain Play, which names no
        // clip.
        source.Clip = sound.Clip;
        source.Loop = true;
        if (sound == Sounds.MenuMusic) source.Group = AudioGroup.Music;
        return source;
    }
}
