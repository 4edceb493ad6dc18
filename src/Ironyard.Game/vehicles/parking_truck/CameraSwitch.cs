/*
 * Switches views by turning off the object in every slot of one array and then turning on the
 * chosen slot's; OnCreate puts the main camera it finds in slot 0, and NextCamera steps the index
 * for SelectCamera.
 */
using Ironyard.Platform;

namespace Ironyard.Game.Vehicles.ParkingTruck;

/// <summary>Cycles the camera key through the scene's camera objects, the "Main Camera" first; exactly one is active.</summary>
public sealed class CameraSwitch : Behaviour
{
    public const string MainCameraName = "Main Camera";

    public SceneObject? mainCamera;
    public SceneObject?[] cameras = Array.Empty<SceneObject?>();
    public int currentCamera;

    protected override void OnCreate()
    {
        mainCamera = Find(MainCameraName);
        if (cameras.Length == 0) cameras = new SceneObject?[1];
        cameras[0] = mainCamera;
    }

    public void NextCamera()
    {
        // With three slots the index runs 0, 1, 2, 0.
        currentCamera = currentCamera >= cameras.Length - 1 ? 0 : currentCamera + 1;
        SelectCamera(currentCamera);
    }

    public void SelectCamera(int index)
    {
        if (index < 0 || index >= cameras.Length) return;
        foreach (var camera in cameras) camera?.SetActive(false);
        cameras[index]?.SetActive(true);
    }
}
