namespace Ironyard.Game.Missions;

/// <summary>How a level's run ended; the first ending closes the run and later ones are ignored.</summary>
public enum RunEnding
{
    /// <summary>Still being played.</summary>
    None,
    /// <summary>A drop zone reached its goal: the finish menu without a rating.</summary>
    Finished,
    /// <summary>Parked in the target long enough: stars, coins and the best time.</summary>
    Rated,
    /// <summary>The level clock ran out.</summary>
    TimedOut,
    /// <summary>The fourth counted collision.</summary>
    Wrecked,
}
