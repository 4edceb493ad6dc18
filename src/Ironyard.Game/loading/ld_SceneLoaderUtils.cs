using Ironyard.Platform;

namespace Ironyard.Game.Loading;

/// <summary>Where the loading screen finds its table, its loads and itself.</summary>
public static class ld_SceneLoaderUtils
{
    public static ld_SceneLoaderManager? GetSceneLoaderManager(Engine engine) =>
        engine.Assets.Load<ld_SceneLoaderManager>(ld_SceneLoaderManager.AssetName);

    /// <summary>A started background load that replaces the current scene once allowed to; null when there is no such scene.</summary>
    public static AsyncLoad? LoadLevelAsync(Engine engine, string scene) => engine.Scenes.LoadSceneAsync(scene);

    /// <summary>The loading screen of the current scene, or null (and a warning).</summary>
    public static ld_SceneLoader? GetLoader(Engine engine)
    {
        var loader = engine.FindObjectOfType<ld_SceneLoader>();
        if (loader == null) engine.Log.Warning("Don't have any scene loader in this scene.");
        return loader;
    }
}
