namespace Ironyard.Platform.Desktop;

/// <summary>Reads characters as codepoints, so letters outside the basic plane count once.</summary>
internal static class TextGlyphs
{
    public static int Length(ReadOnlySpan<char> text, int i) =>
        i + 1 < text.Length && char.IsSurrogatePair(text[i], text[i + 1]) ? 2 : 1;

    public static int Codepoint(ReadOnlySpan<char> text, int i) =>
        Length(text, i) == 2 ? char.ConvertToUtf32(text[i], text[i + 1]) : text[i];

    /// <summary>The pen's travel over the text.</summary>
    public static float Width(ReadOnlySpan<char> text, FontFace face)
    {
        float x = 0;
        for (int i = 0; i < text.Length; i += Length(text, i)) x += face.Advance(Codepoint(text, i));
        return x;
    }
}
