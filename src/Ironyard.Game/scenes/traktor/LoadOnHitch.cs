using System.Numerics;
using Ironyard.Platform;

namespace Ironyard.Game.Scenes.Traktor;

/// <summary>
/// A trailer that comes loaded: the first time it is hitched, its load (a loose body of the yard,
/// hidden until then) is set on its bed. Later hitches leave the load wherever it was tipped.
/// </summary>
public sealed class LoadOnHitch : Behaviour
{
    public SceneObject? load;
    public Transform? bed;
    public Vector3 above = new(0, 0.6f, 0);

    protected override void OnEnabled()
    {
        if (load == null || bed == null || load.ActiveSelf) return;
        load.Transform.Position = bed.Position + above;
        load.Transform.Rotation = bed.Rotation;
        load.SetActive(true);
        load = null;
    }
}
