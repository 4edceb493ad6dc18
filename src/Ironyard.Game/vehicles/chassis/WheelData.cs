using System.Numerics;
using Ironyard.Platform;

namespace Ironyard.Game.Vehicles.Chassis;

/// <summary>A visible wheel and the wheel collider it follows, with its start position and spin angle.</summary>
public sealed class WheelData
{
    public Transform wheelTransform = null!;
    public WheelCollider col = null!;
    public Vector3 wheelStartPos;
    /// <summary>Accumulated spin, degrees, kept in [0, 360].</summary>
    public float rotation;
}
