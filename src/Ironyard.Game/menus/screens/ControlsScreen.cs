/*
 * Builds the key binding screen and wires it to a ControlsPanel, which handles the presses. Build
 * makes one tab and one page per machine, then a gamepad page in the last slot, and stores them in
 * the panel's parallel arrays. Page lays out a machine's bindings as buttons, GamepadPage lists
 * the pad mapping as plain text, and SwapDialog makes the hidden question. The labels for keys,
 * status and question start empty and are handed to the panel.
 */
using System.Numerics;
using Ironyard.Game.Controls;
using Ironyard.Game.Vehicles.Chassis;
using Ironyard.Platform;

namespace Ironyard.Game.Menus.Screens;

/// <summary>
/// The Controls screen: a tab per machine, its keys in columns (press an entry, then the new key),
/// resetting one machine or all, and the question that swaps two keys. Built for the menu's settings
/// and for the pause panel alike.
/// </summary>
public static class ControlsScreen
{
    public const string Name = "Controls";
    public const string SwapName = "BindSwap", CancelName = "BindCancel";

    /// <summary>
    /// Gives a row's object name from its binding field, so other code can find the row without
    /// repeating the prefix.
    /// </summary>
    public static string RowName(string binding) => "Bind_" + binding;

    /// <summary>
    /// A full column ends at 208 + 16 * 26 = 624; a seventeenth binding starts the next column.
    /// </summary>
    private const int RowsPerColumn = 16;
    private const float RowHeight = 26, ColumnWidth = 396, TabStep = 128;

    /// <summary>
    /// Builds the screen under the parent and returns its panel. The back action belongs to the
    /// caller, which lets each host decide where Back leads.
    /// </summary>
    public static ControlsPanel Build(SceneObject parent, Action back)
    {
        var screen = Ui.Rect(parent, Name, Anchor.Stretch, Vector2.Zero, Vector2.Zero).SceneObject;
        MenuKit.Title(screen, "Controls", "Press an entry, then the key you want. The arrow keys always drive.", new Vector2(40, 84), 1000);
        var panel = screen.AddComponent<ControlsPanel>();

        var machines = MachineControls.All;
        // The extra slot, at index machines.Count, is the gamepad's. Pages, KeyLabels and Tabs
        // must keep the same order, because a tab passes its index to ShowMachine.
        int pages = machines.Count + 1;
        panel.Pages = new SceneObject[pages];
        panel.KeyLabels = new Dictionary<string, Label>[pages];
        panel.Tabs = new Button[pages];
        for (int m = 0; m < machines.Count; m++)
        {
            // The copy is needed because a for loop's lambdas all capture the one loop variable.
            // Using m directly, each machine tab would pass its final value, machines.Count, and
            // open the gamepad page.
            int index = m;
            panel.Tabs[m] = MenuKit.Quiet(screen, "Tab" + machines[m].Name, machines[m].Title, Anchor.TopLeft, new Vector2(40 + m * TabStep, 164), new Vector2(TabStep - 6, 38),
                () => panel.ShowMachine(index));
            (panel.Pages[m], panel.KeyLabels[m]) = Page(screen, machines[m], panel);
        }

        // The gamepad page has no keys to rebind, so its slot gets an empty dictionary instead of
        // staying null.
        panel.Tabs[machines.Count] = MenuKit.Quiet(screen, "TabGamepad", "Gamepad", Anchor.TopLeft, new Vector2(40 + machines.Count * TabStep, 164),
            new Vector2(TabStep - 6, 38), () => panel.ShowMachine(machines.Count));
        (panel.Pages[machines.Count], panel.KeyLabels[machines.Count]) = (GamepadPage(screen), new Dictionary<string, Label>());

        panel.Status = MenuKit.Text(screen, "ControlsStatus", "", Anchor.BottomLeft, new Vector2(256, -24), new Vector2(500, 52), 16, UiPalette.Accent);
        MenuKit.Quiet(screen, "Back", "Back", Anchor.BottomLeft, new Vector2(40, -24), new Vector2(200, 52), back);
        // The panel keeps this button, so it can be changed along with the page shown.
        panel.ResetMachineButton = MenuKit.Quiet(screen, "ResetMachine", "Reset this machine", Anchor.BottomRight, new Vector2(-260, -24), new Vector2(240, 52), panel.ResetMachine);
        MenuKit.Danger(screen, "ResetAll", "Reset all", Anchor.BottomRight, new Vector2(-40, -24), new Vector2(200, 52), panel.ResetAll);
        (panel.SwapDialog, panel.SwapQuestion) = SwapDialog(screen, panel);
        return panel;
    }

    /// <summary>
    /// Builds one machine's page and returns it with its key labels, looked up by binding field.
    /// The panel uses that same field name to start a capture.
    /// </summary>
    private static (SceneObject, Dictionary<string, Label>) Page(SceneObject screen, MachineControls machine, ControlsPanel panel)
    {
        var page = Ui.Rect(screen, "Page" + machine.Name, Anchor.Stretch, Vector2.Zero, Vector2.Zero).SceneObject;
        var keys = new Dictionary<string, Label>();
        for (int i = 0; i < machine.Bindings.Count; i++)
        {
            var binding = machine.Bindings[i];
            // Whole-number division gives the column and the remainder gives the row. Binding 17
            // goes to column 1, row 1: x = 40 + 404 = 444 and y = 208 + 26 = 234.
            var at = new Vector2(40 + i / RowsPerColumn * (ColumnWidth + 8), 208 + i % RowsPerColumn * RowHeight);
            // The button's own text is empty because the action and the key are two labels laid
            // over it, left and right. The binding is declared inside the loop, so each row's
            // lambda keeps its own.
            var row = MenuKit.Quiet(page, RowName(binding.Field), "", Anchor.TopLeft, at, new Vector2(ColumnWidth, RowHeight - 3),
                () => panel.Capture(binding.Field));
            MenuKit.Text(row.SceneObject, "Action", binding.Action, Anchor.Left, new Vector2(10, 0), new Vector2(ColumnWidth - 110, RowHeight - 3), 14,
                UiPalette.Text);
            keys[binding.Field] = MenuKit.Text(row.SceneObject, "Key", "", Anchor.Right, new Vector2(-10, 0), new Vector2(96, RowHeight - 3), 15,
                UiPalette.Accent, TextAlignment.MiddleRight, bold: true);
        }
        return (page, keys);
    }

    /// <summary>
    /// The pad list has smaller rows than the key pages: 22 of 19 units end at 626, close to the
    /// key columns' 624.
    /// </summary>
    private const int PadRowsPerColumn = 22;
    private const float PadRowHeight = 19, PadColumnWidth = 296;

    /// <summary>
    /// The gamepad's mapping, read from each machine's pad layout under its title: the buttons follow
    /// the keys they hold, so rebinding a key carries over.
    /// </summary>
    private static SceneObject GamepadPage(SceneObject screen)
    {
        var page = Ui.Rect(screen, "PageGamepad", Anchor.Stretch, Vector2.Zero, Vector2.Zero).SceneObject;
        // Titles and mappings share one flat list so that they flow through the columns together;
        // a title keeps its text in Action and leaves Control empty.
        var rows = new List<(string Control, string Action, bool Title)> { ("", "Every machine", true) };
        rows.AddRange(PadLayout.Axes.Select(a => (a.Control, a.Action, false)));
        foreach (var (title, pad) in MachineControls.Pads)
        {
            rows.Add(("", title, true));
            // A part's second direction shares the first's row ("D-pad up / down").
            rows.AddRange(pad.Where(b => b.Action != "").Select(b => (b.Control, b.Action, false)));
        }
        for (int i = 0; i < rows.Count; i++)
        {
            // Same column and row sum as the key pages. Entry 25 goes to column 1, row 3: x = 40 +
            // 304 = 344 and y = 208 + 57 = 265.
            var at = new Vector2(40 + i / PadRowsPerColumn * (PadColumnWidth + 8), 208 + i % PadRowsPerColumn * PadRowHeight);
            var size = new Vector2(PadColumnWidth, PadRowHeight - 2);
            if (rows[i].Title)
            {
                MenuKit.Text(page, "PadTitle" + i, rows[i].Action, Anchor.TopLeft, at, size, 14, UiPalette.Accent, TextAlignment.BottomLeft, bold: true);
                continue;
            }
            var row = MenuKit.Card(page, "Pad" + i, Anchor.TopLeft, at, size).SceneObject;
            // One line each: the long actions sit beside short controls.
            MenuKit.Text(row, "Action", rows[i].Action, Anchor.Left, new Vector2(8, 0), new Vector2(PadColumnWidth - 16, PadRowHeight - 2), 12, UiPalette.Text)
                .WordWrap = false;
            MenuKit.Text(row, "Control", rows[i].Control, Anchor.Right, new Vector2(-8, 0), new Vector2(146, PadRowHeight - 2), 12,
                UiPalette.Accent, TextAlignment.MiddleRight, bold: true);
        }
        // The note takes the slot after the last entry, 6 units lower for a gap. With 50 entries
        // that is column 2, row 6: x = 648 and y = 214 + 114 = 328.
        int last = rows.Count;
        var noteAt = new Vector2(40 + last / PadRowsPerColumn * (PadColumnWidth + 8), 214 + last % PadRowsPerColumn * PadRowHeight);
        // The dead zone is read from InputState, so the text follows the value there.
        MenuKit.Text(page, "PadNote", $"A pad plugged in at any time works at once. Stick and trigger readings under {InputState.PadDeadZone:0.00} count as 0. In menus: d-pad moves, A presses, B goes back.",
            Anchor.TopLeft, noteAt, new Vector2(PadColumnWidth, 110), 13, UiPalette.TextDim);
        return page;
    }

    /// <summary>
    /// Builds the swap question and returns its shade, for showing and hiding, with the label that
    /// will hold the question. Both buttons call straight into the panel.
    /// </summary>
    private static (SceneObject, Label) SwapDialog(SceneObject screen, ControlsPanel panel)
    {
        var shade = MenuKit.Shade(screen, "SwapKeys").SceneObject;
        var card = MenuKit.Card(shade, "SwapCard", Anchor.Center, Vector2.Zero, new Vector2(560, 240)).SceneObject;
        var question = MenuKit.Text(card, "Question", "", Anchor.Top, new Vector2(0, 36), new Vector2(500, 90), 24, UiPalette.Text,
            TextAlignment.MiddleCenter, bold: true);
        MenuKit.Quiet(card, CancelName, "Cancel", Anchor.BottomLeft, new Vector2(30, -26), new Vector2(220, 58), panel.Cancel);
        MenuKit.Primary(card, SwapName, "Swap", Anchor.BottomRight, new Vector2(-30, -26), new Vector2(220, 58), panel.Swap);
        // Starts hidden; the panel gets the shade as SwapDialog and can show it when a swap has to
        // be asked about.
        shade.SetActive(false);
        return (shade, question);
    }
}
