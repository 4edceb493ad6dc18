using System.Numerics;

namespace Ironyard.Platform;

/// <summary>Where a wheel touches the ground and how it is doing there.</summary>
public readonly struct WheelHit
{
    public Vector3 Point { get; init; }
    public Vector3 Normal { get; init; }
    /// <summary>The suspension's push, in newtons.</summary>
    public float Force { get; init; }
    public Collider Collider { get; init; }
    public Vector3 ForwardDir { get; init; }
    public Vector3 SidewaysDir { get; init; }
    /// <summary>The share of the drive or brake the tyre could not pass to the ground (0 grips, 1 spins or locks).</summary>
    public float ForwardSlip { get; init; }
    /// <summary>Sideways over forward speed at the contact before the tyre corrects it.</summary>
    public float SidewaysSlip { get; init; }
}
