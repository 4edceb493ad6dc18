using System.Collections;
using Ironyard.Platform;

namespace Ironyard.Game.Missions;

/// <summary>
/// An obstacle that counts the player's collisions for the level's rating. After a counted hit it
/// stays deaf for three seconds, so one scrape is not counted sixty times.
/// </summary>
public class CollisionItem : Behaviour
{
    private const float DeafSeconds = 3f;

    public ParkingManager? triggerManager;
    public bool CanCollid;

    protected override void OnCreate() =>
        triggerManager = FindWithTag(Tags.Manager)?.GetComponent<ParkingManager>();

    protected override void OnCollisionEnter(Collision collision)
    {
        if (CanCollid || !HitByPlayer(collision)) return;
        var manager = triggerManager;
        // A run that has ended counts nothing more.
        if (manager == null || manager.IsDestroyed || manager.RunOver) return;
        Counted();
        CanCollid = true;
        StartRoutine(HearAgainLater());
        manager.CountCollision();
    }

    /// <summary>What this kind of obstacle does besides counting.</summary>
    protected virtual void Counted() { }

    private IEnumerator HearAgainLater()
    {
        yield return new WaitForSeconds(DeafSeconds);
        CanCollid = false;
    }

    private static bool HitByPlayer(Collision collision) =>
        collision.SceneObject.CompareTag(Tags.Player) || collision.RigidBody?.SceneObject.CompareTag(Tags.Player) == true;
}
