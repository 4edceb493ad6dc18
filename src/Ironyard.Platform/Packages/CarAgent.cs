namespace Ironyard.Platform;

/// <summary>A city car on its lane.</summary>
public sealed class CarAgent : LaneAgent;
