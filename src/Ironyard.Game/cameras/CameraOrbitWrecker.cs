using Ironyard.Platform;

namespace Ironyard.Game.Cameras;

/// <summary>Follows the tow truck; right Shift freezes the orbit.</summary>
public sealed class CameraOrbitWrecker : OrbitCamera
{
    public Transform? target_Car;

    protected override void OnLateUpdate()
    {
        Orbit(target_Car);
        Zoom();
        PointerKey(KeyCode.RightShift, managesCursor: false);
    }
}
