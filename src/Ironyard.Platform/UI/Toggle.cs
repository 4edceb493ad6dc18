using System.Numerics;

namespace Ironyard.Platform;

/// <summary>An on/off switch that flips when clicked and shows its checkmark while on.</summary>
public sealed class Toggle : UiControl
{
    private bool _isOn;

    public event Action<bool>? ValueChanged;

    /// <summary>Shown while on, hidden while off.</summary>
    public SceneObject? Checkmark { get; set; }

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value) return;
            _isOn = value;
            ShowCheckmark();
            Raise(ValueChanged, value);
        }
    }

    /// <summary>Sets the state without raising <see cref="ValueChanged"/> (a screen restoring saved settings).</summary>
    public void SetIsOnWithoutNotify(bool on)
    {
        _isOn = on;
        ShowCheckmark();
    }

    protected internal override void OnCreate() => ShowCheckmark();

    internal override void OnPointerUp(Vector2 point, bool over)
    {
        if (over) IsOn = !IsOn;
    }

    private void ShowCheckmark() => Checkmark?.SetActive(_isOn);
}
