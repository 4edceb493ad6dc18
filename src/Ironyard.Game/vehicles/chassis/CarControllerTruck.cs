/*
 * Handles engine sound, speed display, horn and body lift each frame, and driving at each physics
 * step. While a lift key is held and its gate is open, OnUpdate sets the direction in
 * liftTruck_Bool, LiftTruck moves the wheel mounts, and CheckLiftTruck then sets the gates from
 * the height just recorded.
 */
using System.Numerics;
using Ironyard.Platform;

namespace Ironyard.Game.Vehicles.Chassis;

/// <summary>The crane-truck scene's truck: drives, honks and raises or lowers its body on the suspension.</summary>
public sealed class CarControllerTruck : ChassisController
{
    public KeyController? keyControllerScript;
    /// <summary>
    /// The bounds must differ: if equal, the first step would clamp onto both and close both gates.
    /// </summary>
    public float maxWheelCol;
    public float minWheelCol;
    public float speedWheelCol;
    public float maxminWheel;
    /// <summary>
    /// Gates the up key, since raising the body moves the mounts toward the minimum; max_Bool gates
    /// the down key.
    /// </summary>
    public bool min_Bool = true;
    public bool max_Bool = true;
    public bool liftTruck_Bool = true;
    public AudioClip? suspension;
    public AudioClip? suspensionStop;
    public SceneObject? SoundSus;
    public AudioClip? horn;
    public bool keyHorn_Bool;
    public bool storUpTruck = true;

    protected override KeyCode HandBrakeKey => keyControllerScript?.handBrake ?? KeyCode.None;

    protected override void OnUpdate()
    {
        SoundCar();
        ShowSpeed();
        var keys = keyControllerScript;
        // Without a key record the horn and lift are skipped, but driving goes on.
        if (keys == null) return;
        var sound = SoundSus?.GetComponent<AudioSource>();

        if (Input.GetKeyDown(keys.beepSound) && keyHorn_Bool) sound?.PlayOneShot(horn, 1);

        if (Input.GetKey(keys.uPTruckLift) && storUpTruck && min_Bool)
        {
            liftTruck_Bool = true;
            LiftTruck();
            CheckLiftTruck();
        }
        if (Input.GetKey(keys.downTruckLift) && storUpTruck && max_Bool)
        {
            liftTruck_Bool = false;
            LiftTruck();
            CheckLiftTruck();
        }

        // The lift's sounds follow the keys alone, at a limit too.
        LiftSound(sound, keys.uPTruckLift, loop: true);
        LiftSound(sound, keys.downTruckLift, loop: false);
    }

    private void LiftSound(AudioSource? sound, KeyCode key, bool loop)
    {
        if (sound == null) return;
        if (Input.GetKeyDown(key))
        {
            sound.Clip = suspension;
            sound.Play();
            sound.Loop = loop;
        }
        else if (Input.GetKeyUp(key))
        {
            // Ends the running clip, which loops for the up key.
            sound.Stop();
            sound.PlayOneShot(suspensionStop, 1);
        }
    }

    protected override void OnFixedUpdate() => Drive();

    /// <summary>Moves every wheel's mount point; lowering the mounts lifts the body on its springs.</summary>
    public void LiftTruck()
    {
        float d = speedWheelCol * Time.DeltaTime;
        var delta = new Vector3(0, liftTruck_Bool ? -d : d, 0);
        foreach (var w in WColForward)
        {
            w.Center += delta;
            // Keeps the last front mount's height as the measure for all the wheels.
            maxminWheel = w.Center.Y;
        }
        foreach (var w in WColBack) w.Center += delta;
    }

    /// <summary>Limits the tracked height and opens or closes the two gates.</summary>
    public void CheckLiftTruck()
    {
        maxminWheel = Mathx.Clamp(maxminWheel, minWheelCol, maxWheelCol);
        // Exact comparison works because clamping returns the bound itself: with a minimum of
        // -0.3, a height of -0.31 becomes -0.3 and closes the gate.
        min_Bool = maxminWheel != minWheelCol;
        max_Bool = maxminWheel != maxWheelCol;
    }
}
