using Ironyard.Game.Vehicles.Chassis;
using Ironyard.Platform;

namespace Ironyard.Game.Cameras;

/// <summary>The truck-crane camera: orbits the truck's or the crane's pivot, as the power modes choose.</summary>
public sealed class CameraOrbitCar : OrbitCamera
{
    public KeyController? keyControllerScript;
    public Transform? truckCam;
    public Transform? craneCam;

    /// <summary>True: orbit the truck; false: orbit the crane.</summary>
    public bool cameraCraneTruck;

    protected override void OnStart() => SetCursorFree(false);

    protected override void OnLateUpdate()
    {
        Orbit(cameraCraneTruck ? truckCam : craneCam);
        Zoom();
        if (keyControllerScript != null) PointerKey(keyControllerScript.cameraOnMouse, managesCursor: true);
    }

    // The pointer must be free again once this camera stops working (leaving the scene, a menu).
    protected override void OnDisabled() => SetCursorFree(true);
}
