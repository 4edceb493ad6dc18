namespace Ironyard.Game.Missions.Levels;

/// <summary>What an obstacle is; every kind counts the player's collisions.</summary>
public enum ObstacleKind
{
    /// <summary>A traffic cone.</summary>
    Cone,
    /// <summary>A parked car, whose alarm blinks once it is hit.</summary>
    ParkedCar,
    /// <summary>A striped road barrier across the obstacle's x axis.</summary>
    Barrier,
}
