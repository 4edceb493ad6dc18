namespace Ironyard.Platform;

/// <summary>The interface's colours: dark steel panels, amber controls, light text.</summary>
public static class UiPalette
{
    public static readonly Color Backdrop = Color.FromHex("#1E2329");
    public static readonly Color Panel = Color.FromHex("#2A3139F5");
    public static readonly Color PanelEdge = Color.FromHex("#46505C");
    public static readonly Color Accent = Color.FromHex("#F2A541");
    /// <summary>The ring round the control the keyboard or gamepad is on.</summary>
    public static readonly Color FocusRing = Color.FromHex("#5BC0EB");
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

    // Cards, panels and the shades behind them. Opaque cards: nothing of the yard shows through.
    public static readonly Color Card = Color.FromHex("#222931");
    public static readonly Color CardEdge = Color.FromHex("#4A5562");
    public static readonly Color Shade = new(0.07f, 0.08f, 0.1f, 0.78f);
    public static readonly Color Locked = new(0.06f, 0.07f, 0.09f, 0.72f);
    public static readonly Color Dim = Color.FromHex("#0B0E12A6");
    public static readonly Color Fade = Color.FromHex("#0B0E12");
    public static readonly Color Shadow = Color.FromHex("#0000005A");
    public static readonly Color DangerEdge = Color.FromHex("#8E3423");
    public static readonly Color Quiet = Color.FromHex("#3B444F");
    public static readonly Color QuietEdge = Color.FromHex("#56616E");
    /// <summary>A control that is pressed glows brighter than its colour.</summary>
    public static readonly Color PressedTint = new(1.7f, 1.7f, 1.7f);
    public static readonly Color DisabledTint = new(0.62f, 0.62f, 0.62f);
    /// <summary>Light steel: padlocks and the edge of the yard sign.</summary>
    public static readonly Color Padlock = Color.FromHex("#C6CDD4");
    public static readonly Color SignBoard = Color.FromHex("#2B3A4A");

    // Stars, wins and losses.
    public static readonly Color Gold = Color.FromHex("#F7C948");
    public static readonly Color GoldShade = Color.FromHex("#A8791C");
    public static readonly Color StarEmpty = Color.FromHex("#46505C");
    public static readonly Color StarSlot = Color.FromHex("#161A1F");
    public static readonly Color Won = Color.FromHex("#7FB069");
    public static readonly Color WonEdge = Color.FromHex("#4E7A3C");
    public static readonly Color Lost = Color.FromHex("#D9534F");
    public static readonly Color LostEdge = Color.FromHex("#8E2F2C");

    // Read-outs and boxes.
    public static readonly Color Info = new(0.31f, 0.62f, 0.87f);
    public static readonly Color DialFace = new(0.1f, 0.11f, 0.13f, 0.85f);
    public static readonly Color TextSoft = Color.FromHex("#C9D1DA");
    public static readonly Color TipBox = new(0.13f, 0.16f, 0.2f, 0.92f);

    // The house advertisements: paper cards, amber badges, dark ink.
    public static readonly Color AdPaper = Color.FromHex("#F7F3E8");
    public static readonly Color AdEdge = Color.FromHex("#C9BFA6");
    public static readonly Color AdBadge = Color.FromHex("#E0A030");
    public static readonly Color AdInk = Color.FromHex("#2A3139");
    public static readonly Color AdShade = new(0, 0, 0, 0.72f);
}
