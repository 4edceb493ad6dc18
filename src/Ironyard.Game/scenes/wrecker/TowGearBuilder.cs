using System.Numerics;
using Ironyard.Game.Content;
using Ironyard.Game.Loading;
using Ironyard.Game.Vehicles.Forklift;
using Ironyard.Platform;

namespace Ironyard.Game.Scenes.Wrecker;

/// <summary>
/// The tow truck's recovery gear: a boom on the back that swings up and down and telescopes, with its
/// cylinder and a hook on a rope, and the underlift at the tail that drops and raises with one key.
/// </summary>
public static class TowGearBuilder
{
    /// <summary>The default keys; the player's own come from <see cref="TowTruckKeys"/>.</summary>
    public static class Keys
    {
        public const KeyCode Enable = KeyCode.LeftControl;
        public const KeyCode BoomUp = KeyCode.R, BoomDown = KeyCode.F;
        public const KeyCode Extend = KeyCode.X, Retract = KeyCode.Z;
        public const KeyCode Lift = KeyCode.L;
    }

    /// <summary>Boom angle at rest and its limits, degrees (positive raises the tip at the back).</summary>
    public const float BoomRest = 20f, BoomMin = 5f, BoomMax = 45f;
    public static readonly Vector3 ExtensionIn = new(0, 0, -0.3f), ExtensionOut = new(0, 0, -1.6f);
    /// <summary>The underlift drops this far from its stowed attitude.</summary>
    public const float LiftDrop = 14f;

    public sealed record Gear(Vehicles.Forklift.Wrecker Boom, liftequipment Lift, Transform Hook, Transform LiftArm);

    public static Gear Build(ModelKit kit, SceneObject root)
    {
        var paint = Palette.HazardRed;
        kit.Box("BoomBase", root, new Vector3(0, 1.55f, -2.3f), new Vector3(0.6f, 0.5f, 1.0f), paint);
        var boom = kit.Pivot("Boom", root, new Vector3(0, 1.85f, -2.0f), new Vector3(BoomRest, 0, 0));
        kit.Box("BoomTube", boom, new Vector3(0, 0, -1.1f), new Vector3(0.4f, 0.4f, 2.4f), Palette.MachineYellow);
        var extension = kit.Pivot("BoomExtension", boom, ExtensionIn);
        kit.Box("ExtensionTube", extension, new Vector3(0, 0, -1.3f), new Vector3(0.28f, 0.28f, 2.2f), Palette.MachineYellow);
        var tip = kit.Pivot("BoomTip", extension, new Vector3(0, -0.1f, -2.45f));
        kit.Cylinder("Sheave", tip, Vector3.Zero, 0.3f, 0.12f, Palette.Chrome, Axis.X);

        // The boom's cylinder: barrel on the truck's body, rod under the boom.
        var barrel = kit.Pivot("BoomRamBarrel", root, new Vector3(0, 0.95f, -2.6f));
        kit.Cylinder("Tube", barrel, new Vector3(0, 0, 0.35f), 0.16f, 0.7f, Palette.SteelDark, Axis.Z);
        var rod = kit.Pivot("BoomRamRod", boom, new Vector3(0, -0.25f, -1.2f));
        kit.Cylinder("Rod", rod, new Vector3(0, 0, 0.35f), 0.08f, 0.7f, Palette.Chrome, Axis.Z);

        // The hook hangs from the tip on its rope and keeps hanging plumb as the boom swings.
        var hook = kit.Pivot("TowHook", root, Vector3.Zero);
        kit.Box("HookBlock", hook, Vector3.Zero, new Vector3(0.2f, 0.3f, 0.12f), Palette.SteelDark);
        kit.Box("HookBill", hook, new Vector3(0, -0.2f, 0.06f), new Vector3(0.06f, 0.14f, 0.16f), Palette.Chrome);
        var hang = hook.AddComponent<HookUnder>();
        (hang.tip, hang.rope) = (tip.Transform, 1.2f);
        var line = hook.AddComponent<LineRenderer>();
        (line.StartWidth, line.EndWidth) = (0.03f, 0.03f);
        line.Material = new Material(Palette.SteelDark);
        var rope = hook.AddComponent<Showroom.LineBetween>();
        (rope.from, rope.to) = (tip.Transform, hook.Transform);

        var w = root.AddComponent<Vehicles.Forklift.Wrecker>();
        w.Arrow_Rotate = boom.Transform;
        (w.minValue, w.maxValue, w.Arrow_RotateSpeed) = (BoomMin, BoomMax, 12f);
        w.myRotAxis = Vehicles.Forklift.Wrecker.RotAxis.XAxis;
        (w.Arrow_Rotate_keyA, w.Arrow_Rotate_keyA_B, w.Arrow_Rotate_keyB) = (Keys.BoomUp, Keys.Enable, Keys.BoomDown);
        w.arron1 = extension.Transform;
        (w.arron1_fPos, w.arron1_rPos, w.speedArron) = (ExtensionOut, ExtensionIn, 0.6f);
        (w.arronkeyA, w.arronkeyA_B, w.arronkeyB) = (Keys.Extend, Keys.Enable, Keys.Retract);
        (w.pisA, w.pisB) = (barrel.Transform, rod.Transform);

        // The underlift: an arm from the tail with a cross bar and two wheel forks.
        var arm = kit.Pivot("Underlift", root, new Vector3(0, 0.25f, -3.3f));
        kit.Box("LiftArm", arm, new Vector3(0, 0, -0.8f), new Vector3(0.3f, 0.2f, 1.6f), Palette.SteelDark);
        kit.Box("CrossBar", arm, new Vector3(0, 0, -1.6f), new Vector3(2.0f, 0.16f, 0.2f), paint);
        foreach (int side in new[] { -1, 1 })
            kit.Box("WheelFork", arm, new Vector3(side * 0.8f, 0, -1.95f), new Vector3(0.12f, 0.12f, 0.7f), Palette.Steel);
        var lift = root.AddComponent<liftequipment>();
        (lift.key, lift.angelFB, lift.my_object) = (Keys.Lift, LiftDrop, arm.Transform);
        return new Gear(w, lift, hook.Transform, arm.Transform);
    }
}
