/*
 * Turns a pointer position along the control's rectangle into a number within a range, and shows
 * it by moving the anchors of two optional rectangles. Presses and drags become a fraction of the
 * width, which NormalizedValue maps onto the range. Changes to the bounds, rounding or value all
 * go through the Value setter, which limits the number, places the visuals and then raises
 * ValueChanged.
 */
using System.Numerics;

namespace Ironyard.Platform;

/// <summary>A value between a minimum and a maximum, picked by pressing or dragging along the slider.</summary>
public sealed class Slider : UiControl
{
    private float _min, _max = 1f, _value;
    private bool _wholeNumbers;

    public event Action<float>? ValueChanged;

    /// <summary>Stretched from the left edge to the value.</summary>
    public UiRect? FillRect { get; set; }

    /// <summary>Kept on the value, centred across the slider.</summary>
    public UiRect? HandleRect { get; set; }

    public float MinValue
    {
        get => _min;
        // Reassigning the current value fits it to the new range and moves the visuals.
        set { if (float.IsFinite(value)) { _min = value; Value = _value; } }
    }

    public float MaxValue
    {
        get => _max;
        set { if (float.IsFinite(value)) { _max = value; Value = _value; } }
    }

    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set { _wholeNumbers = value; Value = _value; }
    }

    public float Value
    {
        get => _value;
        set
        {
            if (!float.IsFinite(value)) return;
            // Math.Clamp throws when its minimum exceeds its maximum, so reversed bounds are put
            // in order first.
            float v = Math.Clamp(value, MathF.Min(_min, _max), MathF.Max(_min, _max));
            if (_wholeNumbers) v = MathF.Round(v);
            bool changed = v != _value;
            _value = v;
            // Needed even when the value is unchanged, because a new bound moves its fraction: 5
            // sits at 0.5 in 0 to 10 but at 0.25 in 0 to 20.
            PlaceVisuals();
            if (changed) Raise(ValueChanged, v);
        }
    }

    /// <summary>Where the value sits between the minimum (0) and the maximum (1).</summary>
    public float NormalizedValue
    {
        // Equal bounds would divide by zero. Reversed ones still work: 7.5 from 10 to 0 gives -2.5
        // / -10 = 0.25.
        get => _max == _min ? 0f : Math.Clamp((_value - _min) / (_max - _min), 0f, 1f);
        set { if (float.IsFinite(value)) Value = _min + (_max - _min) * Math.Clamp(value, 0f, 1f); }
    }

    protected internal override void OnCreate() => PlaceVisuals();

    internal override void OnPointerDown(Vector2 point) => FollowPointer(point);
    internal override void OnPointerDrag(Vector2 point) => FollowPointer(point);

    private void FollowPointer(Vector2 point)
    {
        var rect = GetComponent<UiRect>();
        if (rect == null || rect.Rect.Width <= 0f) return;
        NormalizedValue = (point.X - rect.Rect.X) / rect.Rect.Width;
    }

    private void PlaceVisuals()
    {
        float t = NormalizedValue;
        if (FillRect != null)
        {
            // Keeps the vertical anchors, so the fill's height stays as laid out.
            FillRect.AnchorMin = new Vector2(0, FillRect.AnchorMin.Y);
            FillRect.AnchorMax = new Vector2(t, FillRect.AnchorMax.Y);
        }
        if (HandleRect != null)
        {
            HandleRect.AnchorMin = new Vector2(t, 0.5f);
            HandleRect.AnchorMax = new Vector2(t, 0.5f);
        }
    }
}
