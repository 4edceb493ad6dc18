using Ironyard.Platform;

namespace Ironyard.Game.Menus.Screens;

/// <summary>The menu's colours beyond the interface's own palette.</summary>
public static class MenuColors
{
    public static readonly Color Shade = new(0.07f, 0.08f, 0.1f, 0.78f);
    // Opaque: nothing of the yard or the backdrop shows through a card.
    public static readonly Color Card = Color.FromHex("#222931");
    public static readonly Color CardEdge = Color.FromHex("#4A5562");
    public static readonly Color Gold = Color.FromHex("#F5C542");
    public static readonly Color StarSlot = Color.FromHex("#161A1F");
    public static readonly Color Danger = Color.FromHex("#C8553D");
    public static readonly Color DangerEdge = Color.FromHex("#8E3423");
    public static readonly Color Quiet = Color.FromHex("#3B444F");
    public static readonly Color QuietEdge = Color.FromHex("#56616E");
    public static readonly Color Selected = Color.FromHex("#7FB069");
    public static readonly Color Locked = new(0.06f, 0.07f, 0.09f, 0.72f);
}
