using Ironyard.Platform;

namespace Ironyard.Game.Missions;

/// <summary>
/// A target area that shows its finish colour while a crate is inside and its base colour once one
/// leaves (it keeps no count). Each renderer is tinted on its own material, so targets never tint
/// one another. The last target created in a game is its shared <see cref="Instance"/>.
/// </summary>
public sealed class targetChangeColor : Behaviour
{
    public List<MeshRenderer> _rend = new();
    public Color baseColor = new(0f, 0f, 1f, 1f);
    public Color finishColor = new(0f, 1f, 0f, 1f);

    /// <summary>The most recently created target of that game, if it still exists.</summary>
    public static targetChangeColor? Instance(Engine engine) =>
        engine.Services.Find<targetChangeColor>() is { IsDestroyed: false } target ? target : null;

    protected override void OnCreate() => Engine.Services.Set(this);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.CompareTag(Tags.Cargo)) Paint(finishColor);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.SceneObject.CompareTag(Tags.Cargo)) Paint(baseColor);
    }

    /// <summary>Back to the base colour, crate or not.</summary>
    public void ChangeColor() => Paint(baseColor);

    private void Paint(Color color)
    {
        foreach (var renderer in _rend)
            if (renderer != null) renderer.Material.Color = color;
    }
}
