using System.Numerics;

namespace Ironyard.Platform;

/// <summary>
/// Collects triangles for a <see cref="Mesh"/>. Each face is given with the normal it should show:
/// the builder orders its corners so the face is front-facing from that side (clockwise, as seen
/// from the front in our left-handed world), so callers never think about winding.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _vertices = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _uvs = new();
    private readonly List<ushort> _indices = new();

    public int VertexCount => _vertices.Count;

    /// <summary>Adds a vertex and returns its index.</summary>
    public int Vertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        if (_vertices.Count >= ushort.MaxValue) throw new InvalidOperationException("a mesh holds at most 65535 vertices");
        _vertices.Add(position);
        _normals.Add(Vector3.Normalize(normal));
        _uvs.Add(uv);
        return _vertices.Count - 1;
    }

    /// <summary>A triangle of existing vertices, turned to face along <paramref name="facing"/>.</summary>
    public void Triangle(int a, int b, int c, Vector3 facing)
    {
        Vector3 cross = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
        if (Vector3.Dot(cross, facing) > 0) (b, c) = (c, b);
        _indices.Add((ushort)a);
        _indices.Add((ushort)b);
        _indices.Add((ushort)c);
    }

    /// <summary>A flat four-cornered face (corners in order around it), its texture upright with v down from the first edge.</summary>
    public void Quad(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector3 normal)
    {
        int a = Vertex(p0, normal, new Vector2(0, 0));
        int b = Vertex(p1, normal, new Vector2(1, 0));
        int c = Vertex(p2, normal, new Vector2(1, 1));
        int d = Vertex(p3, normal, new Vector2(0, 1));
        Triangle(a, b, c, normal);
        Triangle(a, c, d, normal);
    }

    /// <summary>A flat three-cornered face.</summary>
    public void FlatTriangle(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 normal)
    {
        int a = Vertex(p0, normal, new Vector2(0, 0));
        int b = Vertex(p1, normal, new Vector2(1, 0));
        int c = Vertex(p2, normal, new Vector2(0, 1));
        Triangle(a, b, c, normal);
    }

    public Mesh ToMesh(string name) =>
        new(name, _vertices.ToArray(), _normals.ToArray(), _uvs.ToArray(), _indices.ToArray());
}
