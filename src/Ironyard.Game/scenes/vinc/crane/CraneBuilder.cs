using System.Numerics;
using Ironyard.Game.Content;
using Ironyard.Game.Vehicles.Chassis;
using Ironyard.Game.Vehicles.Crane;
using Ironyard.Platform;

namespace Ironyard.Game.Scenes.Vinc.Crane;

/// <summary>
/// The truck crane on its carrier: the slewing superstructure with its cab, counterweight and winch,
/// the boom on its luffing pivot with the luffing cylinder, the hook block on its rope, the five
/// cables and the four outriggers, with the crane controller that works them.
/// <para>
/// The panel counts down on telescoping toward <c>forArrow</c> and on adding to the boom angle, and its
/// counters stop at 0; so those are the ways home. Here the boom points along its pivot's +z, where a
/// growing angle lowers it, and <c>forArrow</c> holds the nested sections: the stowed boom (down,
/// nested, slewed straight) is where every read-out shows 0, however far a round trip went.
/// </para>
/// </summary>
public static class CraneBuilder
{
    public const float SlewSpeed = 10;
    public const float LuffSpeed = 8;
    /// <summary>Highest boom angle: the angle falls as the boom rises.</summary>
    public const float RaisedAngle = -65;
    public const float TelescopeSpeed = 0.45f;
    public const float HoistSpeed = 1.2f;

    private static readonly Vector3 PivotAt = new(0.3f, 1.3f, -0.9f);

    public sealed record CraneRig(CraneController Controller, SceneObject Superstructure, BoomBuilder.Boom Boom,
        HookBlockBuilder.HookBlock Hook, Transform RestPoint, SceneObject Lashing, Transform OperatorSeat);

    public static CraneRig Build(ModelKit kit, Transform craneBase, CarControllerCrane carrier, KeyController keys,
        OutriggerBuilder.Layout outriggers)
    {
        var top = kit.Pivot("CraneSuperstructure", craneBase.SceneObject, Vector3.Zero);
        Superstructure(kit, top);
        var pivot = kit.Pivot("BoomPivot", top, PivotAt);
        var boom = BoomBuilder.Build(kit, pivot);

        var head = boom.Head;
        var tip = kit.Pivot("BoomTip", head, new Vector3(0, -0.18f, 0.3f));
        var tipBody = tip.AddComponent<RigidBody>();
        tipBody.IsKinematic = true;
        var rest = kit.Pivot("HookRest", head, new Vector3(0, -0.18f - 0.25f - CraneController.HookAnchor.Y, 0.3f)).Transform;
        var lashing = Lashing(kit, head);
        var hook = HookBlockBuilder.Build(kit, rest);
        HookBlockBuilder.IgnoreCrane(hook, [carrier.SceneObject.GetComponent<RigidBody>()!]);

        var c = top.AddComponent<CraneController>();
        c.keyControllerScript = keys;
        c.carControllerCraneScript = carrier;
        c.rotationCrane = top.Transform;
        c.speedRotationCrane = SlewSpeed;
        c.arrow0 = pivot.Transform;
        c.minValueArrow0 = RaisedAngle;
        c.maxValueArrow0 = 0;
        c.speedArrow0 = LuffSpeed;
        (c.pisA, c.pisB) = LuffingCylinder(kit, top, pivot);
        c.arrowFor = boom.Sections;
        (c.forArrow_0, c.forArrow_1, c.forArrow_2, c.forArrow_3) = (boom.Nested[0], boom.Nested[1], boom.Nested[2], boom.Nested[3]);
        (c.backArrow_0, c.backArrow_1, c.backArrow_2, c.backArrow_3) = (boom.Extended[0], boom.Extended[1], boom.Extended[2], boom.Extended[3]);
        c.speedArrowFor = TelescopeSpeed;
        // The scene starts with the hook hanging, and the hook key knows it.
        c.onHook_Bool = false;
        lashing.SetActive(false);
        c.arrowToHook = tipBody;
        c.dopCable = lashing;
        c.hook = hook.Root;
        c.onHookPoint = rest;
        c.limitHook = 0;
        c.speedHoock = HoistSpeed;
        c.hookCraneScript = hook.Script;
        hook.Script.craneControllerScript = c;
        Cables(kit, top, head, hook, c);
        OutriggerBuilder.Wire(c, OutriggerBuilder.Build(kit, carrier.SceneObject, outriggers));
        // The operator's eye in the cab on the superstructure, which slews with the crane.
        var seat = kit.Pivot("OperatorSeat", top, new Vector3(-0.75f, 1.3f, 0.7f)).Transform;
        return new CraneRig(c, top, boom, hook, rest, lashing, seat);
    }

    private static void Superstructure(ModelKit kit, SceneObject top)
    {
        var paint = Palette.MachineYellow;
        kit.Box("Platform", top, new Vector3(0, 0.175f, -0.35f), new Vector3(2.3f, 0.35f, 3.6f), paint);
        kit.Box("Counterweight", top, new Vector3(0, 0.75f, -1.8f), new Vector3(2.3f, 0.8f, 0.7f), Palette.SteelDark);
        kit.Box("CounterweightStripe", top, new Vector3(0, 0.75f, -2.16f), new Vector3(2.0f, 0.14f, 0.02f), Palette.HazardRed);
        kit.Box("OperatorCab", top, new Vector3(-0.75f, 0.97f, 0.5f), new Vector3(0.85f, 1.25f, 1.4f), paint);
        kit.Box("OperatorCabGlass", top, new Vector3(-0.75f, 1.12f, 1.21f), new Vector3(0.72f, 0.75f, 0.04f), Palette.CabGlass);
        kit.Box("OperatorCabSide", top, new Vector3(-1.18f, 1.12f, 0.55f), new Vector3(0.03f, 0.6f, 0.9f), Palette.CabGlass);
        foreach (int side in new[] { -1, 1 })
        {
            kit.Box($"BoomFoot{side}", top, new Vector3(PivotAt.X + side * 0.4f, 0.85f, PivotAt.Z), new Vector3(0.08f, 1.1f, 0.9f), Palette.SteelDark);
            kit.Box($"WinchPost{side}", top, new Vector3(PivotAt.X + side * 0.38f, 1.1f, -1.5f), new Vector3(0.1f, 1.5f, 0.14f), Palette.SteelDark);
        }
        kit.Cylinder("WinchDrum", top, new Vector3(PivotAt.X, 1.75f, -1.5f), 0.5f, 0.62f, Palette.Steel, Axis.X);
    }

    /// <summary>Barrel on the superstructure below and ahead of the pivot, rod on the boom's underside.</summary>
    private static (Transform, Transform) LuffingCylinder(ModelKit kit, SceneObject top, SceneObject pivot)
    {
        var barrel = kit.Pivot("LuffCylinder", top, PivotAt + new Vector3(0, -1.13f, 0.65f));
        kit.Cylinder("Barrel", barrel, new Vector3(0, 0, 0.8f), 0.28f, 1.6f, Palette.SteelDark, Axis.Z);
        var rod = kit.Pivot("LuffRod", pivot, new Vector3(0, -0.37f, 2.0f));
        kit.Cylinder("Rod", rod, new Vector3(0, 0, 0.8f), 0.14f, 1.6f, Palette.Chrome, Axis.Z);
        CylinderPair.Aim(barrel.Transform, rod.Transform);
        return (barrel.Transform, rod.Transform);
    }

    /// <summary>Two straps that tie the stowed hook to the boom head for the road.</summary>
    private static SceneObject Lashing(ModelKit kit, SceneObject head)
    {
        var lashing = kit.Pivot("HookLashing", head, Vector3.Zero);
        foreach (int side in new[] { -1, 1 })
            kit.Box($"Strap{side}", lashing, new Vector3(side * 0.27f, -0.55f, 0.3f), new Vector3(0.03f, 0.9f, 0.06f), Palette.SafetyOrange);
        return lashing;
    }

    /// <summary>The hoist rope from the winch to the boom head, and the four falls from the head's sheaves to the block.</summary>
    private static void Cables(ModelKit kit, SceneObject top, SceneObject head, HookBlockBuilder.HookBlock hook, CraneController c)
    {
        var rope = new Material(Palette.CableBlack);
        var cables = kit.Pivot("Cables", top, Vector3.Zero);
        c.pointCable_1A = kit.Pivot("RopeAtWinch", top, new Vector3(PivotAt.X, 2.0f, -1.5f)).Transform;
        c.pointCable_2A = kit.Pivot("RopeAtHead", head, new Vector3(0, 0.2f, 0.1f)).Transform;
        c.cableArrow1 = Line(kit, cables, "HoistRope", rope, 0.03f);
        var sheaves = new Transform[4];
        for (int i = 0; i < 4; i++)
            sheaves[i] = kit.Pivot($"Sheave{i}", head, new Vector3(HookBlockBuilder.FallX[i], -0.38f, 0.3f)).Transform;
        (c.pointHook1A, c.pointHook1B, c.pointHook1C, c.pointHook1D) = (sheaves[0], sheaves[1], sheaves[2], sheaves[3]);
        (c.pointHook2A, c.pointHook2B, c.pointHook2C, c.pointHook2D) = (hook.FallEnds[0], hook.FallEnds[1], hook.FallEnds[2], hook.FallEnds[3]);
        c.cableHook1 = Line(kit, cables, "Fall1", rope, 0.017f);
        c.cableHook2 = Line(kit, cables, "Fall2", rope, 0.017f);
        c.cableHook3 = Line(kit, cables, "Fall3", rope, 0.017f);
        c.cableHook4 = Line(kit, cables, "Fall4", rope, 0.017f);
    }

    private static LineRenderer Line(ModelKit kit, SceneObject parent, string name, Material material, float width)
    {
        var line = kit.Pivot(name, parent, Vector3.Zero).AddComponent<LineRenderer>();
        line.SharedMaterial = material;
        CableLine.SetWidth(line, width);
        return line;
    }
}
