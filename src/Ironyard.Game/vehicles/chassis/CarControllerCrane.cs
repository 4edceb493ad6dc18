using Ironyard.Platform;

namespace Ironyard.Game.Vehicles.Chassis;

/// <summary>The crane carrier: drives like the truck without the lift; crane mode blocks its driving.</summary>
public sealed class CarControllerCrane : ChassisController
{
    public KeyController? keyControllerScript;
    public SceneObject? SoundSus;
    public AudioClip? horn;
    public bool keyHorn_Bool;
    /// <summary>True: driving allowed; crane mode clears it.</summary>
    public bool blockCarController = true;

    protected override KeyCode HandBrakeKey => keyControllerScript?.handBrake ?? KeyCode.None;

    // Runs while driving is blocked too, so the engine note keeps gliding while the crane works.
    protected override void OnUpdate()
    {
        SoundCar();
        ShowSpeed();
        if (keyControllerScript != null && Input.GetKeyDown(keyControllerScript.beepSound) && keyHorn_Bool)
            SoundSus?.GetComponent<AudioSource>()?.PlayOneShot(horn, 1);
    }

    /// <summary>A leg is not all the way up (the crane tells it every frame): standing on them, the carrier cannot drive.</summary>
    public bool outriggersDown;

    protected override void OnFixedUpdate()
    {
        if (!blockCarController) return;
        if (outriggersDown) ReleaseThrottle();
        else Drive();
    }
}
