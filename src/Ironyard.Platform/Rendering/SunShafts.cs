namespace Ironyard.Platform;

/// <summary>Rays of light streaming from the sun past whatever stands in front of it, while the sun is in view.</summary>
public sealed class SunShafts : ImageEffect
{
    public SunShafts() => Intensity = 0.7f;

    public Color Color { get; set; } = new(1f, 0.9f, 0.72f);
}
