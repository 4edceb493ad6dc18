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
    /// <summary>Tractor B's paint, so the two tractors tell apart across the yard.</summary>
    public static readonly Color FarmBlue = Color.FromHex("#2D5C9E");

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
    public static readonly Color RockDark = Color.FromHex("#6E675D");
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
    public static readonly Color TractorRed = Color.FromHex("#B22A22");
    public static readonly Color BarnRed = Color.FromHex("#8E3B2C");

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
    // The garage's other trucks, and the accessories its shop fits.
    public static readonly Color HaulerCab = Color.FromHex("#2F6FA3");
    public static readonly Color HaulerBand = Color.FromHex("#F2C12E");
    public static readonly Color HaulerBox = Color.FromHex("#C9D3DC");
    public static readonly Color TipperCab = Color.FromHex("#E86A2C");
    public static readonly Color TipperBand = Color.FromHex("#26272A");
    public static readonly Color TipperBox = Color.FromHex("#8E979F");
    public static readonly Color RimGold = Color.FromHex("#D4A93C");
    public static readonly Color RimBlack = Color.FromHex("#2A2C30");
    public static readonly Color RimRed = Color.FromHex("#B8322A");
    public static readonly Color RimBlue = Color.FromHex("#2F6FA3");
    public static readonly Color BeaconAmber = Color.FromHex("#FFB020");
    public static readonly Color ShowroomFloor = Color.FromHex("#3C4148");
    public static readonly Color ShowroomWall = Color.FromHex("#5A6270");
    public static readonly Color Turntable = Color.FromHex("#5E656E");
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

    // The props a level places: crates, painted zones, cones, barriers, parked cars.
    public static readonly Color White = Color.FromHex("#F4F4F4");
    public static readonly Color Crate = Color.FromHex("#B5835A");
    public static readonly Color CrateBand = Color.FromHex("#6E4B2E");
    public static readonly Color ZonePaint = Color.FromHex("#F2C230");
    public static readonly Color ZoneFloor = Color.FromHex("#3E4246");
    public static readonly Color Cone = Color.FromHex("#F26B1D");
    public static readonly Color AlarmLamp = Color.FromHex("#FFB000");
    public static readonly Color Barrier = Color.FromHex("#E03C31");
    public static readonly Color CarGlass = Color.FromHex("#9FB8C8");
    public static readonly Color[] Cars = [Color.FromHex("#3D6FA8"), Color.FromHex("#A83D3D"), Color.FromHex("#DADDE0"), Color.FromHex("#4A8A5C")];

    // The test grounds and debug rooms.
    public static readonly Color YardGround = Color.FromHex("#6B6F5A");
    public static readonly Color Brick = Color.FromHex("#A05A3C");
    public static readonly Color Amber = Color.FromHex("#F2A541");
    public static readonly Color Teal = Color.FromHex("#4FB0C6");
    public static readonly Color Slate = Color.FromHex("#4F6D7A");
    public static readonly Color Sage = Color.FromHex("#8AA29E");
    public static readonly Color[] CrateColours = [Color.FromHex("#C8553D"), Amber, Slate, Sage];
    public static readonly Color FloorLight = Color.FromHex("#8E918C");
    public static readonly Color FloorDark = Color.FromHex("#7C7F7A");
    public static readonly Color GridLight = Color.FromHex("#D3D6D0");
    public static readonly Color GridDark = Color.FromHex("#A7ABA5");
    public static readonly Color HeadlightWhite = new(1f, 0.95f, 0.85f);

    // The menu's yard.
    public static readonly Color SkyGlass = Color.FromHex("#9CC7E4");
    public static readonly Color Cardboard = Color.FromHex("#C89B62");
    public static readonly Color Paving = Color.FromHex("#8A857B");

    /// <summary>The paints a player picks for the menu's truck, by colour index.</summary>
    public static readonly Color[] TruckPaints =
    [
        Color.FromHex("#F2A541"), Color.FromHex("#F7F3E8"), Color.FromHex("#C8553D"), Color.FromHex("#2F6FA3"),
        Color.FromHex("#3E8E5A"), Color.FromHex("#F2C12E"), Color.FromHex("#4A5562"), Color.FromHex("#E86A2C"),
    ];

    // The city by day: signal lamps dark and lit, the people and cars of its streets.
    public static readonly Color SignalHousing = Color.FromHex("#22262A");
    public static readonly Color SignalRedGlass = Color.FromHex("#4A1614");
    public static readonly Color SignalRedGlow = Color.FromHex("#FF2A1F");
    public static readonly Color SignalYellowGlass = Color.FromHex("#4D3B10");
    public static readonly Color SignalYellowGlow = Color.FromHex("#FFC21A");
    public static readonly Color SignalGreenGlass = Color.FromHex("#12402A");
    public static readonly Color SignalGreenGlow = Color.FromHex("#2BFF7A");
    public static readonly Color Skin = Color.FromHex("#C98E6B");
    public static readonly Color Trousers = Color.FromHex("#2C3440");
    public static readonly Color[] Shirts = [Color.FromHex("#B8433A"), Color.FromHex("#3F7CC2"), Color.FromHex("#E3B23C"), Color.FromHex("#5A9E5A"), Color.FromHex("#8E5BA8")];
    public static readonly Color[] CarPaints = [Color.FromHex("#C0392B"), Color.FromHex("#2E86C1"), Color.FromHex("#F4F6F7"), Color.FromHex("#1C2833"), Color.FromHex("#F1C40F"), Color.FromHex("#7F8C8D")];
    public static readonly Color[] Facades = [Color.FromHex("#C9B79C"), Color.FromHex("#B5651D"), Color.FromHex("#9DA7A8"), Color.FromHex("#D8C7A6"), Color.FromHex("#8C6E5D")];
    public static readonly Color Kerb = Color.FromHex("#BDB8AE");
    public static readonly Color Pavement = Color.FromHex("#9C978D");
    public static readonly Color RoadPaint = Color.FromHex("#F2F2EA");
    public static readonly Color WorksOrange = Color.FromHex("#FF7A1A");
    /// <summary>A wrecked car's faded, dented paint.</summary>
    public static readonly Color WreckPaint = Color.FromHex("#6E7F8C");
}
