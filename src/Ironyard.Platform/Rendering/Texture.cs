namespace Ironyard.Platform;

/// <summary>
/// An image made in code: 8-bit RGBA pixels, row 0 at the top, repeating across surfaces. Change
/// pixels with <see cref="SetPixel"/>, then <see cref="Apply"/> so the renderer uploads them again.
/// </summary>
public sealed class Texture
{
    private readonly byte[] _pixels;

    public Texture(int width, int height, string name = "")
    {
        if (width < 1 || height < 1 || width > 4096 || height > 4096)
            throw new ArgumentOutOfRangeException(nameof(width), $"texture {name}: {width}x{height} is not 1 to 4096 on a side");
        Width = width;
        Height = height;
        Name = name;
        _pixels = new byte[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }
    public string Name { get; }

    /// <summary>Raised by <see cref="Apply"/>; the renderer uploads again when it changes.</summary>
    public int Version { get; private set; }

    /// <summary>The pixels, four bytes each (red, green, blue, alpha), row by row from the top.</summary>
    public ReadOnlySpan<byte> Pixels => _pixels;

    /// <summary>Coordinates wrap around, as the texture repeats.</summary>
    public void SetPixel(int x, int y, Color c)
    {
        int i = Index(x, y);
        _pixels[i] = ToByte(c.R);
        _pixels[i + 1] = ToByte(c.G);
        _pixels[i + 2] = ToByte(c.B);
        _pixels[i + 3] = ToByte(c.A);
    }

    public Color GetPixel(int x, int y)
    {
        int i = Index(x, y);
        return Color.FromBytes(_pixels[i], _pixels[i + 1], _pixels[i + 2], _pixels[i + 3]);
    }

    public void Fill(Color c)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++) SetPixel(x, y, c);
    }

    public void Apply() => Version++;

    private int Index(int x, int y)
    {
        x = ((x % Width) + Width) % Width;
        y = ((y % Height) + Height) % Height;
        return (y * Width + x) * 4;
    }

    private static byte ToByte(float v) => (byte)MathF.Round(Mathx.Clamp01(float.IsFinite(v) ? v : 0f) * 255f);

    public override string ToString() => $"{Name} {Width}x{Height}";
}
