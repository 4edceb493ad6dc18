using System.Numerics;
using Ironyard.Platform;

namespace Ironyard.Game.Menus.Decor;

/// <summary>
/// A picture repeated side by side across its rectangle, scrolled by a texture offset measured in
/// picture widths, as a repeating texture would be. Its children are the copies, each one picture wide.
/// </summary>
public sealed class RepeatingStrip : Behaviour
{
    private Vector2 _offset;

    /// <summary>Width of one picture in reference units.</summary>
    public float TileWidth = 640f;

    /// <summary>Only the horizontal part scrolls; it may grow without end.</summary>
    public Vector2 TextureOffset
    {
        get => _offset;
        set
        {
            _offset = value;
            Place();
        }
    }

    protected override void OnCreate() => Place();

    private void Place()
    {
        float x = _offset.X;
        float shift = float.IsFinite(x) ? x - MathF.Floor(x) : 0f;
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var rect = t.GetChild(i).SceneObject.GetComponent<UiRect>();
            if (rect != null) rect.AnchoredPosition = new Vector2((i - shift) * TileWidth, rect.AnchoredPosition.Y);
        }
    }
}
