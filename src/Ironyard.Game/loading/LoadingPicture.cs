using Ironyard.Platform;

namespace Ironyard.Game.Loading;

/// <summary>
/// A background picture of the loading screen, drawn in code out of interface shapes. It is drawn
/// once into the frame that shows it, then shown and hidden there.
/// </summary>
public sealed class LoadingPicture(string name, Action<SceneObject> draw)
{
    public string Name { get; } = name;

    /// <summary>Shows this picture in the frame and hides the others drawn there.</summary>
    public void ShowIn(SceneObject frame)
    {
        bool found = false;
        var t = frame.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).SceneObject;
            bool mine = child.Name == Name;
            child.SetActive(mine);
            found |= mine;
        }
        if (found) return;
        var canvasRect = Ui.Rect(frame, Name, Anchor.Stretch, default, default);
        frame.Engine.Build(() => draw(canvasRect.SceneObject));
    }

    public override string ToString() => Name;
}
