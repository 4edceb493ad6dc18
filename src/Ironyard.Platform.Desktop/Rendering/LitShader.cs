using System.Numerics;
using Raylib_cs;

namespace Ironyard.Platform.Desktop;

/// <summary>
/// The one lit shader: sun, ambient, up to eight point, spot or directional lights, a main texture
/// with tiling and offset, emission and distance fog. Surfaces without a texture use a variant that
/// never samples one, which a software GL notices over a whole screen of pixels.
/// </summary>
internal sealed class LitShader : IDisposable
{
    private readonly LitProgram _plain = new(textured: false);
    private readonly LitProgram _textured = new(textured: true);
    private readonly FrameLighting _frame = new();

    public void SetFrame(RenderWorld world, in ViewPose view)
    {
        _frame.Update(world, view);
        _plain.SetFrame(_frame);
        _textured.SetFrame(_frame);
    }

    public void Draw(Raylib_cs.Mesh mesh, Texture2D? texture, in SurfaceKey surface, Span<Matrix4x4> transforms)
    {
        if (texture is Texture2D t) _textured.Draw(mesh, t, surface, transforms);
        else _plain.Draw(mesh, GpuTextures.White, surface, transforms);
    }

    public void Dispose()
    {
        _plain.Dispose();
        _textured.Dispose();
    }
}
