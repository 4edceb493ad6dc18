namespace Ironyard.Game.Vehicles.Loader;

/// <summary>Whether the bucket keeps its attitude while the lift arms move.</summary>
public enum LevelingMode
{
    SelfLeveling = 0,
    NonSelfLeveling = 1,
}
