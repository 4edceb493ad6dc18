namespace Ironyard.Game.Menus.Loaders;

/// <summary>Shows the selected level of the tractor mode.</summary>
public sealed class LevelLoaderTraktor : ModeLevelLoader
{
    public override GameMode Mode => GameModes.Tractor;
}
