using System.Numerics;

namespace Ironyard.Platform;

/// <summary>
/// The part of an image's rectangle that its fill shows. Angles are screen degrees: 0 points right
/// and they grow clockwise, because y points down.
/// </summary>
public static class FillGeometry
{
    /// <summary>Enough room for a radial fill's fan over a rectangle: centre, both ends, four corners.</summary>
    public const int MaxRadialPoints = 8;

    /// <summary>The slice of the rectangle a horizontal or vertical fill covers.</summary>
    public static Rect Linear(Rect r, FillMethod method, FillOrigin origin, float amount)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (method == FillMethod.Horizontal)
        {
            float w = r.Width * amount;
            return origin == FillOrigin.Right ? new Rect(r.Right - w, r.Y, w, r.Height) : r with { Width = w };
        }
        if (method == FillMethod.Vertical)
        {
            float h = r.Height * amount;
            return origin == FillOrigin.Top ? r with { Height = h } : new Rect(r.X, r.Bottom - h, r.Width, h);
        }
        return r;
    }

    /// <summary>Start and end of a radial fill, start in [0, 360) and end at most 360 past it.</summary>
    public static (float Start, float End) RadialArc(FillOrigin origin, bool clockwise, float amount)
    {
        float from = origin switch
        {
            FillOrigin.Right => 0f,
            FillOrigin.Bottom => 90f,
            FillOrigin.Left => 180f,
            _ => 270f,
        };
        float sweep = 360f * Math.Clamp(amount, 0f, 1f);
        float start = clockwise ? from : from - sweep;
        if (start < 0f) start += 360f;
        return (start, start + sweep);
    }

    /// <summary>
    /// The fan of a pie slice cut from the rectangle: the centre first, then the edge points from
    /// start to end. Returns how many points it wrote.
    /// </summary>
    public static int RadialFan(Rect r, float start, float end, Span<Vector2> points)
    {
        Vector2 c = r.Center;
        float hw = r.Width * 0.5f, hh = r.Height * 0.5f;
        int n = 0;
        points[n++] = c;
        points[n++] = c + EdgeOffset(hw, hh, start);
        // The corners the slice passes, in the order it passes them.
        float corner = MathF.Atan2(hh, hw) * (180f / MathF.PI);
        Span<float> corners = stackalloc float[] { corner, 180f - corner, 180f + corner, 360f - corner };
        for (int lap = 0; lap < 2; lap++)
            foreach (float a in corners)
            {
                float at = a + lap * 360f;
                if (at > start && at < end) points[n++] = c + EdgeOffset(hw, hh, at);
            }
        points[n++] = c + EdgeOffset(hw, hh, end);
        return n;
    }

    /// <summary>Where a ray from the centre at that angle leaves a rectangle of those half sizes.</summary>
    private static Vector2 EdgeOffset(float hw, float hh, float degrees)
    {
        float rad = degrees * (MathF.PI / 180f);
        float cos = MathF.Cos(rad), sin = MathF.Sin(rad);
        float tx = MathF.Abs(cos) < 1e-6f ? float.MaxValue : hw / MathF.Abs(cos);
        float ty = MathF.Abs(sin) < 1e-6f ? float.MaxValue : hh / MathF.Abs(sin);
        float t = MathF.Min(tx, ty);
        return new Vector2(cos * t, sin * t);
    }
}
