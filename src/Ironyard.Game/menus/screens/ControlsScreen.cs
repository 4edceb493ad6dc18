using System.Numerics;
using Ironyard.Game.Controls;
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

    public static string RowName(string binding) => "Bind_" + binding;

    private const int RowsPerColumn = 15;
    private const float RowHeight = 29, ColumnWidth = 396;

    public static ControlsPanel Build(SceneObject parent, Action back)
    {
        var screen = Ui.Rect(parent, Name, Anchor.Stretch, Vector2.Zero, Vector2.Zero).SceneObject;
        MenuKit.Title(screen, "Controls", "Press an entry, then the key you want. The arrow keys always drive.", new Vector2(40, 84), 1000);
        var panel = screen.AddComponent<ControlsPanel>();

        var machines = MachineControls.All;
        panel.Pages = new SceneObject[machines.Count];
        panel.KeyLabels = new Dictionary<string, Label>[machines.Count];
        for (int m = 0; m < machines.Count; m++)
        {
            int index = m;
            MenuKit.Quiet(screen, "Tab" + machines[m].Name, machines[m].Title, Anchor.TopLeft, new Vector2(40 + m * 200, 164), new Vector2(190, 38),
                () => panel.ShowMachine(index));
            (panel.Pages[m], panel.KeyLabels[m]) = Page(screen, machines[m], panel);
        }

        panel.Status = MenuKit.Text(screen, "ControlsStatus", "", Anchor.TopLeft, new Vector2(450, 164), new Vector2(790, 38), 18, UiPalette.Accent);
        MenuKit.Quiet(screen, "Back", "Back", Anchor.BottomLeft, new Vector2(40, -24), new Vector2(200, 52), back);
        MenuKit.Quiet(screen, "ResetMachine", "Reset this machine", Anchor.BottomRight, new Vector2(-260, -24), new Vector2(240, 52), panel.ResetMachine);
        MenuKit.Danger(screen, "ResetAll", "Reset all", Anchor.BottomRight, new Vector2(-40, -24), new Vector2(200, 52), panel.ResetAll);
        (panel.SwapDialog, panel.SwapQuestion) = SwapDialog(screen, panel);
        return panel;
    }

    private static (SceneObject, Dictionary<string, Label>) Page(SceneObject screen, MachineControls machine, ControlsPanel panel)
    {
        var page = Ui.Rect(screen, "Page" + machine.Name, Anchor.Stretch, Vector2.Zero, Vector2.Zero).SceneObject;
        var keys = new Dictionary<string, Label>();
        for (int i = 0; i < machine.Bindings.Count; i++)
        {
            var binding = machine.Bindings[i];
            var at = new Vector2(40 + i / RowsPerColumn * (ColumnWidth + 8), 212 + i % RowsPerColumn * RowHeight);
            var row = MenuKit.Quiet(page, RowName(binding.Field), "", Anchor.TopLeft, at, new Vector2(ColumnWidth, RowHeight - 3),
                () => panel.Capture(binding.Field));
            MenuKit.Text(row.SceneObject, "Action", binding.Action, Anchor.Left, new Vector2(10, 0), new Vector2(ColumnWidth - 110, RowHeight - 3), 14,
                UiPalette.Text);
            keys[binding.Field] = MenuKit.Text(row.SceneObject, "Key", "", Anchor.Right, new Vector2(-10, 0), new Vector2(96, RowHeight - 3), 15,
                UiPalette.Accent, TextAlignment.MiddleRight, bold: true);
        }
        return (page, keys);
    }

    private static (SceneObject, Label) SwapDialog(SceneObject screen, ControlsPanel panel)
    {
        var shade = MenuKit.Shade(screen, "SwapKeys").SceneObject;
        var card = MenuKit.Card(shade, "SwapCard", Anchor.Center, Vector2.Zero, new Vector2(560, 240)).SceneObject;
        var question = MenuKit.Text(card, "Question", "", Anchor.Top, new Vector2(0, 36), new Vector2(500, 90), 24, UiPalette.Text,
            TextAlignment.MiddleCenter, bold: true);
        MenuKit.Quiet(card, CancelName, "Cancel", Anchor.BottomLeft, new Vector2(30, -26), new Vector2(220, 58), panel.Cancel);
        MenuKit.Primary(card, SwapName, "Swap", Anchor.BottomRight, new Vector2(-30, -26), new Vector2(220, 58), panel.Swap);
        shade.SetActive(false);
        return (shade, question);
    }
}
