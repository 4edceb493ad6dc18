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
        // Only the gate to reach shows; hiding them all would leave the course with no way in.
        ShowCurrent();
        yield return WaitForEndOfFrame.Instance;
        fLight = FindWithTag(Tags.Player)?.GetComponent<FlashLight>();
        if (fLight == null) yield break;
        fLight.tTarget = currentCheckpoint < checkpoints.Length ? checkpoints[currentCheckpoint] : null;
        fLight.isActive = true;
    }

    public void NextCheckpoint()
    {
        currentCheckpoint++;
        if (ShowCurrent()) fLight?.SetTarget(checkpoints[currentCheckpoint]);
    }

    /// <summary>Hides every gate but the current one; false when the course is done.</summary>
    private bool ShowCurrent()
    {
        foreach (var checkpoint in checkpoints) checkpoint?.SetActive(false);
        if (currentCheckpoint < 0 || currentCheckpoint >= checkpoints.Length) return false;
        checkpoints[currentCheckpoint].SetActive(true);
        return true;
    }
}
