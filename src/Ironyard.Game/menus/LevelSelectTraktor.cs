namespace Ironyard.Game.Menus;

/// <summary>The tractor mode's level panel.</summary>
public sealed class LevelSelectTraktor : LevelPanel
{
    public override GameMode Mode => GameModes.Tractor;
}
