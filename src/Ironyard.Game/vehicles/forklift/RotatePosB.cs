using System.Numerics;
using Ironyard.Platform;

namespace Ironyard.Game.Vehicles.Forklift;

/// <summary>
/// An arm and its plate with a follower part (a link or a tip) that turns with every step at the
/// arm's speed and has no limit of its own, and pads for the four motions.
/// </summary>
public sealed class RotatePosB : ArmAndPlate
{
    public Transform? Det;
    public Vector3 DetRot;
    /// <summary>Set in the scene; no motion uses it (the follower goes at the arm's speed).</summary>
    public float DetSpeed;
    /// <summary>Kept in order like the others; they limit nothing.</summary>
    public float minDetAngle, maxDetAngle;
    /// <summary>Pad flags: arm lower, arm raise, plate lower, plate raise.</summary>
    public bool indir, kaldir, onkolindir, onkolkaldir;

    public void anakolindirbuton() => indir = true;
    public void anakolindirbutondur() => indir = false;
    public void anakolkaldirbuton() => kaldir = true;
    public void anakolkaldirdur() => kaldir = false;
    public void onkovaindirbuton() => onkolindir = true;
    public void onkovaindirbutondur() => onkolindir = false;
    public void onkovakaldirbuton() => onkolkaldir = true;
    public void onkovakaldirbutondur() => onkolkaldir = false;

    protected override void OnStart()
    {
        base.OnStart();
        if (Det != null) DetRot = Det.LocalEulerAngles;
    }

    protected override void Pads()
    {
        if (indir) anakolindir();
        if (kaldir) anakolkaldir();
        if (onkolindir) onkovaindir();
        if (onkolkaldir) onkovakaldir();
    }

    protected override void OrderLimits()
    {
        base.OrderLimits();
        if (minDetAngle > maxDetAngle) (minDetAngle, maxDetAngle) = (maxDetAngle, minDetAngle);
    }

    protected override void ArmTurned(float degrees) => DetRot.Z += degrees;

    protected override void PlateTurned(float sign) => DetRot.Z += sign * armSpeed * Time.DeltaTime;

    protected override void WriteAngles()
    {
        base.WriteAngles();
        if (Det != null) Det.LocalEulerAngles = DetRot;
    }
}
