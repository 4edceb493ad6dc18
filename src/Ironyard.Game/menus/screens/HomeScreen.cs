/*
 * Assembles the main menu's page under one stretched "Home" object. Build calls a helper for each
 * region and then makes a card for each entry of GameModes.All, pressable only if the engine has
 * that mode's scene. Moves to other screens arrive as callbacks in Links, while the remaining side
 * links and the paint swatches call components added to the page. Labels for the player's and
 * company's names are created empty and handed to components through their fields.
 */
using System.Numerics;
using Ironyard.Game.Menus.Art;
using Ironyard.Platform;

namespace Ironyard.Game.Menus.Screens;

/// <summary>
/// The main menu over the yard: the game's name, the player's badge, the company's sign, the links
/// down the left, paint for the truck down the right, and one card per level mode along the bottom.
/// A mode whose level scene is not in the game yet shows its card disabled, marked "coming soon".
/// </summary>
public static class HomeScreen
{
    public const string ComingSoon = "COMING SOON";
    /// <summary>
    /// Sets both the button's size in ModeCard and the spacing of the row in Build; the art and
    /// text inside a card have fixed offsets and do not follow it.
    /// </summary>
    private static readonly Vector2 CardSize = new(282, 196);

    public sealed record Links(Action OpenSettings, Action OpenProfile, Action<GameMode> OpenMode, MenuToast Toast, Action OpenStatistics);

    public static SceneObject Build(SceneObject parent, Engine engine, Color[] paints, Links links)
    {
        var home = Ui.Rect(parent, "Home", Anchor.Stretch, Vector2.Zero, Vector2.Zero).SceneObject;
        Logo(home);
        Badge(home, links.OpenProfile);
        Sign(home);
        SideLinks(home, links);
        PaintSwatches(home, paints);
        for (int i = 0; i < GameModes.All.Count; i++)
        {
            var mode = GameModes.All[i];
            // Centres the row on the screen's middle with a step of 282 + 18 = 300. Four modes
            // would sit at -450, -150, 150 and 450. The 2f matters: whole-number division would
            // push an even row half a step aside.
            float x = (i - (GameModes.All.Count - 1) / 2f) * (CardSize.X + 18);
            // The scene is looked up once, while building, so a card keeps its state until the
            // page is built again.
            ModeCard(home, mode, new Vector2(x, -22), engine.Scenes.Exists(mode.SceneName), () => links.OpenMode(mode));
        }
        return home;
    }

    /// <summary>The name of a mode's card, which input scripts click.</summary>
    public static string CardName(GameMode mode) => mode.Name + "Mode";

    private static void Logo(SceneObject home)
    {
        var plate = Ui.Image(home, "Logo", Sprite.Rounded, Anchor.TopLeft, new Vector2(22, 18), new Vector2(300, 84), MenuColors.Card);
        MenuKit.Text(plate.SceneObject, "LogoName", "IRONYARD", Anchor.TopLeft, new Vector2(18, 8), new Vector2(280, 50), 44, UiPalette.Accent, bold: true);
        MenuKit.Text(plate.SceneObject, "LogoLine", "HEAVY MACHINE YARD", Anchor.TopLeft, new Vector2(21, 54), new Vector2(280, 22), 15, UiPalette.TextDim, bold: true);
    }

    /// <summary>The player's badge; pressing it opens the profile.</summary>
    private static void Badge(SceneObject home, Action openProfile)
    {
        var badge = MenuKit.CardButton(home, "Profile", Anchor.TopRight, new Vector2(-22, 18), new Vector2(300, 84), openProfile).SceneObject;
        var avatar = Ui.Image(badge, "Avatar", Sprite.Circle, Anchor.Left, new Vector2(14, 0), new Vector2(56, 56), UiPalette.Accent);
        // The avatar's circle is accent coloured, so the crane's body takes the colour meant for
        // use on accent. The with expression makes a changed copy and leaves ArtPalette.Icon as it
        // was.
        MachineArt.Crane(new Pen(avatar.SceneObject, new Vector2(8, 14), 0.2f), ArtPalette.Icon with { Body = UiPalette.TextOnAccent });
        MenuKit.Text(badge, "OwnerCaption", "SITE MANAGER", Anchor.TopLeft, new Vector2(84, 12), new Vector2(200, 18), 13, UiPalette.TextDim, bold: true);
        var owner = MenuKit.Text(badge, "Owner", "", Anchor.TopLeft, new Vector2(84, 30), new Vector2(206, 28), 22, UiPalette.Text, bold: true);
        var company = MenuKit.Text(badge, "Company", "", Anchor.TopLeft, new Vector2(84, 56), new Vector2(206, 20), 15, UiPalette.Accent);
        foreach (var l in new[] { owner, company }) ProfileNames.FitInBox(l);
        // The labels are assigned after AddComponent returns, so the component cannot count on
        // them while it is being added.
        var names = badge.AddComponent<profilcek>();
        names.sahip = owner;
        names.sirket = company;
    }

    /// <summary>The company's sign over the yard.</summary>
    private static void Sign(SceneObject home)
    {
        var sign = Ui.Image(home, "YardSign", Sprite.RoundedSmall, Anchor.Top, new Vector2(0, 96), new Vector2(420, 62), Color.FromHex("#2B3A4A"));
        sign.OutlineWidth = 3;
        sign.OutlineColor = Color.FromHex("#C6CDD4");
        var name = MenuKit.Text(sign.SceneObject, "CompanySign", "", Anchor.Top, new Vector2(0, 6), new Vector2(400, 32), 26, Color.White,
            TextAlignment.MiddleCenter, bold: true);
        ProfileNames.FitInBox(name);
        MenuKit.Text(sign.SceneObject, "SignLine", "HEAVY LIFT & HAULAGE YARD", Anchor.Bottom, new Vector2(0, -6), new Vector2(400, 18), 13,
            UiPalette.Accent, TextAlignment.MiddleCenter, bold: true);
        sign.SceneObject.AddComponent<veri>().sirket = name;
    }

    private static void SideLinks(SceneObject home, Links open)
    {
        // Here links is the component whose methods serve as handlers, while the parameter open
        // carries the caller's callbacks. Both this component and MainMenu sit on the page itself,
        // not on the column of buttons.
        var links = home.AddComponent<giris>();
        links.toast = open.Toast;
        var column = Ui.Rect(home, "Links", Anchor.TopLeft, new Vector2(22, 120), new Vector2(190, 376)).SceneObject;
        var garage = home.AddComponent<MainMenu>();
        // The order of entries is the order down the column. The first string names the object and
        // the second is the caption, so a caption can change without renaming the button.
        var items = new (string name, string text, Action act)[]
        {
            ("Garage", "Garage", () => garage.LoadLevel(Ironyard.Game.Scenes.Garage.GarageScene.Name)),
            ("Settings", "Settings", open.OpenSettings),
            ("StatisticsLink", "Statistics", open.OpenStatistics),
            ("rate", "Rate the game", links.rate),
            ("more", "More games", links.more),
            ("cik", "Quit", links.cik),
        };
        // Buttons are 48 tall with a gap of 10. The sixth ends at 5 * 58 + 48 = 338 inside the
        // column's 376; a seventh would end at 396 and need a taller column.
        for (int i = 0; i < items.Length; i++)
            MenuKit.Quiet(column, items[i].name, items[i].text, Anchor.TopLeft, new Vector2(0, i * 58), new Vector2(190, 48), items[i].act);
    }

    private static void PaintSwatches(SceneObject home, Color[] paints)
    {
        var panel = MenuKit.Card(home, "Paint", Anchor.TopRight, new Vector2(-22, 120), new Vector2(110, 268)).SceneObject;
        MenuKit.Text(panel, "PaintTitle", "PAINT", Anchor.Top, new Vector2(0, 8), new Vector2(100, 20), 14, UiPalette.TextDim,
            TextAlignment.MiddleCenter, bold: true);
        var picker = panel.AddComponent<ColorPicker>();
        // The picker gets the same array the swatches are drawn from, so the index passed to
        // SetColor matches the colour on show.
        picker.Colors = paints;
        for (int i = 0; i < paints.Length; i++)
        {
            // A copy for the click handler, which runs after the loop; i itself would by then
            // equal paints.Length for each swatch.
            int id = i;
            // Fills two columns row by row: swatch 3 falls in column 1, row 1, at (58, 92). Four
            // rows end at 242 in the 268 tall panel, so more than eight paints would need a taller
            // one.
            var swatch = Ui.Image(panel, "SetColor" + i, Sprite.Circle, Anchor.TopLeft,
                new Vector2(14 + (i % 2) * 44, 36 + (i / 2) * 56), new Vector2(38, 38), paints[i]);
            swatch.OutlineWidth = 2;
            swatch.OutlineColor = Color.FromHex("#ECEFF4");
            swatch.SceneObject.AddComponent<Button>().Clicked += () => picker.SetColor(id);
        }
    }

    private static void ModeCard(SceneObject home, GameMode mode, Vector2 at, bool available, Action open)
    {
        var button = MenuKit.CardButton(home, CardName(mode), Anchor.Bottom, at, CardSize, open);
        // The click handler is attached either way; this flag is what marks a mode without a scene
        // as not pressable.
        button.Interactable = available;
        var card = button.SceneObject;
        // The 0.8 here sizes the box and the 0.8 given to the pen scales the drawing, so the two
        // have to change together.
        var art = Ui.Rect(card, "Icon", Anchor.Top, new Vector2(0, 12), new Vector2(MachineArt.Width, MachineArt.Height) * 0.8f).SceneObject;
        MachineArt.Draw(mode, new Pen(art, Vector2.Zero, 0.8f), available ? ArtPalette.Icon : ArtPalette.Muted);
        MenuKit.Text(card, "ModeTitle", ModeTitles.Title(mode), Anchor.Bottom, new Vector2(0, -52), new Vector2(260, 30), 23,
            available ? UiPalette.Text : UiPalette.TextDim, TextAlignment.MiddleCenter, bold: true);
        MenuKit.Text(card, "ModeLine", ModeTitles.Tagline(mode), Anchor.Bottom, new Vector2(0, -24), new Vector2(260, 24), 15,
            UiPalette.TextDim, TextAlignment.MiddleCenter);
        // Whatever is added below this return appears on unavailable cards only.
        if (available) return;
        var ribbon = Ui.Image(card, "ComingSoon", Sprite.RoundedSmall, Anchor.TopRight, new Vector2(-10, 10), new Vector2(126, 26), UiPalette.Accent);
        MenuKit.Text(ribbon.SceneObject, "ComingSoonText", ComingSoon, Anchor.Stretch, Vector2.Zero, Vector2.Zero, 13, UiPalette.TextOnAccent,
            TextAlignment.MiddleCenter, bold: true);
    }
}
