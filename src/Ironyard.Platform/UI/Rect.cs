using System.Numerics;

namespace Ironyard.Platform;

/// <summary>An axis-aligned rectangle with its origin at the top left and y pointing down.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public Vector2 Position => new(X, Y);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    /// <summary>Edges count as inside on the top and left, outside on the bottom and right.</summary>
    public bool Contains(Vector2 p) => p.X >= X && p.X < Right && p.Y >= Y && p.Y < Bottom;

    public Rect Scaled(float factor) => new(X * factor, Y * factor, Width * factor, Height * factor);

    /// <summary>The point at a fraction of the width and height, (0, 0) top left, (1, 1) bottom right.</summary>
    public Vector2 PointAt(Vector2 fraction) => new(X + Width * fraction.X, Y + Height * fraction.Y);
}
