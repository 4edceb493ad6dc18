/*
 * Tests the geometry behind partly filled images: straight slices of a rectangle, arcs for radial
 * fills, and the fan of points that draws an arc over a rectangle. Most of it calls FillGeometry
 * directly with plain numbers; only the last test needs a canvas, to check the range of an image's
 * fill amount. Y grows downwards, so angles grow clockwise on screen.
 */
using System.Numerics;
using Ironyard.Platform;

namespace Ironyard.Platform.Tests.UI;

public class FillTests
{
    /// <summary>
    /// Left 100, top 50, width 200, height 40. A quarter from the right is 50 wide and starts at
    /// 100 + 200 - 50 = 250; half from the bottom is 20 high and starts at 50 + 40 - 20 = 70.
    /// </summary>
    private static readonly Rect Bar = new(100, 50, 200, 40);

    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 0.25f, 100, 50, 50, 40)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 0.25f, 250, 50, 50, 40)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, 0.5f, 100, 70, 200, 20)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 0.5f, 100, 50, 200, 20)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 0f, 100, 50, 0, 40)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 1.7f, 100, 50, 200, 40)]   // clamped to full
    [InlineData(FillMethod.Vertical, FillOrigin.Left, 0.5f, 100, 70, 200, 20)]     // a side origin means bottom
    public void LinearFillCoversTheSliceFromItsOrigin(FillMethod method, FillOrigin origin, float amount,
        float x, float y, float w, float h)
    {
        Assert.Equal(new Rect(x, y, w, h), FillGeometry.Linear(Bar, method, origin, amount));
    }

    /// <summary>
    /// Angles are in degrees: right is 0 or 360, bottom 90, left 180, top 270. The start never
    /// exceeds the end, so an anticlockwise fill ends at its origin: a quarter back from the top
    /// runs from 270 - 90 = 180 to 270. The end may pass 360, as the full turn from 180 to 540
    /// does.
    /// </summary>
    [Theory]
    [InlineData(FillOrigin.Top, true, 0.25f, 270, 360)]     // twelve to three o'clock
    [InlineData(FillOrigin.Top, false, 0.25f, 180, 270)]    // twelve back to nine
    [InlineData(FillOrigin.Bottom, true, 0.5f, 90, 270)]
    [InlineData(FillOrigin.Right, false, 0.5f, 180, 360)]
    [InlineData(FillOrigin.Left, true, 1f, 180, 540)]
    [InlineData(FillOrigin.Top, true, 0f, 270, 270)]
    public void RadialFillSweepsFromItsOriginInItsDirection(FillOrigin origin, bool clockwise, float amount, float start, float end)
    {
        var (s, e) = FillGeometry.RadialArc(origin, clockwise, amount);
        Assert.Equal(start, s, 0.001f);
        Assert.Equal(end, e, 0.001f);
    }

    [Fact]
    public void RadialFanOverARectangleTurnsAtTheCornersItPasses()
    {
        var square = new Rect(0, 0, 100, 100);
        Span<Vector2> points = stackalloc Vector2[FillGeometry.MaxRadialPoints];
        int n = FillGeometry.RadialFan(square, 270, 360, points);
        // The first point is the centre, then the edge point at the start angle, the corners
        // passed, and the edge point at the end angle.
        AssertPoints(points[..n], new(50, 50), new(50, 0), new(100, 0), new(100, 50));

        // A full turn passes all four corners and repeats the top middle to close the shape, which
        // makes 7 points; the buffer must hold at least that many.
        n = FillGeometry.RadialFan(square, 270, 630, points);
        AssertPoints(points[..n], new(50, 50), new(50, 0), new(100, 0), new(100, 100), new(0, 100), new(0, 0), new(50, 0));
    }

    private static void AssertPoints(Span<Vector2> actual, params Vector2[] expected)
    {
        // Checked first, so that the loop cannot index past the actual points.
        Assert.Equal(expected.Length, actual.Length);
        for (int i = 0; i < expected.Length; i++)
            Assert.True(Vector2.Distance(expected[i], actual[i]) < 0.01f, $"point {i}: {actual[i]} is not {expected[i]}");
    }

    [Fact]
    public void FillAmountStaysBetweenNoneAndAll()
    {
        using var ui = new UiFixture(_ => { });
        var image = Ui.Image(ui.Canvas.SceneObject, "Gauge", Sprite.Ring, Anchor.Center, Vector2.Zero, new Vector2(50, 50), Color.White);
        image.FillAmount = -2f;
        Assert.Equal(0f, image.FillAmount);
        // NaN fails every comparison, so an ordinary clamp would let it through; it has to end up
        // as 0.
        image.FillAmount = float.NaN;
        Assert.Equal(0f, image.FillAmount);
        image.FillAmount = 3f;
        Assert.Equal(1f, image.FillAmount);
    }
}
