/*
 * Finds the player-tagged object once at start, then in each late update eases toward an offset in
 * its local space and turns toward it from the new position; without a live target the camera
 * holds still.
 */
using System.Numerics;
using Ironyard.Game.Missions;
using Ironyard.Platform;

namespace Ironyard.Game.Cameras;

/// <summary>A follow camera that eases toward a point behind (or ahead of) the truck and turns, softly, to look at it.</summary>
public sealed class SmoothFollow2 : Behaviour
{
    public SceneObject? target;
    public float distance = 3;
    public float height = 3;
    public float damping = 5;
    public bool smoothRotation = true;
    public bool followBehind = true;
    public float rotationDamping = 10;

    protected override void OnStart() => target = FindWithTag(Tags.Player);

    protected override void OnLateUpdate()
    {
        if (target == null || target.IsDestroyed) return;
        float dt = Time.DeltaTime;
        var t = target.Transform;
        var wanted = t.TransformPoint(new Vector3(0, height, followBehind ? -distance : distance));
        // The cap stops overshoot on long frames: with damping 5, a 0.02 s frame covers a tenth of
        // the gap, and 0.2 s or more covers all of it.
        Transform.Position += (wanted - Transform.Position) * MathF.Min(1f, dt * damping);
        var look = Mathx.LookRotation(t.Position - Transform.Position, t.Up);
        Transform.Rotation = smoothRotation ? Mathx.Slerp(Transform.Rotation, look, dt * rotationDamping) : look;
    }
}
