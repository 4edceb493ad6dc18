/*
 * Builds a drivable car for the vehicle tests and gives them short controls and readings. The
 * constructor puts a raised chassis box and four wheels under one root that carries the only rigid
 * body. Drive, Brake and Steer set values on the wheels that stay in force until set again, and
 * nothing moves until the scene is stepped.
 */
using System.Numerics;

namespace Ironyard.Platform.Tests.Physics;

/// <summary>A 1.5 t four-wheeled test car with rear-wheel drive, built on a physics scene.</summary>
internal sealed class VehicleRig
{
    public const float Mass = 1500f;

    public VehicleRig(PhysicsScene scene, Vector3 position, float yawDegrees = 0f)
    {
        Root = scene.Engine.CreateObject("Car");
        Root.Transform.LocalPosition = position;
        Root.Transform.LocalRotation = Mathx.Euler(0, yawDegrees, 0);
        var chassis = scene.Engine.CreateObject("Chassis", Root.Transform);
        chassis.Transform.LocalPosition = new Vector3(0, 0.35f, 0);
        chassis.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 0.6f, 4f);
        Body = Root.AddComponent<RigidBody>();
        Body.Mass = Mass;
        // The root's origin is at wheel-centre height, 0.35 m below the middle of the chassis box,
        // which makes the car harder to roll over.
        Body.CenterOfMass = Vector3.Zero;
        Wheels = new WheelCollider[4];
        int i = 0;
        // The loop order fixes the wheel indices: front before rear, left before right. Drive and
        // Steer rely on it.
        foreach (float z in new[] { 1.4f, -1.4f })
        foreach (float x in new[] { -0.85f, 0.85f })
        {
            var w = scene.Engine.CreateObject($"Wheel{i}", Root.Transform);
            w.Transform.LocalPosition = new Vector3(x, 0, z);
            var wheel = w.AddComponent<WheelCollider>();
            wheel.Radius = 0.35f;
            wheel.SuspensionDistance = 0.3f;
            wheel.SuspensionSpring = new JointSpring(35000, 4500, 0.5f);
            Wheels[i++] = wheel;
        }
    }

    public SceneObject Root { get; }
    public RigidBody Body { get; }
    /// <summary>Front left, front right, rear left, rear right.</summary>
    public WheelCollider[] Wheels { get; }

    public float Speed => Body.Velocity.Length();
    /// <summary>
    /// Signed, so it is negative when the car rolls backwards; Speed also counts sideways and
    /// vertical motion.
    /// </summary>
    public float ForwardSpeed => Vector3.Dot(Body.Velocity, Root.Transform.Forward);
    /// <summary>
    /// Pitch and roll together; turning on level ground leaves it at zero.
    /// </summary>
    public float Tilt => Mathx.Angle(Root.Transform.Up, Vector3.UnitY);

    public void Drive(float torquePerRearWheel)
    {
        Wheels[2].MotorTorque = torquePerRearWheel;
        Wheels[3].MotorTorque = torquePerRearWheel;
    }

    public void Brake(float torquePerWheel)
    {
        foreach (var w in Wheels) w.BrakeTorque = torquePerWheel;
    }

    public void Steer(float degrees)
    {
        // Both front wheels get the same angle; a positive one turns the car towards +x when it
        // faces +z.
        Wheels[0].SteerAngle = degrees;
        Wheels[1].SteerAngle = degrees;
    }
}
