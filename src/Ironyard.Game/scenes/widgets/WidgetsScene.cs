/*
 * Lays out a demo screen of six panels, three across and two down, each filled by its own method.
 * Build makes the canvas, a backdrop and a fixed-size sheet, then hands each panel method the
 * object Section returns. State such as the click count and the wheel's turn lives in locals
 * captured by the callbacks, so each Build starts afresh. Inside a panel method, the label or
 * object a callback changes is created before the widget that drives it. The throttle gauge is
 * moved every frame by a HoldGauge component instead.
 */
using System.Numerics;
using Ironyard.Platform;

namespace Ironyard.Game.Scenes;

/// <summary>Every widget of the interface on one screen, wired so each one visibly answers.</summary>
public static class WidgetsScene
{
    /// <summary>
    /// The panel methods place their contents by fixed offsets fitted to this size: the steering
    /// wheel starts at y 56 and ends at 276, just inside 296. Section's grid follows a change here
    /// by itself, but those offsets do not.
    /// </summary>
    private static readonly Vector2 PanelSize = new(392, 296);

    public static void Build(Scene scene)
    {
        var root = Ui.Canvas(scene.Engine, "WidgetsCanvas");
        root.FitInside = true;
        // Hangs on the root canvas and not on the sheet, so it is not held to the sheet's size.
        var backdrop = Ui.Image(root.SceneObject, "Backdrop", null, Anchor.Stretch, Vector2.Zero, Vector2.Zero, UiPalette.Backdrop);
        Ui.Stretch(backdrop.GetComponent<UiRect>()!);
        // The sheet is laid out for the reference size and stays whole and centred in any window.
        var canvas = Ui.Rect(root.SceneObject, "Sheet", Anchor.Center, Vector2.Zero, Canvas.DefaultReference).SceneObject;
        Ui.Label(canvas, "Title", "Widgets", Anchor.TopLeft, new Vector2(28, 18), new Vector2(300, 44), 34).Bold = true;
        var hint = Ui.Label(canvas, "Hint", "Every control of the interface. The mouse stands in for touch.",
            Anchor.TopLeft, new Vector2(200, 26), new Vector2(800, 32), 18);
        hint.Color = UiPalette.TextDim;

        Buttons(Section(canvas, "Buttons", "Buttons and hold pads", 0, 0));
        Values(Section(canvas, "Values", "Sliders and toggles", 1, 0));
        TextEntry(Section(canvas, "TextEntry", "Text fields and labels", 2, 0));
        Fills(Section(canvas, "Fills", "Images, fills and rotation", 0, 1));
        Groups(Section(canvas, "Groups", "Canvas groups and panels", 1, 1));
        Steering(Section(canvas, "Steering", "Drag area: steering wheel", 2, 1));
    }

    private static SceneObject Section(SceneObject canvas, string name, string title, int column, int row)
    {
        // Each step is the panel size plus a gap of 26 across or 20 down. Column 2, row 1 lands at
        // 24 + 2 * 418 = 860 and 80 + 316 = 396, so its far corner is at 1252, 692.
        var position = new Vector2(24 + column * (PanelSize.X + 26), 80 + row * (PanelSize.Y + 20));
        var panel = Ui.Panel(canvas, name, Anchor.TopLeft, position, PanelSize).SceneObject;
        Ui.Label(panel, "Heading", title, Anchor.TopLeft, new Vector2(18, 12), new Vector2(360, 30), 21).Bold = true;
        return panel;
    }

    /// <summary>
    /// Returns the label so a caller can restyle it or let a callback rewrite it. The height is
    /// fixed at 28, so text that must wrap needs WordWrap and a taller rect set afterwards, as
    /// Steering does.
    /// </summary>
    private static Label Note(SceneObject parent, string name, string text, Vector2 at, float width = 350, float size = 18)
    {
        var label = Ui.Label(parent, name, text, Anchor.TopLeft, at, new Vector2(width, 28), size);
        label.Color = UiPalette.TextDim;
        return label;
    }

    private static void Buttons(SceneObject panel)
    {
        var count = Note(panel, "ClickCount", "Clicks: 0", new Vector2(208, 62), 170, 22);
        count.Color = UiPalette.Text;
        // Captured by the handler below, so the count outlives this method. It is raised before it
        // is read, so the first click shows 1.
        int clicks = 0;
        Ui.Button(panel, "CountUp", "Count up", Anchor.TopLeft, new Vector2(18, 54), new Vector2(170, 48))
            .Clicked += () => count.Text = $"Clicks: {++clicks}";
        Ui.Button(panel, "Disabled", "Disabled", Anchor.TopLeft, new Vector2(18, 114), new Vector2(170, 48)).Interactable = false;
        Note(panel, "DisabledNote", "not interactable", new Vector2(208, 124), 170);

        var held = Note(panel, "HeldPad", "Hold a pad", new Vector2(18, 178));
        var pads = new (string name, float degrees)[] { ("SteerLeft", 90), ("Throttle", 0), ("Brake", 180), ("SteerRight", -90) };
        Button throttle = null!;
        for (int i = 0; i < pads.Length; i++)
        {
            // A fresh local on each pass gives each pad's callbacks their own name. Capturing i
            // would share one variable that stands at 4 after the loop, past the end of the array.
            string name = pads[i].name;
            var pad = Ui.Pad(panel, name, pads[i].degrees, Anchor.TopLeft, new Vector2(18 + i * 84, 206), new Vector2(70, 70),
                onPress: () => held.Text = $"Holding {name}", onRelease: () => held.Text = $"Let go of {name}");
            // Renaming the Throttle entry without changing this test would leave throttle null,
            // and HoldGauge reads its IsHeld every frame without a check.
            if (name == "Throttle") throttle = pad;
        }
        var track = Ui.Image(panel, "GaugeTrack", Sprite.RoundedSmall, Anchor.TopLeft, new Vector2(354, 206), new Vector2(20, 70), UiPalette.Track);
        var gauge = Ui.Image(track.SceneObject, "ThrottleGauge", Sprite.RoundedSmall, Anchor.Stretch, Vector2.Zero, Vector2.Zero, UiPalette.Accent);
        gauge.FillMethod = FillMethod.Vertical;
        gauge.FillAmount = 0;
        // At HoldGauge's default rates of 0.5 up and 0.8 down a second, a full sweep takes 2
        // seconds to fill and 1.25 to drain. Both references must be set before its first update.
        var fill = panel.AddComponent<HoldGauge>();
        fill.button = throttle;
        fill.gauge = gauge;
    }

    private static void Values(SceneObject panel)
    {
        // This text stands until the slider reports a value, so it must agree with the slider's
        // start of 0.65. The callback rounds to whole percent: 0.654 reads 65%.
        var volume = Note(panel, "VolumeValue", "Volume 65%", new Vector2(18, 52));
        Ui.Slider(panel, "Volume", Anchor.TopLeft, new Vector2(18, 82), new Vector2(350, 30), 0, 1, 0.65f,
            v => volume.Text = $"Volume {MathF.Round(v * 100)}%");
        var gear = Note(panel, "GearValue", "Gear 3 (whole numbers)", new Vector2(18, 122));
        var gears = Ui.Slider(panel, "Gear", Anchor.TopLeft, new Vector2(18, 152), new Vector2(350, 30), 1, 6, 3,
            v => gear.Text = $"Gear {v} (whole numbers)");
        // The callback prints v without rounding, so the caption relies on this setting to stay
        // free of fractions. The starting value of 3 is whole already.
        gears.WholeNumbers = true;

        var lights = Note(panel, "LightsState", "Headlights on", new Vector2(220, 204), 160);
        Ui.Toggle(panel, "Headlights", "Headlights", Anchor.TopLeft, new Vector2(18, 200), new Vector2(190, 34), true,
            on => lights.Text = on ? "Headlights on" : "Headlights off");
        Ui.Toggle(panel, "Beacon", "Beacon", Anchor.TopLeft, new Vector2(18, 246), new Vector2(190, 34), false);
    }

    private static void TextEntry(SceneObject panel)
    {
        var submitted = Note(panel, "Submitted", "Type a name, then Return", new Vector2(18, 110));
        Ui.TextField(panel, "PlayerName", "Driver name", Anchor.TopLeft, new Vector2(18, 54), new Vector2(350, 48), 16,
            text => submitted.Text = $"Submitted: {text}");
        // The sample has exactly 10 characters, spaces included, and so just fills the field's
        // limit.
        Ui.TextField(panel, "Plate", "Plate", Anchor.TopLeft, new Vector2(18, 144), new Vector2(200, 48), 10).Text = "34 IY 2025";
        Note(panel, "PlateNote", "max 10", new Vector2(232, 154), 120);

        // Letters such as Ş, ğ, ı and İ lie outside ASCII, so a font that lacks them shows up
        // here.
        var wrapped = Ui.Label(panel, "Wrapped",
            "Labels wrap between words to fit their width; this one is centred. Türkçe: Şoför, ağır yük, İş makinesi.",
            Anchor.TopLeft, new Vector2(18, 204), new Vector2(356, 80), 17, TextAlignment.MiddleCenter);
        wrapped.WordWrap = true;
    }

    private static void Fills(SceneObject panel)
    {
        // The coloured ring is a stretched child of its track and takes its place and size from
        // it. The 0.7 and the 70% label are separate constants that must be changed together.
        var ringTrack = Ui.Image(panel, "RpmTrack", Sprite.Ring, Anchor.TopLeft, new Vector2(18, 56), new Vector2(110, 110), UiPalette.Track);
        var rpm = Ui.Image(ringTrack.SceneObject, "Rpm", Sprite.Ring, Anchor.Stretch, Vector2.Zero, Vector2.Zero, UiPalette.Accent);
        Radial(rpm, 0.7f, FillOrigin.Bottom);
        Ui.Label(ringTrack.SceneObject, "RpmValue", "70%", Anchor.Center, Vector2.Zero, new Vector2(80, 30), 20, TextAlignment.MiddleCenter).Bold = true;

        var clock = Ui.Image(panel, "TimerFace", Sprite.Circle, Anchor.TopLeft, new Vector2(144, 56), new Vector2(110, 110), UiPalette.Track);
        Radial(Ui.Image(clock.SceneObject, "Timer", Sprite.Circle, Anchor.Stretch, Vector2.Zero, Vector2.Zero, UiPalette.Fill), 0.35f, FillOrigin.Top);

        var square = Ui.Image(panel, "CooldownBack", Sprite.Square, Anchor.TopLeft, new Vector2(270, 56), new Vector2(104, 104), UiPalette.Track);
        var cooldown = Ui.Image(square.SceneObject, "Cooldown", Sprite.Square, Anchor.Stretch, Vector2.Zero, Vector2.Zero, UiPalette.Info);
        Radial(cooldown, 0.6f, FillOrigin.Top);
        // Radial does not touch the direction, so it can be set after the call. The fill runs
        // counterclockwise from the top through 0.6 * 360 = 216 degrees.
        cooldown.FillClockwise = false;

        Bar(panel, "Fuel", FillMethod.Horizontal, 0.6f, new Vector2(18, 190), new Vector2(230, 24));
        Bar(panel, "Tank", FillMethod.Vertical, 0.4f, new Vector2(18, 228), new Vector2(24, 52));
        Note(panel, "BarsNote", "horizontal 60%, vertical 40%", new Vector2(52, 240), 200, 16);

        var dial = Ui.Image(panel, "Dial", Sprite.Circle, Anchor.TopLeft, new Vector2(276, 184), new Vector2(96, 96), UiPalette.Field);
        dial.OutlineWidth = 2;
        dial.OutlineColor = UiPalette.FieldEdge;
        var needle = Ui.Image(dial.SceneObject, "Needle", Sprite.RoundedSmall, Anchor.Center, Vector2.Zero, new Vector2(8, 42), UiPalette.Accent);
        // With y counted downward, this pivot is the middle of the needle's lower edge. That edge
        // sits on the dial's centre and the needle swings about it, its 42 units staying inside
        // the dial's radius of 48.
        needle.GetComponent<UiRect>()!.Pivot = new Vector2(0.5f, 1f);
        // A negative z turn is clockwise, so the needle leans 50 degrees to the right of upright.
        needle.Transform.LocalEulerAngles = new Vector3(0, 0, -50);
        var arrow = Ui.Image(panel, "TurnedArrow", Sprite.Arrow, Anchor.TopLeft, new Vector2(272, 190), new Vector2(22, 22), UiPalette.Text);
        arrow.Transform.LocalEulerAngles = new Vector3(0, 0, 45);
    }

    /// <summary>
    /// The amount is a share of the full circle: 0.35 covers 126 degrees, measured from the origin.
    /// </summary>
    private static void Radial(Image image, float amount, FillOrigin origin)
    {
        image.FillMethod = FillMethod.Radial360;
        image.FillOrigin = origin;
        image.FillAmount = amount;
    }

    private static void Bar(SceneObject panel, string name, FillMethod method, float amount, Vector2 at, Vector2 size)
    {
        var track = Ui.Image(panel, name + "Track", Sprite.RoundedSmall, Anchor.TopLeft, at, size, UiPalette.Track);
        var bar = Ui.Image(track.SceneObject, name, Sprite.RoundedSmall, Anchor.Stretch, Vector2.Zero, Vector2.Zero, UiPalette.Fill);
        bar.FillMethod = method;
        // Vertical bars grow from the bottom; any other method gets Left. Tank at 0.4 of 52 units
        // stands about 21 high, and Fuel at 0.6 of 230 is 138 wide.
        bar.FillOrigin = method == FillMethod.Vertical ? FillOrigin.Bottom : FillOrigin.Left;
        bar.FillAmount = amount;
    }

    private static void Groups(SceneObject panel)
    {
        var box = Ui.Image(panel, "FadedBox", Sprite.RoundedSmall, Anchor.TopLeft, new Vector2(18, 92), new Vector2(200, 120), UiPalette.Pad);
        // The group sits on the box, so its alpha and lock reach the label and button inside. The
        // fade slider and lock toggle are children of the panel instead: inside the box, locking
        // would also shut off the toggle that unlocks it.
        var group = box.SceneObject.AddComponent<CanvasGroup>();
        group.Alpha = 0.5f;
        Ui.Label(box.SceneObject, "FadedText", "Group alpha fades all of me", Anchor.Top, new Vector2(0, 8), new Vector2(184, 44), 16,
            TextAlignment.MiddleCenter);
        Ui.Button(box.SceneObject, "FadedButton", "Inside", Anchor.Bottom, new Vector2(0, -12), new Vector2(140, 44));

        // The group's alpha, this caption and the slider's start are three copies of one value and
        // must be changed together.
        var fade = Note(panel, "FadeValue", "Alpha 50%", new Vector2(18, 50), 120);
        Ui.Slider(panel, "Fade", Anchor.TopLeft, new Vector2(130, 50), new Vector2(240, 28), 0, 1, 0.5f, v =>
        {
            group.Alpha = v;
            fade.Text = $"Alpha {MathF.Round(v * 100)}%";
        });
        Ui.Toggle(panel, "LockGroup", "Lock group", Anchor.TopLeft, new Vector2(18, 236), new Vector2(170, 32), false,
            locked => group.Interactable = !locked);

        var popup = Ui.Panel(panel, "Popup", Anchor.TopLeft, new Vector2(234, 92), new Vector2(140, 120)).SceneObject;
        popup.GetComponent<Image>()!.Color = UiPalette.Info;
        Ui.Label(popup, "PopupText", "Panel shown", Anchor.Stretch, Vector2.Zero, Vector2.Zero, 18, TextAlignment.MiddleCenter).Bold = true;
        // The toggle's value goes straight to SetActive. It starts true to match a popup that
        // starts shown, and it belongs to the panel so that it stays in reach while the popup is
        // hidden.
        Ui.Toggle(panel, "ShowPanel", "Show panel", Anchor.TopLeft, new Vector2(200, 236), new Vector2(170, 32), true, popup.SetActive);
    }

    private static void Steering(SceneObject panel)
    {
        var area = Ui.DragArea(panel, "Wheel", Anchor.TopLeft, new Vector2(18, 56), new Vector2(220, 220));
        // The wheel's parts hang on this child of the drag area. The child turns while the area
        // stays still, which keeps area.Center a fixed point to measure angles from.
        var wheel = Ui.Rect(area.SceneObject, "WheelTurn", Anchor.Stretch, Vector2.Zero, Vector2.Zero).SceneObject;
        Ui.Stretch(wheel.GetComponent<UiRect>()!);
        Ui.Image(wheel, "Rim", Sprite.Ring, Anchor.Stretch, Vector2.Zero, Vector2.Zero, UiPalette.FieldEdge).Sprite =
            new Sprite("WheelRim", SpriteShape.Ring) { Thickness = 0.16f };
        Ui.Image(wheel, "CrossSpoke", Sprite.RoundedSmall, Anchor.Center, Vector2.Zero, new Vector2(200, 16), UiPalette.FieldEdge);
        var lower = Ui.Image(wheel, "LowerSpoke", Sprite.RoundedSmall, Anchor.Center, Vector2.Zero, new Vector2(16, 100), UiPalette.FieldEdge);
        // Puts the spoke's top edge on the wheel's centre, so it reaches down 100 of the 110 units
        // of radius.
        lower.GetComponent<UiRect>()!.Pivot = new Vector2(0.5f, 0f);
        Ui.Image(wheel, "Hub", Sprite.Circle, Anchor.Center, Vector2.Zero, new Vector2(64, 64), UiPalette.Accent);
        Ui.Image(wheel, "TopMark", Sprite.RoundedSmall, Anchor.Top, new Vector2(0, 3), new Vector2(12, 28), UiPalette.Accent);

        var steer = Note(panel, "SteerValue", "Steer 0°", new Vector2(252, 80), 130, 20);
        steer.Color = UiPalette.Text;
        var last = Note(panel, "DragEvent", "Drag the wheel", new Vector2(252, 116), 130, 15);
        last.WordWrap = true;
        last.GetComponent<UiRect>()!.SizeDelta = new Vector2(130, 120);
        last.Alignment = TextAlignment.TopLeft;

        // Shared by the handlers below: grabAngle is the pointer angle carried from event to
        // event, turnAtGrab the turn the drag asks for before limits, and turn the limited one on
        // show.
        float grabAngle = 0, turnAtGrab = 0, turn = 0;
        // Gives degrees from -180 to 180. With y growing downward, a point to the right of the
        // centre is 0 and one straight below is 90, so a growing angle means a clockwise turn, as
        // Show expects.
        float AngleOf(Vector2 p) => MathF.Atan2(p.Y - area.Center.Y, p.X - area.Center.X) * (180f / MathF.PI);
        void Show(float degrees)
        {
            // The limit is one and a quarter turns either way.
            turn = Math.Clamp(degrees, -450f, 450f);
            // Turning right is clockwise on screen, a negative z turn.
            wheel.Transform.LocalEulerAngles = new Vector3(0, 0, -turn);
            steer.Text = $"Steer {MathF.Round(turn)}°";
        }
        area.PointerDown += p =>
        {
            // Records where the pointer took hold and the turn at that moment, so the press alone
            // does not move the wheel.
            grabAngle = AngleOf(p);
            turnAtGrab = turn;
            last.Text = $"down at {p.X:0}, {p.Y:0}";
        };
        area.Dragged += p =>
        {
            float delta = AngleOf(p) - grabAngle;
            // The angle jumps between 180 and -180 to the left of the centre. A move from 170 to
            // -175 gives a delta of -345, which becomes the 15 degrees the pointer went.
            if (delta > 180) delta -= 360;
            if (delta < -180) delta += 360;
            grabAngle += delta;
            turnAtGrab += delta;
            // Show limits turn but leaves turnAtGrab alone. Pulled to 470, the wheel stands at
            // 450, and the first 20 degrees back do not move it.
            Show(turnAtGrab);
            last.Text = $"drag at {p.X:0}, {p.Y:0}";
        };
        area.PointerUp += p =>
        {
            // Resets turn as well as the picture, so the next press starts from 0.
            Show(0);
            last.Text = $"up at {p.X:0}, {p.Y:0}; the wheel springs back";
        };
    }
}
