namespace Ironyard.Platform;

/// <summary>A stop line on a lane, this far along it, governed by a crossing side.</summary>
public sealed record LaneStop(float Distance, ICrossingSignal Signal, bool Turning = false);
