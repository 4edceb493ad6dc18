namespace Ironyard.Platform;

/// <summary>
/// What a spawn point is asked for: an empty record takes the spawn point's own path, start and
/// pace; set a field to override it.
/// </summary>
public sealed record MovePathParams(float? MoveSpeed = null, int? StartPoint = null);
