using Ironyard.Platform;

namespace Ironyard.Game.Menus;

/// <summary>Shows one of its decoration objects, picked at random when it appears.</summary>
public sealed class olustur : Behaviour
{
    public SceneObject[] objectPool = [];
    public int currentIndex;

    protected override void OnCreate()
    {
        if (objectPool.Length == 0) return;
        currentIndex = Random.Range(0, objectPool.Length);
        objectPool[currentIndex]?.SetActive(true);
    }
}
