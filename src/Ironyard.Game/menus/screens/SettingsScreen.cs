/*
 * Builds the settings screen as a tree of scene objects under the given parent and wires its
 * controls. Build adds one ayarlar component to the screen, and the quality, resolution, steering,
 * unlock, ad and reset controls call its methods. The on/off switches instead write to the
 * preferences themselves and have the loader apply them. Leaving, confirming and reloading go out
 * through the callbacks in Links. After a click, the button rows and the one-time buttons take
 * their look from the stored state again, so the change must be made before the redraw.
 */
using System.Numerics;
using Ironyard.Platform;

namespace Ironyard.Game.Menus.Screens;

/// <summary>
/// The settings: picture quality, sound and effects on the left; profile, advertising and progress
/// on the right. Resetting asks first.
/// </summary>
public static class SettingsScreen
{
    public const string ResetQuestion = "Reset all progress?";

    /// <summary>Where the settings lead: back, to the profile, hiding the banner, the question, the applied settings, reloading the menu.</summary>
    public sealed record Links(Action Back, Action ChangeProfile, Action RemoveAds, ConfirmDialog Confirm, SettingsLoader Settings, Action Reload,
        MenuToast Toast);

    public const string AdsRemoved = "Ads removed. They will not come back.";
    public const string LevelsUnlocked = "Every Dozer Yard level is unlocked.";

    public static SceneObject Build(SceneObject parent, Engine engine, Links links)
    {
        var screen = Ui.Rect(parent, "ayarlar", Anchor.Stretch, Vector2.Zero, Vector2.Zero).SceneObject;
        var settings = screen.AddComponent<ayarlar>();
        MenuKit.Title(screen, "Settings", "Picture, sound, profile and progress.", new Vector2(40, 84), 800);

        var picture = MenuKit.Card(screen, "PictureCard", Anchor.Center, new Vector2(-250, 45), new Vector2(460, 440)).SceneObject;
        Heading(picture, "PICTURE QUALITY");
        Quality(picture, engine.App, settings);
        Heading(picture, "SOUND AND EFFECTS", 122);
        Switch(picture, engine.Prefs, links.Settings, "AmbientSound", "Ambient sound", PrefKeys.AmbientSound, 152);
        Switch(picture, engine.Prefs, links.Settings, "Shaft", "Sun shafts", PrefKeys.Shaft, 190);
        Switch(picture, engine.Prefs, links.Settings, "amplifyColor", "Bloom", PrefKeys.AmplifyColor, 228);
        MenuKit.Text(picture, "EffectsNote", "Effects show from the next job you load.", Anchor.TopLeft, new Vector2(24, 266), new Vector2(420, 24), 15,
            UiPalette.TextDim);
        Heading(picture, "SCREEN", 304);
        // Each value is the height in its label, with 0 for the window; it is both what the click
        // passes on and what the stored number is compared with.
        Choice(picture, engine.Prefs, PrefKeys.Resolution, 334,
            [("Resolution0", "Window", 0), ("Resolution506", "900×506", 506), ("Resolution720", "1280×720", 720), ("Resolution1080", "1920×1080", 1080)],
            settings.SetResolution);

        var progress = MenuKit.Card(screen, "ProgressCard", Anchor.Center, new Vector2(250, 45), new Vector2(460, 440)).SceneObject;
        Heading(progress, "PROFILE AND PROGRESS");
        MenuKit.Quiet(progress, "changeprofil", "Change profile", Anchor.TopLeft, Row(0), RowSize, links.ChangeProfile);
        // Created with an empty action because the real handlers call ShowDone, which needs both
        // this button and the next to exist.
        var unlock = MenuKit.Quiet(progress, "unlocklevels", "Unlock all Dozer Yard levels", Anchor.TopLeft, Row(1), RowSize, () => { });
        var noAds = MenuKit.Quiet(progress, "noads", "Remove ads", Anchor.TopLeft, Row(2), RowSize, () => { });
        // A button that has done its work says so, and stays done.
        void ShowDone()
        {
            // Judged by the stored counter, not by the click, so a player who unlocked the levels
            // earlier also finds the button done.
            if (engine.Prefs.GetInt(GameModes.Dozer.UnlockCounterKey) >= ayarlar.UnlockedDozerLevels) Done(unlock, "Dozer Yard levels unlocked");
            if (engine.Prefs.GetInt(PrefKeys.Ads) == 1) Done(noAds, "Ads removed");
        }
        unlock.Clicked += () =>
        {
            settings.unlocklevels();
            links.Toast.Show(LevelsUnlocked);
            ShowDone();
        };
        noAds.Clicked += () =>
        {
            settings.noads();
            links.RemoveAds();
            links.Toast.Show(AdsRemoved);
            ShowDone();
        };
        // Run once while building, so purchases and unlocks already stored show before any click.
        ShowDone();
        Heading(progress, "ON-SCREEN STEERING IN THE DOZER YARD", 252);
        // The values are not positions: Tilt is 3, and a stored 2 would light none of the three.
        Choice(progress, engine.Prefs, PrefKeys.ControlType, 282,
            [("ControlWheel", "Wheel", 0), ("ControlArrows", "Arrows", 1), ("ControlTilt", "Tilt", 3)], settings.SetControlType);
        const int rows = 4;
        // Row(4) is y 322, and the extra 24 makes it 346, clear of the steering buttons that end
        // at 326.
        MenuKit.Danger(progress, "resetgame", "Reset progress", Anchor.TopLeft, Row(rows) + new Vector2(0, 24), RowSize,
            () => links.Confirm.Ask(ResetQuestion, () =>
            {
                // Runs only once the question is confirmed, and before the reload, so the menu
                // comes back after the reset.
                settings.resetgame();
                links.Reload();
            }));

        MenuKit.Quiet(screen, "Back", "Back", Anchor.BottomLeft, new Vector2(40, -30), new Vector2(200, 60), links.Back);
        return screen;
    }

    private static readonly Vector2 RowSize = new(412, 52);
    /// <summary>
    /// Rows step by 66, the button height of 52 plus a gap of 14: rows 0, 1 and 2 start at 58, 124
    /// and 190.
    /// </summary>
    private static Vector2 Row(int i) => new(24, 58 + i * 66);

    private static void Done(Button button, string text)
    {
        button.Interactable = false;
        if (button.Label != null) button.Label.Text = text;
    }

    private static void Heading(SceneObject card, string text, float y = 18) =>
        MenuKit.Text(card, "Heading", text, Anchor.TopLeft, new Vector2(24, y), new Vector2(420, 26), 16, UiPalette.TextDim, bold: true);

    /// <summary>Three buttons, the current level lit.</summary>
    private static void Quality(SceneObject card, AppServices app, ayarlar settings)
    {
        // The order is a rule: a button's index is compared with the app's quality level, so low
        // must stay 0, medium 1 and high 2.
        var choices = new (string name, string text, Action act)[] { ("low", "Low", settings.low), ("med", "Medium", settings.med), ("high", "High", settings.high) };
        var buttons = new Button[choices.Length];
        void Light()
        {
            for (int i = 0; i < buttons.Length; i++) MenuKit.Light(buttons[i], i == app.QualityLevel);
        }
        for (int i = 0; i < choices.Length; i++)
        {
            // Copied inside the loop so each handler keeps its own action; capturing i would leave
            // them all with its final value, past the end of the array.
            var act = choices[i].act;
            var button = Ui.Button(card, choices[i].name, choices[i].text, Anchor.TopLeft, new Vector2(24 + i * 140, 56), new Vector2(130, 52));
            button.Clicked += () => { act(); Light(); };
            buttons[i] = button;
        }
        Light();
    }

    /// <summary>A row of buttons for one stored choice, the stored one lit.</summary>
    private static void Choice(SceneObject card, PreferenceStore prefs, string key, float y, (string Name, string Text, int Value)[] choices, Action<int> set)
    {
        var buttons = new Button[choices.Length];
        // Shares 412 among the buttons after gaps of 6: four get (412 - 18) / 4 = 98.5 each.
        // Without the cast the division would drop the fraction.
        float width = (412 - 6 * (choices.Length - 1)) / (float)choices.Length;
        void Light()
        {
            // Lights by the stored number, so set must have written this key by the time it
            // returns, or the old button stays lit.
            for (int i = 0; i < buttons.Length; i++) MenuKit.Light(buttons[i], prefs.GetInt(key) == choices[i].Value);
        }
        for (int i = 0; i < choices.Length; i++)
        {
            int value = choices[i].Value;
            buttons[i] = Ui.Button(card, choices[i].Name, choices[i].Text, Anchor.TopLeft, new Vector2(24 + i * (width + 6), y), new Vector2(width, 44));
            buttons[i].Clicked += () => { set(value); Light(); };
        }
        // Only now is every slot of the array filled; lighting earlier would pass missing buttons.
        Light();
    }

    /// <summary>An on/off setting stored as the "on" value or 0, applied at once where it can be.</summary>
    private static void Switch(SceneObject card, PreferenceStore prefs, SettingsLoader loader, string name, string text, string key, float y) =>
        Ui.Toggle(card, name, text, Anchor.TopLeft, new Vector2(24, y), new Vector2(300, 36), prefs.GetInt(key) == PrefKeys.On, on =>
        {
            // Stored first, because Apply is handed neither the key nor the new value.
            prefs.SetInt(key, on ? PrefKeys.On : 0);
            loader.Apply();
        });
}
