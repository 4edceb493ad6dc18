using System.Numerics;
using Ironyard.Platform;

namespace Ironyard.Game.Vehicles.Crane;

/// <summary>
/// The crane panel's coordinates: reference units from the bottom left of the screen, y up, as the
/// panel was laid out. A widget placed here hangs from the canvas's bottom-left corner by its centre.
/// </summary>
public static class PanelSpace
{
    public static void Place(UiGraphic graphic, Vector2 at)
    {
        var rect = graphic.GetComponent<UiRect>();
        if (rect == null) return;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0, 1);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = new Vector2(at.X, -at.Y);
    }

    /// <summary>Where the widget's centre is, in panel coordinates.</summary>
    public static Vector2 PositionOf(UiGraphic graphic)
    {
        var p = graphic.GetComponent<UiRect>()?.AnchoredPosition ?? Vector2.Zero;
        return new Vector2(p.X, -p.Y);
    }
}
