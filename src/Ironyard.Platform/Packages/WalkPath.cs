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

    public bool IsKerb(int point) => Array.IndexOf(kerbPoints, point) >= 0;
}
