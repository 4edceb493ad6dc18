namespace Ironyard.Platform;

/// <summary>
/// A suspension spring: stiffness (N/m), damper (N·s/m) and the rest point along the travel
/// (0 fully extended, 1 fully compressed) where the spring carries the wheel's share of the weight.
/// </summary>
public record struct JointSpring(float Spring, float Damper, float TargetPosition);
