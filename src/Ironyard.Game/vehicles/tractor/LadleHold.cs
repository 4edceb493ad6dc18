using Ironyard.Platform;

namespace Ironyard.Game.Vehicles.Tractor;

/// <summary>
/// The backhoe's ladle is held rigid while the tractor moves and hangs free once it creeps; exactly
/// at rest it keeps whatever it was.
/// </summary>
public static class LadleHold
{
    public const float MovingSpeedSquared = 0.01f;
    /// <summary>Below this squared length a velocity counts as the zero vector.</summary>
    public const float ZeroSquared = 9.99999944e-11f;

    public static void Apply(RigidBody? tractor, SceneObject? ladle)
    {
        var body = ladle?.GetComponent<RigidBody>();
        if (tractor == null || body == null) return;
        float s = tractor.Velocity.LengthSquared();
        if (s > MovingSpeedSquared) body.IsKinematic = true;
        else if (!(s < ZeroSquared)) body.IsKinematic = false;
    }
}
