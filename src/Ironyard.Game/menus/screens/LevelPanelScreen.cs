/*
 * Builds a mode's level chooser and connects it to a panel component of type TPanel. Build creates
 * the component, sizes its per-level arrays and has Tile fill them. The chosen level lives in the
 * panel's tempID: tiles call SelectLevel, and ShowChosen, hooked to the panel's Changed, redraws
 * the outlines and the play caption from it. The play button calls SelectLevelNow and then passes
 * tempID to launch.
 */
using System.Numerics;
using Ironyard.Platform;

namespace Ironyard.Game.Menus.Screens;

/// <summary>
/// A mode's level panel: a grid of level tiles (number, three stars, best time, padlock), the
/// chosen tile outlined, a back button and the play button that launches the chosen level.
/// </summary>
public static class LevelPanelScreen
{
    public const int Columns = 5;
    private static readonly Vector2 TileSize = new(170, 160);
    private const float Gap = 20;

    /// <summary>The name of the tile of that level index, which input scripts click.</summary>
    public static string TileName(int level) => "Level" + level;

    public const string PlayName = "SelectLevelNow";

    /// <summary>
    /// The panel's type name becomes the screen object's name, so renaming that class renames the
    /// object too.
    /// </summary>
    public static SceneObject Build<TPanel>(SceneObject parent, GameMode mode, Action<int> launch, Action back) where TPanel : LevelPanel, new()
    {
        int levels = mode.LevelCount;
        var screen = Ui.Rect(parent, typeof(TPanel).Name, Anchor.Stretch, Vector2.Zero, Vector2.Zero).SceneObject;
        MenuKit.Title(screen, ModeTitles.Title(mode), "Choose a level. Stars and best times are kept for every level.", new Vector2(40, 84), 800);

        float gridWidth = Columns * TileSize.X + (Columns - 1) * Gap;
        // Rounds up in whole numbers before the result becomes a float: 12 levels give 16 / 5 = 3
        // rows, and 10 give 14 / 5 = 2.
        float rows = (levels + Columns - 1) / Columns;
        var grid = Ui.Rect(screen, "Grid", Anchor.Center, new Vector2(0, 6), new Vector2(gridWidth, rows * TileSize.Y + (rows - 1) * Gap)).SceneObject;

        var panel = screen.AddComponent<TPanel>();
        // The arrays must exist before the tile loop, because Tile writes into them by level
        // index.
        panel.Locks = new SceneObject[levels];
        panel.star1Level = new SceneObject[levels];
        panel.star2Level = new SceneObject[levels];
        panel.star3Level = new SceneObject[levels];
        panel.bestTime = new Label[levels];

        var tiles = new Image[levels];
        // Declared early so that ShowChosen can capture it. It stays null until the play button is
        // made, so ShowChosen must not run before then.
        Button play = null!;
        void ShowChosen()
        {
            for (int i = 0; i < levels; i++)
            {
                // tempID counts from 0, and the caption below adds 1 for the player.
                bool chosen = i == panel.tempID;
                tiles[i].OutlineColor = chosen ? UiPalette.Fill : UiPalette.CardEdge;
                tiles[i].OutlineWidth = chosen ? 4 : 2;
            }
            if (play.Label != null) play.Label.Text = $"PLAY LEVEL {panel.tempID + 1}";
        }

        for (int i = 0; i < levels; i++)
        {
            int level = i;
            // Level index 7 lands in column 2, row 1, at (380, 180).
            var at = new Vector2(i % Columns * (TileSize.X + Gap), i / Columns * (TileSize.Y + Gap));
            var tile = MenuKit.CardButton(grid, TileName(i), Anchor.TopLeft, at, TileSize, () => panel.SelectLevel(level));
            tiles[i] = tile.GetComponent<Image>()!;
            Tile(tile.SceneObject, panel, i);
        }

        MenuKit.Quiet(screen, "Back", "Back", Anchor.BottomLeft, new Vector2(40, -30), new Vector2(200, 60), back);
        play = MenuKit.Primary(screen, PlayName, "PLAY", Anchor.BottomRight, new Vector2(-40, -30), new Vector2(320, 64), () =>
        {
            // SelectLevelNow runs before launch, which receives the index counted from 0.
            panel.SelectLevelNow();
            launch(panel.tempID);
        });
        // Hooked up last, when the tiles and the play button exist; the call after it paints the
        // first state.
        panel.Changed = ShowChosen;
        ShowChosen();
        return screen;
    }

    private static void Tile(SceneObject tile, LevelPanel panel, int level)
    {
        MenuKit.Text(tile, "Number", (level + 1).ToString(), Anchor.TopLeft, new Vector2(14, 8), new Vector2(80, 50), 40, UiPalette.Text, bold: true);
        MenuKit.Text(tile, "LevelWord", "LEVEL", Anchor.TopRight, new Vector2(-14, 16), new Vector2(80, 20), 13, UiPalette.TextDim,
            TextAlignment.MiddleRight, bold: true);
        // Centres at 45, 85 and 125 spread the stars about the middle of the 170 wide tile. A dark
        // slot stays visible, and the gold star at the same spot starts hidden and is handed to
        // the panel.
        for (int s = 0; s < 3; s++)
        {
            var center = new Vector2(45 + s * 40, 86);
            MenuKit.Star(tile, "StarSlot", center, 17, UiPalette.StarSlot);
            var star = MenuKit.Star(tile, "Star" + (s + 1), center, 17, UiPalette.Gold);
            star.SetActive(false);
            (s == 0 ? panel.star1Level : s == 1 ? panel.star2Level : panel.star3Level)[level] = star;
        }
        panel.bestTime[level] = MenuKit.Text(tile, "BestTime", "00:00", Anchor.Bottom, new Vector2(0, -10), new Vector2(150, 26), 18,
            UiPalette.TextDim, TextAlignment.MiddleCenter);
        // Covers the whole tile and is left visible here, so a tile looks locked until its entry
        // in Locks is hidden.
        var lockOverlay = Ui.Image(tile, "Lock", Sprite.Rounded, Anchor.Stretch, Vector2.Zero, Vector2.Zero, UiPalette.Locked);
        MenuKit.Padlock(lockOverlay.SceneObject, 56, UiPalette.Padlock);
        panel.Locks[level] = lockOverlay.SceneObject;
    }
}
