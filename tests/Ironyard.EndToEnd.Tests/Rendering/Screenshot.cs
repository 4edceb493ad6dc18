using System.Numerics;
using Raylib_cs;

namespace Ironyard.EndToEnd.Tests.Rendering;

/// <summary>A saved PNG read back pixel by pixel, rows from the top as the pointer counts them.</summary>
internal sealed class Screenshot
{
    private readonly Vector3[] _pixels;

    public Screenshot(string path)
    {
        Image image = Raylib.LoadImage(path);
        try
        {
            Width = image.Width;
            Height = image.Height;
            _pixels = new Vector3[Width * Height];
            for (int y = 0; y < Height; y++)
                for (int x = 0; x < Width; x++)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    _pixels[y * Width + x] = new Vector3(c.R, c.G, c.B) / 255f;
                }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public int Width { get; }
    public int Height { get; }

    public Vector3 At(int x, int y) => _pixels[Math.Clamp(y, 0, Height - 1) * Width + Math.Clamp(x, 0, Width - 1)];

    /// <summary>The median brightness of the square of pixels around a point: a stray edge pixel cannot sway it.</summary>
    public float Brightness(Vector2 centre, int radius = 3)
    {
        var values = new List<float>();
        for (int dy = -radius; dy <= radius; dy++)
            for (int dx = -radius; dx <= radius; dx++)
            {
                Vector3 c = At((int)centre.X + dx, (int)centre.Y + dy);
                values.Add(0.3f * c.X + 0.59f * c.Y + 0.11f * c.Z);
            }
        values.Sort();
        return values[values.Count / 2];
    }

    /// <summary>Whether any pixel of the square around a point passes the test.</summary>
    public bool AnyNear(Vector2 centre, int radius, Func<Vector3, bool> test)
    {
        for (int dy = -radius; dy <= radius; dy++)
            for (int dx = -radius; dx <= radius; dx++)
                if (test(At((int)centre.X + dx, (int)centre.Y + dy))) return true;
        return false;
    }
}
