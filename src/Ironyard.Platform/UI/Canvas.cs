using System.Numerics;

namespace Ironyard.Platform;

/// <summary>
/// The root of an interface: its widgets are laid out against the reference resolution and scaled
/// to the window. Canvases with a higher sort order draw over lower ones and get the pointer first.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 DefaultReference = new(1280, 720);

    private float _match = 0.5f;

    public int SortOrder { get; set; }
    public Vector2 ReferenceResolution { get; set; } = DefaultReference;

    /// <summary>0 scales with the window's width, 1 with its height, between blends the two.</summary>
    public float MatchWidthOrHeight
    {
        get => _match;
        set => _match = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : _match;
    }

    /// <summary>Scales so the whole reference area fits in the window whatever its shape, ignoring the blend.</summary>
    public bool FitInside { get; set; }

    /// <summary>Window pixels per reference unit, as of the latest layout.</summary>
    public float Scale { get; private set; } = 1f;

    /// <summary>The canvas in reference units: the window's size divided by the scale.</summary>
    public Vector2 Size { get; private set; } = DefaultReference;

    internal void Fit(int screenWidth, int screenHeight)
    {
        Vector2 reference = Vector2.Max(ReferenceResolution, Vector2.One);
        if (FitInside)
        {
            Scale = MathF.Min(screenWidth / reference.X, screenHeight / reference.Y);
            Size = new Vector2(screenWidth, screenHeight) / Scale;
            return;
        }
        // Blending the logarithms keeps a window twice as wide and half as tall at scale 1.
        float logWidth = MathF.Log(screenWidth / reference.X);
        float logHeight = MathF.Log(screenHeight / reference.Y);
        Scale = MathF.Exp(logWidth + (logHeight - logWidth) * _match);
        Size = new Vector2(screenWidth, screenHeight) / Scale;
    }

    protected internal override void OnEnabled() => Engine.Ui.AddCanvas(this);
    protected internal override void OnDisabled() => Engine.Ui.RemoveCanvas(this);
}
