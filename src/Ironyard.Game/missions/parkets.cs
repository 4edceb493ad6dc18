using Ironyard.Platform;

namespace Ironyard.Game.Missions;

/// <summary>A waypoint: the player's vehicle reaching it reveals its marker, for good.</summary>
public sealed class parkets : Behaviour
{
    public SceneObject? park;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.CompareTag(Tags.Player)) park?.SetActive(true);
    }
}
