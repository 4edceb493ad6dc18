using Raylib_cs;

namespace Ironyard.Platform.Desktop;

/// <summary>
/// Marks the window areas that opaque interface panels will hide as nearest in the depth buffer,
/// before the world is drawn: the world's depth test then skips its costly pixels there.
/// </summary>
internal sealed class HiddenAreaMask
{
    private readonly List<Rect> _areas = new();

    /// <summary>Call in the 2D view, after the clear and before the world.</summary>
    public void Mark(Engine engine)
    {
        engine.Ui.HiddenAreas(_areas);
        if (_areas.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.Begin(DrawMode.Quads);
        for (int i = 0; i < _areas.Count; i++)
        {
            var r = _areas[i];
            // Depth 0 of the 2D view is the near plane: nothing of the world passes in front of it.
            Rlgl.Vertex3f(r.X, r.Y, 0);
            Rlgl.Vertex3f(r.X, r.Bottom, 0);
            Rlgl.Vertex3f(r.Right, r.Bottom, 0);
            Rlgl.Vertex3f(r.Right, r.Y, 0);
        }
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.DisableDepthTest();
    }
}
