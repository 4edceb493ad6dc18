/*
 * Lays out the wheel loader's touch controls on the level HUD. Each pad gets a press and a release
 * action from the rig's loader, so a movement started by holding is ended by letting go. Drive
 * pads and key help are borrowed from the forklift HUD and the shared overlay.
 */
using System.Numerics;
using Ironyard.Game.Missions.Screens;
using Ironyard.Game.Scenes.Forklift;
using Ironyard.Game.Scenes.Hud;
using Ironyard.Platform;

namespace Ironyard.Game.Scenes.Loader;

/// <summary>
/// The wheel loader's on-screen controls: press-and-hold pads for the arms and the bucket at the
/// right edge, the drive pads at the bottom left, and the F1 key help.
/// </summary>
public static class LoaderHud
{
    private const float Pad = 60, RowStep = 70;

    public static void Build(LevelHud hud, WheelLoaderBuilder.Rig rig)
    {
        var l = rig.Loader;
        var c = Ui.Rect(hud.Canvas, "LoaderPads", Anchor.Stretch, Vector2.Zero, Vector2.Zero).SceneObject;
        Row(c, 0, "Arms", ("kaldirbuton", 0f, l.kaldirbuton, l.kaldirbutondur), ("indirbuton", 180f, l.indirbuton, l.indirbutondur));
        Row(c, 1, "Bucket", ("kovakaldirbuton", 30f, l.kovakaldirbuton, l.kovakaldirbutondur),
            ("kovaindirbuton", -30f, l.kovaindirbuton, l.kovaindirbutondur));
        ForkliftHud.DrivePads(hud, rig.Drive);
        // No chassis controllers are passed: with fixedRows set, the overlay never consults them
        // and lists the loader's own keys.
        var help = KeyHelpOverlay.Build(hud.Canvas, null, null);
        help.fixedRows = WheelLoaderKeys.Rows;
        help.fixedTitle = "Wheel loader — keys";
    }

    private static void Row(SceneObject parent, int row, string caption,
        (string Name, float Arrow, Action Press, Action Release) left, (string Name, float Arrow, Action Press, Action Release) right)
    {
        // Rows sit at -40 and 30; the step of 70 leaves a gap of 10 between pads of 60.
        float y = -40 + row * RowStep;
        Ui.Pad(parent, right.Name, right.Arrow, Anchor.Right, new Vector2(-16, y), new Vector2(Pad, Pad), right.Press, right.Release);
        // Offsets run leftwards from the right edge: right pad at -16, left pad at -84, caption at
        // -152.
        Ui.Pad(parent, left.Name, left.Arrow, Anchor.Right, new Vector2(-16 - Pad - 8, y), new Vector2(Pad, Pad), left.Press, left.Release);
        var label = Ui.Label(parent, $"{caption}Caption", caption, Anchor.Right, new Vector2(-16 - 2 * Pad - 16, y), new Vector2(90, Pad), 16,
            TextAlignment.MiddleRight);
        label.Color = UiPalette.Text;
    }
}
