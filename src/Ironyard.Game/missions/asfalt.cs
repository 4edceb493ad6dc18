using Ironyard.Platform;

namespace Ironyard.Game.Missions;

/// <summary>A drop zone for asphalt loads: each one sounds, and a counted one is taken away.</summary>
public sealed class asfalt : LocalCountZone
{
    public AudioSource? ses;

    protected override string PieceTag => Tags.Asphalt;

    protected override void PieceArrived() => ses?.Play();

    protected override void Take(Collider piece) => Destroy(piece.SceneObject);
}
