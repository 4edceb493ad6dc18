using Raylib_cs;

namespace Ironyard.Platform.Desktop;

/// <summary>A font rasterised at one pixel size, with the advances of the common letters at hand.</summary>
internal sealed unsafe class FontFace
{
    private const int QuickRange = 512;
    private readonly float[] _advance = new float[QuickRange];

    public FontFace(Font font, float pixelSize, float spacing)
    {
        Font = font;
        PixelSize = pixelSize;
        Spacing = spacing;
        for (int cp = 0; cp < QuickRange; cp++) _advance[cp] = Measure(cp);
    }

    public Font Font { get; }

    /// <summary>The size it is drawn at; for a font loaded at this size, one texel is one pixel.</summary>
    public float PixelSize { get; }

    /// <summary>Extra room after each glyph (the built-in font needs some, a real font none).</summary>
    public float Spacing { get; }

    public float LineHeight => MathF.Ceiling(PixelSize * 1.2f);

    /// <summary>How far the pen moves past this character, spacing included.</summary>
    public float Advance(int codepoint) =>
        ((uint)codepoint < QuickRange ? _advance[codepoint] : Measure(codepoint)) + Spacing;

    private float Measure(int codepoint)
    {
        int i = Raylib.GetGlyphIndex(Font, codepoint);
        float advance = Font.Glyphs[i].AdvanceX;
        if (advance == 0) advance = Font.Recs[i].Width;
        return advance * PixelSize / Font.BaseSize;
    }
}
