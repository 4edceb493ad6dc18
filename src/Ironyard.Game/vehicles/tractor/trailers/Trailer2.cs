using System.Numerics;
using Ironyard.Game.Vehicles.Chassis;
using Ironyard.Platform;

namespace Ironyard.Game.Vehicles.Tractor.Trailers;

/// <summary>The three covers of a truck trailer (left, right, back), opened and closed by a key and eased toward their targets.</summary>
public sealed class Trailer2 : Behaviour
{
    public KeyController? keyControllerScript;
    public Transform? cover0, cover1, cover2;
    public float angelFB_coverLeft, angelFB_coverRight, angelFB_coverBack;
    public float smooth = 0.3f;
    public Quaternion tRotation_coverLeft = Quaternion.Identity;
    public Quaternion tRotation_coverRight = Quaternion.Identity;
    public Quaternion tRotation_coverBack = Quaternion.Identity;
    /// <summary>True while the covers are closed: the next key press opens them.</summary>
    public bool a = true;

    protected override void OnCreate()
    {
        tRotation_coverLeft = cover0?.LocalRotation ?? Quaternion.Identity;
        tRotation_coverRight = cover1?.LocalRotation ?? Quaternion.Identity;
        tRotation_coverBack = cover2?.LocalRotation ?? Quaternion.Identity;
    }

    protected override void OnUpdate()
    {
        if (keyControllerScript != null && Input.GetKeyDown(keyControllerScript.openTrailer)) OpenTrailerKey();
        float t = smooth * 10f * Time.DeltaTime;
        Ease(cover0, tRotation_coverLeft, t);
        Ease(cover1, tRotation_coverRight, t);
        Ease(cover2, tRotation_coverBack, t);
    }

    /// <summary>The cover key, also for its on-screen switch: open when closed, close when open, even mid-way.</summary>
    public void OpenTrailerKey()
    {
        float sign = a ? 1f : -1f;
        tRotation_coverLeft *= Mathx.AngleAxis(-sign * angelFB_coverLeft, Vector3.UnitZ);
        tRotation_coverRight *= Mathx.AngleAxis(sign * angelFB_coverRight, Vector3.UnitZ);
        tRotation_coverBack *= Mathx.AngleAxis(-sign * angelFB_coverBack, -Vector3.UnitX);
        a = !a;
    }

    private static void Ease(Transform? cover, Quaternion target, float t)
    {
        if (cover != null) cover.LocalRotation = Mathx.Nlerp(cover.LocalRotation, target, t);
    }
}
