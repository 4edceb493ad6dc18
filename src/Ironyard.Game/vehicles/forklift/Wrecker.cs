using System.Numerics;
using Ironyard.Game.Vehicles.Tractor;
using Ironyard.Game.Vehicles.Chassis;
using Ironyard.Platform;

namespace Ironyard.Game.Vehicles.Forklift;

/// <summary>
/// The tow truck's boom: it swings about one axis between two limits and its extension slides
/// between two positions, each by an enable key held with a direction key; the boom's cylinder
/// halves face each other after the frame's motions. The direction flags are written after the
/// step, so the first frame after a reversal still moves the old way.
/// </summary>
public sealed class Wrecker : Behaviour
{
    public enum RotAxis { XAxis = 0, YAxis = 1, ZAxis = 2 }

    public Transform? Arrow_Rotate;
    public float minValue, maxValue;
    public float Arrow_RotateSpeed;
    public Vector3 myRotation;
    public KeyCode Arrow_Rotate_keyA, Arrow_Rotate_keyA_B, Arrow_Rotate_keyB;
    public RotAxis myRotAxis;
    public bool arronRot = true;

    public Transform? arron1;
    public Vector3 arron1_fPos, arron1_rPos;
    public float speedArron;
    public KeyCode arronkeyA, arronkeyA_B, arronkeyB;
    public bool movearron = true;

    public Transform? pisA, pisB;

    protected override void OnStart()
    {
        if (Arrow_Rotate != null) myRotation = Arrow_Rotate.LocalEulerAngles;
    }

    protected override void OnUpdate()
    {
        // One step the held way; the direction is stored after the step, so a reversal first moves the old way.
        var chord = KeyController.ChordOf(Input, Arrow_Rotate_keyA, Arrow_Rotate_keyB, Arrow_Rotate_keyA_B);
        if (chord != Chord.None)
        {
            Arrow_Rot();
            arronRot = chord == Chord.A;
        }

        if (Input.GetKey(arronkeyA) && Input.GetKey(arronkeyA_B))
        {
            Arron();
            movearron = true;
        }
        else if (Input.GetKey(arronkeyB) && Input.GetKey(arronkeyA_B))
        {
            Arron();
            movearron = false;
        }
    }

    protected override void OnLateUpdate()
    {
        if (pisA != null && pisB != null) CylinderPair.Aim(pisA, pisB);
    }

    /// <summary>One swing step in the flagged direction, clamped onto the limits as given.</summary>
    public void Arrow_Rot()
    {
        myRotation = StoredAngle.ClampedStep(myRotation, (int)myRotAxis, arronRot, Arrow_RotateSpeed * Time.DeltaTime, minValue, maxValue);
        if (Arrow_Rotate != null) Arrow_Rotate.LocalRotation = Mathx.Euler(myRotation);
    }

    /// <summary>One slide step of the extension toward its flagged end.</summary>
    public void Arron() => LinearStep.Toward(arron1, movearron ? arron1_fPos : arron1_rPos, speedArron, Time.DeltaTime);
}
