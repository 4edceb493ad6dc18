using System.Numerics;
using Ironyard.Game.Content;
using Ironyard.Game.Missions;
using Ironyard.Game.Vehicles.Chassis;
using Ironyard.Game.Vehicles.Crane;
using Ironyard.Platform;

namespace Ironyard.Game.Scenes.Vinc.Crane;

/// <summary>
/// The loads the crane lifts: wooden crates and pallets stacked with sacks. Each is a body with its
/// own shape, a range above it where the hook is felt, four sling points on its top corners, and an
/// on-screen hint and attach control that show while the hook is in range. One detach control lets
/// go of whatever hangs on the hook.
/// </summary>
public static class LoadsBuilder
{
    /// <summary>A load standing on the ground at <paramref name="Position"/>, under <paramref name="Parent"/> (a level) when one is given.</summary>
    public sealed record Load(string Name, Vector3 Position, float Yaw, bool Pallet, string Tag = Tags.Cargo, SceneObject? Parent = null);

    public static Props[] Build(ModelKit kit, SceneObject canvas, KeyController keys, HookBlockBuilder.HookBlock hook, IReadOnlyList<Load> loads)
    {
        var sling = new Material(Palette.CableOrange);
        var props = new Props[loads.Count];
        for (int i = 0; i < loads.Count; i++)
        {
            var p = Body(kit, loads[i]);
            p.keyControllerScript = keys;
            p.hookCraneR = hook.Body;
            p.pointHookCargo = hook.HookPoint;
            p.matLineRen = sling;
            (p.imageHook, p.butonac) = Offer(canvas, p.bagla);
            props[i] = p;
        }
        HookBlockBuilder.IgnoreCrane(hook, props.Select(p => p.GetComponent<RigidBody>()!));
        var detach = Ui.Button(canvas, "kes", "Detach", Anchor.Top, new Vector2(70, 56), new Vector2(110, 38));
        foreach (var p in props) detach.Pressed += p.kes;
        return props;
    }

    private static Props Body(ModelKit kit, Load load)
    {
        var size = load.Pallet ? new Vector3(1.2f, 0.9f, 1.0f) : new Vector3(1.2f, 1.0f, 1.2f);
        var root = kit.Pivot(load.Name, load.Parent, load.Position + new Vector3(0, size.Y / 2, 0), new Vector3(0, load.Yaw, 0));
        root.Tag = load.Tag;
        var body = root.AddComponent<RigidBody>();
        body.Mass = load.Pallet ? 300 : 450;
        body.AngularDrag = 0.3f;
        root.AddComponent<BoxCollider>().Size = size;
        // The range: the space just above the load where a hook block can reach down to it.
        var range = root.AddComponent<BoxCollider>();
        range.IsTrigger = true;
        range.Size = new Vector3(size.X + 0.3f, 1.6f, size.Z + 0.3f);
        range.Center = new Vector3(0, size.Y / 2 + 0.6f, 0);
        if (load.Pallet) PalletModel(kit, root, size);
        else CrateModel(kit, root, size);

        var p = root.AddComponent<Props>();
        p.pointHook = kit.Pivot("Slings", root, Vector3.Zero).Transform;
        var c = new Vector2(size.X / 2 - 0.04f, size.Z / 2 - 0.04f);
        float top = size.Y / 2;
        p.pointCargo1 = kit.Pivot("SlingPoint1", root, new Vector3(-c.X, top, -c.Y)).Transform;
        p.pointCargo2 = kit.Pivot("SlingPoint2", root, new Vector3(c.X, top, -c.Y)).Transform;
        p.pointCargo3 = kit.Pivot("SlingPoint3", root, new Vector3(c.X, top, c.Y)).Transform;
        p.pointCargo4 = kit.Pivot("SlingPoint4", root, new Vector3(-c.X, top, c.Y)).Transform;
        return p;
    }

    private static void CrateModel(ModelKit kit, SceneObject root, Vector3 size)
    {
        kit.Box("Crate", root, Vector3.Zero, size, Palette.Timber);
        foreach (float y in new[] { -0.35f, 0.35f })
            kit.Box("Band", root, new Vector3(0, y * size.Y, 0), size + new Vector3(0.02f, -size.Y + 0.1f, 0.02f), Palette.SteelDark);
        kit.Box("Stencil", root, new Vector3(0, 0, size.Z / 2 + 0.011f), new Vector3(0.5f, 0.3f, 0.01f), Palette.SafetyOrange);
    }

    private static void PalletModel(ModelKit kit, SceneObject root, Vector3 size)
    {
        float bottom = -size.Y / 2;
        kit.Box("Pallet", root, new Vector3(0, bottom + 0.07f, 0), new Vector3(size.X, 0.14f, size.Z), Palette.Timber);
        kit.Box("Sacks", root, new Vector3(0, bottom + 0.14f + (size.Y - 0.14f) / 2, 0), new Vector3(size.X - 0.1f, size.Y - 0.14f, size.Z - 0.1f),
            Palette.CabWhite);
        kit.Box("Wrap", root, new Vector3(0, bottom + 0.5f, 0), new Vector3(size.X - 0.08f, 0.12f, size.Z - 0.08f), Palette.SignalGreen);
    }

    /// <summary>The hint and the attach control of one load, both hidden until the hook comes in range.</summary>
    private static (Image, SceneObject) Offer(SceneObject canvas, Action attach)
    {
        var hint = Ui.Image(canvas, "HookInReach", Sprite.Rounded, Anchor.Top, new Vector2(-190, 56), new Vector2(170, 38), UiPalette.Panel);
        hint.BlocksPointer = false;
        Ui.Label(hint.SceneObject, "Text", "Hook in reach", Anchor.Stretch, Vector2.Zero, Vector2.Zero, 17, TextAlignment.MiddleCenter);
        var button = Ui.Button(canvas, "bagla", "Attach", Anchor.Top, new Vector2(-55, 56), new Vector2(110, 38), onPress: attach);
        hint.SceneObject.SetActive(false);
        button.SceneObject.SetActive(false);
        return (hint, button.SceneObject);
    }
}
