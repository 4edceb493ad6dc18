using System.Numerics;
using Raylib_cs;

namespace Ironyard.Platform.Desktop;

/// <summary>
/// Bloom and sun shafts over the drawn world. The window's picture is copied once at half size,
/// the shafts are traced at an eighth of it (they are soft, and each of their pixels takes 32 taps),
/// both glows are gathered into one picture a quarter of its size, and that is added back on top:
/// only where it holds light, as a full-window pass would cost more than the rest together. Under
/// opaque panels none of it is done: the glow would not show there (<see cref="ShownCells"/>).
/// </summary>
internal sealed unsafe class ImageEffectPass : IDisposable
{
    // One pass from the half-size copy to the quarter-size glow: bright taps in two rings, weighted
    // toward the middle. Every pass is a wait for the software rasteriser, so the blur is not split.
    private const string GlowSource = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 texel;
        uniform float threshold;
        uniform float strength;
        out vec4 finalColor;
        vec3 bright(vec2 offset)
        {
            vec3 c = texture(texture0, fragTexCoord + offset * texel).rgb;
            // Brightness as the eye sees it: sunlit yellow paint stays paint, a lamp glows.
            float light = dot(c, vec3(0.3, 0.59, 0.11));
            return c * clamp((light - threshold) / max(1.0 - threshold, 1e-3), 0.0, 1.0);
        }
        void main()
        {
            vec3 sum = bright(vec2(0.0)) * 3.0;
            sum += (bright(vec2(-3.0, -3.0)) + bright(vec2(3.0, -3.0)) + bright(vec2(-3.0, 3.0)) + bright(vec2(3.0, 3.0))) * 1.5;
            sum += bright(vec2(-6.0, 0.0)) + bright(vec2(6.0, 0.0)) + bright(vec2(0.0, -6.0)) + bright(vec2(0.0, 6.0));
            finalColor = vec4(sum * (strength / 13.0), 1.0);
        }
        """;

    private const string ShaftsSource = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 sunPosition;
        uniform float aspect;
        uniform vec3 tint;
        out vec4 finalColor;
        const int Steps = 32;
        float source(vec2 uv)
        {
            vec3 c = texture(texture0, uv).rgb;
            float light = dot(c, vec3(0.3, 0.59, 0.11));
            float nearSun = 1.0 - smoothstep(0.0, SOURCE_RADIUS, length((uv - sunPosition) * vec2(aspect, 1.0)));
            return max(light - 0.6, 0.0) * nearSun;
        }
        void main()
        {
            vec2 step = (sunPosition - fragTexCoord) * (0.95 / float(Steps));
            vec2 uv = fragTexCoord;
            float decay = 1.0, sum = 0.0;
            for (int i = 0; i < Steps; i++)
            {
                sum += source(uv) * decay;
                decay *= 0.95;
                uv += step;
            }
            finalColor = vec4(tint * (sum * (3.0 / float(Steps))), 1.0);
        }
        """;

    /// <summary>
    /// How far from a window pixel the glow reads the world, in window pixels: its outer taps lie 6
    /// texels of the half-size copy away (12 pixels), and each of the glow's quarter-size pixels, read
    /// smoothly twice over, spans 4 more; with room to spare.
    /// </summary>
    public const float GlowReach = 24;
    /// <summary>The shafts gather light within this much of the window's height round the sun.</summary>
    private const float ShaftSourceRadius = 0.4f;

    private readonly ScreenPassShader _glow = new(GlowSource);
    private readonly ScreenPassShader _shafts = new(ShaftsSource.Replace("SOURCE_RADIUS",
        ShaftSourceRadius.ToString("0.0###", System.Globalization.CultureInfo.InvariantCulture)));
    private readonly int _glowTexel, _glowThreshold, _glowStrength, _shaftsSun, _shaftsAspect, _shaftsTint;
    private readonly RenderTarget _grab = new(), _glowTarget = new(), _shaftTarget = new();
    private readonly LitTiles _lit = new();
    private uint[] _pixels = [];

    public ImageEffectPass()
    {
        _glowTexel = _glow.Location("texel");
        _glowThreshold = _glow.Location("threshold");
        _glowStrength = _glow.Location("strength");
        _shaftsSun = _shafts.Location("sunPosition");
        _shaftsAspect = _shafts.Location("aspect");
        _shaftsTint = _shafts.Location("tint");
    }

    /// <summary>What of the world the effects read around the pixels they change; see <see cref="Apply"/> for the parameters.</summary>
    public static EffectReach Reach(Bloom? bloom, SunShafts? shafts, Vector2? sunOnScreen, int height)
    {
        bool rays = shafts != null && sunOnScreen != null;
        if (bloom == null && !rays) return EffectReach.None;
        // The shafts' picture is scaled up over the window smoothly too, hence the glow's band on their circle.
        return new EffectReach(GlowReach, rays ? sunOnScreen : null, ShaftSourceRadius * height + GlowReach);
    }

    /// <summary>Whether the effects add light only where <see cref="ShownCells"/> show, so a panel's inside beyond them stays dark.</summary>
    public static bool AddsOnlyWhereShown(Bloom? bloom, int width, int height) =>
        bloom != null && width % 8 == 0 && height % 8 == 0 && NativeGl.ReadPixels != null;

    /// <param name="sunOnScreen">The sun in pixels from the top left; null when shafts are off or it is behind the camera.</param>
    /// <param name="shown">Where the effects show this frame, past the opaque panels.</param>
    public void Apply(Bloom? bloom, SunShafts? shafts, Vector2? sunOnScreen, int width, int height, ShownCells shown)
    {
        bool rays = shafts != null && sunOnScreen != null;
        if (bloom == null && !rays) return;
        int qw = Math.Max(1, width / 4), qh = Math.Max(1, height / 4);
        _grab.EnsureSize(Math.Max(1, width / 2), Math.Max(1, height / 2));
        var crop = shown.All ? null : shown;
        Grab(width, height);

        if (rays)
        {
            var sun = sunOnScreen!.Value;
            _shaftTarget.EnsureSize(Math.Max(1, width / 8), Math.Max(1, height / 8));
            Raylib.BeginTextureMode(_shaftTarget.Texture);
            _shafts.Set(_shaftsSun, new Vector2(sun.X / width, 1f - sun.Y / height));
            _shafts.Set(_shaftsAspect, width / (float)height);
            _shafts.Set(_shaftsTint, shafts!.Color, shafts.Intensity);
            _shafts.Draw(_grab.Texture.Texture, _shaftTarget.Width, _shaftTarget.Height);
            Raylib.EndTextureMode();
            // Alone the rays go straight on screen; over the bloom they are added into its picture.
            if (bloom == null)
            {
                AddOnScreen(_shaftTarget, width, height, crop: null);
                return;
            }
        }

        _glowTarget.EnsureSize(qw, qh);
        Raylib.BeginTextureMode(_glowTarget.Texture);
        _glow.Set(_glowTexel, new Vector2(1f / _grab.Width, 1f / _grab.Height));
        _glow.Set(_glowThreshold, bloom!.Threshold);
        _glow.Set(_glowStrength, bloom.Intensity);
        if (crop == null) _glow.Draw(_grab.Texture.Texture, qw, qh);
        else GlowIn(crop, qw, qh);
        if (rays)
        {
            Raylib.BeginBlendMode(BlendMode.Additive);
            Upright(_shaftTarget.Texture.Texture, qw, qh);
            Raylib.EndBlendMode();
        }
        Raylib.EndTextureMode();
        AddOnScreen(_glowTarget, width, height, crop);
    }

    /// <summary>
    /// Copies the window's picture, shrunk to half, into the grab target. Whole, even under panels: the GL
    /// copies a few parts slower than all of it.
    /// </summary>
    private void Grab(int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(NativeRlgl.ReadFramebuffer, 0);
        Rlgl.BindFramebuffer(NativeRlgl.DrawFramebuffer, _grab.Texture.Id);
        NativeRlgl.BlitFramebuffer(0, 0, width, height, 0, 0, _grab.Width, _grab.Height, NativeRlgl.ColorBufferBit);
        Rlgl.BindFramebuffer(NativeRlgl.Framebuffer, 0);
    }

    /// <summary>The glow pass over the glow's blocks only, each read from the copy exactly as the whole pass reads it.</summary>
    private void GlowIn(ShownCells crop, int qw, int qh)
    {
        var blocks = crop.GlowRects;
        _glow.Begin();
        Rlgl.SetTexture(_grab.Texture.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        for (int i = 0; i < blocks.Count; i++)
        {
            var b = InPixels(blocks[i], LitTiles.Size, qw, qh);
            // The view runs top down, the target's rows bottom up.
            float top = qh - b.Row1, bottom = qh - b.Row0;
            float u0 = b.X0 / (float)qw, u1 = b.X1 / (float)qw, vTop = b.Row1 / (float)qh, vBottom = b.Row0 / (float)qh;
            Rlgl.TexCoord2f(u0, vTop);
            Rlgl.Vertex2f(b.X0, top);
            Rlgl.TexCoord2f(u0, vBottom);
            Rlgl.Vertex2f(b.X0, bottom);
            Rlgl.TexCoord2f(u1, vBottom);
            Rlgl.Vertex2f(b.X1, bottom);
            Rlgl.TexCoord2f(u1, vTop);
            Rlgl.Vertex2f(b.X1, top);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        _glow.End();
    }

    /// <summary>A block of cells in pixels of a picture with this many to a cell's side, cut to its size.</summary>
    private static ShownCells.CellRect InPixels(ShownCells.CellRect b, int perCell, int width, int height) =>
        new(b.X0 * perCell, b.Row0 * perCell, Math.Min(width, b.X1 * perCell), Math.Min(height, b.Row1 * perCell));

    private void AddOnScreen(RenderTarget glow, int width, int height, ShownCells? crop)
    {
        Raylib.BeginBlendMode(BlendMode.Additive);
        if (ReadBack(glow))
        {
            // Past the glow's cells the picture holds an older frame: its light reaches no shown tile.
            _lit.Find(_pixels.AsSpan(0, glow.Width * glow.Height), glow.Width, glow.Height, crop == null ? default : crop.Shown);
            AddSpans(glow, width, height);
        }
        else Upright(glow.Texture.Texture, width, height);
        Raylib.EndBlendMode();
    }

    /// <summary>
    /// The target's pixels into our buffer; false where the GL call is missing. Read whole: the GL reads
    /// parts of a picture into a wider buffer slower than all of it.
    /// </summary>
    private bool ReadBack(RenderTarget target)
    {
        if (NativeGl.ReadPixels == null) return false;
        int count = target.Width * target.Height;
        if (_pixels.Length < count) _pixels = new uint[count];
        Rlgl.BindFramebuffer(NativeRlgl.ReadFramebuffer, target.Texture.Id);
        fixed (uint* p = _pixels) NativeGl.ReadPixels(0, 0, target.Width, target.Height, NativeGl.Rgba, NativeGl.UnsignedByte, p);
        Rlgl.BindFramebuffer(NativeRlgl.ReadFramebuffer, 0);
        return true;
    }

    /// <summary>
    /// The lit spans of the picture, each stretched over its part of the window exactly as the whole
    /// picture would be: a window pixel reads the same texels either way.
    /// </summary>
    private void AddSpans(RenderTarget glow, int width, int height)
    {
        var spans = _lit.Spans;
        if (spans.Count == 0) return;
        float sx = width / (float)glow.Width, sy = height / (float)glow.Height;
        float du = 1f / glow.Width, dv = 1f / glow.Height;
        Rlgl.SetTexture(glow.Texture.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        for (int i = 0; i < spans.Count; i++)
        {
            var s = spans[i];
            // Rows lie bottom-up: the span's last row is its top on screen.
            float left = s.X0 * sx, right = s.X1 * sx, top = height - s.Row1 * sy, bottom = height - s.Row0 * sy;
            float u0 = s.X0 * du, u1 = s.X1 * du, vTop = s.Row1 * dv, vBottom = s.Row0 * dv;
            Rlgl.TexCoord2f(u0, vTop);
            Rlgl.Vertex2f(left, top);
            Rlgl.TexCoord2f(u0, vBottom);
            Rlgl.Vertex2f(left, bottom);
            Rlgl.TexCoord2f(u1, vBottom);
            Rlgl.Vertex2f(right, bottom);
            Rlgl.TexCoord2f(u1, vTop);
            Rlgl.Vertex2f(right, top);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Stretches a render target over the current one; its rows lie bottom-up, so it is read flipped.</summary>
    private static void Upright(Texture2D picture, int width, int height) =>
        Raylib.DrawTexturePro(picture, new Rectangle(0, 0, picture.Width, -picture.Height), new Rectangle(0, 0, width, height),
            Vector2.Zero, 0f, Raylib_cs.Color.White);

    public void Dispose()
    {
        _glow.Dispose();
        _shafts.Dispose();
        _grab.Dispose();
        _glowTarget.Dispose();
        _shaftTarget.Dispose();
    }
}
