using System.Numerics;
using Raylib_cs;

namespace Ironyard.Platform.Desktop;

/// <summary>
/// F2 shows where the frame goes: milliseconds per pass (averaged over the last few dozen frames),
/// and the draw calls, instances, triangles and lights of the world. While it shows, the profile
/// waits for each pass to finish, so the figures are true at a small cost to the frame.
/// </summary>
internal sealed class FrameTimeOverlay(FontLibrary fonts)
{
    public const KeyCode ToggleKey = KeyCode.F2;
    private const float Pixels = 15f, Padding = 8f;

    private static readonly string[] PassNames = Enum.GetNames<RenderPass>().Select(n => n.ToLowerInvariant()).ToArray();
    private readonly TextLine _line = new();

    public bool Visible { get; private set; }

    public void Draw(Engine engine)
    {
        var profile = engine.Rendering.Profile;
        if (engine.Input.GetKeyDown(ToggleKey))
        {
            Visible = !Visible;
            profile.Precise = Visible;
        }
        if (!Visible) return;

        FontFace face = fonts.Get(Pixels, false);
        float lineHeight = face.LineHeight;
        int lines = 3 + FrameProfile.PassCount;
        float width = 290f, height = lines * lineHeight + Padding * 2;
        float x = Padding, y = Raylib.GetScreenHeight() - height - Padding;
        Raylib.DrawRectangleRec(new Rectangle(x, y, width, height), UiColors.ToRaylib(UiPalette.Panel));
        x += Padding;
        y += Padding;

        double ms = profile.SmoothedMilliseconds;
        var text = UiColors.ToRaylib(UiPalette.Text);
        var dim = UiColors.ToRaylib(UiPalette.TextDim);
        Row(face, _line.Clear().Add("frame ").Add(ms, "F2").Add(" ms  ").Add(ms > 0 ? 1000.0 / ms : 0, "F0").Add(" fps"), x, ref y, lineHeight, text);
        for (int i = 0; i < FrameProfile.PassCount; i++)
        {
            double pass = profile.Smoothed((RenderPass)i);
            Row(face, _line.Clear().Add("  ").Add(PassNames[i]).PadTo(14).Add(pass, "F2").Add(" ms"), x, ref y, lineHeight, text);
        }
        var c = profile.Counts;
        Row(face, _line.Clear().Add("draws ").Add(c.DrawCalls).Add("  instances ").Add(c.Instances).Add("  culled ").Add(c.Culled), x, ref y, lineHeight, dim);
        Row(face, _line.Clear().Add("triangles ").Add(c.Triangles).Add("  lights ").Add(c.Lights), x, ref y, lineHeight, dim);
    }

    private static void Row(FontFace face, TextLine line, float x, ref float y, float lineHeight, Raylib_cs.Color color)
    {
        TextDrawer.DrawRun(face, line.Span, x, MathF.Round(y), color);
        y += lineHeight;
    }
}
