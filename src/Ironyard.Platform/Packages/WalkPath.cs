using System.Numerics;

namespace Ironyard.Platform;

/// <summary>
/// A closed loop of pavement that pedestrians walk. At a kerb point the walkers wait while their
/// crossing tells them red; the spawn points of the path bring in new walkers.
/// </summary>
public sealed class WalkPath : Behaviour
{
    public Vector3[] points = Array.Empty<Vector3>();
    /// <summary>Points at the kerb, just before a crosswalk.</summary>
    public int[] kerbPoints = Array.Empty<int>();
    public List<SpawnPoint> spawnPoints = new();

    /// <summary>How far apart walkers queue at a kerb.</summary>
    public float queueSpacing = 0.7f;

    private readonly Dictionary<int, int> _waiting = new();

    public bool IsKerb(int point) => Array.IndexOf(kerbPoints, point) >= 0;

    /// <summary>How many walkers stand waiting at that kerb.</summary>
    public int Waiting(int point) => _waiting.GetValueOrDefault(point);

    internal void JoinQueue(int point) => _waiting[point] = Waiting(point) + 1;
    internal void LeaveQueue(int point) => _waiting[point] = Math.Max(0, Waiting(point) - 1);
}
