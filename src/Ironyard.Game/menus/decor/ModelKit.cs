using System.Numerics;
using Ironyard.Platform;

namespace Ironyard.Game.Menus.Decor;

/// <summary>Builds the menu's models out of unit boxes and cylinders, one part at a time.</summary>
public readonly struct ModelKit(Engine engine, Transform parent)
{
    public Transform Parent { get; } = parent;

    /// <summary>The same kit, building under another part.</summary>
    public ModelKit Under(Transform part) => new(engine, part);

    /// <summary>An empty part: a pivot or a group.</summary>
    public Transform Group(string name, Vector3 at, Vector3 euler = default)
    {
        var o = engine.CreateObject(name, Parent);
        o.Transform.LocalPosition = at;
        o.Transform.LocalEulerAngles = euler;
        return o.Transform;
    }

    public Transform Box(string name, Vector3 at, Vector3 size, Material material, Vector3 euler = default) =>
        Part(name, PrimitiveMesh.Box, at, size, material, euler);

    /// <summary>A wheel: a cylinder lying across the machine (its axis along z).</summary>
    public Transform Wheel(string name, Vector3 at, float diameter, float width, Material material) =>
        Part(name, PrimitiveMesh.Cylinder, at, new Vector3(diameter, width, diameter), material, new Vector3(90, 0, 0));

    /// <summary>A standing cylinder: a turntable, a post, a pipe.</summary>
    public Transform Cylinder(string name, Vector3 at, float diameter, float height, Material material, Vector3 euler = default) =>
        Part(name, PrimitiveMesh.Cylinder, at, new Vector3(diameter, height, diameter), material, euler);

    private Transform Part(string name, PrimitiveMesh mesh, Vector3 at, Vector3 size, Material material, Vector3 euler)
    {
        var t = Group(name, at, euler);
        t.LocalScale = size;
        var renderer = t.SceneObject.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return t;
    }
}
