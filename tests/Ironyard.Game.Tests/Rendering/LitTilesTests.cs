using Ironyard.Platform.Desktop;

namespace Ironyard.Game.Tests.Rendering;

/// <summary>Which parts of a glow picture are added onto the screen: every tile a lit pixel can reach through filtering, nothing black.</summary>
public class LitTilesTests
{
    private const int T = LitTiles.Size;

    private static List<LitTiles.Span> SpansOf(int width, int height, params (int X, int Row)[] lit)
    {
        var pixels = new uint[width * height];
        // Alpha alone is no light: the glow pass writes it everywhere.
        Array.Fill(pixels, 0xFF000000u);
        foreach (var (x, row) in lit) pixels[row * width + x] |= 0x00000100u;
        var tiles = new LitTiles();
        tiles.Find(pixels, width, height);
        return tiles.Spans.ToList();
    }

    public static TheoryData<int, int, int[]> Pixels => new()
    {
        // Inside a tile: that tile alone.
        { 3, 3, [0, 0, T, T] },
        // On a tile's edge the neighbour's filtering reaches it too: the two join into one span.
        { T - 1, 3, [0, 0, 2 * T, T] },
        { T, 3, [0, 0, 2 * T, T] },
        // A corner pixel reaches four tiles, in two rows.
        { T, T, [0, 0, 2 * T, T, 0, T, 2 * T, 2 * T] },
        // The last tile is cut to the picture's size.
        { 20, 10, [2 * T, T, 20 + 1, 2 * T] },
    };

    [Theory]
    [MemberData(nameof(Pixels))]
    public void ALitPixelLightsEveryTileThatFilteringReadsItFrom(int x, int row, int[] expected)
    {
        var spans = SpansOf(21, 2 * T, (x, row));
        Assert.Equal(expected, spans.SelectMany(s => new[] { s.X0, s.Row0, s.X1, s.Row1 }));
    }

    [Fact]
    public void ABlackPictureAddsNothingAndTheTilesComeFreshEachFrame()
    {
        var tiles = new LitTiles();
        var pixels = new uint[4 * T * T];
        pixels[0] = 0x000000FFu;
        tiles.Find(pixels, 2 * T, 2 * T);
        Assert.Single(tiles.Spans);
        pixels[0] = 0xFF000000u;
        tiles.Find(pixels, 2 * T, 2 * T);
        Assert.Empty(tiles.Spans);
    }

    [Fact]
    public void LitTilesApartInARowStaySeparateSpans()
    {
        var spans = SpansOf(6 * T, T, (1, 1), (4 * T + 3, 1));
        Assert.Equal([new(0, 0, T, T), new(4 * T, 0, 5 * T, T)], spans);
    }

    [Fact]
    public void OnlyShownTilesAreAddedYetLightInAHiddenOneReachesAShownNeighbour()
    {
        // Three tiles in a row, the last under a panel.
        var pixels = new uint[3 * T * T];
        pixels[2 * T] = 0xFFu;            // first pixel of the hidden tile, in the ring of the middle one
        pixels[2 * T + 5] = 0xFFu;        // deep in the hidden tile
        var tiles = new LitTiles();
        tiles.Find(pixels, 3 * T, T, shown: [true, true, false]);
        Assert.Equal([new LitTiles.Span(T, 0, 2 * T, T)], tiles.Spans);
    }
}
