using Ironyard.Platform;

namespace Ironyard.Game.Missions;

/// <summary>A drop zone for rocks that switches off each counted rock's collider.</summary>
public sealed class kargo : LocalCountZone
{
    protected override string PieceTag => Tags.Rock;

    protected override void Take(Collider piece) => piece.Enabled = false;
}
