namespace Ironyard.Platform;

/// <summary>Something an interface draws in its rectangle: an image or a label.</summary>
public abstract class UiGraphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>The state colour of the control this graphic shows (hover, pressed, disabled).</summary>
    internal Color StateTint { get; set; } = Color.White;

    /// <summary>The colour as drawn: its own, tinted by its control's state, faded by canvas groups.</summary>
    public Color DrawColor => Shade(Color);

    /// <summary>A colour of this graphic (its fill, its outline) tinted and faded as the graphic is.</summary>
    public Color Shade(Color c)
    {
        float alpha = GetComponent<UiRect>()?.Alpha ?? 1f;
        Color t = StateTint;
        return new Color(c.R * t.R, c.G * t.G, c.B * t.B, c.A * t.A * alpha);
    }
}
