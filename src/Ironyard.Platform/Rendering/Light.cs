namespace Ironyard.Platform;

/// <summary>
/// A light besides the sun: a point light (a lamp), a spot light (a headlight, shining along the
/// object's forward) or a directional one. The renderer uses the few that matter most to the view.
/// </summary>
public sealed class Light : Behaviour
{
    private float _intensity = 1f;
    private float _range = 10f;
    private float _spotAngle = 30f;

    public LightType Type { get; set; } = LightType.Point;
    public Color Color { get; set; } = Color.White;

    public float Intensity
    {
        get => _intensity;
        set => _intensity = float.IsFinite(value) ? MathF.Max(0f, value) : _intensity;
    }

    /// <summary>Metres at which a point or spot light has faded to nothing.</summary>
    public float Range
    {
        get => _range;
        set => _range = float.IsFinite(value) ? MathF.Max(0.01f, value) : _range;
    }

    /// <summary>The full angle of a spot light's cone, in degrees.</summary>
    public float SpotAngle
    {
        get => _spotAngle;
        set => _spotAngle = float.IsFinite(value) ? Mathx.Clamp(value, 1f, 179f) : _spotAngle;
    }

    protected internal override void OnEnabled() => Engine.Rendering.Add(this);
    protected internal override void OnDisabled() => Engine.Rendering.Remove(this);
}
