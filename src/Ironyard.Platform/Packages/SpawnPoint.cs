namespace Ironyard.Platform;

/// <summary>
/// Brings walkers onto a path: each request made through <see cref="AddToSpawnQuery"/> becomes a
/// new pedestrian at this point after <see cref="spawnDelay"/> seconds, made by the scene's factory.
/// </summary>
public sealed class SpawnPoint : Behaviour
{
    public WalkPath? path;
    /// <summary>The path point the new walker starts at.</summary>
    public int startPoint;
    public float spawnDelay = 2f;
    /// <summary>Builds a walker for this point; the scene sets it.</summary>
    public Func<SpawnPoint, MovePathParams, Passersby?>? factory;

    private readonly List<(MovePathParams Request, float Due)> _queue = new();

    public int Pending => _queue.Count;

    public void AddToSpawnQuery(MovePathParams request) => _queue.Add((request, Time.Time + spawnDelay));

    protected internal override void OnUpdate()
    {
        for (int i = _queue.Count - 1; i >= 0; i--)
        {
            if (_queue[i].Due > Time.Time) continue;
            var request = _queue[i].Request;
            _queue.RemoveAt(i);
            Spawn(request);
        }
    }

    public Passersby? Spawn(MovePathParams request)
    {
        var walker = factory?.Invoke(this, request);
        if (walker == null) return null;
        walker.path = path;
        walker.pathIndex = path?.spawnPoints.IndexOf(this) ?? 0;
        walker.pointIndex = request.StartPoint ?? startPoint;
        if (request.MoveSpeed is float speed) walker.moveSpeed = speed;
        return walker;
    }
}
