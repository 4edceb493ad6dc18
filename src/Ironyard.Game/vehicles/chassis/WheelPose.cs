using System.Numerics;
using Ironyard.Platform;

namespace Ironyard.Game.Vehicles.Chassis;

/// <summary>
/// Keeps a visible wheel where its collider is: on the ground at its radius above the contact, or
/// hanging below its start height in the air; spins it by the collider's rpm and steers it.
/// </summary>
public static class WheelPose
{
    public static WheelData Setup(Transform wheel, WheelCollider col) =>
        new() { wheelTransform = wheel, col = col, wheelStartPos = wheel.LocalPosition, rotation = 0 };

    public static void Step(WheelData w, Vector3 vehicleUp, float wheelRadius, float wheelOffset, float stepLength)
    {
        var model = w.wheelTransform;
        Vector3 p = model.LocalPosition;
        float y = w.col.GetGroundHit(out var hit)
            ? p.Y - (Vector3.Dot(model.Position - hit.Point, vehicleUp) - wheelRadius)
            : w.wheelStartPos.Y - wheelOffset;
        model.LocalPosition = new Vector3(p.X, y, p.Z);
        Spin(w, stepLength);
    }

    /// <summary>Spins the wheel by its collider's rpm over one step and steers it, leaving its position alone.</summary>
    public static void Spin(WheelData w, float stepLength)
    {
        var model = w.wheelTransform;
        w.rotation += stepLength * w.col.Rpm * 360f / 60f;
        w.rotation -= MathF.Floor(w.rotation / 360f) * 360f;
        w.rotation = Mathx.Clamp(w.rotation, 0f, 360f);
        model.LocalRotation = Mathx.Euler(w.rotation, w.col.SteerAngle, 90f);
    }
}
