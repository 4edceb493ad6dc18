/*
 * Turns an engine mesh into GPU buffers the first time it is asked for, and hands back the same
 * raylib mesh afterwards. Get looks the mesh up and calls Upload on a miss; Dispose unloads what
 * Get has stored. The key is the mesh object itself, so two meshes with equal contents get
 * separate buffers.
 */
using Raylib_cs;

namespace Ironyard.Platform.Desktop;

/// <summary>Each engine mesh uploaded once, mirrored into the GPU's handedness.</summary>
internal sealed unsafe class GpuMeshes : IDisposable
{
    private readonly Dictionary<Platform.Mesh, Raylib_cs.Mesh> _uploaded = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// Unlike GpuTextures there is no version check: vertices altered after the first call do not
    /// reach the GPU.
    /// </summary>
    public Raylib_cs.Mesh Get(Platform.Mesh mesh)
    {
        if (!_uploaded.TryGetValue(mesh, out var gpu))
        {
            gpu = Upload(mesh);
            _uploaded[mesh] = gpu;
        }
        return gpu;
    }

    private static Raylib_cs.Mesh Upload(Platform.Mesh mesh)
    {
        int n = mesh.Vertices.Length;
        var gpu = new Raylib_cs.Mesh { VertexCount = n, TriangleCount = mesh.TriangleCount };
        // These arrays come from raylib's own allocator because UnloadMesh later frees them with
        // its counterpart.
        gpu.Vertices = (float*)Raylib.MemAlloc((uint)(n * 3 * sizeof(float)));
        gpu.Normals = (float*)Raylib.MemAlloc((uint)(n * 3 * sizeof(float)));
        gpu.TexCoords = (float*)Raylib.MemAlloc((uint)(n * 2 * sizeof(float)));
        gpu.Indices = (ushort*)Raylib.MemAlloc((uint)(mesh.Indices.Length * sizeof(ushort)));
        for (int i = 0; i < n; i++)
        {
            var p = GpuSpace.Point(mesh.Vertices[i]);
            var q = GpuSpace.Point(mesh.Normals[i]);
            gpu.Vertices[i * 3] = p.X; gpu.Vertices[i * 3 + 1] = p.Y; gpu.Vertices[i * 3 + 2] = p.Z;
            gpu.Normals[i * 3] = q.X; gpu.Normals[i * 3 + 1] = q.Y; gpu.Normals[i * 3 + 2] = q.Z;
            gpu.TexCoords[i * 2] = mesh.Uvs[i].X; gpu.TexCoords[i * 2 + 1] = mesh.Uvs[i].Y;
        }
        // The mirror turns the engine's clockwise front faces counter-clockwise, as OpenGL expects.
        for (int i = 0; i < mesh.Indices.Length; i++) gpu.Indices[i] = mesh.Indices[i];
        // The struct goes in by reference to receive its buffer ids, so it may only be stored or
        // returned after this call.
        Raylib.UploadMesh(ref gpu, false);
        return gpu;
    }

    public void Dispose()
    {
        foreach (var gpu in _uploaded.Values) Raylib.UnloadMesh(gpu);
        _uploaded.Clear();
    }
}
