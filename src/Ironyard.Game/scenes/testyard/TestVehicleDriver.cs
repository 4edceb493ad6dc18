using System.Numerics;
using Ironyard.Platform;

namespace Ironyard.Game.Scenes.TestYard;

/// <summary>Drives the test vehicle from the "Vertical" and "Horizontal" axes; space is the hand brake.</summary>
public sealed class TestVehicleDriver : Behaviour
{
    public WheelCollider[] steeredWheels = [];
    public WheelCollider[] drivenWheels = [];
    public WheelCollider[] allWheels = [];
    public float motorTorque = 900f;
    public float brakeTorque = 2500f;
    public float maxSteerAngle = 30f;

    private RigidBody? _body;

    protected override void OnStart() => _body = GetComponent<RigidBody>();

    protected override void OnFixedUpdate()
    {
        if (_body == null) return;
        float throttle = Input.GetAxis("Vertical");
        float steer = Input.GetAxis("Horizontal");
        float speed = Vector3.Dot(_body.Velocity, Transform.Forward);
        // Pushing against the way it rolls means stop first; idle and nearly still means hold.
        bool reversing = throttle * speed < -0.1f;
        bool idle = throttle == 0f && MathF.Abs(speed) < 0.5f;
        float brake = Input.GetKey(KeyCode.Space) ? brakeTorque
            : reversing ? MathF.Abs(throttle) * brakeTorque
            : idle ? 0.2f * brakeTorque : 0f;
        foreach (var w in drivenWheels) w.MotorTorque = reversing ? 0f : throttle * motorTorque;
        foreach (var w in allWheels) w.BrakeTorque = brake;
        foreach (var w in steeredWheels) w.SteerAngle = steer * maxSteerAngle;
    }
}
