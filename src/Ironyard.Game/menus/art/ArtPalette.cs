using Ironyard.Platform;

namespace Ironyard.Game.Menus.Art;

/// <summary>The colours a picture is drawn in: a time of day, or the flat colours of an icon.</summary>
public sealed record ArtPalette(Color SkyTop, Color SkyBottom, Color Sun, Color Far, Color Near, Color Ground,
    Color Body, Color Dark, Color Glass, Color Steel)
{
    public static readonly ArtPalette Day = new(
        Color.FromHex("#3F78B5"), Color.FromHex("#BFD9EC"), Color.FromHex("#FFF4D6"), Color.FromHex("#8FA9C2"),
        Color.FromHex("#6E8398"), Color.FromHex("#7A7468"), Color.FromHex("#F2A541"), Color.FromHex("#2B2F33"),
        Color.FromHex("#A9D2EE"), Color.FromHex("#9AA3AD"));

    public static readonly ArtPalette Dusk = new(
        Color.FromHex("#241B3D"), Color.FromHex("#F08A4B"), Color.FromHex("#FFD27A"), Color.FromHex("#5A3E5E"),
        Color.FromHex("#3A2A45"), Color.FromHex("#2B2230"), Color.FromHex("#E0912F"), Color.FromHex("#15121A"),
        Color.FromHex("#FFCB7D"), Color.FromHex("#6D6478"));

    /// <summary>An icon on a dark card: amber machine, dark wheels.</summary>
    public static readonly ArtPalette Icon = Day with { Glass = Color.FromHex("#2A3139"), Steel = Color.FromHex("#C6CDD4") };

    /// <summary>An icon on a locked card: all grey.</summary>
    public static readonly ArtPalette Muted = Icon with
    {
        Body = Color.FromHex("#6B7580"), Dark = Color.FromHex("#3B444F"), Glass = Color.FromHex("#2A3139"), Steel = Color.FromHex("#56616E"),
    };

    // The menu's night skyline behind everything.
    public static readonly Color SkylineBase = Color.FromHex("#1B2230");
    public static readonly Color SkylineGlowLow = Color.FromHex("#222A3E");
    public static readonly Color SkylineGlowHigh = Color.FromHex("#6A4E66");
    public static readonly Color SkylineFar = Color.FromHex("#2A2C44");
    public static readonly Color SkylineNear = Color.FromHex("#171A26");
    public static readonly Color SkylineGround = Color.FromHex("#12141C");

    // The things the pictures show beside the machines.
    public static readonly Color[] Cars = [Color.FromHex("#B5442F"), Color.FromHex("#2F6FA3"), Color.FromHex("#3E8E5A"), Color.FromHex("#D9A33A")];
    public static readonly Color Crate = Color.FromHex("#C89B62");
    public static readonly Color CrateBand = Color.FromHex("#A57A45");
    public static readonly Color Cone = Color.FromHex("#F06A23");
    public static readonly Color Tyre = Color.FromHex("#2B2F33");
    public static readonly Color Straw = Color.FromHex("#D8B454");
    public static readonly Color StrawShade = Color.FromHex("#C29A3E");
    public static readonly Color Earth = Color.FromHex("#6B5A45");

    /// <summary>Blends every colour a share of the way to a haze colour, for things far off.</summary>
    public Color Haze(Color c, float share) => Color.Lerp(c, SkyBottom, share);
}
