using Ironyard.Platform;

namespace Ironyard.Game.Loading;

/// <summary>A trigger volume that loads a scene behind the loading screen when anything drives into it.</summary>
public sealed class ld_TriggerLoad : Behaviour
{
    public string SceneName = "";

    protected override void OnTriggerEnter(Collider other) => ld_SceneLoaderUtils.GetLoader(Engine)?.LoadLevel(SceneName);
}
