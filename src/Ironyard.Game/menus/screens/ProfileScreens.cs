/*
 * Builds two forms that ask for a player name and a company name, and hands the text fields to a
 * component that does the saving. FirstRun uses profilsistem and Change uses changeprofil; both
 * get their inputs from Fields and let RequireBoth switch the confirm button. Pressing that button
 * runs the component's save methods first and only then moves on, to the menu or to the caller's
 * callback.
 */
using System.Numerics;
using Ironyard.Platform;

namespace Ironyard.Game.Menus.Screens;

/// <summary>The first-run profile panel and the panel that renames the player and the company.</summary>
public static class ProfileScreens
{
    public const string SaveName = "SaveUsername";

    /// <summary>The first-run panel: the two names and a start button, lit once both are filled in.</summary>
    public static SceneObject FirstRun(SceneObject parent, SceneObject menu)
    {
        var screen = Ui.Rect(parent, "ilkmenu", Anchor.Stretch, Vector2.Zero, Vector2.Zero).SceneObject;
        var card = MenuKit.Card(screen, "WelcomeCard", Anchor.Center, new Vector2(0, 20), new Vector2(640, 470)).SceneObject;
        MenuKit.Text(card, "Welcome", "Welcome to Ironyard", Anchor.Top, new Vector2(0, 26), new Vector2(600, 46), 36, UiPalette.Text,
            TextAlignment.MiddleCenter, bold: true);
        MenuKit.Text(card, "WelcomeLine", "Set up your yard before the first job.", Anchor.Top, new Vector2(0, 74), new Vector2(600, 26), 19,
            UiPalette.TextDim, TextAlignment.MiddleCenter);
        // The inputs start at 124 to clear the welcome line, which ends at 100.
        var (name, company) = Fields(card, "name", "company", 124);

        var profile = screen.AddComponent<profilsistem>();
        profile.name = name;
        profile.company = company;
        // The component receives both this screen and the caller's menu, and needs them set before
        // START can call ShowMenu.
        profile.ilkmenu = screen;
        profile.endmenu = menu;
        var start = MenuKit.Primary(card, SaveName, "START", Anchor.BottomRight, new Vector2(-30, -28), new Vector2(260, 60), () =>
        {
            // Both save calls come before ShowMenu, which is not reached if either throws.
            profile.SaveUsername();
            profile.profilsave();
            profile.ShowMenu();
        });
        RequireBoth(start, name, company);
        // Quit is not tied to the fields, so it can be pressed while START is still disabled.
        MenuKit.Quiet(card, "exitss", "Quit", Anchor.BottomLeft, new Vector2(30, -28), new Vector2(160, 60), profile.exitss);
        return screen;
    }

    /// <summary>The rename panel; it opens on the names stored now.</summary>
    public static SceneObject Change(SceneObject parent, Action saved, Action back)
    {
        var screen = Ui.Rect(parent, "changeprofil", Anchor.Stretch, Vector2.Zero, Vector2.Zero).SceneObject;
        MenuKit.Title(screen, "Profile", "The names on your badge and on the yard's sign.", new Vector2(40, 84), 800);
        var card = MenuKit.Card(screen, "ProfileCard", Anchor.Center, new Vector2(0, 20), new Vector2(640, 360)).SceneObject;
        var (name, company) = Fields(card, "NewName", "NewCompany", 24);
        var change = screen.AddComponent<changeprofil>();
        change.name = name;
        change.company = company;
        var save = MenuKit.Primary(card, "SaveProfile", "SAVE", Anchor.BottomRight, new Vector2(-30, -28), new Vector2(220, 60), () =>
        {
            // Saving comes before the callback, so whatever saved does happens after the save call
            // has returned.
            change.SaveUsername();
            saved();
        });
        RequireBoth(save, name, company);
        MenuKit.Quiet(screen, "Back", "Back", Anchor.BottomLeft, new Vector2(40, -30), new Vector2(200, 60), back);
        return screen;
    }

    /// <summary>
    /// The second block starts 116 lower: a block is 104 tall, down to the end of its hint, plus a
    /// gap of 12.
    /// </summary>
    private static (TextField name, TextField company) Fields(SceneObject card, string nameField, string companyField, float top) =>
        (Field(card, nameField, "YOUR NAME", "Player name", top), Field(card, companyField, "COMPANY NAME", "Company name", top + 116));

    /// <summary>
    /// Stacks a caption at y, the input from y + 28 to y + 86 and a hint at y + 88. The input's
    /// limit and the hint's number both come from ProfileNames.MaxLength, so they cannot disagree.
    /// </summary>
    private static TextField Field(SceneObject card, string name, string caption, string placeholder, float y)
    {
        MenuKit.Text(card, name + "Caption", caption, Anchor.TopLeft, new Vector2(40, y), new Vector2(560, 24), 15, UiPalette.TextDim, bold: true);
        var field = Ui.TextField(card, name, placeholder, Anchor.TopLeft, new Vector2(40, y + 28), new Vector2(560, 58), ProfileNames.MaxLength);
        field.SceneObject.AddComponent<NameField>();
        MenuKit.Text(card, name + "Hint", $"Letters, digits and spaces, up to {ProfileNames.MaxLength}.", Anchor.TopLeft, new Vector2(40, y + 88),
            new Vector2(560, 16), 12, UiPalette.TextDim);
        return field;
    }

    /// <summary>The button works only while both names hold more than spaces.</summary>
    private static void RequireBoth(Button button, TextField name, TextField company)
    {
        // Ignores the changed text it is given and reads both fields, since a change in one may
        // complete or spoil the pair. The cleaned length counts, not the raw one.
        void Check(string _) => button.Interactable = ProfileNames.Clean(name.Text).Length > 0 && ProfileNames.Clean(company.Text).Length > 0;
        name.ValueChanged += Check;
        company.ValueChanged += Check;
        // Sets the button's starting state without waiting for the first keystroke.
        Check("");
    }
}
