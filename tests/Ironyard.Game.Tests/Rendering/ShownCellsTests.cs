using Ironyard.Platform;
using Ironyard.Platform.Desktop;

namespace Ironyard.Game.Tests.Rendering;

/// <summary>The glow is worked out only where it can show past opaque panels, with the rings its filtering and taps read.</summary>
public class ShownCellsTests
{
    private const int C = ShownCells.Pixels;
    // A side panel that stops short of the window's edges, as the debug room's does.
    private static readonly Rect Panel = new(900, 16, 364, 688);

    private static ShownCells Of(int width, int height, params Rect[] hidden)
    {
        var cells = new ShownCells();
        cells.Update(hidden.ToList(), width, height);
        return cells;
    }

    private static bool At(ReadOnlySpan<bool> cells, ShownCells of, int x, int row) => cells[row * of.Columns + x];

    [Fact]
    public void CellsWhollyUnderAPanelAreSkippedWithARingKeptForTheGlow()
    {
        var cells = Of(1280, 720, Panel);
        Assert.False(cells.All);
        Assert.Equal((40, 23), (cells.Columns, cells.Rows));
        // Row 11 from the bottom lies in the panel's height; column 28 (x 896-928) crosses its left edge.
        Assert.True(At(cells.Shown, cells, 28, 11));
        Assert.False(At(cells.Shown, cells, 29, 11));
        Assert.True(At(cells.Glow, cells, 29, 11));
        Assert.False(At(cells.Glow, cells, 30, 11));
        // The last column holds the 16 pixels right of the panel; the top and bottom rows show too.
        Assert.True(At(cells.Shown, cells, 39, 11));
        Assert.True(At(cells.Shown, cells, 33, 0));
        Assert.True(At(cells.Shown, cells, 33, 22));
    }

    [Fact]
    public void TheBlocksCoverTheGlowsCellsExactlyOnce()
    {
        var cells = Of(1280, 720, Panel, new Rect(0, 0, 300, 120));
        var marked = cells.Glow.ToArray();
        var covered = new int[marked.Length];
        foreach (var b in cells.GlowRects)
            for (int row = b.Row0; row < b.Row1; row++)
            for (int x = b.X0; x < b.X1; x++)
                covered[row * cells.Columns + x]++;
        Assert.Equal(marked.Select(m => m ? 1 : 0), covered);
        Assert.True(cells.GlowRects.Count <= 8, $"{cells.GlowRects.Count} blocks");
    }

    public static TheoryData<string, int, int, bool> WholeWindow => new()
    {
        { "no panel", 1280, 720, false },
        // A window that does not divide into whole glow pixels is not cropped.
        { "odd size", 1278, 720, true },
    };

    [Theory]
    [MemberData(nameof(WholeWindow))]
    public void WithNothingHiddenOrAnOddWindowAllIsWorkedOn(string _, int width, int height, bool withPanel)
    {
        var cells = withPanel ? Of(width, height, Panel) : Of(width, height);
        Assert.True(cells.All);
        Assert.DoesNotContain(false, cells.Shown.ToArray());
        Assert.Single(cells.GlowRects);
    }
}
