using System.Numerics;

namespace Ironyard.Platform;

/// <summary>
/// Triangles with normals and texture coordinates, built once and never changed. The primitives are
/// unit sized and centred on the origin (a 1 m box, a cylinder 1 m across and 1 m tall along y),
/// so a transform's scale gives their size in metres.
/// </summary>
public sealed class Mesh
{
    private readonly Vector3[] _vertices;
    private readonly Vector3[] _normals;
    private readonly Vector2[] _uvs;
    private readonly ushort[] _indices;

    public Mesh(string name, Vector3[] vertices, Vector3[] normals, Vector2[] uvs, ushort[] indices)
    {
        if (vertices.Length == 0 || vertices.Length > ushort.MaxValue)
            throw new ArgumentException($"mesh {name}: {vertices.Length} vertices, must be 1 to 65535");
        if (normals.Length != vertices.Length || uvs.Length != vertices.Length)
            throw new ArgumentException($"mesh {name}: every vertex needs one normal and one texture coordinate");
        if (indices.Length == 0 || indices.Length % 3 != 0)
            throw new ArgumentException($"mesh {name}: {indices.Length} indices do not make whole triangles");
        foreach (ushort i in indices)
            if (i >= vertices.Length) throw new ArgumentException($"mesh {name}: index {i} is past its {vertices.Length} vertices");

        Name = name;
        _vertices = vertices;
        _normals = normals;
        _uvs = uvs;
        _indices = indices;
        BoundsMin = BoundsMax = vertices[0];
        foreach (var v in vertices)
        {
            BoundsMin = Vector3.Min(BoundsMin, v);
            BoundsMax = Vector3.Max(BoundsMax, v);
        }
    }

    public string Name { get; }
    public ReadOnlySpan<Vector3> Vertices => _vertices;
    public ReadOnlySpan<Vector3> Normals => _normals;
    public ReadOnlySpan<Vector2> Uvs => _uvs;
    public ReadOnlySpan<ushort> Indices => _indices;
    public int TriangleCount => _indices.Length / 3;
    public Vector3 BoundsMin { get; }
    public Vector3 BoundsMax { get; }

    // Made on first use and shared by every renderer: meshes never change.
    private static readonly Lazy<Mesh> LazyBox = new(PrimitiveShapes.Box);
    private static readonly Lazy<Mesh> LazyCylinder = new(() => PrimitiveShapes.Cylinder(24));
    private static readonly Lazy<Mesh> LazySphere = new(() => PrimitiveShapes.Sphere(12, 24));
    private static readonly Lazy<Mesh> LazyCoarseCylinder = new(() => PrimitiveShapes.Cylinder(12));
    private static readonly Lazy<Mesh> LazyCoarseSphere = new(() => PrimitiveShapes.Sphere(6, 12));
    private static readonly Lazy<Mesh> LazyTinyCylinder = new(() => PrimitiveShapes.Cylinder(8));
    private static readonly Lazy<Mesh> LazyTinySphere = new(() => PrimitiveShapes.Sphere(4, 8));
    private static readonly Lazy<Mesh> LazyPlane = new(PrimitiveShapes.Plane);
    private static readonly Lazy<Mesh> LazyWedge = new(PrimitiveShapes.Wedge);

    /// <summary>A 1 m cube.</summary>
    public static Mesh Box => LazyBox.Value;
    /// <summary>1 m across, from y = -0.5 to 0.5.</summary>
    public static Mesh Cylinder => LazyCylinder.Value;
    /// <summary>1 m across.</summary>
    public static Mesh Sphere => LazySphere.Value;
    /// <summary>A 1 m square in the xz plane, facing up; seen from below it is not drawn.</summary>
    public static Mesh Plane => LazyPlane.Value;
    /// <summary>A 1 m ramp: flat bottom, upright back at z = 0.5, its slope rising toward +z.</summary>
    public static Mesh Wedge => LazyWedge.Value;

    /// <summary>
    /// Below this many pixels of radius on screen (or shadow-map texels) the round meshes are drawn
    /// with half their facets: the outline then strays under half a pixel, and a software GL, which
    /// shades vertices on one thread, is spared half their work.
    /// </summary>
    public const float CoarseBelowPixels = 12f;

    /// <summary>Below this many pixels of radius they keep a third of their facets, which strays as little.</summary>
    public const float TinyBelowPixels = 6f;

    /// <summary>The same shape with half the facets for things drawn small, or the mesh itself when it has none.</summary>
    public Mesh Coarse => ReferenceEquals(this, Cylinder) ? LazyCoarseCylinder.Value : ReferenceEquals(this, Sphere) ? LazyCoarseSphere.Value : this;

    /// <summary>The same shape with a third of the facets for things drawn tiny, or the mesh itself when it has none.</summary>
    public Mesh Tiny => ReferenceEquals(this, Cylinder) ? LazyTinyCylinder.Value : ReferenceEquals(this, Sphere) ? LazyTinySphere.Value : this;

    /// <summary>
    /// The radius whose size on screen picks the facets (<see cref="ForRadius"/>) of this mesh placed
    /// by <paramref name="toWorld"/>. A cylinder's facets show round its axis, so a long thin pole takes
    /// the facets its width is worth rather than its length; other meshes go by their bounding radius.
    /// </summary>
    public float FacetRadius(in Matrix4x4 toWorld, float boundingRadius)
    {
        if (!ReferenceEquals(this, Cylinder)) return boundingRadius;
        float across = new Vector3(toWorld.M11, toWorld.M12, toWorld.M13).Length();
        float deep = new Vector3(toWorld.M31, toWorld.M32, toWorld.M33).Length();
        return 0.5f * MathF.Max(across, deep);
    }

    /// <summary>The facets worth drawing for a radius of this many pixels (or shadow-map texels).</summary>
    public Mesh ForRadius(float pixels) => pixels < TinyBelowPixels ? Tiny : pixels < CoarseBelowPixels ? Coarse : this;

    public static Mesh Of(PrimitiveMesh shape) => shape switch
    {
        PrimitiveMesh.Cylinder => Cylinder,
        PrimitiveMesh.Sphere => Sphere,
        PrimitiveMesh.Plane => Plane,
        PrimitiveMesh.Wedge => Wedge,
        _ => Box,
    };

    public static implicit operator Mesh(PrimitiveMesh shape) => Of(shape);

    public override string ToString() => $"{Name} ({_vertices.Length} vertices, {TriangleCount} triangles)";
}
