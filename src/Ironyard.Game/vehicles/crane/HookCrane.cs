using System.Numerics;
using Ironyard.Platform;

namespace Ironyard.Game.Vehicles.Crane;

/// <summary>The hook block: turns the crane's rope length into the limit of the joint it hangs on.</summary>
public sealed class HookCrane : Behaviour
{
    public CraneController? craneControllerScript;

    /// <summary>The rope joint's limit becomes the rope length; a stowed hook has no joint and nothing changes.</summary>
    public void UpDownHook()
    {
        var joint = GetComponent<ConfigurableJoint>();
        if (joint != null && craneControllerScript != null)
        {
            // The step that crosses 0 leaves the rope a hair below it; a joint limit cannot be negative.
            joint.LinearLimit = new LinearLimit(MathF.Max(0f, craneControllerScript.limitHook), 0f, 0f);
        }
        Imp();
    }

    /// <summary>A feather of lift that keeps the hanging hook awake.</summary>
    public void Imp()
    {
        var force = GetComponent<ConstantForce>();
        if (force != null) force.Force = new Vector3(0, 0.01f, 0);
    }

    /// <summary>The hook does not turn on its own.</summary>
    public void RotationHook() { }
}
