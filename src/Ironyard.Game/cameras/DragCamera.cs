using System.Collections;
using Ironyard.Platform;

namespace Ironyard.Game.Cameras;

/// <summary>The touch area behind the controls: while the pointer holds it, the orbit camera follows the drag.</summary>
public sealed class DragCamera : Behaviour
{
    public const string OrbitCameraName = "Camera-4-Orbit";

    public CameraMove? cm;

    protected override void OnCreate() => StartRoutine(FindOrbit());

    private IEnumerator FindOrbit()
    {
        yield return WaitForEndOfFrame.Instance;
        cm ??= Find(OrbitCameraName)?.GetComponent<CameraMove>();
        if (cm == null) Enabled = false;
    }

    public void EnableDrag(bool on)
    {
        if (cm != null && Enabled) cm.canDrag = on;
    }
}
