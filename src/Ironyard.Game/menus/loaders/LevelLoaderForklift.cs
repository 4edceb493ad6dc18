namespace Ironyard.Game.Menus.Loaders;

/// <summary>Shows the selected level of the forklift mode.</summary>
public sealed class LevelLoaderForklift : ModeLevelLoader
{
    public override GameMode Mode => GameModes.Forklift;
}
