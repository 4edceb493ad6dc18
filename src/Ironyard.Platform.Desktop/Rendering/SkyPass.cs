using System.Numerics;
using Raylib_cs;

namespace Ironyard.Platform.Desktop;

/// <summary>
/// The sky behind the world: zenith to horizon to ground, with the sun's disc and halo. Drawn after
/// the solid world at the far plane, so only the pixels nothing covers pay for shading. Even a
/// pixel the world covers costs a software GL its depth test, so the pass leaves out the part of
/// the screen that looks well below the horizon, where the sky is the plain ground colour the
/// screen was cleared to.
/// </summary>
internal sealed class SkyPass : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        void main() { gl_Position = vec4(vertexPosition.xy, 1.0, 1.0); }
        """;

    private const string FragmentSource = """
        #version 330
        uniform vec2 resolution;
        uniform vec3 cameraRight;
        uniform vec3 cameraUp;
        uniform vec3 cameraForward;
        uniform vec2 tanHalfView;
        uniform vec3 skyColor;
        uniform vec3 horizonColor;
        uniform vec3 groundColor;
        uniform vec3 towardSun;
        uniform vec3 sunColor;
        out vec4 finalColor;
        void main()
        {
            vec2 ndc = gl_FragCoord.xy / resolution * 2.0 - 1.0;
            vec3 dir = normalize(cameraForward + ndc.x * tanHalfView.x * cameraRight + ndc.y * tanHalfView.y * cameraUp);
            vec3 color = dir.y >= 0.0
                ? mix(horizonColor, skyColor, sqrt(dir.y))
                : mix(horizonColor, groundColor, sqrt(min(-dir.y * 6.0, 1.0)));
            float s = max(dot(dir, towardSun), 0.0);
            float s8 = s * s; s8 *= s8; s8 *= s8;
            color += sunColor * (smoothstep(0.9994, 0.9997, s) * 1.5 + s8 * s8 * s8 * 0.35);
            finalColor = vec4(color, 1.0);
        }
        """;

    private readonly ScreenPassShader _shader = new(VertexSource, FragmentSource);
    private readonly int _resolution, _right, _up, _forward, _tanHalfView, _sky, _horizon, _ground, _towardSun, _sunColor;

    public SkyPass()
    {
        _resolution = _shader.Location("resolution");
        _right = _shader.Location("cameraRight");
        _up = _shader.Location("cameraUp");
        _forward = _shader.Location("cameraForward");
        _tanHalfView = _shader.Location("tanHalfView");
        _sky = _shader.Location("skyColor");
        _horizon = _shader.Location("horizonColor");
        _ground = _shader.Location("groundColor");
        _towardSun = _shader.Location("towardSun");
        _sunColor = _shader.Location("sunColor");
    }

    /// <summary>Worked out in the engine's own space: the sky needs no mirroring.</summary>
    public void Draw(RenderWorld world, in ViewPose view, int width, int height)
    {
        float tanY = MathF.Tan(view.FieldOfView * 0.5f * Mathx.Deg2Rad);
        _shader.Set(_resolution, new Vector2(width, height));
        _shader.Set(_right, view.Right);
        _shader.Set(_up, view.Up);
        _shader.Set(_forward, view.Forward);
        _shader.Set(_tanHalfView, new Vector2(tanY * width / height, tanY));
        _shader.Set(_sky, world.SkyColor);
        _shader.Set(_horizon, world.HorizonColor);
        _shader.Set(_ground, world.GroundColor);
        _shader.Set(_towardSun, -world.SunDirection);
        var sun = world.SunColor;
        _shader.Set(_sunColor, new Vector3(sun.R, sun.G, sun.B) * MathF.Min(world.SunIntensity, 1.5f));
        Span<Vector2> corners = stackalloc Vector2[5];
        int n = SkyOutline(view, tanY * width / height, tanY, -world.SunDirection, corners);
        _shader.DrawFarPlane(corners[..n]);
    }

    /// <summary>Below this much of a ray's length downward, the sky shader paints the plain ground colour.</summary>
    private const float GroundBand = 1f / 6f;
    /// <summary>With the sun this low (sine of its height), its halo reaches below the band and the whole screen is drawn.</summary>
    private const float LowSun = 0.42f;

    /// <summary>
    /// The screen's corners (clip coordinates) cut to the side of the line where a view ray may still
    /// look less than the ground band down. The ray through (x, y) is forward + x·tx·right + y·ty·up;
    /// its height is linear on screen, and no ray is longer than the corner ray, so keeping the rays
    /// whose height is at least −band × that length keeps every pixel the band or the sky covers.
    /// </summary>
    private static int SkyOutline(in ViewPose view, float tanX, float tanY, Vector3 towardSun, Span<Vector2> corners)
    {
        ReadOnlySpan<Vector2> screen = [new(-1, -1), new(1, -1), new(1, 1), new(-1, 1)];
        if (towardSun.Y < LowSun)
        {
            screen.CopyTo(corners);
            return 4;
        }
        float longest = MathF.Sqrt(1f + tanX * tanX + tanY * tanY);
        float level = view.Forward.Y + GroundBand * longest, perX = tanX * view.Right.Y, perY = tanY * view.Up.Y;
        int n = 0;
        for (int i = 0; i < screen.Length; i++)
        {
            Vector2 a = screen[i], b = screen[(i + 1) % screen.Length];
            float ha = level + a.X * perX + a.Y * perY, hb = level + b.X * perX + b.Y * perY;
            if (ha >= 0) corners[n++] = a;
            if ((ha >= 0) != (hb >= 0)) corners[n++] = Vector2.Lerp(a, b, ha / (ha - hb));
        }
        return n;
    }

    public void Dispose() => _shader.Dispose();
}
