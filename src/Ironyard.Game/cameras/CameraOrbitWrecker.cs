using Ironyard.Platform;

namespace Ironyard.Game.Cameras;

/// <summary>Follows the tow truck; its hold key (right Shift) freezes the orbit.</summary>
public sealed class CameraOrbitWrecker : OrbitCamera
{
    public Transform? target_Car;
    public KeyCode holdKey = KeyCode.RightShift;

    protected override void OnLateUpdate()
    {
        Orbit(target_Car);
        Zoom();
        PointerKey(holdKey, managesCursor: false);
    }
}
