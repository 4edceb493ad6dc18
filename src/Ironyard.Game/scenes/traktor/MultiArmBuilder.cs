/*
 * Builds a crane as one chain of pivots and wires it into a new Trailer_5 on the trailer's root.
 * The base carries the two stabilisers and the column; the column carries main boom, outer boom,
 * extension, rotator, head and jaws, each a child of the one before, so moving a joint carries all
 * that hangs beyond it. The stabilisers are outside that chain and stay put when the column
 * swings. Stops and rams are measured from the pose as built, so parts must be placed before they
 * are wired.
 */
using System.Numerics;
using Ironyard.Game.Content;
using Ironyard.Game.Vehicles.Tractor;
using Ironyard.Game.Vehicles.Tractor.Trailers;
using Ironyard.Platform;

namespace Ironyard.Game.Scenes.Traktor;

/// <summary>
/// The multi-arm trailer's crane, at the front of a flat bed: two stabiliser beams that slide out to
/// the sides with legs that slide down, a column that swings, a main boom and an outer boom on rams,
/// a telescopic extension, and at its tip a rotator, a tilting head and a pair of grab jaws.
/// All angles start at 0, the pose as built.
/// </summary>
public static class MultiArmBuilder
{
    public const float ArmSpeed = 25, SwingSpeed = 30, SlideSpeed = 0.6f, PawSpeed = 0.5f;
    public const float PawReach = 0.8f, LegDrop = 0.6f, Extension = 1.2f;

    public static Trailer_5 Build(ModelKit kit, SceneObject root, float bedLength)
    {
        var paint = new Material(Palette.SafetyOrange);
        var t = root.AddComponent<Trailer_5>();
        // This takes the bed to be centred on the root along z. For a bed 4 long the base lands at
        // z 4 / 2 - 0.45 = 1.55, and the plinth, 0.7 deep, ends 0.1 short of the front edge.
        var basePos = new Vector3(0, 0.52f, bedLength / 2 - 0.45f);
        var foot = kit.Pivot("CraneBase", root, basePos);
        kit.Box("Plinth", foot, new Vector3(0, 0.1f, 0), new Vector3(0.8f, 0.2f, 0.7f), Palette.SteelDark);

        // For each beam and leg the built position is the rear stop, and the forward stop adds
        // PawReach outward or LegDrop downward. The stops are local: a leg's are relative to its
        // beam, so they hold however far the beam is out. Lowering takes the pad's underside from
        // 0.14 above the root's origin to 0.46 below it.
        var (pawL, legL) = Paw(kit, foot, -1, paint);
        var (pawR, legR) = Paw(kit, foot, 1, paint);
        (t.targetL, t.rearPosL, t.forwardPosL) = (pawL.Transform, pawL.Transform.LocalPosition, pawL.Transform.LocalPosition + new Vector3(-PawReach, 0, 0));
        (t.targetR, t.rearPosR, t.forwardPosR) = (pawR.Transform, pawR.Transform.LocalPosition, pawR.Transform.LocalPosition + new Vector3(PawReach, 0, 0));
        (t.targetL_up, t.rearPosL_up, t.forwardPosL_up) = (legL.Transform, legL.Transform.LocalPosition, legL.Transform.LocalPosition - new Vector3(0, LegDrop, 0));
        (t.targetR_up, t.rearPosR_up, t.forwardPosR_up) = (legR.Transform, legR.Transform.LocalPosition, legR.Transform.LocalPosition - new Vector3(0, LegDrop, 0));
        t.speed_Laopa = PawSpeed;
        (t.pisA2, t.pisB2) = HydraulicRam.Build(kit, "LegRamL", foot, new Vector3(-0.3f, 0.15f, 0.2f), legL, new Vector3(0, -0.2f, 0.15f), 0.08f);
        (t.pisA3, t.pisB3) = HydraulicRam.Build(kit, "LegRamR", foot, new Vector3(0.3f, 0.15f, 0.2f), legR, new Vector3(0, -0.2f, 0.15f), 0.08f);

        var column = kit.Pivot("CraneColumn", foot, new Vector3(0, 0.2f, 0));
        kit.Cylinder("Column", column, new Vector3(0, 0.55f, 0), 0.3f, 1.1f, paint);
        t.targetRot = column.Transform;
        t.SpeedRot = SwingSpeed;

        // The booms reach back over the bed (-z); a rising angle lifts them.
        var boom = kit.Pivot("MainBoom", column, new Vector3(0, 1.15f, 0));
        kit.Box("MainBoomBeam", boom, new Vector3(0, 0, -1.1f), new Vector3(0.22f, 0.26f, 2.3f), paint);
        // The limits are counted from level, the built pose: at 55 the joint at the boom's far
        // end, 2.2 out, is about 1.8 higher, and at -8 about 0.3 lower.
        t.Arrow_Rotate_1 = boom.Transform;
        (t.minValue_1, t.maxValue_1) = (-8, 55);
        (t.pisA0, t.pisB0) = HydraulicRam.Build(kit, "BoomRam", column, new Vector3(0, 0.35f, -0.15f), boom, new Vector3(0, -0.12f, -0.9f));

        // This angle adds to the main boom's. With the main boom at 55 and this one at -80, the
        // outer boom points 25 below level.
        var outer = kit.Pivot("OuterBoom", boom, new Vector3(0, 0, -2.2f));
        kit.Box("OuterBoomBeam", outer, new Vector3(0, 0, -0.8f), new Vector3(0.18f, 0.22f, 1.7f), paint);
        t.Arrow_Rotate_2 = outer.Transform;
        (t.minValue_2, t.maxValue_2) = (-80, 25);
        (t.pisA1, t.pisB1) = HydraulicRam.Build(kit, "OuterRam", boom, new Vector3(0, 0.2f, -1.5f), outer, new Vector3(0, 0.16f, -0.6f), 0.1f);

        // Drawn in, the rotator hangs 2.2 + 1.0 + 1.1 = 4.3 from the column with both booms level;
        // fully out it hangs 5.5 away.
        var slide = kit.Pivot("Extension", outer, new Vector3(0, 0, -1.0f));
        kit.Box("ExtensionBeam", slide, new Vector3(0, 0, -0.5f), new Vector3(0.12f, 0.15f, 1.2f), Palette.MachineYellow);
        (t.target, t.rearPos, t.forwardPos, t.speed) = (slide.Transform, slide.Transform.LocalPosition, slide.Transform.LocalPosition + new Vector3(0, 0, -Extension), SlideSpeed);

        var rotator = kit.Pivot("Rotator", slide, new Vector3(0, -0.1f, -1.1f));
        kit.Cylinder("RotatorLink", rotator, new Vector3(0, -0.15f, 0), 0.1f, 0.3f, Palette.SteelDark);
        // The rotator uses the fields without a number, while _1 and _2 are the main and outer
        // booms. Its range of -90 to 90 is a half turn, after which two opposed jaws lie along the
        // same line again.
        t.Arrow_Rotate = rotator.Transform;
        (t.minValue, t.maxValue) = (-90, 90);

        var head = kit.Pivot("GrabHead", rotator, new Vector3(0, -0.3f, 0));
        kit.Box("HeadBlock", head, new Vector3(0, -0.08f, 0), new Vector3(0.3f, 0.16f, 0.3f), Palette.SteelDark);
        t.Arrow_Rotate_4 = head.Transform;
        (t.minValue_4, t.maxValue_4) = (-30, 30);

        // The jaws hang closed at 0; key A swings the front jaw up its angle and the rear jaw down its own.
        var jawL = kit.Pivot("JawFront", head, new Vector3(0, -0.16f, 0.1f));
        // The jaws open away from each other, so their limits mirror: the front one runs from -45
        // to 0, the rear from 0 to 45. The gap between their lower edges grows from 0.25 closed to
        // about 0.94 fully open.
        kit.Box("JawFrontPlate", jawL, new Vector3(0, -0.25f, 0.05f), new Vector3(0.4f, 0.5f, 0.05f), paint);
        var jawR = kit.Pivot("JawRear", head, new Vector3(0, -0.16f, -0.1f));
        kit.Box("JawRearPlate", jawR, new Vector3(0, -0.25f, -0.05f), new Vector3(0.4f, 0.5f, 0.05f), paint);
        (t.Arrow_Rotate_5L, t.Arrow_Rotate_5R) = (jawL.Transform, jawR.Transform);
        (t.minValue_5L, t.maxValue_5L, t.minValue_5R, t.maxValue_5R) = (-45, 0, 0, 45);
        // One speed is set for the Arrow_Rotate joints, so changing ArmSpeed for a boom changes it
        // for the jaws too.
        t.Arrow_RotateSpeed = ArmSpeed;

        (t.Arrow_Rotate_keyA, t.Arrow_Rotate_keyB) = (TractorKeyLayout.Up, TractorKeyLayout.Down);
        // The Up and Down pair is set once, and these keys tell the joints apart. A key's suffix
        // has to match its joint's: none for the rotator, _1 main boom, _2 outer boom, _4 head, _5
        // jaws.
        t.Arrow_Rotate_keyA_B = TractorKeyLayout.CraneRotator;
        t.Arrow_Rotate_keyA_B_1 = TractorKeyLayout.Boom;
        t.Arrow_Rotate_keyA_B_2 = TractorKeyLayout.Stick;
        t.KeyAB_3 = TractorKeyLayout.Bucket;
        t.Arrow_Rotate_keyA_B_4 = TractorKeyLayout.CraneTilt;
        t.Arrow_Rotate_keyA_B_5 = TractorKeyLayout.CraneJaws;
        t.key_AB_6 = TractorKeyLayout.Swing;
        (t.KeyAB_L, t.KeyAB_R) = (TractorKeyLayout.PawLeft, TractorKeyLayout.PawRight);
        (t.KeyAB_L_up, t.KeyAB_R_up) = (TractorKeyLayout.CraneLegLeft, TractorKeyLayout.CraneLegRight);
        return t;
    }

    /// <summary>A stabiliser beam that slides out to one side, with a leg in its end that slides down.</summary>
    private static (SceneObject Beam, SceneObject Leg) Paw(ModelKit kit, SceneObject foot, int side, Material paint)
    {
        // side is -1 for left and 1 for right, and only mirrors the offsets. Neither beam is
        // turned, so both keep the base's axes and the caller must give the left one a negative
        // reach.
        var beam = kit.Pivot(side < 0 ? "PawBeamL" : "PawBeamR", foot, new Vector3(side * 0.55f, 0.1f, 0));
        kit.Box("Beam", beam, new Vector3(side * 0.2f, 0, 0), new Vector3(0.7f, 0.14f, 0.16f), paint);
        // As a child of the beam, the leg rides out with it and needs only its own downward slide.
        var leg = kit.Pivot(side < 0 ? "PawLegL" : "PawLegR", beam, new Vector3(side * 0.5f, 0, 0));
        kit.Box("Leg", leg, new Vector3(0, -0.2f, 0), new Vector3(0.12f, 0.5f, 0.12f), Palette.SteelDark);
        kit.Box("Pad", leg, new Vector3(0, -0.46f, 0), new Vector3(0.3f, 0.04f, 0.3f), Palette.SteelDark);
        return (beam, leg);
    }
}
