using System.Numerics;
using Ironyard.Platform;

namespace Ironyard.Game.Menus.Decor;

/// <summary>Turns its own object steadily about its own axes: a turntable, a beacon.</summary>
public sealed class Rotator : Behaviour
{
    /// <summary>The part that turns; always its own object once started.</summary>
    public Transform? target;
    /// <summary>Turning direction and relative rate per axis.</summary>
    public Vector3 dir;
    /// <summary>Degrees per second for a direction component of 1.</summary>
    public float speed = 100f;

    protected override void OnStart() => target = Transform;

    protected override void OnUpdate() => target?.Rotate(dir * (speed * Time.DeltaTime), Space.Self);
}
