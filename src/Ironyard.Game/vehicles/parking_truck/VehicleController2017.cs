/*
 * Turns throttle, steering and hand brake inputs into wheel torque, steering angle, brakes, lamps
 * and revs. Each frame OnUpdate drives the wheel colliders, then measures the body's speed and
 * direction, and lastly poses the visible wheels from the colliders. A routine started in OnCreate
 * shifts gears alongside, sharing currentSpeed, reversing and currentGear with the frame code.
 * VehicleAudio2017 reads Revs for its pitch, while this class switches its beeper and dips its
 * engine volume during shifts.
 */
using System.Collections;
using System.Numerics;
using Ironyard.Platform;

namespace Ironyard.Game.Vehicles.ParkingTruck;

/// <summary>
/// The parking truck's drive: rear-wheel torque through an automatic gearbox, front steering that
/// narrows with speed, brakes with their lamps, reversing lamps, and revs for the engine note.
/// Wheel colliders 0 and 1 are the front (steered), 2 and 3 the rear (driven).
/// </summary>
public sealed class VehicleController2017 : Behaviour
{
    public const float MilesPerHour = 2.236936f;
    /// <summary>Below this speed (mph) the front wheels steer their full angle.</summary>
    public const float FullSteerSpeed = 10f;
    private const float CoastBand = 0.07f;

    public bool canControll;
    public WheelCollider[] Wheel_Colliders = Array.Empty<WheelCollider>();
    public Transform[] Wheel_Transforms = Array.Empty<Transform>();
    public Transform? steeringWheel;
    public float currentSpeed;
    public float enginePower = 1400;
    public float brakePower = 1400;
    /// <summary>
    /// Multiplier of enginePower for each gear, indexed by currentGear.
    /// </summary>
    public float[] gearsPower = Array.Empty<float>();
    public float maxSteer = 43;
    public float maxSpeed = 74;
    public float throttleInput, steerInput;
    public bool handBrake;
    public Vector3 velocity, localVel;
    public bool reversing;
    public RigidBody? rigid;
    public int numberOfGears = 10;
    public int currentGear;
    public float GearFactor;
    public float Revs;
    public float GearShiftDelay = 0.3f;
    public VehicleAudio2017? audioTruck;
    public Light[] brakeLights = Array.Empty<Light>();
    public Light[] reverseLights = Array.Empty<Light>();
    public bool isMobile;
    /// <summary>
    /// The speed in mph at which SpeedShare reaches 1, not the speed of the next shift: 300 over 10
    /// gears gives each gear a band of 30 mph.
    /// </summary>
    public float nextGearSpeed = 300;

    public void Move(float motor, float steer, bool hand)
    {
        throttleInput = motor;
        steerInput = steer;
        handBrake = hand;
    }

    protected override void OnCreate()
    {
        StartRoutine(GearRoutine());
        rigid = GetComponent<RigidBody>();
        var wheelBody = Wheel_Colliders.Length > 0 ? Wheel_Colliders[0].AttachedRigidBody : null;
        if (wheelBody != null) wheelBody.CenterOfMass = Vector3.Zero;
        if (rigid != null) rigid.CenterOfMass = Vector3.Zero;
        audioTruck = GetComponent<VehicleAudio2017>();
    }

    protected override void OnUpdate()
    {
        // Runs before the speed is measured, so torque, steering limit and brakes work from the
        // previous frame's currentSpeed and reversing.
        Drive();
        Beeper();
        if (rigid != null)
        {
            velocity = rigid.Velocity;
            currentSpeed = velocity.Length() * MilesPerHour;
            localVel = Transform.InverseTransformDirection(velocity);
            // Taken from the body's motion along its own forward axis, not from the driver's
            // choice, so rolling backward counts as reversing too.
            reversing = localVel.Z < 0;
        }
        for (int i = 0; i < Wheel_Transforms.Length && i < Wheel_Colliders.Length; i++)
        {
            Wheel_Colliders[i].GetWorldPose(out var position, out var rotation);
            Wheel_Transforms[i].SetPositionAndRotation(position, rotation);
        }
        if (steeringWheel != null && Wheel_Colliders.Length > 0)
            steeringWheel.Rotation = Transform.Rotation * Mathx.Euler(34f, 0f, -6f * Wheel_Colliders[0].SteerAngle);
    }

    private void Beeper()
    {
        var beeper = audioTruck?.vehicleBackingUp;
        if (beeper == null) return;
        bool backing = reversing && throttleInput < 0;
        if (backing && !beeper.IsPlaying) beeper.Play();
        else if (!backing && beeper.IsPlaying) beeper.Stop();
    }

    private void Drive()
    {
        // Comes before the control check, so the revs keep following the speed while canControll
        // is false.
        UpdateRevs(Time.DeltaTime);
        if (!canControll || Wheel_Colliders.Length < 4) return;
        // Above maxSpeed only the drag rises; the motor torque is not cut.
        if (rigid != null) rigid.Drag = currentSpeed < maxSpeed ? 0.1f : 0.3f;

        float power = currentGear < gearsPower.Length ? gearsPower[currentGear] : 0f;
        // Backward torque is capped at half: with enginePower 1400 the range is -700 to 1400,
        // whatever the gear's multiplier.
        float torque = Mathx.Clamp(enginePower * throttleInput * power, -0.5f * enginePower, enginePower);
        Wheel_Colliders[2].MotorTorque = torque;
        Wheel_Colliders[3].MotorTorque = torque;

        float limit = SteerLimit(maxSteer, currentSpeed);
        // At 20 mph a maxSteer of 43 gives a limit of 21.5, so full input is cut to 21.5 while an
        // input of 0.3 still gives its 12.9.
        float steer = Mathx.Clamp(steerInput * maxSteer, -limit, limit);
        Wheel_Colliders[0].SteerAngle = steer;
        Wheel_Colliders[1].SteerAngle = steer;

        Brakes();
        SetLights(reverseLights, false);
        if (reversing && throttleInput < 0)
        {
            SetLights(brakeLights, false);
            SetLights(reverseLights, true);
        }
    }

    /// <summary>
    /// The front wheels' steering limit: the full angle up to 10 mph, above it narrowing in inverse
    /// proportion to speed. Only above 10 mph is the speed divided by, so a truck at rest steers fully.
    /// </summary>
    public static float SteerLimit(float maxSteer, float speedMph) =>
        speedMph > FullSteerSpeed ? maxSteer / (speedMph / FullSteerSpeed) : maxSteer;

    private void Brakes()
    {
        var w = Wheel_Colliders;
        if (handBrake)
        {
            w[2].BrakeTorque = w[3].BrakeTorque = brakePower;
            SetLights(brakeLights, true);
        }
        else if (throttleInput >= -CoastBand && throttleInput <= CoastBand)
        {
            // With the throttle inside the coast band all four wheels drag lightly, 280 each for a
            // brakePower of 1400, and the brake lamps stay dark.
            for (int i = 0; i < 4; i++) w[i].BrakeTorque = brakePower / 5f;
            SetLights(brakeLights, false);
        }
        else if ((throttleInput < 0 && !reversing) || (throttleInput > 0 && reversing))
        {
            // Throttle against the direction of travel brakes, the front wheels twice as hard as
            // the rear: -0.5 at a brakePower of 1400 gives 700 in front and 350 behind.
            w[0].BrakeTorque = w[1].BrakeTorque = MathF.Abs(throttleInput) * brakePower;
            w[2].BrakeTorque = w[3].BrakeTorque = MathF.Abs(throttleInput * 0.5f) * brakePower;
            SetLights(brakeLights, true);
        }
        else
        {
            // Clears what an earlier branch set; otherwise the truck would pull against its own
            // brakes.
            for (int i = 0; i < 4; i++) w[i].BrakeTorque = 0f;
            SetLights(brakeLights, false);
        }
    }

    private static void SetLights(Light[] lamps, bool on)
    {
        foreach (var lamp in lamps)
            if (lamp != null) lamp.Intensity = on ? 1f : 0f;
    }

    // ---- gearbox ----

    /// <summary>Where the speed sits in gear g's band (g/n to (g+1)/n of the whole span), 0 to 1.</summary>
    public static float BandPosition(float speedShare, int gear, int gears)
    {
        if (gears <= 0) return 0f;
        float low = gear / (float)gears, high = (gear + 1) / (float)gears;
        if (high <= low) return 0f;
        // Gear 2 of 10 covers 0.2 to 0.3, so a share of 0.25 gives 0.5.
        return Mathx.Clamp01((speedShare - low) / (1f / gears));
    }

    /// <summary>Revs from the position in the band: a low gear idles low, every gear tops out at 1.</summary>
    public static float RevsFor(float gearFactor, int gear, int gears)
    {
        float g = gears > 0 ? gear / (float)gears : 0f;
        // Gear 5 of 10 starts its band at 0.75 revs; a factor of 0.4 there gives 0.6 * 0.75 + 0.4
        // = 0.85.
        return (1f - gearFactor) * (1f - (1f - g) * (1f - g)) + gearFactor;
    }

    private float SpeedShare => nextGearSpeed > 0f ? MathF.Abs(currentSpeed / nextGearSpeed) : 0f;

    private void UpdateRevs(float dt)
    {
        float target = BandPosition(SpeedShare, currentGear, numberOfGears);
        // Closes a tenth of the gap in a 0.02 s frame; the cap at 1 keeps a frame longer than 0.2
        // s from overshooting.
        GearFactor += (target - GearFactor) * MathF.Min(1f, MathF.Max(0f, 5f * dt));
        Revs = RevsFor(GearFactor, currentGear, numberOfGears);
    }

    private IEnumerator GearRoutine()
    {
        var wait = new WaitForSeconds(0.01f);
        while (true)
        {
            // Waiting at the top makes every pass yield, even the one that continues below;
            // without it, reversing would spin this loop forever.
            yield return wait;
            if (reversing)
            {
                currentGear = 0;
                continue;
            }
            float s = SpeedShare;
            float up = (currentGear + 1) / (float)numberOfGears;
            float down = currentGear / (float)numberOfGears;
            // Gear 0 has nothing below it. A share under this gear's band cannot also be over it,
            // so a pass shifts at most once.
            if (currentGear >= 1 && s < down)
            {
                SetEngineVolume(0.7f);
                yield return null;
                SetEngineVolume(1f);
                currentGear--;
            }
            if (s > up && currentGear < numberOfGears - 1)
            {
                SetEngineVolume(0.3f);
                // The gear changes only after this delay, so Drive keeps using the old gear's
                // power meanwhile.
                yield return new WaitForSeconds(GearShiftDelay);
                SetEngineVolume(1f);
                currentGear++;
            }
        }
    }

    private void SetEngineVolume(float volume)
    {
        var source = audioTruck?.audioSource;
        if (source != null) source.Volume = volume;
    }
}
