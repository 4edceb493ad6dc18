using System.Numerics;

namespace Ironyard.Platform.Desktop;

/// <summary>The meshes and poses of a shadow map's casters, in drawing order, to tell whether a new frame needs a new map.</summary>
internal sealed class CasterList
{
    /// <summary>
    /// How far a caster may move, in metres (and its axes turn or stretch, in matrix units), before
    /// its shadow is drawn again: under a third of a shadow texel, too little to see, yet a machine
    /// settling on its springs, a hook at rest or a slow turntable no longer redraws the map every frame.
    /// </summary>
    public const float Tolerance = 0.02f;

    private Mesh?[] _meshes = new Mesh?[64];
    /// <summary>What is drawn for each: its mesh, or a coarser one when it is small in the map.</summary>
    private Mesh?[] _drawn = new Mesh?[64];
    private Matrix4x4[] _poses = new Matrix4x4[64];

    public int Count { get; private set; }

    /// <summary>How many casters the list holds without growing.</summary>
    public int Room => _meshes.Length;

    public Mesh Drawn(int index) => _drawn[index]!;

    public ref readonly Matrix4x4 Pose(int index) => ref _poses[index];

    public void Clear() => Count = 0;

    public void Add(Mesh mesh, Mesh drawn, in Matrix4x4 pose)
    {
        if (Count == _meshes.Length) Reserve(Count * 2);
        _meshes[Count] = mesh;
        _drawn[Count] = drawn;
        _poses[Count++] = pose;
    }

    public void Reserve(int casters)
    {
        if (casters <= _meshes.Length) return;
        Array.Resize(ref _meshes, casters);
        Array.Resize(ref _drawn, casters);
        Array.Resize(ref _poses, casters);
    }

    /// <summary>Whether the two lists hold the same meshes in the same order, each within the tolerance of its pose in the other.</summary>
    public bool SameAs(CasterList other)
    {
        if (other.Count != Count) return false;
        for (int i = 0; i < Count; i++)
            if (!ReferenceEquals(_meshes[i], other._meshes[i]) || !Near(_poses[i], other._poses[i])) return false;
        return true;
    }

    private static bool Near(in Matrix4x4 a, in Matrix4x4 b)
    {
        Matrix4x4 d = a - b;
        float largest = MathF.Max(
            MathF.Max(MathF.Max(MathF.Abs(d.M11), MathF.Abs(d.M12)), MathF.Max(MathF.Abs(d.M13), MathF.Abs(d.M21))),
            MathF.Max(MathF.Max(MathF.Abs(d.M22), MathF.Abs(d.M23)), MathF.Max(MathF.Abs(d.M31), MathF.Abs(d.M32))));
        largest = MathF.Max(largest, MathF.Max(MathF.Abs(d.M33), MathF.Max(MathF.Abs(d.M41), MathF.Max(MathF.Abs(d.M42), MathF.Abs(d.M43)))));
        return largest < Tolerance;
    }
}
