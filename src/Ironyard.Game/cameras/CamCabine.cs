using Ironyard.Game.Vehicles.Chassis;
using Ironyard.Platform;

namespace Ironyard.Game.Cameras;

/// <summary>The cab camera: orbits a point in the cab at a fixed distance.</summary>
public sealed class CamCabine : OrbitCamera
{
    public KeyController? keyControllerScript;
    public CameraOrbitCar? cameraOrbitCarScript;
    public Transform? cabina;

    protected override void OnLateUpdate()
    {
        Orbit(cabina);
        if (keyControllerScript != null) PointerKey(keyControllerScript.cameraOnMouse, managesCursor: true);
    }
}
