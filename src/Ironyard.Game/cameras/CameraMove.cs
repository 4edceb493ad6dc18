using System.Collections;
using System.Numerics;
using Ironyard.Game.Missions;
using Ironyard.Platform;

namespace Ironyard.Game.Cameras;

/// <summary>
/// An orbit camera round the truck, turned by dragging one pointer across the screen and zoomed by
/// the wheel, between its pitch and radius limits. It reacts only while <see cref="canDrag"/> is set
/// (by the touch area of <see cref="DragCamera"/>). On the desktop there is one pointer, so the
/// two-finger pinch never happens; the wheel zooms instead.
/// </summary>
public sealed class CameraMove : Behaviour
{
    public SceneObject? target;
    public float distance = 1.5f;
    public int cameraSpeed = 5;
    public float xSpeed = 175, ySpeed = 75;
    public float pinchSpeed;
    public float lastDist, curDist;
    public int yMinLimit = 10, yMaxLimit = 80;
    public int xLimMin = -90, xLimMax = 140;
    public float minDistance = 0.5f, maxDistance = 1.5f;
    public float x, y;
    /// <summary>The last single-pointer movement, in pixels (y up, as a touch reports it).</summary>
    public Vector2 touch;
    public bool canDrag;
    public bool isGarage;
    public float newXValue = -15;
    public float yOffset;

    protected override void OnStart() => StartRoutine(SetUp());

    private IEnumerator SetUp()
    {
        var angles = Transform.EulerAngles;
        x = angles.Y;
        y = angles.X;
        yield return new WaitForSeconds(0.3f);
        if (!isGarage) target = FindWithTag(Tags.Player);
        x = newXValue;
    }

    protected override void OnLateUpdate()
    {
        if (!canDrag || target == null || target.IsDestroyed || GetComponent<Camera>() == null) return;
        distance = Mathx.Clamp(distance + Input.GetAxis("Mouse ScrollWheel") * distance, minDistance, maxDistance);

        // One pointer held and moving is the one moving finger.
        var delta = Input.PointerDelta;
        if (Input.GetPointerButton(0) && delta != Vector2.Zero)
        {
            touch = new Vector2(delta.X, -delta.Y);
            x += touch.X * xSpeed * 0.02f;
            y -= touch.Y * ySpeed * 0.02f;
        }

        y = ClampPitch(y, yMinLimit, yMaxLimit);
        Transform.Position += (Orbit() - Transform.Position) * Mathx.Clamp01(cameraSpeed);
        Transform.Rotation = Mathx.Euler(y, x, 0f);
    }

    /// <summary>Where the orbit puts the camera now: behind the target at the pitch and yaw, the radius away.</summary>
    public Vector3 Orbit() =>
        Vector3.Transform(new Vector3(0, 0, -distance), Mathx.Euler(y, x, 0f)) + target!.Transform.Position + new Vector3(0, yOffset, 0);

    public static float ClampPitch(float pitch, float min, float max)
    {
        if (pitch < -360f) pitch += 360f;
        if (pitch > 360f) pitch -= 360f;
        return Mathx.Clamp(pitch, min, max);
    }
}
