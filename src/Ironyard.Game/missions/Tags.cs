namespace Ironyard.Game.Missions;

/// <summary>The object tags the level components look for.</summary>
public static class Tags
{
    /// <summary>The level finish manager's object.</summary>
    public const string Manager = "Manager";
    /// <summary>The player's vehicle.</summary>
    public const string Player = "Player";
    /// <summary>A trailer the player's vehicle pulls.</summary>
    public const string Trailer = "Trailer";
    /// <summary>The markers at the vehicle's two ends.</summary>
    public const string Front = "Front";
    public const string Back = "Back";
    /// <summary>Crates: a "Cargo" crate closes the zone it lands in, "kargo2" pieces do not.</summary>
    public const string Cargo = "Cargo";
    public const string Kargo2 = "kargo2";
    public const string Asphalt = "asfalt";
    public const string Rock = "kaya";
    /// <summary>Information panels of a level.</summary>
    public const string InfoPanel = "bilgi";
}
