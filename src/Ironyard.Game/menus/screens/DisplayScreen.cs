/*
 * Builds a settings page whose buttons and sliders act on the engine's DisplaySettings the moment
 * they are used. Build lays out a picture card and a sound card; Choice makes a button that runs
 * its setter and then relights the page, and Volume makes a labelled slider. They share the lights
 * list: Choice adds one closure per button and Refresh runs them all, so a light is read back from
 * the engine and not remembered by the button. Refresh therefore has to run once after the last
 * Choice, and Back calls Save before it leaves.
 */
using System.Numerics;
using Ironyard.Platform;

namespace Ironyard.Game.Menus.Screens;

/// <summary>
/// Display and sound: the window's size (common sizes and the desktop's own), window or full
/// screen, vertical sync or a frame cap, the picture quality and the three volumes; every choice
/// applies at once and the lit button is the one in force. Built for the menu's settings and the
/// pause panel alike.
/// </summary>
public static class DisplayScreen
{
    public const string Name = "DisplaySound";

    /// <summary>
    /// Gives the button's object name, not its caption: (1280, 720) becomes "Size1280x720".
    /// </summary>
    public static string SizeName((int Width, int Height) size) => $"Size{size.Width}x{size.Height}";
    /// <summary>
    /// A cap of 0 means no cap and becomes "CapNone"; 60 becomes "Cap60".
    /// </summary>
    public static string CapName(int cap) => cap == 0 ? "CapNone" : "Cap" + cap;

    public static SceneObject Build(SceneObject parent, Engine engine, Action back)
    {
        var settings = DisplaySettings.Of(engine);
        var display = engine.App.Display;
        var screen = Ui.Rect(parent, Name, Anchor.Stretch, Vector2.Zero, Vector2.Zero).SceneObject;
        MenuKit.Title(screen, "Display and sound", "Everything applies at once and stays for the next start.", new Vector2(40, 84), 1000);
        var lights = new List<Action>();
        // Walks the list as it stands when called, so a button made early also relights those
        // added after it.
        void Refresh()
        {
            foreach (var light in lights) light();
        }

        var picture = MenuKit.Card(screen, "DisplayCard", Anchor.TopLeft, new Vector2(40, 164), new Vector2(620, 460)).SceneObject;
        Heading(picture, "WINDOW SIZE", 16);
        var sizes = Display.CommonSizes.ToList();
        // The desktop's own size joins only if it reaches the minimum both ways and is not listed
        // already, so no size gets two buttons. ToList made a copy, so adding here leaves
        // CommonSizes alone.
        if (display.DesktopSize is { Width: >= Display.MinWidth, Height: >= Display.MinHeight } desk && !sizes.Contains(desk)) sizes.Add(desk);
        for (int i = 0; i < sizes.Count; i++)
        {
            var size = sizes[i];
            string text = size == display.DesktopSize ? $"{size.Width}x{size.Height} (desktop)" : $"{size.Width}x{size.Height}";
            Choice(picture, SizeName(size), text, i, 48, sizes.Count, () => settings.SetSize(size.Width, size.Height),
                () => display.WindowSize == size, lights, Refresh);
        }
        Heading(picture, "SCREEN", 112);
        Choice(picture, "DisplayWindow", "Window", 0, 144, 2, () => settings.SetFullScreen(false), () => !display.FullScreen, lights, Refresh);
        Choice(picture, "DisplayFullScreen", "Full screen", 1, 144, 2, () => settings.SetFullScreen(true), () => display.FullScreen, lights, Refresh);
        Heading(picture, "FRAMES", 208);
        var caps = Display.FrameCaps;
        // V-sync takes slot 0 and the caps follow from slot 1, hence caps.Length + 1 slots. The
        // current cap is passed along, so turning V-sync on does not change it.
        Choice(picture, "VSync", "V-sync", 0, 240, caps.Length + 1, () => settings.SetPacing(true, display.FrameCap), () => display.VSync,
            lights, Refresh);
        for (int i = 0; i < caps.Length; i++)
        {
            int cap = caps[i];
            // Picking a cap turns V-sync off, and a cap lights only while V-sync is off, so V-sync
            // and a cap are not lit together.
            Choice(picture, CapName(cap), cap == 0 ? "No cap" : $"{cap} fps", i + 1, 240, caps.Length + 1, () => settings.SetPacing(false, cap),
                () => !display.VSync && display.FrameCap == cap, lights, Refresh);
        }
        Heading(picture, "PICTURE QUALITY", 304);
        for (int q = 0; q < AppServices.QualityNames.Length; q++)
        {
            // The lambdas run after the loop has ended and q is one variable for the whole loop;
            // without this copy each button would use QualityNames.Length as its level.
            int level = q;
            Choice(picture, "Quality" + AppServices.QualityNames[q], AppServices.QualityNames[q], q, 336, AppServices.QualityNames.Length,
                () => settings.SetQuality(level), () => engine.App.QualityLevel == level, lights, Refresh);
        }
        MenuKit.Text(picture, "SizeNote", "The window size counts in a window; full screen takes the whole desktop.", Anchor.TopLeft,
            new Vector2(24, 404), new Vector2(580, 24), 15, UiPalette.TextDim);

        var sound = MenuKit.Card(screen, "SoundCard", Anchor.TopLeft, new Vector2(680, 164), new Vector2(560, 460)).SceneObject;
        Heading(sound, "SOUND", 16);
        Volume(sound, "MasterVolume", "Master", 0, engine.Audio.MasterVolume, v => settings.SetVolume(AudioGroupVolume.Master, v));
        Volume(sound, "MusicVolume", "Music", 1, engine.Audio.MusicVolume, v => settings.SetVolume(AudioGroupVolume.Music, v));
        Volume(sound, "EffectsVolume", "Effects", 2, engine.Audio.EffectsVolume, v => settings.SetVolume(AudioGroupVolume.Effects, v));

        MenuKit.Quiet(screen, "Back", "Back", Anchor.BottomLeft, new Vector2(40, -24), new Vector2(200, 52), () =>
        {
            settings.Save();
            back();
        });
        // Quiet makes buttons unlit, so the choices in force show only after this first pass.
        Refresh();
        return screen;
    }

    private static void Heading(SceneObject card, string text, float y) =>
        MenuKit.Text(card, "Heading", text, Anchor.TopLeft, new Vector2(24, y), new Vector2(560, 26), 16, UiPalette.TextDim, bold: true);

    /// <summary>One of a row of choices, lit while it is the one in force.</summary>
    private static void Choice(SceneObject card, string name, string text, int slot, float y, int slots, Action choose, Func<bool> current,
        List<Action> lights, Action refresh)
    {
        // Splits the card's width less a 24 margin at each side and gaps of 8. On the 620 wide
        // picture card two slots get (620 - 48 - 8) / 2 = 282 each; slot 1 starts at 314 and ends
        // at 596, 24 short of the edge. slots must be at least 1.
        float width = (card.GetComponent<UiRect>()!.SizeDelta.X - 48 - (slots - 1) * 8) / slots;
        var button = MenuKit.Quiet(card, name, text, Anchor.TopLeft, new Vector2(24 + slot * (width + 8), y), new Vector2(width, 46), () =>
        {
            // The setter goes first because refresh reads the state it has just changed.
            choose();
            refresh();
        });
        lights.Add(() => MenuKit.Light(button, current()));
    }

    private static void Volume(SceneObject card, string name, string text, int row, float value, Action<float> set)
    {
        // Rows are 90 apart: 60, 150 and 240.
        float y = 60 + row * 90;
        MenuKit.Text(card, name + "Label", text, Anchor.TopLeft, new Vector2(24, y), new Vector2(200, 30), 20, UiPalette.Text, bold: true);
        var percent = MenuKit.Text(card, name + "Value", "", Anchor.TopRight, new Vector2(-24, y), new Vector2(100, 30), 20, UiPalette.Accent,
            TextAlignment.MiddleRight, bold: true);
        // Volumes run from 0 to 1 and are shown as whole percents, so 0.5 reads "50 %".
        void Show(float v) => percent.Text = $"{MathF.Round(v * 100)} %";
        Ui.Slider(card, name, Anchor.TopLeft, new Vector2(24, y + 36), new Vector2(512, 30), 0f, 1f, value, v =>
        {
            set(v);
            Show(v);
        });
        // The percent label is created empty, so the starting value is written here without
        // calling set.
        Show(value);
    }
}
