using System.Numerics;
using Raylib_cs;

namespace Ironyard.Platform.Desktop;

/// <summary>
/// A layer of shadow casters as one mesh, every vertex placed in the world here: the map then takes
/// one draw call of bare positions, where drawing instances had a software GL step through each
/// caster on its main thread.
/// </summary>
internal sealed unsafe class CasterMesh : IDisposable
{
    private Vector3[] _positions = new Vector3[1024];
    private uint[] _indices = new uint[2048];
    private int _vertexCount, _indexCount;
    private uint _vao, _vbo, _ebo;
    /// <summary>What the GL's buffers hold, in vertices and indices.</summary>
    private int _vboRoom, _eboRoom;

    /// <summary>Makes room for a layer of up to this many vertices and indices, so one that takes in more allocates nothing.</summary>
    public void Reserve(int vertices, int indices)
    {
        if (vertices > _positions.Length) Array.Resize(ref _positions, vertices);
        if (indices > _indices.Length) Array.Resize(ref _indices, indices);
    }

    /// <summary>Every caster's drawn mesh, placed in the GPU's world.</summary>
    public void Build(CasterList casters)
    {
        _vertexCount = _indexCount = 0;
        for (int i = 0; i < casters.Count; i++)
        {
            var mesh = casters.Drawn(i);
            ref readonly var pose = ref casters.Pose(i);
            var vertices = mesh.Vertices;
            var indices = mesh.Indices;
            int vertexRoom = _vertexCount + vertices.Length, indexRoom = _indexCount + indices.Length;
            if (vertexRoom > _positions.Length || indexRoom > _indices.Length) Reserve(2 * vertexRoom, 2 * indexRoom);
            uint first = (uint)_vertexCount;
            for (int v = 0; v < vertices.Length; v++) _positions[_vertexCount++] = GpuSpace.Point(Vector3.Transform(vertices[v], pose));
            for (int k = 0; k < indices.Length; k++) _indices[_indexCount++] = first + indices[k];
        }
    }

    /// <summary>Draws the mesh with the bound program.</summary>
    public void Draw()
    {
        if (_indexCount == 0) return;
        if (_vertexCount > _vboRoom || _indexCount > _eboRoom) Make(_positions.Length, _indices.Length);
        Rlgl.EnableVertexArray(_vao);
        fixed (Vector3* p = _positions) Rlgl.UpdateVertexBuffer(_vbo, p, _vertexCount * sizeof(Vector3), 0);
        fixed (uint* i = _indices) Rlgl.UpdateVertexBufferElements(_ebo, i, _indexCount * sizeof(uint), 0);
        NativeGl.DrawElements(NativeGl.Triangles, _indexCount, NativeGl.UnsignedInt, null);
        Rlgl.DisableVertexArray();
    }

    private void Make(int vertices, int indices)
    {
        Unload();
        _vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_vao);
        _vbo = Rlgl.LoadVertexBuffer(null, vertices * sizeof(Vector3), true);
        // Position is the first attribute of every raylib program.
        Rlgl.SetVertexAttribute(0, 3, Rlgl.FLOAT, false, 0, 0);
        Rlgl.EnableVertexAttribute(0);
        _ebo = Rlgl.LoadVertexBufferElement(null, indices * sizeof(uint), true);
        Rlgl.DisableVertexArray();
        _vboRoom = vertices;
        _eboRoom = indices;
    }

    private void Unload()
    {
        if (_vao != 0) Rlgl.UnloadVertexArray(_vao);
        if (_vbo != 0) Rlgl.UnloadVertexBuffer(_vbo);
        if (_ebo != 0) Rlgl.UnloadVertexBuffer(_ebo);
        _vao = _vbo = _ebo = 0;
        _vboRoom = _eboRoom = 0;
    }

    public void Dispose() => Unload();
}
