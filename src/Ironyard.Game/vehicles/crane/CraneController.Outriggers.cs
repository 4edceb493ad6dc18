using System.Numerics;
using Ironyard.Game.Vehicles.Chassis;
using Ironyard.Platform;

namespace Ironyard.Game.Vehicles.Crane;

/// <summary>
/// The four outriggers (front left, front right, back left, back right): a beam that slides out of
/// the chassis and a leg that moves between up and down, each by the linear step. Kinematic: nothing
/// here couples a leg to the carrier's body.
/// </summary>
public sealed partial class CraneController
{
    public Transform? rackFL, rackFR, rackBL, rackBR;
    public Vector3 uPRackFL, uPRackFR, uPRackBL, uPRackBR;
    public Vector3 downRackFL, downRackFR, downRackBL, downRackBR;
    /// <summary>Leg directions: true toward up, false toward down.</summary>
    public bool rackFL_Bool = true, rackFR_Bool = true, rackBL_Bool = true, rackBR_Bool = true;

    public Transform? supportFL, supportFR, supportBL, supportBR;
    public Vector3 forSupportFL, forSupportFR, forSupportBL, forSupportBR;
    public Vector3 backSupportFL, backSupportFR, backSupportBL, backSupportBR;
    /// <summary>Beam directions: true toward out, false toward in.</summary>
    public bool supportFL_Bool = true, supportFR_Bool = true, supportBL_Bool = true, supportBR_Bool = true;

    public float speedRack;
    public float speedSupport;

    // On-screen controls held.
    public bool ayakgenislet, ayakdaralt, ayaklarac, ayaklarkapat;

    public void ayakgenisac() => ayakgenislet = true;
    public void ayakgenisacdur() => ayakgenislet = false;
    public void ayakdaraltkapat() => ayakdaralt = true;
    public void ayakdaraltkapatdur() => ayakdaralt = false;
    public void ayaklariactir() => ayaklarac = true;
    public void ayaklaractirdur() => ayaklarac = false;
    public void ayaklarikapattir() => ayaklarkapat = true;
    public void ayaklarkapattirdur() => ayaklarkapat = false;

    private void RunOutriggerControls()
    {
        if (ayakgenislet) ayaksistemgenislet();
        if (ayakdaralt) ayaksistemdaralt();
        if (ayaklarac) ayaksistemac();
        if (ayaklarkapat) ayaksistemkapat();
    }

    /// <summary>Every leg is all the way up: the carrier stands on its wheels.</summary>
    public bool LegsUp =>
        IsAt(rackFL, uPRackFL) && IsAt(rackFR, uPRackFR) && IsAt(rackBL, uPRackBL) && IsAt(rackBR, uPRackBR);

    private static bool IsAt(Transform? part, Vector3 position) =>
        part == null || Vector3.DistanceSquared(part.LocalPosition, position) < 1e-6f;

    // ---- single corners ----

    public void RackFL() => Slide(rackFL, rackFL_Bool ? uPRackFL : downRackFL, RackStep);
    public void RackFR() => Slide(rackFR, rackFR_Bool ? uPRackFR : downRackFR, RackStep);
    public void RackBL() => Slide(rackBL, rackBL_Bool ? uPRackBL : downRackBL, RackStep);
    public void RackBR() => Slide(rackBR, rackBR_Bool ? uPRackBR : downRackBR, RackStep);

    public void SupportFL() => Slide(supportFL, supportFL_Bool ? forSupportFL : backSupportFL, SupportStep);
    public void SupportFR() => Slide(supportFR, supportFR_Bool ? forSupportFR : backSupportFR, SupportStep);
    public void SupportBL() => Slide(supportBL, supportBL_Bool ? forSupportBL : backSupportBL, SupportStep);
    public void SupportBR() => Slide(supportBR, supportBR_Bool ? forSupportBR : backSupportBR, SupportStep);

    private float RackStep => speedRack * Time.DeltaTime;
    private float SupportStep => speedSupport * Time.DeltaTime;

    // ---- the whole set ----

    /// <summary>Every beam one step out; the beam flags are neither read nor changed, and the note does not rise.</summary>
    public void ayaksistemgenislet()
    {
        Slide(supportFL, forSupportFL, SupportStep);
        Slide(supportFR, forSupportFR, SupportStep);
        Slide(supportBL, forSupportBL, SupportStep);
        Slide(supportBR, forSupportBR, SupportStep);
    }

    public void ayaksistemdaralt()
    {
        Slide(supportFL, backSupportFL, SupportStep);
        Slide(supportFR, backSupportFR, SupportStep);
        Slide(supportBL, backSupportBL, SupportStep);
        Slide(supportBR, backSupportBR, SupportStep);
    }

    /// <summary>Every leg one step up, raising the note after each.</summary>
    public void ayaksistemac() => AllLegs(true);

    public void ayaksistemkapat() => AllLegs(false);

    private void AllLegs(bool up)
    {
        rackFL_Bool = up;
        RackFL();
        SoundPitchCraneON();
        rackFR_Bool = up;
        RackFR();
        SoundPitchCraneON();
        rackBL_Bool = up;
        RackBL();
        SoundPitchCraneON();
        rackBR_Bool = up;
        RackBR();
        SoundPitchCraneON();
    }

    // ---- keys, in crane mode ----

    private void RunOutriggerKeys(KeyController k)
    {
        if (Chorded(k.supportsFL_A, k.supportsFL_B, k.supportsFL_AB, ref rackFL_Bool)) { RackFL(); SoundPitchCraneON(); }
        if (Chorded(k.supportsFR_A, k.supportsFR_B, k.supportsFR_AB, ref rackFR_Bool)) { RackFR(); SoundPitchCraneON(); }
        if (Chorded(k.supportsBL_A, k.supportsBL_B, k.supportsBL_AB, ref rackBL_Bool)) { RackBL(); SoundPitchCraneON(); }
        if (Chorded(k.supportsBR_A, k.supportsBR_B, k.supportsBR_AB, ref rackBR_Bool)) { RackBR(); SoundPitchCraneON(); }

        if (Chorded(k.supportsLiftFL_A, k.supportsLiftFL_B, k.supportsLiftFL_AB, ref supportFL_Bool)) { SupportFL(); SoundPitchCraneON(); }
        if (Chorded(k.supportsLiftFR_A, k.supportsLiftFR_B, k.supportsLiftFR_AB, ref supportFR_Bool)) { SupportFR(); SoundPitchCraneON(); }
        if (Chorded(k.supportsLiftBL_A, k.supportsLiftBL_B, k.supportsLiftBL_AB, ref supportBL_Bool)) { SupportBL(); SoundPitchCraneON(); }
        if (Chorded(k.supportsLiftBR_A, k.supportsLiftBR_B, k.supportsLiftBR_AB, ref supportBR_Bool)) { SupportBR(); SoundPitchCraneON(); }
    }

    /// <summary>Whether the corner's chord runs, storing its direction (A: true) before the step.</summary>
    private bool Chorded(KeyCode a, KeyCode b, KeyCode enable, ref bool direction)
    {
        var chord = KeyController.ChordOf(Input, a, b, enable);
        if (chord == Chord.None) return false;
        direction = chord == Chord.A;
        return true;
    }
}
