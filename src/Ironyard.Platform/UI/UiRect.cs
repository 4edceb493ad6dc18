using System.Numerics;

namespace Ironyard.Platform;

/// <summary>
/// Where a widget sits inside its parent, in reference units with y measured down from the top:
/// anchors are fractions of the parent ((0, 0) top left, (1, 1) bottom right), the pivot a fraction
/// of the widget itself, the anchored position the pivot's offset from the anchor point and the size
/// delta what is added to the anchors' span. Every object of an interface has one.
/// The object's z rotation turns the widget and everything below it about its pivot,
/// counter-clockwise on screen for positive angles.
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

    /// <summary>Degrees counter-clockwise about the pivot: the object's local z rotation.</summary>
    public float Rotation
    {
        get
        {
            if (Transform.LocalRotation == Quaternion.Identity) return 0f;
            float z = Transform.LocalEulerAngles.Z;
            return z > 180f ? z - 360f : z;
        }
        set => Transform.LocalEulerAngles = new Vector3(0, 0, value);
    }

    /// <summary>Its own rotation and every parent's, added up: how turned it looks on screen.</summary>
    public float ScreenRotation { get; private set; }

    /// <summary>Takes a point of the unturned <see cref="ScreenRect"/> to where it shows on screen.</summary>
    public Matrix3x2 ScreenTurn { get; private set; } = Matrix3x2.Identity;

    public bool IsTurned => ScreenTurn != Matrix3x2.Identity;

    /// <summary>Whether a window pixel falls on the widget as it shows, turned or not.</summary>
    public bool ContainsPixel(Vector2 pixel)
    {
        if (IsTurned && Matrix3x2.Invert(ScreenTurn, out var back)) pixel = Vector2.Transform(pixel, back);
        return ScreenRect.Contains(pixel);
    }

    /// <summary>The centre in window pixels, where it shows.</summary>
    public Vector2 ScreenCenter => Vector2.Transform(ScreenRect.Center, ScreenTurn);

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

    internal void Place(Rect rect, Canvas canvas, in GroupState group, in Matrix3x2 parentTurn, float parentRotation, int stamp)
    {
        Rect = rect;
        ScreenRect = rect.Scaled(canvas.Scale);
        float own = Rotation;
        ScreenRotation = parentRotation + own;
        // Screen y points down, so a counter-clockwise turn is a negative angle here.
        ScreenTurn = own == 0f ? parentTurn
            : Matrix3x2.CreateRotation(-own * (MathF.PI / 180f), ScreenRect.PointAt(Pivot)) * parentTurn;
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
