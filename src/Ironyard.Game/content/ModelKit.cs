using System.Numerics;
using Ironyard.Platform;

namespace Ironyard.Game.Content;

/// <summary>
/// Builds models from parts: every part is a child object with a mesh renderer, sized by its scale;
/// a pivot is an empty child where the parts below it turn (a boom's hinge) or slide (a fork's
/// carriage). Only parts carry scale and parts have no children, so nothing below a pivot is stretched.
/// </summary>
public sealed class ModelKit(Scene scene)
{
    public Scene Scene { get; } = scene;

    /// <summary>An empty object to hang parts on and move them as one.</summary>
    public SceneObject Pivot(string name, SceneObject? parent, Vector3 localPosition, Vector3 localEuler = default)
    {
        var o = Scene.Create(name, parent?.Transform);
        o.Transform.LocalPosition = localPosition;
        o.Transform.LocalEulerAngles = localEuler;
        return o;
    }

    public SceneObject Part(string name, SceneObject parent, Mesh mesh, Vector3 centre, Vector3 size, Color color, Vector3 euler = default) =>
        Part(name, parent, mesh, centre, size, new Material(color), euler);

    public SceneObject Part(string name, SceneObject parent, Mesh mesh, Vector3 centre, Vector3 size, Material material, Vector3 euler = default)
    {
        var o = Pivot(name, parent, centre, euler);
        o.Transform.LocalScale = size;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        // Shared: parts given one material share it, and a script that reads Material gets its own copy.
        r.SharedMaterial = material;
        return o;
    }

    public SceneObject Box(string name, SceneObject parent, Vector3 centre, Vector3 size, Color color) =>
        Box(name, parent, centre, size, new Material(color));

    public SceneObject Box(string name, SceneObject parent, Vector3 centre, Vector3 size, Material material) =>
        Part(name, parent, Mesh.Box, centre, size, material);

    /// <summary>A round bar or drum whose length lies along <paramref name="axis"/>.</summary>
    public SceneObject Cylinder(string name, SceneObject parent, Vector3 centre, float diameter, float length, Color color, Axis axis = Axis.Y) =>
        Cylinder(name, parent, centre, diameter, length, new Material(color), axis);

    /// <inheritdoc cref="Cylinder(string, SceneObject, Vector3, float, float, Color, Axis)"/>
    public SceneObject Cylinder(string name, SceneObject parent, Vector3 centre, float diameter, float length, Material material, Axis axis = Axis.Y) =>
        Part(name, parent, Mesh.Cylinder, centre, new Vector3(diameter, length, diameter), material, AlongAxis(axis));

    public SceneObject Sphere(string name, SceneObject parent, Vector3 centre, float diameter, Color color) =>
        Part(name, parent, Mesh.Sphere, centre, new Vector3(diameter), color);

    /// <summary>A ramp rising toward local +z, turned by <paramref name="euler"/>.</summary>
    public SceneObject Wedge(string name, SceneObject parent, Vector3 centre, Vector3 size, Color color, Vector3 euler = default) =>
        Part(name, parent, Mesh.Wedge, centre, size, color, euler);

    /// <summary>A tyre on a hub, its axle across the machine (x).</summary>
    public SceneObject Wheel(string name, SceneObject parent, Vector3 centre, float diameter, float width)
    {
        var wheel = Pivot(name, parent, centre);
        Cylinder("Tyre", wheel, Vector3.Zero, diameter, width, Palette.Rubber, Axis.X);
        Cylinder("Hub", wheel, Vector3.Zero, diameter * 0.55f, width * 1.04f, Palette.Chrome, Axis.X);
        return wheel;
    }

    private static Vector3 AlongAxis(Axis axis) => axis switch
    {
        Axis.X => new Vector3(0, 0, 90),
        Axis.Z => new Vector3(90, 0, 0),
        _ => Vector3.Zero,
    };
}
