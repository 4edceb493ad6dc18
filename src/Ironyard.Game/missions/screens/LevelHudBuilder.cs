/*
 * Build puts one canvas under the level object, and each private helper adds one panel to it. Most
 * helpers hand their labels and panels to the ParkingManager, which holds them from then on; the
 * information panel and elapsed time hang on components of the canvas instead. Hint is a separate
 * call with a canvas of its own choosing, and Build does not make it. The manager's minutes and
 * seconds must be set before Build, since the clock's first text is read from them.
 */
using System.Numerics;
using Ironyard.Game.Missions.Levels;
using Ironyard.Platform;

namespace Ironyard.Game.Missions.Screens;

/// <summary>Builds a level's interface: the level's information panel, the time spent, the level clock, hits, the parking countdown, and the hint overlay; the way out before the end is the pause menu.</summary>
public static class LevelHudBuilder
{
    /// <summary>
    /// Lower than the 20 of the pause and mode-complete canvases, which therefore draw over the
    /// level's interface.
    /// </summary>
    public const int SortOrder = 0;

    public static LevelHud Build(SceneObject level, ParkingManager manager, LevelTable table)
    {
        var canvas = LevelCanvas.Create(level, "Hud", SortOrder);
        InfoPanel(canvas, table);
        Elapsed(canvas);
        LevelClock(canvas, manager);
        Hits(canvas, manager, table.Obstacles.Count > 0);
        Countdown(canvas, manager);
        // Nothing is put in this area here; it goes out both as the manager's Controller and in
        // the returned LevelHud, for a caller to fill.
        var controls = Ui.Rect(canvas, "Controls", Anchor.BottomLeft, new Vector2(24, -24), new Vector2(250, 250)).SceneObject;
        manager.Controller = controls;
        return new LevelHud(canvas, controls);
    }

    /// <summary>The level's name and goal, tagged as an information panel, with its close button.</summary>
    private static void InfoPanel(SceneObject canvas, LevelTable table)
    {
        var panels = canvas.AddComponent<kapatyeni>();
        bool firstStep = table.FirstStep.Length > 0;
        // The goal ends at 50 + 60 = 110, which is where the first step begins. Its 26 units reach
        // 136, so the panel grows from 118 to 146 to keep a margin below.
        var info = Ui.Panel(canvas, "LevelInfo", Anchor.TopLeft, new Vector2(20, 44), new Vector2(440, firstStep ? 146 : 118)).SceneObject;
        info.Tag = Tags.InfoPanel;
        // The title ends at 18 + 360 = 378, short of the close button, whose left edge is at 440 -
        // 10 - 34 = 396.
        var title = Ui.Label(info, "LevelTitle", table.Title, Anchor.TopLeft, new Vector2(18, 12), new Vector2(360, 36), 26);
        title.Bold = true;
        // A long title is drawn smaller rather than wrapped over the goal.
        title.WordWrap = false;
        title.Fit = TextFit.ShrinkThenEllipsis;
        var goal = Ui.Label(info, "Goal", table.Goal, Anchor.TopLeft, new Vector2(18, 50), new Vector2(404, 60), 19);
        goal.Color = UiPalette.TextDim;
        if (firstStep)
        {
            var step = Ui.Label(info, "FirstStep", table.FirstStep, Anchor.TopLeft, new Vector2(18, 110), new Vector2(404, 26), 19);
            step.Bold = true;
            step.Color = UiPalette.Accent;
        }
        Ui.Button(info, "kapat", "x", Anchor.TopRight, new Vector2(-10, 10), new Vector2(34, 34)).Clicked += panels.kapat;
    }

    private static void Elapsed(SceneObject canvas)
    {
        var panel = Ui.Panel(canvas, "Elapsed", Anchor.Top, new Vector2(0, 16), new Vector2(230, 58)).SceneObject;
        var label = Ui.Label(panel, "ElapsedTime", Timer.Format(0, 0, 0), Anchor.Stretch, Vector2.Zero, Vector2.Zero, 26, TextAlignment.MiddleCenter);
        label.Bold = true;
        // The timer sits on the canvas, not on the panel whose label it is given.
        canvas.AddComponent<Timer>().timerLabel = label;
    }

    private static void LevelClock(SceneObject canvas, ParkingManager manager)
    {
        // The table's time limit is not consulted here: the panel stays shown and the manager
        // receives it as TimeDownMenu.
        var panel = Ui.Panel(canvas, "TimeLimit", Anchor.TopRight, new Vector2(-20, 20), new Vector2(200, 84)).SceneObject;
        Caption(panel, "TIME LEFT");
        var clock = Ui.Label(panel, "Clock", ClockText.Of(manager.minutes, manager.seconds), Anchor.Top, new Vector2(0, 30), new Vector2(180, 46), 36, TextAlignment.MiddleCenter);
        clock.Bold = true;
        clock.Color = UiPalette.Accent;
        manager.TimeDownMenu = panel;
        manager._text = clock;
    }

    private static void Hits(SceneObject canvas, ParkingManager manager, bool shown)
    {
        // Placed under the time limit, which ends at 20 + 84 = 104, leaving a gap of 12.
        var panel = Ui.Panel(canvas, "Hits", Anchor.TopRight, new Vector2(-20, 116), new Vector2(200, 84)).SceneObject;
        Caption(panel, "HITS (4 FAIL)");
        var count = Ui.Label(panel, "HitCount", "0", Anchor.Top, new Vector2(0, 30), new Vector2(180, 46), 36, TextAlignment.MiddleCenter);
        count.Bold = true;
        manager.CollistionCountText = count;
        // A level without obstacles hides the panel, yet the manager still gets its label and can
        // write to it.
        panel.SetActive(shown);
    }

    private static void Countdown(SceneObject canvas, ParkingManager manager)
    {
        // Offsets grow downwards, so -90 lifts the panel above the middle of the screen.
        var panel = Ui.Panel(canvas, "Countdown", Anchor.Center, new Vector2(0, -90), new Vector2(240, 170)).SceneObject;
        Caption(panel, "HOLD IT THERE");
        var digit = Ui.Label(panel, "CountDown", "3", Anchor.Top, new Vector2(0, 34), new Vector2(200, 120), 96, TextAlignment.MiddleCenter);
        digit.Bold = true;
        digit.Color = UiPalette.Won;
        manager.TimerCountMen = panel;
        manager.CountDownText = digit;
        // Built hidden; the manager holds the panel and the digit separately, one to show and one
        // to rewrite.
        panel.SetActive(false);
    }

    /// <summary>
    /// The hint overlay that the completion screens' "?" shows. It goes on the menus' canvas: the
    /// level's interface is hidden at the finish, and the dimmer would cover it.
    /// </summary>
    public static void Hint(SceneObject canvas, ParkingManager manager, LevelTable table)
    {
        var hint = Ui.Panel(canvas, "Hint", Anchor.Bottom, new Vector2(0, -24), new Vector2(560, 64)).SceneObject;
        // On a stretched label the size is relative to its parent, so -28 leaves the text 560 - 28
        // = 532 wide.
        var text = Ui.Label(hint, "HintText", table.Hint, Anchor.Stretch, Vector2.Zero, new Vector2(-28, 0), 19, TextAlignment.MiddleCenter);
        text.Color = UiPalette.TextDim;
        manager.Helper = hint;
        hint.SetActive(false);
    }

    private static void Caption(SceneObject panel, string text)
    {
        // Ends at 8 + 22 = 30, so the large figures under it must start at 30 or lower.
        var caption = Ui.Label(panel, "Caption", text, Anchor.Top, new Vector2(0, 8), new Vector2(180, 22), 15, TextAlignment.MiddleCenter);
        caption.Color = UiPalette.TextDim;
        caption.Bold = true;
    }
}
