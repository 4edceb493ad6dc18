namespace Ironyard.Platform;

/// <summary>What a one-line label does with a text wider than its rectangle.</summary>
public enum TextFit
{
    /// <summary>The line runs on past the edge (or is cut there, with clipping).</summary>
    Overflow,
    /// <summary>The text shrinks, down to <see cref="TextFitting.SmallestScale"/> of its size, then is cut with an ellipsis.</summary>
    ShrinkThenEllipsis,
}

/// <summary>Fits one line of text into a width, given a way to measure it at a pixel size.</summary>
public static class TextFitting
{
    /// <summary>The smallest a shrinking text gets, against its own size, before it is cut.</summary>
    public const float SmallestScale = 0.6f;
    public const string Ellipsis = "\u2026";

    /// <summary>
    /// The text and the pixel size to draw it at so it stays inside the width: the size itself when
    /// it fits, else the largest whole pixel size down to the smallest scale that fits, else that
    /// smallest size with the text cut (between characters, never inside a pair) and an ellipsis.
    /// </summary>
    public static (string Text, float PixelSize) Fit(string text, float pixelSize, float width, Func<string, float, float> measure)
    {
        if (text.Length == 0 || measure(text, pixelSize) <= width) return (text, pixelSize);
        float smallest = MathF.Max(1f, MathF.Ceiling(pixelSize * SmallestScale));
        for (float size = MathF.Floor(pixelSize); size >= smallest; size--)
            if (size < pixelSize && measure(text, size) <= width) return (text, size);
        for (int keep = text.Length - 1; keep > 0; keep--)
        {
            if (char.IsLowSurrogate(text[keep])) continue;
            string cut = text[..keep].TrimEnd() + Ellipsis;
            if (measure(cut, smallest) <= width) return (cut, smallest);
        }
        return (Ellipsis, smallest);
    }
}
