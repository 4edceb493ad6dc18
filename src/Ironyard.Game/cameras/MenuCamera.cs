using Ironyard.Platform;

namespace Ironyard.Game.Cameras;

/// <summary>A menu's camera that stands down in the garage, whose own camera takes over there.</summary>
public sealed class MenuCamera : Behaviour
{
    public const string GarageSceneMark = "Garage";

    protected override void OnStart()
    {
        if (Scenes.ActiveSceneName.Contains(GarageSceneMark, StringComparison.Ordinal)) SceneObject.SetActive(false);
    }
}
