using System.Numerics;

namespace Ironyard.Platform;

/// <summary>
/// A closed loop of road that cars and bicycles follow, with the stop lines on it. It keeps its
/// agents in order along the loop, so each one only looks at the one in front of it.
/// </summary>
public sealed class TrafficLane : Behaviour
{
    public Vector3[] points = Array.Empty<Vector3>();
    public List<LaneStop> stops = new();
    /// <summary>The player's vehicle, which every agent keeps its distance from.</summary>
    public Transform? player;
    public float playerHalfLength = 3.5f;

    private float[] _lengths = Array.Empty<float>();
    private readonly List<LaneAgent> _agents = new();

    public float Length { get; private set; }
    public IReadOnlyList<LaneAgent> Agents => _agents;

    protected internal override void OnCreate() => Measure();

    /// <summary>Recomputes the loop's length after its points change.</summary>
    public void Measure()
    {
        _lengths = new float[points.Length + 1];
        for (int i = 0; i < points.Length; i++)
            _lengths[i + 1] = _lengths[i] + Vector3.Distance(points[i], points[(i + 1) % points.Length]);
        Length = _lengths[^1];
    }

    public void Join(LaneAgent agent) { if (!_agents.Contains(agent)) _agents.Add(agent); }
    public void Leave(LaneAgent agent) => _agents.Remove(agent);

    /// <summary>How far ahead <paramref name="to"/> lies from <paramref name="from"/> along the loop.</summary>
    public float Ahead(float from, float to)
    {
        float d = (to - from) % Length;
        return d < 0 ? d + Length : d;
    }

    public float Wrap(float distance) => Ahead(0, distance);

    /// <summary>How far along the loop the point nearest to <paramref name="point"/> lies.</summary>
    public float DistanceOf(Vector3 point)
    {
        float best = float.MaxValue, at = 0;
        for (int i = 0; i < points.Length; i++)
        {
            var a = points[i];
            var ab = points[(i + 1) % points.Length] - a;
            float t = ab.LengthSquared() > 0 ? Math.Clamp(Vector3.Dot(point - a, ab) / ab.LengthSquared(), 0, 1) : 0;
            float d = Vector3.DistanceSquared(a + ab * t, point);
            if (d < best) { best = d; at = _lengths[i] + t * ab.Length(); }
        }
        return at;
    }

    public (Vector3 Position, Vector3 Forward) Sample(float distance)
    {
        if (points.Length < 2 || Length <= 0) return (points.Length > 0 ? points[0] : Vector3.Zero, Vector3.UnitZ);
        distance = Wrap(distance);
        int i = Array.BinarySearch(_lengths, distance);
        if (i < 0) i = ~i - 1;
        i = Math.Clamp(i, 0, points.Length - 1);
        var a = points[i];
        var b = points[(i + 1) % points.Length];
        float span = _lengths[i + 1] - _lengths[i];
        float t = span > 0 ? (distance - _lengths[i]) / span : 0;
        var forward = span > 0 ? (b - a) / span : Vector3.UnitZ;
        return (Vector3.Lerp(a, b, t), forward);
    }

    /// <summary>Each frame the agents are put back in order along the loop (they rarely swap).</summary>
    protected internal override void OnUpdate()
    {
        _agents.RemoveAll(a => a.IsDestroyed);
        for (int i = 1; i < _agents.Count; i++)
        {
            var a = _agents[i];
            int j = i - 1;
            while (j >= 0 && _agents[j].distance > a.distance) { _agents[j + 1] = _agents[j]; j--; }
            _agents[j + 1] = a;
        }
        for (int i = 0; i < _agents.Count; i++)
            _agents[i].Leader = _agents.Count > 1 ? _agents[(i + 1) % _agents.Count] : null;
    }
}
