using System.Numerics;

namespace Ironyard.Platform;

/// <summary>Pushes and turns the body on its object every fixed step.</summary>
public sealed class ConstantForce : Behaviour
{
    private RigidBody? _body;

    /// <summary>Newtons in world axes.</summary>
    public Vector3 Force { get; set; }
    /// <summary>Newtons in the object's local axes.</summary>
    public Vector3 RelativeForce { get; set; }
    /// <summary>Newton-metres in world axes.</summary>
    public Vector3 Torque { get; set; }
    /// <summary>Newton-metres in the object's local axes.</summary>
    public Vector3 RelativeTorque { get; set; }

    protected internal override void OnCloned() => _body = null;

    protected internal override void OnFixedUpdate()
    {
        if (_body == null || _body.IsDestroyed) _body = GetComponent<RigidBody>();
        if (_body == null) return;
        if (Force != Vector3.Zero) _body.AddForce(Force);
        if (RelativeForce != Vector3.Zero) _body.AddRelativeForce(RelativeForce);
        if (Torque != Vector3.Zero) _body.AddTorque(Torque);
        if (RelativeTorque != Vector3.Zero) _body.AddRelativeTorque(RelativeTorque);
    }
}
