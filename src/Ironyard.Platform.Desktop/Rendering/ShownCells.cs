namespace Ironyard.Platform.Desktop;

/// <summary>
/// The parts of the window the glow works on, in square cells as big as a glow tile on screen: the
/// cells that show past the opaque panels, and the glow's cells a ring further (what adding the glow
/// reads through filtering). Rows count from the window's bottom, as the GL's do. Under a panel the
/// glow would not show.
/// </summary>
internal sealed class ShownCells
{
    /// <summary>Window pixels to a cell's side: a glow tile, as the glow is a quarter of the window.</summary>
    public const int Pixels = 4 * LitTiles.Size;

    private bool[] _shown = [], _glow = [];
    private readonly List<CellRect> _glowRects = new();

    /// <summary>A block of cells, [X0, X1) by [Row0, Row1).</summary>
    public readonly record struct CellRect(int X0, int Row0, int X1, int Row1);

    public int Columns { get; private set; }
    public int Rows { get; private set; }
    /// <summary>Nothing is hidden, or the window does not divide into whole glow pixels: the effects work on all of it.</summary>
    public bool All { get; private set; } = true;
    public ReadOnlySpan<bool> Shown => _shown.AsSpan(0, Columns * Rows);
    public ReadOnlySpan<bool> Glow => _glow.AsSpan(0, Columns * Rows);
    public IReadOnlyList<CellRect> GlowRects => _glowRects;

    /// <param name="hidden">What opaque panels cover, top-left origin, as the interface gives it.</param>
    public void Update(List<Rect> hidden, int width, int height)
    {
        Columns = (width + Pixels - 1) / Pixels;
        Rows = (height + Pixels - 1) / Pixels;
        int count = Columns * Rows;
        if (_shown.Length < count)
        {
            _shown = new bool[count];
            _glow = new bool[count];
        }
        All = hidden.Count == 0 || width % 8 != 0 || height % 8 != 0;
        for (int row = 0; row < Rows; row++)
        for (int x = 0; x < Columns; x++)
            _shown[row * Columns + x] = All || !Covered(hidden, x, row, width, height);
        Grow(_shown, _glow);
        Blocks(_glow, _glowRects);
    }

    private static bool Covered(List<Rect> hidden, int x, int row, int width, int height)
    {
        int x0 = x * Pixels, x1 = Math.Min(width, x0 + Pixels);
        // The cell's top and bottom from the window's top.
        int bottom = height - row * Pixels, top = Math.Max(0, bottom - Pixels);
        foreach (var r in hidden)
            if (r.X <= x0 && r.Right >= x1 && r.Y <= top && r.Bottom >= bottom) return true;
        return false;
    }

    /// <summary>Every cell within one of a marked cell, diagonals too.</summary>
    private void Grow(bool[] from, bool[] into)
    {
        for (int row = 0; row < Rows; row++)
        for (int x = 0; x < Columns; x++)
        {
            bool any = false;
            for (int r = Math.Max(0, row - 1); r <= Math.Min(Rows - 1, row + 1) && !any; r++)
            for (int c = Math.Max(0, x - 1); c <= Math.Min(Columns - 1, x + 1) && !any; c++)
                any = from[r * Columns + c];
            into[row * Columns + x] = any;
        }
    }

    /// <summary>The marked cells as few blocks: runs along each row, joined with the same run of the row below.</summary>
    private void Blocks(bool[] marked, List<CellRect> into)
    {
        into.Clear();
        for (int row = 0; row < Rows; row++)
        {
            for (int x = 0; x < Columns; x++)
            {
                if (!marked[row * Columns + x]) continue;
                int start = x;
                while (x + 1 < Columns && marked[row * Columns + x + 1]) x++;
                int below = BlockEndingAt(into, row, start, x + 1);
                if (below >= 0) into[below] = into[below] with { Row1 = row + 1 };
                else into.Add(new CellRect(start, row, x + 1, row + 1));
            }
        }
    }

    // A loop, not a search with a lambda: that would allocate every frame.
    private static int BlockEndingAt(List<CellRect> blocks, int row, int x0, int x1)
    {
        for (int i = 0; i < blocks.Count; i++)
            if (blocks[i].Row1 == row && blocks[i].X0 == x0 && blocks[i].X1 == x1) return i;
        return -1;
    }
}
