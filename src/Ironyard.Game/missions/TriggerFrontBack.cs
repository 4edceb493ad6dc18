using Ironyard.Platform;

namespace Ironyard.Game.Missions;

/// <summary>One end of the parking target: it tells the manager when the vehicle's marker for that end is inside.</summary>
public sealed class TriggerFrontBack : Behaviour
{
    public ParkingManager? manager;
    public TriggerType triggerType;

    protected override void OnTriggerEnter(Collider other) => Mark(other, true);

    protected override void OnTriggerExit(Collider other) => Mark(other, false);

    private void Mark(Collider other, bool inside)
    {
        if (manager == null) return;
        if (triggerType == TriggerType.Front && other.SceneObject.CompareTag(Tags.Front)) manager.tFront = inside;
        else if (triggerType == TriggerType.Back && other.SceneObject.CompareTag(Tags.Back)) manager.tBack = inside;
    }
}
