using Ironyard.Platform.Desktop;

namespace Ironyard.Game.Tests.Rendering;

/// <summary>
/// Where the moving shadow layer is restored from the standing depth: under its casters of now and
/// of the map last drawn, each such tile once, nothing else.
/// </summary>
public class ShadowTilesTests
{
    private const int T = ShadowTiles.Tile;

    /// <summary>How many of the dirty blocks cover each tile.</summary>
    private static int[,] Coverage(ShadowTiles tiles)
    {
        var count = new int[ShadowTiles.Count, ShadowTiles.Count];
        foreach (var r in tiles.Dirty())
        {
            Assert.True(r.X % T == 0 && r.Y % T == 0 && r.Width % T == 0 && r.Height % T == 0, $"{r} is not whole tiles");
            Assert.True(r.X >= 0 && r.Y >= 0 && r.X + r.Width <= ShadowPass.Size && r.Y + r.Height <= ShadowPass.Size, $"{r} leaves the map");
            for (int y = r.Y / T; y < (r.Y + r.Height) / T; y++)
                for (int x = r.X / T; x < (r.X + r.Width) / T; x++)
                    count[x, y]++;
        }
        return count;
    }

    private static void AssertDirty(ShadowTiles tiles, params (int X, int Y)[] expected)
    {
        var count = Coverage(tiles);
        for (int y = 0; y < ShadowTiles.Count; y++)
            for (int x = 0; x < ShadowTiles.Count; x++)
                Assert.True(count[x, y] == (expected.Contains((x, y)) ? 1 : 0), $"tile ({x}, {y}) is covered {count[x, y]} times");
    }

    [Fact]
    public void ACastersOldTilesAreRestoredOnceTheMapIsDrawnWithoutItAndNotBefore()
    {
        var tiles = new ShadowTiles();
        tiles.Begin();
        tiles.Mark(T + 5, T + 5, T + 20, T + 20); // within tile (1, 1)
        tiles.MarkDrawn();

        // Moved on to (3, 1): both where it was and where it is.
        tiles.Begin();
        tiles.Mark(3 * T + 5, T + 5, 3 * T + 20, T + 20);
        AssertDirty(tiles, (1, 1), (3, 1));
        // A frame whose map is not drawn (nothing moving left in the square) keeps the drawn tiles to restore.
        tiles.Begin();
        AssertDirty(tiles, (1, 1));
        tiles.Begin();
        tiles.Mark(3 * T + 5, T + 5, 3 * T + 20, T + 20);
        tiles.MarkDrawn();

        // Drawn once at (3, 1): tile (1, 1) holds the standing depth again and is left alone.
        tiles.Begin();
        tiles.Mark(3 * T + 6, T + 6, 3 * T + 21, T + 21);
        AssertDirty(tiles, (3, 1));
    }

    public static TheoryData<int, int, int, int, (int, int)[]> Blocks => new()
    {
        // Across a tile edge in both directions.
        { T - 1, 2 * T - 1, T + 1, 2 * T + 1, new[] { (0, 1), (1, 1), (0, 2), (1, 2) } },
        // An end exactly on a tile edge does not reach into the next tile.
        { 2 * T, 0, 3 * T, T, new[] { (2, 0) } },
        // Hanging over the map's corners: clipped to the tiles inside.
        { -40, -40, 10, 10, new[] { (0, 0) } },
        { ShadowPass.Size - 10, ShadowPass.Size - 10, ShadowPass.Size + 40, ShadowPass.Size + 40, new[] { (ShadowTiles.Count - 1, ShadowTiles.Count - 1) } },
        // Wholly beside the map, or empty: nothing.
        { -100, 10, -1, 20, Array.Empty<(int, int)>() },
        { 30, 30, 30, 40, Array.Empty<(int, int)>() },
    };

    [Theory]
    [MemberData(nameof(Blocks))]
    public void ABlockMarksTheTilesItTouches(int x0, int y0, int x1, int y1, (int, int)[] expected)
    {
        var tiles = new ShadowTiles();
        tiles.Begin();
        tiles.Mark(x0, y0, x1, y1);
        AssertDirty(tiles, expected);
    }

    [Fact]
    public void ScatteredAndOverlappingCastersAreCoveredEachTileOnceInFewBlocks()
    {
        var tiles = new ShadowTiles();
        var expected = new HashSet<(int, int)>();
        var random = new Random(7);
        tiles.Begin();
        for (int i = 0; i < 60; i++)
        {
            int x = random.Next(-50, ShadowPass.Size), y = random.Next(-50, ShadowPass.Size), w = random.Next(1, 130), h = random.Next(1, 130);
            tiles.Mark(x, y, x + w, y + h);
            int left = Math.Max(x, 0), bottom = Math.Max(y, 0), right = Math.Min(x + w, ShadowPass.Size), top = Math.Min(y + h, ShadowPass.Size);
            if (left >= right || bottom >= top) continue;
            for (int ty = bottom / T; ty <= (top - 1) / T; ty++)
                for (int tx = left / T; tx <= (right - 1) / T; tx++)
                    expected.Add((tx, ty));
        }
        AssertDirty(tiles, expected.ToArray());

        // The whole map at once is a single block.
        tiles.Begin();
        tiles.Mark(0, 0, ShadowPass.Size, ShadowPass.Size);
        Assert.Equal(new TexelRect(0, 0, ShadowPass.Size, ShadowPass.Size), Assert.Single(tiles.Dirty().ToArray()));
    }
}
