using Ironyard.Platform;

namespace Ironyard.Game.Missions;

/// <summary>A shared-count drop zone for asphalt loads: each one sounds and is taken away.</summary>
public sealed class asfaltiki : SharedCountZone
{
    public AudioSource? ses;

    protected override bool Accepts(Collider other)
    {
        if (!other.SceneObject.CompareTag(Tags.Asphalt)) return false;
        ses?.Play();
        return true;
    }

    protected override void Take(Collider piece) => Destroy(piece.SceneObject);
}
