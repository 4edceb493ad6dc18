namespace Ironyard.Platform;

/// <summary>Where a label's lines sit in its rectangle.</summary>
public enum TextAlignment
{
    TopLeft, TopCenter, TopRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    BottomLeft, BottomCenter, BottomRight,
}
