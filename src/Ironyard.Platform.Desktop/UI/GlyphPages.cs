using Raylib_cs;

namespace Ironyard.Platform.Desktop;

/// <summary>
/// Shared textures that every face's glyphs are copied into, with a white patch for the shapes: the
/// interface's panels and text then draw from one texture, in one batch, rather than starting a
/// new draw call at every change between a panel and a label or between two sizes of type.
/// </summary>
internal sealed unsafe class GlyphPages
{
    private const int Size = 2048;
    // A white block in the corner of each page; shapes read its middle, so smooth filtering stays white.
    private const int WhiteBlock = 4;
    private static readonly Rectangle WhiteMiddle = new(1, 1, WhiteBlock - 2, WhiteBlock - 2);

    private readonly List<Texture2D> _pages = new();
    private int _x = Size, _y, _shelf;

    /// <summary>
    /// Moves the font's glyphs into a page and points the font at it; a font whose glyphs do not fit
    /// a page keeps its own texture.
    /// </summary>
    public void Adopt(ref Font font)
    {
        int pad = font.GlyphPadding;
        int width = 0, height = 0;
        for (int i = 0; i < font.GlyphCount; i++)
        {
            var r = font.Recs[i];
            width = Math.Max(width, (int)MathF.Ceiling(r.X + r.Width) + pad);
            height = Math.Max(height, (int)MathF.Ceiling(r.Y + r.Height) + pad);
        }
        width = Math.Min(width, font.Texture.Width);
        height = Math.Min(height, font.Texture.Height);
        if (width <= 0 || height <= 0 || width > Size || height > Size - WhiteBlock) return;

        var picture = Raylib.LoadImageFromTexture(font.Texture);
        if (picture.Format != PixelFormat.UncompressedGrayAlpha) Raylib.ImageFormat(ref picture, PixelFormat.UncompressedGrayAlpha);
        var (page, x, y) = Place(width, height);
        // The used corner of the face's picture, row by row, as the page takes it.
        var block = new byte[width * height * 2];
        var source = new ReadOnlySpan<byte>(picture.Data, picture.Width * picture.Height * 2);
        for (int row = 0; row < height; row++)
            source.Slice(row * picture.Width * 2, width * 2).CopyTo(block.AsSpan(row * width * 2));
        Raylib.UnloadImage(picture);
        fixed (byte* p = block) Raylib.UpdateTextureRec(page, new Rectangle(x, y, width, height), p);

        for (int i = 0; i < font.GlyphCount; i++)
        {
            font.Recs[i].X += x;
            font.Recs[i].Y += y;
        }
        Raylib.UnloadTexture(font.Texture);
        font.Texture = page;
    }

    /// <summary>Until <see cref="EndShapes"/>, raylib's shapes read the white patch of the first page.</summary>
    public void BeginShapes()
    {
        if (_pages.Count > 0) Raylib.SetShapesTexture(_pages[0], WhiteMiddle);
    }

    /// <summary>The shapes read raylib's own white texture again, as the world's drawing expects.</summary>
    public void EndShapes()
    {
        if (_pages.Count == 0) return;
        var white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib.SetShapesTexture(white, new Rectangle(0, 0, 1, 1));
    }

    /// <summary>A place for a block: along the current shelf, on a new shelf, or on a new page.</summary>
    private (Texture2D page, int x, int y) Place(int width, int height)
    {
        if (_x + width > Size)
        {
            _x = 0;
            _y += _shelf;
            _shelf = 0;
        }
        if (_pages.Count == 0 || _y + height > Size)
        {
            _pages.Add(NewPage());
            _x = 0;
            _y = WhiteBlock;
            _shelf = 0;
        }
        var at = (_pages[^1], _x, _y);
        _x += width + 1;
        _shelf = Math.Max(_shelf, height + 1);
        return at;
    }

    private static Texture2D NewPage()
    {
        var picture = Raylib.GenImageColor(Size, Size, Raylib_cs.Color.Blank);
        Raylib.ImageFormat(ref picture, PixelFormat.UncompressedGrayAlpha);
        Raylib.ImageDrawRectangle(ref picture, 0, 0, WhiteBlock, WhiteBlock, Raylib_cs.Color.White);
        var page = Raylib.LoadTextureFromImage(picture);
        Raylib.UnloadImage(picture);
        // Faces are loaded at the size they are drawn and glyphs land on whole pixels, so the nearest
        // texel is exactly what smooth filtering gave; and it keeps each panel pixel's lookup cheap.
        Raylib.SetTextureFilter(page, TextureFilter.Point);
        return page;
    }
}
