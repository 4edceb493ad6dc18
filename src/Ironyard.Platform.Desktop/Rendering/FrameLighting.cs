using System.Numerics;

namespace Ironyard.Platform.Desktop;

/// <summary>The lighting of one frame in GPU space, worked out once and given to every variant of the lit shader.</summary>
internal sealed class FrameLighting
{
    private readonly Light[] _chosen = new Light[RenderWorld.MaxLightsAtHighQuality];

    public Vector3 SunDirection { get; private set; }
    public Vector3 SunColor { get; private set; }
    public Vector3 Ambient { get; private set; }
    public Vector3 CameraPosition { get; private set; }
    public int LightCount { get; private set; }
    /// <summary>Position (a direction for directional lights) and 1/range².</summary>
    public Vector4[] LightPositions { get; } = new Vector4[RenderWorld.MaxLightsAtHighQuality];
    /// <summary>Colour times intensity, and the light's type.</summary>
    public Vector4[] LightColors { get; } = new Vector4[RenderWorld.MaxLightsAtHighQuality];
    /// <summary>Where a spot light points, and the cosine of half its cone.</summary>
    public Vector4[] LightSpots { get; } = new Vector4[RenderWorld.MaxLightsAtHighQuality];
    /// <summary>Fog colour, its alpha 1 while fog is on.</summary>
    public Vector4 Fog { get; private set; }
    /// <summary>Fog start, and one over the distance it takes to close in.</summary>
    public Vector2 FogRange { get; private set; }

    public void Update(RenderWorld world, in ViewPose view)
    {
        SunDirection = GpuSpace.Point(world.SunDirection);
        SunColor = Rgb(world.SunColor) * world.SunIntensity;
        Ambient = Rgb(world.AmbientColor);
        CameraPosition = GpuSpace.Point(view.Position);

        LightCount = world.ChooseLights(view.Position, _chosen);
        for (int i = 0; i < LightCount; i++)
        {
            var light = _chosen[i];
            Vector3 forward = GpuSpace.Point(light.Transform.Forward);
            Vector3 position = light.Type == LightType.Directional ? forward : GpuSpace.Point(light.Transform.Position);
            LightPositions[i] = new Vector4(position, 1f / (light.Range * light.Range));
            LightColors[i] = new Vector4(Rgb(light.Color) * light.Intensity, (float)light.Type);
            LightSpots[i] = new Vector4(forward, MathF.Cos(light.SpotAngle * 0.5f * Mathx.Deg2Rad));
        }
        Array.Clear(_chosen);

        var fog = world.FogColor;
        Fog = new Vector4(fog.R, fog.G, fog.B, world.FogActive ? 1f : 0f);
        FogRange = new Vector2(world.FogStart, 1f / MathF.Max(world.FogEnd - world.FogStart, 0.001f));
    }

    private static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);
}
