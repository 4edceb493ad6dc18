using System.Numerics;
using Ironyard.Game.Content;
using Ironyard.Game.Vehicles.Crane;
using Ironyard.Platform;

namespace Ironyard.Game.Scenes.Vinc.Crane;

/// <summary>
/// The four outriggers of the carrier: a box across the frame at the front and at the back, a beam
/// at each end of it that slides out sideways, and at the beam's outer end a leg housing whose inner
/// leg and foot pad go down to the ground.
/// </summary>
public static class OutriggerBuilder
{
    /// <summary>Where the outriggers sit in the carrier's space: the two boxes' z, their height, and the ground below.</summary>
    public sealed record Layout(float FrontZ, float BackZ, float BeamY, float GroundY);

    public const float BeamReach = 1.4f;
    public const float BeamLength = 1.2f;
    private const float LegX = 1.1f;
    private const float PadUpY = -0.42f;

    /// <summary>One corner as the controller sees it: the leg's and the beam's two ends.</summary>
    public sealed record Corner(Transform Beam, Vector3 BeamIn, Vector3 BeamOut, Transform Leg, Vector3 LegUp, Vector3 LegDown);

    public static Corner[] Build(ModelKit kit, SceneObject carrier, Layout layout)
    {
        var corners = new Corner[4];
        int n = 0;
        foreach (var (z, end) in new[] { (layout.FrontZ, "F"), (layout.BackZ, "B") })
        {
            kit.Box($"OutriggerBox{end}", carrier, new Vector3(0, layout.BeamY, z), new Vector3(2.4f, 0.34f, 0.4f), Palette.SteelDark);
            foreach (int side in new[] { -1, 1 })
                corners[n++] = BuildCorner(kit, carrier, $"{end}{(side < 0 ? "L" : "R")}", side, z, layout);
        }
        return corners;
    }

    private static Corner BuildCorner(ModelKit kit, SceneObject carrier, string id, int side, float z, Layout layout)
    {
        var beamIn = new Vector3(side * 0.2f, layout.BeamY, z);
        var beamOut = beamIn + new Vector3(side * BeamReach, 0, 0);
        var beam = kit.Pivot($"Outrigger{id}", carrier, beamIn);
        kit.Box("Beam", beam, new Vector3(side * BeamLength / 2, 0, 0), new Vector3(BeamLength, 0.26f, 0.3f), Palette.MachineYellow);
        kit.Box("Housing", beam, new Vector3(side * LegX, -0.05f, 0), new Vector3(0.26f, 0.6f, 0.26f), Palette.MachineYellow);
        kit.Box("Chevron", beam, new Vector3(side * LegX, -0.05f, 0.135f), new Vector3(0.2f, 0.4f, 0.01f), Palette.HazardRed);

        var legUp = new Vector3(side * LegX, PadUpY, 0);
        // Down, the pad stands on the ground under the carrier at rest.
        var legDown = new Vector3(side * LegX, layout.GroundY - layout.BeamY + 0.03f, 0);
        var leg = kit.Pivot($"Leg{id}", beam, legUp);
        kit.Cylinder("Rod", leg, new Vector3(0, 0.45f, 0), 0.15f, 0.9f, Palette.Chrome);
        kit.Box("Pad", leg, Vector3.Zero, new Vector3(0.5f, 0.06f, 0.5f), Palette.SteelDark);
        return new Corner(beam.Transform, beamIn, beamOut, leg.Transform, legUp, legDown);
    }

    /// <summary>Hands the corners (front left, front right, back left, back right) to the crane.</summary>
    public static void Wire(CraneController c, Corner[] k)
    {
        (c.supportFL, c.backSupportFL, c.forSupportFL, c.rackFL, c.uPRackFL, c.downRackFL) = Parts(k[0]);
        (c.supportFR, c.backSupportFR, c.forSupportFR, c.rackFR, c.uPRackFR, c.downRackFR) = Parts(k[1]);
        (c.supportBL, c.backSupportBL, c.forSupportBL, c.rackBL, c.uPRackBL, c.downRackBL) = Parts(k[2]);
        (c.supportBR, c.backSupportBR, c.forSupportBR, c.rackBR, c.uPRackBR, c.downRackBR) = Parts(k[3]);
        c.speedSupport = 0.5f;
        c.speedRack = 0.25f;
    }

    private static (Transform, Vector3, Vector3, Transform, Vector3, Vector3) Parts(Corner k) =>
        (k.Beam, k.BeamIn, k.BeamOut, k.Leg, k.LegUp, k.LegDown);
}
