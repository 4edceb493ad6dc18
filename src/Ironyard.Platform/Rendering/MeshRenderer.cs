namespace Ironyard.Platform;

/// <summary>Draws a mesh at its object's transform (primitives are unit sized, scaled by the transform).</summary>
public sealed class MeshRenderer : Renderer
{
    /// <summary>Null draws nothing.</summary>
    public Mesh? Mesh { get; set; } = Mesh.Box;

    protected internal override void OnEnabled() => Engine.Rendering.Add(this);
    protected internal override void OnDisabled() => Engine.Rendering.Remove(this);
}
