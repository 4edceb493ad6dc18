using Ironyard.Platform;

namespace Ironyard.Game.Missions.Screens;

/// <summary>A canvas that belongs to one level object, so it is drawn only while that level is the one played.</summary>
public static class LevelCanvas
{
    public static SceneObject Create(SceneObject level, string name, int sortOrder)
    {
        var canvas = level.Engine.CreateObject(name, level.Transform);
        canvas.AddComponent<UiRect>().SetAnchor(Anchor.Stretch);
        canvas.AddComponent<Canvas>().SortOrder = sortOrder;
        return canvas;
    }
}
