namespace Ironyard.Platform;

/// <summary>Bright parts of the picture (lamps, glowing lights, the sun) bleed a soft glow around them.</summary>
public sealed class Bloom : ImageEffect
{
    private float _threshold = 0.85f;

    public Bloom() => Intensity = 0.8f;

    /// <summary>Brightness (0 to 1) above which a pixel glows.</summary>
    public float Threshold
    {
        get => _threshold;
        set => _threshold = float.IsFinite(value) ? Mathx.Clamp01(value) : _threshold;
    }
}
