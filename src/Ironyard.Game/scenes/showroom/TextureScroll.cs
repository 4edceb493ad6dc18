using System.Numerics;
using Ironyard.Platform;

namespace Ironyard.Game.Scenes.Showroom;

/// <summary>Slides its renderer's texture along, in texture widths per second: a moving belt, arrows flowing down a lane.</summary>
public sealed class TextureScroll : Behaviour
{
    public Vector2 speed = new(0, -0.5f);
    private MeshRenderer? _renderer;

    protected override void OnStart() => _renderer = GetComponent<MeshRenderer>();

    protected override void OnUpdate()
    {
        if (_renderer == null) return;
        var material = _renderer.Material;
        Vector2 offset = material.MainTextureOffset + speed * Time.DeltaTime;
        material.MainTextureOffset = new Vector2(Mathx.Repeat(offset.X, 1f), Mathx.Repeat(offset.Y, 1f));
    }
}
