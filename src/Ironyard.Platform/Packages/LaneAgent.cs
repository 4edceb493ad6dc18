using System.Numerics;

namespace Ironyard.Platform;

/// <summary>
/// A car or bicycle of the city that drives along its lane: it keeps its distance from the one in
/// front and from the player's vehicle, stops at a stop line whose side says it may not move (or
/// whose crosswalk has people walking on it), and goes on when the side allows it again. Once
/// inside a signalled crossing it never stops for the lights, only for what is in front of it.
/// </summary>
public abstract class LaneAgent : Behaviour
{
    public TrafficLane? lane;
    /// <summary>Metres along the lane of the agent's middle.</summary>
    public float distance;
    public float maxSpeed = 9f;
    public float acceleration = 2.5f;
    public float braking = 4f;
    /// <summary>Harder than this and it is too late to stop: the agent goes on through.</summary>
    public float maxBraking = 7f;
    public float length = 4.2f;
    public float minGap = 2f;
    public float headway = 1.2f;
    /// <summary>Set by a crossing while the agent is inside it.</summary>
    public bool insideSemaphore;
    public Transform[] wheels = Array.Empty<Transform>();
    public float wheelRadius = 0.32f;

    public float Speed { get; private set; }
    public bool StoppedAtLine { get; private set; }
    internal LaneAgent? Leader { get; set; }

    private float _spin;

    protected internal override void OnStart()
    {
        lane?.Join(this);
        Place();
    }

    protected internal override void OnEnabled() => lane?.Join(this);
    protected internal override void OnDisabled() => lane?.Leave(this);
    protected internal override void OnDestroyed() => lane?.Leave(this);

    protected internal override void OnUpdate()
    {
        if (lane == null || lane.Length <= 0) return;
        float dt = Time.DeltaTime;
        float target = Math.Min(maxSpeed, Math.Min(FollowLimit(), PlayerLimit()));
        float line = LineLimit();
        StoppedAtLine = line < 0.05f && Speed < 0.1f;
        target = Math.Min(target, line);

        Speed = target > Speed ? Math.Min(target, Speed + acceleration * dt) : Math.Max(target, Speed - maxBraking * dt);
        distance = lane.Wrap(distance + Speed * dt);
        Place();
        SpinWheels(dt);
    }

    /// <summary>The speed from which the agent can still stop in this much room.</summary>
    private float StoppingSpeed(float room, float decel) => MathF.Sqrt(2 * decel * Math.Max(0, room));

    private float FollowLimit()
    {
        if (Leader == null || Leader == this) return float.MaxValue;
        float gap = lane!.Ahead(distance, Leader.distance) - (length + Leader.length) / 2 - minGap;
        return Math.Max(0, Math.Min(StoppingSpeed(gap, braking), Leader.Speed + gap / headway));
    }

    private float PlayerLimit()
    {
        if (lane!.player == null) return float.MaxValue;
        var rel = lane.player.Position - Transform.Position;
        var forward = Transform.Forward;
        float along = Vector3.Dot(rel, forward);
        float across = MathF.Abs(Vector3.Dot(rel, Transform.Right));
        if (along <= 0 || along > 35 || across > 2.8f) return float.MaxValue;
        float gap = along - length / 2 - lane.playerHalfLength - minGap;
        return Math.Max(0, StoppingSpeed(gap, braking));
    }

    private float LineLimit()
    {
        if (insideSemaphore) return float.MaxValue;
        float limit = float.MaxValue;
        float front = distance + length / 2;
        foreach (var stop in lane!.stops)
        {
            float room = lane.Ahead(front, stop.Distance);
            if (room > 40 || !MustStop(stop)) continue;
            // Too close to stop in time: commit and go through.
            if (Speed * Speed > 2 * maxBraking * (room + 0.2f) && room < lane.Length - 1) continue;
            limit = Math.Min(limit, StoppingSpeed(room - 0.3f, braking));
        }
        return limit;
    }

    private static bool MustStop(LaneStop stop) =>
        !(stop.Turning ? stop.Signal.ArrowMoveState : stop.Signal.ForwardMoveState)
        || stop.Signal.PassersbiesOnCrosswalk > 0 && stop.Signal.IsPassersbiesMoving();

    private void Place()
    {
        if (lane == null) return;
        var (position, forward) = lane.Sample(distance);
        // Placed and turned at once: the car's parts are marked moved once, not twice.
        if (forward.LengthSquared() > 0)
            Transform.SetPositionAndRotation(position, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(forward.X, forward.Z)));
        else Transform.Position = position;
    }

    private void SpinWheels(float dt)
    {
        if (wheels.Length == 0) return;
        _spin = (_spin + Speed * dt / wheelRadius * (180f / MathF.PI)) % 360f;
        foreach (var w in wheels) w.LocalEulerAngles = new Vector3(_spin, 0, 0);
    }
}
