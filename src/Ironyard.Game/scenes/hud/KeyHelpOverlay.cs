using System.Numerics;
using System.Text;
using Ironyard.Game.Vehicles.Chassis;
using Ironyard.Platform;

namespace Ironyard.Game.Scenes.Hud;

/// <summary>
/// The keys of the vehicle being worked, shown over the game while its key (F1) is toggled on. The
/// worked vehicle is the one whose chassis controller is running.
/// </summary>
public sealed class KeyHelpOverlay : Behaviour
{
    public SceneObject? panel;
    public Label? title;
    public Label? leftColumn;
    public Label? rightColumn;
    public ChassisController? truck;
    public ChassisController? carrier;
    public KeyCode toggleKey = KeyLayout.HelpKey;

    private KeySituation _shown = KeySituation.Unused;

    protected override void OnStart() => panel?.SetActive(false);

    protected override void OnUpdate()
    {
        if (panel == null) return;
        if (Input.GetKeyDown(toggleKey)) panel.SetActive(!panel.ActiveSelf);
        if (!panel.ActiveSelf) return;
        var situation = carrier != null && carrier.Enabled && (truck == null || !truck.Enabled) ? KeySituation.Crane : KeySituation.Truck;
        if (situation != _shown) Fill(situation);
    }

    private void Fill(KeySituation situation)
    {
        _shown = situation;
        if (title != null) title.Text = situation == KeySituation.Crane ? "Crane carrier — keys" : "Truck — keys";
        var lines = new List<string> { "W A S D / arrows   drive and steer" };
        foreach (var b in KeyLayout.Bindings)
            if (b.Key != KeyCode.None && (b.Situation == situation || b.Situation == KeySituation.Always))
                lines.Add($"{Name(b.Key),-12} {b.Action}");
        lines.Add($"{Name(toggleKey),-12} show / hide these keys");
        int half = (lines.Count + 1) / 2;
        if (leftColumn != null) leftColumn.Text = Join(lines.Take(half));
        if (rightColumn != null) rightColumn.Text = Join(lines.Skip(half));
    }

    private static string Join(IEnumerable<string> lines)
    {
        var sb = new StringBuilder();
        foreach (var l in lines) sb.AppendLine(l);
        return sb.ToString();
    }

    private static string Name(KeyCode key) => key switch
    {
        >= KeyCode.Alpha0 and <= KeyCode.Alpha9 => ((int)(key - KeyCode.Alpha0)).ToString(),
        KeyCode.LeftShift => "Shift",
        KeyCode.LeftControl => "Ctrl",
        KeyCode.LeftAlt => "Alt",
        KeyCode.Semicolon => ";",
        KeyCode.Quote => "'",
        KeyCode.LeftBracket => "[",
        KeyCode.Period => ".",
        KeyCode.Comma => ",",
        KeyCode.Backslash => "\\",
        KeyCode.Return => "Enter",
        _ => key.ToString(),
    };

    /// <summary>The overlay's panel and labels on a canvas, with a small hint of its key that stays on screen.</summary>
    public static KeyHelpOverlay Build(SceneObject canvas, ChassisController? truck, ChassisController? carrier)
    {
        var hint = Ui.Label(canvas, "HelpHint", "F1  keys", Anchor.TopLeft, new Vector2(16, 12), new Vector2(160, 26), 17);
        hint.Color = UiPalette.TextDim;
        var panel = Ui.Panel(canvas, "KeyHelp", Anchor.Center, Vector2.Zero, new Vector2(940, 560));
        panel.BlocksPointer = false;
        var title = Ui.Label(panel.SceneObject, "Title", "", Anchor.TopLeft, new Vector2(26, 16), new Vector2(600, 36), 26);
        title.Bold = true;
        var left = Ui.Label(panel.SceneObject, "Left", "", Anchor.TopLeft, new Vector2(26, 64), new Vector2(440, 480), 16, TextAlignment.TopLeft);
        var right = Ui.Label(panel.SceneObject, "Right", "", Anchor.TopLeft, new Vector2(480, 64), new Vector2(440, 480), 16, TextAlignment.TopLeft);
        left.WordWrap = right.WordWrap = false;
        var overlay = canvas.AddComponent<KeyHelpOverlay>();
        overlay.panel = panel.SceneObject;
        overlay.title = title;
        overlay.leftColumn = left;
        overlay.rightColumn = right;
        overlay.truck = truck;
        overlay.carrier = carrier;
        return overlay;
    }
}
