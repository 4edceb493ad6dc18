namespace Ironyard.Game.Menus.Loaders;

/// <summary>The crane scenes' other loader: it reads the same selected level as <see cref="LevelLoadervinc"/>.</summary>
public sealed class LevelLoader : ModeLevelLoader
{
    public override GameMode Mode => GameModes.Crane;
}
