using System.Numerics;
using Ironyard.Game.Vehicles.Chassis;
using Ironyard.Platform;

namespace Ironyard.Game.Vehicles.Crane;

/// <summary>
/// A load the crane can lift. While the hook is in its range it offers a hint and an attach control;
/// attaching welds it to the hook and draws four slings from the hook to its corners; detaching lets
/// it go and takes the slings away.
/// </summary>
public sealed class Props : Behaviour
{
    public const string HookTag = "Hook";
    public const float SlingWidth = 0.015f;

    public KeyController? keyControllerScript;
    public Image? imageHook;
    public SceneObject? butonac;
    public RigidBody? hookCraneR;
    public Transform? pointHook;
    public Transform? pointHookCargo;
    public Transform? pointCargo1, pointCargo2, pointCargo3, pointCargo4;
    public Material? matLineRen;
    public bool lineHook_Bool;

    // The hook's block may overlap the load's range and the load itself at once: it is in range
    // until it has left both.
    private int _hookOverlaps;
    private readonly Vector3[] _slings = new Vector3[8];

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag != HookTag) return;
        _hookOverlaps++;
        ShowOffer(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Tag != HookTag) return;
        _hookOverlaps = Math.Max(0, _hookOverlaps - 1);
        if (_hookOverlaps == 0) ShowOffer(false);
    }

    /// <summary>Welds the load to the hook. Already attached, it does nothing, so one detach always frees it.</summary>
    public void bagla()
    {
        if (lineHook_Bool) return;
        var joint = SceneObject.AddComponent<FixedJoint>();
        joint.ConnectedBody = hookCraneR;
        ShowOffer(false);
        lineHook_Bool = true;
    }

    /// <summary>Lets the load go and takes the slings away; a free load stays as it is.</summary>
    public void kes()
    {
        var joint = GetComponent<FixedJoint>();
        if (joint == null) return;
        Destroy(joint);
        lineHook_Bool = false;
        LineHookOf();
    }

    protected override void OnUpdate()
    {
        if (lineHook_Bool) LineHook();
    }

    /// <summary>One line of eight points: four slings that meet above the load.</summary>
    public void LineHook()
    {
        if (pointHook == null || pointHookCargo == null) return;
        var line = pointHook.SceneObject.GetComponent<LineRenderer>() ?? pointHook.SceneObject.AddComponent<LineRenderer>();
        line.StartWidth = SlingWidth;
        line.EndWidth = SlingWidth;
        Vector3 top = pointHookCargo.Position;
        _slings[0] = top; _slings[1] = At(pointCargo1, top);
        _slings[2] = top; _slings[3] = At(pointCargo2, top);
        _slings[4] = top; _slings[5] = At(pointCargo3, top);
        _slings[6] = top; _slings[7] = At(pointCargo4, top);
        line.SetPositions(_slings);
        if (matLineRen != null) line.SharedMaterial = matLineRen;
    }

    public void LineHookOf()
    {
        var line = pointHook?.SceneObject.GetComponent<LineRenderer>();
        if (line != null) Destroy(line);
    }

    private void ShowOffer(bool show)
    {
        imageHook?.SceneObject.SetActive(show);
        butonac?.SetActive(show);
    }

    private static Vector3 At(Transform? point, Vector3 fallback) => point?.Position ?? fallback;
}
