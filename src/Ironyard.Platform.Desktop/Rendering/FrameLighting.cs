using System.Numerics;

namespace Ironyard.Platform.Desktop;

/// <summary>
/// The lighting of one frame in GPU space, worked out once and given to every variant of the lit
/// shader: the sun, ambient light and fog, and the lights chosen for the frame. Each drawn thing
/// is lit only by the chosen lights whose range reaches it (<see cref="Reach"/>).
/// </summary>
internal sealed class FrameLighting
{
    public const int MaxLights = RenderWorld.MaxLightsAtHighQuality;
    /// <summary>How far off a directional light is placed, in metres: its rays then stray well under a tenth of a degree over the world.</summary>
    private const float FarAway = 1e6f;

    private readonly Light[] _chosen = new Light[MaxLights];
    // Where each chosen light stands in the engine's space and how far it reaches; directional ones reach everything.
    private readonly Vector3[] _origins = new Vector3[MaxLights];
    private readonly float[] _ranges = new float[MaxLights];
    /// <summary>Position and 1/range² (0 for directional lights, which never fade).</summary>
    private readonly Vector4[] _positions = new Vector4[MaxLights];
    /// <summary>Colour times intensity, and one over the width of a spot's soft edge (as a cosine).</summary>
    private readonly Vector4[] _colors = new Vector4[MaxLights];
    /// <summary>Where a spot light points, and the cosine of half its cone (below -1 for other lights).</summary>
    private readonly Vector4[] _spots = new Vector4[MaxLights];

    public Vector3 SunDirection { get; private set; }
    public Vector3 SunColor { get; private set; }
    public Vector3 Ambient { get; private set; }
    public Vector3 CameraPosition { get; private set; }
    /// <summary>Where the camera stands in the engine's space.</summary>
    private Vector3 _eye;
    public int LightCount { get; private set; }
    /// <summary>Fog colour, its alpha 1 while fog is on.</summary>
    public Vector4 Fog { get; private set; }
    /// <summary>Fog start, and one over the distance it takes to close in.</summary>
    public Vector2 FogRange { get; private set; }
    /// <summary>This frame's sun shadow map; null while shadows are off.</summary>
    public ShadowFrame? Shadows { get; set; }

    public void Update(RenderWorld world, in ViewPose view)
    {
        SunDirection = GpuSpace.Point(world.SunDirection);
        SunColor = Rgb(world.SunColor) * world.SunIntensity;
        Ambient = Rgb(world.AmbientColor);
        CameraPosition = GpuSpace.Point(view.Position);
        _eye = view.Position;

        LightCount = world.ChooseLights(view.Position, _chosen);
        for (int i = 0; i < LightCount; i++)
        {
            var light = _chosen[i];
            Vector3 forward = GpuSpace.Point(light.Transform.Forward);
            bool directional = light.Type == LightType.Directional;
            _origins[i] = light.Transform.Position;
            _ranges[i] = directional ? float.PositiveInfinity : light.Range;
            // A directional light is drawn as a point so far off that its rays are parallel and never fade.
            Vector3 position = directional ? -forward * FarAway : GpuSpace.Point(_origins[i]);
            _positions[i] = new Vector4(position, directional ? 0f : 1f / (light.Range * light.Range));
            // The cone softens from the spot's half angle a third of the way in; other lights get a cone wider than every direction.
            bool spot = light.Type == LightType.Spot;
            float edge = spot ? MathF.Cos(light.SpotAngle * 0.5f * Mathx.Deg2Rad) : -2f;
            float softening = spot ? 1f / MathF.Max((1f - edge) * 0.3f, 1e-4f) : 1f;
            _colors[i] = new Vector4(Rgb(light.Color) * light.Intensity, softening);
            _spots[i] = new Vector4(forward, edge);
        }
        Array.Clear(_chosen);

        var fog = world.FogColor;
        Fog = new Vector4(fog.R, fog.G, fog.B, world.FogActive ? 1f : 0f);
        FogRange = new Vector2(world.FogStart, 1f / MathF.Max(world.FogEnd - world.FogStart, 0.001f));
    }

    /// <summary>Whether fog is on and reaches into the sphere: things wholly nearer than it begins are drawn without it.</summary>
    public bool Fogs(Vector3 center, float radius) =>
        Fog.W > 0.5f && Vector3.Distance(center, _eye) + radius > FogRange.X;

    /// <summary>One bit per chosen light whose range reaches the sphere.</summary>
    public byte Reach(Vector3 center, float radius)
    {
        int mask = 0;
        for (int i = 0; i < LightCount; i++)
        {
            float reach = _ranges[i] + radius;
            if (float.IsPositiveInfinity(reach) || Vector3.DistanceSquared(center, _origins[i]) < reach * reach) mask |= 1 << i;
        }
        return (byte)mask;
    }

    /// <summary>Copies the lights of the mask, in order, to the front of the three arrays; returns how many.</summary>
    public int Gather(byte mask, Span<Vector4> positions, Span<Vector4> colors, Span<Vector4> spots)
    {
        int n = 0;
        for (int i = 0; i < LightCount; i++)
        {
            if ((mask & (1 << i)) == 0) continue;
            positions[n] = _positions[i];
            colors[n] = _colors[i];
            spots[n] = _spots[i];
            n++;
        }
        return n;
    }

    private static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);
}
