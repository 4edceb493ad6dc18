
namespace Ironyard.Platform;

/// <summary>
/// Our stand-in for the advertising network, one per running game: it fills requests with the
/// studio's own house advertisements after a short network wait. Tests make it slow or empty.
/// </summary>
public sealed class AdsService
{

    /// <summary>The network of that game.</summary>
    public static AdsService Of(Engine engine) => engine.Services.GetOrAdd(() => new AdsService());

    /// <summary>Seconds of real time a request takes to come back.</summary>
    public float LoadSeconds { get; set; } = 0.5f;

    /// <summary>Whether requests are filled; false makes every load fail, as with no network.</summary>
    public bool Fills { get; set; } = true;

    public string BannerHeadline { get; set; } = "IRONYARD";
    public string BannerMessage { get; set; } = "Four yards, one crew. Remove ads in Settings.";
    public string CardHeadline { get; set; } = "Heavy Haul Weekend";
    public string CardMessage { get; set; } = "New crane jobs every week. Stack the yard, beat your best time.";

    /// <summary>Requests answered so far, for tests.</summary>
    public int Requests { get; internal set; }
}
