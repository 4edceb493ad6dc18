using System.Numerics;

namespace Ironyard.Platform;

/// <summary>
/// A third-person camera that trails a vehicle at a follow distance and height, easing after it,
/// for the scenes whose vehicles no chassis controller of the game drives.
/// </summary>
public sealed class FollowCamera : Behaviour
{
    public Transform? Target { get; set; }

    /// <summary>Third-person follow distance behind the target, metres.</summary>
    public float Distance { get; set; } = 8;
    public float Height { get; set; } = 3;
    /// <summary>How quickly the camera catches up (per second); 0 snaps.</summary>
    public float Damping { get; set; } = 4;
    public float LookHeight { get; set; } = 1;

    protected internal override void OnLateUpdate()
    {
        if (Target == null || Target.SceneObject.IsDestroyed) return;
        Vector3 back = Target.Forward;
        back.Y = 0;
        back = back.LengthSquared() < 1e-6f ? Vector3.UnitZ : Vector3.Normalize(back);
        Vector3 wanted = Target.Position - back * Distance + Vector3.UnitY * Height;
        float t = Damping <= 0 ? 1f : 1f - MathF.Exp(-Damping * Time.DeltaTime);
        Vector3 look = Target.Position + Vector3.UnitY * LookHeight;
        Transform.Position = CameraClearance.Clear(Engine.Physics, look, Vector3.Lerp(Transform.Position, wanted, t));
        Transform.LookAt(look);
    }
}
