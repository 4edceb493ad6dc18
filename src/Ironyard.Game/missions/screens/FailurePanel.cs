/*
 * Fills the manager's FailedMenu slot with a menu that MenuFrame.Build creates hidden; nothing
 * here shows it. The caller's TScreen supplies the button handlers, so the same panel serves
 * different completion screens.
 */
using System.Numerics;
using Ironyard.Platform;

namespace Ironyard.Game.Missions.Screens;

/// <summary>The failure menu of a level: no stars, why, and the completion screen's retry and menu buttons.</summary>
public static class FailurePanel
{
    public static TScreen Build<TScreen>(SceneObject canvas, ParkingManager manager) where TScreen : CompletionScreen, new()
    {
        var (menu, panel) = MenuFrame.Build(canvas, "FailedMenu", "LEVEL FAILED", UiPalette.Lost, new Vector2(560, 420));
        manager.FailedMenu = menu;
        StarIcon.Row(panel, "NoStars", Anchor.Top, new Vector2(0, 84), 0);
        MenuFrame.Line(panel, "Reason", "Out of time, or too many hits.", 204, 26, UiPalette.Text).Bold = true;
        MenuFrame.Line(panel, "Advice", "Take it steady and try again.", 246, 21, UiPalette.TextDim);

        // The screen component has to exist before the buttons, because their click handlers are
        // bound to its methods.
        var screen = menu.AddComponent<TScreen>();
        var retry = MenuFrame.FootButton(panel, "Retry", "Retry", 0, 2, screen.Retry);
        // The retry button's own caption doubles as the screen's LoadingTXT, so text written there
        // appears on the button.
        screen.LoadingTXT = retry.Label;
        MenuFrame.FootButton(panel, "Exit", "Menu", 1, 2, screen.Exit);
        return screen;
    }
}
