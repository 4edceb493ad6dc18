using System.Numerics;
using Ironyard.Game.Menus;
using Ironyard.Game.Menus.Screens;
using Ironyard.Platform;

namespace Ironyard.Game.Missions.Screens;

/// <summary>
/// Adds the start fade, the pause button and the pause menu to a level scene, on a canvas over the
/// level's own screens. One call per level scene; every mode shares the one panel.
/// </summary>
public static class PausePanel
{
    public const int SortOrder = 20;
    public const float FadeSeconds = 1f;
    public static readonly Vector2 ButtonSize = new(46, 46);
    public static readonly Vector2 DefaultButtonAt = new(-8, 6);

    /// <param name="exitScene">Where the menu's exit leads; the menu itself while no scene of that name is registered.</param>
    /// <param name="mobileControls">The on-screen driving controls, hidden in keyboard play.</param>
    public static PauseMen Add(Scene scene, string exitScene = GameModes.MenuScene, SceneObject? mobileControls = null,
        Anchor buttonAnchor = Anchor.TopRight, Vector2? buttonAt = null)
    {
        var canvas = Ui.Canvas(scene.Engine, "PauseCanvas", SortOrder).SceneObject;
        var pause = canvas.AddComponent<PauseMen>();
        pause.garageName = exitScene;
        pause.mobileControlls = mobileControls;
        pause.startFade = StartFade(canvas);
        pause.pauseButton = PauseButton(canvas, pause, buttonAnchor, buttonAt ?? DefaultButtonAt);
        Menu(canvas, pause, ExitCaption(scene.Engine, exitScene));
        Controls(canvas, pause);
        return pause;
    }

    /// <summary>The level comes up out of the dark; the pointer passes through while it does.</summary>
    private static SceneObject StartFade(SceneObject canvas)
    {
        var fade = Ui.Image(canvas, "StartFade", null, Anchor.Stretch, Vector2.Zero, Vector2.Zero, UiPalette.Fade).SceneObject;
        var group = fade.AddComponent<CanvasGroup>();
        group.BlocksPointer = false;
        var clear = fade.AddComponent<FadeOut>();
        clear.group = group;
        clear.seconds = FadeSeconds;
        fade.SetActive(false);
        return fade;
    }

    /// <summary>A round button with the two bars of a pause sign, named after the operation it calls.</summary>
    private static SceneObject PauseButton(SceneObject canvas, PauseMen pause, Anchor anchor, Vector2 at)
    {
        var button = Ui.Button(canvas, "Pause", "", anchor, at, ButtonSize);
        button.GetComponent<Image>()!.Sprite = Sprite.Circle;
        button.Clicked += pause.Pause;
        var bar = new Vector2(ButtonSize.X * 0.14f, ButtonSize.Y * 0.42f);
        foreach (float x in new[] { -ButtonSize.X * 0.12f, ButtonSize.X * 0.12f })
            Ui.Image(button.SceneObject, "Bar", Sprite.RoundedSmall, Anchor.Center, new Vector2(x, 0), bar, UiPalette.TextOnAccent).BlocksPointer = false;
        return button.SceneObject;
    }

    private static void Menu(SceneObject canvas, PauseMen pause, string exitCaption)
    {
        var (menu, panel) = MenuFrame.Build(canvas, "PauseMenu", "PAUSED", UiPalette.Accent, new Vector2(560, 400));
        pause.PauseMenu = menu;
        MenuFrame.Line(panel, "StandsStill", "Everything stands still until you go on.", 100, 22, UiPalette.Text);
        MenuFrame.Line(panel, "EscapeHint", "Esc resumes", 140, 19, UiPalette.TextDim);
        var wait = MenuFrame.Line(panel, "LoadingText", PauseMen.WaitText, 180, 22, UiPalette.Accent);
        wait.SceneObject.SetActive(false);
        pause.LoadingText = wait;
        MenuKit.Quiet(panel, ControlsButton, "Controls", Anchor.Top, new Vector2(-130, 226), new Vector2(240, 52), pause.OpenControls);
        MenuKit.Quiet(panel, SettingsButton, "Settings", Anchor.Top, new Vector2(130, 226), new Vector2(240, 52), pause.OpenSettings);
        var resume = MenuFrame.FootButton(panel, "Resume", "Resume", 0, 3, pause.Resume);
        resume.GetComponent<Image>()!.Color = UiPalette.Won;
        MenuFrame.FootButton(panel, "Retry", "Retry", 1, 3, pause.Retry);
        MenuFrame.FootButton(panel, "Exit", exitCaption, 2, 3, pause.Exit);
    }

    public const string ControlsButton = "PauseControls", SettingsButton = "PauseSettings";

    /// <summary>The menu's Controls screen over the dimmed level; Back or Escape returns to the pause menu.</summary>
    private static void Controls(SceneObject canvas, PauseMen pause)
    {
        var shade = Ui.Image(canvas, "PauseControlsScreen", null, Anchor.Stretch, Vector2.Zero, Vector2.Zero, UiPalette.Backdrop).SceneObject;
        pause.controls = ControlsScreen.Build(shade, pause.CloseControls);
        pause.controlsScreen = shade;
        shade.SetActive(false);

        var settings = Ui.Image(canvas, "PauseSettingsScreen", null, Anchor.Stretch, Vector2.Zero, Vector2.Zero, UiPalette.Backdrop).SceneObject;
        DisplayScreen.Build(settings, canvas.Engine, pause.CloseSettings);
        pause.settingsScreen = settings;
        settings.SetActive(false);
    }

    private static string ExitCaption(Engine engine, string exitScene) =>
        exitScene != GameModes.MenuScene && engine.Scenes.Exists(exitScene) ? exitScene : "Menu";
}
