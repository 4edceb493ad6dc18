/*
 * Keeps prop colours as static fields, each parsed from its hex string once, when the type is
 * initialised, and shared from then on. Equal values such as ZonePaint and BayLine are separate
 * fields, so one can change without the other.
 */
using Ironyard.Platform;

namespace Ironyard.Game.Missions.Levels;

/// <summary>The colours of the props a level table places.</summary>
public static class LevelPalette
{
    public static readonly Color Crate = Color.FromHex("#B5835A");
    public static readonly Color CrateBand = Color.FromHex("#6E4B2E");
    public static readonly Color ZonePaint = Color.FromHex("#F2C230");
    public static readonly Color ZoneFloor = Color.FromHex("#3E4246");
    public static readonly Color BayLine = Color.FromHex("#F2C230");
    public static readonly Color Cone = Color.FromHex("#F26B1D");
    public static readonly Color ConeBand = Color.FromHex("#F4F4F4");
    public static readonly Color Rubber = Color.FromHex("#26292C");
    public static readonly Color AlarmLamp = Color.FromHex("#FFB000");
    public static readonly Color Barrier = Color.FromHex("#E03C31");
    public static readonly Color BarrierBand = Color.FromHex("#F4F4F4");
    public static readonly Color Glass = Color.FromHex("#9FB8C8");
    /// <summary>
    /// Here readonly protects only the array reference; writing to an element would change that
    /// colour for every later reader.
    /// </summary>
    public static readonly Color[] Cars = [Color.FromHex("#3D6FA8"), Color.FromHex("#A83D3D"), Color.FromHex("#DADDE0"), Color.FromHex("#4A8A5C")];
}
