using System.Numerics;

namespace Ironyard.Platform;

/// <summary>
/// What the renderer draws from: the enabled cameras, lights and renderers (they add themselves),
/// the sky, the sun, ambient light and fog, and what the quality level allows
/// (low: two lights, no fog, no image effects, no shadows; medium: four lights; high: eight).
/// </summary>
public sealed class RenderWorld
{
    public const int MaxLightsAtHighQuality = 8;

    private readonly List<Camera> _cameras = new();
    private readonly List<Light> _lights = new();
    private readonly List<MeshRenderer> _meshRenderers = new();
    private readonly List<LineRenderer> _lineRenderers = new();
    private Vector3 _sunDirection = Vector3.Normalize(new Vector3(0.35f, -0.8f, 0.45f));
    private long _stamp;

    internal RenderWorld(Engine engine) => Engine = engine;

    public Engine Engine { get; }

    /// <summary>What the last drawn frame cost, pass by pass (empty on the headless host).</summary>
    public FrameProfile Profile { get; } = new();

    public IReadOnlyList<Camera> Cameras => _cameras;
    public IReadOnlyList<Light> Lights => _lights;
    public IReadOnlyList<MeshRenderer> MeshRenderers => _meshRenderers;
    public IReadOnlyList<LineRenderer> LineRenderers => _lineRenderers;

    // ---- sky and light ----

    public Color SkyColor { get; set; } = Color.FromHex("#4F86C6");
    public Color HorizonColor { get; set; } = Color.FromHex("#C9DBEA");
    /// <summary>Below the horizon, where no ground was built.</summary>
    public Color GroundColor { get; set; } = Color.FromHex("#5D5A55");

    /// <summary>The way sunlight travels (pointing down into the world); set to any length but zero.</summary>
    public Vector3 SunDirection
    {
        get => _sunDirection;
        set
        {
            if (Mathx.IsFinite(value) && value.LengthSquared() > 1e-8f) _sunDirection = Vector3.Normalize(value);
        }
    }

    public Color SunColor { get; set; } = new(1f, 0.95f, 0.86f);
    public float SunIntensity { get; set; } = 1f;
    public Color AmbientColor { get; set; } = new(0.36f, 0.4f, 0.47f);

    public bool FogEnabled { get; set; } = true;
    public Color FogColor { get; set; } = Color.FromHex("#C9DBEA");
    /// <summary>Metres from the camera where fog begins, and where it hides everything.</summary>
    public float FogStart { get; set; } = 60f;
    public float FogEnd { get; set; } = 300f;

    // ---- quality ----

    public int QualityLevel => Engine.App.QualityLevel;
    public int MaxLights => QualityLevel switch { 0 => 2, 1 => 4, _ => MaxLightsAtHighQuality };
    public bool FogActive => FogEnabled && QualityLevel > 0 && FogEnd > FogStart;
    public bool ImageEffectsAllowed => QualityLevel > 0;

    /// <summary>The sun's shadows under machines, hooks and loads; drawn from medium quality up.</summary>
    public bool ShadowsEnabled { get; set; } = true;
    public bool ShadowsActive => ShadowsEnabled && QualityLevel > 0 && SunIntensity > 0f;

    /// <summary>Whether the effect on the drawing camera shows this frame.</summary>
    public bool IsShown(ImageEffect? effect) => effect != null && effect.IsActiveAndEnabled && ImageEffectsAllowed;

    // ---- cameras ----

    /// <summary>The camera that draws the world: highest depth, then the one enabled last; null when none is on.</summary>
    public Camera? ActiveCamera => Best(null);

    /// <summary>The drawing choice among cameras on objects tagged "MainCamera".</summary>
    public Camera? MainCamera => Best(Camera.MainCameraTag);

    private Camera? Best(string? tag)
    {
        Camera? best = null;
        foreach (var c in _cameras)
        {
            if (tag != null && !c.SceneObject.CompareTag(tag)) continue;
            if (best == null || c.Depth > best.Depth || (c.Depth == best.Depth && c.EnabledStamp > best.EnabledStamp)) best = c;
        }
        return best;
    }

    // ---- lights ----

    /// <summary>
    /// Fills <paramref name="chosen"/> with the lights that matter most to a viewer, up to what the
    /// quality allows: directional ones first, then those whose reach comes nearest the viewer.
    /// Lights that give no light are left out. Returns how many it chose.
    /// </summary>
    public int ChooseLights(Vector3 viewer, Span<Light> chosen)
    {
        int capacity = Math.Min(chosen.Length, MaxLights);
        Span<float> scores = stackalloc float[Math.Max(capacity, 1)];
        int count = 0;
        foreach (var light in _lights)
        {
            if (light.Intensity <= 0f || light.Color.R + light.Color.G + light.Color.B <= 0f) continue;
            float score = light.Type == LightType.Directional
                ? float.MinValue
                : Vector3.Distance(viewer, light.Transform.Position) - light.Range;
            int at = count;
            while (at > 0 && scores[at - 1] > score) at--;
            if (at >= capacity) continue;
            int last = Math.Min(count, capacity - 1);
            for (int i = last; i > at; i--)
            {
                scores[i] = scores[i - 1];
                chosen[i] = chosen[i - 1];
            }
            scores[at] = score;
            chosen[at] = light;
            if (count < capacity) count++;
        }
        return count;
    }

    // ---- registration (components add themselves while enabled) ----

    internal long NextStamp() => ++_stamp;

    internal void Add(Camera c) => _cameras.Add(c);
    internal void Remove(Camera c) => _cameras.Remove(c);
    internal void Add(Light l) => _lights.Add(l);
    internal void Remove(Light l) => _lights.Remove(l);
    internal void Add(MeshRenderer r) => _meshRenderers.Add(r);
    internal void Remove(MeshRenderer r) => _meshRenderers.Remove(r);
    internal void Add(LineRenderer r) => _lineRenderers.Add(r);
    internal void Remove(LineRenderer r) => _lineRenderers.Remove(r);
}
