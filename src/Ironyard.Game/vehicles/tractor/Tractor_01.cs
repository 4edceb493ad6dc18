using System.Numerics;
using Ironyard.Game.Vehicles.Chassis;
using Ironyard.Platform;

namespace Ironyard.Game.Vehicles.Tractor;

/// <summary>
/// The farm tractor: its chassis controller, its dashboard and the host of its implements. This file
/// holds the drive side and the order of the tractor's work each frame, step and after the frame;
/// the engine, the implements and the loader live in the other parts of the class.
/// </summary>
public sealed partial class Tractor_01 : Behaviour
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
    public Transform? COM;
    public float BraceTra;
    public float BraceTraUp;
    public WheelData[] wheels = Array.Empty<WheelData>();
    public WheelData[] wheelsBack = Array.Empty<WheelData>();
    public float startPitch = 1;
    public float minPitch;
    public float maxPitch;
    public AudioSource? audioSourceCar;
    public AudioClip? start_DV;
    public AudioClip? stop_DV;
    /// <summary>Throttle of the last physics step.</summary>
    public float starSCar;
    public KeyCode startTractor;
    public KeyCode Power_increase;
    public bool Power_increaseBool = true;
    /// <summary>The player's engine switch: true while switched off.</summary>
    public bool startT = true;
    public bool IE_TractorStart = true;
    public bool IE_TractorStop;
    /// <summary>True while the next start/stop starts the engine.</summary>
    public bool STT = true;
    public Transform? wheelFL_Suspension, wheelFR_Suspension;
    public Transform? wheelLook_FL, wheelLook_FR;
    public Transform? susLook_FL, susLook_FR;
    public Transform? suspensionFL, suspensionFR;
    public Vector3 wheelTran;
    public Quaternion lastPos = Quaternion.Identity;
    public float trunSpeed = 20;
    public Transform? pisA_Suspension, pisB_Suspension;
    public Image? startDV;
    public Transform? Strelca_A, Strelca_B;
    public float smooth_S_3 = 0.3f;
    public float angle_S_3;
    public float angle_S_4;
    public Quaternion strelca_A_rot = Quaternion.Identity;
    public Quaternion strelca_B_rot = Quaternion.Identity;
    public Image? Brake_Tractor;
    public Image? Power_increase_IM;
    /// <summary>The backhoe's ladle, held rigid while the tractor moves.</summary>
    public SceneObject? Lable;

    /// <summary>The hand brake is fixed on left Shift.</summary>
    public const KeyCode HandBrakeKey = KeyCode.LeftShift;

    public WheelData SetupWheels(Transform wheel, WheelCollider col) => WheelPose.Setup(wheel, col);
    public WheelData SetupWheelsBack(Transform wheelBack, WheelCollider colBack) => WheelPose.Setup(wheelBack, colBack);

    protected override void OnCreate()
    {
        if (audioSourceCar != null) audioSourceCar.Pitch = startPitch;
        maxSteer = 0;
        maxAccel = 0;
        if (rg != null && COM != null) rg.CenterOfMass = COM.LocalPosition;
        wheels = new WheelData[WColForward.Length];
        for (int i = 0; i < WColForward.Length; i++) wheels[i] = SetupWheels(wheelsF[i], WColForward[i]);
        wheelsBack = new WheelData[WColBack.Length];
        for (int j = 0; j < WColBack.Length; j++) wheelsBack[j] = SetupWheelsBack(wheelsB[j], WColBack[j]);
        // Upright from the start, also on a tractor that waits switched off for the player.
        foreach (var w in wheels.Concat(wheelsBack)) WheelPose.Spin(w, 0);

        if (my_object != null) tRotation = my_object.LocalRotation;
        if (my_object2 != null) tRotation2 = my_object2.LocalRotation;
        if (Strelca_A != null) strelca_A_rot = Strelca_A.LocalRotation;
        if (Strelca_B != null) strelca_B_rot = Strelca_B.LocalRotation;
        if (my_object_For != null) tRotation_For = my_object_For.LocalRotation;
        if (arm != null) armRot = arm.LocalEulerAngles;
        if (plate != null) plateRot = plate.LocalEulerAngles;
        if (Arrow_Rotate != null) myRotation = Arrow_Rotate.LocalEulerAngles;
    }

    protected override void OnUpdate()
    {
        if (Input.GetKeyDown(startTractor)) EngineKey();
        if (Input.GetKeyDown(key_Lift) && !startT)
        {
            LiftBackControl();
            LiftForwordControl();
        }
        if (Input.GetKeyDown(Power_increase) && !startT) Pow_increase();
        LoaderKeys();
        FocusKey();
        TiltKeys();
        SoundCar();
        float speed = rg?.Velocity.Length() ?? 0f;
        SpeedTractor.ShowSpeed(Engine, speed, 0, 29);
        SpeedTractorB.ShowSpeedB(Engine, speed, 0, 18);
        _attachHeldLastFrame = Input.GetKey(KeyAttachCapture);
    }

    /// <summary>Switched off (the other tractor taken over), the drive lets go of its wheels: no step will reset them.</summary>
    protected override void OnDisabled()
    {
        foreach (var w in WColForward) w.SteerAngle = 0;
        foreach (var w in WColBack) w.MotorTorque = 0;
        starSCar = 0;
    }

    /// <summary>The engine key, also for its on-screen switch: the player's switch turns, then the engine starts or stops.</summary>
    public void EngineKey()
    {
        startT = !startT;
        StartStop_Tractor();
    }

    protected override void OnFixedUpdate()
    {
        CarMove(Input.GetAxis("Vertical"), Input.GetAxis("Horizontal"));
        UpdateWheels();
        AttachKey();
        LadleHold.Apply(rg, Lable);
    }

    protected override void OnLateUpdate()
    {
        if (suspensionFL != null && wheelFL_Suspension != null) suspensionFL.Position = wheelFL_Suspension.Position;
        if (suspensionFR != null && wheelFR_Suspension != null) suspensionFR.Position = wheelFR_Suspension.Position;
        SteerPart(wheelLook_FL, susLook_FL);
        SteerPart(wheelLook_FR, susLook_FR);
        if (pisA_Suspension != null && pisB_Suspension != null) CylinderPair.Aim(pisA_Suspension, pisB_Suspension);
        if (lpisA_LiftBack != null && lpisB_LiftBack != null) CylinderPair.Aim(lpisA_LiftBack, lpisB_LiftBack);
        EaseRearLift();
        float needle = Mathx.Clamp01(smooth_S_3 * 10f * Time.DeltaTime);
        if (Strelca_A != null) Strelca_A.LocalRotation = Mathx.Nlerp(Strelca_A.LocalRotation, strelca_A_rot, needle);
        if (Strelca_B != null) Strelca_B.LocalRotation = Mathx.Nlerp(Strelca_B.LocalRotation, strelca_B_rot, needle);
        EaseFrontLift();
        if (LipisA != null && LipisB != null) CylinderPair.Aim(LipisA, LipisB);
        if (LoaderpisA != null && LoaderpisB != null) CylinderPair.Aim(LoaderpisA, LoaderpisB);
        if (LoaderpisA_1 != null && LoaderpisB_1 != null) CylinderPair.Aim(LoaderpisA_1, LoaderpisB_1);
        PoseLoader();
    }

    /// <summary>One driving step: front steer, rear motor, and the hand brake on left Shift. No coasting brake: the tractor rolls free.</summary>
    public void CarMove(float accel, float steer)
    {
        foreach (var w in WColForward) w.SteerAngle = maxSteer * steer;
        foreach (var w in WColBack)
        {
            w.BrakeTorque = 0;
            w.MotorTorque = maxAccel * accel;
        }
        if (Input.GetKey(HandBrakeKey))
        {
            foreach (var w in WColBack)
            {
                w.BrakeTorque = maxBrake;
                if (rg != null) rg.Drag = BraceTra;
                Brake_Tractor?.SceneObject.SetActive(true);
            }
        }
        else if (Input.GetKeyUp(HandBrakeKey))
        {
            foreach (var w in WColBack)
            {
                w.BrakeTorque = 0;
                w.MotorTorque = maxAccel * accel;
                if (rg != null) rg.Drag = BraceTraUp;
                Brake_Tractor?.SceneObject.SetActive(false);
            }
        }
        starSCar = accel;
    }

    /// <summary>Front wheels follow their colliders on the ground and spin; rear wheel models only spin where the scene put them.</summary>
    public void UpdateWheels()
    {
        if (rg == null) return;
        var up = rg.Transform.Up;
        float t = Time.FixedDeltaTime;
        foreach (var w in wheels) WheelPose.Step(w, up, wheelRadius, wheelOffset, t);
        foreach (var w in wheelsBack) WheelPose.Spin(w, t);
    }

    /// <summary>The engine note glides up under throttle and back to idle without it.</summary>
    public void SoundCar()
    {
        if (audioSourceCar == null) return;
        bool throttle = starSCar != 0;
        audioSourceCar.Pitch = PitchGlide.Next(audioSourceCar.Pitch, throttle ? maxPitch : minPitch, throttle ? 0.8f : 1.5f, Time.DeltaTime);
    }

    /// <summary>A front steering part turns about the vertical to point horizontally from its aiming point toward itself.</summary>
    private void SteerPart(Transform? look, Transform? part)
    {
        if (look == null || part == null) return;
        var w = look.Position - part.Position;
        w.Y = 0;
        wheelTran = w;
        if (w.LengthSquared() < 1e-12f) return;
        lastPos = Mathx.LookRotation(-w, Vector3.UnitY);
        part.Rotation = Mathx.Slerp(part.Rotation, lastPos, Time.DeltaTime * trunSpeed);
    }
}
