namespace Ironyard.Platform.Desktop;

/// <summary>
/// Walks a text line by line: at each newline, and with wrapping on, at the last space that keeps
/// the line inside the width (a word longer than the width is cut where it overflows).
/// </summary>
internal ref struct LineBreaker
{
    private readonly ReadOnlySpan<char> _text;
    private readonly FontFace _face;
    private readonly float _maxWidth;
    private readonly bool _wrap;
    private int _next;

    public LineBreaker(ReadOnlySpan<char> text, FontFace face, float maxWidth, bool wrap)
    {
        _text = text;
        _face = face;
        _maxWidth = maxWidth;
        _wrap = wrap;
    }

    /// <summary>The next line as [start, end) and its width; false after the last line.</summary>
    public bool Next(out int start, out int end, out float width)
    {
        start = end = _next;
        width = 0;
        if (_next > _text.Length) return false;
        int lastSpace = -1;
        float widthAtSpace = 0, x = 0;
        int i = start;
        while (i < _text.Length)
        {
            char c = _text[i];
            if (c == '\n') break;
            int length = TextGlyphs.Length(_text, i);
            float advance = _face.Advance(TextGlyphs.Codepoint(_text, i));
            if (_wrap && x + advance > _maxWidth && i > start)
            {
                if (lastSpace > start)
                {
                    end = lastSpace;
                    width = widthAtSpace;
                    _next = lastSpace + 1;
                }
                else
                {
                    end = i;
                    width = x;
                    _next = i;
                }
                return true;
            }
            if (c == ' ')
            {
                lastSpace = i;
                widthAtSpace = x;
            }
            x += advance;
            i += length;
        }
        end = i;
        width = x;
        _next = i + 1;
        return true;
    }
}
