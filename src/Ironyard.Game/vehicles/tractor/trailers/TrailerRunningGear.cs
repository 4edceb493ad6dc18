using System.Numerics;
using Ironyard.Platform;

namespace Ironyard.Game.Vehicles.Tractor.Trailers;

/// <summary>
/// What every trailer's running gear does: its centre of mass, the wheel pose step that sets the
/// visible wheels on the ground and spins them, the creep torque of grounded wheels and the brake drag.
/// </summary>
public static class TrailerRunningGear
{
    /// <summary>Spin rate of the truck's trailer: 60 rpm turns its wheel 240 degrees a second.</summary>
    public const float TruckTrailerSpin = 4f;
    /// <summary>Spin rate of the tractor's trailers: 60 rpm turns a wheel 360 degrees a second.</summary>
    public const float TractorTrailerSpin = 6f;

    /// <summary>The marker's local position, scaled by the trailer's own local scale, becomes the body's centre of mass.</summary>
    public static void SetCenterOfMass(RigidBody? body, Transform? marker, Transform trailer)
    {
        if (body != null && marker != null) body.CenterOfMass = marker.LocalPosition * trailer.LocalScale;
    }

    /// <summary>
    /// Sets each visible wheel where its collider's ray meets the ground (or hanging at full travel),
    /// turns it with the collider and spins it by the collider's rpm times <paramref name="spinRate"/>.
    /// </summary>
    public static void WheelPoses(Engine engine, Transform trailer, Transform[] wheels, WheelCollider[] colliders,
        float[] spin, float spinRate, float frameTime)
    {
        float s = trailer.LocalScale.Y;
        for (int i = 0; i < colliders.Length; i++)
        {
            var col = colliders[i];
            if (col == null || i >= wheels.Length || i >= spin.Length || wheels[i] == null) continue;
            var mount = col.Transform;
            Vector3 origin = mount.TransformPoint(col.Center);
            Vector3 up = mount.Up;
            bool grounded = engine.Physics.Raycast(origin, -up, out var hit, (col.SuspensionDistance + col.Radius) * s,
                col.AttachedRigidBody);
            var wheel = wheels[i];
            wheel.Position = grounded ? hit.Point + up * col.Radius * s : origin - up * col.SuspensionDistance * s;
            Quaternion q = mount.Rotation;
            // The quaternion's own z component stands in as an angle in degrees, as the trailers always had it.
            wheel.Rotation = q * Mathx.Euler(spin[i], 0, q.Z);
            spin[i] += col.Rpm * spinRate * frameTime;
        }
    }

    /// <summary>Grounded wheels get the creep torque, wheels in the air none.</summary>
    public static void Creep(WheelCollider[] colliders, float torque)
    {
        foreach (var col in colliders)
            if (col != null) col.MotorTorque = col.IsGrounded ? torque : 0f;
    }

    /// <summary>The tractor's hand brake (left Shift) drags the trailer; letting go sets no drag at all.</summary>
    public static void BrakeDrag(InputState input, RigidBody? body, float braceT, int wheelCount)
    {
        if (body == null || wheelCount == 0) return;
        if (input.GetKey(KeyCode.LeftShift)) body.Drag = braceT;
        else if (input.GetKeyUp(KeyCode.LeftShift)) body.Drag = 0f;
    }
}
