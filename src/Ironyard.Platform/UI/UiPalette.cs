namespace Ironyard.Platform;

/// <summary>The interface's colours: dark steel panels, amber controls, light text.</summary>
public static class UiPalette
{
    public static readonly Color Backdrop = Color.FromHex("#1E2329");
    public static readonly Color Panel = Color.FromHex("#2A3139F5");
    public static readonly Color PanelEdge = Color.FromHex("#46505C");
    public static readonly Color Accent = Color.FromHex("#F2A541");
    public static readonly Color AccentEdge = Color.FromHex("#B8741C");
    public static readonly Color Text = Color.FromHex("#ECEFF4");
    public static readonly Color TextDim = Color.FromHex("#8E99A6");
    public static readonly Color TextOnAccent = Color.FromHex("#1E2329");
    public static readonly Color Track = Color.FromHex("#3B444F");
    public static readonly Color Fill = Color.FromHex("#7FB069");
    public static readonly Color Field = Color.FromHex("#161A1F");
    public static readonly Color FieldEdge = Color.FromHex("#56616E");
    public static readonly Color Pad = Color.FromHex("#39424D");
    /// <summary>A control that stops things: the brake pad.</summary>
    public static readonly Color Danger = Color.FromHex("#C8423B");
    /// <summary>The strip of a notice the player must read (a save kept aside, saving off).</summary>
    public static readonly Color Notice = Color.FromHex("#161A1FE0");
    public static readonly Color NoticeText = Color.FromHex("#FFD250");
}
