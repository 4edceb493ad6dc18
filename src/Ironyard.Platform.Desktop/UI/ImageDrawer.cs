using Raylib_cs;

namespace Ironyard.Platform.Desktop;

/// <summary>Draws an image: its sprite, filled as its fill method says, and its outline.</summary>
internal sealed class ImageDrawer(ShapeDrawer shapes)
{
    /// <param name="filled">False for a backdrop already laid as the clear colour: only its outline is left to draw.</param>
    /// <param name="prefilled">A part of a plain fill already laid, in whole pixels: the fill goes only round it.</param>
    public void Draw(UiRect rect, Image image, bool filled = true, Rect? prefilled = null)
    {
        var color = filled ? UiColors.ToRaylib(image.DrawColor) : default;
        bool outlined = image.OutlineWidth > 0;
        var outline = UiColors.ToRaylib(image.Shade(image.OutlineColor));
        if (color.A == 0 && (!outlined || outline.A == 0)) return;

        Rect r = rect.ScreenRect;
        float scale = rect.Canvas!.Scale;
        bool turned = rect.IsTurned;
        if (color.A > 0)
        {
            switch (image.FillMethod)
            {
                case FillMethod.Horizontal or FillMethod.Vertical:
                    FillLinear(image, r, scale, color, turned);
                    break;
                case FillMethod.Radial360:
                    var (start, end) = FillGeometry.RadialArc(image.FillOrigin, image.FillClockwise, image.FillAmount);
                    shapes.Slice(image.Sprite, r, start, end, color);
                    break;
                default:
                    if (prefilled is { } inside) shapes.FillAround(image.Sprite, r, scale, color, inside);
                    else shapes.Fill(image.Sprite, r, scale, color);
                    break;
            }
        }
        if (outlined && outline.A > 0) shapes.Outline(image.Sprite, r, scale, image.OutlineWidth * scale, outline);
        if (image.FocusRing) shapes.Outline(image.Sprite, r, scale, 4 * scale, UiColors.ToRaylib(UiPalette.FocusRing));
    }

    private void FillLinear(Image image, Rect r, float scale, Raylib_cs.Color color, bool turned)
    {
        Rect part = FillGeometry.Linear(r, image.FillMethod, image.FillOrigin, image.FillAmount);
        if (part.Width < 0.5f || part.Height < 0.5f) return;
        if (turned)
        {
            // The scissor cannot turn: a turned bar draws its shape over the filled part instead.
            shapes.Fill(image.Sprite, part, scale, color);
            return;
        }
        // Cutting the whole shape keeps a rounded bar's ends as they are.
        Raylib.BeginScissorMode((int)MathF.Floor(part.X), (int)MathF.Floor(part.Y),
            (int)MathF.Ceiling(part.Right - MathF.Floor(part.X)), (int)MathF.Ceiling(part.Bottom - MathF.Floor(part.Y)));
        shapes.Fill(image.Sprite, r, scale, color);
        Raylib.EndScissorMode();
    }
}
