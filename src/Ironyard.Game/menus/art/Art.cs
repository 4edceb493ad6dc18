using System.Numerics;
using Ironyard.Platform;

namespace Ironyard.Game.Menus.Art;

/// <summary>
/// Draws pictures in code out of interface shapes. A pen puts its drawing's origin at a point of the
/// parent (reference units from its top left, y down) and scales every size, so one drawing serves
/// a small icon and a full-screen picture. A turned bar turns about the middle of its left end.
/// </summary>
public readonly struct Pen(SceneObject parent, Vector2 origin, float scale = 1f)
{
    public SceneObject Parent { get; } = parent;

    public Pen At(float x, float y, float scaleBy = 1f) => new(Parent, Point(x, y), scale * scaleBy);

    public Image Box(float x, float y, float w, float h, Color color, Sprite? sprite = null) =>
        Ui.Image(Parent, "Shape", sprite ?? Sprite.Square, Anchor.TopLeft, Point(x, y), new Vector2(w, h) * scale, color);

    public Image Round(float x, float y, float w, float h, Color color) => Box(x, y, w, h, color, Sprite.RoundedSmall);

    /// <summary>A disc of radius r centred on (cx, cy).</summary>
    public Image Disc(float cx, float cy, float r, Color color) => Box(cx - r, cy - r, 2 * r, 2 * r, color, Sprite.Circle);

    /// <summary>A bar of that length and thickness from (x, y), turned up by degrees (counter-clockwise).</summary>
    public Image Bar(float x, float y, float length, float thickness, float degrees, Color color)
    {
        var bar = Box(x, y, length, thickness, color);
        var rect = bar.GetComponent<UiRect>()!;
        rect.Pivot = new Vector2(0f, 0.5f);
        rect.Rotation = degrees;
        return bar;
    }

    /// <summary>Where a bar drawn by <see cref="Bar"/> ends, in drawing units.</summary>
    public static Vector2 BarEnd(float x, float y, float length, float degrees)
    {
        float a = degrees * Mathx.Deg2Rad;
        return new Vector2(x + length * MathF.Cos(a), y - length * MathF.Sin(a));
    }

    private Vector2 Point(float x, float y) => origin + new Vector2(x, y) * scale;
}
