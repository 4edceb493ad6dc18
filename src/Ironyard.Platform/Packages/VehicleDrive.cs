using System.Numerics;

namespace Ironyard.Platform;

/// <summary>
/// The vehicle-physics package's drive for the machines that no chassis controller of the game
/// drives (the forklift): throttle, brake and steering from the "Vertical" and "Horizontal" axes, a
/// brake key and on-screen pads, onto the body's wheel colliders. Steered wheels may sit at the
/// back, as on a forklift, where they turn the other way. The engine sound's pitch follows the revs
/// and a beeper sounds while the machine backs up.
/// </summary>
public sealed class VehicleDrive : Behaviour
{
    public RigidBody? Body;
    public WheelCollider[] DrivenWheels = [];
    public WheelCollider[] SteeredWheels = [];
    public WheelCollider[] AllWheels = [];
    /// <summary>A visible wheel for each of <see cref="AllWheels"/>, posed on its collider every frame (may be shorter).</summary>
    public Transform[] WheelModels = [];

    /// <summary>Newton-metres on each driven wheel at full throttle.</summary>
    public float MotorTorque = 1500f;
    /// <summary>Newton-metres on each wheel with the brake key held.</summary>
    public float BrakeTorque = 3000f;
    /// <summary>The share of <see cref="BrakeTorque"/> that pulling against the way it rolls gives.</summary>
    public float ServiceBrake = 0.35f;
    /// <summary>Metres per second; the motor lets go above it.</summary>
    public float TopSpeed = 4.2f;
    public float ReverseTopSpeed = 3f;
    /// <summary>Full lock at a standstill, and at top speed (steering tightens less when fast).</summary>
    public float MaxSteerAngle = 60f, SteerAngleAtTopSpeed = 22f;
    /// <summary>Degrees per second the steering turns toward the wanted angle.</summary>
    public float SteerSpeed = 120f;
    /// <summary>The steered wheels are behind the driven ones: they turn the other way for the same turn.</summary>
    public bool RearSteer;
    /// <summary>
    /// An articulated frame, as wheel loaders steer: the steered wheels turn half the angle, these the
    /// other half the other way, and the rear section's part swings about the hitch by the whole angle.
    /// </summary>
    public WheelCollider[] CounterSteeredWheels = [];
    public Transform? RearSection;
    public KeyCode BrakeKey = KeyCode.Space;

    public AudioSource? EngineSound;
    public float IdlePitch = 0.7f, FullPitch = 1.6f;
    /// <summary>How fast the pitch glides toward the revs' pitch, per second.</summary>
    public float PitchRate = 4f;
    public AudioSource? ReverseBeeper;

    /// <summary>Pad flags, held while the on-screen control is pressed.</summary>
    public bool throttlePad, reversePad, leftPad, rightPad, brakePad;

    public void ThrottlePress() => throttlePad = true;
    public void ThrottleRelease() => throttlePad = false;
    public void ReversePress() => reversePad = true;
    public void ReverseRelease() => reversePad = false;
    public void SteerLeftPress() => leftPad = true;
    public void SteerLeftRelease() => leftPad = false;
    public void SteerRightPress() => rightPad = true;
    public void SteerRightRelease() => rightPad = false;
    public void BrakePress() => brakePad = true;
    public void BrakeRelease() => brakePad = false;

    /// <summary>Forward speed, metres per second (negative backing up).</summary>
    public float Speed { get; private set; }
    /// <summary>The engine's revs, 0 at idle to 1 at full.</summary>
    public float Revs { get; private set; }
    public float Throttle { get; private set; }
    public float Steer { get; private set; }
    public bool Braking { get; private set; }

    private float _steerAngle;

    protected internal override void OnStart()
    {
        Body ??= GetComponent<RigidBody>();
        if (EngineSound != null)
        {
            EngineSound.Loop = true;
            EngineSound.Pitch = IdlePitch;
            if (!EngineSound.IsPlaying) EngineSound.Play();
        }
        if (ReverseBeeper != null) ReverseBeeper.Loop = true;
    }

    protected internal override void OnDisabled()
    {
        foreach (var w in DrivenWheels) w.MotorTorque = 0f;
        ReverseBeeper?.Stop();
    }

    protected internal override void OnFixedUpdate()
    {
        if (Body == null) return;
        Throttle = Mathx.Clamp(Input.GetAxis("Vertical") + (throttlePad ? 1f : 0f) - (reversePad ? 1f : 0f), -1f, 1f);
        Steer = Mathx.Clamp(Input.GetAxis("Horizontal") + (rightPad ? 1f : 0f) - (leftPad ? 1f : 0f), -1f, 1f);
        Speed = Vector3.Dot(Body.Velocity, Transform.Forward);

        // Pulling against the way it rolls brakes first; idle and nearly still holds the machine.
        bool against = Throttle * Speed < -0.1f;
        bool idle = Throttle == 0f && MathF.Abs(Speed) < 0.3f;
        bool hard = brakePad || Input.GetKey(BrakeKey);
        float brake = hard ? BrakeTorque
            : against ? MathF.Abs(Throttle) * ServiceBrake * BrakeTorque
            : idle ? 0.2f * BrakeTorque : 0f;
        Braking = hard || against;
        float limit = Throttle >= 0f ? TopSpeed : ReverseTopSpeed;
        float over = Mathx.Clamp01((MathF.Abs(Speed) - limit * 0.9f) / (limit * 0.1f));
        float motor = against || hard ? 0f : Throttle * MotorTorque * (1f - over);
        foreach (var w in DrivenWheels) w.MotorTorque = motor;
        foreach (var w in AllWheels) w.BrakeTorque = brake;

        float lockAngle = Mathx.Lerp(MaxSteerAngle, SteerAngleAtTopSpeed, MathF.Abs(Speed) / TopSpeed);
        _steerAngle = Mathx.MoveTowards(_steerAngle, Steer * lockAngle, SteerSpeed * Time.FixedDeltaTime);
        bool articulated = CounterSteeredWheels.Length > 0;
        float angle = articulated ? _steerAngle * 0.5f : _steerAngle;
        foreach (var w in SteeredWheels) w.SteerAngle = RearSteer ? -angle : angle;
        foreach (var w in CounterSteeredWheels) w.SteerAngle = -angle;

        Revs = Mathx.Clamp01(MathF.Max(MathF.Abs(Throttle) * 0.6f, MathF.Abs(Speed) / TopSpeed));
    }

    protected internal override void OnUpdate()
    {
        if (RearSection != null) RearSection.LocalRotation = Mathx.Euler(0, -_steerAngle, 0);
        int n = Math.Min(WheelModels.Length, AllWheels.Length);
        for (int i = 0; i < n; i++)
        {
            if (WheelModels[i] == null) continue;
            AllWheels[i].GetWorldPose(out var position, out var rotation);
            WheelModels[i].SetPositionAndRotation(position, rotation);
        }
        if (EngineSound != null)
            EngineSound.Pitch = Mathx.Lerp(EngineSound.Pitch, Mathx.Lerp(IdlePitch, FullPitch, Revs), Time.DeltaTime * PitchRate);
        if (ReverseBeeper == null) return;
        bool backing = Speed < -0.1f || (Throttle < 0f && Speed < 0.3f);
        if (backing && !ReverseBeeper.IsPlaying) ReverseBeeper.Play();
        else if (!backing && ReverseBeeper.IsPlaying) ReverseBeeper.Stop();
    }
}
