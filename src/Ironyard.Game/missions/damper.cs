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
        // A body turned kinematic stands still where it is, so a rock taken in mid-fall, its collider
        // gone, stops there instead of falling on through the floor.
        if (body != null) body.IsKinematic = true;
    }
}
