namespace Ironyard.Platform;

/// <summary>What a configurable joint allows along or about one of its axes.</summary>
public enum JointMotion { Locked, Limited, Free }
