using RColor = Raylib_cs.Color;

namespace Ironyard.Platform.Desktop;

internal static class UiColors
{
    /// <summary>The engine's colour in bytes; state tints may push channels past 1, which clamps.</summary>
    public static RColor ToRaylib(Color c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    private static byte Byte(float v) => (byte)MathF.Round(Math.Clamp(float.IsFinite(v) ? v : 0f, 0f, 1f) * 255f);
}
