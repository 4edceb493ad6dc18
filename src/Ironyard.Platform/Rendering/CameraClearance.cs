using System.Numerics;

namespace Ironyard.Platform;

/// <summary>
/// Keeps a camera's eye out of the world, so no view ever looks out from under the ground or from
/// inside a wall: an eye that would sink under the ground (or a deck) rises onto it where it stands,
/// and scenery between the watched point and the eye brings the eye in to its near side. Machines
/// and loads are not scenery: the eye may pass them.
/// </summary>
public static class CameraClearance
{
    /// <summary>How far the eye keeps from scenery, metres: more than the reach of a 0.3 m near plane's corners.</summary>
    public const float Margin = 0.5f;

    private static readonly Func<Collider, bool> IsScenery = static c => !c.IsTrigger && c.AttachedRigidBody == null;

    /// <summary>Where the eye may stand when it wants to be at <paramref name="eye"/> looking at <paramref name="target"/>.</summary>
    public static Vector3 Clear(PhysicsWorld physics, Vector3 target, Vector3 eye)
    {
        // Looking down from the watched point's height finds the ground even under an eye below it.
        var above = new Vector3(eye.X, MathF.Max(eye.Y, target.Y), eye.Z);
        if (physics.Raycast(above, -Vector3.UnitY, out var ground, above.Y - eye.Y + Margin, IsScenery))
            eye.Y = MathF.Max(eye.Y, ground.Point.Y + Margin);

        Vector3 toEye = eye - target;
        float length = toEye.Length();
        if (length > 1e-4f && physics.Raycast(target, toEye, out var wall, length + Margin, IsScenery))
            eye = target + toEye / length * MathF.Max(0f, wall.Distance - Margin);

        // From a little above, so an eye brought in close over the floor still finds it.
        if (physics.Raycast(eye + new Vector3(0, Margin, 0), -Vector3.UnitY, out var floor, 2 * Margin, IsScenery))
            eye.Y = MathF.Max(eye.Y, floor.Point.Y + Margin);
        return eye;
    }
}
