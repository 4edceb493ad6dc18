using Ironyard.Platform;

namespace Ironyard.Game.Missions;

/// <summary>A drop zone for rocks that freezes each counted rock where it lies.</summary>
public sealed class damper : LocalCountZone
{
    protected override string PieceTag => Tags.Rock;

    protected override void Take(Collider piece)
    {
        var body = piece.AttachedRigidBody ?? piece.GetComponent<RigidBody>();
        piece.Enabled = false;
        if (body == null) return;
        // Stopped before it is pinned: a rock frozen while still falling, its collider gone, must not
        // sail on through the floor.
        body.Velocity = System.Numerics.Vector3.Zero;
        body.AngularVelocity = System.Numerics.Vector3.Zero;
        body.IsKinematic = true;
    }
}
