using System.Numerics;

namespace Ironyard.Platform;

/// <summary>
/// A patch of screen that follows the pointer from the press to the release (a steering wheel on
/// screen). Positions are in the canvas's reference units, y down.
/// </summary>
public sealed class DragArea : UiControl
{
    public event Action<Vector2>? PointerDown;
    public event Action<Vector2>? Dragged;
    public event Action<Vector2>? PointerUp;

    /// <summary>Where the pointer went down.</summary>
    public Vector2 PressPosition { get; private set; }

    /// <summary>Where the pointer is while held, and where it came up after.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>The centre of the area in reference units, handy for a wheel's angle.</summary>
    public Vector2 Center => GetComponent<UiRect>()?.Rect.Center ?? Vector2.Zero;

    internal override void OnPointerDown(Vector2 point)
    {
        PressPosition = PointerPosition = point;
        Raise(PointerDown, point);
    }

    internal override void OnPointerDrag(Vector2 point)
    {
        PointerPosition = point;
        Raise(Dragged, point);
    }

    internal override void OnPointerUp(Vector2 point, bool over)
    {
        PointerPosition = point;
        Raise(PointerUp, point);
    }
}
