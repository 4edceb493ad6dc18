using System.Numerics;
using Ironyard.Platform;

namespace Ironyard.Game.Missions.Screens;

/// <summary>
/// The finish menu of a level: its star displays, the coins awarded, the best and the current
/// time, and the completion screen's buttons (retry, menu, next level, and the hint toggle).
/// </summary>
public static class FinishPanel
{
    public static TScreen Build<TScreen>(SceneObject canvas, ParkingManager manager, int level) where TScreen : CompletionScreen, new()
    {
        var (menu, panel) = MenuFrame.Build(canvas, "FinishMenu", "LEVEL COMPLETE", UiPalette.Gold, new Vector2(620, 500));
        manager.FinishMenu = menu;
        manager.star1 = StarDisplay(panel, "OneStar", 1);
        manager.star2 = StarDisplay(panel, "TwoStars", 2);
        manager.star3 = StarDisplay(panel, "ThreeStars", 3);
        MenuFrame.Line(panel, "Cheer", "Well done!", 196, 26, UiPalette.Text).Bold = true;
        var decor = menu.AddComponent<FinishDecor>();
        decor.manager = manager;
        decor.starDisplays.AddRange([manager.star1, manager.star2, manager.star3]);
        decor.noStars = StarDisplay(panel, "NoStars", 0);
        decor.check = Check(panel);
        (decor.coin, decor.coins) = CoinLine(panel);
        manager.FinishScoreText = decor.coins;
        manager.bestTime = MenuFrame.Line(panel, "BestTime", "", 290, 22, UiPalette.TextDim);
        manager.currentTime = MenuFrame.Line(panel, "CurrentTime", "", 324, 22, UiPalette.Text);

        var screen = menu.AddComponent<TScreen>();
        var retry = MenuFrame.FootButton(panel, "Retry", "Retry", 0, 3, screen.Retry);
        screen.LoadingTXT = retry.Label;
        MenuFrame.FootButton(panel, "Exit", "Menu", 1, 3, screen.Exit);
        // After a mode's last level Continue opens the mode's completion, not another level.
        bool last = level >= screen.Mode.LevelCount - 1;
        var next = MenuFrame.FootButton(panel, "Continue", last ? "Finish" : "Next level", 2, 3, screen.Continue);
        next.GetComponent<Image>()!.Color = UiPalette.Won;

        var hint = Ui.Button(panel, "ActiveHelper", "?", Anchor.TopRight, new Vector2(-18, 18), new Vector2(44, 44));
        hint.GetComponent<Image>()!.Sprite = Sprite.Circle;
        hint.Clicked += screen.ActiveHelper;
        return screen;
    }

    /// <summary>One of the three star displays, hidden until the rating shows it.</summary>
    private static SceneObject StarDisplay(SceneObject panel, string name, int earned)
    {
        var row = StarIcon.Row(panel, name, Anchor.Top, new Vector2(0, 84), earned).SceneObject;
        row.SetActive(false);
        return row;
    }

    /// <summary>A green badge with a check mark and a word on the delivery: done, without a rating.</summary>
    private static SceneObject Check(SceneObject panel)
    {
        var done = Ui.Rect(panel, "Done", Anchor.Top, new Vector2(0, 88), new Vector2(560, 220)).SceneObject;
        var badge = Ui.Image(done, "Badge", Sprite.Circle, Anchor.Top, Vector2.Zero, new Vector2(104, 104), UiPalette.Won);
        badge.OutlineWidth = 5;
        badge.OutlineColor = UiPalette.WonEdge;
        Ui.Image(badge.SceneObject, "Check", Sprite.Check, Anchor.Center, new Vector2(0, 2), new Vector2(60, 60), UiPalette.Text);
        var line = Ui.Label(done, "Delivered", "Every load is where it belongs.", Anchor.Top, new Vector2(0, 162), new Vector2(540, 34), 22, TextAlignment.MiddleCenter);
        line.Color = UiPalette.TextDim;
        done.SetActive(false);
        return done;
    }

    private static (SceneObject Coin, Label Text) CoinLine(SceneObject panel)
    {
        var line = Ui.Rect(panel, "Coins", Anchor.Top, new Vector2(0, 240), new Vector2(300, 40)).SceneObject;
        var coin = Ui.Image(line, "Coin", Sprite.Circle, Anchor.Left, Vector2.Zero, new Vector2(34, 34), UiPalette.Gold);
        coin.OutlineWidth = 4;
        coin.OutlineColor = UiPalette.GoldShade;
        var text = Ui.Label(line, "AwardedCoins", "", Anchor.Left, new Vector2(46, 0), new Vector2(254, 40), 24);
        text.Bold = true;
        coin.SceneObject.SetActive(false);
        return (coin.SceneObject, text);
    }
}
