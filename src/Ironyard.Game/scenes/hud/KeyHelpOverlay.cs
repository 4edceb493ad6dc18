/*
 * Lists the current vehicle's keys in a panel that a key toggles. Build makes the panel and its
 * labels and hands them to the component, which each frame handles the toggle, works out the
 * situation and refills the text only when the situation or the bindings version has changed. Rows
 * come either from a caller's fixedRows function or from KeyLayout's bindings, and are split over
 * two columns.
 */
using System.Numerics;
using System.Text;
using Ironyard.Game.Controls;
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
    /// <summary>Keys and actions in two columns each: key labels line up with their action labels.</summary>
    public Label?[] keyColumns = new Label?[2];
    public Label?[] actionColumns = new Label?[2];
    public ChassisController? truck;
    public ChassisController? carrier;
    public KeyCode toggleKey = KeyLayout.HelpKey;
    /// <summary>A vehicle with keys of its own (the tractor) lists these instead of the truck's bindings.</summary>
    public Func<Func<string, KeyCode>, IReadOnlyList<(string Keys, string Action)>>? fixedRows;
    public string fixedTitle = "";

    /// <summary>
    /// OnUpdate never computes Unused, so the first frame with the panel open always fills it.
    /// </summary>
    private KeySituation _shown = KeySituation.Unused;
    private int _shownVersion = -1;

    protected override void OnStart() => panel?.SetActive(false);

    protected override void OnUpdate()
    {
        if (panel == null) return;
        if (Input.GetKeyDown(toggleKey)) panel.SetActive(!panel.ActiveSelf);
        // A hidden panel does no work. Keys rebound meanwhile are noticed on reopening, since the
        // version then differs from the one shown.
        if (!panel.ActiveSelf) return;
        // Fixed rows win outright. Otherwise the crane's keys show only if the carrier runs and
        // the truck does not; with both running, or neither, the truck's keys show.
        var situation = fixedRows != null ? KeySituation.Tractor
            : carrier != null && carrier.Enabled && (truck == null || !truck.Enabled) ? KeySituation.Crane : KeySituation.Truck;
        var bindings = KeyBindings.Of(Engine);
        if (situation != _shown || bindings.Version != _shownVersion) Fill(situation, bindings);
    }

    private void Fill(KeySituation situation, KeyBindings bindings)
    {
        _shown = situation;
        _shownVersion = bindings.Version;
        if (title != null) title.Text = fixedRows != null ? fixedTitle : situation == KeySituation.Crane ? "Crane carrier — keys" : "Truck — keys";
        var rows = new List<(string key, string action)>();
        if (fixedRows != null) rows.AddRange(fixedRows(bindings.KeyOf));
        else
        {
            // The driving keys share one row, joined by spaces, instead of taking a row each.
            string drive = string.Join(" ", KeyLayout.Driving.Select(b => KeyLayout.Label(bindings.KeyOf(b.Field))));
            rows.Add((drive, "drive and steer (or the arrows)"));
            foreach (var b in KeyLayout.Bindings)
                if (b.Situation != KeySituation.Unused && KeyLayout.Overlap(b.Situation, situation))
                    rows.Add((KeyLayout.Label(bindings.KeyOf(b.Field)), b.Action));
        }
        // Added for fixed rows as well, so the list is never empty.
        rows.Add((KeyLayout.Label(toggleKey), "show / hide these keys"));
        // Rounds up so the first column takes the odd row: 9 rows give half = 5, split 5 and 4.
        // With a single row the second column is simply blank.
        int half = (rows.Count + 1) / 2;
        for (int c = 0; c < 2; c++)
        {
            var part = rows.Skip(c * half).Take(half).ToList();
            if (keyColumns[c] is { } k) k.Text = Join(part.Select(r => r.key));
            if (actionColumns[c] is { } a) a.Text = Join(part.Select(r => r.action));
        }
        var rect = panel?.GetComponent<UiRect>();
        // Only the height follows the content: 5 rows give 96 + 5 * 21 = 201.
        if (rect != null) rect.SizeDelta = new Vector2(rect.SizeDelta.X, 96 + half * LineHeight);
    }

    /// <summary>
    /// Height allowed per row; it has to suit the 16-point text set in Build, or the panel will be
    /// too tall or cut rows off.
    /// </summary>
    private const float LineHeight = 21;

    /// <summary>
    /// Keys and actions are joined the same way, one line per row, which keeps the two labels
    /// level.
    /// </summary>
    private static string Join(IEnumerable<string> lines)
    {
        var sb = new StringBuilder();
        foreach (var l in lines) sb.AppendLine(l);
        return sb.ToString();
    }

    /// <summary>The overlay's panel and labels on a canvas, with a small hint of its key that stays on screen.</summary>
    public static KeyHelpOverlay Build(SceneObject canvas, ChassisController? truck, ChassisController? carrier)
    {
        var hint = Ui.Label(canvas, "HelpHint", "F1  keys", Anchor.TopLeft, new Vector2(16, 12), new Vector2(160, 26), 17);
        hint.Color = UiPalette.TextDim;
        var panel = Ui.Panel(canvas, "KeyHelp", Anchor.Center, Vector2.Zero, new Vector2(940, 560));
        panel.BlocksPointer = false;
        var title = Ui.Label(panel.SceneObject, "Title", "", Anchor.TopLeft, new Vector2(26, 16), new Vector2(600, 36), 26);
        title.Bold = true;
        var overlay = canvas.AddComponent<KeyHelpOverlay>();
        for (int c = 0; c < 2; c++)
        {
            // Columns start at 26 and 486, with actions 96 further right; the last ends at 582 +
            // 350 = 932, inside the 940 panel.
            float x = 26 + c * 460;
            var keys = Ui.Label(panel.SceneObject, $"Keys{c}", "", Anchor.TopLeft, new Vector2(x, 64), new Vector2(90, 480), 16, TextAlignment.TopLeft);
            var actions = Ui.Label(panel.SceneObject, $"Actions{c}", "", Anchor.TopLeft, new Vector2(x + 96, 64), new Vector2(350, 480), 16, TextAlignment.TopLeft);
            keys.Bold = true;
            keys.Color = UiPalette.Accent;
            // A wrapped line would push the rows below it out of step with the neighbouring label.
            keys.WordWrap = actions.WordWrap = false;
            overlay.keyColumns[c] = keys;
            overlay.actionColumns[c] = actions;
        }
        // The fields are filled after the component is added, so OnStart must run later than this
        // for the panel to begin hidden.
        overlay.panel = panel.SceneObject;
        overlay.title = title;
        overlay.truck = truck;
        overlay.carrier = carrier;
        return overlay;
    }
}
