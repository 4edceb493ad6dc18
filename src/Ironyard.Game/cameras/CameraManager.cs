using System.Collections;
using Ironyard.Platform;

namespace Ironyard.Game.Cameras;

/// <summary>
/// Finds a level's cameras by the names of their objects, at the end of the first frame, and
/// switches between them: exactly one enabled. A name lookup sees active objects only, so a camera
/// whose object is inactive then (or a name no object carries) leaves an empty place that is skipped.
/// </summary>
public sealed class CameraManager : Behaviour
{
    public string[] camerasName = Array.Empty<string>();
    public Camera?[] Cams = Array.Empty<Camera?>();
    public bool canChangeCamera;
    public int CameraID;

    protected override void OnCreate() => StartRoutine(FindCameras());

    private IEnumerator FindCameras()
    {
        Cams = new Camera?[camerasName.Length];
        canChangeCamera = true;
        yield return WaitForEndOfFrame.Instance;
        for (int i = 0; i < camerasName.Length; i++)
        {
            Cams[i] = Find(camerasName[i])?.GetComponent<Camera>();
            if (Cams[i] == null) Log.Warning($"{Name}: no active camera object named {camerasName[i]}");
        }
        ActivateCam(CameraID);
    }

    public void NextCam()
    {
        if (!canChangeCamera || Cams.Length == 0) return;
        CameraID = CameraID >= Cams.Length - 1 ? 0 : CameraID + 1;
        ActivateCam(CameraID);
    }

    public void ActivateCam(int index)
    {
        if (index < 0 || index >= Cams.Length) return;
        foreach (var cam in Cams)
            if (cam != null) cam.Enabled = false;
        if (Cams[index] != null) Cams[index]!.Enabled = true;
    }
}
