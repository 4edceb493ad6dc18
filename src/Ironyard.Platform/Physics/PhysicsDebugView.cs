using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Ironyard.Platform;

/// <summary>The kinds of shape a collider outline takes.</summary>
public enum OutlineShape { Box, Sphere, Capsule }

/// <summary>What a collider is doing: part of the still world, on a moving or a sleeping body, or a trigger.</summary>
public enum OutlineState { Still, Moving, Asleep, Trigger }

/// <summary>
/// A collider as the physics world holds it, in world space: a box of <see cref="Size"/>, a sphere of
/// <see cref="Radius"/>, or a capsule of <see cref="Radius"/> whose round ends' centres lie
/// <see cref="Length"/> apart along the outline's own y axis. Scale is already applied.
/// </summary>
public readonly record struct ColliderOutline(OutlineShape Shape, Vector3 Position, Quaternion Rotation,
    Vector3 Size, float Radius, float Length, OutlineState State);

/// <summary>A wheel's suspension ray this step (mount to ground hit, or to full reach when in the air) and where its wheel sits.</summary>
public readonly record struct WheelOutline(Vector3 Mount, Vector3 RayEnd, bool Grounded, Vector3 Centre, Vector3 Axle, float Radius);

/// <summary>
/// A read-only look at the physics world for debug drawing (F3): every collider's outline and
/// every wheel's contact, read by index so a frame's drawing allocates nothing.
/// </summary>
public sealed class PhysicsDebugView
{
    private readonly PhysicsWorld _world;

    internal PhysicsDebugView(PhysicsWorld world) => _world = world;

    public int ColliderCount => _world.Colliders.Count;

    /// <summary>The outline of the collider at that index; false while it has no shape in the world yet.</summary>
    public bool TryGetCollider(int index, out ColliderOutline outline)
    {
        outline = default;
        var colliders = _world.Colliders;
        if ((uint)index >= (uint)colliders.Count) return false;
        var c = colliders[index];
        var shape = c.Shape is TransformedShape t ? t.OriginalShape : c.Shape;
        c.GetWorldPose(out var position, out var rotation);
        var state = c.IsTrigger ? OutlineState.Trigger
            : c.AttachedRigidBody == null ? OutlineState.Still
            : c.AttachedRigidBody.IsSleeping ? OutlineState.Asleep : OutlineState.Moving;
        switch (shape)
        {
            case BoxShape box:
                outline = new(OutlineShape.Box, position, rotation, box.Size, 0f, 0f, state);
                return true;
            case SphereShape sphere:
                outline = new(OutlineShape.Sphere, position, rotation, new Vector3(2f * sphere.Radius), sphere.Radius, 0f, state);
                return true;
            case CapsuleShape capsule:
                float d = 2f * capsule.Radius;
                outline = new(OutlineShape.Capsule, position, rotation, new Vector3(d, capsule.Length + d, d), capsule.Radius, capsule.Length, state);
                return true;
            default:
                return false;
        }
    }

    public int WheelCount => _world.Wheels.Count;

    public WheelOutline Wheel(int index)
    {
        var w = _world.Wheels[index];
        var contact = w.Contact;
        Vector3 end = contact.Grounded ? contact.Point : contact.Mount - contact.Up * (w.SuspensionDistance + w.Radius);
        w.GetWorldPose(out var centre, out var rotation);
        return new WheelOutline(contact.Mount, end, contact.Grounded, centre, Vector3.Transform(Vector3.UnitX, rotation), w.Radius);
    }
}
