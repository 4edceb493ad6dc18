/*
 * Lays out the tractor's screen display in code and connects it to a Tractor_01 in both
 * directions. Needles, lamps, plates and implement buttons are stored in the controller's fields
 * for it to drive, while button presses call the controller's methods. The two speed needles are
 * the exception: they carry their own components and are not given to the controller. Build needs
 * an existing controller and makes one canvas, which the helpers fill in turn. Offsets grow to the
 * right and downward, so items anchored at the bottom or right use negative ones.
 */
using System.Numerics;
using Ironyard.Game.Content;
using Ironyard.Game.Scenes.Hud;
using Ironyard.Game.Vehicles.Chassis;
using Ironyard.Game.Vehicles.Tractor;
using Ironyard.Platform;

namespace Ironyard.Game.Scenes.Traktor;

/// <summary>
/// The tractor's dashboard, kept to the screen's edges so the work stays in view: two engine gauges
/// and the lamps at the bottom left, the two speed dials at the bottom right, the focus plate at the
/// top, and down the right the engine switch, the implement button and the implement panel.
/// </summary>
public static class TractorDashboard
{
    /// <summary>
    /// A z angle in degrees: 0 points straight up and positive angles turn counter-clockwise, so
    /// 120 points to the lower left.
    /// </summary>
    public const float EngineNeedleRest = 120;
    /// <summary>
    /// Read from the same constant that the tractor's builder assigns to keyCapture, so the plates
    /// name the key actually bound.
    /// </summary>
    private static readonly string Focus = KeyLayout.Label(TractorKeyLayout.Focus);
    /// <summary>The rpm gauge's scale and the idle its needle swings to when the engine starts; likewise the oil gauge.</summary>
    public const float RpmScale = -150, RpmSwing = -55;
    /// <summary>
    /// Negative spans run clockwise from the rest angle: the oil scale goes from 120 to 20 degrees,
    /// the rpm scale from 120 to -30.
    /// </summary>
    public const float OilScale = -100, OilSwing = -65;

    public static SceneObject Build(Engine engine, Tractor_01 c, string name = "Dashboard")
    {
        var canvas = Ui.Canvas(engine, name).SceneObject;
        EngineGauges(canvas, c);
        Lamps(canvas, c);
        SpeedDials(canvas);
        FocusPlates(canvas, c);
        Controls(canvas, c);
        // Has to come before the HelpHint lookup below, which expects the hint to be on the canvas
        // already.
        var help = KeyHelpOverlay.Build(canvas, null, null);
        help.fixedRows = TractorKeys.Help;
        help.fixedTitle = "Tractor — keys";
        // The control-help images hold the top left corner; the F1 hint stands beside them.
        canvas.Transform.Find("HelpHint")!.SceneObject.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(264, 12);
        ControlHelpBuilder.Build(canvas);
        return canvas;
    }

    private static void EngineGauges(SceneObject canvas, Tractor_01 c)
    {
        // Four labels over 150 degrees put the marks at 120, 70, 20 and -30. The returned pivot is
        // what the controller turns.
        c.Strelca_A = Gauge(canvas, "RpmGauge", "rpm x100", new Vector2(24, -24), 140, new[] { "0", "10", "20", "30" }, RpmScale);
        // The empty middle label gives a mark without a number, halfway at 70 degrees.
        c.Strelca_B = Gauge(canvas, "OilGauge", "oil", new Vector2(176, -24), 110, new[] { "0", "", "5" }, OilScale);
        c.angle_S_3 = RpmSwing;
        c.angle_S_4 = OilSwing;
    }

    /// <summary>A small dial whose needle rests low on the left; its ticks span <paramref name="scale"/> degrees clockwise.</summary>
    private static Transform Gauge(SceneObject canvas, string name, string unit, Vector2 offset, float diameter, string[] ticks, float scale)
    {
        var face = Dial(canvas, name, Anchor.BottomLeft, offset, diameter);
        float r = diameter / 2;
        for (int i = 0; i < ticks.Length; i++)
        {
            // Dividing by one less than the count puts the first mark on the needle's rest angle
            // and the last at the end of the scale, so a gauge needs at least two labels.
            float angle = EngineNeedleRest + scale * i / (ticks.Length - 1);
            Tick(face, $"Tick{i}", angle, r, ticks[i]);
        }
        Caption(face, unit, new Vector2(0, r * 0.45f));
        return Needle(face, r, EngineNeedleRest);
    }

    private static void SpeedDials(SceneObject canvas)
    {
        const float big = 180, small = 120;
        var kmh = Dial(canvas, "SpeedDial", Anchor.BottomRight, new Vector2(-24, -24), big);
        // Marks are in km/h but placed by speed in m/s, hence the 3.6. Full sweep is 29 m/s, or
        // 104.4 km/h, so the 100 mark sits at 27.8 / 29, about 96 percent of the way. The end
        // angles come from SpeedTractor itself, so the marks follow if its range changes.
        for (int v = 0; v <= 100; v += 20)
            Tick(kmh, $"Tick{v}", Angle(v / 3.6f, SpeedTractor.minSpeed, SpeedTractor.maxSpeed, 29), big / 2, v.ToString());
        Caption(kmh, "km/h", new Vector2(0, 40));
        // The component goes on the pivot, the object whose angle turns the needle, and the needle
        // starts at the zero mark.
        Needle(kmh, big / 2, SpeedTractor.minSpeed).SceneObject.AddComponent<SpeedTractor>();

        // The offset is -24 - 180 - 12 = -216, which leaves a gap of 12 to the left of the large
        // dial and moves with its size.
        var mph = Dial(canvas, "SpeedDialB", Anchor.BottomRight, new Vector2(-24 - big - 12, -24), small);
        // The same scheme in mph, with 2.237 mph to 1 m/s: 40 mph is 17.9 of the 18 m/s full
        // sweep, almost at the end.
        for (int v = 0; v <= 40; v += 10)
            Tick(mph, $"Tick{v}", Angle(v / 2.237f, SpeedTractorB.minSpeedB, SpeedTractorB.maxSpeedB, 18), small / 2, v.ToString());
        Caption(mph, "mph", new Vector2(0, 28));
        Needle(mph, small / 2, SpeedTractorB.minSpeedB).SceneObject.AddComponent<SpeedTractorB>();
    }

    /// <summary>
    /// Linear between the two end angles; the clamp holds a negative speed at a0 and one above max
    /// at a1, so no mark leaves the scale. It works for sweeps in either direction.
    /// </summary>
    private static float Angle(float speed, float a0, float a1, float max) => a0 + (a1 - a0) * Mathx.Clamp01(speed / max);

    private static SceneObject Dial(SceneObject canvas, string name, Anchor anchor, Vector2 offset, float diameter)
    {
        var face = Ui.Image(canvas, name, Sprite.Circle, anchor, offset, new Vector2(diameter, diameter), UiPalette.Backdrop);
        // Purely visual pieces let the pointer through, so a dial does not swallow clicks meant
        // for what lies behind it.
        face.BlocksPointer = false;
        var rim = Ui.Image(face.SceneObject, "Rim", Sprite.Ring, Anchor.Stretch, Vector2.Zero, Vector2.Zero, UiPalette.TextDim);
        rim.BlocksPointer = false;
        Ui.Stretch(rim.GetComponent<UiRect>()!);
        return face.SceneObject;
    }

    private static void Tick(SceneObject face, string name, float degrees, float r, string label)
    {
        float a = degrees * Mathx.Deg2Rad;
        // The direction matching a needle's z angle, with y pointing down: 0 gives (0, -1),
        // straight up, and 90 gives (-1, 0), left. Needle uses the same angles, so a needle at a
        // mark's angle points at that mark.
        var dir = new Vector2(-MathF.Sin(a), -MathF.Cos(a));
        var tick = Ui.Image(face, name, Sprite.Square, Anchor.Center, dir * (r - 10), new Vector2(3, 10), UiPalette.Text);
        tick.BlocksPointer = false;
        // Turned by its own angle, so the mark's long side lies along the radius.
        tick.Transform.LocalEulerAngles = new Vector3(0, 0, degrees);
        if (label.Length > 0)
            Ui.Label(face, $"{name}Label", label, Anchor.Center, dir * (r - 26), new Vector2(36, 18), 13, TextAlignment.MiddleCenter).Color = UiPalette.TextDim;
    }

    private static void Caption(SceneObject face, string text, Vector2 at) =>
        Ui.Label(face, "Unit", text, Anchor.Center, at, new Vector2(90, 18), 13, TextAlignment.MiddleCenter).Color = UiPalette.TextDim;

    /// <summary>A needle that turns about the dial's centre by its z angle alone.</summary>
    private static Transform Needle(SceneObject face, float r, float degrees)
    {
        // The pivot is centred on the dial and 1.6 r tall, so its top edge is 0.8 r from the
        // centre. The needle hangs from that edge for 0.78 r and ends almost at the centre, so
        // turning the pivot swings it like a hand.
        var pivot = Ui.Rect(face, "NeedlePivot", Anchor.Center, Vector2.Zero, new Vector2(6, r * 1.6f));
        var needle = Ui.Image(pivot.SceneObject, "Needle", Sprite.RoundedSmall, Anchor.Top, Vector2.Zero, new Vector2(5, r * 0.78f), UiPalette.Accent);
        needle.BlocksPointer = false;
        Ui.Image(face, "Hub", Sprite.Circle, Anchor.Center, Vector2.Zero, new Vector2(14, 14), UiPalette.Accent).BlocksPointer = false;
        pivot.Transform.LocalEulerAngles = new Vector3(0, 0, degrees);
        return pivot.Transform;
    }

    private static void Lamps(SceneObject canvas, Tractor_01 c)
    {
        // Lamps start switched off. They stand 176 above the bottom edge, 12 clear of the rpm
        // gauge, whose top is at 24 + 140 = 164.
        Image Lamp(string name, string text, float x, Color color)
        {
            var lamp = Ui.Image(canvas, name, Sprite.RoundedSmall, Anchor.BottomLeft, new Vector2(x, -176), new Vector2(70, 26), color);
            lamp.BlocksPointer = false;
            Ui.Label(lamp.SceneObject, "Text", text, Anchor.Stretch, Vector2.Zero, Vector2.Zero, 14, TextAlignment.MiddleCenter).Color = UiPalette.TextOnAccent;
            lamp.SceneObject.SetActive(false);
            return lamp;
        }
        c.startDV = Lamp("EngineLamp", "ENGINE", 24, Palette.SignalGreen);
        c.Brake_Tractor = Lamp("BrakeLamp", "BRAKE", 100, Palette.HazardRed);
        c.Power_increase_IM = Lamp("BoostLamp", "BOOST", 176, Palette.SafetyOrange);
        var attach = Ui.Image(canvas, "AttachHint", Sprite.RoundedSmall, Anchor.Bottom, new Vector2(0, -24), new Vector2(260, 34), Palette.SignalGreen);
        attach.BlocksPointer = false;
        Ui.Label(attach.SceneObject, "Text", "G  pick up the attachment", Anchor.Stretch, Vector2.Zero, Vector2.Zero, 16, TextAlignment.MiddleCenter)
            .Color = UiPalette.TextOnAccent;
        attach.SceneObject.SetActive(false);
        c.OnTriggerLoader = attach;
    }

    /// <summary>Which tool the keys work: one plate at a time at the top of the screen.</summary>
    private static void FocusPlates(SceneObject canvas, Tractor_01 c)
    {
        // The plates share one position, so two active at once would cover each other.
        Image Plate(string name, string text, Color color, bool shown)
        {
            // Below the level's elapsed-time panel.
            var plate = Ui.Image(canvas, name, Sprite.RoundedSmall, Anchor.Top, new Vector2(0, 82), new Vector2(300, 28), color);
            plate.BlocksPointer = false;
            Ui.Label(plate.SceneObject, "Text", text, Anchor.Stretch, Vector2.Zero, Vector2.Zero, 15, TextAlignment.MiddleCenter);
            plate.SceneObject.SetActive(shown);
            return plate;
        }
        // The plates come in pairs: the text names the end the keys work now and, in brackets, the
        // end the focus key switches to. Front plates use the Pad colour and rear ones Track.
        c.Loader_Back = Plate("LoaderFront", $"Keys: front loader   ({Focus}: rear)", UiPalette.Pad, false);
        c.Back_Loader = Plate("LoaderRear", $"Keys: rear   ({Focus}: front loader)", UiPalette.Track, false);
        c.For_Back_Lift = Plate("FrontToolFront", $"Keys: front tool   ({Focus}: rear)", UiPalette.Pad, false);
        c.Back_For_Lift = Plate("FrontToolRear", $"Keys: rear   ({Focus}: front tool)", UiPalette.Track, false);
        // The only plate shown at the start.
        c.Back_Capture = Plate("NoFrontTool", "No front tool: keys work the rear", UiPalette.Track, true);
    }

    /// <summary>The column of buttons keeps clear of the pause button in the top right corner.</summary>
    private const float ColumnX = -(8 + 46 + 10);

    private static void Controls(SceneObject canvas, Tractor_01 c)
    {
        var size = new Vector2(150, 32);
        Ui.Button(canvas, "EngineKey", "Engine", Anchor.TopRight, new Vector2(ColumnX, 12), size, onPress: c.EngineKey);
        Ui.Button(canvas, nameof(Tractor_01.PanelONCapture), "Implements", Anchor.TopRight, new Vector2(ColumnX, 50), size, onPress: c.PanelONCapture);
        // The order is significant: images are handed to the controller by index below, so
        // inserting or moving an entry means renumbering those assignments. "Attach" calls three
        // controller methods in turn on one press; the others call one each.
        var items = new (string Name, string Text, Action Press)[]
        {
            ("Attach", "Attach / drop", () => { c.ForkliftForksLoader(); c.BucketLoader(); c.Forks(); }),
            (nameof(Tractor_01.LoaderCap), "Front loader", c.LoaderCap),
            (nameof(Tractor_01.LiftForBack), "Front lift", c.LiftForBack),
            (nameof(Tractor_01.ShovelOn), "Shovel", c.ShovelOn),
            (nameof(Tractor_01.OnTrailer_1), "Trailer 1", c.OnTrailer_1),
            (nameof(Tractor_01.OnTrailer_2), "Trailer 2", c.OnTrailer_2),
            (nameof(Tractor_01.OnTrailer_3), "Trailer 3", c.OnTrailer_3),
            (nameof(Tractor_01.OnTrailer_4), "Trailer 4", c.OnTrailer_4),
            (nameof(Tractor_01.LoaderBack_B), "Backhoe", c.LoaderBack_B),
        };
        var images = new Image[items.Length];
        for (int i = 0; i < items.Length; i++)
        {
            // Rows are 36 apart and 30 high, leaving gaps of 6; the first starts at 96, below the
            // Implements button, which ends at 50 + 32 = 82.
            var button = Ui.Button(canvas, items[i].Name, items[i].Text, Anchor.TopRight, new Vector2(ColumnX, 96 + i * 36), new Vector2(150, 30), onPress: items[i].Press);
            images[i] = button.GetComponent<Image>()!;
            // Hidden at first; the controller gets each button's image below and can reach the
            // button's object through it.
            button.SceneObject.SetActive(false);
        }
        // Indices follow the items list: 0 is Attach, 4 to 7 are the trailers and 8 is the
        // backhoe.
        c.KeyButtonON = images[0];
        c.LoaderButton = images[1];
        c.LiftFor_Botton = images[2];
        c.Shovel_Im = images[3];
        c.Trailer_1Im = images[4];
        c.Trailer_2Im = images[5];
        c.Trailer_3Im = images[6];
        c.Trailer_4Im = images[7];
        c.Loader_Back_2 = images[8];
    }
}
