/*
 * Holds an immutable colour whose components are stored as given, with no clamping in the
 * constructor; hex text is read as bytes and scaled by 255.
 */
using System.Numerics;

namespace Ironyard.Platform;

/// <summary>A colour with red, green, blue and alpha in [0, 1].</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);
    public static readonly Color Yellow = new(1, 0.92f, 0.016f);
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f);

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>From a hex text such as "#F2A900" or "F2A900CC".</summary>
    public static Color FromHex(string hex)
    {
        hex = hex.TrimStart('#');
        // Reads the two hex digits starting at i, so P(2) on "F2A900" gives A9, or 169, which
        // becomes about 0.663.
        byte P(int i) => Convert.ToByte(hex.Substring(i, 2), 16);
        // Six digits leave alpha at 255, fully opaque; any other length but eight throws, so short
        // forms such as "FFF" are refused.
        return hex.Length switch
        {
            6 => FromBytes(P(0), P(2), P(4)),
            8 => FromBytes(P(0), P(2), P(4), P(6)),
            _ => throw new FormatException($"bad colour {hex}"),
        };
    }

    public static Color Lerp(Color a, Color b, float t)
    {
        // Holding t to 0..1 keeps the result between a and b, alpha included.
        t = Mathx.Clamp01(t);
        return new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    public Color WithAlpha(float a) => this with { A = a };
    public Vector4 ToVector4() => new(R, G, B, A);
}
