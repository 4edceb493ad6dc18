using System.Numerics;
using Raylib_cs;

namespace Ironyard.Platform.Desktop;

/// <summary>
/// Marks the window areas that opaque interface panels will hide as nearest in the depth buffer,
/// before the world is drawn: the world's depth test then skips its costly pixels there. The insides
/// of those panels are filled in the same pass, so the interface fills only round them.
/// </summary>
internal sealed class HiddenAreaMask
{
    private readonly List<Rect> _areas = new();
    private readonly List<(int Index, Rect Inside)> _insides = new();

    /// <summary>The panel insides filled this frame, by draw-list index, for the interface to leave alone.</summary>
    public IReadOnlyList<(int Index, Rect Inside)> Prefilled => _insides;

    /// <summary>This frame's marked areas, top-left origin: nothing drawn after the mark shows there.</summary>
    public IReadOnlyList<Rect> Areas => _areas;

    /// <summary>Where the image effects need to work this frame, from the same panels.</summary>
    public ShownCells Shown { get; } = new();

    /// <summary>Call in the 2D view, after the clear and before the world.</summary>
    /// <param name="keep">What of the world under the panels the image effects read; <see cref="EffectReach.None"/> without them.</param>
    /// <param name="glowOnlyWhereShown">The image effects add nothing outside <see cref="Shown"/>: a panel's fill, laid
    /// early, would otherwise take light the panel laid later dims.</param>
    public void Mark(Engine engine, in EffectReach keep, int width, int height, bool glowOnlyWhereShown)
    {
        _insides.Clear();
        engine.Ui.HiddenAreas(_areas);
        Shown.Update(_areas, width, height);
        Keep(_areas, keep);
        if (_areas.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.Begin(DrawMode.Quads);
        for (int i = 0; i < _areas.Count; i++)
        {
            // Depth 0 of the 2D view is the near plane: nothing of the world passes in front of it.
            NearQuad(_areas[i]);
        }
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.ColorMask(true, true, true, true);
        if (keep.Edge == 0 || glowOnlyWhereShown) Prefill(engine, keep.Edge == 0 ? 0 : MathF.Max(keep.Edge, ShownCells.Pixels));
        Rlgl.DisableDepthTest();
    }

    /// <summary>
    /// Lays each panel's inside over the clear colour, blended as the interface would lay it: only where
    /// the world is left undrawn, and past the glow's last cell, so the pixel comes out the same.
    /// </summary>
    private void Prefill(Engine engine, float inset)
    {
        engine.Ui.PanelInsides(inset, _insides);
        int kept = 0;
        for (int i = 0; i < _insides.Count; i++)
            if (Within(_insides[i].Inside, _areas)) _insides[kept++] = _insides[i];
        _insides.RemoveRange(kept, _insides.Count - kept);
        if (_insides.Count == 0) return;
        var list = engine.Ui.DrawList;
        Rlgl.Begin(DrawMode.Quads);
        for (int i = 0; i < _insides.Count; i++)
        {
            var (index, r) = _insides[i];
            var c = UiColors.ToRaylib(list[index].Image!.DrawColor);
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            NearQuad(r);
        }
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
    }

    private static void NearQuad(in Rect r)
    {
        Rlgl.Vertex3f(r.X, r.Y, 0);
        Rlgl.Vertex3f(r.X, r.Bottom, 0);
        Rlgl.Vertex3f(r.Right, r.Bottom, 0);
        Rlgl.Vertex3f(r.Right, r.Y, 0);
    }

    private static bool Within(in Rect inner, List<Rect> areas)
    {
        foreach (var a in areas)
            if (a.X <= inner.X && a.Y <= inner.Y && a.Right >= inner.Right && a.Bottom >= inner.Bottom) return true;
        return false;
    }

    /// <summary>
    /// Leaves the world drawn where the effects read it for a pixel that shows: a band along each
    /// area's edge as wide as the glow reaches, and the sun shafts' gathering circle: an area it reaches
    /// keeps only its largest part beyond the circle's square.
    /// </summary>
    internal static void Keep(List<Rect> areas, in EffectReach keep)
    {
        int kept = 0;
        for (int i = 0; i < areas.Count; i++)
        {
            var r = areas[i];
            float d = keep.Edge;
            r = new Rect(r.X + d, r.Y + d, r.Width - 2 * d, r.Height - 2 * d);
            if (r.Width <= 0 || r.Height <= 0) continue;
            if (keep.Sun is { } sun && DistanceSquared(r, sun) < keep.SunRadius * keep.SunRadius && !BeyondCircle(ref r, sun, keep.SunRadius)) continue;
            areas[kept++] = r;
        }
        areas.RemoveRange(kept, areas.Count - kept);
    }

    /// <summary>Cuts the area to its largest part beside the square round the circle; false when none is left.</summary>
    private static bool BeyondCircle(ref Rect r, Vector2 center, float radius)
    {
        float left = MathF.Min(center.X - radius, r.Right), right = MathF.Max(center.X + radius, r.X);
        float top = MathF.Min(center.Y - radius, r.Bottom), bottom = MathF.Max(center.Y + radius, r.Y);
        Span<Rect> sides =
        [
            new(r.X, r.Y, left - r.X, r.Height),
            new(right, r.Y, r.Right - right, r.Height),
            new(r.X, r.Y, r.Width, top - r.Y),
            new(r.X, bottom, r.Width, r.Bottom - bottom),
        ];
        float best = 0;
        foreach (var side in sides)
        {
            if (side.Width <= 0 || side.Height <= 0 || side.Width * side.Height <= best) continue;
            best = side.Width * side.Height;
            r = side;
        }
        return best > 0;
    }

    private static float DistanceSquared(in Rect r, Vector2 p)
    {
        float dx = MathF.Max(MathF.Max(r.X - p.X, p.X - r.Right), 0f);
        float dy = MathF.Max(MathF.Max(r.Y - p.Y, p.Y - r.Bottom), 0f);
        return dx * dx + dy * dy;
    }
}

/// <summary>
/// How far the image effects read the world around a pixel they change, in window pixels: the glow
/// a band round it, the sun shafts anything within a circle round the sun (null when they are not traced).
/// </summary>
internal readonly record struct EffectReach(float Edge, Vector2? Sun, float SunRadius)
{
    public static readonly EffectReach None = new(0, null, 0);
}
