using System.Numerics;

namespace Ironyard.Platform.Desktop;

/// <summary>
/// How long each renderer has stood exactly still, matched by its place in the world's list: a
/// renderer that moves, or a new one in its place, starts again from nothing. Places that are not
/// watched are let go, so renderers of a scene left behind are not kept alive.
/// </summary>
internal sealed class SettleCounter
{
    /// <summary>Frames without a move before a renderer counts as standing.</summary>
    public const int Frames = 30;

    private MeshRenderer?[] _renderers = new MeshRenderer?[64];
    private Matrix4x4[] _poses = new Matrix4x4[64];
    private int[] _still = new int[64];
    /// <summary>One past the last place that may still hold a renderer.</summary>
    private int _used;

    /// <summary>Notes the renderer's pose this frame and tells whether it has stood still long enough.</summary>
    public bool Standing(int index, MeshRenderer renderer, in Matrix4x4 pose)
    {
        if (index >= _renderers.Length) Reserve(Math.Max(index + 1, _renderers.Length * 2));
        _used = Math.Max(_used, index + 1);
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

    /// <summary>Makes room for a list of that many renderers.</summary>
    public void Reserve(int renderers)
    {
        if (renderers <= _renderers.Length) return;
        Array.Resize(ref _renderers, renderers);
        Array.Resize(ref _poses, renderers);
        Array.Resize(ref _still, renderers);
    }

    /// <summary>Stops watching a place: whatever stands there next starts from nothing.</summary>
    public void Forget(int index)
    {
        if (index < _used) _renderers[index] = null;
    }

    /// <summary>Lets go of every place from <paramref name="count"/> on, past the end of a shorter list.</summary>
    public void ForgetFrom(int count)
    {
        if (count >= _used) return;
        Array.Clear(_renderers, count, _used - count);
        _used = count;
    }
}
