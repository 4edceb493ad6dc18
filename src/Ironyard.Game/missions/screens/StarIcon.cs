using System.Numerics;
using Ironyard.Platform;

namespace Ironyard.Game.Missions.Screens;

/// <summary>A five-pointed star put together from the interface's shapes: a round core and five turned points.</summary>
public static class StarIcon
{
    // For a regular star of outer radius 1: the core reaches 0.382, each point is a triangle
    // 0.449 wide at its base and 0.691 tall. The arrow shape spends 55% of its height on its head.
    private const float CoreRadius = 0.382f;
    private const float PointWidth = 0.449f;
    private const float PointHeight = 0.691f / 0.55f;

    /// <summary>A star <paramref name="size"/> across, centred on <paramref name="position"/> in its parent.</summary>
    public static UiRect Build(SceneObject parent, string name, Anchor anchor, Vector2 position, float size, Color color)
    {
        var star = Ui.Rect(parent, name, anchor, position, new Vector2(size, size));
        float r = size / 2f;
        Ui.Image(star.SceneObject, "Core", Sprite.Circle, Anchor.Center, Vector2.Zero, new Vector2(2 * CoreRadius * r, 2 * CoreRadius * r), color);
        for (int i = 0; i < 5; i++)
        {
            var point = Ui.Image(star.SceneObject, "Point" + i, Sprite.Arrow, Anchor.Center, Vector2.Zero,
                new Vector2(PointWidth * r, PointHeight * r), color);
            var rect = point.GetComponent<UiRect>()!;
            // The pivot sits where the star's centre is, one radius below the point's tip.
            rect.Pivot = new Vector2(0.5f, 1f / PointHeight);
            rect.Rotation = i * 72f;
        }
        return star;
    }

    /// <summary>A row of three stars, the first <paramref name="earned"/> of them gold, each over a soft shadow.</summary>
    public static UiRect Row(SceneObject parent, string name, Anchor anchor, Vector2 position, int earned)
    {
        var row = Ui.Rect(parent, name, anchor, position, new Vector2(320, 110));
        for (int i = 0; i < 3; i++)
        {
            // The middle star stands larger and higher, as on a podium.
            float size = i == 1 ? 100 : 78;
            var at = new Vector2((i - 1) * 100, i == 1 ? -6 : 8);
            Build(row.SceneObject, "Shadow" + i, Anchor.Center, at + new Vector2(3, 5), size, UiPalette.Shadow);
            Build(row.SceneObject, "Star" + i, Anchor.Center, at, size, i < earned ? UiPalette.Gold : UiPalette.StarEmpty);
        }
        return row;
    }
}
