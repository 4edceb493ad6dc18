using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Ironyard.Platform.Desktop;

/// <summary>Draws labels: the font at the canvas's scale, lines wrapped and aligned, a caret, clipping.</summary>
internal sealed class TextDrawer(FontLibrary fonts)
{
    public void Draw(UiRect rect, Label label)
    {
        ReadOnlySpan<char> text = label.Chars;
        int caret = label.CaretIndex;
        if (text.Length == 0 && caret < 0) return;
        RColor color = UiColors.ToRaylib(label.DrawColor);
        if (color.A == 0) return;

        Rect r = rect.ScreenRect;
        float pixels = label.FontSize * rect.Canvas!.Scale;
        // A text that fits as it stands is drawn from its characters: a read-out that changes every
        // frame is made into a string only when it must shrink.
        if (label.Fit == TextFit.ShrinkThenEllipsis && !label.WordWrap && text.Length > 0
            && TextGlyphs.Width(text, fonts.Get(pixels, label.Bold)) > r.Width)
        {
            (string fitted, pixels) = Fitted(label, label.Text, pixels, r.Width);
            text = fitted;
        }
        FontFace face = fonts.Get(pixels, label.Bold);
        int column = (int)label.Alignment % 3, row = (int)label.Alignment / 3;
        float caretWidth = MathF.Max(1f, MathF.Round(face.PixelSize / 14f));

        // First pass: how many lines, and how far a caret past the right edge pushes the text left.
        int lines = 0;
        float shift = 0;
        var pass = new LineBreaker(text, face, r.Width, label.WordWrap);
        while (pass.Next(out int s, out int e, out float w))
        {
            lines++;
            if (caret < s || caret > e || !label.Clip) continue;
            float caretX = LineX(r, column, w) + TextGlyphs.Width(text.Slice(s, caret - s), face);
            shift = MathF.Max(shift, caretX + caretWidth - r.Right);
        }

        float lineHeight = face.LineHeight;
        float block = (lines - 1) * lineHeight + face.PixelSize;
        float y = row switch { 0 => r.Y, 1 => r.Y + (r.Height - block) * 0.5f, _ => r.Bottom - block };
        if (label.Clip) Raylib.BeginScissorMode((int)r.X, (int)r.Y, (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));

        bool caretDrawn = false;
        var draw = new LineBreaker(text, face, r.Width, label.WordWrap);
        while (draw.Next(out int s, out int e, out float w))
        {
            float x = MathF.Round(LineX(r, column, w) - shift);
            float top = MathF.Round(y);
            DrawRun(face, text.Slice(s, e - s), x, top, color);
            if (!caretDrawn && caret >= s && caret <= e)
            {
                float cx = x + TextGlyphs.Width(text.Slice(s, caret - s), face);
                Raylib.DrawRectangleRec(new Rectangle(cx, top, caretWidth, face.PixelSize), color);
                caretDrawn = true;
            }
            y += lineHeight;
        }
        if (label.Clip) Raylib.EndScissorMode();
    }

    /// <summary>The text shrunk or cut to the width, worked out again only when the text, the width or the size changes.</summary>
    private (string, float) Fitted(Label label, string text, float pixels, float width)
    {
        var cache = label.FitCache;
        if (cache.Text == text && cache.Width == width && cache.PixelSize == pixels) return (cache.Drawn, cache.DrawnSize);
        bool bold = label.Bold;
        var (drawn, size) = TextFitting.Fit(text, pixels, width, (t, px) => TextGlyphs.Width(t, fonts.Get(px, bold)));
        label.FitCache = (text, width, pixels, drawn, size);
        return (drawn, size);
    }

    private static float LineX(Rect r, int column, float width) => column switch
    {
        0 => r.X,
        1 => r.X + (r.Width - width) * 0.5f,
        _ => r.Right - width,
    };

    internal static void DrawRun(FontFace face, ReadOnlySpan<char> run, float x, float y, RColor color)
    {
        for (int i = 0; i < run.Length; i += TextGlyphs.Length(run, i))
        {
            int cp = TextGlyphs.Codepoint(run, i);
            if (cp != ' ') Raylib.DrawTextCodepoint(face.Font, cp, new Vector2(x, y), face.PixelSize, color);
            x += face.Advance(cp);
        }
    }
}
