using System.Numerics;

namespace Ironyard.Platform;

/// <summary>
/// A pedestrian walking its path: from point to point, swinging legs and arms, waiting at a kerb
/// while its crossing marks it red, and crossing once it is not. Switched off it stands still.
/// </summary>
public sealed class Passersby : Behaviour
{
    public WalkPath? path;
    /// <summary>The point it walks to.</summary>
    public int pointIndex;
    /// <summary>Its spawn point in the path's list.</summary>
    public int pathIndex;
    public float moveSpeed = 1.3f;
    /// <summary>Set by a crossing side while the walker is inside it.</summary>
    public bool insideSemaphore;
    /// <summary>Set by a crossing side: its pedestrian light is not green.</summary>
    public bool redSignal;
    public PasserbyAnimation animationState = PasserbyAnimation.Walk;
    public PasserbyAnimation lastAnimationState = PasserbyAnimation.Walk;
    public Transform? legL, legR, armL, armR;
    public float swing = 28f;

    private float _phase;
    private int _slot;

    public float CurrentSpeed { get; private set; }
    public bool WaitingAtKerb { get; private set; }

    protected internal override void OnDisabled()
    {
        CurrentSpeed = 0;
        StopWaiting();
    }

    private void StopWaiting()
    {
        if (WaitingAtKerb) path?.LeaveQueue(pointIndex);
        WaitingAtKerb = false;
    }

    protected internal override void OnUpdate()
    {
        if (path == null || path.points.Length == 0) return;
        pointIndex = Math.Clamp(pointIndex, 0, path.points.Length - 1);
        var target = path.points[pointIndex];
        var to = target - Transform.Position;
        to.Y = 0;
        float dist = to.Length();

        // Walkers queue at a red kerb, each a step behind those already standing there.
        bool wait = redSignal && path.IsKerb(pointIndex)
                    && dist < 0.4f + (WaitingAtKerb ? _slot : path.Waiting(pointIndex)) * path.queueSpacing;
        if (wait && !WaitingAtKerb)
        {
            _slot = path.Waiting(pointIndex);
            path.JoinQueue(pointIndex);
            WaitingAtKerb = true;
        }
        else if (!wait) StopWaiting();
        if (WaitingAtKerb)
        {
            if (animationState != PasserbyAnimation.Idle)
            {
                lastAnimationState = animationState;
                animationState = PasserbyAnimation.Idle;
            }
            CurrentSpeed = 0;
            Pose(0);
            return;
        }
        if (animationState == PasserbyAnimation.Idle) animationState = lastAnimationState;

        float step = moveSpeed * Time.DeltaTime;
        if (dist <= step)
        {
            Transform.Position = new Vector3(target.X, Transform.Position.Y, target.Z);
            pointIndex = (pointIndex + 1) % path.points.Length;
        }
        else
        {
            Transform.SetPositionAndRotation(Transform.Position + to / dist * step,
                Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(to.X, to.Z)));
        }
        CurrentSpeed = moveSpeed;
        _phase += step * 4.2f;
        Pose(MathF.Sin(_phase) * swing);
    }

    private void Pose(float angle)
    {
        if (legL != null) legL.LocalEulerAngles = new Vector3(angle, 0, 0);
        if (legR != null) legR.LocalEulerAngles = new Vector3(-angle, 0, 0);
        if (armL != null) armL.LocalEulerAngles = new Vector3(-angle * 0.8f, 0, 0);
        if (armR != null) armR.LocalEulerAngles = new Vector3(angle * 0.8f, 0, 0);
    }
}
