using Ironyard.Game.Menus;
using Ironyard.Platform;

namespace Ironyard.Game.Missions;

/// <summary>The ways out of a level scene: play it again, or go back to the menu.</summary>
public static class LevelExits
{
    /// <summary>Loads the active scene again at the end of the frame; its level loader picks the level anew.</summary>
    public static void Reload(Engine engine) => engine.Scenes.LoadScene(engine.Scenes.ActiveSceneName);

    /// <summary>Loads the menu scene; while the game has none, says so and stays.</summary>
    public static void ToMenu(Engine engine)
    {
        if (!engine.Scenes.Exists(GameModes.MenuScene))
        {
            engine.Log.Warning($"there is no menu scene {GameModes.MenuScene} yet; staying here");
            return;
        }
        engine.Scenes.LoadScene(GameModes.MenuScene);
    }
}
