using Raylib_cs;

namespace Ironyard.Platform.Desktop;

/// <summary>An off-screen picture of a given size, smoothly filtered and clamped at its edges; remade when the size changes.</summary>
internal sealed class RenderTarget : IDisposable
{
    private RenderTexture2D _target;

    public int Width { get; private set; }
    public int Height { get; private set; }
    public RenderTexture2D Texture => _target;

    public void EnsureSize(int width, int height)
    {
        if (width == Width && height == Height && _target.Id != 0) return;
        Dispose();
        _target = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(_target.Texture, TextureWrap.Clamp);
        Width = width;
        Height = height;
    }

    public void Dispose()
    {
        if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
        _target = default;
        Width = Height = 0;
    }
}
