using System.Numerics;

namespace Ironyard.Platform;

/// <summary>Where a widget hangs in its parent; the widget's pivot sits on the same point.</summary>
public enum Anchor { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight, Stretch }

public static class AnchorPoints
{
    /// <summary>The fraction of the parent's width and height, y down; Stretch answers the centre.</summary>
    public static Vector2 Of(Anchor anchor) => anchor switch
    {
        Anchor.TopLeft => new(0, 0),
        Anchor.Top => new(0.5f, 0),
        Anchor.TopRight => new(1, 0),
        Anchor.Left => new(0, 0.5f),
        Anchor.Right => new(1, 0.5f),
        Anchor.BottomLeft => new(0, 1),
        Anchor.Bottom => new(0.5f, 1),
        Anchor.BottomRight => new(1, 1),
        _ => new(0.5f, 0.5f),
    };
}
