using System.Numerics;
using Ironyard.Game.Menus.Art;
using Ironyard.Platform;

namespace Ironyard.Game.Menus.Decor;

/// <summary>
/// The scrolling backdrop behind the menu's panels: an evening sky over two rows of yard skyline,
/// the far row drifting slower than the near one.
/// </summary>
public static class SkylineBackdrop
{
    private const float GroundHeight = 70;

    public static SceneObject Build(SceneObject parent)
    {
        var root = Ui.Image(parent, "Backdrop", null, Anchor.Stretch, Vector2.Zero, Vector2.Zero, ArtPalette.SkylineBase);
        Ui.Stretch(root.GetComponent<UiRect>()!);
        var sky = root.SceneObject;
        const int bands = 10;
        for (int i = 1; i <= bands; i++)
            Glow(sky, 0.3f + 0.55f * i / bands, Color.Lerp(ArtPalette.SkylineGlowLow, ArtPalette.SkylineGlowHigh, i / (float)bands));
        Strip(sky, "FarSkyline", 900, 260, ArtPalette.SkylineFar, 0.004f, 0.3f, 21);
        Strip(sky, "NearSkyline", 640, 150, ArtPalette.SkylineNear, 0.012f, 0f, 5);
        var ground = Ui.Image(sky, "Ground", null, Anchor.Bottom, Vector2.Zero, new Vector2(0, GroundHeight), ArtPalette.SkylineGround);
        Wide(ground.GetComponent<UiRect>()!);
        return sky;
    }

    /// <summary>A lighter band of sky from a share of the height down to the ground.</summary>
    private static void Glow(SceneObject sky, float fromShare, Color color)
    {
        var band = Ui.Image(sky, "SkyBand", null, Anchor.Stretch, Vector2.Zero, Vector2.Zero, color);
        var rect = band.GetComponent<UiRect>()!;
        rect.AnchorMin = new Vector2(0, fromShare);
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
    }

    private static void Strip(SceneObject sky, string name, float tileWidth, float tallest, Color color, float speed, float start, int seed)
    {
        var strip = Ui.Rect(sky, name, Anchor.Bottom, new Vector2(0, -GroundHeight + 1), new Vector2(0, tallest));
        Wide(strip);
        // Enough copies to cross the widest window the canvas will take, plus one scrolling in.
        for (int i = 0; i < 5; i++)
        {
            var tile = Ui.Rect(strip.SceneObject, "Tile", Anchor.BottomLeft, Vector2.Zero, new Vector2(tileWidth, tallest)).SceneObject;
            YardArt.Skyline(new Pen(tile, new Vector2(0, tallest)), tileWidth, tallest, color, seed);
        }
        var repeating = strip.SceneObject.AddComponent<RepeatingStrip>();
        repeating.TileWidth = tileWidth;
        var parallax = strip.SceneObject.AddComponent<Parallax>();
        parallax.speed = speed;
        parallax.start = start;
    }

    private static void Wide(UiRect rect)
    {
        rect.AnchorMin = new Vector2(0, rect.AnchorMin.Y);
        rect.AnchorMax = new Vector2(1, rect.AnchorMax.Y);
        rect.SizeDelta = new Vector2(0, rect.SizeDelta.Y);
    }
}
