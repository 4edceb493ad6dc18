using Ironyard.Game.Controls;
using Ironyard.Platform;

namespace Ironyard.Game.Scenes.Hud;

/// <summary>A label that names keys as bound, written again whenever the player rebinds one.</summary>
public sealed class BoundKeysLabel : Behaviour
{
    public Label? label;
    public Func<Func<string, KeyCode>, string>? text;

    private int _shownVersion = -1;

    protected override void OnUpdate()
    {
        var bindings = KeyBindings.Of(Engine);
        if (label == null || text == null || bindings.Version == _shownVersion) return;
        _shownVersion = bindings.Version;
        label.Text = text(bindings.KeyOf);
    }
}
