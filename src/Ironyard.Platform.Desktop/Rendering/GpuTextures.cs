using Raylib_cs;

namespace Ironyard.Platform.Desktop;

/// <summary>Each engine texture uploaded once (again after it changes), repeating and mipmapped.</summary>
internal sealed unsafe class GpuTextures : IDisposable
{
    private readonly Dictionary<Texture, (Texture2D gpu, int version)> _uploaded = new(ReferenceEqualityComparer.Instance);

    /// <summary>Raylib's 1x1 white texture, for surfaces without one.</summary>
    public static Texture2D White => new()
    {
        Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
    };

    public Texture2D Get(Texture texture)
    {
        if (_uploaded.TryGetValue(texture, out var entry))
        {
            if (entry.version == texture.Version) return entry.gpu;
            Raylib.UnloadTexture(entry.gpu);
        }
        var gpu = Upload(texture);
        _uploaded[texture] = (gpu, texture.Version);
        return gpu;
    }

    private static Texture2D Upload(Texture texture)
    {
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Raylib_cs.Image
            {
                Data = pixels, Width = texture.Width, Height = texture.Height, Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            // The mip levels made here rather than by the GL: a software GL builds them with a draw of
            // its own, which cost 10 ms a texture and 100 ms the first time.
            var levels = Raylib.ImageCopy(image);
            Raylib.ImageMipmaps(ref levels);
            var gpu = Raylib.LoadTextureFromImage(levels);
            Raylib.UnloadImage(levels);
            // Bilinear within the nearest mip level: trilinear's second level costs too much on a software GL.
            Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(gpu, TextureWrap.Repeat);
            return gpu;
        }
    }

    public void Dispose()
    {
        foreach (var (gpu, _) in _uploaded.Values) Raylib.UnloadTexture(gpu);
        _uploaded.Clear();
    }
}
