using System.Numerics;

namespace Ironyard.Platform;

/// <summary>What a collision callback is told: the other collider and how hard they met.</summary>
public sealed class Collision
{
    public required Collider Collider { get; init; }
    public SceneObject SceneObject => Collider.SceneObject;
    public Transform Transform => Collider.Transform;
    public Vector3 RelativeVelocity { get; init; }
    public float RelativeSpeed => RelativeVelocity.Length();
}
