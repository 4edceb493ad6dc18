namespace Ironyard.Platform;

/// <summary>How hard a tyre grips in one direction: the friction coefficient against its load.</summary>
public record struct WheelFrictionCurve(float Stiffness);
