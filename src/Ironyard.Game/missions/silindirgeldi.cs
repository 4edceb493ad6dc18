using Ironyard.Platform;

namespace Ironyard.Game.Missions;

/// <summary>When the player's vehicle arrives, the finished roller replaces the old one and the marker goes.</summary>
public sealed class silindirgeldi : Behaviour
{
    public SceneObject? silindirorjinal;
    public SceneObject? silindireski;
    public SceneObject? park;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag(Tags.Player)) return;
        silindirorjinal?.SetActive(true);
        silindireski?.SetActive(false);
        park?.SetActive(false);
    }
}
