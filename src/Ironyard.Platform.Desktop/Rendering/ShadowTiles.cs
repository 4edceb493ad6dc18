using System.Numerics;

namespace Ironyard.Platform.Desktop;

/// <summary>A block of shadow-map texels, from its lower left corner.</summary>
internal readonly record struct TexelRect(int X, int Y, int Width, int Height);

/// <summary>
/// Which tiles of the shadow map the moving casters cover, this frame and when the map was last
/// drawn. Each frame the moving layer starts again from the standing depth only where moving
/// casters lay then or lie now, rather than copying the whole map: elsewhere it still holds it.
/// </summary>
internal sealed class ShadowTiles
{
    public const int Tile = 48;
    public const int Count = ShadowPass.Size / Tile;

    // One bit a tile, a word a row of tiles.
    private uint[] _now = new uint[Count], _drawn = new uint[Count];
    private readonly uint[] _work = new uint[Count];
    /// <summary>Room for the worst case: every other tile of every row.</summary>
    private readonly TexelRect[] _rects = new TexelRect[Count * Count / 2 + Count];

    public void Begin() => Array.Clear(_now);

    /// <summary>Marks the tiles a block of texels touches, from <paramref name="x0"/>, <paramref name="y0"/> up to but not including <paramref name="x1"/>, <paramref name="y1"/>; parts beyond the map are left out.</summary>
    public void Mark(int x0, int y0, int x1, int y1)
    {
        x0 = Math.Max(x0, 0);
        y0 = Math.Max(y0, 0);
        x1 = Math.Min(x1, ShadowPass.Size);
        y1 = Math.Min(y1, ShadowPass.Size);
        if (x0 >= x1 || y0 >= y1) return;
        int first = x0 / Tile, last = (x1 - 1) / Tile;
        uint row = (uint)(((1UL << (last + 1)) - 1) & ~((1UL << first) - 1));
        for (int y = y0 / Tile; y <= (y1 - 1) / Tile; y++) _now[y] |= row;
    }

    /// <summary>Notes that the map now holds this frame's moving casters: their tiles are the ones to restore next time.</summary>
    public void MarkDrawn() => (_drawn, _now) = (_now, _drawn);

    /// <summary>The tiles covered now or when last drawn, gathered into as few blocks as a greedy pass finds.</summary>
    public ReadOnlySpan<TexelRect> Dirty()
    {
        for (int y = 0; y < Count; y++) _work[y] = _now[y] | _drawn[y];
        int n = 0;
        for (int y = 0; y < Count; y++)
        {
            while (_work[y] != 0)
            {
                // The lowest run of tiles in this row, carried up through every row that holds it whole.
                int first = BitOperations.TrailingZeroCount(_work[y]);
                int length = BitOperations.TrailingZeroCount(~(_work[y] >> first));
                uint run = (uint)(((1UL << length) - 1) << first);
                int top = y;
                while (top + 1 < Count && (_work[top + 1] & run) == run) top++;
                for (int r = y; r <= top; r++) _work[r] &= ~run;
                _rects[n++] = new TexelRect(first * Tile, y * Tile, length * Tile, (top - y + 1) * Tile);
            }
        }
        return _rects.AsSpan(0, n);
    }
}
