using System.Numerics;
using Ironyard.Game.Missions.Levels;
using Ironyard.Platform;

namespace Ironyard.Game.Scenes.Loader;

/// <summary>
/// A silo or conveyor that drops a load every <see cref="interval"/> seconds into a machine's bucket
/// while the machine's bucket stands still under it, up to <see cref="capacity"/> loads a visit. The bucket
/// is a kinematic part, which no still trigger sees, so the chute watches where it is.
/// </summary>
public sealed class LoadChute : Behaviour
{
    public string loadTag = "";
    public Color loadColor;
    public Vector3 loadSize = new(0.6f, 0.6f, 0.6f);
    public float loadMass = 150f;
    public float interval = 1.2f;
    public int capacity = 2;
    /// <summary>Where the chute's stream meets the bucket, in the bucket's space: the loads start there, just above its floor.</summary>
    public Vector3 fillPoint;

    /// <summary>The bucket it fills, and the half size of the box under the chute (its own space) the bucket must stand in.</summary>
    public Transform? bucket;
    public Vector3 reach = new(0.7f, 1.6f, 1.0f);

    /// <summary>Metres per second: a bucket moving faster than this is not yet in place, and the chute waits.</summary>
    public float stillSpeed = 0.3f;

    private bool _inside;
    private Vector3 _last;
    private int _dropped, _made;
    private float _wait;

    public int Dropped => _made;

    protected override void OnUpdate()
    {
        if (bucket == null) return;
        var at = bucket.Position;
        bool moving = Vector3.Distance(at, _last) > stillSpeed * Time.DeltaTime;
        _last = at;
        bool inside = Within(Transform.InverseTransformPoint(at));
        // Each visit starts a fresh fill.
        if (inside && !_inside) _dropped = 0;
        _inside = inside;
        if (!inside || _dropped >= capacity) return;
        if (moving)
        {
            _wait = interval;
            return;
        }
        _wait -= Time.DeltaTime;
        if (_wait > 0) return;
        _wait = interval;
        _dropped++;
        Drop();
    }

    private bool Within(Vector3 p) => MathF.Abs(p.X) <= reach.X && MathF.Abs(p.Y) <= reach.Y && MathF.Abs(p.Z) <= reach.Z;

    private void Drop()
    {
        var load = Engine.CreateObject($"{loadTag}Load{_made++}");
        load.Tag = loadTag;
        // A little to one side each time, so two loads sit side by side in the bucket.
        load.Transform.Rotation = bucket!.Rotation;
        load.Transform.Position = bucket.TransformPoint(fillPoint + new Vector3(_dropped % 2 == 0 ? 0.45f : -0.45f, 0, 0));
        load.AddComponent<BoxCollider>().Size = loadSize;
        var body = load.AddComponent<RigidBody>();
        body.Mass = loadMass;
        body.Friction = 0.9f;
        LevelProps.Box(load, "Load", Vector3.Zero, loadSize, loadColor);
    }
}
