using System.Numerics;

namespace Ironyard.Platform.Desktop;

/// <summary>Everything that makes two drawn things look alike: those that match are drawn in one instanced call.</summary>
internal readonly record struct SurfaceKey(Platform.Mesh Mesh, Color Color, Texture? Texture, Vector2 Offset, Vector2 Scale, Color Emission)
{
    public static SurfaceKey Of(Platform.Mesh mesh, Material m) =>
        new(mesh, m.Color, m.MainTexture, m.MainTextureOffset, m.MainTextureScale, m.EffectiveEmission);

    public bool IsTransparent => Color.A < 0.999f;
}
