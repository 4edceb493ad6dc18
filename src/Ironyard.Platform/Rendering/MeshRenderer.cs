namespace Ironyard.Platform;

/// <summary>The shapes built in code that models are made of.</summary>
public enum PrimitiveMesh { Box, Cylinder, Sphere, Plane, Wedge }

/// <summary>A surface: a colour for now; textures, emission and lights come with the renderer.</summary>
public sealed class Material
{
    public Material(Color color) => Color = color;

    public Color Color { get; set; }
}

/// <summary>Draws a primitive mesh at its object's transform (unit size, scaled by the transform).</summary>
public sealed class MeshRenderer : Behaviour
{
    public PrimitiveMesh Mesh { get; set; } = PrimitiveMesh.Box;
    public Material Material { get; set; } = new(Color.Grey);
}
