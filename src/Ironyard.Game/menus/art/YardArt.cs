using Ironyard.Platform;

namespace Ironyard.Game.Menus.Art;

/// <summary>What stands around the machines in the pictures: sky, skyline, containers, pallets, cones, bales.</summary>
public static class YardArt
{
    /// <summary>Sky from top to horizon in bands, the sun, and the ground below the horizon.</summary>
    public static void SkyAndGround(Pen pen, float width, float horizon, float height, ArtPalette p, float sunX)
    {
        const int bands = 7;
        float band = horizon / bands;
        for (int i = 0; i < bands; i++)
            pen.Box(0, i * band, width, band + 1, Color.Lerp(p.SkyTop, p.SkyBottom, i / (float)(bands - 1)));
        pen.Disc(sunX, horizon * 0.62f, 46, p.Sun.WithAlpha(0.35f));
        pen.Disc(sunX, horizon * 0.62f, 30, p.Sun);
        pen.Box(0, horizon, width, height - horizon, p.Ground);
        pen.Box(0, horizon, width, 6, p.Haze(p.Ground, 0.4f));
    }

    /// <summary>
    /// A row of sheds, stacked containers, chimneys and tower cranes standing on the line y = 0,
    /// the same for the same seed, filling exactly its width so copies side by side join up.
    /// </summary>
    public static void Skyline(Pen pen, float width, float tallest, Color color, int seed)
    {
        var random = new Random(seed);
        float x = 0;
        while (x < width)
        {
            float w = 30 + random.Next(70);
            w = MathF.Min(w, width - x);
            float h = tallest * (0.25f + 0.45f * (float)random.NextDouble());
            switch (random.Next(5))
            {
                case 0: // a tower crane
                    pen.Box(x + w * 0.45f, -tallest, 6, tallest, color);
                    float jib = MathF.Max(0, x - 20);
                    pen.Box(jib, -tallest, MathF.Min(width, x + w + 30) - jib, 5, color);
                    pen.Box(x + w * 0.45f + 40, -tallest + 5, 2, tallest * 0.35f, color);
                    pen.Box(x, -h * 0.5f, w, h * 0.5f, color);
                    break;
                case 1: // a chimney beside a hall
                    pen.Box(x, -h, w, h, color);
                    pen.Box(x + w - 12, -h - tallest * 0.3f, 9, tallest * 0.3f, color);
                    break;
                default: // a shed
                    pen.Box(x, -h, w, h, color);
                    break;
            }
            x += w;
        }
    }

    public static readonly Color[] ContainerColors = ArtPalette.Cars;

    /// <summary>Shipping containers stacked in columns, standing on y = 0.</summary>
    public static void Containers(Pen pen, int columns, int rows, ArtPalette p)
    {
        for (int c = 0; c < columns; c++)
            for (int r = 0; r < rows - (c % 2); r++)
            {
                var colour = ContainerColors[(c * 3 + r) % ContainerColors.Length];
                pen.Box(c * 126, -(r + 1) * 42, 122, 40, colour);
                for (int rib = 1; rib < 6; rib++) pen.Box(c * 126 + rib * 20, -(r + 1) * 42 + 4, 3, 32, p.Dark.WithAlpha(0.25f));
            }
    }

    /// <summary>Pallets with boxes, standing on y = 0.</summary>
    public static void Pallets(Pen pen, int count, ArtPalette p)
    {
        for (int i = 0; i < count; i++)
        {
            float x = i * 70;
            pen.Box(x, -10, 62, 10, p.Steel);
            pen.Round(x + 4, -46, 54, 36, ArtPalette.Crate);
            pen.Box(x + 4, -30, 54, 4, ArtPalette.CrateBand);
        }
    }

    /// <summary>Traffic cones in a row, standing on y = 0.</summary>
    public static void Cones(Pen pen, int count, float spacing)
    {
        var orange = ArtPalette.Cone;
        for (int i = 0; i < count; i++)
        {
            float x = i * spacing;
            pen.Box(x, -6, 30, 6, ArtPalette.Tyre);
            pen.Round(x + 8, -34, 14, 30, orange);
            pen.Box(x + 8, -24, 14, 5, Color.White);
        }
    }

    /// <summary>Round hay bales, standing on y = 0.</summary>
    public static void Bales(Pen pen, int count)
    {
        var straw = ArtPalette.Straw;
        for (int i = 0; i < count; i++)
        {
            float cx = i * 64 + 28;
            pen.Disc(cx, -28, 28, straw);
            pen.Disc(cx, -28, 16, ArtPalette.StrawShade);
        }
    }
}
