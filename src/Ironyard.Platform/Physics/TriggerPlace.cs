using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Ironyard.Platform;

/// <summary>
/// A trigger's world pose and box, and what its last update found about each shape near it. Both
/// are worked out again only when something they came from has moved: most triggers and most of
/// what they overlap (a town's people and parked cars) stand still from one step to the next.
/// </summary>
internal sealed class TriggerPlace
{
    private struct Candidate
    {
        public RigidBodyShape Shape;
        public JVector Position;
        public JQuaternion Orientation;
        public bool Overlaps;
    }

    private struct TriggerCandidate
    {
        public TriggerPlace Other;
        public int Stamp, OtherStamp;
        public bool Overlaps;
    }

    // Room for a machine's colliders driving through: a list that grows as it comes in allocates mid-level.
    private readonly List<Candidate> _candidates = new(16);
    private readonly List<TriggerCandidate> _triggerCandidates = new(16);
    private RigidBodyShape? _shape;
    private int _version = -1;
    // The pose the candidates were tested at; a changed pose tests them all again.
    private bool _candidatesFresh;

    public Vector3 Position;
    public Quaternion Rotation;
    public JBoundingBox Bounds;

    /// <summary>Counts the times the pose and box were worked out again.</summary>
    public int Stamp { get; private set; }

    /// <summary>Brings the pose and box up to date with the trigger's transform and shape.</summary>
    public void Refresh(Collider trigger)
    {
        var shape = trigger.Shape!;
        int version = trigger.Transform.Version;
        if (shape == _shape && version == _version) return;
        _shape = shape;
        _version = version;
        _candidatesFresh = false;
        Stamp++;
        trigger.GetWorldPose(out Position, out Rotation);
        shape.CalculateBoundingBox((JQuaternion)Rotation, (JVector)Position, out Bounds);
    }

    /// <summary>Whether the trigger overlaps the <paramref name="index"/>-th shape its query met, tested only when either side moved.</summary>
    public bool Overlaps(int index, RigidBodyShape other)
    {
        var body = other.RigidBody;
        JVector position = body.Position;
        JQuaternion orientation = body.Orientation;
        if (_candidatesFresh && index < _candidates.Count)
        {
            var seen = _candidates[index];
            if (seen.Shape == other && seen.Position == position && Same(seen.Orientation, orientation)) return seen.Overlaps;
        }
        bool overlaps = NarrowPhase.Overlap(_shape!, other, (JQuaternion)Rotation, orientation, (JVector)Position, position);
        var found = new Candidate { Shape = other, Position = position, Orientation = orientation, Overlaps = overlaps };
        if (index < _candidates.Count) _candidates[index] = found;
        else _candidates.Add(found);
        return overlaps;
    }

    /// <summary>After an update: the candidates met this time are the ones to compare with next time.</summary>
    public void Tested(int count)
    {
        if (count < _candidates.Count) _candidates.RemoveRange(count, _candidates.Count - count);
        _candidatesFresh = true;
    }

    /// <summary>
    /// Whether this trigger overlaps the <paramref name="index"/>-th other trigger whose box met its
    /// own, tested only when either of the two has moved or changed shape since.
    /// </summary>
    public bool OverlapsTrigger(int index, Collider other)
    {
        var place = other.Place!;
        if (index < _triggerCandidates.Count)
        {
            var seen = _triggerCandidates[index];
            if (seen.Other == place && seen.Stamp == Stamp && seen.OtherStamp == place.Stamp) return seen.Overlaps;
        }
        bool overlaps = NarrowPhase.Overlap(_shape!, other.Shape!, (JQuaternion)Rotation, (JQuaternion)place.Rotation,
            (JVector)Position, (JVector)place.Position);
        var found = new TriggerCandidate { Other = place, Stamp = Stamp, OtherStamp = place.Stamp, Overlaps = overlaps };
        if (index < _triggerCandidates.Count) _triggerCandidates[index] = found;
        else _triggerCandidates.Add(found);
        return overlaps;
    }

    /// <summary>After an update: the other triggers met this time are the ones to compare with next time.</summary>
    public void TestedTriggers(int count)
    {
        if (count < _triggerCandidates.Count) _triggerCandidates.RemoveRange(count, _triggerCandidates.Count - count);
    }

    private static bool Same(in JQuaternion a, in JQuaternion b) => a.X == b.X && a.Y == b.Y && a.Z == b.Z && a.W == b.W;
}
