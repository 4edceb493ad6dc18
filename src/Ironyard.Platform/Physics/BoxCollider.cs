/*
 * Gives the physics engine a box from the stored size and the object's scale, and reports each
 * accepted size change to the base class.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Ironyard.Platform;

/// <summary>A box, sized in the object's local space (the object's scale applies).</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>
    /// Floor for each scaled side: size (2, 0, 1) at scale 1 gives (2, 0.001, 1), never a flat box.
    /// </summary>
    private const float MinimumSide = 1e-3f;

    private Vector3 _size = Vector3.One;

    public Vector3 Size
    {
        get => _size;
        set
        {
            if (!Mathx.IsFinite(value)) { Log.RefuseOnce(this, "box size", value); return; }
            _size = new Vector3(MathF.Abs(value.X), MathF.Abs(value.Y), MathF.Abs(value.Z));
            ShapeSettingsChanged();
        }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale) =>
        new BoxShape(Vector3.Max(_size * scale, new Vector3(MinimumSide)));

    /// <summary>
    /// Must use the same formula as CreateShape, or a rescaled trigger would differ from a new one.
    /// </summary>
    internal override bool Resize(RigidBodyShape shape, Vector3 scale)
    {
        if (shape is not BoxShape box) return false;
        box.Size = Vector3.Max(_size * scale, new Vector3(MinimumSide));
        return true;
    }
}
