using Ironyard.Platform;

namespace Ironyard.Game.Menus;

/// <summary>
/// Configuration of the published game: the advertising units, the web addresses of the menu
/// buttons and developer switches. The defaults live here and nowhere else; each running game
/// has its own copy, so a test can change it without touching another.
/// </summary>
public sealed record GameSettings
{

    public static readonly GameSettings Defaults = new();

    public string BannerAdUnit { get; init; } = "ironyard-menu-banner";
    public string InterstitialAdUnit { get; init; } = "ironyard-menu-interstitial";

    /// <summary>The game's page in the store, opened by "Rate".</summary>
    public string StorePageAddress { get; init; } = "https://ironyard.example/store";

    /// <summary>What "More" asks for; not an http(s) address, so the platform refuses it.</summary>
    public string MoreGamesAddress { get; init; } = "8";

    /// <summary>How long the full-screen advertisement may take to load before the menu gives up on it.</summary>
    public float InterstitialTimeoutSeconds { get; init; } = 5f;

    /// <summary>Developer switch: lets a wipe-on-load object clear every save. Never on in a shipped game.</summary>
    public bool AllowWipeOnLoad { get; init; }

    public static GameSettings Of(Engine engine) => engine.Services.Find<GameSettings>() ?? Defaults;

    public static void Use(Engine engine, GameSettings settings) => engine.Services.Set(settings);
}
