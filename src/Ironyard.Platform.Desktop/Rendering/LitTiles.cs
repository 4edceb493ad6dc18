namespace Ironyard.Platform.Desktop;

/// <summary>
/// Where a glow picture holds any light. The picture is cut into square tiles; a tile is lit when a
/// pixel of it, or of the one-pixel ring around it that smooth filtering reaches into, is not black.
/// Lit tiles next to each other along a row are joined into one span, so adding the glow onto the
/// screen touches those spans only and leaves the black rest, most of a frame, alone.
/// </summary>
internal sealed class LitTiles
{
    public const int Size = 8;
    private bool[] _lit = [];
    private readonly List<Span> _spans = new();

    /// <summary>A run of lit tiles, in pixels of the picture; rows count from the picture's first (bottom) row.</summary>
    public readonly record struct Span(int X0, int Row0, int X1, int Row1);

    public IReadOnlyList<Span> Spans => _spans;

    /// <param name="pixels">RGBA bytes, four to a pixel, row after row; the alpha does not count.</param>
    /// <param name="shown">The tiles that may be added, one flag a tile row after row; empty for all.</param>
    public void Find(ReadOnlySpan<uint> pixels, int width, int height, ReadOnlySpan<bool> shown = default)
    {
        _spans.Clear();
        int columns = (width + Size - 1) / Size, rows = (height + Size - 1) / Size;
        if (_lit.Length < columns * rows) _lit = new bool[columns * rows];
        Array.Clear(_lit, 0, columns * rows);
        for (int r = 0; r < height; r++)
        {
            var row = pixels.Slice(r * width, width);
            for (int x = 0; x < width; x++)
            {
                if ((row[x] & 0x00FFFFFFu) == 0) continue;
                for (int ty = First(r); ty <= Math.Min(rows - 1, (r + 1) / Size); ty++)
                for (int tx = First(x); tx <= Math.Min(columns - 1, (x + 1) / Size); tx++)
                    _lit[ty * columns + tx] = true;
            }
        }
        for (int ty = 0; ty < rows; ty++)
        {
            for (int tx = 0; tx < columns; tx++)
            {
                if (!Adds(ty * columns + tx, shown)) continue;
                int start = tx;
                while (tx + 1 < columns && Adds(ty * columns + tx + 1, shown)) tx++;
                _spans.Add(new Span(start * Size, ty * Size, Math.Min(width, (tx + 1) * Size), Math.Min(height, (ty + 1) * Size)));
            }
        }
    }

    private bool Adds(int tile, ReadOnlySpan<bool> shown) => _lit[tile] && (shown.IsEmpty || shown[tile]);

    // The first tile whose ring takes in this pixel: the tile before reaches one pixel past its end.
    private static int First(int p) => p < Size ? 0 : (p - 1) / Size;
}
