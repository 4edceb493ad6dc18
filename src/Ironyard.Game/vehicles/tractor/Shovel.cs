using System.Numerics;
using Ironyard.Game.Vehicles.Chassis;
using Ironyard.Platform;

namespace Ironyard.Game.Vehicles.Tractor;

/// <summary>The front shovel: one part tilting about one axis between two limits, with its cylinder following.</summary>
public sealed class Shovel : Behaviour
{
    public Transform? Arrow_Rotate;
    public float minValue, maxValue;
    public float Arrow_RotateSpeed;
    /// <summary>The part's Euler angles as read when the shovel is made (each in 0 to 360).</summary>
    public Vector3 myRotation;
    public KeyCode Arrow_Rotate_keyA, Arrow_Rotate_keyA_B, Arrow_Rotate_keyB;
    public RotAxis myRotAxis;
    public bool arronRot = true;
    public Transform? pisA, pisB;

    public enum RotAxis { XAxis = 0, YAxis = 1, ZAxis = 2 }

    protected override void OnCreate()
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
    }

    /// <summary>One tilt step in the stored direction; the part's rotation is written from the stored angles every time.</summary>
    public void Arrow_Rot()
    {
        myRotation = StoredAngle.ClampedStep(myRotation, (int)myRotAxis, arronRot, Arrow_RotateSpeed * Time.DeltaTime, minValue, maxValue);
        if (Arrow_Rotate != null) Arrow_Rotate.LocalRotation = Mathx.Euler(myRotation);
    }

    protected override void OnLateUpdate()
    {
        if (pisA != null && pisB != null) CylinderPair.Aim(pisA, pisB);
    }
}
