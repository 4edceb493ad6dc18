using Ironyard.Game.Controls;
using Ironyard.Game.Vehicles.Chassis;
using Ironyard.Platform;

namespace Ironyard.Game.Vehicles.Tractor;

/// <summary>
/// A control-help image's two drawings: the small picture it shows at home and the sheet it shows
/// enlarged, whose key caps read the player's bindings (again whenever a key is rebound).
/// </summary>
public sealed class HelpSheet : Behaviour
{
    public SceneObject? thumb, sheet;
    /// <summary>Each key cap's label and its text from the bindings.</summary>
    public readonly List<(Label Label, Func<Func<string, KeyCode>, string> Text)> keys = new();

    private int _filledVersion = -1;
    private KeyBindings? _bindings;

    public void Show(bool enlarged)
    {
        thumb?.SetActive(!enlarged);
        sheet?.SetActive(enlarged);
        if (enlarged) Fill();
    }

    protected override void OnUpdate()
    {
        if (sheet != null && sheet.ActiveSelf) Fill();
    }

    private void Fill()
    {
        var bindings = _bindings ??= KeyBindings.Of(Engine);
        if (bindings.Version == _filledVersion) return;
        _filledVersion = bindings.Version;
        foreach (var (label, text) in keys) label.Text = text(bindings.KeyOf);
    }

    /// <summary>A binding's key as the caps show it.</summary>
    public static Func<Func<string, KeyCode>, string> Bound(string binding) => keyOf => KeyLayout.Label(keyOf(binding));

    /// <summary>A fixed key (one no binding holds).</summary>
    public static Func<Func<string, KeyCode>, string> Fixed(KeyCode key) => _ => KeyLayout.Label(key);
}
