using System.Numerics;

namespace Ironyard.Platform.Desktop;

/// <summary>
/// Where each mesh renderer of the world stands this frame, in the world's list order: its world
/// matrix, bounding sphere and facet radius, worked out in one walk and read by the shadow pass and the view alike.
/// A place whose renderer, mesh and transform are those of the last frame is kept as it was: most
/// of a town stands still.
/// </summary>
internal sealed class RendererPlaces
{
    private Matrix4x4[] _toWorld = new Matrix4x4[64];
    // Centre and radius; a negative radius marks a renderer with no mesh.
    private Vector4[] _spheres = new Vector4[64];
    private float[] _facetRadii = new float[64];
    private MeshRenderer?[] _owners = new MeshRenderer?[64];
    private Mesh?[] _meshes = new Mesh?[64];
    private int[] _versions = new int[64];
    // Kept beside the owner, so a renderer standing still costs no walk through its scene object.
    private Transform?[] _transforms = new Transform?[64];

    public int Count { get; private set; }

    public void Update(IReadOnlyList<MeshRenderer> renderers)
    {
        int before = Count;
        Count = renderers.Count;
        if (Count > _toWorld.Length) Reserve((int)BitOperations.RoundUpToPowerOf2((uint)Count));
        // Indexed: enumerating through the read-only list would allocate every frame.
        for (int i = 0; i < Count; i++)
        {
            var r = renderers[i];
            var mesh = r.Mesh;
            if (mesh == null)
            {
                _spheres[i] = new Vector4(0f, 0f, 0f, -1f);
                _owners[i] = null;
                continue;
            }
            bool known = ReferenceEquals(_owners[i], r);
            var transform = known ? _transforms[i]! : r.Transform;
            int version = transform.Version;
            if (known && ReferenceEquals(_meshes[i], mesh) && _versions[i] == version) continue;
            ref var toWorld = ref _toWorld[i];
            toWorld = transform.LocalToWorldMatrix;
            var (center, radius) = ViewVolume.BoundingSphere(mesh, toWorld);
            _spheres[i] = new Vector4(center, radius);
            _facetRadii[i] = mesh.FacetRadius(toWorld, radius);
            _owners[i] = r;
            _transforms[i] = transform;
            _meshes[i] = mesh;
            _versions[i] = version;
        }
        // A shorter list lets go of the rest, so the renderers of a scene left behind are not kept alive.
        if (Count < before)
        {
            Array.Clear(_owners, Count, before - Count);
            Array.Clear(_meshes, Count, before - Count);
            Array.Clear(_transforms, Count, before - Count);
        }
    }

    public bool HasMesh(int index) => _spheres[index].W >= 0f;

    public ref readonly Matrix4x4 ToWorld(int index) => ref _toWorld[index];

    public Vector3 Center(int index) => _spheres[index].AsVector3();

    public float Radius(int index) => _spheres[index].W;

    /// <summary>See <see cref="Mesh.FacetRadius"/>.</summary>
    public float FacetRadius(int index) => _facetRadii[index];

    private void Reserve(int room)
    {
        Array.Resize(ref _toWorld, room);
        Array.Resize(ref _spheres, room);
        Array.Resize(ref _facetRadii, room);
        Array.Resize(ref _owners, room);
        Array.Resize(ref _meshes, room);
        Array.Resize(ref _versions, room);
        Array.Resize(ref _transforms, room);
    }
}
