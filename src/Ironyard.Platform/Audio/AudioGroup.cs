namespace Ironyard.Platform;

/// <summary>Which of the player's volume sliders a source answers to.</summary>
public enum AudioGroup { Effects, Music }
