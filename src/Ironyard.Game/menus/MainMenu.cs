using Ironyard.Platform;

namespace Ironyard.Game.Menus;

/// <summary>Loads a scene straight away behind a "loading" notice, and quits.</summary>
public sealed class MainMenu : Behaviour
{
    /// <summary>Shown while the scene loads.</summary>
    public SceneObject? Loading;

    public void LoadLevel(string name)
    {
        // The notice only goes up for a scene that will come.
        if (Scenes.LoadScene(name)) Loading?.SetActive(true);
    }

    public void Exit() => App.Quit();
}
