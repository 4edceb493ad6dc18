/*
 * Assembles one machine as a tree of scene objects: fixed parts hang on the root, moving ones on
 * nested pivots. Build makes the root, body and wheels, then has one helper each add the cab, mast
 * and crane under it. The mast and crane helpers hand back the pivots that move or mark a point,
 * and Build packs their transforms into the rig. Positions are local to the parent pivot, so
 * shifting a pivot carries everything below it. Nothing here animates the machine; it is left with
 * the fork at its lowest and the boom partly raised.
 */
using System.Numerics;
using Ironyard.Platform;

namespace Ironyard.Game.Content;

/// <summary>
/// A compact yard machine: a forklift's mast and fork at the front, a cab, and a small crane boom
/// on a turret at the back, hinged so it lifts and lowers. Forward is +z; 1.7 m wide, 3.4 m long.
/// </summary>
public static class YardMachineModel
{
    /// <summary>Fork carriage height on the mast, lowest and highest (metres above the mast foot).</summary>
    public const float ForkLow = 0.15f, ForkHigh = 2.1f;

    public static YardMachineRig Build(ModelKit kit, string name, Vector3 position, float yawDegrees)
    {
        // The root sits at ground level: wheels 1.0 across, centred 0.5 up, just touch y = 0.
        var root = kit.Pivot(name, null, position, new Vector3(0, yawDegrees, 0));

        kit.Box("Chassis", root, new Vector3(0, 0.78f, 0), new Vector3(1.5f, 0.55f, 3.0f), Palette.MachineYellow);
        kit.Box("Skirt", root, new Vector3(0, 0.45f, 0), new Vector3(1.3f, 0.2f, 2.7f), Palette.SteelDark);
        kit.Box("Counterweight", root, new Vector3(0, 0.95f, -1.55f), new Vector3(1.6f, 0.75f, 0.4f), Palette.SteelDark);
        // A wedge rises toward its own +z, so the half turn puts its high edge at the rear.
        kit.Wedge("Bonnet", root, new Vector3(0, 1.25f, -1.05f), new Vector3(1.4f, 0.4f, 0.6f), Palette.MachineYellow, new Vector3(0, 180, 0));
        foreach (var (wheel, x, z) in new[] { ("WheelFL", -0.85f, 1.0f), ("WheelFR", 0.85f, 1.0f), ("WheelRL", -0.85f, -1.05f), ("WheelRR", 0.85f, -1.05f) })
            kit.Wheel(wheel, root, new Vector3(x, 0.5f, z), 1.0f, 0.38f);

        BuildCab(kit, root);
        var carriage = BuildMast(kit, root);
        var (hinge, tip, ramBase, ramTop) = BuildCrane(kit, root);
        // The five transforms share one type, so a swapped pair would still compile; the carriage
        // goes between the boom tip and the ram base.
        return new YardMachineRig(root, hinge.Transform, tip.Transform, carriage.Transform, ramBase.Transform, ramTop.Transform);
    }

    private static void BuildCab(ModelKit kit, SceneObject root)
    {
        // The cab's origin lies level with the chassis top, about 1.05 above the ground. Inside it
        // the posts end at 1.45, where the roof's underside begins, and the beacon stands on the
        // roof's top at 1.55.
        var cab = kit.Pivot("Cab", root, new Vector3(0, 1.05f, 0.05f));
        kit.Box("Floor", cab, new Vector3(0, 0.05f, 0), new Vector3(1.3f, 0.1f, 1.3f), Palette.SteelDark);
        foreach (var (post, x, z) in new[] { ("PostFL", -0.6f, 0.6f), ("PostFR", 0.6f, 0.6f), ("PostRL", -0.6f, -0.6f), ("PostRR", 0.6f, -0.6f) })
            kit.Box(post, cab, new Vector3(x, 0.75f, z), new Vector3(0.09f, 1.4f, 0.09f), Palette.SteelDark);
        kit.Box("Roof", cab, new Vector3(0, 1.5f, 0), new Vector3(1.42f, 0.1f, 1.42f), Palette.MachineYellow);
        kit.Box("Windscreen", cab, new Vector3(0, 0.9f, 0.6f), new Vector3(1.12f, 0.9f, 0.03f), Palette.Glass);
        kit.Box("Seat", cab, new Vector3(0, 0.35f, -0.25f), new Vector3(0.5f, 0.5f, 0.5f), Palette.Rubber);
        kit.Box("Console", cab, new Vector3(0, 0.45f, 0.4f), new Vector3(0.6f, 0.6f, 0.25f), Palette.Steel);
        kit.Cylinder("Beacon", cab, new Vector3(0.45f, 1.62f, -0.45f), 0.16f, 0.14f, Palette.SafetyOrange);
    }

    private static SceneObject BuildMast(ModelKit kit, SceneObject root)
    {
        // The pivot is the mast's foot, the zero from which ForkLow and ForkHigh are measured, so
        // the carriage's local y is the fork height itself.
        var mast = kit.Pivot("Mast", root, new Vector3(0, 0.45f, 1.7f));
        kit.Box("RailL", mast, new Vector3(-0.42f, 1.35f, 0), new Vector3(0.12f, 2.7f, 0.16f), Palette.SteelDark);
        kit.Box("RailR", mast, new Vector3(0.42f, 1.35f, 0), new Vector3(0.12f, 2.7f, 0.16f), Palette.SteelDark);
        kit.Box("Crossbar", mast, new Vector3(0, 2.65f, 0), new Vector3(0.96f, 0.1f, 0.16f), Palette.SteelDark);
        kit.Cylinder("LiftRam", mast, new Vector3(0, 1.1f, -0.06f), 0.12f, 2.0f, Palette.Chrome);

        // At z = 0.14 the plate's back is at 0.105, clear of the rails' front face at 0.08, so the
        // carriage can slide past them. At ForkHigh the plate's top reaches 2.1 + 0.575 = 2.675,
        // within the 2.7 rails.
        var carriage = kit.Pivot("ForkCarriage", mast, new Vector3(0, ForkLow, 0.14f));
        kit.Box("Plate", carriage, new Vector3(0, 0.3f, 0), new Vector3(1.0f, 0.55f, 0.07f), Palette.SafetyOrange);
        foreach (var (tine, x) in new[] { ("TineL", -0.3f), ("TineR", 0.3f) })
        {
            kit.Box(tine + "Shank", carriage, new Vector3(x, 0.3f, 0.06f), new Vector3(0.12f, 0.6f, 0.05f), Palette.SteelDark);
            kit.Box(tine, carriage, new Vector3(x, 0.02f, 0.6f), new Vector3(0.12f, 0.05f, 1.1f), Palette.SteelDark);
        }
        return carriage;
    }

    private static (SceneObject hinge, SceneObject tip, SceneObject ramBase, SceneObject ramTop) BuildCrane(ModelKit kit, SceneObject root)
    {
        var turret = kit.Pivot("Turret", root, new Vector3(0, 1.05f, -1.1f));
        kit.Cylinder("Slew", turret, new Vector3(0, 0.12f, 0), 0.7f, 0.24f, Palette.SteelDark);
        kit.Box("Post", turret, new Vector3(0, 0.55f, 0), new Vector3(0.36f, 0.7f, 0.36f), Palette.MachineYellow);
        // The ram's lower end belongs to the turret, so it stays put while the boom lifts.
        var ramBase = kit.Pivot("RamBase", turret, new Vector3(0, 0.3f, -0.2f));

        // The boom points back from its hinge; turning the hinge about x lifts it.
        var hinge = kit.Pivot("BoomHinge", turret, new Vector3(0, 0.9f, 0), new Vector3(20, 0, 0));
        kit.Cylinder("HingePin", hinge, Vector3.Zero, 0.16f, 0.46f, Palette.Chrome, Axis.X);
        kit.Box("Boom", hinge, new Vector3(0, 0, -1.35f), new Vector3(0.26f, 0.26f, 2.9f), Palette.MachineYellow);
        kit.Box("BoomNose", hinge, new Vector3(0, -0.05f, -2.85f), new Vector3(0.3f, 0.36f, 0.22f), Palette.SteelDark);
        // Being a child of the hinge, this end swings with the boom, just under its lower face, so
        // its distance from RamBase changes with the boom's angle.
        var ramTop = kit.Pivot("RamTop", hinge, new Vector3(0, -0.14f, -1.1f));
        var tip = kit.Pivot("BoomTip", hinge, new Vector3(0, -0.2f, -2.9f));
        return (hinge, tip, ramBase, ramTop);
    }
}
