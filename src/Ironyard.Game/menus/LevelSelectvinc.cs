namespace Ironyard.Game.Menus;

/// <summary>The crane mode's level panel.</summary>
public sealed class LevelSelectvinc : LevelPanel
{
    public override GameMode Mode => GameModes.Crane;
}
