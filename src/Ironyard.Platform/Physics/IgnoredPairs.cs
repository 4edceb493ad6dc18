using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Ironyard.Platform;

/// <summary>Pairs of bodies whose shapes are never tested for contact, kept by component so they outlive a rebuilt native body.</summary>
internal sealed class IgnoredPairs : IBroadPhaseFilter
{
    private readonly HashSet<(RigidBody, RigidBody)> _pairs = new();

    public void Add(RigidBody a, RigidBody b)
    {
        _pairs.Add((a, b));
        _pairs.Add((b, a));
    }

    public void Remove(RigidBody a, RigidBody b)
    {
        _pairs.Remove((a, b));
        _pairs.Remove((b, a));
    }

    public void Clear() => _pairs.Clear();

    public bool Contains(RigidBody a, RigidBody b) => _pairs.Contains((a, b));

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (_pairs.Count == 0) return true;
        return !(proxyA is RigidBodyShape { RigidBody.Tag: RigidBody a }
                 && proxyB is RigidBodyShape { RigidBody.Tag: RigidBody b }
                 && _pairs.Contains((a, b)));
    }
}
