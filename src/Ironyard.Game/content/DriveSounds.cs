using System.Numerics;
using GameSounds = Ironyard.Game.Content.Sounds.Sounds;
using Ironyard.Platform;

namespace Ironyard.Game.Content;

/// <summary>The engine note and the reverse beeper of a machine on the shared drive, placed on its body.</summary>
public static class DriveSounds
{
    public static void Fit(ModelKit kit, SceneObject body, VehicleDrive drive, Vector3 engineAt, Vector3 beeperAt, float engineVolume)
    {
        var engine = kit.Pivot("EngineSound", body, engineAt).AddComponent<AudioSource>();
        engine.Clip = GameSounds.DieselEngine.Clip;
        engine.SpatialBlend = 1;
        engine.Volume = engineVolume;
        drive.EngineSound = engine;
        var beeper = kit.Pivot("ReverseBeeper", body, beeperAt).AddComponent<AudioSource>();
        beeper.Clip = GameSounds.ReverseBeeper.Clip;
        beeper.SpatialBlend = 1;
        drive.ReverseBeeper = beeper;
    }
}
