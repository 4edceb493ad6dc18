using System.Numerics;

namespace Ironyard.Platform;

/// <summary>
/// Keeps a camera's eye out of the world: on the near side of any solid scenery between the point
/// it watches and the eye, and a little above the floor beneath it, so no view ever looks out from
/// under the ground or from inside a wall. Machines and loads are not scenery: the eye may pass them.
/// </summary>
public static class CameraClearance
{
    /// <summary>How far the eye keeps from scenery, metres; more than the cameras' near plane.</summary>
    public const float Margin = 0.3f;

    private static readonly Func<Collider, bool> IsScenery = static c => !c.IsTrigger && c.AttachedRigidBody == null;

    /// <summary>Where the eye may stand when it wants to be at <paramref name="eye"/> looking at <paramref name="target"/>.</summary>
    public static Vector3 Clear(PhysicsWorld physics, Vector3 target, Vector3 eye)
    {
        Vector3 toEye = eye - target;
        float length = toEye.Length();
        if (length > 1e-4f && physics.Raycast(target, toEye, out var wall, length + Margin, IsScenery))
            eye = target + toEye / length * MathF.Max(0f, wall.Distance - Margin);

        // From a little above, so an eye that grazes the floor still finds it.
        if (physics.Raycast(eye + new Vector3(0, Margin, 0), -Vector3.UnitY, out var floor, 2 * Margin, IsScenery))
            eye.Y = MathF.Max(eye.Y, floor.Point.Y + Margin);
        return eye;
    }
}
