using System.Numerics;

namespace Ironyard.Platform.Desktop;

/// <summary>
/// How long each renderer has stood exactly still, matched by its place in the world's list: a
/// renderer that moves, or a new one in its place, starts again from nothing.
/// </summary>
internal sealed class SettleCounter
{
    /// <summary>Frames without a move before a renderer counts as standing.</summary>
    public const int Frames = 30;

    private MeshRenderer?[] _renderers = new MeshRenderer?[64];
    private Matrix4x4[] _poses = new Matrix4x4[64];
    private int[] _still = new int[64];

    /// <summary>Notes the renderer's pose this frame and tells whether it has stood still long enough.</summary>
    public bool Standing(int index, MeshRenderer renderer, in Matrix4x4 pose)
    {
        if (index >= _renderers.Length)
        {
            int size = Math.Max(index + 1, _renderers.Length * 2);
            Array.Resize(ref _renderers, size);
            Array.Resize(ref _poses, size);
            Array.Resize(ref _still, size);
        }
        if (!ReferenceEquals(_renderers[index], renderer) || _poses[index] != pose)
        {
            _renderers[index] = renderer;
            _poses[index] = pose;
            _still[index] = 0;
            return false;
        }
        if (_still[index] < Frames) _still[index]++;
        return _still[index] >= Frames;
    }
}
