/*
 * Builds a capsule from a radius, a full height and an axis. CreateShape makes it along y, and the
 * base class applies ShapeRotation when it poses the shape. Resize is not overridden, so a new
 * scale takes a new shape.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Ironyard.Platform;

/// <summary>A capsule along one local axis; <see cref="Height"/> counts both round ends.</summary>
public sealed class CapsuleCollider : Collider
{
    private const float MinimumRadius = 1e-3f;

    private float _radius = 0.5f;
    private float _height = 2f;
    private CapsuleDirection _direction = CapsuleDirection.Y;

    public float Radius
    {
        get => _radius;
        set
        {
            if (!float.IsFinite(value)) { Log.RefuseOnce(this, "capsule radius", value); return; }
            _radius = MathF.Abs(value);
            ShapeSettingsChanged();
        }
    }

    public float Height
    {
        get => _height;
        set
        {
            if (!float.IsFinite(value)) { Log.RefuseOnce(this, "capsule height", value); return; }
            _height = MathF.Abs(value);
            ShapeSettingsChanged();
        }
    }

    public CapsuleDirection Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            ShapeSettingsChanged();
        }
    }

    private Vector3 Axis => _direction switch
    {
        CapsuleDirection.X => Vector3.UnitX,
        CapsuleDirection.Z => Vector3.UnitZ,
        _ => Vector3.UnitY,
    };

    internal override Quaternion ShapeRotation => Mathx.FromToRotation(Vector3.UnitY, Axis);

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        float along = Vector3.Dot(scale, Axis);
        // Zeroes the scale along the axis, so only the two sideways scales widen the radius; the
        // larger one wins, which keeps the ends round.
        Vector3 across = scale * (Vector3.One - Axis);
        float radius = MathF.Max(_radius * MathF.Max(across.X, MathF.Max(across.Y, across.Z)), MinimumRadius);
        // The engine wants the straight part only. Defaults at scale (2, 3, 1) give radius 1 and
        // length 6 - 2 = 4; a height below two radii gives 0, a sphere.
        float length = MathF.Max(_height * along - 2f * radius, 0f);
        return new CapsuleShape(radius, length);
    }
}
