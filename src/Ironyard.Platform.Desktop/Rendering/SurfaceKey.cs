using System.Numerics;

namespace Ironyard.Platform.Desktop;

/// <summary>
/// Everything but colour that makes two drawn things look alike: those that match are drawn in one
/// instanced call, each instance with its own colour.
/// </summary>
internal readonly record struct SurfaceKey(Platform.Mesh Mesh, float Alpha, Texture? Texture, Vector2 Offset, Vector2 Scale, Color Emission)
{
    public static SurfaceKey Of(Platform.Mesh mesh, Material m) =>
        new(mesh, m.Color.A, m.MainTexture, m.MainTextureOffset, m.MainTextureScale, m.EffectiveEmission);

    public bool IsTransparent => Alpha < 0.999f;
}
