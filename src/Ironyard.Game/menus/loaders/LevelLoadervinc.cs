namespace Ironyard.Game.Menus.Loaders;

/// <summary>Shows the selected level of the crane mode.</summary>
public sealed class LevelLoadervinc : ModeLevelLoader
{
    public override GameMode Mode => GameModes.Crane;
}
