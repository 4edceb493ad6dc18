using System.Numerics;
using Ironyard.Platform;

namespace Ironyard.Game.Vehicles.Crane;

/// <summary>
/// Shows only the on-screen controls that act on the machine now running: each engine's start
/// switch while the other engine is off, the truck's switches while the truck runs, the crane's
/// pads and switches while the crane runs (crane mode on or off as it stands, the hook switch in
/// crane mode), and Detach while a load hangs on the hook. The switches shown close up in one row.
/// </summary>
public sealed class EngineControls : Behaviour
{
    public ONOFFTruckCrane? power;
    public CraneController? crane;
    public SceneObject? startTruck, startCrane;
    public SceneObject? craneModeOn, craneModeOff, hookSwitch, cameraSwitch, detach;
    /// <summary>Shown while either engine runs.</summary>
    public SceneObject[] eitherEngine = Array.Empty<SceneObject>();
    public SceneObject[] truckControls = Array.Empty<SceneObject>();
    public SceneObject[] craneControls = Array.Empty<SceneObject>();
    public Props[] loads = Array.Empty<Props>();
    /// <summary>Told while no engine runs, as the Crane switch is then the way in: the levels' "press Crane" lines.</summary>
    public SceneObject[] whileBothEnginesOff = Array.Empty<SceneObject>();
    /// <summary>The switches along the top, in their order; the shown ones stand side by side from <see cref="rowStart"/>.</summary>
    public UiRect[] row = Array.Empty<UiRect>();
    public Vector2 rowStart;
    public float rowStep;

    protected override void OnStart() => Show();

    protected override void OnUpdate() => Show();

    public void Show()
    {
        if (power == null) return;
        bool truck = !power.startTruck_Bool, craneOn = !power.startCrane_Bool;
        bool craneMode = crane is { onOffCrane_Bool: true };
        startTruck?.SetActive(!craneOn);
        startCrane?.SetActive(!truck);
        foreach (var o in eitherEngine) o.SetActive(truck || craneOn);
        foreach (var o in whileBothEnginesOff) o.SetActive(!truck && !craneOn);
        foreach (var o in truckControls) o.SetActive(truck);
        foreach (var o in craneControls) o.SetActive(craneOn);
        craneModeOn?.SetActive(craneOn && !craneMode);
        craneModeOff?.SetActive(craneOn && craneMode);
        hookSwitch?.SetActive(craneOn && craneMode);
        // The cab camera is chosen only with the truck's engine off; from the cab the way back is always shown.
        cameraSwitch?.SetActive(craneOn || !power.onCameraCabine_Bool);
        detach?.SetActive(craneOn && Array.Exists(loads, l => l.lineHook_Bool));

        var at = rowStart;
        foreach (var r in row)
        {
            if (!r.SceneObject.ActiveSelf) continue;
            r.AnchoredPosition = at;
            at.X += rowStep;
        }
    }
}
