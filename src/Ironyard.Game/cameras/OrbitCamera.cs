using System.Numerics;
using Ironyard.Platform;

namespace Ironyard.Game.Cameras;

/// <summary>
/// The orbit law shared by the vehicle cameras: the mouse turns the camera about a pivot (yaw
/// unbounded, pitch clamped), the wheel zooms a unit a frame, and a held key freezes the orbit so
/// the pointer can reach the on-screen buttons. Placed after all per-frame work. The pointer
/// working an on-screen control never turns it, and the eye stays above the ground and outside
/// solid scenery (the yaw, pitch and distance are kept as the mouse and wheel set them).
/// </summary>
public abstract class OrbitCamera : Behaviour
{
    public const float DefaultXSpeed = 250;
    public const float DefaultYSpeed = 120;

    // The mouse axes already report per-frame movement: this is a gain, not the frame time.
    private const float MouseGain = 0.02f;

    public float distance = 6;
    public float x;
    public float y;
    public float xSpeed = DefaultXSpeed;
    public float ySpeed = DefaultYSpeed;
    public float yMinLi = -30;
    public float yMaxLi = 85;

    /// <summary>Wraps once by ±360, then limits to [min, max].</summary>
    public float ClampAngle(float angle, float min, float max)
    {
        if (angle < -360f) angle += 360f;
        if (angle > 360f) angle -= 360f;
        return Mathx.Clamp(angle, min, max);
    }

    /// <summary>Turns by the mouse and stands <see cref="distance"/> behind the pivot, looking at it.</summary>
    protected void Orbit(Transform? pivot)
    {
        if (pivot == null || pivot.SceneObject.IsDestroyed) return;
        if (!Engine.Ui.PointerOnControl)
        {
            x += Input.GetAxis("Mouse X") * xSpeed * MouseGain;
            y -= Input.GetAxis("Mouse Y") * ySpeed * MouseGain;
        }
        y = ClampAngle(y, yMinLi, yMaxLi);
        Quaternion rotation = Mathx.Euler(y, x, 0);
        Transform.Rotation = rotation;
        Vector3 wanted = pivot.Position + Vector3.Transform(new Vector3(0, 0, -distance), rotation);
        Vector3 eye = CameraClearance.Clear(Engine.Physics, pivot.Position, wanted);
        Transform.Position = eye;
        // Lifted off the ground, the eye still looks at the pivot (one passed through it looks away as before).
        if (eye != wanted && distance > 0 && Vector3.DistanceSquared(eye, pivot.Position) > 1e-6f) Transform.LookAt(pivot.Position);
    }

    /// <summary>One unit nearer or farther per frame the wheel moves; no limit, so it can pass through the pivot.</summary>
    protected void Zoom()
    {
        float wheel = Input.GetAxis("Mouse ScrollWheel");
        if (wheel > 0f) distance -= 1f;
        else if (wheel < 0f) distance += 1f;
    }

    /// <summary>While the key is held the orbit stands still; its release restores the standard gains. The key is the scene's own.</summary>
    protected void PointerKey(KeyCode key, bool managesCursor)
    {
        Input.Claim(key);
        if (Input.GetKeyDown(key))
        {
            xSpeed = 0;
            ySpeed = 0;
            if (managesCursor) SetCursorFree(true);
        }
        else if (Input.GetKeyUp(key))
        {
            xSpeed = DefaultXSpeed;
            ySpeed = DefaultYSpeed;
            if (managesCursor) SetCursorFree(false);
        }
    }

    protected void SetCursorFree(bool free)
    {
        Input.CursorLocked = !free;
        Input.CursorVisible = free;
    }
}
