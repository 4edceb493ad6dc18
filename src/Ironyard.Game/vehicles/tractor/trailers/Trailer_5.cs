using System.Numerics;
using Ironyard.Game.Vehicles.Forklift;
using Ironyard.Game.Vehicles.Chassis;
using Ironyard.Platform;

namespace Ironyard.Game.Vehicles.Tractor.Trailers;

/// <summary>
/// The multi-arm trailer: a crane on a trailer's running gear. Each motion answers its selector key
/// held with one of the two shared direction keys (A: up, out, toward the forward end; B: the other
/// way). A motion steps in the direction of the previous frame and then stores the one now held, so a
/// reversal moves one frame the old way first.
/// </summary>
public sealed class Trailer_5 : Behaviour
{
    public Transform? pisA0, pisB0, pisA1, pisB1, pisA2, pisB2, pisA3, pisB3;

    public Transform? Arrow_Rotate;
    public float minValue, maxValue;
    /// <summary>Degrees per second of arms 0, 1, 2, 4 and the pair 5.</summary>
    public float Arrow_RotateSpeed;
    public Vector3 myRotation;
    public KeyCode Arrow_Rotate_keyA, Arrow_Rotate_keyA_B, Arrow_Rotate_keyB;
    public bool arronRot = true;

    public Transform? Arrow_Rotate_1;
    public float minValue_1, maxValue_1;
    public Vector3 myRotation_1;
    public KeyCode Arrow_Rotate_keyA_B_1;
    public bool arronRot_1 = true;

    public Transform? Arrow_Rotate_2;
    public float minValue_2, maxValue_2;
    public Vector3 myRotation_2;
    public KeyCode Arrow_Rotate_keyA_B_2;
    public bool arronRot_2 = true;

    public Transform? target;
    public float speed;
    public KeyCode KeyAB_3;
    public Vector3 forwardPos, rearPos;
    public bool arron_3_key = true;

    public Transform? Arrow_Rotate_4;
    public float minValue_4, maxValue_4;
    public Vector3 myRotation_4;
    public KeyCode Arrow_Rotate_keyA_B_4;
    public bool arronRot_4 = true;

    public Transform? Arrow_Rotate_5L, Arrow_Rotate_5R;
    public float minValue_5L, maxValue_5L, minValue_5R, maxValue_5R;
    public Vector3 myRotation_5L, myRotation_5R;
    public KeyCode Arrow_Rotate_keyA_B_5;
    public bool arronRot_5 = true;

    public Transform? targetRot;
    public float SpeedRot;
    public KeyCode key_AB_6;

    public Transform? targetL;
    /// <summary>Units per second of all four paw slides.</summary>
    public float speed_Laopa;
    public KeyCode KeyAB_L;
    public Vector3 forwardPosL, rearPosL;
    public bool arron_keyL = true;

    public Transform? targetR;
    public KeyCode KeyAB_R;
    public Vector3 forwardPosR, rearPosR;
    public bool arron_keyR = true;

    public Transform? targetL_up;
    public KeyCode KeyAB_L_up;
    public Vector3 forwardPosL_up, rearPosL_up;
    public bool arron_keyL_up = true;

    public Transform? targetR_up;
    public KeyCode KeyAB_R_up;
    public Vector3 forwardPosR_up, rearPosR_up;
    public bool arron_keyR_up = true;

    public RigidBody? rbT;
    public Transform? centerOffMass;
    public Transform[] wheelTransform = Array.Empty<Transform>();
    public WheelCollider[] wheelCollider = Array.Empty<WheelCollider>();
    public float BraceT;
    public float[] rotationValues = Array.Empty<float>();

    protected override void OnCreate()
    {
        TrailerRunningGear.SetCenterOfMass(GetComponent<RigidBody>(), centerOffMass, Transform);
        rotationValues = new float[wheelCollider.Length];
    }

    protected override void OnUpdate()
    {
        int d;
        if ((d = Chord(Arrow_Rotate_keyA_B)) != 0) { Arrow_Rot(); arronRot = d > 0; }
        if ((d = Chord(Arrow_Rotate_keyA_B_1)) != 0) { Arrow_Rot_1(); arronRot_1 = d > 0; }
        if ((d = Chord(Arrow_Rotate_keyA_B_2)) != 0) { Arrow_Rot_2(); arronRot_2 = d > 0; }
        if ((d = Chord(KeyAB_3)) != 0) { Arron_3(); arron_3_key = d > 0; }
        if ((d = Chord(Arrow_Rotate_keyA_B_4)) != 0) { Arrow_Rot_4(); arronRot_4 = d > 0; }
        if ((d = Chord(Arrow_Rotate_keyA_B_5)) != 0) { Arrow_Rot_5(); arronRot_5 = d > 0; }
        if ((d = Chord(key_AB_6)) != 0) Swing(d);
        if ((d = Chord(KeyAB_L)) != 0) { LapaL(); arron_keyL = d > 0; }
        if ((d = Chord(KeyAB_R)) != 0) { LapaR(); arron_keyR = d > 0; }
        if ((d = Chord(KeyAB_L_up)) != 0) { LapaL_Up_Down(); arron_keyL_up = d > 0; }
        if ((d = Chord(KeyAB_R_up)) != 0) { LapaR_Up_Down(); arron_keyR_up = d > 0; }
        TrailerRunningGear.WheelPoses(Engine, Transform, wheelTransform, wheelCollider, rotationValues,
            TrailerRunningGear.TractorTrailerSpin, Time.DeltaTime);
    }

    protected override void OnLateUpdate()
    {
        if (pisA0 != null && pisB0 != null) CylinderPair.Aim(pisA0, pisB0);
        if (pisA1 != null && pisB1 != null) CylinderPair.Aim(pisA1, pisB1);
        if (pisA2 != null && pisB2 != null) CylinderPair.Aim(pisA2, pisB2);
        if (pisA3 != null && pisB3 != null) CylinderPair.Aim(pisA3, pisB3);
    }

    protected override void OnFixedUpdate()
    {
        TrailerRunningGear.Creep(wheelCollider, 0.2f);
        TrailerRunningGear.BrakeDrag(Input, rbT, BraceT, wheelCollider.Length);
    }

    /// <summary>The selector held with key A: 1; else with key B: -1; else 0. The step runs before the direction is stored.</summary>
    private int Chord(KeyCode selector) =>
        !Input.GetKey(selector) ? 0 : Input.GetKey(Arrow_Rotate_keyA) ? 1 : Input.GetKey(Arrow_Rotate_keyB) ? -1 : 0;

    /// <summary>The swing has no stored direction and no limits: key A turns it about its up axis, key B about its down axis.</summary>
    private void Swing(int direction)
    {
        if (targetRot != null) targetRot.LocalRotation *= Mathx.AngleAxis(SpeedRot * Time.DeltaTime, direction * Vector3.UnitY);
    }

    private float ArmStep => Arrow_RotateSpeed * Time.DeltaTime;

    public void Arrow_Rot() => Arm(Arrow_Rotate, ref myRotation, 1, arronRot, minValue, maxValue);
    public void Arrow_Rot_1() => Arm(Arrow_Rotate_1, ref myRotation_1, 0, arronRot_1, minValue_1, maxValue_1);
    public void Arrow_Rot_2() => Arm(Arrow_Rotate_2, ref myRotation_2, 0, arronRot_2, minValue_2, maxValue_2);
    public void Arrow_Rot_4() => Arm(Arrow_Rotate_4, ref myRotation_4, 0, arronRot_4, minValue_4, maxValue_4);

    /// <summary>The mirrored pair: the left part's angle rises as the right one's falls, each within its own limits.</summary>
    public void Arrow_Rot_5()
    {
        Arm(Arrow_Rotate_5L, ref myRotation_5L, 0, arronRot_5, minValue_5L, maxValue_5L);
        Arm(Arrow_Rotate_5R, ref myRotation_5R, 0, !arronRot_5, minValue_5R, maxValue_5R);
    }

    public void Arron_3() => LinearStep.Toward(target, arron_3_key ? forwardPos : rearPos, speed, Time.DeltaTime);
    public void LapaL() => LinearStep.Toward(targetL, arron_keyL ? forwardPosL : rearPosL, speed_Laopa, Time.DeltaTime);
    public void LapaR() => LinearStep.Toward(targetR, arron_keyR ? forwardPosR : rearPosR, speed_Laopa, Time.DeltaTime);
    public void LapaL_Up_Down() => LinearStep.Toward(targetL_up, arron_keyL_up ? forwardPosL_up : rearPosL_up, speed_Laopa, Time.DeltaTime);
    public void LapaR_Up_Down() => LinearStep.Toward(targetR_up, arron_keyR_up ? forwardPosR_up : rearPosR_up, speed_Laopa, Time.DeltaTime);

    /// <summary>A clamped step of the stored angles; the part's whole local rotation is then set from them.</summary>
    private void Arm(Transform? part, ref Vector3 angles, int axis, bool up, float min, float max)
    {
        angles = StoredAngle.ClampedStep(angles, axis, up, ArmStep, min, max);
        if (part != null) part.LocalEulerAngles = angles;
    }
}
