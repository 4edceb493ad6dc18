using Ironyard.Platform;

namespace Ironyard.Game.Missions;

/// <summary>A corner of the parking target: its flag on the manager is set while the vehicle (or its trailer) touches it.</summary>
public sealed class ParkingTrigger : Behaviour
{
    /// <summary>1 to 4: which of the manager's corner flags (t0 to t3) this corner sets.</summary>
    public int tNum;
    public ParkingManager? tManager;

    protected override void OnTriggerStay(Collider other) => Mark(other, true);

    protected override void OnTriggerExit(Collider other) => Mark(other, false);

    private void Mark(Collider other, bool touching)
    {
        if (tManager == null || !(other.SceneObject.CompareTag(Tags.Player) || other.SceneObject.CompareTag(Tags.Trailer))) return;
        switch (tNum)
        {
            case 1: tManager.t0 = touching; break;
            case 2: tManager.t1 = touching; break;
            case 3: tManager.t2 = touching; break;
            case 4: tManager.t3 = touching; break;
        }
    }
}
