/*
 * Builds a hidden confirmation dialog and returns its ConfirmDialog, which receives the question
 * label and answers both buttons. The button names are public constants, so other code can find
 * them.
 */
using System.Numerics;
using Ironyard.Platform;

namespace Ironyard.Game.Menus.Screens;

/// <summary>The yes-or-no question over a dimmed screen.</summary>
public static class ConfirmView
{
    public const string YesName = "ConfirmYes", NoName = "ConfirmNo";

    public static ConfirmDialog Build(SceneObject parent)
    {
        var shade = MenuKit.Shade(parent, "Confirm").SceneObject;
        var card = MenuKit.Card(shade, "ConfirmCard", Anchor.Center, Vector2.Zero, new Vector2(520, 250)).SceneObject;
        var question = MenuKit.Text(card, "Question", "", Anchor.Top, new Vector2(0, 40), new Vector2(460, 70), 30, UiPalette.Text,
            TextAlignment.MiddleCenter, bold: true);
        MenuKit.Text(card, "Warning", "This cannot be undone.", Anchor.Top, new Vector2(0, 108), new Vector2(460, 26), 18, UiPalette.TextDim,
            TextAlignment.MiddleCenter);
        // The component is added before the buttons because they take its No and Yes methods as
        // their actions.
        var dialog = shade.AddComponent<ConfirmDialog>();
        dialog.Question = question;
        MenuKit.Quiet(card, NoName, "Cancel", Anchor.BottomLeft, new Vector2(30, -26), new Vector2(210, 58), dialog.No);
        MenuKit.Danger(card, YesName, "Reset", Anchor.BottomRight, new Vector2(-30, -26), new Vector2(210, 58), dialog.Yes);
        // The component sits on the shade, so hiding the shade hides the card with it.
        shade.SetActive(false);
        return dialog;
    }
}
