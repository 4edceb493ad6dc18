namespace Ironyard.Game.Menus;

/// <summary>
/// Every key of the preference store the game reads or writes, in one place. Absent keys read 0,
/// 0.0 or "". Indexed keys are a prefix followed directly by the decimal index ("Star7", "Star10").
/// </summary>
public static class PrefKeys
{
    // Progress of the four level modes: see GameModes for their counters and selected levels.

    // The dozer's parking rating of a level, indexed by its selected level. The other modes keep
    // their ratings under these prefixes followed by their own ending ("Starvinc3"): see GameModes.
    public const string StarPrefix = "Star";
    public const string MinutesPrefix = "TruckMinutes";
    public const string SecondsPrefix = "TruckSeconds";

    public static string Star(int level) => StarPrefix + level;
    public static string Minutes(int level) => MinutesPrefix + level;
    public static string Seconds(int level) => SecondsPrefix + level;

    // Statistics
    public const string Coins = "Coins";
    public const string LevelXP = "LevelXP";
    public const string TotalPassed = "TotalPassed";
    public const string PassedLevels = "PassedLevels";
    public const string TotalFailed = "TotalFailed";
    public const string TotalCollisions = "TotalCollisions";

    /// <summary>Cargo delivered in the current level, shared by the scene's counting drop zones.</summary>
    public const string Sayi = "sayi";

    // Profile
    public const string ProfileCreated = "profilkontrol";
    public const string ProfileName = "profilename";
    public const string CompanyName = "companyname";

    // Settings
    public const string Ads = "ads";
    public const string AmbientSound = "AmbientSound";
    public const string Shaft = "Shaft";
    public const string AmplifyColor = "amplifyColor";
    public const string Quality = "Quality";
    public const string Resolution = "Resolution";
    public const string Loaded = "Loaded";
    public const string ControlType = "ControlType";

    // Display and sound, under keys of our own
    public const string DisplayWidth = "Display.Width";
    public const string DisplayHeight = "Display.Height";
    public const string DisplayFullScreen = "Display.FullScreen";
    public const string DisplayVSync = "Display.VSync";
    public const string DisplayFrameCap = "Display.FrameCap";
    public const string MasterVolume = "Sound.Master";
    public const string MusicVolume = "Sound.Music";
    public const string EffectsVolume = "Sound.Effects";

    /// <summary>The value the parking module's settings write for "on".</summary>
    public const int On = 3;

    // Vehicles
    public const string TruckID = "TruckID";
    public const string TruckColorPrefix = "TruckColor";
    public static string TruckColor(int vehicle) => TruckColorPrefix + vehicle;
    public static string HornID(int vehicle) => vehicle + "HornID";

    // First-run defaults of the parking module
    public const string FirstRun = "FirstRun";
    public const string CarLevelNum = "CarLevelNum";
    public const string BusLevelNum = "BusLevelNum";
    public const string Sea = "Sea";
    public const string Car0 = "Car0";
    public const string Bus0 = "Bus0";
    public const string Truck0 = "Truck0";
}
