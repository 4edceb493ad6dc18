using System.Numerics;

namespace Ironyard.Platform;

/// <summary>
/// Builds the common widgets in code, styled alike. Each takes the parent object, the object's name
/// (what scripts click), where it hangs (anchor), its offset from there and its size, all in
/// reference units with y down, and returns the widget's main component.
/// </summary>
public static class Ui
{
    public static Canvas Canvas(Engine engine, string name, int sortOrder = 0)
    {
        var o = engine.CreateObject(name);
        o.AddComponent<UiRect>().SetAnchor(Anchor.Stretch);
        var canvas = o.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An empty widget: a group of others, a panel to show and hide.</summary>
    public static UiRect Rect(SceneObject parent, string name, Anchor anchor, Vector2 position, Vector2 size)
    {
        var o = parent.Engine.CreateObject(name, parent.Transform);
        var rect = o.AddComponent<UiRect>();
        rect.SetAnchor(anchor);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>Fills the parent, less a margin on every side.</summary>
    public static UiRect Stretch(UiRect rect, float margin = 0f)
    {
        rect.SetAnchor(Anchor.Stretch);
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = new Vector2(-2 * margin, -2 * margin);
        return rect;
    }

    public static Image Image(SceneObject parent, string name, Sprite? sprite, Anchor anchor, Vector2 position, Vector2 size, Color color)
    {
        var image = Rect(parent, name, anchor, position, size).SceneObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        return image;
    }

    /// <summary>A rounded backdrop that holds other widgets and stops the pointer.</summary>
    public static Image Panel(SceneObject parent, string name, Anchor anchor, Vector2 position, Vector2 size)
    {
        var panel = Image(parent, name, Sprite.Rounded, anchor, position, size, UiPalette.Panel);
        panel.OutlineWidth = 1.5f;
        panel.OutlineColor = UiPalette.PanelEdge;
        return panel;
    }

    public static Label Label(SceneObject parent, string name, string text, Anchor anchor, Vector2 position, Vector2 size,
        float fontSize = 24, TextAlignment alignment = TextAlignment.MiddleLeft)
    {
        var label = Rect(parent, name, anchor, position, size).SceneObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Alignment = alignment;
        label.Color = UiPalette.Text;
        return label;
    }

    /// <summary>A rounded amber button with its text; press and release handlers are optional.</summary>
    public static Button Button(SceneObject parent, string name, string text, Anchor anchor, Vector2 position, Vector2 size,
        Action? onPress = null, Action? onRelease = null)
    {
        var face = Image(parent, name, Sprite.Rounded, anchor, position, size, UiPalette.Accent);
        face.OutlineWidth = 2;
        face.OutlineColor = UiPalette.AccentEdge;
        var button = face.SceneObject.AddComponent<Button>();
        if (onPress != null) button.Pressed += onPress;
        if (onRelease != null) button.Released += onRelease;
        if (text.Length > 0) Caption(face.SceneObject, text, MathF.Min(24, size.Y * 0.45f), UiPalette.TextOnAccent);
        return button;
    }

    /// <summary>
    /// A round press-and-hold pad with an arrow turned by <paramref name="arrowDegrees"/>
    /// (0 points up, positive turns counter-clockwise): pedals, crane levers.
    /// </summary>
    public static Button Pad(SceneObject parent, string name, float arrowDegrees, Anchor anchor, Vector2 position, Vector2 size,
        Action? onPress = null, Action? onRelease = null)
    {
        var face = Image(parent, name, Sprite.Circle, anchor, position, size, UiPalette.Pad);
        face.OutlineWidth = 3;
        face.OutlineColor = UiPalette.Accent;
        var button = face.SceneObject.AddComponent<Button>();
        // A held pad lights up, so a thumb on it can tell it is working.
        button.PressedColor = UiPalette.PressedTint;
        if (onPress != null) button.Pressed += onPress;
        if (onRelease != null) button.Released += onRelease;
        var arrow = Image(face.SceneObject, "Arrow", Sprite.Arrow, Anchor.Center, Vector2.Zero, size * 0.5f, UiPalette.Accent);
        arrow.Transform.LocalEulerAngles = new Vector3(0, 0, arrowDegrees);
        return button;
    }

    public static Slider Slider(SceneObject parent, string name, Anchor anchor, Vector2 position, Vector2 size,
        float min, float max, float value, Action<float>? onChanged = null)
    {
        var root = Rect(parent, name, anchor, position, size).SceneObject;
        var track = Image(root, "Track", Sprite.RoundedSmall, Anchor.Center, Vector2.Zero, Vector2.Zero, UiPalette.Track);
        var trackRect = track.GetComponent<UiRect>()!;
        trackRect.AnchorMin = new Vector2(0, 0.5f);
        trackRect.AnchorMax = new Vector2(1, 0.5f);
        trackRect.SizeDelta = new Vector2(0, MathF.Max(6, size.Y * 0.25f));
        var fill = Image(track.SceneObject, "Fill", Sprite.RoundedSmall, Anchor.Stretch, Vector2.Zero, Vector2.Zero, UiPalette.Fill);
        float knob = size.Y * 0.9f;
        var handle = Image(root, "Handle", Sprite.Circle, Anchor.Left, Vector2.Zero, new Vector2(knob, knob), UiPalette.Accent);
        handle.OutlineWidth = 2;
        handle.OutlineColor = UiPalette.AccentEdge;
        handle.GetComponent<UiRect>()!.Pivot = new Vector2(0.5f, 0.5f);

        var slider = root.AddComponent<Slider>();
        slider.FillRect = fill.GetComponent<UiRect>();
        slider.HandleRect = handle.GetComponent<UiRect>();
        slider.TargetGraphic = handle;
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.Value = value;
        if (onChanged != null) slider.ValueChanged += onChanged;
        return slider;
    }

    /// <summary>A checkbox with its text to the right; the whole row takes the click.</summary>
    public static Toggle Toggle(SceneObject parent, string name, string text, Anchor anchor, Vector2 position, Vector2 size,
        bool isOn, Action<bool>? onChanged = null)
    {
        var root = Rect(parent, name, anchor, position, size).SceneObject;
        float side = size.Y;
        var box = Image(root, "Box", Sprite.RoundedSmall, Anchor.Left, Vector2.Zero, new Vector2(side, side), UiPalette.Field);
        box.OutlineWidth = 2;
        box.OutlineColor = UiPalette.FieldEdge;
        var check = Image(box.SceneObject, "Check", Sprite.Check, Anchor.Stretch, Vector2.Zero, Vector2.Zero, UiPalette.Fill);
        Stretch(check.GetComponent<UiRect>()!, side * 0.18f);
        var label = Label(root, "Label", text, Anchor.Left, new Vector2(side + 12, 0), new Vector2(size.X - side - 12, size.Y),
            MathF.Min(24, size.Y * 0.62f));

        var toggle = root.AddComponent<Toggle>();
        toggle.TargetGraphic = box;
        toggle.Checkmark = check.SceneObject;
        toggle.SetIsOnWithoutNotify(isOn);
        if (onChanged != null) toggle.ValueChanged += onChanged;
        return toggle;
    }

    /// <summary>A one-line entry; <paramref name="maxLength"/> 0 takes any length.</summary>
    public static TextField TextField(SceneObject parent, string name, string placeholder, Anchor anchor, Vector2 position, Vector2 size,
        int maxLength = 0, Action<string>? onSubmit = null)
    {
        var face = Image(parent, name, Sprite.RoundedSmall, anchor, position, size, UiPalette.Field);
        face.OutlineWidth = 2;
        face.OutlineColor = UiPalette.FieldEdge;
        float fontSize = MathF.Min(24, size.Y * 0.5f);
        var hint = Caption(face.SceneObject, "", fontSize, UiPalette.TextDim, "Placeholder");
        var text = Caption(face.SceneObject, "", fontSize, UiPalette.Text, "Text");
        foreach (var l in new[] { hint, text })
        {
            Stretch(l.GetComponent<UiRect>()!, 0).SizeDelta = new Vector2(-24, 0);
            l.Alignment = TextAlignment.MiddleLeft;
            l.Bold = false;
            l.Clip = true;
        }
        var field = face.SceneObject.AddComponent<TextField>();
        field.TextLabel = text;
        field.PlaceholderLabel = hint;
        field.MaxLength = maxLength;
        field.Placeholder = placeholder;
        if (onSubmit != null) field.Submitted += onSubmit;
        return field;
    }

    /// <summary>An invisible area that reports the pointer's press, drag and release.</summary>
    public static DragArea DragArea(SceneObject parent, string name, Anchor anchor, Vector2 position, Vector2 size) =>
        Rect(parent, name, anchor, position, size).SceneObject.AddComponent<DragArea>();

    /// <summary>Centred text over the whole of its parent.</summary>
    private static Label Caption(SceneObject parent, string text, float fontSize, Color color, string name = "Label")
    {
        var label = Label(parent, name, text, Anchor.Stretch, Vector2.Zero, Vector2.Zero, fontSize, TextAlignment.MiddleCenter);
        label.Color = color;
        label.Bold = true;
        label.WordWrap = false;
        return label;
    }
}
