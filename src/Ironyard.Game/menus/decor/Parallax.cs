using System.Numerics;
using Ironyard.Platform;

namespace Ironyard.Game.Menus.Decor;

/// <summary>
/// Scrolls the repeating picture on its object sideways with the game clock, so a background that is
/// built again carries on where the clock stands.
/// </summary>
public sealed class Parallax : Behaviour
{
    /// <summary>Picture widths per second.</summary>
    public float speed = 0.5f;
    /// <summary>Offset at game time 0.</summary>
    public float start;
    /// <summary>The current offset; only its first part is driven.</summary>
    public Vector2 offset;

    private RepeatingStrip? _picture;

    protected override void OnCreate() => _picture = GetComponent<RepeatingStrip>();

    protected override void OnUpdate()
    {
        offset.X = start + Time.Time * speed;
        if (_picture != null) _picture.TextureOffset = offset;
    }
}
