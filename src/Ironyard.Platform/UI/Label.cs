namespace Ironyard.Platform;

/// <summary>Text in its rectangle, sized in reference units so it scales with the canvas.</summary>
public sealed class Label : UiGraphic
{
    // Either a string, or (after SetText) characters in a reused buffer made a string only when read.
    private string? _text = "";
    private char[] _buffer = [];
    private int _length;
    private float _fontSize = 24f;

    public string Text
    {
        get => _text ??= new string(_buffer, 0, _length);
        set => _text = value ?? "";
    }

    /// <summary>The text as drawn; reading it never allocates.</summary>
    public ReadOnlySpan<char> Chars => _text != null ? _text.AsSpan() : _buffer.AsSpan(0, _length);

    /// <summary>
    /// Copies the characters into the label's own buffer: a read-out that changes every frame (a
    /// clock, a counter) formats into a stack buffer and sets it here without making garbage.
    /// </summary>
    public void SetText(ReadOnlySpan<char> text)
    {
        if (text.SequenceEqual(Chars)) return;
        if (_buffer.Length < text.Length) _buffer = new char[Math.Max(text.Length, 32)];
        text.CopyTo(_buffer);
        _length = text.Length;
        _text = null;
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
