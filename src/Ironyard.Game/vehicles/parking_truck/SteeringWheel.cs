using System.Numerics;
using Ironyard.Platform;

namespace Ironyard.Game.Vehicles.ParkingTruck;

/// <summary>
/// The on-screen steering wheel: a picture the player turns by dragging round its centre, up to
/// <see cref="maximumSteeringAngle"/> each way, that springs back to straight when let go.
/// Angles are positive clockwise.
/// </summary>
public sealed class SteeringWheel : Behaviour
{
    /// <summary>Nearer the centre than this the pointer's angle is too jumpy to turn the wheel by.</summary>
    public const float DeadRadius = 20f;

    public Image? UI_Element;
    public UiRect? rectT;
    public Vector2 centerPoint;
    public float maximumSteeringAngle = 200;
    public float wheelReleasedSpeed = 200;
    public float wheelAngle;
    public float wheelPrevAngle;
    public bool wheelBeingHeld;

    /// <summary>The area that hears the pointer; it stays still while the picture turns.</summary>
    public DragArea? dragArea;

    public float GetClampedValue() => wheelAngle / maximumSteeringAngle;
    public float GetAngle() => wheelAngle;

    protected override void OnCreate()
    {
        rectT ??= UI_Element?.GetComponent<UiRect>();
        if (dragArea != null)
        {
            dragArea.PointerDown += Press;
            dragArea.Dragged += Drag;
            dragArea.PointerUp += Release;
        }
        centerPoint = Centre();
    }

    protected override void OnDestroyed()
    {
        if (dragArea == null) return;
        dragArea.PointerDown -= Press;
        dragArea.Dragged -= Drag;
        dragArea.PointerUp -= Release;
    }

    private Vector2 Centre() => dragArea?.Center ?? rectT?.Rect.Center ?? centerPoint;

    /// <summary>Degrees between straight up and the pointer as seen from the centre; it does not tell left from right.</summary>
    public float FingerAngle(Vector2 pointer)
    {
        // The interface counts y downward; up on screen is -y.
        var v = new Vector2(pointer.X - centerPoint.X, centerPoint.Y - pointer.Y);
        if (v == Vector2.Zero) return 0f;
        float cos = Mathx.Clamp(v.Y / v.Length(), -1f, 1f);
        return MathF.Acos(cos) * Mathx.Rad2Deg;
    }

    public void Press(Vector2 pointer)
    {
        // The layout may have moved since the wheel was made (a resized window).
        centerPoint = Centre();
        wheelBeingHeld = true;
        wheelPrevAngle = FingerAngle(pointer);
    }

    public void Drag(Vector2 pointer)
    {
        float a = FingerAngle(pointer);
        if (Vector2.Distance(pointer, centerPoint) > DeadRadius)
        {
            if (pointer.X > centerPoint.X) wheelAngle += a - wheelPrevAngle;
            else wheelAngle -= a - wheelPrevAngle;
        }
        wheelAngle = Mathx.Clamp(wheelAngle, -maximumSteeringAngle, maximumSteeringAngle);
        wheelPrevAngle = a;
    }

    public void Release(Vector2 pointer)
    {
        Drag(pointer);
        wheelBeingHeld = false;
    }

    protected override void OnUpdate()
    {
        if (!wheelBeingHeld && MathF.Abs(wheelAngle) > 1e-4f)
        {
            float d = wheelReleasedSpeed * Time.DeltaTime;
            wheelAngle = MathF.Abs(d) > MathF.Abs(wheelAngle) ? 0f : wheelAngle - MathF.Sign(wheelAngle) * d;
        }
        if (rectT != null) rectT.Transform.LocalEulerAngles = new Vector3(0, 0, -wheelAngle);
    }
}
