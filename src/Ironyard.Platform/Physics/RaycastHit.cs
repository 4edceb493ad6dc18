/*
 * Carries the result of a successful raycast; a miss leaves it default, with a null Collider.
 */
using System.Numerics;

namespace Ironyard.Platform;

/// <summary>Where a ray met a collider.</summary>
public readonly struct RaycastHit
{
    public Vector3 Point { get; init; }
    public Vector3 Normal { get; init; }
    public float Distance { get; init; }
    public Collider Collider { get; init; }
    public RigidBody? RigidBody => Collider?.AttachedRigidBody;
    /// <summary>
    /// Needs a real hit, whereas RigidBody tolerates a null Collider.
    /// </summary>
    public Transform Transform => Collider.Transform;
}
