/*
 * Decodes a PNG into RGBA bytes so that tests can count and compare pixels. Load walks the chunks,
 * joins the IDAT data, inflates it and undoes each row's filter, using Paeth where the row asks
 * for it; the indexer and DistinctColours then read the finished array.
 */
using System.IO.Compression;

namespace Ironyard.EndToEnd.Tests;

/// <summary>Reads the 8-bit RGB or RGBA PNGs the game writes, enough to check pixels.</summary>
public sealed class Png
{
    private readonly byte[] _rgba;

    private Png(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        _rgba = rgba;
    }

    public int Width { get; }
    public int Height { get; }

    public (byte r, byte g, byte b) this[int x, int y]
    {
        get
        {
            // Four bytes per pixel, row by row: at width 1280, pixel (2, 1) starts at byte 5128.
            // Callers keep x below Width, since a larger x would land in the next row.
            int i = (y * Width + x) * 4;
            return (_rgba[i], _rgba[i + 1], _rgba[i + 2]);
        }
    }

    /// <summary>
    /// Looks at every step-th pixel in both directions, 57600 of them for 1280x720 at step 4, so
    /// the result is a lower bound.
    /// </summary>
    public int DistinctColours(int step = 4)
    {
        var set = new HashSet<int>();
        for (int y = 0; y < Height; y += step)
            for (int x = 0; x < Width; x += step)
            {
                var (r, g, b) = this[x, y];
                set.Add(r << 16 | g << 8 | b);
            }
        return set.Count;
    }

    public static Png Load(string path)
    {
        byte[] file = File.ReadAllBytes(path);
        // Chunks begin after the 8-byte signature.
        int pos = 8, width = 0, height = 0, colourType = 0;
        using var idat = new MemoryStream();
        while (pos < file.Length)
        {
            int len = file[pos] << 24 | file[pos + 1] << 16 | file[pos + 2] << 8 | file[pos + 3];
            string type = System.Text.Encoding.ASCII.GetString(file, pos + 4, 4);
            if (type == "IHDR")
            {
                width = BigEndian(file, pos + 8);
                height = BigEndian(file, pos + 12);
                if (file[pos + 16] != 8) throw new NotSupportedException("only 8-bit PNGs");
                colourType = file[pos + 17];
            }
            else if (type == "IDAT") idat.Write(file, pos + 8, len);
            else if (type == "IEND") break;
            // The 12 covers length, type and checksum, 4 bytes each; the checksum is not verified.
            // An IHDR at 8 with 13 data bytes leads to 33.
            pos += 12 + len;
        }
        int channels = colourType switch { 2 => 3, 6 => 4, _ => throw new NotSupportedException($"colour type {colourType}") };
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        byte[] data = raw.ToArray();
        int stride = width * channels;
        var rgba = new byte[width * height * 4];
        var prev = new byte[stride];
        var line = new byte[stride];
        for (int y = 0; y < height; y++)
        {
            // Each row is stored with one filter byte in front, hence stride + 1.
            int f = data[y * (stride + 1)];
            Array.Copy(data, y * (stride + 1) + 1, line, 0, stride);
            for (int i = 0; i < stride; i++)
            {
                // The neighbours are the bytes one pixel left, above, and above left; outside the
                // picture they count as 0. They must already be unfiltered, so rows and bytes are
                // handled in order.
                int a = i >= channels ? line[i - channels] : 0, b = prev[i], c = i >= channels ? prev[i - channels] : 0;
                // The cast wraps modulo 256, as the filters require: 200 + 100 gives 44.
                line[i] = (byte)(line[i] + f switch
                {
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => 0,
                });
            }
            for (int x = 0; x < width; x++)
            {
                int o = (y * width + x) * 4;
                rgba[o] = line[x * channels];
                rgba[o + 1] = line[x * channels + 1];
                rgba[o + 2] = line[x * channels + 2];
                rgba[o + 3] = channels == 4 ? line[x * channels + 3] : (byte)255;
            }
            (prev, line) = (line, prev);
        }
        return new Png(width, height, rgba);
    }

    private static int BigEndian(byte[] b, int i) => b[i] << 24 | b[i + 1] << 16 | b[i + 2] << 8 | b[i + 3];

    private static int Paeth(int a, int b, int c)
    {
        // For a 10, b 20, c 15, p is 15 and the distances are 5, 5 and 0, so c is returned. Ties
        // go to a, then b.
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
