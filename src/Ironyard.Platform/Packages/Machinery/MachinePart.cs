using System.Numerics;

namespace Ironyard.Platform;

/// <summary>
/// A moving linkage part of a heavy machine (lift arms, a bucket, a bell crank): it travels on its
/// own between its minimum pose (input 0) and its maximum pose (input 1) toward the movement input
/// it is handed, at most <see cref="TravelSpeed"/> of its range per second. A part with a kinematic
/// body is posed by its local transform and so carries what lies on it.
/// </summary>
public sealed class MachinePart : Behaviour
{
    public Vector3 MinPosition, MaxPosition;
    public Vector3 MinEuler, MaxEuler;
    /// <summary>Share of the whole range travelled per second; fast enough to keep up with any lever.</summary>
    public float TravelSpeed = 4f;

    private float _input, _position;

    /// <summary>Where the part is asked to be, 0 (minimum pose) to 1 (maximum pose).</summary>
    public float MovementInput
    {
        get => _input;
        set => _input = Mathx.Clamp01(value);
    }

    /// <summary>Where the part is along its travel, 0 to 1.</summary>
    public float Position => _position;

    /// <summary>True while the part has not yet reached its movement input.</summary>
    public bool IsMoving => _position != _input;

    /// <summary>Puts the part at once where it is asked to be, as a scene sets a starting pose.</summary>
    public void Place(float input)
    {
        MovementInput = input;
        _position = _input;
        Pose();
    }

    protected internal override void OnUpdate()
    {
        _position = Mathx.MoveTowards(_position, _input, TravelSpeed * Time.DeltaTime);
        Pose();
    }

    private void Pose()
    {
        Transform.LocalPosition = Vector3.Lerp(MinPosition, MaxPosition, _position);
        Transform.LocalRotation = Quaternion.Slerp(Mathx.Euler(MinEuler), Mathx.Euler(MaxEuler), _position);
    }
}
