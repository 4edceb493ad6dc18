using System.Numerics;

namespace Ironyard.Platform;

/// <summary>A pedestrian standing in a crowd: it idles and slowly turns to look about.</summary>
public sealed class PeopleController : Behaviour
{
    public float turnSpeed = 12f;
    private float _time;

    protected internal override void OnUpdate()
    {
        _time += Time.DeltaTime;
        float yaw = MathF.Sin(_time * 0.3f) * turnSpeed;
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f) * Transform.LocalRotation;
    }
}
