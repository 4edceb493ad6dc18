using System.Numerics;
using Ironyard.Game.Vehicles.Chassis;
using Ironyard.Game.Vehicles.Crane;
using Ironyard.Platform;

namespace Ironyard.Game.Vehicles.Tractor.Trailers;

/// <summary>
/// The truck's trailer in the crane-truck scene: couples to the truck and uncouples by a key, only
/// while the truck's engine runs and, to couple, with the two coupling points within 0.1 of each
/// other. Coupled, its support leg is up and its grounded wheels creep along with the truck.
/// </summary>
public sealed class Trailers : Behaviour
{
    public const float CouplingReach = 0.1f;
    public const float CoupledCreep = 0.01f;

    public KeyController? keyControllerScript;
    public ONOFFTruckCrane? oNOFFTruckCraneScript;
    public Transform[] wTransform = Array.Empty<Transform>();
    public WheelCollider[] wCol = Array.Empty<WheelCollider>();
    public Transform? centerOfMass;
    public float motorTrailer;
    public float[] rotValue = Array.Empty<float>();
    public Image? iconPoint;
    public Transform? pointTruck;
    public Transform? pointTrailer;
    public float dist;
    public bool onKey;
    /// <summary>True while the trailer is not coupled.</summary>
    public bool key_joinTrailer_Bool = true;
    public RigidBody? truck;
    public ConfigurableJoint? trailerJoint;
    public Transform? standTrailer;
    public Vector3 standTrailer_UP;
    public Vector3 standTrailer_DOWN;
    public AudioSource? soundTrailer;
    public AudioClip? soundTrailer_Clip;

    private bool TruckRunning => oNOFFTruckCraneScript is { startTruck_Bool: false };

    protected override void OnCreate()
    {
        TrailerRunningGear.SetCenterOfMass(GetComponent<RigidBody>(), centerOfMass, Transform);
        rotValue = new float[wCol.Length];
    }

    protected override void OnUpdate()
    {
        TrailerRunningGear.WheelPoses(Engine, Transform, wTransform, wCol, rotValue,
            TrailerRunningGear.TruckTrailerSpin, Time.DeltaTime);
        if (pointTrailer != null && pointTruck != null) dist = Vector3.Distance(pointTrailer.Position, pointTruck.Position);
        onKey = dist < CouplingReach && key_joinTrailer_Bool;
        iconPoint?.SceneObject.SetActive(onKey);
        if (keyControllerScript != null && Input.GetKeyDown(keyControllerScript.joinTrailer)) JoinTrailerKey();
    }

    private void IgnoreTruck(bool ignore)
    {
        var body = GetComponent<RigidBody>();
        if (body != null && truck != null) Engine.Physics.IgnoreCollision(body, truck, ignore);
    }

    protected override void OnFixedUpdate() => TrailerRunningGear.Creep(wCol, motorTrailer);

    /// <summary>The coupling key, also for its on-screen switch: couple when in reach, uncouple at any distance.</summary>
    public void JoinTrailerKey()
    {
        if (!TruckRunning) return;
        if (key_joinTrailer_Bool)
        {
            if (!onKey) return;
            iconPoint?.SceneObject.SetActive(false);
            key_joinTrailer_Bool = false;
            JointTrailerTruckON();
        }
        else
        {
            key_joinTrailer_Bool = true;
            JointTrailerTruckOFF();
        }
        soundTrailer?.PlayOneShot(soundTrailer_Clip, 1);
    }

    public void JointTrailerTruckON()
    {
        if (trailerJoint != null) trailerJoint.ConnectedBody = truck;
        // Coupled, the drawbar swings under the truck's tail without knocking it.
        IgnoreTruck(true);
        if (standTrailer != null) standTrailer.LocalPosition = standTrailer_UP;
        motorTrailer = CoupledCreep;
    }

    public void JointTrailerTruckOFF()
    {
        if (trailerJoint != null) trailerJoint.ConnectedBody = null;
        IgnoreTruck(false);
        if (standTrailer != null) standTrailer.LocalPosition = standTrailer_DOWN;
        motorTrailer = 0;
    }
}
