namespace Ironyard.Platform;

/// <summary>What a pedestrian's body is doing.</summary>
public enum PasserbyAnimation { Idle, Walk }
