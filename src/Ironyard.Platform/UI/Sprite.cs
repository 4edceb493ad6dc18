namespace Ironyard.Platform;

/// <summary>
/// What an image draws: a shape made in code or a texture file. Shapes fill the image's rectangle
/// (circles and rings the largest circle inside it; the arrow points up).
/// </summary>
public sealed class Sprite
{
    public static readonly Sprite Square = new("Square", SpriteShape.Rectangle);
    public static readonly Sprite Rounded = new("Rounded", SpriteShape.RoundedRectangle) { CornerRadius = 12 };
    public static readonly Sprite RoundedSmall = new("RoundedSmall", SpriteShape.RoundedRectangle) { CornerRadius = 5 };
    public static readonly Sprite Circle = new("Circle", SpriteShape.Circle);
    public static readonly Sprite Ring = new("Ring", SpriteShape.Ring) { Thickness = 0.22f };
    public static readonly Sprite Arrow = new("Arrow", SpriteShape.Arrow);
    public static readonly Sprite Check = new("Check", SpriteShape.Check);

    public Sprite(string name, SpriteShape shape)
    {
        Name = name;
        Shape = shape;
    }

    public string Name { get; }
    public SpriteShape Shape { get; }

    /// <summary>Corner radius of a rounded rectangle in reference units.</summary>
    public float CornerRadius { get; init; }

    /// <summary>A ring's width as a fraction of its radius.</summary>
    public float Thickness { get; init; } = 0.2f;

    /// <summary>A texture's file, relative to the game's folder.</summary>
    public string? TexturePath { get; init; }

    public static Sprite FromFile(string name, string path) => new(name, SpriteShape.Texture) { TexturePath = path };

    public override string ToString() => Name;
}
