namespace Ironyard.Platform;

/// <summary>
/// A coloured sprite filling its rectangle, optionally only partly (gauges, timers). It turns with
/// its rectangle (see <see cref="UiRect.Rotation"/>).
/// </summary>
public sealed class Image : UiGraphic
{
    private float _fillAmount = 1f;

    /// <summary>The shape or texture drawn; null draws a plain rectangle.</summary>
    public Sprite? Sprite { get; set; }

    public FillMethod FillMethod { get; set; }
    public FillOrigin FillOrigin { get; set; }
    public bool FillClockwise { get; set; } = true;

    /// <summary>0 shows nothing, 1 all of it.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : _fillAmount;
    }

    /// <summary>A border drawn inside the edge, in reference units; 0 draws none.</summary>
    public float OutlineWidth { get; set; }
    /// <summary>Set while its control holds the keyboard and gamepad focus: the drawer rings it.</summary>
    public bool FocusRing { get; internal set; }
    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Whether it stops the pointer reaching what lies beneath (a panel's backdrop does).</summary>
    public bool BlocksPointer { get; set; } = true;
}
