using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Ironyard.Platform.Desktop;

/// <summary>Draws a sprite's shape, whole or as a pie slice, in a rectangle of window pixels.</summary>
internal sealed class ShapeDrawer(TextureLibrary textures)
{
    public void Fill(Sprite? sprite, Rect r, float scale, RColor color)
    {
        var rec = new Rectangle(r.X, r.Y, r.Width, r.Height);
        switch (sprite?.Shape ?? SpriteShape.Rectangle)
        {
            case SpriteShape.RoundedRectangle:
                Raylib.DrawRectangleRounded(rec, Roundness(sprite!, r, scale), 0, color);
                break;
            case SpriteShape.Circle:
                Raylib.DrawCircleSector(r.Center, Radius(r), 0, 360, Segments(r), color);
                break;
            case SpriteShape.Ring:
                Raylib.DrawRing(r.Center, Radius(r) * (1 - sprite!.Thickness), Radius(r), 0, 360, Segments(r), color);
                break;
            case SpriteShape.Arrow:
                Arrow(r, color);
                break;
            case SpriteShape.Check:
                Check(r, color);
                break;
            case SpriteShape.Texture when Texture(sprite!) is Texture2D tex:
                Raylib.DrawTexturePro(tex, new Rectangle(0, 0, tex.Width, tex.Height), rec, Vector2.Zero, 0, color);
                break;
            default:
                Raylib.DrawRectangleRec(rec, color);
                break;
        }
    }

    /// <summary>
    /// The shape's fill but for a whole-pixel rectangle inside it already laid: the same shape drawn
    /// four times, each cut to a band round that rectangle, so every pixel comes out as one fill makes it.
    /// </summary>
    public void FillAround(Sprite? sprite, Rect r, float scale, RColor color, Rect inside)
    {
        int x0 = (int)MathF.Floor(r.X), y0 = (int)MathF.Floor(r.Y), x1 = (int)MathF.Ceiling(r.Right), y1 = (int)MathF.Ceiling(r.Bottom);
        int ix0 = (int)inside.X, iy0 = (int)inside.Y, ix1 = (int)inside.Right, iy1 = (int)inside.Bottom;
        Band(x0, y0, x1, iy0);
        Band(x0, iy1, x1, y1);
        Band(x0, iy0, ix0, iy1);
        Band(ix1, iy0, x1, iy1);

        void Band(int left, int top, int right, int bottom)
        {
            if (right <= left || bottom <= top) return;
            Raylib.BeginScissorMode(left, top, right - left, bottom - top);
            Fill(sprite, r, scale, color);
            Raylib.EndScissorMode();
        }
    }

    /// <summary>The slice between two screen angles: exact for circles and rings, cut from the rectangle otherwise.</summary>
    public void Slice(Sprite? sprite, Rect r, float start, float end, RColor color)
    {
        if (end - start <= 0.01f) return;
        switch (sprite?.Shape)
        {
            case SpriteShape.Circle:
                Raylib.DrawCircleSector(r.Center, Radius(r), start, end, Segments(r), color);
                return;
            case SpriteShape.Ring:
                Raylib.DrawRing(r.Center, Radius(r) * (1 - sprite.Thickness), Radius(r), start, end, Segments(r), color);
                return;
        }
        Span<Vector2> fan = stackalloc Vector2[FillGeometry.MaxRadialPoints];
        int n = FillGeometry.RadialFan(r, start, end, fan);
        if (sprite?.Shape == SpriteShape.Texture && Texture(sprite) is Texture2D tex)
        {
            TexturedFan(tex, r, fan[..n], color);
            return;
        }
        for (int i = 1; i + 1 < n; i++) Raylib.DrawTriangle(fan[0], fan[i], fan[i + 1], color);
    }

    /// <summary>The fan with the texture laid over the whole rectangle, so the slice shows its part of the picture.</summary>
    private static void TexturedFan(Texture2D tex, Rect r, ReadOnlySpan<Vector2> fan, RColor color)
    {
        // Quads, as raylib draws textures: a change of mode would drop the texture. Each triangle is a quad with a doubled corner.
        Rlgl.SetTexture(tex.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (int i = 1; i + 1 < fan.Length; i++)
        {
            Corner(fan[0]);
            Corner(fan[i]);
            Corner(fan[i + 1]);
            Corner(fan[i + 1]);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);

        void Corner(Vector2 p)
        {
            Rlgl.TexCoord2f((p.X - r.X) / r.Width, (p.Y - r.Y) / r.Height);
            Rlgl.Vertex2f(p.X, p.Y);
        }
    }

    /// <summary>A border inside the edge of the shape.</summary>
    public void Outline(Sprite? sprite, Rect r, float scale, float width, RColor color)
    {
        switch (sprite?.Shape ?? SpriteShape.Rectangle)
        {
            case SpriteShape.RoundedRectangle:
                var inset = new Rectangle(r.X + width * 0.5f, r.Y + width * 0.5f, r.Width - width, r.Height - width);
                Raylib.DrawRectangleRoundedLinesEx(inset, Roundness(sprite!, r, scale), 0, width, color);
                break;
            case SpriteShape.Circle:
                Raylib.DrawRing(r.Center, Radius(r) - width, Radius(r), 0, 360, Segments(r), color);
                break;
            case SpriteShape.Rectangle:
                Raylib.DrawRectangleLinesEx(new Rectangle(r.X, r.Y, r.Width, r.Height), width, color);
                break;
        }
    }

    private Texture2D? Texture(Sprite sprite) => sprite.TexturePath == null ? null : textures.Get(sprite.TexturePath);

    private static float Radius(Rect r) => MathF.Min(r.Width, r.Height) * 0.5f;

    private static int Segments(Rect r) => Math.Clamp((int)(Radius(r) * 0.8f), 24, 128);

    private static float Roundness(Sprite sprite, Rect r, float scale)
    {
        float shorter = MathF.Min(r.Width, r.Height);
        return shorter <= 0 ? 0 : Math.Clamp(2 * sprite.CornerRadius * scale / shorter, 0f, 1f);
    }

    // Points up: a head over the top half and a shaft below it.
    private static void Arrow(Rect r, RColor color)
    {
        float cx = r.X + r.Width * 0.5f, neck = r.Y + r.Height * 0.55f;
        Raylib.DrawTriangle(new Vector2(cx, r.Y), new Vector2(r.X, neck), new Vector2(r.Right, neck), color);
        Raylib.DrawRectangleRec(new Rectangle(cx - r.Width * 0.17f, neck - 1, r.Width * 0.34f, r.Bottom - neck + 1), color);
    }

    private static void Check(Rect r, RColor color)
    {
        float thick = MathF.Min(r.Width, r.Height) * 0.17f;
        var a = r.PointAt(new Vector2(0.1f, 0.52f));
        var b = r.PointAt(new Vector2(0.4f, 0.8f));
        var c = r.PointAt(new Vector2(0.9f, 0.2f));
        Raylib.DrawLineEx(a, b, thick, color);
        Raylib.DrawLineEx(b, c, thick, color);
        Raylib.DrawCircleV(b, thick * 0.5f, color);
        Raylib.DrawCircleV(a, thick * 0.5f, color);
        Raylib.DrawCircleV(c, thick * 0.5f, color);
    }
}
