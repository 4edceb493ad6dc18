namespace Ironyard.Game.Loading;

/// <summary>What the progress bar follows.</summary>
public enum LoadingType
{
    /// <summary>The real load.</summary>
    Async = 0,
    /// <summary>A fixed time; the real load runs behind it.</summary>
    Fake = 1,
}
