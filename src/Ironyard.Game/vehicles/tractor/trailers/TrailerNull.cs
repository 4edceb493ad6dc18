/*
 * Runs a trailer that has only wheels and a body, passing its references to TrailerRunningGear for
 * wheel poses each frame and for creep torque and brake drag each fixed step.
 */
using Ironyard.Platform;

namespace Ironyard.Game.Vehicles.Tractor.Trailers;

/// <summary>The plain trailer: its running gear and nothing else.</summary>
public sealed class TrailerNull : Behaviour
{
    public RigidBody? rbT;
    public Transform? centerOffMass;
    public Transform[] wheelTransform = Array.Empty<Transform>();
    public WheelCollider[] wheelCollider = Array.Empty<WheelCollider>();
    public float BraceT;
    public float[] rotationValues = Array.Empty<float>();

    protected override void OnCreate()
    {
        TrailerRunningGear.SetCenterOfMass(GetComponent<RigidBody>(), centerOffMass, Transform);
        // One spin angle in degrees per collider, since WheelPoses skips a wheel whose index has
        // no slot here.
        rotationValues = new float[wheelCollider.Length];
    }

    protected override void OnUpdate() => WheelTrailer();

    protected override void OnFixedUpdate()
    {
        TrailerRunningGear.Creep(wheelCollider, 0.2f);
        // Left Shift held sets the drag of rbT to BraceT, 2 from TrailerBuilder; with no
        // colliders, drag stays untouched.
        TrailerRunningGear.BrakeDrag(Input, rbT, BraceT, wheelCollider.Length);
    }

    public void WheelTrailer() =>
        TrailerRunningGear.WheelPoses(Engine, Transform, wheelTransform, wheelCollider, rotationValues,
            TrailerRunningGear.TractorTrailerSpin, Time.DeltaTime);
}
