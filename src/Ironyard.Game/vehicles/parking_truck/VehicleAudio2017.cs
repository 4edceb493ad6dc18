using Ironyard.Platform;

namespace Ironyard.Game.Vehicles.ParkingTruck;

/// <summary>
/// The parking truck's sounds: the engine note rising with the revs, the clunk of a gear change,
/// the reversing beeper the drive switches, and a crash when the truck hits something hard.
/// In the garage the engine stays silent.
/// </summary>
public sealed class VehicleAudio2017 : Behaviour
{
    public AudioClip? EngineSound;
    public AudioSource? gearSource;
    public AudioClip? gearShiftClip;
    public float gearVolume = 1;
    public float pitchMultiplier = 1;
    public float PitchMin = 0.4343f, PitchMax = 1.7f;
    public AudioSource? audioSource;
    public AudioSource? vehicleBackingUp;
    public VehicleController2017? m_TruckController;
    public float crashVelocity = 10;
    public string garageSceneName = "Garage";
    public AudioSource? crashSound;

    protected override void OnCreate()
    {
        m_TruckController = GetComponent<VehicleController2017>();
        gearSource = SceneObject.AddComponent<AudioSource>();
        gearSource.Loop = false;
        gearSource.PlayOnCreate = false;
        gearSource.SpatialBlend = 0f;
        gearSource.Volume = gearVolume;
        audioSource ??= GetComponent<AudioSource>();
        if (audioSource != null)
        {
            audioSource.Clip = EngineSound;
            audioSource.Loop = true;
            audioSource.Play();
        }
        string scene = Scenes.ActiveSceneName;
        if (scene.Contains("Garage", StringComparison.Ordinal) || scene == garageSceneName)
        {
            audioSource?.Stop();
            Enabled = false;
        }
    }

    /// <summary>The engine's pitch at these revs.</summary>
    public float EnginePitch(float revs) => MathF.Min(PitchMin + (PitchMax - PitchMin) * revs, PitchMax) * pitchMultiplier;

    protected override void OnUpdate()
    {
        if (audioSource != null && m_TruckController != null) audioSource.Pitch = EnginePitch(m_TruckController.Revs);
    }

    public void ChangeGear()
    {
        if (gearSource == null) return;
        gearSource.Clip = gearShiftClip;
        gearSource.Play();
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.RelativeSpeed > crashVelocity && crashSound != null && !crashSound.IsPlaying) crashSound.Play();
    }
}
