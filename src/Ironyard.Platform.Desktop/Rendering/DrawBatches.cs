using System.Numerics;

namespace Ironyard.Platform.Desktop;

/// <summary>
/// This frame's instances grouped by surface. Groups live on while they are used and go back to a
/// pool when a frame leaves them empty, so a colour that changes every frame allocates nothing.
/// </summary>
internal sealed class DrawBatches
{
    /// <summary>
    /// Solid instances at least this long (the ground, roads, walls, buildings) are large: they hold
    /// most of a frame's pixels and are drawn before everything else.
    /// </summary>
    public const float LargeSize = 8f;
    private const float LargeSize2 = LargeSize * LargeSize;
    /// <summary>Sorts a small instance after every large one of its group.</summary>
    private const long SmallKey = 1L << 62;

    internal sealed class Batch
    {
        public SurfaceKey Surface;
        /// <summary>Counts the surfaces this group has been given, so a renderer can tell its remembered group was pooled and taken again.</summary>
        public int Taken;
        public Matrix4x4[] Transforms = new Matrix4x4[8];
        /// <summary>
        /// Each instance's sort key: whether it is small at the top, the lights that reach it next,
        /// its squared size along its longest axis below, so one sort leaves the large instances
        /// first and each set of lights in one run, smallest first.
        /// </summary>
        public long[] Keys = new long[8];
        public int Count;
        /// <summary>How many large instances there are; sorted, they come first.</summary>
        public int LargeCount;
        /// <summary>The squared size of its largest instance along its longest axis.</summary>
        public float LargestSize;

        public Span<Matrix4x4> Instances => Transforms.AsSpan(0, Count);
        public Span<Matrix4x4> Large => Transforms.AsSpan(0, LargeCount);
        public Span<Matrix4x4> Small => Transforms.AsSpan(LargeCount, Count - LargeCount);

        /// <summary>
        /// Adds an instance, its colour written into the bottom row the lit shader reads it from and
        /// the lights that reach it into the row's last element.
        /// </summary>
        public void Add(in Matrix4x4 gpuTransform, Color color, int lights)
        {
            if (Count == Transforms.Length) Reserve(Count * 2);
            var m = gpuTransform;
            m.M41 = color.R;
            m.M42 = color.G;
            m.M43 = color.B;
            m.M44 = lights;
            float x = m.M11 * m.M11 + m.M21 * m.M21 + m.M31 * m.M31;
            float y = m.M12 * m.M12 + m.M22 * m.M22 + m.M32 * m.M32;
            float z = m.M13 * m.M13 + m.M23 * m.M23 + m.M33 * m.M33;
            float size = MathF.Max(x, MathF.Max(y, z));
            // See-through things keep one order: they blend over what lies behind.
            bool large = size >= LargeSize2 && !Surface.IsTransparent;
            if (large) LargeCount++;
            // A positive float's bits order as the float does.
            Keys[Count] = (large ? 0 : SmallKey) | ((long)lights << 32) | (uint)BitConverter.SingleToInt32Bits(size);
            Transforms[Count++] = m;
            LargestSize = MathF.Max(LargestSize, size);
        }

        /// <summary>
        /// Small instances first inside each call as well: a shelf shares the box with every crate
        /// on it, and drawn last it skips the pixels already covered.
        /// </summary>
        public void Sort() => Array.Sort(Keys, Transforms, 0, Count);

        public void Reserve(int instances)
        {
            if (instances <= Transforms.Length) return;
            Array.Resize(ref Transforms, instances);
            Array.Resize(ref Keys, instances);
        }
    }

    /// <summary>Small things first: a shelf or a car drawn last loses the pixels already covered before shading them.</summary>
    private static readonly Comparison<Batch> SmallestFirst = static (a, b) => a.LargestSize.CompareTo(b.LargestSize);

    private readonly Dictionary<SurfaceKey, Batch> _bySurface = new();
    private readonly List<Batch> _batches = new();
    private readonly Stack<Batch> _pool = new();
    private Remembered[] _remembered = new Remembered[64];
    private int _rememberedPlaces;
    /// <summary>The room every group is given as it is taken; see <see cref="Reserve"/>.</summary>
    private int _reservedInstances;

    public IReadOnlyList<Batch> Batches => _batches;

    /// <summary>Orders the groups smallest first, and each group's instances as <see cref="Batch.Sort"/> says.</summary>
    public void Sort()
    {
        _batches.Sort(SmallestFirst);
        for (int i = 0; i < _batches.Count; i++) _batches[i].Sort();
    }

    public void Add(in SurfaceKey surface, in Matrix4x4 gpuTransform, Color color, int lights) =>
        GroupOf(surface).Add(gpuTransform, color, lights);

    /// <summary>
    /// Adds the instance of the mesh renderer at <paramref name="place"/> in the world's list. Its
    /// group is remembered there and looked up again only once its mesh or material changes (or the
    /// group went back to the pool): the key of a thousand parts is not rebuilt and hashed each frame.
    /// </summary>
    public void Add(int place, Platform.Mesh mesh, Material material, in Matrix4x4 gpuTransform, int lights)
    {
        if (place >= _remembered.Length) Array.Resize(ref _remembered, (int)BitOperations.RoundUpToPowerOf2((uint)place + 1));
        _rememberedPlaces = Math.Max(_rememberedPlaces, place + 1);
        ref var known = ref _remembered[place];
        if (known.Batch is not { } batch || batch.Taken != known.Taken || !ReferenceEquals(known.Mesh, mesh)
            || !ReferenceEquals(known.Material, material) || known.MaterialVersion != material.Version)
        {
            batch = GroupOf(SurfaceKey.Of(mesh, material));
            known = new Remembered(mesh, material, material.Version, batch, batch.Taken);
        }
        batch.Add(gpuTransform, material.Color, lights);
    }

    /// <summary>Lets go of what was remembered past a shorter list, so the renderers of a scene left behind are not kept alive.</summary>
    public void ForgetPast(int places)
    {
        if (_rememberedPlaces <= places) return;
        Array.Clear(_remembered, places, _rememberedPlaces - places);
        _rememberedPlaces = places;
    }

    private Batch GroupOf(in SurfaceKey surface)
    {
        if (_bySurface.TryGetValue(surface, out var batch)) return batch;
        batch = _pool.Count > 0 ? _pool.Pop() : new Batch();
        batch.Reserve(_reservedInstances);
        batch.Surface = surface;
        batch.Taken++;
        _bySurface[surface] = batch;
        _batches.Add(batch);
        return batch;
    }

    private readonly record struct Remembered(Platform.Mesh Mesh, Material Material, int MaterialVersion, Batch Batch, int Taken);

    /// <summary>
    /// Makes room ahead for up to <paramref name="groups"/> groups of up to <paramref name="instances"/>
    /// each, so a frame that shares them out differently allocates nothing.
    /// </summary>
    public void Reserve(int groups, int instances)
    {
        if (instances > _remembered.Length) Array.Resize(ref _remembered, instances);
        if (instances > _reservedInstances)
        {
            _reservedInstances = instances;
            for (int i = 0; i < _batches.Count; i++) _batches[i].Reserve(instances);
            foreach (var pooled in _pool) pooled.Reserve(instances);
        }
        _bySurface.EnsureCapacity(groups);
        if (_batches.Capacity < groups) _batches.Capacity = groups;
        while (_batches.Count + _pool.Count < groups)
        {
            var batch = new Batch();
            batch.Reserve(instances);
            _pool.Push(batch);
        }
    }

    /// <summary>Empties every group for the next frame and returns the unused ones to the pool.</summary>
    public void Clear()
    {
        for (int i = _batches.Count - 1; i >= 0; i--)
        {
            var batch = _batches[i];
            if (batch.Count == 0)
            {
                _bySurface.Remove(batch.Surface);
                _batches.RemoveAt(i);
                batch.Surface = default;
                _pool.Push(batch);
            }
            batch.Count = 0;
            batch.LargeCount = 0;
            batch.LargestSize = 0;
        }
    }
}
