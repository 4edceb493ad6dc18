using System.Numerics;
using Raylib_cs;

namespace Ironyard.Platform.Desktop;

/// <summary>
/// The sky behind the world: zenith to horizon to ground, with the sun's disc and halo. Drawn after
/// the solid world at the far plane, so only the pixels nothing covers are painted. The gradient and
/// the halo change slowly across the screen, so they are worked out at the corners of a fine grid
/// and blended by the rasteriser: a software GL then paints most of the sky at the cost of a plain
/// fill. Only the sun's small disc is shaded pixel by pixel. Cells that look wholly below the ground
/// band are left out: there the sky is the plain ground colour the screen was cleared to. So are
/// cells wholly under the areas opaque panels hide, whose pixels the depth test would only turn away.
/// </summary>
internal sealed class SkyPass : IDisposable
{
    private const string GridVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        out vec4 fragColor;
        void main() { fragColor = vertexColor; gl_Position = vec4(vertexPosition.xy, 1.0, 1.0); }
        """;

    private const string GridFragment = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main() { finalColor = fragColor; }
        """;

    private const string DiscVertex = """
        #version 330
        in vec3 vertexPosition;
        void main() { gl_Position = vec4(vertexPosition.xy, 1.0, 1.0); }
        """;

    private const string DiscFragment = """
        #version 330
        uniform vec2 resolution;
        uniform vec3 cameraRight;
        uniform vec3 cameraUp;
        uniform vec3 cameraForward;
        uniform vec2 tanHalfView;
        uniform vec3 towardSun;
        uniform vec3 sunColor;
        out vec4 finalColor;
        void main()
        {
            vec2 ndc = gl_FragCoord.xy / resolution * 2.0 - 1.0;
            vec3 dir = normalize(cameraForward + ndc.x * tanHalfView.x * cameraRight + ndc.y * tanHalfView.y * cameraUp);
            finalColor = vec4(sunColor * (smoothstep(DISC_EDGE, DISC_FULL, dot(dir, towardSun)) * 1.5), 1.0);
        }
        """;

    /// <summary>Cosines of the angle from the sun's centre where its disc starts to show and where it is full.</summary>
    private const float DiscEdge = 0.9994f, DiscFull = 0.9997f;
    /// <summary>Half the side of the square the disc is shaded in, as a tangent (about 2.5 degrees).</summary>
    private const float DiscHalfSide = 0.045f;
    /// <summary>Cells across, and evenly spaced rows down.</summary>
    private const int Columns = 12, EvenRows = 16;
    /// <summary>
    /// The gradient starts steeply at the horizon, where its colour peaks: extra rows sit on the
    /// horizon's line and at these many pixels either side of it, twice as far apart each time.
    /// </summary>
    private static readonly float[] HorizonSteps = [1, 2, 4, 8, 16, 32, 64, 128];
    private const int MaxRows = EvenRows + 1 + 1 + 16;

    private readonly ScreenPassShader _grid = new(GridVertex, GridFragment);
    private readonly ScreenPassShader _disc = new(DiscVertex, DiscFragment
        .Replace("DISC_EDGE", DiscEdge.ToString("R", System.Globalization.CultureInfo.InvariantCulture))
        .Replace("DISC_FULL", DiscFull.ToString("R", System.Globalization.CultureInfo.InvariantCulture)));
    private readonly int _resolution, _right, _up, _forward, _tanHalfView, _towardSun, _sunColor;
    private readonly Raylib_cs.Color[] _colors = new Raylib_cs.Color[(Columns + 1) * MaxRows];
    private readonly bool[] _shown = new bool[(Columns + 1) * MaxRows];
    /// <summary>This frame's rows in clip coordinates, bottom up.</summary>
    private readonly float[] _rows = new float[MaxRows];
    private int _rowCount;

    public SkyPass()
    {
        _resolution = _disc.Location("resolution");
        _right = _disc.Location("cameraRight");
        _up = _disc.Location("cameraUp");
        _forward = _disc.Location("cameraForward");
        _tanHalfView = _disc.Location("tanHalfView");
        _towardSun = _disc.Location("towardSun");
        _sunColor = _disc.Location("sunColor");
    }

    /// <summary>Worked out in the engine's own space: the sky needs no mirroring.</summary>
    /// <param name="hidden">Window areas (top-left origin) the world's pass left marked as hidden.</param>
    public void Draw(RenderWorld world, in ViewPose view, int width, int height, IReadOnlyList<Rect> hidden)
    {
        float tanY = MathF.Tan(view.FieldOfView * 0.5f * Mathx.Deg2Rad), tanX = tanY * width / height;
        Vector3 towardSun = -world.SunDirection;
        var sun = world.SunColor;
        Vector3 sunColor = new Vector3(sun.R, sun.G, sun.B) * MathF.Min(world.SunIntensity, 1.5f);
        var gradient = new Gradient(Rgb(world.SkyColor), Rgb(world.HorizonColor), Rgb(world.GroundColor), towardSun, sunColor);

        Vector3 right = view.Right, up = view.Up, forward = view.Forward;
        var band = new GroundBandLine(view, tanX, tanY, towardSun);
        PlaceRows(view, tanY, height);
        for (int row = 0; row < _rowCount; row++)
            for (int column = 0; column <= Columns; column++)
            {
                float x = column * 2f / Columns - 1f, y = _rows[row];
                int i = row * (Columns + 1) + column;
                _shown[i] = band.MayShow(x, y);
                _colors[i] = gradient.At(Vector3.Normalize(forward + x * tanX * right + y * tanY * up));
            }
        DrawGrid(hidden, width, height);
        DrawDisc(view, width, height, tanX, tanY, towardSun, sunColor);
    }

    private void DrawGrid(IReadOnlyList<Rect> hidden, int width, int height)
    {
        _grid.Begin();
        Rlgl.Begin(DrawMode.Quads);
        for (int row = 0; row + 1 < _rowCount; row++)
            for (int column = 0; column < Columns; column++)
            {
                int a = row * (Columns + 1) + column, b = a + 1, c = a + Columns + 2, d = a + Columns + 1;
                // A cell is painted where any corner may look above the band; the rest is cleared to the ground colour.
                if (!(_shown[a] || _shown[b] || _shown[c] || _shown[d])) continue;
                if (Hidden(hidden, column, row, width, height)) continue;
                Corner(a, column, row);
                Corner(b, column + 1, row);
                Corner(c, column + 1, row + 1);
                Corner(d, column, row + 1);
            }
        Rlgl.End();
        _grid.End();
    }

    /// <summary>Whether one area covers the whole cell, its edges in window pixels.</summary>
    private bool Hidden(IReadOnlyList<Rect> hidden, int column, int row, int width, int height)
    {
        if (hidden.Count == 0) return false;
        float left = column * width / (float)Columns, right = (column + 1) * width / (float)Columns;
        // Rows run bottom up in clip space, the areas top down.
        float top = (1f - _rows[row + 1]) * 0.5f * height, bottom = (1f - _rows[row]) * 0.5f * height;
        for (int i = 0; i < hidden.Count; i++)
        {
            var r = hidden[i];
            if (r.X <= left && r.Right >= right && r.Y <= top && r.Bottom >= bottom) return true;
        }
        return false;
    }

    private void Corner(int i, int column, int row)
    {
        var c = _colors[i];
        Rlgl.Color4ub(c.R, c.G, c.B, 255);
        Rlgl.Vertex3f(column * 2f / Columns - 1f, _rows[row], 0);
    }

    /// <summary>Even rows down the screen, and the horizon's rows where it crosses the middle of the screen.</summary>
    private void PlaceRows(in ViewPose view, float tanY, int height)
    {
        int n = 0;
        float pixel = 2f / height;
        for (int i = 0; i <= EvenRows; i++) _rows[n++] = i * 2f / EvenRows - 1f;
        float perY = tanY * view.Up.Y;
        if (MathF.Abs(perY) > 1e-4f)
        {
            float horizon = -view.Forward.Y / perY;
            if (MathF.Abs(horizon) < 1f) _rows[n++] = horizon;
            foreach (float step in HorizonSteps)
                for (int side = -1; side <= 1; side += 2)
                {
                    float y = horizon + side * step * pixel;
                    if (MathF.Abs(y) < 1f) _rows[n++] = y;
                }
        }
        Array.Sort(_rows, 0, n);
        // Rows closer than half a pixel add nothing.
        int kept = 1;
        for (int i = 1; i < n; i++)
            if (_rows[i] - _rows[kept - 1] > pixel * 0.5f) _rows[kept++] = _rows[i];
        _rows[kept - 1] = 1f;
        _rowCount = kept;
    }

    /// <summary>The sun's disc, shaded per pixel in a small square round it and added to the grid's colour.</summary>
    private void DrawDisc(in ViewPose view, int width, int height, float tanX, float tanY, Vector3 towardSun, Vector3 sunColor)
    {
        float ahead = Vector3.Dot(towardSun, view.Forward);
        if (ahead < 0.1f) return;
        float cx = Vector3.Dot(towardSun, view.Right) / ahead / tanX, cy = Vector3.Dot(towardSun, view.Up) / ahead / tanY;
        // Off to the side the disc stretches on screen: the square grows as the sun's distance from the middle does.
        float stretch = 1f / (ahead * ahead);
        float hx = DiscHalfSide * stretch / tanX, hy = DiscHalfSide * stretch / tanY;
        if (cx - hx > 1 || cx + hx < -1 || cy - hy > 1 || cy + hy < -1) return;

        _disc.Set(_resolution, new Vector2(width, height));
        _disc.Set(_right, view.Right);
        _disc.Set(_up, view.Up);
        _disc.Set(_forward, view.Forward);
        _disc.Set(_tanHalfView, new Vector2(tanX, tanY));
        _disc.Set(_towardSun, towardSun);
        _disc.Set(_sunColor, sunColor);
        Raylib.BeginBlendMode(BlendMode.Additive);
        _disc.DrawFarPlane([new(cx - hx, cy - hy), new(cx + hx, cy - hy), new(cx + hx, cy + hy), new(cx - hx, cy + hy)]);
        Raylib.EndBlendMode();
    }

    private static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);

    /// <summary>The sky's colour along a view ray, less the sun's disc.</summary>
    private readonly record struct Gradient(Vector3 Sky, Vector3 Horizon, Vector3 Ground, Vector3 TowardSun, Vector3 SunColor)
    {
        public Raylib_cs.Color At(Vector3 dir)
        {
            Vector3 color = dir.Y >= 0
                ? Vector3.Lerp(Horizon, Sky, MathF.Sqrt(dir.Y))
                : Vector3.Lerp(Horizon, Ground, MathF.Sqrt(MathF.Min(-dir.Y * 6f, 1f)));
            float s = MathF.Max(Vector3.Dot(dir, TowardSun), 0f);
            float s8 = s * s;
            s8 *= s8;
            s8 *= s8;
            color += SunColor * (s8 * s8 * s8 * 0.35f);
            return new Raylib_cs.Color(Byte(color.X), Byte(color.Y), Byte(color.Z), (byte)255);
        }

        private static byte Byte(float v) => (byte)MathF.Round(Mathx.Clamp01(v) * 255f);
    }

    /// <summary>
    /// Where on screen a view ray may still look less than the ground band down. The ray through
    /// (x, y) is forward + x·tx·right + y·ty·up; its height is linear on screen, and no ray is longer
    /// than the corner ray, so keeping the rays whose height is at least −band × that length keeps
    /// every pixel the band or the sky covers. With a low sun its halo reaches below the band and
    /// the whole screen is kept.
    /// </summary>
    private readonly struct GroundBandLine
    {
        /// <summary>Below this much of a ray's length downward, the sky paints the plain ground colour.</summary>
        private const float GroundBand = 1f / 6f;
        /// <summary>With the sun this low (sine of its height), its halo reaches below the band.</summary>
        private const float LowSun = 0.42f;

        private readonly float _level, _perX, _perY;
        private readonly bool _everywhere;

        public GroundBandLine(in ViewPose view, float tanX, float tanY, Vector3 towardSun)
        {
            _everywhere = towardSun.Y < LowSun;
            float longest = MathF.Sqrt(1f + tanX * tanX + tanY * tanY);
            _level = view.Forward.Y + GroundBand * longest;
            _perX = tanX * view.Right.Y;
            _perY = tanY * view.Up.Y;
        }

        public bool MayShow(float x, float y) => _everywhere || _level + x * _perX + y * _perY >= 0;
    }

    public void Dispose()
    {
        _grid.Dispose();
        _disc.Dispose();
    }
}
