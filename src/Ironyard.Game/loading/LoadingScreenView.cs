/*
 * Assembles the loading screen's objects in code and hands them to an ld_SceneLoader, which does
 * the moving and fading. Build makes a canvas with a screen object that carries the loader and its
 * AudioSource, and under it a root with the visible parts. Ring, Finish and Fader fill in further
 * loader fields, while Shade and Text are drawing helpers. The loader's OnCreate reads many of
 * these fields, so they must be assigned before it runs. Order of creation counts too: pieces made
 * later lie over earlier ones.
 */
using System.Numerics;
using Ironyard.Game.Content.Sounds;
using Ironyard.Game.Menus;
using Ironyard.Platform;

namespace Ironyard.Game.Loading;

/// <summary>
/// Builds the loading screen: its picture, title and description at the top, the tip and the bar at
/// the bottom, the percentage ring with the spinner, the continue button, and the black fader over all.
/// </summary>
public static class LoadingScreenView
{
    public const string ContinueName = "LoadNextScene";
    public const int SortOrder = 100, FadeSortOrder = 990;

    public static ld_SceneLoader Build(Scene scene, AudioSource? replacedMusic, banner? banner)
    {
        var canvas = Ui.Canvas(scene.Engine, "LoadingCanvas", SortOrder);
        canvas.FitInside = true;
        var holder = canvas.SceneObject;

        var screenObject = Ui.Rect(holder, "LoadingScreen", Anchor.Stretch, Vector2.Zero, Vector2.Zero).SceneObject;
        var root = Ui.Rect(screenObject, "LoadingRoot", Anchor.Stretch, Vector2.Zero, Vector2.Zero).SceneObject;
        root.AddComponent<CanvasGroup>();
        if (banner != null) root.AddComponent<bannergizle>().veri = banner;
        var blackout = Ui.Image(root, "Blackout", null, Anchor.Stretch, Vector2.Zero, Vector2.Zero, Color.Black);

        // Pictures are drawn as children of this image. Its group starts at 0 and CycleBackgrounds
        // raises it to bring a picture in; SetUpScreen turns the black tint white once there are
        // pictures to show.
        var background = Ui.Image(root, "Background", null, Anchor.Stretch, Vector2.Zero, Vector2.Zero, Color.Black);
        background.SceneObject.AddComponent<CanvasGroup>().Alpha = 0f;
        Shade(root, Anchor.Top, 240, 0.72f);
        Shade(root, Anchor.Bottom, 210, 0.85f);

        // The loader sits on the screen object, not on root: root is off until a load is set up,
        // and the loader's routines, such as the opening fade, have to run before that.
        var loader = screenObject.AddComponent<ld_SceneLoader>();
        loader.RootUI = root;
        loader.BackgroundImage = background;
        loader.SceneNameText = Text(root, "SceneName", Anchor.TopLeft, new Vector2(60, 44), new Vector2(900, 64), 54, UiPalette.Text, true);
        loader.DescriptionText = Text(root, "Description", Anchor.TopLeft, new Vector2(62, 112), new Vector2(720, 60), 21, UiPalette.TextSoft);
        loader.DescriptionText.WordWrap = true;
        loader.DescriptionText.Alignment = TextAlignment.TopLeft;

        var tip = Ui.Image(root, "TipBox", Sprite.Rounded, Anchor.BottomLeft, new Vector2(60, -88), new Vector2(760, 84), UiPalette.TipBox);
        var badge = Ui.Image(tip.SceneObject, "TipBadge", Sprite.RoundedSmall, Anchor.Left, new Vector2(16, 0), new Vector2(56, 30), UiPalette.Accent);
        Text(badge.SceneObject, "TipWord", Anchor.Stretch, Vector2.Zero, Vector2.Zero, 15, UiPalette.TextOnAccent, true, "TIP").Alignment =
            TextAlignment.MiddleCenter;
        // The text starts at 88, which is the badge's inset of 16, its width of 56 and a gap of
        // 16; 656 wide, it ends at 744 and leaves 16 of the 760 box.
        loader.TipText = Text(tip.SceneObject, "Tip", Anchor.Left, new Vector2(88, 0), new Vector2(656, 72), 19, UiPalette.Text);
        loader.TipText.WordWrap = true;

        var bar = Ui.Slider(root, "LoadBar", Anchor.Bottom, new Vector2(0, -34), new Vector2(0, 22), 0, 1, 0);
        var barRect = bar.GetComponent<UiRect>()!;
        // Y grows downwards here, so an anchor Y of 1 is the root's bottom edge. Anchored from X 0
        // to 1, the bar follows the root's width, and the size delta makes it 120 narrower.
        barRect.AnchorMin = new Vector2(0, 1);
        barRect.AnchorMax = new Vector2(1, 1);
        barRect.SizeDelta = new Vector2(-120, 22);
        bar.Interactable = false;
        bar.HandleRect?.SceneObject.SetActive(false);
        bar.SceneObject.AddComponent<CanvasGroup>();
        loader.LoadBarSlider = bar;
        loader.ProgressText = Text(root, "Progress", Anchor.BottomRight, new Vector2(-60, -60), new Vector2(300, 30), 20, UiPalette.Text, true);
        loader.ProgressText.Alignment = TextAlignment.MiddleRight;
        loader.LoadingTextFormat = "LOADING {0}%";

        Ring(root, loader);
        Finish(root, loader);

        // On the same object as the loader, because OnCreate looks for its AudioSource there. With
        // a full volume of 0.6 and the loader's fade speed of 0.5 a second, the music takes 1.2
        // seconds to come in.
        var audio = screenObject.AddComponent<AudioSource>();
        audio.Group = AudioGroup.Music;
        loader.BackgroundAudio = Sounds.MenuMusic.Clip;
        loader.AudioVolume = 0.6f;
        loader.FinishSound = Sounds.IndicatorTick.Clip;
        loader.ReplacedMusic = replacedMusic;
        loader.FadeImageCanvas = Fader(scene.Engine);
        blackout.Color = UiPalette.Fade;
        // Hidden until a load is set up, so what sits on it (the banner's hider) waits for that too.
        root.SetActive(false);
        return loader;
    }

    private static void Ring(SceneObject root, ld_SceneLoader loader)
    {
        var holder = Ui.Rect(root, "Ring", Anchor.BottomRight, new Vector2(-60, -98), new Vector2(84, 84)).SceneObject;
        Ui.Image(holder, "RingTrack", Sprite.Ring, Anchor.Stretch, Vector2.Zero, Vector2.Zero, UiPalette.Track);
        var fill = Ui.Image(holder, "RingFill", Sprite.Ring, Anchor.Stretch, Vector2.Zero, Vector2.Zero, UiPalette.Fill);
        fill.FillMethod = FillMethod.Radial360;
        fill.FillOrigin = FillOrigin.Top;
        loader.FilledImage = fill;
        // The loader rotates this rect and fades it through its own group, so the track and the
        // fill stay still and visible. An arc of 0.3, or 108 degrees, shows the turning, where a
        // full ring would look still.
        var spinner = Ui.Rect(holder, "LoadingCircle", Anchor.Center, Vector2.Zero, new Vector2(54, 54));
        spinner.SceneObject.AddComponent<CanvasGroup>();
        var arc = Ui.Image(spinner.SceneObject, "Arc", new Sprite("SpinnerArc", SpriteShape.Ring) { Thickness = 0.3f }, Anchor.Stretch,
            Vector2.Zero, Vector2.Zero, UiPalette.Accent);
        arc.FillMethod = FillMethod.Radial360;
        arc.FillAmount = 0.3f;
        loader.LoadingCircle = spinner;
        loader.LoadingCircleCanvas = spinner.SceneObject.GetComponent<CanvasGroup>();
    }

    private static void Finish(SceneObject root, ld_SceneLoader loader)
    {
        // Done: a green check beside the label, which then reads READY instead of the percentage.
        var ready = Ui.Image(root, "Ready", Sprite.Circle, Anchor.BottomRight, new Vector2(-176, -61), new Vector2(30, 30), UiPalette.Fill);
        Ui.Image(ready.SceneObject, "ReadyCheck", Sprite.Check, Anchor.Center, Vector2.Zero, new Vector2(18, 18), UiPalette.TextOnAccent);
        loader.ReadyText = "READY";
        loader.FlashImage = ready.SceneObject;
        var go = Ui.Button(root, ContinueName, "CONTINUE", Anchor.BottomRight, new Vector2(-164, -100), new Vector2(240, 64));
        go.Clicked += loader.LoadNextScene;
        loader.ContinueUI = go.SceneObject;
        // This label and the continue button share the corner, since the loader's Finish shows at
        // most one of them, depending on the skip type.
        var anyKey = Text(root, "SkipKey", Anchor.BottomRight, new Vector2(-164, -110), new Vector2(420, 40), 22, UiPalette.Accent, true,
            "Press any key to continue");
        anyKey.Alignment = TextAlignment.MiddleRight;
        loader.SkipKeyText = anyKey.SceneObject;
    }

    /// <summary>The black over everything that the scene fades in from and out to; the pointer goes through it.</summary>
    private static CanvasGroup Fader(Engine engine)
    {
        // A canvas of its own keeps the black out of the loading root, so it works while that root
        // is off, as in the fade that opens the scene.
        var canvas = Ui.Canvas(engine, "FadeCanvas", FadeSortOrder);
        var black = Ui.Image(canvas.SceneObject, "FadeImage", null, Anchor.Stretch, Vector2.Zero, Vector2.Zero, Color.Black);
        black.BlocksPointer = false;
        var group = black.SceneObject.AddComponent<CanvasGroup>();
        group.BlocksPointer = false;
        return group;
    }

    /// <summary>A darkening from the screen's edge inwards, so text reads over any picture.</summary>
    private static void Shade(SceneObject root, Anchor edge, float depth, float darkest)
    {
        const int steps = 6;
        // With a depth of 240 the bands are 241, 201, 161, 121, 81 and 41 high. The cast below
        // matters: integer division would make i / steps 0 for all six.
        for (int i = 0; i < steps; i++)
        {
            // Nested bands: the edge gets all of them, the inner end only the last.
            float height = depth * (1f - i / (float)steps) + 1;
            // A darkest of 0.72 gives each band an alpha of 0.72 / 6 * 1.4 = 0.168; six of them
            // blended at the edge come to about 0.67.
            var band = Ui.Image(root, "Shade", null, edge, Vector2.Zero, new Vector2(0, height), UiPalette.Fade.WithAlpha(darkest / steps * 1.4f));
            var rect = band.GetComponent<UiRect>()!;
            rect.AnchorMin = new Vector2(0, rect.AnchorMin.Y);
            rect.AnchorMax = new Vector2(1, rect.AnchorMax.Y);
        }
    }

    /// <summary>
    /// Wrapping is off unless the caller turns it on afterwards, as Build does for the description
    /// and the tip.
    /// </summary>
    private static Label Text(SceneObject parent, string name, Anchor anchor, Vector2 at, Vector2 size, float fontSize, Color color,
        bool bold = false, string text = "")
    {
        var label = Ui.Label(parent, name, text, anchor, at, size, fontSize);
        label.Color = color;
        label.Bold = bold;
        label.WordWrap = false;
        return label;
    }
}
