using Ironyard.Platform;

namespace Ironyard.Game.Scenes;

/// <summary>Every scene of the game, by its name; the first is what the game opens on.</summary>
public static class GameScenes
{
    public const string Yard = "Yard";

    public static void RegisterAll(Engine engine)
    {
        engine.Scenes.Register(Yard, YardScene.Build);
        engine.Scenes.Register(ShowroomScene.Name, ShowroomScene.Build);
    }

    /// <summary>The scene the game opens on: the menu once it exists, else the yard.</summary>
    public static string FirstScene(Engine engine) => engine.Scenes.Exists("giris") ? "giris" : Yard;
}
