namespace Ironyard.Platform;

/// <summary>The shapes sprites are drawn as; all but Texture are drawn from geometry, crisp at any size.</summary>
public enum SpriteShape { Rectangle, RoundedRectangle, Circle, Ring, Arrow, Check, Texture }
