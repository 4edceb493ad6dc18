namespace Ironyard.Game.Loading;

/// <summary>The loading screen's table of loadable scenes and its tips, shipped as the data asset "SceneLoaderManager".</summary>
public sealed class ld_SceneLoaderManager
{
    public const string AssetName = "SceneLoaderManager";

    public List<ld_SceneLoaderInfo> List = new();
    public List<string> TipList = new();

    /// <summary>The first record loading exactly that scene, or null.</summary>
    public ld_SceneLoaderInfo? GetSceneInfo(string scene)
    {
        foreach (var info in List)
            if (info.SceneName == scene) return info;
        return null;
    }

    public bool HasTips => TipList is { Count: > 0 };
}
