using System.Numerics;
using Ironyard.Game.Vehicles.Chassis;
using Ironyard.Platform;

namespace Ironyard.Game.Vehicles.Tractor.Trailers;

/// <summary>
/// The tipping trailer: its body tips about one axis between two limits (keys, or the raise and
/// lower hold buttons), its lid swings open and shut by a fixed angle (a key, or two buttons),
/// and one cylinder pair follows the body. The running gear is every tractor trailer's.
/// </summary>
public sealed class Trailer : Behaviour
{
    public enum RotAxis { XAxis = 0, YAxis = 1, ZAxis = 2 }

    public RigidBody? rbT;
    public Transform? centerOffMass;
    public Transform[] wheelTransform = Array.Empty<Transform>();
    public WheelCollider[] wheelCollider = Array.Empty<WheelCollider>();

    public Transform? Arrow_Rotate;
    public float minValue, maxValue;
    public float Arrow_RotateSpeed;
    public Vector3 myRotation;
    public KeyCode Arrow_Rotate_keyA, Arrow_Rotate_keyA_B, Arrow_Rotate_keyB;
    public RotAxis myRotAxis;
    /// <summary>The tipping direction of the next step: true raises the angle.</summary>
    public bool arronRot = true;
    public Transform? pisA, pisB;

    public KeyCode key;
    public float angelFB;
    public float smooth = 0.3f;
    public Quaternion tRotation = Quaternion.Identity;
    /// <summary>True while the lid counts as open: the next lid key closes it.</summary>
    public bool a = true;
    public Transform? my_object;

    public float BraceT;
    public float[] rotationValues = Array.Empty<float>();
    public bool kaldir;
    public bool indir;
    /// <summary>Set once a lid button is used; from then on the lid eases twice a frame.</summary>
    public bool kapak;

    protected override void OnCreate()
    {
        TrailerRunningGear.SetCenterOfMass(GetComponent<RigidBody>(), centerOffMass, Transform);
        rotationValues = new float[wheelCollider.Length];
        if (Arrow_Rotate != null) myRotation = Arrow_Rotate.LocalEulerAngles;
        if (my_object != null) tRotation = my_object.LocalRotation;
    }

    protected override void OnUpdate()
    {
        if (kaldir) { Arrow_Rot(); arronRot = true; }
        if (indir) { Arrow_Rot(); arronRot = false; }
        WheelTrailer();

        var chord = KeyController.ChordOf(Input, Arrow_Rotate_keyA, Arrow_Rotate_keyB, Arrow_Rotate_keyA_B);
        if (chord != Chord.None) { Arrow_Rot(); arronRot = chord == Chord.A; }

        if (Input.GetKeyDown(key))
        {
            tRotation *= Lid(a ? angelFB : -angelFB);
            a = !a;
        }

        if (kapak) EaseLid();
        EaseLid();
    }

    protected override void OnLateUpdate()
    {
        if (pisA != null && pisB != null) CylinderPair.Aim(pisA, pisB);
    }

    protected override void OnFixedUpdate()
    {
        TrailerRunningGear.Creep(wheelCollider, 0.2f);
        TrailerRunningGear.BrakeDrag(Input, rbT, BraceT, wheelCollider.Length);
    }

    /// <summary>One frame's tipping step in the stored direction, clamped into the limits.</summary>
    public void Arrow_Rot()
    {
        myRotation = StoredAngle.ClampedStep(myRotation, (int)myRotAxis, arronRot, Arrow_RotateSpeed * Time.DeltaTime, minValue, maxValue);
        if (Arrow_Rotate != null) Arrow_Rotate.LocalEulerAngles = myRotation;
    }

    public void kaldibruton() => kaldir = true;
    public void kaldirdurbuton() => kaldir = false;
    public void indirbuton() => indir = true;
    public void indirdurbuton() => indir = false;

    /// <summary>Opens the lid by one swing more, whatever it shows now.</summary>
    public void kapakac()
    {
        tRotation *= Lid(-angelFB);
        a = true;
        kapak = true;
    }

    /// <summary>Closes the lid by one swing more, whatever it shows now.</summary>
    public void kapakkapat()
    {
        tRotation *= Lid(angelFB);
        a = false;
        kapak = true;
    }

    public void WheelTrailer() =>
        TrailerRunningGear.WheelPoses(Engine, Transform, wheelTransform, wheelCollider, rotationValues,
            TrailerRunningGear.TractorTrailerSpin, Time.DeltaTime);

    /// <summary>A turn of the lid about its left (-x) axis.</summary>
    private static Quaternion Lid(float degrees) => Mathx.AngleAxis(degrees, -Vector3.UnitX);

    private void EaseLid()
    {
        if (my_object != null)
            my_object.LocalRotation = Mathx.Nlerp(my_object.LocalRotation, tRotation, Math.Clamp(smooth * 10f * Time.DeltaTime, 0f, 1f));
    }
}
