/*
 * Assembles the opening menu scene: yard, sounds, adverts, canvas, screens and loading view. Build
 * makes the parts in dependency order, because the loading screen needs the music and banner, and
 * the level panels need the loader. Screens refer to one another through closures that read local
 * variables only on a click, so screens built early can open ones built later. A MenuScreens
 * component, added last, takes the home screen and the list of others and does the opening and
 * going back.
 */
using System.Numerics;
using Ironyard.Game.Content.Sounds;
using Ironyard.Game.Loading;
using Ironyard.Game.Menus;
using Ironyard.Game.Menus.Decor;
using Ironyard.Game.Menus.Screens;
using Ironyard.Platform;

namespace Ironyard.Game.Scenes;

/// <summary>
/// The menu scene the game opens on: the yard with its machines behind the main menu, the first-run
/// profile, a level panel per mode, the settings, the advertising and the loading screen that
/// launches a mode's level.
/// </summary>
public static class GirisScene
{
    public const string Name = GameModes.MenuScene;

    /// <summary>The truck's paints, by colour index.</summary>
    public static readonly IReadOnlyList<Color> Paints = new[]
    {
        Color.FromHex("#F2A541"), Color.FromHex("#F7F3E8"), Color.FromHex("#C8553D"), Color.FromHex("#2F6FA3"),
        Color.FromHex("#3E8E5A"), Color.FromHex("#F2C12E"), Color.FromHex("#4A5562"), Color.FromHex("#E86A2C"),
    };

    public static void Build(Scene scene)
    {
        var engine = scene.Engine;
        // One copy of the paints serves both the yard and the home screen, so a colour index means
        // the same paint in both and neither holds the shared table itself.
        var paints = Paints.ToArray();
        MenuYard.Build(scene, paints);
        var music = Loop(scene, "MenuMusic", Sounds.MenuMusic, 0.55f, AudioGroup.Music, playAtOnce: true);
        var settingsLoader = scene.Create("SettingsLoader").AddComponent<SettingsLoader>();
        settingsLoader.AmbiantSound = Loop(scene, "YardAmbience", Sounds.DieselEngine, 0.12f, AudioGroup.Effects, playAtOnce: false);
        // The diesel loop runs at 0.6 of its normal pitch, which turns it into a low background
        // rumble.
        settingsLoader.AmbiantSound.Pitch = 0.6f;
        var banner = Advertising(scene);

        var canvas = Ui.Canvas(engine, "MenuCanvas");
        canvas.FitInside = true;
        var backdrop = SkylineBackdrop.Build(canvas.SceneObject);
        var menus = Ui.Rect(canvas.SceneObject, "endmenu", Anchor.Stretch, Vector2.Zero, Vector2.Zero).SceneObject;
        var loader = LoadingScreenView.Build(scene, music, banner);
        var mainMenu = menus.AddComponent<MainMenu>();
        // The lambdas below capture this variable, not its present null, and read it when pressed.
        // It is assigned near the end of Build, so no builder may call Back while it is still
        // building.
        MenuScreens screens = null!;

        // Each mode is tied to its own level-select type and its own loader method, and the pair
        // must match. Home looks a panel up by mode, so a mode it offers without an entry here
        // throws KeyNotFoundException when picked.
        var panels = new Dictionary<GameMode, SceneObject>
        {
            [GameModes.Dozer] = LevelPanelScreen.Build<LevelSelect>(menus, GameModes.Dozer, loader.SelectLevel, () => screens.Back()),
            [GameModes.Crane] = LevelPanelScreen.Build<LevelSelectvinc>(menus, GameModes.Crane, loader.SelectLevelvinc, () => screens.Back()),
            [GameModes.Forklift] = LevelPanelScreen.Build<LevelSelectForklift>(menus, GameModes.Forklift, loader.SelectLevelForklift, () => screens.Back()),
            [GameModes.Tractor] = LevelPanelScreen.Build<LevelSelectTraktor>(menus, GameModes.Tractor, loader.SelectLevelTraktor, () => screens.Back()),
        };
        var toast = MenuToastView.Build(canvas.SceneObject);
        // Declared ahead of home for the same reason as screens: home's links name these three
        // before they are built.
        SceneObject settings = null!, change = null!, statistics = null!;
        var home = HomeScreen.Build(menus, engine, paints,
            new HomeScreen.Links(() => screens.Open(settings), () => screens.Open(change), mode => screens.Open(panels[mode]), toast, () => screens.Open(statistics)));
        var confirm = ConfirmView.Build(canvas.SceneObject);
        settings = SettingsScreen.Build(menus, engine, new SettingsScreen.Links(() => screens.Back(), () => screens.Open(change),
            () => banner?.bannerkapat(), confirm, settingsLoader, () => mainMenu.LoadLevel(Name), toast));
        // On a confirmed change, home's profile displays are refreshed before going back, so the
        // old profile is not seen again. The search includes inactive objects because home may be
        // hidden while this screen is open; cancelling skips the refresh.
        change = ProfileScreens.Change(menus, () =>
        {
            home.GetComponentInChildren<profilcek>(includeInactive: true)?.Show();
            home.GetComponentInChildren<veri>(includeInactive: true)?.Show();
            screens.Back();
        }, () => screens.Back());
        statistics = StatisticsScreen.Build(menus, () => screens.Back());
        ProfileScreens.FirstRun(canvas.SceneObject, menus);
        // Moves the confirmation to the end of the canvas's children and then the toast behind it,
        // so the toast follows the dialog and both follow screens and first-run profile made
        // earlier.
        confirm.Transform.SetSiblingIndex(canvas.Transform.ChildCount - 1);
        toast.Transform.SetSiblingIndex(canvas.Transform.ChildCount - 1);
        mainMenu.Loading = LoadingNotice(canvas.SceneObject);

        var others = new List<SceneObject>(panels.Values) { settings, change, statistics };
        // Only home stays active inside the menu; a screen left out of this list would start open
        // on top of it.
        foreach (var screen in others) screen.SetActive(false);
        // From here on the Back and Open closures have a real target.
        screens = menus.AddComponent<MenuScreens>();
        screens.Home = home;
        screens.Screens = others.ToArray();
        screens.Backdrop = backdrop;
        // The profile decides whether the menu shows; what is on it wakes when it does.
        menus.SetActive(false);
    }

    /// <summary>The banner and the full-screen advertisement, which the removal of ads hides before they are made.</summary>
    private static banner? Advertising(Scene scene)
    {
        var control = scene.Create("kontrolsistem").AddComponent<kontrolsistem>();
        var ads = scene.Create("reklamlar");
        // Both adverts are created under this one object, so switching it off takes them both
        // away.
        control.reklamlar = ads;
        var banner = scene.Create("banner", ads).AddComponent<banner>();
        var interstitial = scene.Create("ReklamInterstitial", ads).AddComponent<ReklamInterstitial>();
        // The full-screen advert is asked for at start only when the player returns from a level,
        // not on other arrivals.
        interstitial.showOnStart = SceneHistory.Of(scene.Engine).ComingFromLevel;
        return banner;
    }

    /// <summary>
    /// Puts a looping source on an object of its own and returns it, so that the caller can hand it
    /// on: the music to the loading screen, the ambience to the settings loader.
    /// </summary>
    private static AudioSource Loop(Scene scene, string name, SoundRecipe sound, float volume, AudioGroup group, bool playAtOnce)
    {
        var source = scene.Create(name).AddComponent<AudioSource>();
        source.Clip = sound.Clip;
        source.Loop = true;
        source.Volume = volume;
        source.Group = group;
        source.PlayOnCreate = playAtOnce;
        return source;
    }

    private static SceneObject LoadingNotice(SceneObject parent)
    {
        var shade = MenuKit.Shade(parent, "Loading").SceneObject;
        MenuKit.Text(shade, "LoadingText", "Loading…", Anchor.Center, Vector2.Zero, new Vector2(400, 60), 34, UiPalette.Text,
            TextAlignment.MiddleCenter, bold: true);
        // Hidden until MainMenu, which holds it as Loading, needs it; left active, the shade would
        // cover the menu.
        shade.SetActive(false);
        return shade;
    }
}
