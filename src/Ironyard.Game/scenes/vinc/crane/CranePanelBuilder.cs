/*
 * Builds the crane's instrument panel on the dashboard canvas and returns the component that runs
 * it. Build puts an InfoPanelCrane on a root, fills its fields with graphics and labels made by
 * the small helpers below, seeds its counters and rates, then hides the graphics. The rates come
 * from the constants in CraneBuilder and BoomBuilder, so the read-outs keep pace with the machine.
 * CraneYard.Mount then hands the one returned panel to both the crane controller and the power
 * switch.
 */
using System.Numerics;
using Ironyard.Game.Content;
using Ironyard.Game.Vehicles.Crane;
using Ironyard.Platform;

namespace Ironyard.Game.Scenes.Vinc.Crane;

/// <summary>
/// The crane panel in the screen's bottom-left corner, laid out in the panel's own coordinates: the
/// slewing dial on the left, the telescoping bar along y 39.8, the luffing bar up x 270.78, the
/// read-outs, the mode letter and the two crane icons. Hidden until the crane's engine starts; its
/// counters start where the stowed crane reads 0.
/// </summary>
public static class CranePanelBuilder
{
    /// <summary>
    /// Only the backdrop uses this; the graphics have absolute panel positions, so a new size does
    /// not rescale or move them.
    /// </summary>
    public static readonly Vector2 Size = new(320, 124);
    /// <summary>
    /// Ring, dial, slew read-out and slew caption are all placed from this point and move together.
    /// </summary>
    private static readonly Vector2 DialAt = new(52, 70);

    public static InfoPanelCrane Build(SceneObject canvas)
    {
        var root = Ui.Stretch(Ui.Rect(canvas, "CranePanel", Anchor.Stretch, Vector2.Zero, Vector2.Zero)).SceneObject;
        var p = root.AddComponent<InfoPanelCrane>();

        p.panelCraneIm = Backdrop(root);
        p.panelCraneRot = Graphic(root, "Dial", Sprite.Arrow, DialAt, new Vector2(46, 46), Color.White);
        // The knob is placed at the track's minimum, the same value arrowPos1 starts from below;
        // keep the two in step or picture and counter disagree at the start.
        p.panelArrowPos1 = Graphic(root, "TelescopeKnob", Sprite.RoundedSmall, new Vector2(InfoPanelCrane.Pos1Min, InfoPanelCrane.Pos1Y), new Vector2(12, 24), Color.White);
        p.panelArrowPos2 = Graphic(root, "LuffKnob", Sprite.RoundedSmall, new Vector2(InfoPanelCrane.Pos2X, InfoPanelCrane.Pos2Min), new Vector2(24, 12), Color.White);
        // The ring reaches 39 from its centre and this label is 23 high, so at 52 its near edge is
        // 40.5 away, just clear of the ring.
        p.textRotation = Text(root, "SlewReadout", DialAt - new Vector2(0, 52), 17);
        p.textPosition1 = Text(root, "TelescopeReadout", new Vector2(161, 62), 17);
        p.textPosition2 = Text(root, "LuffReadout", new Vector2(InfoPanelCrane.Pos2X, 106), 17);
        p.textStartCrane = Text(root, "ModeLetter", new Vector2(228, 104), 24, "P");
        p.textStartCrane.Bold = true;
        p.panelCraneImage = Graphic(root, "BoomIcon", Sprite.RoundedSmall, new Vector2(136, 104), new Vector2(34, 7), Palette.MachineYellow);
        p.panelCraneImage.Transform.LocalEulerAngles = new Vector3(0, 0, 30);
        p.panelCraneBot = Graphic(root, "CarrierIcon", Sprite.RoundedSmall, new Vector2(180, 100), new Vector2(40, 14), Palette.MachineYellow);

        p.rotZ = 0;
        // Sharing the crane's own slew speed keeps the dial in step when that constant changes.
        p.speesRotation = CraneBuilder.SlewSpeed;
        p.arrowPos1 = InfoPanelCrane.Pos1Min;
        p.meterArrowPos1 = 0;
        // The bars cross their tracks in the time the boom takes over its whole travel.
        p.speesArrowPos1 = (InfoPanelCrane.Pos1Max - InfoPanelCrane.Pos1Min) / (BoomBuilder.Stroke / CraneBuilder.TelescopeSpeed);
        p.arrowPos2 = InfoPanelCrane.Pos2Min;
        p.meterArrowPos2 = 0;
        // RaisedAngle is negative, so the minus makes the travel positive: 65 / 8 gives 8.125
        // seconds for the full track, against 3.6 / 0.45 = 8 seconds for the telescoping bar.
        p.speesArrowPos2 = (InfoPanelCrane.Pos2Max - InfoPanelCrane.Pos2Min) / (-CraneBuilder.RaisedAngle / CraneBuilder.LuffSpeed);

        // The root is left active because it carries the InfoPanelCrane; ring, tracks and captions
        // need no entry, being children of the backdrop.
        foreach (var g in new UiGraphic[] { p.panelCraneIm, p.panelCraneRot, p.panelArrowPos1, p.panelArrowPos2, p.textRotation,
                     p.textPosition1, p.textPosition2, p.textStartCrane, p.panelCraneImage, p.panelCraneBot })
            g.SceneObject.SetActive(false);
        return p;
    }

    /// <summary>The backdrop with the dial's ring and the two tracks, from the screen's corner.</summary>
    private static Image Backdrop(SceneObject root)
    {
        var back = Ui.Panel(root, "CranePanelBack", Anchor.BottomLeft, Vector2.Zero, Size);
        back.BlocksPointer = false;
        var rect = back.GetComponent<UiRect>()!;
        rect.Pivot = new Vector2(0, 1);
        rect.AnchoredPosition = new Vector2(0, 0);
        var o = back.SceneObject;
        Graphic(o, "DialRing", Sprite.Ring, DialAt, new Vector2(78, 78), UiPalette.Track);
        // Placed at the midpoint and as long as the range, the track ends exactly where the knob's
        // centre stops.
        float mid = (InfoPanelCrane.Pos1Min + InfoPanelCrane.Pos1Max) / 2;
        Graphic(o, "TelescopeTrack", Sprite.RoundedSmall, new Vector2(mid, InfoPanelCrane.Pos1Y),
            new Vector2(InfoPanelCrane.Pos1Max - InfoPanelCrane.Pos1Min, 6), UiPalette.Track);
        float up = (InfoPanelCrane.Pos2Min + InfoPanelCrane.Pos2Max) / 2;
        Graphic(o, "LuffTrack", Sprite.RoundedSmall, new Vector2(InfoPanelCrane.Pos2X, up),
            new Vector2(6, InfoPanelCrane.Pos2Max - InfoPanelCrane.Pos2Min), UiPalette.Track);
        Caption(o, "TelescopeCaption", "TELESCOPE", new Vector2(161, 18));
        Caption(o, "LuffCaption", "LUFF", new Vector2(InfoPanelCrane.Pos2X, 10));
        Caption(o, "SlewCaption", "SLEW", new Vector2(DialAt.X + 36, DialAt.Y + 38));
        return back;
    }

    /// <summary>
    /// Lets pointer presses through, so the panel's images do not take them from what lies behind.
    /// </summary>
    private static Image Graphic(SceneObject parent, string name, Sprite sprite, Vector2 at, Vector2 size, Color color)
    {
        var image = Ui.Image(parent, name, sprite, Anchor.BottomLeft, Vector2.Zero, size, color);
        image.BlocksPointer = false;
        PanelSpace.Place(image, at);
        return image;
    }

    /// <summary>
    /// The default "0" is the stowed crane's reading; the box is 6 higher than the font size.
    /// </summary>
    private static Label Text(SceneObject parent, string name, Vector2 at, float size, string text = "0")
    {
        var label = Ui.Label(parent, name, text, Anchor.BottomLeft, Vector2.Zero, new Vector2(64, size + 6), size, TextAlignment.MiddleCenter);
        PanelSpace.Place(label, at);
        return label;
    }

    private static void Caption(SceneObject parent, string name, string text, Vector2 at) =>
        Text(parent, name, at, 11, text).Color = UiPalette.TextDim;
}
