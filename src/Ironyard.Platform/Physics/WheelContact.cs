using System.Numerics;

namespace Ironyard.Platform;

/// <summary>One wheel's ground contact in a step, and what the solver works out for it.</summary>
internal struct WheelContact
{
    public bool Grounded;
    public Vector3 Mount;
    public Vector3 Up;
    public Vector3 Point;
    public Vector3 Normal;
    public Collider? Collider;
    /// <summary>The ground's body when it can move; null for the still world.</summary>
    public RigidBody? Ground;
    /// <summary>How far the wheel has risen from full extension, in metres.</summary>
    public float Travel;

    public Vector3 Offset;
    public Vector3 Forward;
    public Vector3 Side;
    public Vector3 GroundVelocity;
    public float MassUp, MassForward, MassSide;
    public float NormalImpulse, Drive, ResistLimit, GripForward, GripSide;
    public float Lateral, Resist;
    public float Load;
    public float ForwardSlip, SidewaysSlip;
}
