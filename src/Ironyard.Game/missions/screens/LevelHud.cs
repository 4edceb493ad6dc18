using System.Numerics;
using Ironyard.Platform;

namespace Ironyard.Game.Missions.Screens;

/// <summary>The interface during a level and the manager's labels and panels on it.</summary>
public sealed record LevelHud(SceneObject Canvas, SceneObject Controls)
{
    /// <summary>
    /// Moves the level's named panels to top-left positions, so a machine's own dashboard keeps the
    /// corners it needs; a panel the level does not have is skipped.
    /// </summary>
    public void PlaceTopLeft(IEnumerable<(string Panel, Vector2 At)> places)
    {
        foreach (var (name, at) in places)
        {
            var rect = Canvas.Transform.Find(name)?.SceneObject.GetComponent<UiRect>();
            if (rect == null) continue;
            rect.SetAnchor(Anchor.TopLeft);
            rect.AnchoredPosition = at;
        }
    }
}
