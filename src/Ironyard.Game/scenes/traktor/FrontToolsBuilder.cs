/*
 * Hangs the front tools on a tractor object and hands their moving parts to its Tractor_01. Build
 * calls one private method per tool; each makes a tree of pivots and boxes, stores transforms and
 * settings in the component that works them, and switches the tool's root off at the end. The
 * brackets and the front weight stay switched on. Rams come from HydraulicRam.Build, which
 * measures between its two pivots as they stand, so a joint needs its starting pose before its ram
 * is built.
 */
using System.Numerics;
using Ironyard.Game.Content;
using Ironyard.Game.Vehicles.Tractor;
using Ironyard.Platform;

namespace Ironyard.Game.Scenes.Traktor;

/// <summary>
/// What can go on the tractor's front: the loader (towers, two arms on two rams, the plate that
/// carries an attachment), the front lift, the shovel, and the mounting parts shown while none is on.
/// </summary>
public static class FrontToolsBuilder
{
    /// <summary>The arm's pivot on its towers, in the tractor's space.</summary>
    public static readonly Vector3 ArmPivot = new(0, 1.5f, 0.8f);
    /// <summary>
    /// With the pivot at height 1.5 and the arm 40.4 degrees down, the tip lies 3.0 * sin 40.4 =
    /// 1.94 lower, at about -0.44 in the tractor's space. Length, pivot height and ArmRestDown
    /// therefore have to change together.
    /// </summary>
    public const float ArmLength = 3.0f;
    /// <summary>Lowered, the arm points this far below level and the plate stands just off the ground.</summary>
    public const float ArmRestDown = 40.4f;

    public static void Build(ModelKit kit, SceneObject tractor, Tractor_01 c)
    {
        Loader(kit, tractor, c);
        FrontLift(kit, tractor, c);
        Shovel(kit, tractor, c);
        var brackets = kit.Pivot("LoaderBrackets", tractor, Vector3.Zero);
        foreach (int side in new[] { -1, 1 })
            kit.Box($"Bracket{side}", brackets, new Vector3(side * 0.5f, 0.25f, 0.8f), new Vector3(0.12f, 0.35f, 0.35f), Palette.SteelDark);
        c.DetalLoader = brackets;
        // The weight fills z 2.29 to 2.55 and the lift's frame z 2.24 to 2.36 at overlapping
        // heights, so the two would cut into each other if both were shown.
        var weight = kit.Pivot("FrontWeight", tractor, new Vector3(0, 0.1f, 2.42f));
        kit.Box("Weights", weight, Vector3.Zero, new Vector3(0.85f, 0.4f, 0.26f), Palette.SteelDark);
        kit.Box("Handle", weight, new Vector3(0, 0.24f, 0), new Vector3(0.3f, 0.06f, 0.1f), Palette.Steel);
        c.Detali_LiftFor = weight;
    }

    private static void Loader(ModelKit kit, SceneObject tractor, Tractor_01 c)
    {
        var loader = kit.Pivot("Loader", tractor, Vector3.Zero);
        var paint = new Material(Palette.FarmGreen);
        foreach (int side in new[] { -1, 1 })
            kit.Box($"Tower{side}", loader, new Vector3(side * 0.62f, 0.85f, 0.8f), new Vector3(0.12f, 1.4f, 0.32f), paint);
        // The arm hangs from a mount turned to face back, so raising it adds to its angle.
        var mount = kit.Pivot("LoaderMount", loader, ArmPivot, new Vector3(0, 180, 0));
        // Under the turned mount, x and z are flipped: the arm runs along its own -z to go
        // forward, and a point at x 0.5 on it lies at the tractor's -0.5. That is why each ram's
        // arm end below has the opposite x sign to its loader end.
        var arm = kit.Pivot("LoaderArm", mount, Vector3.Zero, new Vector3(-ArmRestDown, 0, 0));
        foreach (int side in new[] { -1, 1 })
            kit.Box($"Beam{side}", arm, new Vector3(side * 0.62f, 0, -ArmLength / 2), new Vector3(0.13f, 0.2f, ArmLength), paint);
        kit.Cylinder("CrossTube", arm, new Vector3(0, 0, -ArmLength * 0.55f), 0.12f, 1.24f, Palette.SteelDark, Axis.X);

        // Turning by +ArmRestDown cancels the arm's own angle, so the plate stands upright while
        // the arm is at rest. It is a child of the arm, so raising the arm by 20 degrees leans it
        // by 20 unless its own joint makes up for it.
        var plate = kit.Pivot("LoaderPlate", arm, new Vector3(0, 0, -ArmLength), new Vector3(ArmRestDown, 0, 0));
        var face = kit.Box("PlateFace", plate, new Vector3(0, 0.05f, -0.05f), new Vector3(1.5f, 0.7f, 0.08f), Palette.SteelDark);
        face.AddComponent<BoxCollider>();
        kit.Box("PlateHook", plate, new Vector3(0, 0.42f, -0.1f), new Vector3(1.3f, 0.08f, 0.12f), Palette.Steel);

        // Both points lie 0.16 along the plate's -z, which is ahead of the tractor and level with
        // the hook's front. The exit point is 0.02 higher than the entry point.
        c.PointLoaderEnter = kit.Pivot("PointLoaderEnter", plate, new Vector3(0, 0, -0.16f)).Transform;
        c.PointLoaderExit = kit.Pivot("PointLoaderExit", plate, new Vector3(0, 0.02f, -0.16f)).Transform;

        (c.LoaderpisA, c.LoaderpisB) = HydraulicRam.Build(kit, "LoaderRamL", loader, new Vector3(-0.5f, 0.55f, 1.05f), arm, new Vector3(0.5f, -0.12f, -1.15f));
        (c.LoaderpisA_1, c.LoaderpisB_1) = HydraulicRam.Build(kit, "LoaderRamR", loader, new Vector3(0.5f, 0.55f, 1.05f), arm, new Vector3(-0.5f, -0.12f, -1.15f));

        c.Loader = loader;
        c.arm = arm.Transform;
        c.plate = plate.Transform;
        // Angles as read when the tractor is made: the arm near 320 (40 below level), the plate near 40.
        c.minArmAngle = 360 - ArmRestDown - 4;
        // Passing 360 keeps the range in one piece: it runs from 315.6 through level at 360 to
        // 400, which is 40 above level. Written as 40, the upper limit would be less than the
        // lower one. The starting 319.6 is 4 above the bottom.
        c.maxArmAngle = 360 + 40;
        // The plate starts at 40.4 relative to the arm, not at 0, so it has about 90 degrees of
        // travel one way and 70 the other.
        c.minPlateAngle = -50;
        c.maxPlateAngle = 110;
        c.armSpeed = 14;
        c.plateSpeed = 30;
        c.KeyAB1 = TractorKeyLayout.Arm;
        c.KeyFOR1 = TractorKeyLayout.Up;
        c.KeyBAK1 = TractorKeyLayout.Down;
        // Arm and plate are given the same Up and Down keys, so only KeyAB1 and KeyAB2 tell the
        // two joints apart.
        c.KeyAB2 = TractorKeyLayout.Plate;
        c.KeyFOR2 = TractorKeyLayout.Up;
        c.KeyBAK2 = TractorKeyLayout.Down;
        loader.SetActive(false);
    }

    private static void FrontLift(ModelKit kit, SceneObject tractor, Tractor_01 c)
    {
        var lift = kit.Pivot("FrontLift", tractor, new Vector3(0, -0.15f, 2.3f));
        kit.Box("LiftFrame", lift, new Vector3(0, 0.35f, 0), new Vector3(0.8f, 0.7f, 0.12f), Palette.SteelDark);
        // Only this pivot is handed over as the moving part; the frame stays fixed to the tractor
        // and carries the ram's barrel, while the rod rides on the arms.
        var arms = kit.Pivot("FrontLiftArms", lift, new Vector3(0, 0, 0.05f));
        foreach (int side in new[] { -1, 1 })
            kit.Box($"Arm{side}", arms, new Vector3(side * 0.32f, 0, 0.35f), new Vector3(0.08f, 0.1f, 0.7f), Palette.SteelDark);
        kit.Cylinder("Pins", arms, new Vector3(0, 0, 0.68f), 0.05f, 0.8f, Palette.Chrome, Axis.X);
        (c.LipisA, c.LipisB) = HydraulicRam.Build(kit, "FrontLiftRam", lift, new Vector3(0, 0.65f, 0.1f), arms, new Vector3(0, 0.03f, 0.45f), 0.1f);
        c.LiftFor = lift;
        c.my_object_For = arms.Transform;
        c.angelFB_For = 25;
        lift.SetActive(false);
    }

    private static void Shovel(ModelKit kit, SceneObject tractor, Tractor_01 c)
    {
        var shovel = kit.Pivot("Shovel", tractor, new Vector3(0, -0.35f, 2.25f));
        foreach (int side in new[] { -1, 1 })
            kit.Box($"Arm{side}", shovel, new Vector3(side * 0.45f, 0.05f, 0.3f), new Vector3(0.1f, 0.14f, 0.7f), Palette.SteelDark);
        // The bucket hinges at the front end of the fixed arms, so everything that must tip with
        // it is parented here and not to the shovel's root.
        var tilt = kit.Pivot("ShovelTilt", shovel, new Vector3(0, 0, 0.65f));
        var paint = new Material(Palette.MachineYellow);
        // Only the back and the bottom get a collider here; the sides and the edge are added as
        // plain boxes.
        Collide(kit.Box("Back", tilt, new Vector3(0, 0.25f, 0.05f), new Vector3(2.1f, 0.7f, 0.06f), paint));
        Collide(kit.Box("Bottom", tilt, new Vector3(0, -0.1f, 0.35f), new Vector3(2.1f, 0.06f, 0.65f), paint));
        foreach (int side in new[] { -1, 1 })
            kit.Box($"Side{side}", tilt, new Vector3(side * 1.04f, 0.15f, 0.35f), new Vector3(0.04f, 0.55f, 0.65f), paint);
        kit.Box("Edge", tilt, new Vector3(0, -0.12f, 0.7f), new Vector3(2.1f, 0.04f, 0.08f), Palette.Chrome);

        var s = shovel.AddComponent<Vehicles.Tractor.Shovel>();
        s.Arrow_Rotate = tilt.Transform;
        s.myRotAxis = Vehicles.Tractor.Shovel.RotAxis.XAxis;
        // The bucket reaches along +z, where a rising angle about x lowers its edge. So 30 is the
        // limit tipped forward and -25 the limit curled back, both counted from the pose built
        // here. The crane's booms point along -z, where the same sign lifts.
        s.minValue = -25;
        s.maxValue = 30;
        s.Arrow_RotateSpeed = 25;
        // A tips the bucket forward (down), B curls it back (up).
        s.Arrow_Rotate_keyA = TractorKeyLayout.Down;
        s.Arrow_Rotate_keyB = TractorKeyLayout.Up;
        s.Arrow_Rotate_keyA_B = TractorKeyLayout.Plate;
        (s.pisA, s.pisB) = HydraulicRam.Build(kit, "ShovelRam", shovel, new Vector3(0, 0.55f, 0.05f), tilt, new Vector3(0, 0.45f, 0.05f), 0.1f);
        c.Shovel_obj = shovel;
        shovel.SetActive(false);
    }

    private static void Collide(SceneObject part) => part.AddComponent<BoxCollider>();
}
