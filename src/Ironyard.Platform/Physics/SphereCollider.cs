/*
 * Keeps a ball's unscaled radius and builds the solver's sphere from it.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Ironyard.Platform;

/// <summary>A ball; the largest axis of the object's scale sizes it.</summary>
public sealed class SphereCollider : Collider
{
    private const float MinimumRadius = 1e-3f;

    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set
        {
            // NaN or infinity leaves the old radius standing; a negative value loses its sign.
            if (!float.IsFinite(value)) { Log.RefuseOnce(this, "sphere radius", value); return; }
            _radius = MathF.Abs(value);
            ShapeSettingsChanged();
        }
    }

    /// <summary>
    /// Radius 0.5 at scale (1, 3, 2) gives 1.5; a zero radius or scale gives 0.001.
    /// </summary>
    internal override RigidBodyShape CreateShape(Vector3 scale) =>
        new SphereShape(MathF.Max(_radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)), MinimumRadius));
}
