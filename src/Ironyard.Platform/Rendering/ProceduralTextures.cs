namespace Ironyard.Platform;

/// <summary>The textures the game paints in code. All of them tile without a seam.</summary>
public static class ProceduralTextures
{
    /// <summary>Squares of two colours, <paramref name="cells"/> across each side.</summary>
    public static Texture Checker(int size, int cells, Color a, Color b)
    {
        var t = new Texture(size, size, "Checker");
        int cell = Math.Max(1, size / Math.Max(1, cells));
        Paint(t, (x, y) => ((x / cell + y / cell) & 1) == 0 ? a : b);
        return t;
    }

    /// <summary>Lines of <paramref name="line"/> on <paramref name="background"/>, <paramref name="cells"/> to a side.</summary>
    public static Texture Grid(int size, int cells, int lineWidth, Color background, Color line)
    {
        var t = new Texture(size, size, "Grid");
        int cell = Math.Max(1, size / Math.Max(1, cells));
        Paint(t, (x, y) => x % cell < lineWidth || y % cell < lineWidth ? line : background);
        return t;
    }

    /// <summary>Bands of two colours; diagonal ones are hazard stripes.</summary>
    public static Texture Stripes(int size, int stripes, Color a, Color b, bool diagonal = false)
    {
        var t = new Texture(size, size, "Stripes");
        float width = size / (float)Math.Max(1, stripes * 2);
        Paint(t, (x, y) => ((int)((diagonal ? x + y : x) / width) & 1) == 0 ? a : b);
        return t;
    }

    /// <summary>Worn road surface: a few octaves of tiling noise over the base colour, with light grit.</summary>
    public static Texture AsphaltNoise(int size, Color baseColor, int seed = 1)
    {
        var t = new Texture(size, size, "Asphalt");
        Paint(t, (x, y) =>
        {
            float n = 0f, amplitude = 0.5f;
            for (int octave = 0, period = 4; octave < 4; octave++, period *= 2, amplitude *= 0.5f)
                n += amplitude * TilingNoise(x * period / (float)size, y * period / (float)size, period, seed + octave);
            float grit = Hash(x, y, seed + 99) > 0.985f ? 0.18f : 0f;
            float shade = 0.82f + 0.36f * n + grit;
            return new Color(baseColor.R * shade, baseColor.G * shade, baseColor.B * shade);
        });
        return t;
    }

    /// <summary>A chevron pointing to the top of the texture (toward +z on the ground), for lanes and belts.</summary>
    public static Texture Arrows(int size, Color background, Color arrow)
    {
        var t = new Texture(size, size, "Arrows");
        Paint(t, (x, y) =>
        {
            float u = (x + 0.5f) / size - 0.5f, v = (y + 0.5f) / size;
            // Two slanted bars meeting at the top: distance along the slope from the chevron's edge.
            float along = v - 0.25f - MathF.Abs(u) * 0.9f;
            bool inArrow = along is >= 0f and <= 0.28f && MathF.Abs(u) < 0.38f;
            return inArrow ? arrow : background;
        });
        return t;
    }

    private static void Paint(Texture t, Func<int, int, Color> colorAt)
    {
        for (int y = 0; y < t.Height; y++)
            for (int x = 0; x < t.Width; x++) t.SetPixel(x, y, colorAt(x, y));
        t.Apply();
    }

    /// <summary>Smooth value noise in [0, 1] whose lattice repeats every <paramref name="period"/> cells.</summary>
    private static float TilingNoise(float x, float y, int period, int seed)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = Smooth(x - x0), fy = Smooth(y - y0);
        float Corner(int cx, int cy) => Hash(((cx % period) + period) % period, ((cy % period) + period) % period, seed);
        float top = Mathx.LerpUnclamped(Corner(x0, y0), Corner(x0 + 1, y0), fx);
        float bottom = Mathx.LerpUnclamped(Corner(x0, y0 + 1), Corner(x0 + 1, y0 + 1), fx);
        return Mathx.LerpUnclamped(top, bottom, fy);
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);

    private static float Hash(int x, int y, int seed)
    {
        uint h = (uint)x * 374761393u + (uint)y * 668265263u + (uint)seed * 2246822519u;
        h = (h ^ (h >> 13)) * 1274126177u;
        return ((h ^ (h >> 16)) & 0xFFFFFF) / (float)0x1000000;
    }
}
