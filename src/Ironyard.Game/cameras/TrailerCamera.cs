using Ironyard.Game.Missions;
using Ironyard.Platform;

namespace Ironyard.Game.Cameras;

/// <summary>
/// A volume the truck with its trailer drives into: inside it one camera is forced and the camera
/// choice locked, and the checkpoint course shows (the help arrow that led here goes for good);
/// leaving it brings back camera 0 and the choice.
/// </summary>
public sealed class TrailerCamera : Behaviour
{
    public CameraManager? manager;
    public int cameraIndex;
    public SceneObject? helpArrow;
    public SceneObject? checkPoints;

    protected override void OnStart()
    {
        checkPoints?.SetActive(false);
        manager = FindObjectOfType<CameraManager>();
    }

    private static bool IsPlayer(Collider other) => other.SceneObject.CompareTag(Tags.Player);

    protected override void OnTriggerEnter(Collider other)
    {
        if (!IsPlayer(other)) return;
        if (manager != null)
        {
            manager.ActivateCam(cameraIndex);
            manager.canChangeCamera = false;
        }
        checkPoints?.SetActive(true);
        if (helpArrow != null) Destroy(helpArrow);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!IsPlayer(other) || manager == null) return;
        manager.ActivateCam(0);
        manager.canChangeCamera = true;
    }
}
