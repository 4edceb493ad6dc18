using Raylib_cs;

namespace Ironyard.Platform.Desktop;

/// <summary>
/// The shipped TTF font, rasterised once for each pixel size in use so text is sharp at any window
/// size; raylib's built-in font stands in when the files are missing.
/// </summary>
internal sealed class FontLibrary
{
    private const int MinPixels = 6, MaxPixels = 200;
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "assets", "fonts");

    // Latin with its supplements and extensions (Turkish letters included), and common punctuation.
    // Ĵ stands taller than the line, which raylib warns about at every size; nothing needs it.
    private static readonly int[] Codepoints = Enumerable.Range(32, 95)
        .Concat(Enumerable.Range(160, 224).Where(cp => cp != 0x134))
        .Concat(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193 })
        .ToArray();

    private readonly Dictionary<int, FontFace> _faces = new();
    private readonly GlyphPages _pages = new();
    private readonly Log _log;
    private bool _missingSaid;

    public FontLibrary(Log log) => _log = log;

    /// <summary>The pages the loaded faces draw from; the interface points raylib's shapes at them while it draws.</summary>
    public GlyphPages Pages => _pages;

    public FontFace Get(float pixels, bool bold)
    {
        int size = Math.Clamp((int)MathF.Round(pixels), MinPixels, MaxPixels);
        int key = size * 2 + (bold ? 1 : 0);
        if (_faces.TryGetValue(key, out var face)) return face;
        face = Load(size, bold) ?? BuiltIn(size);
        _faces[key] = face;
        return face;
    }

    private FontFace? Load(int size, bool bold)
    {
        string path = Path.Combine(Folder, bold ? "DejaVuSans-Bold.ttf" : "DejaVuSans.ttf");
        if (!File.Exists(path))
        {
            if (!_missingSaid) _log.Warning($"font {path} is missing; using the built-in font");
            _missingSaid = true;
            return null;
        }
        Font font = Raylib.LoadFontEx(path, size, Codepoints, Codepoints.Length);
        if (!Raylib.IsFontValid(font) || font.GlyphCount == 0)
        {
            _log.Warning($"font {path} could not be loaded; using the built-in font");
            return null;
        }
        _pages.Adopt(ref font);
        return new FontFace(font, size, 0);
    }

    private static FontFace BuiltIn(int size) => new(Raylib.GetFontDefault(), size, size / 10f);
}
