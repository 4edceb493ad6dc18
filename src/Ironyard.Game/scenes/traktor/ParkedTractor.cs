using System.Numerics;
using Ironyard.Game.Vehicles.Tractor;
using Ironyard.Platform;

namespace Ironyard.Game.Scenes.Traktor;

/// <summary>
/// A level that starts with the other tractor parked on the track with its flat trailer hitched,
/// ready to be loaded from behind, and its hand brake set so it stands while it is loaded (it lets
/// go as the tractor wakes and drives). It is placed as the level starts, so the other levels keep
/// it where the yard stands it.
/// </summary>
public sealed class ParkedTractor : Behaviour
{
    public Tractor_01? tractor;
    public Vector3 position;
    /// <summary>The parking brake on each rear wheel: enough to hold the tractor and its loaded trailer.</summary>
    public float parkingBrake = 2000;

    protected override void OnStart()
    {
        if (tractor == null) return;
        tractor.Transform.Position = position;
        tractor.OnTrailer_4();
        foreach (var w in tractor.WColBack) w.BrakeTorque = parkingBrake;
    }
}
