namespace Ironyard.Game.Loading;

/// <summary>How the loading screen leaves once the scene has loaded.</summary>
public enum SceneSkipType
{
    /// <summary>Take the screen's own setting (at the screen itself it counts as <see cref="AnyKey"/>).</summary>
    None = 0,
    /// <summary>Show a continue button.</summary>
    Button = 1,
    /// <summary>Go on at once.</summary>
    Instant = 2,
    /// <summary>Let the new scene in the moment it has loaded.</summary>
    InstantComplete = 3,
    /// <summary>Go on at the next key or click.</summary>
    AnyKey = 4,
}
