using Ironyard.Platform;

namespace Ironyard.Game.Vehicles.Chassis;

/// <summary>
/// The design the truck, crane carrier and tow truck share: throttle and steering axes become rear
/// motor and brake torque and front steer; visible wheels follow their colliders; the engine
/// note glides with the throttle. Front wheels steer; rear wheels drive and brake.
/// </summary>
public abstract class ChassisController : Behaviour
{
    public RigidBody? rg;
    public WheelCollider[] WColForward = Array.Empty<WheelCollider>();
    public WheelCollider[] WColBack = Array.Empty<WheelCollider>();
    public Transform[] wheelsF = Array.Empty<Transform>();
    public Transform[] wheelsB = Array.Empty<Transform>();
    public float wheelOffset = 0.1f;
    public float wheelRadius = 0.13f;
    public float maxSteer = 30;
    public float maxAccel = 25;
    public float maxBrake = 50;
    public float braking_on_the_go = 980;
    public Transform? COM;
    public WheelData[] wheels = Array.Empty<WheelData>();
    public float startPitch = 1;
    public float minPitch;
    public float maxPitch;
    public AudioSource? audioSourceCar;
    /// <summary>Throttle of the last physics step.</summary>
    public float starSCar;

    public const float SpeedShownMax = 29;

    /// <summary>The hand-brake key of this vehicle.</summary>
    protected abstract KeyCode HandBrakeKey { get; }

    /// <summary>Whether this vehicle feeds the dashboard needle.</summary>
    protected virtual bool ShowsSpeed => true;

    public WheelData SetupWheels(Transform wheel, WheelCollider col) => WheelPose.Setup(wheel, col);

    protected override void OnCreate()
    {
        if (audioSourceCar != null) audioSourceCar.Pitch = startPitch;
        if (rg != null && COM != null) rg.CenterOfMass = COM.LocalPosition;
        wheels = new WheelData[WColForward.Length + WColBack.Length];
        for (int i = 0; i < WColForward.Length; i++) wheels[i] = SetupWheels(wheelsF[i], WColForward[i]);
        for (int j = 0; j < WColBack.Length; j++) wheels[WColForward.Length + j] = SetupWheels(wheelsB[j], WColBack[j]);
    }

    /// <summary>One driving step.</summary>
    public void CarMove(float accel, float steer)
    {
        foreach (var w in WColForward) w.SteerAngle = maxSteer * steer;
        foreach (var w in WColBack)
        {
            if (accel != 0)
            {
                w.BrakeTorque = 0;
                w.MotorTorque = maxAccel * accel;
            }
            else
            {
                w.BrakeTorque = braking_on_the_go; // the motor keeps its last torque
            }
        }
        if (Input.GetKey(HandBrakeKey))
        {
            foreach (var w in WColBack) w.BrakeTorque = maxBrake;
        }
        else if (Input.GetKeyUp(HandBrakeKey))
        {
            foreach (var w in WColBack)
            {
                w.BrakeTorque = 0;
                w.MotorTorque = maxAccel * accel;
            }
        }
        starSCar = accel;
    }

    /// <summary>Rear wheels as with no throttle: no motor, the coasting brake (an engine that stops).</summary>
    public void ReleaseThrottle()
    {
        foreach (var w in WColBack)
        {
            w.MotorTorque = 0;
            w.BrakeTorque = braking_on_the_go;
        }
        starSCar = 0;
    }

    /// <summary>Places and spins the visible wheels, then feeds the needle.</summary>
    public void UpdateWheels()
    {
        if (rg == null) return;
        var up = rg.Transform.Up;
        float step = Time.FixedDeltaTime;
        foreach (var w in wheels) WheelPose.Step(w, up, wheelRadius, wheelOffset, step);
        ShowSpeed();
    }

    /// <summary>One step of the engine-note glide toward idle or full pitch.</summary>
    public void SoundCar()
    {
        if (audioSourceCar == null) return;
        bool throttle = starSCar != 0;
        audioSourceCar.Pitch = PitchGlide.Next(audioSourceCar.Pitch, throttle ? maxPitch : minPitch, throttle ? 0.8f : 1.5f, Time.DeltaTime);
    }

    protected void ShowSpeed()
    {
        if (ShowsSpeed && rg != null) UISpeedTractor.ShowSpeed(Engine, rg.Velocity.Length(), 0, SpeedShownMax);
    }

    /// <summary>The physics step: read the axes, drive, place the wheels.</summary>
    protected void Drive()
    {
        CarMove(Input.GetAxis("Vertical"), Input.GetAxis("Horizontal"));
        UpdateWheels();
    }
}
