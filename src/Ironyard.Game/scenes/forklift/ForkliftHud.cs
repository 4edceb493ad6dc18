using System.Numerics;
using Ironyard.Game.Cameras;
using Ironyard.Game.Missions.Screens;
using Ironyard.Game.Scenes.Hud;
using Ironyard.Platform;

namespace Ironyard.Game.Scenes.Forklift;

/// <summary>
/// The forklift's interface: the fork pads down the right, each named after the operation its press
/// calls; the mast read-out above them; the drive pads in each level's controls corner; the camera
/// distance slider and the key help (F1).
/// </summary>
public static class ForkliftHud
{
    /// <summary>The object that holds the fork pads; it makes way for the finish panel at a goal.</summary>
    public const string PadsName = "ForkPads";

    private const float Pad = 56, RowStep = 62, FirstRow = 170;

    private sealed record HoldPad(string Name, float Arrow, Action Press, Action Release);

    public static SceneObject Build(SceneObject canvas, ForkliftBuilder.Rig rig, kameraacisi camera)
    {
        var pads = Ui.Rect(canvas, PadsName, Anchor.Stretch, Vector2.Zero, Vector2.Zero).SceneObject;
        var back = Ui.Panel(pads, "ForkPadsBack", Anchor.TopRight, new Vector2(-6, FirstRow - 8), new Vector2(2 * Pad + 130, 3 * RowStep + 8));
        back.BlocksPointer = false;
        back.Color = back.Color.WithAlpha(0.55f);
        var lift = rig.Carriage;
        var (one, two) = (rig.StageOnePads, rig.StageTwoPads);
        var tilt = rig.Tilt;
        Row(pads, 0, "Forks", new HoldPad("kaldirbuton", 0, lift.kaldirbuton, lift.kaldirbutondur),
            new HoldPad("indirbuton", 180, lift.indirbuton, lift.indirbutondur));
        Row(pads, 1, "Mast",
            new HoldPad("birincikoluzaltbuton", 0, () => { one.birincikoluzaltbuton(); two.birincikoluzaltbuton(); },
                () => { one.birincikoluzaltbutondur(); two.birincikoluzaltbutondur(); }),
            new HoldPad("birincikolkisaltbuton", 180, () => { one.birincikolkisaltbuton(); two.birincikolkisaltbuton(); },
                () => { one.birincikolkisaltbutondur(); two.birincikolkisaltbutondur(); }));
        Row(pads, 2, "Tilt", new HoldPad("uckapatbuton", 30, tilt.uckapatbuton, tilt.uckapatbutondur),
            new HoldPad("ucacbuton", -30, tilt.ucacbuton, tilt.ucacbutondur));
        Gauge(pads, rig);

        var slider = Ui.Slider(canvas, "CameraDistance", Anchor.TopRight, new Vector2(-20, 216 + 3 * RowStep), new Vector2(220, 26), 4, 14, camera.deger,
            camera.setvolume);
        Ui.Label(slider.SceneObject, "Caption", "Camera", Anchor.Left, new Vector2(-84, 0), new Vector2(80, 26), 16, TextAlignment.MiddleRight);

        var help = KeyHelpOverlay.Build(canvas, null, null);
        help.fixedRows = ForkliftKeys.Rows;
        help.fixedTitle = "Forklift — keys";
        return pads;
    }

    /// <summary>The throttle, reverse, steering and brake pads in a level's controls corner.</summary>
    public static void DrivePads(LevelHud hud, VehicleDrive drive)
    {
        var c = hud.Controls;
        Ui.Pad(c, "ThrottlePress", 0, Anchor.BottomLeft, new Vector2(74, -136), new Vector2(64, 64), drive.ThrottlePress, drive.ThrottleRelease);
        Ui.Pad(c, "ReversePress", 180, Anchor.BottomLeft, new Vector2(74, 0), new Vector2(64, 64), drive.ReversePress, drive.ReverseRelease);
        Ui.Pad(c, "SteerLeftPress", 90, Anchor.BottomLeft, new Vector2(4, -68), new Vector2(64, 64), drive.SteerLeftPress, drive.SteerLeftRelease);
        Ui.Pad(c, "SteerRightPress", -90, Anchor.BottomLeft, new Vector2(144, -68), new Vector2(64, 64), drive.SteerRightPress, drive.SteerRightRelease);
        var brake = Ui.Button(c, "BrakePress", "Brake", Anchor.BottomLeft, new Vector2(78, -72), new Vector2(56, 56), drive.BrakePress, drive.BrakeRelease);
        brake.SceneObject.GetComponent<Image>()!.Color = UiPalette.Danger;
    }

    private static readonly (string Panel, Vector2 At)[] LeftColumn =
    [
        ("LevelInfo", new Vector2(16, 44)),
        ("TimeLimit", new Vector2(16, 176)),
        ("Hits", new Vector2(226, 176)),
    ];

    /// <summary>
    /// Moves a level's panels into the left column under the key hint: the mast read-out, the fork
    /// pads and the pause button hold the right edge.
    /// </summary>
    public static void Arrange(LevelHud hud) => hud.PlaceTopLeft(LeftColumn);

    /// <summary>Two pads side by side at the right edge, their caption to the left.</summary>
    private static void Row(SceneObject parent, int row, string caption, HoldPad left, HoldPad right)
    {
        float y = FirstRow + row * RowStep;
        Ui.Pad(parent, right.Name, right.Arrow, Anchor.TopRight, new Vector2(-16, y), new Vector2(Pad, Pad), right.Press, right.Release);
        Ui.Pad(parent, left.Name, left.Arrow, Anchor.TopRight, new Vector2(-16 - Pad - 8, y), new Vector2(Pad, Pad), left.Press, left.Release);
        var label = Ui.Label(parent, $"{caption}Caption", caption, Anchor.TopRight, new Vector2(-16 - 2 * Pad - 16, y), new Vector2(90, Pad), 16,
            TextAlignment.MiddleRight);
        label.Color = UiPalette.Text;
    }

    private static void Gauge(SceneObject pads, ForkliftBuilder.Rig rig)
    {
        var panel = Ui.Panel(pads, "MastGauge", Anchor.TopRight, new Vector2(-6, FirstRow - 104), new Vector2(2 * Pad + 130, 88)).SceneObject;
        var caption = Ui.Label(panel, "Caption", "FORKS", Anchor.TopLeft, new Vector2(14, 8), new Vector2(100, 20), 14);
        caption.Color = UiPalette.TextDim;
        var tiltCaption = Ui.Label(panel, "TiltCaption", "TILT", Anchor.TopLeft, new Vector2(130, 8), new Vector2(100, 20), 14);
        tiltCaption.Color = UiPalette.TextDim;
        var height = Ui.Label(panel, "ForkHeight", "0.10 m", Anchor.TopLeft, new Vector2(14, 32), new Vector2(110, 40), 28);
        height.Bold = true;
        height.Color = UiPalette.Accent;
        var tilt = Ui.Label(panel, "MastTiltAngle", "0.0° level", Anchor.TopLeft, new Vector2(130, 32), new Vector2(120, 40), 20);
        tilt.Bold = true;
        var gauge = panel.AddComponent<ForkGauge>();
        gauge.forks = rig.Forks;
        gauge.machine = rig.Root.Transform;
        gauge.tilt = rig.Tilt;
        gauge.heightLabel = height;
        gauge.tiltLabel = tilt;
    }
}
