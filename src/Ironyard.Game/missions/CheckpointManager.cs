using System.Collections;
using Ironyard.Game.Vehicles.ParkingTruck;
using Ironyard.Platform;

namespace Ironyard.Game.Missions;

/// <summary>
/// A course of checkpoints toward the parking target: one is shown at a time, in order, and the
/// truck's indicators point to it. Passing the last leaves none shown.
/// </summary>
public sealed class CheckpointManager : Behaviour
{
    public int currentCheckpoint;
    public SceneObject[] checkpoints = Array.Empty<SceneObject>();
    public FlashLight? fLight;

    protected override void OnCreate() => StartRoutine(SetUp());

    private IEnumerator SetUp()
    {
        HideAll();
        yield return WaitForEndOfFrame.Instance;
        fLight = FindWithTag(Tags.Player)?.GetComponent<FlashLight>();
        if (fLight == null) yield break;
        fLight.tTarget = currentCheckpoint < checkpoints.Length ? checkpoints[currentCheckpoint] : null;
        fLight.isActive = true;
    }

    public void NextCheckpoint()
    {
        currentCheckpoint++;
        HideAll();
        if (currentCheckpoint < 0 || currentCheckpoint >= checkpoints.Length) return;
        checkpoints[currentCheckpoint].SetActive(true);
        fLight?.SetTarget(checkpoints[currentCheckpoint]);
    }

    private void HideAll()
    {
        foreach (var checkpoint in checkpoints) checkpoint?.SetActive(false);
    }
}
