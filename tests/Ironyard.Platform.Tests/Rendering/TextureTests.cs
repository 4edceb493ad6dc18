/*
 * Checks generated textures by sampling single pixels, and the texture's own wrapping and version
 * counter. Coordinates outside the texture wrap round, which the seam test relies on to compare
 * the last column with the first.
 */
using Ironyard.Platform;

namespace Ironyard.Platform.Tests.Rendering;

public class TextureTests
{
    [Fact]
    public void CheckerAlternatesItsCells()
    {
        // 64 pixels over 4 cells makes cells of 16. A cell is white when its column and row
        // numbers add up to an even number: pixel (63, 0) is in cell (3, 0), so it is black.
        var t = ProceduralTextures.Checker(64, 4, Color.White, Color.Black);
        Assert.Equal(Color.White, t.GetPixel(0, 0));
        Assert.Equal(Color.Black, t.GetPixel(16, 0));
        Assert.Equal(Color.Black, t.GetPixel(0, 16));
        Assert.Equal(Color.White, t.GetPixel(16, 16));
        Assert.Equal(Color.Black, t.GetPixel(63, 0));
    }

    /// <summary>Repeated across the ground, a texture whose edges do not meet shows a grid of seams.</summary>
    [Fact]
    public void AsphaltNoiseMeetsItselfAcrossItsEdges()
    {
        var t = ProceduralTextures.AsphaltNoise(64, Color.Grey, seed: 3);
        float across = 0, within = 0;
        for (int y = 0; y < 64; y++)
        {
            // Pixel 64 wraps to 0, so this measures the step over the edge. The next line measures
            // an ordinary step in the middle as the yardstick.
            across += Math.Abs(t.GetPixel(63, y).G - t.GetPixel(64, y).G) + Math.Abs(t.GetPixel(y, 63).G - t.GetPixel(y, 64).G);
            within += Math.Abs(t.GetPixel(31, y).G - t.GetPixel(32, y).G) + Math.Abs(t.GetPixel(y, 31).G - t.GetPixel(y, 32).G);
        }
        Assert.True(across < within * 2f + 0.5f, $"edge step {across} against inner step {within}");
    }

    [Fact]
    public void ArrowPointsToTheTopOfTheTexture()
    {
        var paint = Color.FromBytes(255, 220, 0);
        var t = ProceduralTextures.Arrows(64, Color.Black, paint);
        Assert.Equal(Color.Black, t.GetPixel(32, 4));
        // The middle is painted at row 26 but the arm at column 14 only at row 44, so the tip
        // points towards row 0, the top.
        Assert.Equal(paint, t.GetPixel(32, 26));
        Assert.Equal(Color.Black, t.GetPixel(32, 50));
        Assert.Equal(paint, t.GetPixel(14, 44));
        Assert.Equal(Color.Black, t.GetPixel(2, 60));
    }

    [Fact]
    public void PixelsWrapAndApplyTellsTheRendererToUploadAgain()
    {
        var t = new Texture(4, 4);
        int before = t.Version;
        // On a 4 by 4 texture, -1 wraps to 3 and 5 wraps to 1.
        t.SetPixel(-1, 5, Color.Red);
        Assert.Equal(Color.Red, t.GetPixel(3, 1));
        Assert.Equal(before, t.Version);
        t.Apply();
        Assert.Equal(before + 1, t.Version);
        Assert.Throws<ArgumentOutOfRangeException>(() => new Texture(0, 4));
    }
}
