/*
 * Lays out three help pictures as UI objects in one pass; the class holds layout constants and no
 * state. Build creates the ControlPanel and gives HelpImage, for each picture, a press handler and
 * two drawing methods, one for the small view and one for the enlarged sheet. The sheet methods
 * place a title, a drawing and rows of keys; KeyRow lays out a row and calls Cap for each key. Cap
 * stores each label with its key function in that picture's HelpSheet, so the text can be worked
 * out again under other bindings. Positions are literal numbers, counted right and down from the
 * parent's top left.
 */
using System.Numerics;
using Ironyard.Game.Content;
using Ironyard.Game.Vehicles.Chassis;
using Ironyard.Game.Vehicles.Tractor;
using Ironyard.Platform;
using KeyText = System.Func<System.Func<string, Ironyard.Platform.KeyCode>, string>;

namespace Ironyard.Game.Scenes.Traktor;

/// <summary>
/// The tractor's three control-help images in the top left corner of its screen, drawn in code:
/// driving, the front loader and its implements, the trailers and the hitch. Small, each shows a
/// picture of what it explains; enlarged, a sheet of key caps (as the player has bound them) and
/// what each does, under a drawing of the machine.
/// </summary>
public static class ControlHelpBuilder
{
    /// <summary>
    /// Each sheet has seven rows: the last starts at 262 + 6 * 46 = 538 and ends at 576, clear of
    /// the closing line at 606. An eighth would run from 584 to 622 and overlap it. CapHeight must
    /// stay below Row, or the caps of neighbouring rows would touch.
    /// </summary>
    private const float Row = 46, RowsTop = 262, CapHeight = 38, TextX = 250;

    public static ControlPanel Build(SceneObject canvas)
    {
        // The panel has to exist first, because its handlers are passed to the images as
        // delegates.
        var panel = canvas.AddComponent<ControlPanel>();
        panel.con_1 = HelpImage(canvas, 0, panel.OnControl_1, "DRIVE", DriveThumb, DriveSheet);
        panel.con_2 = HelpImage(canvas, 1, panel.OnControl_2, "LOADER", LoaderThumb, LoaderSheet);
        panel.con_3 = HelpImage(canvas, 2, panel.OnControl_3, "TRAILER", TrailerThumb, TrailerSheet);
        return panel;
    }

    /// <summary>
    /// The slot counts from zero and indexes ControlPanel.Home, which needs an entry for it, while
    /// the object's name counts from one: slot 0 becomes OnControl_1. Both drawing methods run at
    /// once, inside this call, so neither view is built lazily.
    /// </summary>
    private static Image HelpImage(SceneObject canvas, int slot, Action press, string caption,
        Action<SceneObject> thumbDrawing, Action<SceneObject, HelpSheet> sheetDrawing)
    {
        var image = Ui.Image(canvas, $"OnControl_{slot + 1}", Sprite.Rounded, Anchor.TopLeft, ControlPanel.Home[slot], ControlPanel.SmallSize, UiPalette.Card);
        image.GetComponent<UiRect>()!.Pivot = new Vector2(0.5f, 0.5f);
        image.OutlineWidth = 2;
        image.OutlineColor = UiPalette.Accent;
        var button = image.SceneObject.AddComponent<Button>();
        button.PressedColor = UiPalette.PressedTint;
        // The button sits on the image that holds both views, so one handler takes the press that
        // enlarges the picture and the press that closes it.
        button.Pressed += press;

        // Added before the drawing starts, since Cap appends to this component's key list while
        // the sheet is being drawn.
        var help = image.SceneObject.AddComponent<HelpSheet>();
        var thumb = Ui.Stretch(Ui.Rect(image.SceneObject, "Thumb", Anchor.Stretch, Vector2.Zero, Vector2.Zero)).SceneObject;
        thumbDrawing(thumb);
        // The caption is 80 wide and starts at y 58, so a small picture should centre on x 40 and
        // end above 58; the trailer's wheel, the lowest shape, ends at 56.
        Text(thumb, "Caption", caption, new Vector2(0, 58), new Vector2(80, 18), 12, UiPalette.TextDim, TextAlignment.MiddleCenter).Bold = true;
        var sheet = Ui.Stretch(Ui.Rect(image.SceneObject, "Sheet", Anchor.Stretch, Vector2.Zero, Vector2.Zero)).SceneObject;
        sheetDrawing(sheet, help);
        Text(sheet, "Close", "Press the picture again to close it", new Vector2(24, 606), new Vector2(600, 24), 17, UiPalette.TextDim);
        // Both views are stretched over the same image, so the sheet starts hidden and the small
        // picture shows first.
        sheet.SetActive(false);
        (help.thumb, help.sheet) = (thumb, sheet);
        return image;
    }

    // ---- the sheets ----

    private static void DriveSheet(SceneObject sheet, HelpSheet help)
    {
        Title(sheet, "Driving the tractor");
        // W A S D as they lie under the fingers, with what each does beside them.
        Cap(sheet, help, HelpSheet.Bound(KeyLayout.DriveForward), new Vector2(112, 84), 64);
        Cap(sheet, help, HelpSheet.Bound(KeyLayout.SteerLeft), new Vector2(40, 130), 64);
        Cap(sheet, help, HelpSheet.Bound(KeyLayout.DriveBack), new Vector2(112, 130), 64);
        Cap(sheet, help, HelpSheet.Bound(KeyLayout.SteerRight), new Vector2(184, 130), 64);
        Text(sheet, "DriveWords", "forward, steer, brake and back (the arrows too)", new Vector2(40, 180), new Vector2(260, 60), 18, UiPalette.TextDim);
        TractorSide(sheet, new Vector2(330, 84));
        Arrow(sheet, new Vector2(600, 170), -90);

        // KeyRow takes y by reference and moves it down one row, so the order of the calls is the
        // order on the sheet.
        float y = RowsTop;
        KeyRow(sheet, help, ref y, "engine on / off (it drives 0.8 s later)", HelpSheet.Bound("tractorEngine"));
        // Bound takes a binding's name, to be looked up, while Fixed takes the key code itself.
        // Where another class defines the key, as with SwitchKey below, naming its constant keeps
        // the sheet in step with it.
        KeyRow(sheet, help, ref y, "hand brake (it drags the trailer too)", HelpSheet.Fixed(KeyCode.LeftShift));
        KeyRow(sheet, help, ref y, "power boost on / off", HelpSheet.Bound("tractorBoost"));
        KeyRow(sheet, help, ref y, "hand over to the other tractor", HelpSheet.Fixed(ChangeofTractor.SwitchKey));
        KeyRow(sheet, help, ref y, "hold: the camera stands still", HelpSheet.Fixed(KeyCode.RightShift));
        KeyRow(sheet, help, ref y, "repaint the tractor", HelpSheet.Fixed(Mat_Tractor.SchemeO), "/", HelpSheet.Fixed(Mat_Tractor.SchemeP));
        KeyRow(sheet, help, ref y, "every key of the tractor", HelpSheet.Fixed(KeyLayout.HelpKey));
    }

    private static void LoaderSheet(SceneObject sheet, HelpSheet help)
    {
        Title(sheet, "Front loader and implements");
        // The tractor's box becomes the parent of the arm, so the two move together. It is 150
        // high and ends at y 214, just above the sentence at 216.
        var tractor = TractorSide(sheet, new Vector2(110, 64));
        LoaderArm(tractor);
        Text(sheet, "Implements", "Implements fits the loader, front lift, shovel or backhoe.", new Vector2(24, 216), new Vector2(600, 28), 18, UiPalette.TextDim);

        // One key function can serve several rows, because each cap makes its own label and its
        // own entry in the key list.
        var up = HelpSheet.Bound("tractorUp");
        var down = HelpSheet.Bound("tractorDown");
        float y = RowsTop;
        KeyRow(sheet, help, ref y, "loader arm up / down", HelpSheet.Bound("tractorArm"), "+", up, "/", down);
        KeyRow(sheet, help, ref y, "loader plate or shovel up / down", HelpSheet.Bound("tractorPlate"), "+", up, "/", down);
        KeyRow(sheet, help, ref y, "bale forks back / level", HelpSheet.Bound("tractorTilt"), "+", up, "/", down);
        KeyRow(sheet, help, ref y, "pick up / drop an attachment", HelpSheet.Bound("tractorAttach"));
        KeyRow(sheet, help, ref y, "keys to the front tool / the rear", HelpSheet.Bound("tractorFocus"));
        KeyRow(sheet, help, ref y, "front or rear lift up / down", HelpSheet.Bound("tractorLift"));
        // With one-character labels, four caps and three separators bring x to 24 + 4 * 42 + 3 *
        // 20 = 252, so the words start at 262, not in the usual column at 250.
        KeyRow(sheet, help, ref y, "backhoe: swing, boom, stick", HelpSheet.Bound("tractorSwing"), "/", HelpSheet.Bound("tractorBoom"), "/",
            HelpSheet.Bound("tractorStick"), "+", up);
    }

    private static void TrailerSheet(SceneObject sheet, HelpSheet help)
    {
        Title(sheet, "Trailers and the hitch");
        // The tractor stands far to the right because the trailer is drawn at negative x in its
        // box: the chassis at -300 lands at 50 on the sheet.
        var tractor = TractorSide(sheet, new Vector2(350, 64));
        TippingTrailer(tractor);
        Text(sheet, "Hitch", "Implements, then Trailer 1 to 4, hitches one (the backhoe off).", new Vector2(24, 216), new Vector2(600, 28), 18, UiPalette.TextDim);

        var up = HelpSheet.Bound("tractorUp");
        var down = HelpSheet.Bound("tractorDown");
        float y = RowsTop;
        KeyRow(sheet, help, ref y, "tipping body up / down", HelpSheet.Bound("tractorTip"), "+", up, "/", down);
        KeyRow(sheet, help, ref y, "tailgate open / shut", HelpSheet.Bound("tractorTrailerLid"));
        KeyRow(sheet, help, ref y, "hand brake: the trailer drags", HelpSheet.Fixed(KeyCode.LeftShift));
        KeyRow(sheet, help, ref y, "trailer 3 crane: paws out / in", HelpSheet.Bound("tractorPawLeft"), "/", HelpSheet.Bound("tractorPawRight"), "+", up);
        KeyRow(sheet, help, ref y, "crane legs down / up", HelpSheet.Bound("craneLegLeft"), "/", HelpSheet.Bound("craneLegRight"), "+", up);
        KeyRow(sheet, help, ref y, "crane rotator, head tilt, jaws", HelpSheet.Bound("craneRotator"), "/", HelpSheet.Bound("craneTilt"), "/",
            HelpSheet.Bound("craneJaws"), "+", up);
        KeyRow(sheet, help, ref y, "flat trailer: set a bale on from behind", HelpSheet.Bound("tractorArm"), "+", down);
    }

    // ---- the small pictures ----

    /// <summary>A steering wheel.</summary>
    private static void DriveThumb(SceneObject thumb)
    {
        // Ring and spoke share the centre (40, 29) and the column starts there, so the three have
        // to be moved together.
        Shape(thumb, "Wheel", Sprite.Ring, new Vector2(19, 8), new Vector2(42, 42), UiPalette.Text);
        Shape(thumb, "Spoke", Sprite.Square, new Vector2(22, 27), new Vector2(36, 4), UiPalette.Text);
        Shape(thumb, "Column", Sprite.Square, new Vector2(38, 29), new Vector2(4, 18), UiPalette.Text);
    }

    /// <summary>A loader arm reaching forward with its forks.</summary>
    private static void LoaderThumb(SceneObject thumb)
    {
        // At 25 degrees the bar reaches 40 across and 19 up, ending near (54, 21) on the fork
        // face, which spans x 52 to 57.
        Bar(thumb, "Arm", new Vector2(14, 40), 44, 6, 25, Palette.MachineYellow);
        Shape(thumb, "ForkFace", Sprite.Square, new Vector2(52, 12), new Vector2(5, 24), Palette.SteelDark);
        Shape(thumb, "Tine", Sprite.Square, new Vector2(52, 33), new Vector2(18, 4), Palette.Chrome);
        Shape(thumb, "Hay", Sprite.RoundedSmall, new Vector2(58, 16), new Vector2(14, 16), Palette.Hay);
    }

    /// <summary>A trailer with its body tipped.</summary>
    private static void TrailerThumb(SceneObject thumb)
    {
        // The bar turns about its left end, the trailer's rear, so the front end by the drawbar
        // rises by 46 * sin 18°, about 14.
        Bar(thumb, "Body", new Vector2(10, 34), 46, 12, 18, Palette.HazardRed);
        Shape(thumb, "Frame", Sprite.Square, new Vector2(10, 40), new Vector2(54, 5), Palette.SteelDark);
        Shape(thumb, "Drawbar", Sprite.Square, new Vector2(62, 42), new Vector2(10, 3), Palette.SteelDark);
        Shape(thumb, "TrailerWheel", Sprite.Circle, new Vector2(26, 42), new Vector2(14, 14), Palette.Rubber);
    }

    // ---- drawing ----

    /// <summary>A tractor seen from its left, facing right, in a 260 x 150 box from <paramref name="at"/>; returns the box.</summary>
    private static SceneObject TractorSide(SceneObject parent, Vector2 at)
    {
        var box = Ui.Rect(parent, "Tractor", Anchor.TopLeft, at, new Vector2(260, 150)).SceneObject;
        Shape(box, "Bonnet", Sprite.RoundedSmall, new Vector2(100, 56), new Vector2(130, 46), Palette.FarmGreen);
        Shape(box, "Grille", Sprite.Square, new Vector2(226, 60), new Vector2(6, 38), Palette.SteelDark);
        Shape(box, "Cab", Sprite.Square, new Vector2(40, 14), new Vector2(66, 80), Palette.FarmGreen);
        Shape(box, "Window", Sprite.Square, new Vector2(48, 20), new Vector2(50, 40), Palette.CabGlass);
        Shape(box, "Roof", Sprite.Square, new Vector2(32, 4), new Vector2(82, 12), Palette.CabWhite);
        Shape(box, "Exhaust", Sprite.Square, new Vector2(190, 22), new Vector2(6, 34), Palette.SteelDark);
        // Each hub shares its wheel's centre, (71, 105) at the rear and (203, 121) at the front,
        // and both wheels end at y 148. Change position and size together to keep that. Hubs
        // follow their wheels, and the window follows the cab, so that they lie on top.
        Shape(box, "RearWheel", Sprite.Circle, new Vector2(28, 62), new Vector2(86, 86), Palette.Rubber);
        Shape(box, "RearHub", Sprite.Circle, new Vector2(56, 90), new Vector2(30, 30), Palette.Steel);
        Shape(box, "FrontWheel", Sprite.Circle, new Vector2(176, 94), new Vector2(54, 54), Palette.Rubber);
        Shape(box, "FrontHub", Sprite.Circle, new Vector2(194, 112), new Vector2(18, 18), Palette.Steel);
        return box;
    }

    /// <summary>The loader's arm raised ahead of the bonnet, its forks with a bale, and the three parts' key marks.</summary>
    private static void LoaderArm(SceneObject tractor)
    {
        // The far end comes to about x 150 + 150 * cos 18° = 293 and y 60 - 150 * sin 18° = 14,
        // which is on the plate. A new length or angle means moving the plate, tines and bale too.
        Bar(tractor, "LoaderArm", new Vector2(150, 60), 150, 12, 18, Palette.MachineYellow);
        Shape(tractor, "Plate", Sprite.Square, new Vector2(288, 0), new Vector2(10, 56), Palette.SteelDark);
        Shape(tractor, "Tines", Sprite.Square, new Vector2(288, 50), new Vector2(80, 8), Palette.Chrome);
        Shape(tractor, "Bale", Sprite.RoundedSmall, new Vector2(300, 2), new Vector2(66, 48), Palette.Hay);
        Mark(tractor, "1", new Vector2(196, 6));
        Mark(tractor, "2", new Vector2(254, 2));
        Mark(tractor, "3", new Vector2(372, 30));
    }

    /// <summary>A tipping trailer behind the tractor, its body raised at the front.</summary>
    private static void TippingTrailer(SceneObject tractor)
    {
        // Runs from -50, where the chassis ends, to 30, just past the rear wheel's left edge at
        // 28, so no gap shows between trailer and tractor.
        Shape(tractor, "Drawbar", Sprite.Square, new Vector2(-50, 108), new Vector2(80, 8), Palette.Steel);
        Shape(tractor, "Chassis", Sprite.Square, new Vector2(-300, 104), new Vector2(250, 12), Palette.Steel);
        // Hinged at the rear end, the body lifts its front by 250 * sin 10°, about 43.
        Bar(tractor, "TipBody", new Vector2(-300, 76), 250, 56, 10, Palette.HazardRed);
        Shape(tractor, "TrailerWheel", Sprite.Circle, new Vector2(-210, 100), new Vector2(50, 50), Palette.Rubber);
        Shape(tractor, "TrailerHub", Sprite.Circle, new Vector2(-195, 115), new Vector2(20, 20), Palette.Steel);
        Mark(tractor, "0", new Vector2(-130, 8));
    }

    private static void Title(SceneObject sheet, string text) =>
        Text(sheet, "Title", text, new Vector2(24, 22), new Vector2(600, 40), 30, UiPalette.Text).Bold = true;

    /// <summary>One row: its key caps (a separator between) at the left, and what they do.</summary>
    private static void KeyRow(SceneObject sheet, HelpSheet help, ref float y, string action, params object[] parts)
    {
        float x = 24;
        foreach (var part in parts)
        {
            // A string is a separator and takes 20 units; anything else must be a KeyText, or the
            // cast below throws. A cap takes its own width plus 4.
            if (part is string glue)
            {
                Text(sheet, "Glue", glue, new Vector2(x, y), new Vector2(18, CapHeight), 20, UiPalette.TextDim, TextAlignment.MiddleCenter);
                x += 20;
            }
            else x += Cap(sheet, help, (KeyText)part, new Vector2(x, y), 0) + 4;
        }
        // Words line up at TextX unless the caps reach further, and then start 10 past them. The
        // width shrinks to match, so the right edge stays at 626.
        float textX = MathF.Max(TextX, x + 10);
        var words = Text(sheet, "Action", action, new Vector2(textX, y), new Vector2(626 - textX, CapHeight), 20, UiPalette.Text);
        // A row has room for one line only, so long words shrink and are then cut short instead of
        // wrapping into the row below.
        words.WordWrap = false;
        words.Fit = TextFit.ShrinkThenEllipsis;
        y += Row;
    }

    /// <summary>A key cap whose label reads the key bound; as wide as its default label needs, unless a width is given. Returns its width.</summary>
    private static float Cap(SceneObject sheet, HelpSheet help, KeyText key, Vector2 at, float width)
    {
        // The cap is measured by the default binding's text and is not resized here for another
        // one; the label's fit setting deals with longer names.
        string shown = key(Controls.KeyBindings.DefaultOf);
        // One or two characters give the square minimum of 38, three give 16 + 33 = 49, and ten
        // give 126.
        if (width <= 0) width = MathF.Max(CapHeight, 16 + 11 * shown.Length);
        var cap = Ui.Image(sheet, "Cap", Sprite.RoundedSmall, Anchor.TopLeft, at, new Vector2(width, CapHeight), UiPalette.Field);
        cap.BlocksPointer = false;
        cap.OutlineWidth = 1.5f;
        cap.OutlineColor = UiPalette.Accent;
        var label = Ui.Label(cap.SceneObject, "Key", shown, Anchor.Stretch, Vector2.Zero, new Vector2(-6, 0), 20, TextAlignment.MiddleCenter);
        label.Bold = true;
        label.WordWrap = false;
        label.Fit = TextFit.ShrinkThenEllipsis;
        // Keeps the function beside the label, not just the text, so the label can be filled again
        // with a different lookup.
        help.keys.Add((label, key));
        return width;
    }

    /// <summary>A round amber mark with a key's name, pointing at the part it works.</summary>
    private static void Mark(SceneObject parent, string text, Vector2 at)
    {
        var mark = Shape(parent, $"Mark{text}", Sprite.Circle, at, new Vector2(30, 30), UiPalette.Accent);
        Ui.Label(mark.SceneObject, "Key", text, Anchor.Stretch, Vector2.Zero, Vector2.Zero, 18, TextAlignment.MiddleCenter).Color = UiPalette.TextOnAccent;
    }

    /// <summary>
    /// Positive degrees turn counter-clockwise, as in Bar, so the driving sheet's -90 is a quarter
    /// turn clockwise. The pivot stays as Ui.Image leaves it.
    /// </summary>
    private static void Arrow(SceneObject parent, Vector2 at, float degrees) =>
        Shape(parent, "Arrow", Sprite.Arrow, at, new Vector2(30, 30), UiPalette.Accent).Transform.LocalEulerAngles = new Vector3(0, 0, degrees);

    /// <summary>A bar from <paramref name="from"/>, turned about that end by <paramref name="degrees"/> (counter-clockwise).</summary>
    private static void Bar(SceneObject parent, string name, Vector2 from, float length, float thickness, float degrees, Color color)
    {
        var bar = Shape(parent, name, Sprite.Square, from, new Vector2(length, thickness), color);
        // The pivot is the middle of the left edge, so that end stays at the given point whatever
        // the angle, and a positive angle raises the right end.
        bar.GetComponent<UiRect>()!.Pivot = new Vector2(0, 0.5f);
        bar.Transform.LocalEulerAngles = new Vector3(0, 0, degrees);
    }

    private static Image Shape(SceneObject parent, string name, Sprite sprite, Vector2 at, Vector2 size, Color color)
    {
        var image = Ui.Image(parent, name, sprite, Anchor.TopLeft, at, size, color);
        // Drawn shapes let the pointer through, so a press on them still reaches the button on the
        // picture beneath.
        image.BlocksPointer = false;
        return image;
    }

    private static Label Text(SceneObject parent, string name, string text, Vector2 at, Vector2 size, float fontSize, Color color,
        TextAlignment alignment = TextAlignment.MiddleLeft)
    {
        var label = Ui.Label(parent, name, text, Anchor.TopLeft, at, size, fontSize, alignment);
        label.Color = color;
        return label;
    }
}
