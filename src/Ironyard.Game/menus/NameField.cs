using Ironyard.Platform;

namespace Ironyard.Game.Menus;

/// <summary>Keeps the text field on its object to what a profile name may hold, whatever is typed or pasted.</summary>
public sealed class NameField : Behaviour
{
    private TextField? _field;

    protected override void OnCreate()
    {
        _field = GetComponent<TextField>();
        if (_field == null) return;
        _field.MaxLength = ProfileNames.MaxLength;
        _field.ValueChanged += Refuse;
        Refuse(_field.Text);
    }

    protected override void OnDestroyed()
    {
        if (_field != null) _field.ValueChanged -= Refuse;
    }

    private void Refuse(string text)
    {
        string kept = ProfileNames.Filter(text);
        if (kept != text) _field!.Text = kept;
    }
}
