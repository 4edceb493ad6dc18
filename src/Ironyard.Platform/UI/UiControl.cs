using System.Numerics;

namespace Ironyard.Platform;

/// <summary>
/// A widget the pointer works: the interface sends it the press, the drag and the release, and
/// tints its target graphic by state. Its object's name is what input scripts click.
/// </summary>
public abstract class UiControl : Component
{
    public bool Interactable { get; set; } = true;

    public Color NormalColor { get; set; } = Color.White;
    public Color HoverColor { get; set; } = new(1.12f, 1.12f, 1.12f);
    public Color PressedColor { get; set; } = new(0.72f, 0.72f, 0.72f);
    public Color DisabledColor { get; set; } = new(0.55f, 0.55f, 0.55f, 0.6f);

    /// <summary>The graphic that shows the state; null means the image on the control's own object.</summary>
    public Image? TargetGraphic { get; set; }

    public ControlState State { get; internal set; }

    /// <summary>The pointer went down on it and has not come up yet (wherever it is now).</summary>
    public bool IsHeld { get; internal set; }

    /// <summary>Whether the pointer can work it now: on screen, interactable, in no locked group.</summary>
    public bool IsInteractable
    {
        get
        {
            var rect = LaidOutRect;
            return Interactable && rect != null && rect.GroupInteractable;
        }
    }

    /// <summary>Its rectangle when the latest layout placed it, else null (hidden or off any canvas).</summary>
    internal UiRect? LaidOutRect
    {
        get
        {
            if (IsDestroyed) return null;
            var rect = GetComponent<UiRect>();
            return rect != null && rect.LayoutStamp == Engine.Ui.LayoutStamp ? rect : null;
        }
    }

    internal Color TintFor(ControlState state) => state switch
    {
        ControlState.Hover => HoverColor,
        ControlState.Pressed => PressedColor,
        ControlState.Disabled => DisabledColor,
        _ => NormalColor,
    };

    // The interface calls these with the pointer in the canvas's reference units.
    internal virtual void OnPointerDown(Vector2 point) { }
    internal virtual void OnPointerDrag(Vector2 point) { }
    /// <summary><paramref name="over"/>: released over this control, which makes it a click.</summary>
    internal virtual void OnPointerUp(Vector2 point, bool over) { }
    internal virtual void ClearFrameFlags() { }

    /// <summary>Runs a handler so that one that throws is logged and the interface goes on.</summary>
    protected void Raise(Action? handler)
    {
        try { handler?.Invoke(); }
        catch (Exception ex) { ReportHandlerFailure(ex); }
    }

    protected void Raise<T>(Action<T>? handler, T value)
    {
        try { handler?.Invoke(value); }
        catch (Exception ex) { ReportHandlerFailure(ex); }
    }

    private void ReportHandlerFailure(Exception ex) =>
        Log.Error($"{Name}: {ex.GetType().Name} in a {GetType().Name} handler: {ex.Message}");
}
