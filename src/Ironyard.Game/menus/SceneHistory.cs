using Ironyard.Platform;

namespace Ironyard.Game.Menus;

/// <summary>Which scene each running game loaded last, so the menu knows when the player comes back from a level.</summary>
public sealed class SceneHistory
{
    private SceneHistory(Engine engine)
    {
        Last = engine.Scenes.ActiveSceneName;
        engine.Scenes.SceneLoaded += name => Last = name;
    }

    /// <summary>The scene loaded last; while a scene is being built, the one it replaces.</summary>
    public string Last { get; private set; }

    public static SceneHistory Of(Engine engine) => engine.Services.GetOrAdd(engine, static e => new SceneHistory(e));

    /// <summary>Whether the scene being built replaces a mode's level scene.</summary>
    public bool ComingFromLevel => GameModes.ForScene(Last) != null;
}
