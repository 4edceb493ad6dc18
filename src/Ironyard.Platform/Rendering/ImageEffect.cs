namespace Ironyard.Platform;

/// <summary>A screen effect on a camera's object, drawn when the camera draws, it is enabled and the quality allows it.</summary>
public abstract class ImageEffect : Behaviour
{
    private float _intensity = 1f;

    public float Intensity
    {
        get => _intensity;
        set => _intensity = float.IsFinite(value) ? Mathx.Clamp(value, 0f, 10f) : _intensity;
    }
}
