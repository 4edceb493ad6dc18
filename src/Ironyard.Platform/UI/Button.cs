using System.Numerics;

namespace Ironyard.Platform;

/// <summary>
/// A button that says when it goes down and when it comes up, so it serves press-and-hold controls
/// as well as clicks. The release comes wherever the pointer is let go; a click only over the button.
/// Events are raised before the frame's per-frame work, which sees the matching flags.
/// </summary>
public sealed class Button : UiControl
{
    public event Action? Pressed;
    public event Action? Released;
    public event Action? Clicked;

    public bool PressedThisFrame { get; private set; }
    public bool ReleasedThisFrame { get; private set; }
    public bool ClickedThisFrame { get; private set; }

    /// <summary>The label on the button, if it has one.</summary>
    public Label? Label => GetComponentInChildren<Label>();

    internal override void OnPointerDown(Vector2 point)
    {
        PressedThisFrame = true;
        Raise(Pressed);
    }

    internal override void OnPointerUp(Vector2 point, bool over)
    {
        ReleasedThisFrame = true;
        Raise(Released);
        if (!over) return;
        ClickedThisFrame = true;
        Raise(Clicked);
    }

    internal override void ClearFrameFlags() => PressedThisFrame = ReleasedThisFrame = ClickedThisFrame = false;
}
