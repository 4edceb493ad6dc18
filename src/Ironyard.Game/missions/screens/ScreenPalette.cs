/*
 * Holds the extra colours for the level screens as shared fields, parsed from hex strings once
 * when the class is first used and read-only after that.
 */
using Ironyard.Platform;

namespace Ironyard.Game.Missions.Screens;

/// <summary>The colours of the level screens, on top of the interface's own palette.</summary>
public static class ScreenPalette
{
    public static readonly Color Gold = Color.FromHex("#F7C948");
    public static readonly Color GoldShade = Color.FromHex("#A8791C");
    public static readonly Color StarEmpty = Color.FromHex("#46505C");
    public static readonly Color Shadow = Color.FromHex("#0000005A");
    /// <summary>
    /// The first six digits match Fade, so change both together; the extra pair belongs to this one
    /// alone.
    /// </summary>
    public static readonly Color Dim = Color.FromHex("#0B0E12A6");
    public static readonly Color Fade = Color.FromHex("#0B0E12");
    public static readonly Color Won = Color.FromHex("#7FB069");
    public static readonly Color WonEdge = Color.FromHex("#4E7A3C");
    public static readonly Color Lost = Color.FromHex("#D9534F");
    public static readonly Color LostEdge = Color.FromHex("#8E2F2C");
}
