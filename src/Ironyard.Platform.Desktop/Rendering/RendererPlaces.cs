using System.Numerics;

namespace Ironyard.Platform.Desktop;

/// <summary>
/// Where each mesh renderer of the world stands this frame, in the world's list order: its world
/// matrix and bounding sphere, worked out in one walk and read by the shadow pass and the view alike.
/// </summary>
internal sealed class RendererPlaces
{
    private Matrix4x4[] _toWorld = new Matrix4x4[64];
    // Centre and radius; a negative radius marks a renderer with no mesh.
    private Vector4[] _spheres = new Vector4[64];

    public int Count { get; private set; }

    public void Update(IReadOnlyList<MeshRenderer> renderers)
    {
        Count = renderers.Count;
        if (Count > _toWorld.Length)
        {
            int room = (int)BitOperations.RoundUpToPowerOf2((uint)Count);
            Array.Resize(ref _toWorld, room);
            Array.Resize(ref _spheres, room);
        }
        // Indexed: enumerating through the read-only list would allocate every frame.
        for (int i = 0; i < Count; i++)
        {
            var r = renderers[i];
            if (r.Mesh == null)
            {
                _spheres[i] = new Vector4(0f, 0f, 0f, -1f);
                continue;
            }
            ref var toWorld = ref _toWorld[i];
            toWorld = r.Transform.LocalToWorldMatrix;
            var (center, radius) = ViewVolume.BoundingSphere(r.Mesh, toWorld);
            _spheres[i] = new Vector4(center, radius);
        }
    }

    public bool HasMesh(int index) => _spheres[index].W >= 0f;

    public ref readonly Matrix4x4 ToWorld(int index) => ref _toWorld[index];

    public Vector3 Center(int index) => _spheres[index].AsVector3();

    public float Radius(int index) => _spheres[index].W;
}
