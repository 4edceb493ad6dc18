using System.Numerics;

namespace Ironyard.Platform;

/// <summary>
/// What a collision callback is told: the other collider, how hard they met, and where. The record is
/// the contact's own and changes as it goes on: a receiver that keeps it past the callback keeps a Copy.
/// </summary>
public sealed class Collision
{
    private Collider _collider = null!;
    private Vector3 _relativeVelocity;
    private Vector3 _point;
    private Vector3 _normal;

    /// <summary>The other collider.</summary>
    public required Collider Collider { get => _collider; init => _collider = value; }
    public SceneObject SceneObject => Collider.SceneObject;
    public Transform Transform => Collider.Transform;
    public RigidBody? RigidBody => Collider.AttachedRigidBody;

    /// <summary>This side's velocity less the other's; at the first touch for an enter.</summary>
    public Vector3 RelativeVelocity { get => _relativeVelocity; init => _relativeVelocity = value; }
    public float RelativeSpeed => RelativeVelocity.Length();

    /// <summary>A point of contact in world space.</summary>
    public Vector3 Point { get => _point; init => _point = value; }

    /// <summary>The contact normal, pointing from the other collider toward this side.</summary>
    public Vector3 Normal { get => _normal; init => _normal = value; }

    public Collision Copy() => new() { Collider = Collider, RelativeVelocity = _relativeVelocity, Point = _point, Normal = _normal };

    /// <summary>Made ready for a new contact, as a fresh record would be.</summary>
    internal void Renew(Collider other)
    {
        _collider = other;
        _relativeVelocity = _point = _normal = Vector3.Zero;
    }

    internal void Update(Vector3 relativeVelocity, Vector3 point, Vector3 normal)
    {
        _relativeVelocity = relativeVelocity;
        _point = point;
        _normal = normal;
    }
}
