using System.Numerics;
using Ironyard.Platform;

namespace Ironyard.Game.Content;

/// <summary>A time of day: the sky, the sun, ambient light and fog, applied to the render world at once, and whether lamps are lit.</summary>
public sealed record LightingPreset(string Name, Color Sky, Color Horizon, Color Ground, Vector3 SunDirection, Color SunColor,
    float SunIntensity, Color Ambient, Color Fog, float FogStart, float FogEnd, bool LampsOn)
{
    public static readonly LightingPreset Day = new("Day",
        Color.FromHex("#4F86C6"), Color.FromHex("#C3D6E8"), Color.FromHex("#6A665E"),
        new Vector3(0.45f, -0.75f, 0.5f), new Color(1f, 0.96f, 0.88f), 1.0f,
        new Color(0.38f, 0.42f, 0.5f), Color.FromHex("#C3D6E8"), 50f, 260f, LampsOn: false);

    /// <summary>A low sun ahead of a camera looking north (+z), behind whatever stands before it.</summary>
    public static readonly LightingPreset Dusk = new("Dusk",
        Color.FromHex("#2D3A66"), Color.FromHex("#F0A062"), Color.FromHex("#3A3036"),
        new Vector3(0.35f, -0.09f, -0.93f), new Color(1f, 0.62f, 0.36f), 0.95f,
        new Color(0.28f, 0.24f, 0.32f), Color.FromHex("#C98A62"), 30f, 200f, LampsOn: true);

    /// <summary>Faint blue moonlight: lamps and headlights do the work.</summary>
    public static readonly LightingPreset Night = new("Night",
        Color.FromHex("#060A17"), Color.FromHex("#18223A"), Color.FromHex("#0C0E14"),
        new Vector3(-0.3f, -0.7f, 0.6f), new Color(0.55f, 0.65f, 1f), 0.14f,
        new Color(0.07f, 0.08f, 0.13f), Color.FromHex("#121A2C"), 20f, 140f, LampsOn: true);

    public static readonly LightingPreset[] All = { Day, Dusk, Night };

    public void ApplyTo(RenderWorld world)
    {
        world.SkyColor = Sky;
        world.HorizonColor = Horizon;
        world.GroundColor = Ground;
        world.SunDirection = SunDirection;
        world.SunColor = SunColor;
        world.SunIntensity = SunIntensity;
        world.AmbientColor = Ambient;
        world.FogColor = Fog;
        world.FogStart = FogStart;
        world.FogEnd = FogEnd;
    }
}
