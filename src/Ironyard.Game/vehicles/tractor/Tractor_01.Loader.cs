using System.Numerics;
using Ironyard.Game.Vehicles.Chassis;
using Ironyard.Platform;

namespace Ironyard.Game.Vehicles.Tractor;

/// <summary>
/// The front loader: the arm and plate keys, the attachments the plate picks up and drops, and the
/// tilt of the loader forks.
/// </summary>
public sealed partial class Tractor_01
{
    public const string BucketLoaderName = "Bucket Loader";
    public const string ForkliftForksName = "Forklift Forks";
    public const string ForksForLoaderName = "Forks for loader";
    public const float BucketLoaderMass = 110;
    public const float ForkliftForksMass = 90;
    public const float ForksForLoaderMass = 120;

    public KeyCode KeyAttachCapture;
    public SceneObject? Forklift_Forks, Bucket_Loader, Forks_for_loader;
    public Transform? PointLoaderEnter;
    public Transform? PointLoaderExit;
    /// <summary>The loader touches the free bucket, forklift forks, loader forks.</summary>
    public bool Naves_A, Naves_B, Naves_C;
    /// <summary>True while the bucket, forklift forks, loader forks are free (not on the loader).</summary>
    public bool BucketLoader_pro = true, ForkliftForks_pro = true, Forks_pro = true;
    public Transform? Arrow_Rotate;
    public float minValue, maxValue;
    public float Arrow_RotateSpeed;
    public Vector3 myRotation;
    public KeyCode Arrow_Rotate_keyA, Arrow_Rotate_keyA_B, Arrow_Rotate_keyB;
    public RotAxis myRotAxis;
    public bool arronRot = true;
    /// <summary>The loader forks are on: the tilt works.</summary>
    public bool Arrow_RotC;

    public enum RotAxis { XAxis = 0, YAxis = 1, ZAxis = 2 }

    // ---- arm and plate ----

    /// <summary>The arm and plate keys work only in the front focus; a step that would leave the limits is refused whole.</summary>
    private void LoaderKeys()
    {
        float arm = armSpeed * Time.DeltaTime;
        if (Input.GetKey(KeyAB1) && Input.GetKey(KeyFOR1) && Within(armRot.X + arm, minArmAngle, maxArmAngle) && !c)
            StepArm(arm);
        else if (Input.GetKey(KeyAB1) && Input.GetKey(KeyBAK1) && Within(armRot.X - arm, minArmAngle, maxArmAngle) && !c)
            StepArm(-arm);

        float plateStep = plateSpeed * Time.DeltaTime;
        if (Input.GetKey(KeyAB2) && Input.GetKey(KeyFOR2) && Within(plateRot.X + plateStep, minPlateAngle, maxPlateAngle) && !c)
            StepPlate(plateStep);
        else if (Input.GetKey(KeyAB2) && Input.GetKey(KeyBAK2) && Within(plateRot.X - plateStep, minPlateAngle, maxPlateAngle) && !c)
            StepPlate(-plateStep);

        if (Input.GetKeyUp(KeyAB1)) SetPitch(minPitch);
        if (Input.GetKeyUp(KeyAB2)) SetPitch(minPitch);
    }

    // The plate turns back as the arm swings, so it keeps its attitude.
    private void StepArm(float degrees)
    {
        armRot.X += degrees;
        plateRot.X -= degrees;
        SetPitch(pitchUP);
    }

    private void StepPlate(float degrees)
    {
        plateRot.X += degrees;
        SetPitch(pitchUP);
    }

    private void SetPitch(float pitch)
    {
        if (audioSourceCar != null) audioSourceCar.Pitch = pitch;
    }

    private static bool Within(float v, float min, float max) => min <= v && v <= max;

    /// <summary>Puts reversed limits in order, then writes the arm's and the plate's stored angles, every frame.</summary>
    private void PoseLoader()
    {
        if (minArmAngle > maxArmAngle) (minArmAngle, maxArmAngle) = (maxArmAngle, minArmAngle);
        if (minPlateAngle > maxPlateAngle) (minPlateAngle, maxPlateAngle) = (maxPlateAngle, minPlateAngle);
        if (arm != null) arm.LocalEulerAngles = armRot;
        if (plate != null) plate.LocalEulerAngles = plateRot;
    }

    // ---- tilt ----

    private void TiltKeys()
    {
        // One step the held way; the direction is stored after the step, so a reversal first moves the old way.
        var chord = KeyController.ChordOf(Input, Arrow_Rotate_keyA, Arrow_Rotate_keyB, Arrow_Rotate_keyA_B);
        if (chord != Chord.None)
        {
            Arrow_Rot();
            arronRot = chord == Chord.A;
        }
    }

    /// <summary>One tilt step in the stored direction; nothing unless the loader forks are on.</summary>
    public void Arrow_Rot()
    {
        if (!Arrow_RotC) return;
        myRotation = StoredAngle.ClampedStep(myRotation, (int)myRotAxis, arronRot, Arrow_RotateSpeed * Time.DeltaTime, minValue, maxValue);
        if (Arrow_Rotate != null) Arrow_Rotate.LocalRotation = Mathx.Euler(myRotation);
    }

    // ---- attachments ----

    protected override void OnCollisionEnter(Collision collision)
    {
        switch (NameOf(collision))
        {
            case BucketLoaderName when BucketLoader_pro && Shown(Loader_Back):
                Show(OnTriggerLoader, true);
                Naves_A = true;
                break;
            case ForkliftForksName when ForkliftForks_pro && Shown(Loader_Back):
                Show(OnTriggerLoader, true);
                Naves_B = true;
                break;
            case ForksForLoaderName when Forks_pro && Shown(Loader_Back):
                Show(OnTriggerLoader, true);
                Naves_C = true;
                break;
        }
    }

    protected override void OnCollisionExit(Collision collision)
    {
        switch (NameOf(collision))
        {
            case BucketLoaderName: Show(OnTriggerLoader, false); Naves_A = false; break;
            case ForkliftForksName: Show(OnTriggerLoader, false); Naves_B = false; break;
            case ForksForLoaderName: Show(OnTriggerLoader, false); Naves_C = false; break;
        }
    }

    // The other side's name: its body's object when it has one, else the collider's own object.
    private static string NameOf(Collision collision) => (collision.RigidBody?.SceneObject ?? collision.SceneObject).Name;

    // Whether the attach key was held in the last frame, to tell in a physics step that it went down in this one.
    private bool _attachHeldLastFrame;

    /// <summary>
    /// Read in the physics step with the frame's own key state: every step of the frame the key went
    /// down in sees it, so a frame with two steps toggles twice and a frame with none not at all.
    /// </summary>
    private void AttachKey()
    {
        if (!Input.GetKey(KeyAttachCapture) || _attachHeldLastFrame) return;
        ForkliftForksLoader();
        BucketLoader();
        Forks();
    }

    public void BucketLoader() => Toggle(Bucket_Loader, ref BucketLoader_pro, ref Naves_A, BucketLoaderMass);

    public void ForkliftForksLoader() => Toggle(Forklift_Forks, ref ForkliftForks_pro, ref Naves_B, ForkliftForksMass);

    public void Forks()
    {
        bool wasFree = Forks_pro;
        Toggle(Forks_for_loader, ref Forks_pro, ref Naves_C, ForksForLoaderMass);
        if (wasFree != Forks_pro) Arrow_RotC = !Forks_pro;
    }

    /// <summary>
    /// Drops the attachment when it is on the loader (a body again, at the drop point, keeping its
    /// rotation); else picks it up when the loader touches it (on the mount point, its body gone,
    /// its colliders now the tractor's).
    /// </summary>
    private void Toggle(SceneObject? attachment, ref bool free, ref bool touching, float mass)
    {
        if (attachment == null || PointLoaderEnter == null || PointLoaderExit == null) return;
        var t = attachment.Transform;
        if (!free)
        {
            t.Position = PointLoaderExit.Position;
            t.SetParent(null, worldPositionStays: true);
            free = true;
            attachment.AddComponent<RigidBody>().Mass = mass;
        }
        else if (touching)
        {
            t.SetPositionAndRotation(PointLoaderEnter.Position, PointLoaderEnter.Rotation);
            t.SetParent(PointLoaderEnter, worldPositionStays: true);
            free = false;
            var body = attachment.GetComponent<RigidBody>();
            if (body != null)
            {
                // Held still for what is left of the frame; the body is gone at its end.
                body.IsKinematic = true;
                Destroy(body);
            }
            Show(OnTriggerLoader, false);
            touching = false;
        }
    }
}
