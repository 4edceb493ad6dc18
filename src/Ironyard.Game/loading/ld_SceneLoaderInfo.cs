namespace Ironyard.Game.Loading;

/// <summary>One scene the loading screen can load, and how it presents it.</summary>
public sealed class ld_SceneLoaderInfo
{
    /// <summary>The scene to load; also the name the record is found by.</summary>
    public string SceneName = "";
    public string DisplayName = "";
    public string Description = "";
    /// <summary><see cref="SceneSkipType.None"/> takes the screen's own.</summary>
    public SceneSkipType SkipType;
    public LoadingType LoadingType;
    /// <summary>Seconds the bar takes to fill with <see cref="LoadingType.Fake"/>.</summary>
    public float FakeLoadingTime = 3f;
    public List<LoadingPicture> Backgrounds = new();
}
