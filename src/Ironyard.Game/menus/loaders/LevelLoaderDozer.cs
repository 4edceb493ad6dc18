namespace Ironyard.Game.Menus.Loaders;

/// <summary>Shows the selected level of the dozer mode.</summary>
public sealed class LevelLoaderDozer : ModeLevelLoader
{
    public override GameMode Mode => GameModes.Dozer;
}
