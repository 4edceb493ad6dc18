/*
 * Turns held key pairs into rotations of the rear arm's parts. Each frame OnUpdate reads the two
 * direction keys, then checks each motion's selector and calls its step method, which moves a
 * stored angle through StoredAngle.ClampedStep and writes it to the part with Pose. The swing is
 * the exception: it turns its part directly, with no stored angle and no limits. OnLateUpdate
 * points the cylinders along the resulting poses, and OnFixedUpdate handles the ladle.
 * TractorKeys.Apply fills the key fields, with the down key as A and the up key as B.
 */
using System.Numerics;
using Ironyard.Game.Vehicles.Chassis;
using Ironyard.Platform;

namespace Ironyard.Game.Vehicles.Tractor;

/// <summary>
/// The rear backhoe: two stabiliser paws, a swing post, a boom, a stick and a clamshell bucket of
/// two mirrored links, worked by two direction keys and one selector key per motion, with six
/// cylinders following. Its stored angles start at zero, never read from the parts. It also holds
/// the ladle rigid while the tractor drives.
/// </summary>
public sealed class LoaderBack : Behaviour
{
    public Transform? PisLod_A1, PisLod_B1, PisLod_A2, PisLod_B2, PisLod_A3, PisLod_B3;
    public Transform? PisLod_A4, PisLod_B4, PisLod_A5, PisLod_B5, PisLod_A6, PisLod_B6;
    public Transform? Paw_FL;
    public float minValuePaw_FL, maxValuePaw_FL;
    public float Speed_Paw;
    /// <summary>
    /// Z alone is stepped here; X and Y reach the part as they stand in this field.
    /// </summary>
    public Vector3 myRotationPaw_FL;
    /// <summary>Direction key A, shared by every motion.</summary>
    public KeyCode Arrow_Rotate_keyA_Paw_FL;
    public KeyCode Arrow_Rotate_keyA_B_Paw_FL;
    /// <summary>Direction key B, shared by every motion.</summary>
    public KeyCode Arrow_Rotate_keyB_Paw_FL;
    /// <summary>
    /// True steps the angle up, false down. It keeps the last direction used, and the next step
    /// obeys it before the key now held is stored.
    /// </summary>
    public bool arronRot_Paw_FL = true;
    public Transform? Paw_FR;
    public float minValuePaw_FR, maxValuePaw_FR;
    public Vector3 myRotationPaw_FR;
    public KeyCode Arrow_Rotate_keyA_B_Paw_FR;
    public bool arronRot_Paw_FR = true;
    public Transform? Arrow_0;
    public float SpeedRot;
    public KeyCode Arrow_Rotate0_key;
    public Transform? Arrow_1;
    public float SpeedRot_Arrow;
    public bool Arrow_1_Bool = true;
    public KeyCode Arrow_Rotate_1_key;
    public float minValueArrow_1, maxValueArrow_1;
    public Vector3 myRotationArrow_1;
    public Transform? Arrow_2;
    public bool Arrow_2_Bool = true;
    public KeyCode Arrow_Rotate_2_key;
    public float minValueArrow_2, maxValueArrow_2;
    public Vector3 myRotationArrow_2;
    public Transform? Arrow_3FL, Arrow_3FR;
    public bool Arrow_3_Bool = true;
    public KeyCode Arrow_Rotate_3_key;
    public float minValueArrow_3FL, maxValueArrow_3FL;
    public float minValueArrow_3FR, maxValueArrow_3FR;
    public Vector3 myRotationArrow_3FL, myRotationArrow_3FR;
    public RigidBody? rig_Tractor;
    public SceneObject? Lable;

    private float Step(float speed) => speed * Time.DeltaTime;

    public void PawFL()
    {
        // The angle starts at 0, so limits that exclude 0 make the first step jump: with limits 10
        // to 60 and a step of 0.5, the result 0.5 is clamped to 10.
        myRotationPaw_FL.Z = StoredAngle.ClampedStep(myRotationPaw_FL.Z, arronRot_Paw_FL, Step(Speed_Paw), minValuePaw_FL, maxValuePaw_FL);
        Pose(Paw_FL, myRotationPaw_FL);
    }

    public void PawFR()
    {
        myRotationPaw_FR.Z = StoredAngle.ClampedStep(myRotationPaw_FR.Z, arronRot_Paw_FR, Step(Speed_Paw), minValuePaw_FR, maxValuePaw_FR);
        Pose(Paw_FR, myRotationPaw_FR);
    }

    public void Arrow1()
    {
        myRotationArrow_1.X = StoredAngle.ClampedStep(myRotationArrow_1.X, Arrow_1_Bool, Step(SpeedRot_Arrow), minValueArrow_1, maxValueArrow_1);
        Pose(Arrow_1, myRotationArrow_1);
    }

    public void Arrow2()
    {
        myRotationArrow_2.X = StoredAngle.ClampedStep(myRotationArrow_2.X, Arrow_2_Bool, Step(SpeedRot_Arrow), minValueArrow_2, maxValueArrow_2);
        Pose(Arrow_2, myRotationArrow_2);
    }

    /// <summary>The two bucket links turn in opposite senses: the clamshell opens or closes.</summary>
    public void Arrow3()
    {
        float step = Step(SpeedRot_Arrow);
        myRotationArrow_3FL.Z = StoredAngle.ClampedStep(myRotationArrow_3FL.Z, Arrow_3_Bool, step, minValueArrow_3FL, maxValueArrow_3FL);
        // The flag is negated: with it true and a step of 0.5, FL goes from 0 to 0.5 and FR from 0
        // to -0.5, limits permitting. Each link has its own limits, so one can stop before the
        // other.
        myRotationArrow_3FR.Z = StoredAngle.ClampedStep(myRotationArrow_3FR.Z, !Arrow_3_Bool, step, minValueArrow_3FR, maxValueArrow_3FR);
        Pose(Arrow_3FL, myRotationArrow_3FL);
        Pose(Arrow_3FR, myRotationArrow_3FR);
    }

    /// <summary>
    /// Replaces the whole local rotation, so a turn the part had in the scene is gone after its
    /// first step.
    /// </summary>
    private static void Pose(Transform? part, Vector3 euler)
    {
        if (part != null) part.LocalRotation = Mathx.Euler(euler);
    }

    // Each motion steps in the direction stored last frame, then stores the direction of the keys held.
    protected override void OnUpdate()
    {
        bool a = Input.GetKey(Arrow_Rotate_keyA_Paw_FL);
        bool b = Input.GetKey(Arrow_Rotate_keyB_Paw_FL);

        // A reversal lags one frame: at 10 with the flag true and a step of 0.5, the first frame
        // of key B gives 10.5 and the second 10. If both direction keys are held, A wins here.
        if (Held(a, Arrow_Rotate_keyA_B_Paw_FL)) { PawFL(); arronRot_Paw_FL = true; }
        else if (Held(b, Arrow_Rotate_keyA_B_Paw_FL)) { PawFL(); arronRot_Paw_FL = false; }

        // Mirrors the other paw: B raises this angle, A lowers it, and B wins when both are held.
        if (Held(b, Arrow_Rotate_keyA_B_Paw_FR)) { PawFR(); arronRot_Paw_FR = true; }
        else if (Held(a, Arrow_Rotate_keyA_B_Paw_FR)) { PawFR(); arronRot_Paw_FR = false; }

        if (Held(a, Arrow_Rotate0_key)) Arrow_0?.Rotate(Vector3.UnitY, Step(SpeedRot), Space.Self);
        else if (Held(b, Arrow_Rotate0_key)) Arrow_0?.Rotate(-Vector3.UnitY, Step(SpeedRot), Space.Self);

        if (Held(b, Arrow_Rotate_1_key)) { Arrow1(); Arrow_1_Bool = true; }
        else if (Held(a, Arrow_Rotate_1_key)) { Arrow1(); Arrow_1_Bool = false; }

        if (Held(b, Arrow_Rotate_2_key)) { Arrow2(); Arrow_2_Bool = true; }
        else if (Held(a, Arrow_Rotate_2_key)) { Arrow2(); Arrow_2_Bool = false; }

        if (Held(b, Arrow_Rotate_3_key)) { Arrow3(); Arrow_3_Bool = true; }
        else if (Held(a, Arrow_Rotate_3_key)) { Arrow3(); Arrow_3_Bool = false; }
    }

    private bool Held(bool direction, KeyCode selector) => direction && Input.GetKey(selector);

    /// <summary>
    /// By LadleHold's limit a speed of 0.2 (squared 0.04) makes the ladle kinematic, and 0.05
    /// (squared 0.0025) frees it.
    /// </summary>
    protected override void OnFixedUpdate() => LadleHold.Apply(rig_Tractor, Lable);

    protected override void OnLateUpdate()
    {
        Aim(PisLod_A1, PisLod_B1);
        Aim(PisLod_A2, PisLod_B2);
        Aim(PisLod_A3, PisLod_B3);
        Aim(PisLod_A4, PisLod_B4);
        Aim(PisLod_A5, PisLod_B5);
        Aim(PisLod_A6, PisLod_B6);
    }

    /// <summary>
    /// A pair with either end unset is skipped, and the other pairs are still aimed.
    /// </summary>
    private static void Aim(Transform? a, Transform? b)
    {
        if (a != null && b != null) CylinderPair.Aim(a, b);
    }
}
