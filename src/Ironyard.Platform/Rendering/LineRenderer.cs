using System.Numerics;

namespace Ironyard.Platform;

/// <summary>
/// A thick line through its points (cables, ropes, guide lines), its width going from
/// <see cref="StartWidth"/> at the first point to <see cref="EndWidth"/> at the last.
/// </summary>
public sealed class LineRenderer : Renderer
{
    private Vector3[] _positions = new Vector3[2];
    private int _count;
    private bool _warnedOutside;

    public LineRenderer() => Material = new Material(Color.White);

    public float StartWidth { get; set; } = 0.1f;
    public float EndWidth { get; set; } = 0.1f;
    /// <summary>True: points are world positions; false: they are local to the object and move with it.</summary>
    public bool UseWorldSpace { get; set; } = true;

    /// <summary>Growing keeps the points there are and adds new ones at the origin.</summary>
    public int PositionCount
    {
        get => _count;
        set
        {
            int n = Math.Max(0, value);
            if (n > _positions.Length) Array.Resize(ref _positions, Math.Max(n, _positions.Length * 2));
            for (int i = _count; i < n; i++) _positions[i] = Vector3.Zero;
            _count = n;
        }
    }

    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index >= (uint)_count)
        {
            // Said once: a script with a wrong index would repeat it every frame.
            if (!_warnedOutside) Log.Warning($"{Name}: line point {index} is outside its {_count} points");
            _warnedOutside = true;
            return;
        }
        if (Mathx.IsFinite(position)) _positions[index] = position;
    }

    public Vector3 GetPosition(int index) => (uint)index < (uint)_count ? _positions[index] : Vector3.Zero;

    /// <summary>Replaces every point; the count becomes the number given.</summary>
    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        PositionCount = positions.Length;
        for (int i = 0; i < positions.Length; i++)
            _positions[i] = Mathx.IsFinite(positions[i]) ? positions[i] : Vector3.Zero;
    }

    public void SetPositions(Vector3[] positions) => SetPositions(positions.AsSpan());

    /// <summary>Where the point is in the world, whichever space the line keeps its points in.</summary>
    public Vector3 GetWorldPosition(int index)
    {
        Vector3 p = GetPosition(index);
        return UseWorldSpace ? p : Transform.TransformPoint(p);
    }

    /// <summary>The width at that point, between the start and end widths.</summary>
    public float WidthAt(int index) =>
        _count < 2 ? StartWidth : Mathx.Lerp(StartWidth, EndWidth, index / (float)(_count - 1));

    protected internal override void OnEnabled() => Engine.Rendering.Add(this);
    protected internal override void OnDisabled() => Engine.Rendering.Remove(this);
}
