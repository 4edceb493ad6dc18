using System.Numerics;

namespace Ironyard.Platform;

/// <summary>
/// A view of the world from its object, looking along its forward (+z). Of the enabled cameras the
/// one with the highest <see cref="Depth"/> draws; at equal depth the one enabled last. Screen points
/// are window pixels with the origin at the top left, as the pointer reports them.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    private float _fieldOfView = 60f;
    private float _nearClip = 0.3f;
    private float _farClip = 1000f;

    public float Depth { get; set; }

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView
    {
        get => _fieldOfView;
        set => _fieldOfView = float.IsFinite(value) ? Mathx.Clamp(value, 1f, 179f) : _fieldOfView;
    }

    public float NearClip
    {
        get => _nearClip;
        set => _nearClip = float.IsFinite(value) ? Mathx.Clamp(value, 0.01f, _farClip * 0.5f) : _nearClip;
    }

    public float FarClip
    {
        get => _farClip;
        set => _farClip = float.IsFinite(value) ? MathF.Max(value, _nearClip * 2f) : _farClip;
    }

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.Sky;
    public Color ClearColor { get; set; } = Color.FromHex("#2B2F33");

    /// <summary>Width over height of the window it draws into.</summary>
    public float Aspect => Engine.Screen.Width / (float)Engine.Screen.Height;

    /// <summary>When it was last enabled, to settle equal depths.</summary>
    internal long EnabledStamp { get; private set; }

    /// <summary>Pixels from the top left, and in z the distance in front of the camera (negative behind it).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        Vector3 local = Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        float tanY = MathF.Tan(_fieldOfView * 0.5f * Mathx.Deg2Rad);
        float depth = MathF.Abs(local.Z) < 1e-6f ? 1e-6f : local.Z;
        float ndcX = local.X / (depth * tanY * Aspect);
        float ndcY = local.Y / (depth * tanY);
        return new Vector3((ndcX + 1f) * 0.5f * Engine.Screen.Width, (1f - ndcY) * 0.5f * Engine.Screen.Height, local.Z);
    }

    /// <summary>The ray from the near plane through that pixel, its direction of unit length.</summary>
    public (Vector3 Origin, Vector3 Direction) ScreenPointToRay(Vector2 pixels)
    {
        float tanY = MathF.Tan(_fieldOfView * 0.5f * Mathx.Deg2Rad);
        float ndcX = pixels.X / Engine.Screen.Width * 2f - 1f;
        float ndcY = 1f - pixels.Y / Engine.Screen.Height * 2f;
        Vector3 local = new(ndcX * tanY * Aspect, ndcY * tanY, 1f);
        Vector3 direction = Vector3.Normalize(Vector3.Transform(local, Transform.Rotation));
        Vector3 origin = Transform.Position + Vector3.Transform(local * _nearClip, Transform.Rotation);
        return (origin, direction);
    }

    protected internal override void OnEnabled()
    {
        EnabledStamp = Engine.Rendering.NextStamp();
        Engine.Rendering.Add(this);
    }

    protected internal override void OnDisabled() => Engine.Rendering.Remove(this);
}
