namespace Ironyard.Platform;

/// <summary>How a force given to a body is applied.</summary>
public enum ForceMode
{
    /// <summary>Newtons, over the fixed step; mass matters.</summary>
    Force,
    /// <summary>Newton-seconds, at once; mass matters.</summary>
    Impulse,
    /// <summary>Metres per second, at once; mass does not matter.</summary>
    VelocityChange,
    /// <summary>Metres per second squared, over the fixed step; mass does not matter.</summary>
    Acceleration,
}
