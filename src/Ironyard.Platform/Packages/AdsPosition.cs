namespace Ironyard.Platform;

/// <summary>Where a banner hangs on the screen.</summary>
public enum AdsPosition { Top, Bottom }
