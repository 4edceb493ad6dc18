/*
 * Shows the player's stored counters as a card of captions and numbers. Build makes one pair of
 * labels per entry in Rows and hands the number labels to a StatisticsView on the screen, which
 * fills them from the preferences whenever it is enabled.
 */
using System.Globalization;
using System.Numerics;
using Ironyard.Platform;

namespace Ironyard.Game.Menus.Screens;

/// <summary>The player's record in the dozer yard: parkings passed and failed, bumps, coins and experience.</summary>
public static class StatisticsScreen
{
    /// <summary>
    /// The index ties each key to its label and its place on the card. Rows are 64 apart, so the
    /// sixth ends at 388 of the card's 420, and a seventh would run over the edge.
    /// </summary>
    public static readonly (string Key, string Text)[] Rows =
    [
        (PrefKeys.TotalPassed, "Parkings passed"),
        (PrefKeys.TotalFailed, "Parkings failed"),
        (PrefKeys.PassedLevels, "Levels opened"),
        (PrefKeys.TotalCollisions, "Bumps"),
        (PrefKeys.Coins, "Coins"),
        (PrefKeys.LevelXP, "Experience"),
    ];

    public static SceneObject Build(SceneObject parent, Action back)
    {
        var screen = Ui.Rect(parent, "Statistics", Anchor.Stretch, Vector2.Zero, Vector2.Zero).SceneObject;
        MenuKit.Title(screen, "Statistics", "Your record in the Dozer Yard.", new Vector2(40, 84), 800);
        var card = MenuKit.Card(screen, "StatsCard", Anchor.Center, new Vector2(0, 30), new Vector2(520, 420)).SceneObject;
        var values = new Label[Rows.Length];
        for (int i = 0; i < Rows.Length; i++)
        {
            var at = new Vector2(28, 24 + i * 64);
            MenuKit.Text(card, "Stat" + Rows[i].Key, Rows[i].Text, Anchor.TopLeft, at, new Vector2(300, 44), 24, UiPalette.Text);
            values[i] = MenuKit.Text(card, Rows[i].Key, "", Anchor.TopLeft, at + new Vector2(300, 0), new Vector2(180, 44), 26, UiPalette.Accent,
                TextAlignment.MiddleRight, bold: true);
        }
        screen.AddComponent<StatisticsView>().Values = values;
        MenuKit.Quiet(screen, "Back", "Back", Anchor.BottomLeft, new Vector2(40, -30), new Vector2(200, 60), back);
        return screen;
    }
}

/// <summary>Reads the record afresh each time the screen opens.</summary>
public sealed class StatisticsView : Behaviour
{
    /// <summary>
    /// In the order of StatisticsScreen.Rows. Empty until Build assigns it, so being enabled before
    /// that writes nothing.
    /// </summary>
    public Label[] Values = [];

    protected override void OnEnabled()
    {
        // Stops at the shorter of the two arrays. N0 groups digits the way the player's culture
        // does, so 12500 reads "12,500" in US English.
        for (int i = 0; i < Values.Length && i < StatisticsScreen.Rows.Length; i++)
            Values[i].Text = Prefs.GetInt(StatisticsScreen.Rows[i].Key).ToString("N0", CultureInfo.CurrentCulture);
    }
}
