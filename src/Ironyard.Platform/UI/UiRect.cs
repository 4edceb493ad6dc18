using System.Numerics;

namespace Ironyard.Platform;

/// <summary>
/// Where a widget sits inside its parent, in reference units with y measured down from the top:
/// anchors are fractions of the parent ((0, 0) top left, (1, 1) bottom right), the pivot a fraction
/// of the widget itself, the anchored position the pivot's offset from the anchor point and the size
/// delta what is added to the anchors' span. Every object of an interface has one.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition { get; set; }
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>The laid-out rectangle in the canvas's reference units (y down).</summary>
    public Rect Rect { get; private set; }

    /// <summary>The laid-out rectangle in window pixels.</summary>
    public Rect ScreenRect { get; private set; }

    /// <summary>The canvas it was last laid out on; null when it hangs under none.</summary>
    public Canvas? Canvas { get; private set; }

    /// <summary>The product of every canvas group's alpha above and on it.</summary>
    public float Alpha { get; private set; } = 1f;

    /// <summary>False when a canvas group above or on it is not interactable.</summary>
    public bool GroupInteractable { get; private set; } = true;

    /// <summary>False when a canvas group above or on it lets the pointer through.</summary>
    public bool GroupBlocksPointer { get; private set; } = true;

    /// <summary>The pivot in window pixels: what an image turns about.</summary>
    public Vector2 ScreenPivot => ScreenRect.PointAt(Pivot);

    // What the layout found on the object, for routing and drawing.
    internal Image? Image { get; private set; }
    internal Label? Label { get; private set; }
    internal UiControl? Control { get; private set; }
    internal int LayoutStamp { get; private set; }

    /// <summary>Anchors and pivot on one of the preset points (or stretched over the parent).</summary>
    public void SetAnchor(Anchor anchor)
    {
        if (anchor == Anchor.Stretch)
        {
            AnchorMin = Vector2.Zero;
            AnchorMax = Vector2.One;
            Pivot = new Vector2(0.5f, 0.5f);
            return;
        }
        AnchorMin = AnchorMax = Pivot = AnchorPoints.Of(anchor);
    }

    /// <summary>This widget's rectangle inside a parent rectangle.</summary>
    public Rect Resolve(Rect parent)
    {
        Vector2 min = parent.PointAt(AnchorMin), max = parent.PointAt(AnchorMax);
        Vector2 size = max - min + SizeDelta;
        Vector2 pivotAt = Vector2.Lerp(min, max, Pivot) + AnchoredPosition;
        Vector2 topLeft = pivotAt - size * Pivot;
        return new Rect(topLeft.X, topLeft.Y, size.X, size.Y);
    }

    internal void Place(Rect rect, Canvas canvas, in GroupState group, int stamp)
    {
        Rect = rect;
        ScreenRect = rect.Scaled(canvas.Scale);
        Canvas = canvas;
        Alpha = group.Alpha;
        GroupInteractable = group.Interactable;
        GroupBlocksPointer = group.BlocksPointer;
        LayoutStamp = stamp;
        Image = SceneObject.GetComponent<Image>();
        Label = SceneObject.GetComponent<Label>();
        Control = SceneObject.GetComponent<UiControl>();
    }
}
