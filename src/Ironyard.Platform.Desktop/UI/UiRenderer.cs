using Raylib_cs;

namespace Ironyard.Platform.Desktop;

/// <summary>Draws the interface over the world, back to front as the layout left it.</summary>
internal sealed class UiRenderer(FontLibrary fonts)
{
    private ImageDrawer? _images;
    private TextDrawer? _text;

    /// <param name="cover">The backdrop that hides the whole window, or -1: it is laid as the clear colour and nothing under it is drawn.</param>
    /// <param name="prefilled">Panel insides already filled before the world, by draw-list index.</param>
    public void Draw(Engine engine, int cover = -1, IReadOnlyList<(int Index, Rect Inside)>? prefilled = null)
    {
        // Made on first use: fonts and textures need the window's graphics context.
        _text ??= new TextDrawer(fonts);
        _images ??= new ImageDrawer(new ShapeDrawer(new TextureLibrary(engine.Log)));

        var list = engine.Ui.DrawList;
        if (list.Count == 0) return;
        if (cover >= 0) NativeGl.ClearAll(UiColors.ToRaylib(list[cover].Image!.DrawColor));
        // Turned and mirrored shapes must not vanish to back-face culling.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        fonts.Pages.BeginShapes();
        for (int i = Math.Max(cover, 0); i < list.Count; i++)
        {
            var rect = list[i];
            if (rect.IsDestroyed || rect.Canvas == null) continue;
            bool turned = rect.IsTurned;
            if (turned) Turn(rect);
            if (rect.Image != null) _images.Draw(rect, rect.Image, filled: i != cover, InsideOf(i, prefilled));
            if (rect.Label != null) _text.Draw(rect, rect.Label);
            if (turned) Rlgl.PopMatrix();
        }
        Rlgl.DrawRenderBatchActive();
        fonts.Pages.EndShapes();
        Rlgl.EnableBackfaceCulling();
    }

    private static Rect? InsideOf(int index, IReadOnlyList<(int Index, Rect Inside)>? prefilled)
    {
        if (prefilled == null) return null;
        for (int i = 0; i < prefilled.Count; i++)
            if (prefilled[i].Index == index) return prefilled[i].Inside;
        return null;
    }

    /// <summary>The layout's turn is a rotation by the summed angle and a shift; y down makes counter-clockwise negative.</summary>
    private static void Turn(UiRect rect)
    {
        var turn = rect.ScreenTurn;
        Rlgl.PushMatrix();
        Rlgl.Translatef(turn.M31, turn.M32, 0);
        Rlgl.Rotatef(-rect.ScreenRotation, 0, 0, 1);
    }
}
