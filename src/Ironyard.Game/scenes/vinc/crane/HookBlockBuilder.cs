using System.Numerics;
using Ironyard.Game.Content;
using Ironyard.Game.Vehicles.Crane;
using Ironyard.Platform;

namespace Ironyard.Game.Scenes.Vinc.Crane;

/// <summary>
/// The hook block: a sheave housing on top (where the rope joint holds it), the hook below, a body
/// that swings on the rope and a volume tagged "Hook" that loads feel. The block itself is solid, so
/// it comes to rest on the ground and the rope goes slack; the crane and the loads pass through it
/// (<see cref="IgnoreCrane"/>), since a hook welded to its load or stowed on the carrier must not
/// push against them.
/// </summary>
public static class HookBlockBuilder
{
    public const float Mass = 150;
    /// <summary>The four falls leave the block's top here, across the block.</summary>
    public static readonly float[] FallX = [-0.15f, -0.05f, 0.05f, 0.15f];

    public sealed record HookBlock(SceneObject Root, RigidBody Body, HookCrane Script, Transform[] FallEnds, Transform HookPoint);

    public static HookBlock Build(ModelKit kit, Transform restPoint)
    {
        var root = kit.Pivot("Hook", null, Vector3.Zero);
        root.Tag = Props.HookTag;
        root.Transform.SetPositionAndRotation(restPoint.Position, restPoint.Rotation);

        kit.Box("Housing", root, new Vector3(0, 0.36f, 0), new Vector3(0.5f, 0.52f, 0.3f), Palette.SafetyOrange);
        kit.Cylinder("Sheaves", root, new Vector3(0, 0.42f, 0), 0.36f, 0.34f, Palette.SteelDark, Axis.X);
        kit.Cylinder("Shank", root, new Vector3(0, 0.02f, 0), 0.09f, 0.2f, Palette.Steel);
        kit.Box("Bow", root, new Vector3(0, -0.2f, 0), new Vector3(0.1f, 0.26f, 0.1f), Palette.SteelDark);
        kit.Box("Bend", root, new Vector3(0.08f, -0.33f, 0), new Vector3(0.26f, 0.08f, 0.1f), Palette.SteelDark);
        kit.Box("Tip", root, new Vector3(0.19f, -0.27f, 0), new Vector3(0.06f, 0.14f, 0.1f), Palette.SteelDark);

        var body = root.AddComponent<RigidBody>();
        body.Mass = Mass;
        body.IsKinematic = true;
        var volume = root.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(0.6f, 1.1f, 0.5f);
        volume.Center = new Vector3(0, 0.1f, 0);

        // From the sheave housing's top down to the bend of the hook.
        var solid = kit.Pivot("HookSolid", root, new Vector3(0, 0.12f, 0)).AddComponent<BoxCollider>();
        solid.Size = new Vector3(0.5f, 0.98f, 0.3f);

        var falls = new Transform[FallX.Length];
        for (int i = 0; i < falls.Length; i++)
            falls[i] = kit.Pivot($"FallEnd{i}", root, new Vector3(FallX[i], CraneController.HookAnchor.Y, 0)).Transform;
        var hookPoint = kit.Pivot("HookPoint", root, new Vector3(0.08f, -0.3f, 0)).Transform;
        var script = root.AddComponent<HookCrane>();
        return new HookBlock(root, body, script, falls, hookPoint);
    }

    /// <summary>The block passes through these bodies: the machine that carries the crane and the loads it lifts.</summary>
    public static void IgnoreCrane(HookBlock hook, IEnumerable<RigidBody> bodies)
    {
        foreach (var b in bodies) hook.Body.Engine.Physics.IgnoreCollision(hook.Body, b);
    }
}
