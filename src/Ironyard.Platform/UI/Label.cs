namespace Ironyard.Platform;

/// <summary>Text in its rectangle, sized in reference units so it scales with the canvas.</summary>
public sealed class Label : UiGraphic
{
    private string _text = "";
    private float _fontSize = 24f;

    public string Text
    {
        get => _text;
        set => _text = value ?? "";
    }

    /// <summary>The line height in reference units.</summary>
    public float FontSize
    {
        get => _fontSize;
        set => _fontSize = float.IsFinite(value) && value > 0f ? value : _fontSize;
    }

    public TextAlignment Alignment { get; set; } = TextAlignment.TopLeft;
    public bool Bold { get; set; }

    /// <summary>Breaks lines between words to fit the width; without it a line runs on past the edge.</summary>
    public bool WordWrap { get; set; } = true;

    /// <summary>Cuts off what runs past the rectangle (a text field's long entry).</summary>
    public bool Clip { get; set; }

    /// <summary>What a one-line label (no word wrap) does with a text wider than its rectangle.</summary>
    public TextFit Fit { get; set; }

    /// <summary>The renderer's last fitting of this label: for this text, width and size, what it drew.</summary>
    internal (string Text, float Width, float PixelSize, string Drawn, float DrawnSize) FitCache { get; set; }

    /// <summary>Draws a caret before this character index; negative draws none. A text field sets it.</summary>
    public int CaretIndex { get; set; } = -1;
}
