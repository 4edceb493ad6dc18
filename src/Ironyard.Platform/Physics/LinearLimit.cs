namespace Ironyard.Platform;

/// <summary>
/// How far a configurable joint's limited axes may stretch, in metres from the connected anchor.
/// The solver holds the limit hard; bounciness and contact distance are kept for the game's tuning.
/// </summary>
public record struct LinearLimit(float Limit, float Bounciness = 0f, float ContactDistance = 0f);
