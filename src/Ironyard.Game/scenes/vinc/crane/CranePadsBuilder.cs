using System.Numerics;
using Ironyard.Game.Vehicles.Crane;
using Ironyard.Game.Vehicles.Tractor.Trailers;
using Ironyard.Platform;

namespace Ironyard.Game.Scenes.Vinc.Crane;

/// <summary>
/// The on-screen controls of the crane-truck scene, each object named after the operation its press
/// calls: the crane's press-and-hold pads in two columns on the right, above the speed dial, and the
/// switches in a row along the top, so the middle of the screen stays on the work. Each pad shows
/// what it does on screen: the boom's up arrow, for one, calls <c>koluindir</c>.
/// </summary>
public static class CranePadsBuilder
{
    /// <summary>The object that holds every pad and switch.</summary>
    public const string Name = "CranePads";

    private const float Pad = 56;
    private const float RowStep = 62;
    private const float FirstRow = 66;

    private sealed record HoldPad(string Name, float Arrow, Action Press, Action Release);

    /// <summary>Builds the pads and switches; <see cref="EngineControls"/> on the root shows those of the running machine.</summary>
    public static EngineControls Build(SceneObject canvas, CraneController crane, ONOFFTruckCrane power, Trailers trailer, Trailer2 covers)
    {
        var pads = Ui.Rect(canvas, Name, Anchor.Stretch, Vector2.Zero, Vector2.Zero).SceneObject;
        Ui.Stretch(pads.GetComponent<UiRect>()!);
        var craneOnly = new List<SceneObject>();
        // A backdrop keeps the captions readable over sky and ground alike.
        var back = Ui.Panel(pads, "CranePadsBack", Anchor.TopRight, new Vector2(-6, FirstRow - 8), new Vector2(2 * Pad + 130, 6 * RowStep + 8));
        back.BlocksPointer = false;
        back.Color = back.Color.WithAlpha(0.55f);
        craneOnly.Add(back.SceneObject);
        craneOnly.AddRange(Row(pads, 0, "Boom", new HoldPad("kolukaldir", 180, crane.kolukaldir, crane.kolkaldirdur), new HoldPad("koluindir", 0, crane.koluindir, crane.kolindirdur)));
        craneOnly.AddRange(Row(pads, 1, "Slew", new HoldPad("kabinsolac", 90, crane.kabinsolac, crane.kabinsolacdur), new HoldPad("kabinsagac", -90, crane.kabinsagac, crane.kabinsagacdur)));
        craneOnly.AddRange(Row(pads, 2, "Hook", new HoldPad("halatindirac", 180, crane.halatindirac, crane.halatindiracdur), new HoldPad("halatkaldirac", 0, crane.halatkaldirac, crane.halatkaldiracdur)));
        craneOnly.AddRange(Row(pads, 3, "Telescope", new HoldPad("koluzatac", 135, crane.koluzatac, crane.koluzaltdur), new HoldPad("kolkisaltac", -45, crane.kolkisaltac, crane.kolkisaltdur)));
        craneOnly.AddRange(Row(pads, 4, "Beams", new HoldPad("ayakdaraltkapat", 90, crane.ayakdaraltkapat, crane.ayakdaraltkapatdur), new HoldPad("ayakgenisac", -90, crane.ayakgenisac, crane.ayakgenisacdur)));
        craneOnly.AddRange(Row(pads, 5, "Legs", new HoldPad("ayaklarikapattir", 180, crane.ayaklarikapattir, crane.ayaklarkapattirdur), new HoldPad("ayaklariactir", 0, crane.ayaklariactir, crane.ayaklaractirdur)));

        var switches = new (string Name, string Caption, Action Press)[]
        {
            ("StartTruck", "Truck", power.StartTruck),
            ("StartCrane", "Crane", power.StartCrane),
            ("vincaktif", "Crane on", power.vincaktif),
            ("vinckapali", "Crane off", power.vinckapali),
            ("HookKey", "Hook", crane.HookKey),
            ("HeadlightsKey", "Lights", power.HeadlightsKey),
            ("TurnIndicatorKey", "Blink", power.TurnIndicatorKey),
            ("CameraKey", "Camera", power.CameraKey),
            ("JoinTrailerKey", "Couple", trailer.JoinTrailerKey),
            ("OpenTrailerKey", "Covers", covers.OpenTrailerKey),
            ("OnTrailer2", "Trailer 2", power.OnTrailer2),
            ("OnImageOnTraile", "Trailer sign", power.OnImageOnTraile),
        };
        var made = new Dictionary<string, SceneObject>();
        foreach (var s in switches)
            made[s.Name] = Ui.Button(pads, s.Name, s.Caption, Anchor.TopLeft, Vector2.Zero, new Vector2(84, 32), onPress: s.Press).SceneObject;

        // Why the carrier does not drive, said when the player tries.
        var noticePanel = Ui.Panel(pads, "CarrierNotice", Anchor.Top, new Vector2(150, 104), new Vector2(480, 36)).SceneObject;
        var noticeText = Ui.Label(noticePanel, "Text", "", Anchor.Stretch, Vector2.Zero, new Vector2(-16, 0), 18, TextAlignment.MiddleCenter);
        noticeText.WordWrap = false;
        noticeText.Fit = TextFit.ShrinkThenEllipsis;
        noticeText.Color = UiPalette.Accent;
        var notice = pads.AddComponent<CarrierNotice>();
        (notice.carrier, notice.panel, notice.notice) = (crane.carControllerCraneScript, noticePanel, noticeText);
        noticePanel.SetActive(false);

        var shown = pads.AddComponent<EngineControls>();
        shown.power = power;
        shown.crane = crane;
        shown.startTruck = made["StartTruck"];
        shown.startCrane = made["StartCrane"];
        shown.craneModeOn = made["vincaktif"];
        shown.craneModeOff = made["vinckapali"];
        shown.hookSwitch = made["HookKey"];
        shown.cameraSwitch = made["CameraKey"];
        shown.eitherEngine = [made["HeadlightsKey"], made["TurnIndicatorKey"]];
        shown.truckControls = [made["JoinTrailerKey"], made["OpenTrailerKey"], made["OnTrailer2"], made["OnImageOnTraile"]];
        shown.craneControls = craneOnly.ToArray();
        shown.row = switches.Select(s => made[s.Name].GetComponent<UiRect>()!).ToArray();
        shown.rowStart = new Vector2(120, 10);
        shown.rowStep = 88;
        return shown;
    }

    /// <summary>Two pads side by side at the right edge, their caption to the left.</summary>
    private static SceneObject[] Row(SceneObject parent, int row, string caption, HoldPad left, HoldPad right)
    {
        float y = FirstRow + row * RowStep;
        var r = Ui.Pad(parent, right.Name, right.Arrow, Anchor.TopRight, new Vector2(-16, y), new Vector2(Pad, Pad), right.Press, right.Release);
        var l = Ui.Pad(parent, left.Name, left.Arrow, Anchor.TopRight, new Vector2(-16 - Pad - 8, y), new Vector2(Pad, Pad), left.Press, left.Release);
        var label = Ui.Label(parent, $"{caption}Caption", caption, Anchor.TopRight, new Vector2(-16 - 2 * Pad - 16, y), new Vector2(90, Pad), 16,
            TextAlignment.MiddleRight);
        label.Color = UiPalette.Text;
        return [r.SceneObject, l.SceneObject, label.SceneObject];
    }
}
