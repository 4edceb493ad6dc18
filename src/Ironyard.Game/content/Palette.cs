using Ironyard.Platform;

namespace Ironyard.Game.Content;

/// <summary>The game's colours: machines in strong colours, the ground and steel in muted ones, so a machine reads at a glance.</summary>
public static class Palette
{
    public static readonly Color MachineYellow = Color.FromHex("#F2B705");
    public static readonly Color SafetyOrange = Color.FromHex("#E8702A");
    public static readonly Color HazardRed = Color.FromHex("#C8312B");
    public static readonly Color SignalGreen = Color.FromHex("#3BA55C");
    public static readonly Color CoolBlue = Color.FromHex("#2F6FB5");
    public static readonly Color FarmGreen = Color.FromHex("#2F7D3B");

    public static readonly Color SteelDark = Color.FromHex("#3A3F44");
    public static readonly Color Steel = Color.FromHex("#7D868C");
    public static readonly Color Chrome = Color.FromHex("#C2C9CE");
    public static readonly Color Rubber = Color.FromHex("#1F2022");
    public static readonly Color CabWhite = Color.FromHex("#E4E6E1");
    public static readonly Color Glass = Color.FromHex("#27414F");
    /// <summary>The glass of a cab the cab camera looks out through: tinted, but see-through.</summary>
    public static readonly Color CabGlass = Color.FromHex("#27414F").WithAlpha(0.35f);

    public static readonly Color Concrete = Color.FromHex("#A9A59C");
    public static readonly Color ConcreteDark = Color.FromHex("#8E8A82");
    public static readonly Color Asphalt = Color.FromHex("#4C4D50");
    /// <summary>A load of hot mix for the paver, darker than laid asphalt.</summary>
    public static readonly Color HotMix = Color.FromHex("#2A2A2D");
    public static readonly Color Rock = Color.FromHex("#8C8377");
    public static readonly Color Timber = Color.FromHex("#A0703F");
    public static readonly Color LaneYellow = Color.FromHex("#F4C430");
    public static readonly Color TimberDark = Color.FromHex("#6E4B2E");
    /// <summary>Warehouse racking: blue uprights, orange beams.</summary>
    public static readonly Color RackBlue = Color.FromHex("#2F5D9A");
    public static readonly Color RackOrange = Color.FromHex("#E0782A");
    public static readonly Color WarehouseFloor = Color.FromHex("#9A9C9E");
    public static readonly Color WarehouseWall = Color.FromHex("#C9CCCF");
    public static readonly Color Hay = Color.FromHex("#D8B25A");
    public static readonly Color Earth = Color.FromHex("#6B4A2E");
    public static readonly Color Grass = Color.FromHex("#6E7B4E");

    /// <summary>A lamp's glass: mid grey so an unlit lamp looks off even in sunshine.</summary>
    public static readonly Color LampGlass = Color.FromHex("#8C8778");
    public static readonly Color LampGlow = Color.FromHex("#FFD9A0");
    public static readonly Color CableOrange = Color.FromHex("#FF6A13");
    public static readonly Color CableBlack = Color.FromHex("#26272A");

    // The parking truck: a white cab-over with a red band, its lamps dark red, clear and amber until lit.
    public static readonly Color TruckCab = Color.FromHex("#EDEFF0");
    public static readonly Color TruckBand = Color.FromHex("#C8312B");
    public static readonly Color TruckBox = Color.FromHex("#D7DCE0");
    /// <summary>The cab's glass, tinted but see-through, so the cab view looks out and the wheel inside shows.</summary>
    public static readonly Color TruckGlass = Color.FromHex("#27414F66");
    public static readonly Color CabInterior = Color.FromHex("#3A3F44");
    public static readonly Color BrakeLampGlass = Color.FromHex("#6E1F1C");
    public static readonly Color BrakeLampGlow = Color.FromHex("#FF3B2F");
    public static readonly Color ReverseLampGlass = Color.FromHex("#9A9A94");
    public static readonly Color ReverseLampGlow = Color.FromHex("#FFFFF2");
    public static readonly Color IndicatorGlass = Color.FromHex("#8A5A1C");
    public static readonly Color IndicatorGlow = Color.FromHex("#FFB020");
    // The checkpoint course: a bright gate the eye finds across the lot.
    public static readonly Color CheckpointPost = Color.FromHex("#2BD9A0");
    public static readonly Color CheckpointBar = Color.FromHex("#F4F4F4");
    public static readonly Color LotPaint = Color.FromHex("#E8E8E0");
}
