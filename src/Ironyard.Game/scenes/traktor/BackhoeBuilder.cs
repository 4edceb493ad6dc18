using System.Numerics;
using Ironyard.Game.Content;
using Ironyard.Game.Vehicles.Tractor;
using Ironyard.Platform;

namespace Ironyard.Game.Scenes.Traktor;

/// <summary>
/// The rear backhoe: a frame across the tractor's back with two stabiliser paws, a swing post, a
/// boom and a stick, and at the stick's end the ladle, a clamshell bucket hanging on a pin that
/// swings free while the tractor stands and is held rigid while it drives.
/// </summary>
public static class BackhoeBuilder
{
    public const float PawLength = 1.35f;
    public const float LadleMass = 80;

    public static LoaderBack Build(ModelKit kit, SceneObject tractor, RigidBody tractorBody, Tractor_01 c)
    {
        var root = kit.Pivot("Backhoe", tractor, new Vector3(0, 0.2f, -1.75f));
        var paint = new Material(Palette.MachineYellow);
        kit.Box("Frame", root, new Vector3(0, 0.1f, -0.15f), new Vector3(2.0f, 0.35f, 0.3f), paint);
        kit.Box("Seat", root, new Vector3(0, 0.45f, 0.05f), new Vector3(0.45f, 0.15f, 0.4f), Palette.Rubber);
        var h = root.AddComponent<LoaderBack>();
        h.rig_Tractor = tractorBody;
        h.Arrow_Rotate_keyA_Paw_FL = TractorKeyLayout.Down;
        h.Arrow_Rotate_keyB_Paw_FL = TractorKeyLayout.Up;

        // Paws fold up at 0 and swing out and down to the ground (the left one up its angle, the right one down).
        var pawL = Paw(kit, root, -1, paint, out var ramL);
        var pawR = Paw(kit, root, 1, paint, out var ramR);
        h.Paw_FL = pawL; h.minValuePaw_FL = 0; h.maxValuePaw_FL = 152; h.Arrow_Rotate_keyA_B_Paw_FL = TractorKeyLayout.PawLeft;
        h.Paw_FR = pawR; h.minValuePaw_FR = -152; h.maxValuePaw_FR = 0; h.Arrow_Rotate_keyA_B_Paw_FR = TractorKeyLayout.PawRight;
        h.Speed_Paw = 40;
        (h.PisLod_A1, h.PisLod_B1) = ramL;
        (h.PisLod_A2, h.PisLod_B2) = ramR;

        var post = kit.Pivot("SwingPost", root, new Vector3(0, 0.25f, -0.45f));
        kit.Cylinder("Post", post, new Vector3(0, 0.2f, 0), 0.35f, 0.6f, paint);
        h.Arrow_0 = post.Transform;
        h.SpeedRot = 30;
        h.Arrow_Rotate0_key = TractorKeyLayout.Swing;

        // The boom rises back from the post when its angle is 0; lowering takes its angle below 0.
        var boom = kit.Pivot("Boom", post, new Vector3(0, 0.4f, -0.1f));
        var boomTip = new Vector3(0, 1.6f, -1.2f);
        Beam(kit, "BoomBeam", boom, Vector3.Zero, boomTip, 0.22f, paint);
        h.Arrow_1 = boom.Transform;
        h.minValueArrow_1 = -55; h.maxValueArrow_1 = 5;
        h.Arrow_Rotate_1_key = TractorKeyLayout.Boom;
        (h.PisLod_A3, h.PisLod_B3) = HydraulicRam.Build(kit, "BoomRam", post, new Vector3(0, 0.15f, -0.3f), boom, new Vector3(0, 0.85f, -0.75f));

        var stick = kit.Pivot("Stick", boom, boomTip);
        var stickTip = new Vector3(0, -1.5f, -0.3f);
        Beam(kit, "StickBeam", stick, new Vector3(0, 0.25f, 0.05f), stickTip, 0.18f, paint);
        h.Arrow_2 = stick.Transform;
        h.minValueArrow_2 = -45; h.maxValueArrow_2 = 60;
        h.Arrow_Rotate_2_key = TractorKeyLayout.Stick;
        (h.PisLod_A4, h.PisLod_B4) = HydraulicRam.Build(kit, "StickRam", boom, new Vector3(0, 1.05f, -0.5f), stick, new Vector3(0, 0.3f, 0.1f), 0.1f);

        Ladle(kit, stick, stickTip, h);
        h.SpeedRot_Arrow = 25;
        h.Arrow_Rotate_3_key = TractorKeyLayout.Bucket;
        c.Lable = h.Lable;
        c.Loader_Back_B = root;
        c.LodBack = h;
        root.SetActive(false);
        return h;
    }

    private static Transform Paw(ModelKit kit, SceneObject root, int side, Material paint, out (Transform, Transform) ram)
    {
        var paw = kit.Pivot(side < 0 ? "PawFL" : "PawFR", root, new Vector3(side * 0.95f, 0.15f, -0.15f));
        kit.Box("Leg", paw, new Vector3(0, PawLength / 2, 0), new Vector3(0.16f, PawLength, 0.2f), paint);
        var foot = kit.Box("Foot", paw, new Vector3(0, PawLength, 0), new Vector3(0.4f, 0.06f, 0.45f), Palette.SteelDark);
        foot.AddComponent<BoxCollider>();
        ram = HydraulicRam.Build(kit, side < 0 ? "PawRamL" : "PawRamR", root, new Vector3(side * 0.45f, 0.35f, -0.15f), paw,
            new Vector3(0, 0.8f, 0), 0.1f);
        return paw.Transform;
    }

    /// <summary>A box beam from one point to another of its part.</summary>
    private static void Beam(ModelKit kit, string name, SceneObject part, Vector3 from, Vector3 to, float thickness, Material paint)
    {
        var dir = to - from;
        var beam = kit.Part(name, part, Mesh.Box, (from + to) / 2, new Vector3(thickness, thickness * 1.3f, dir.Length() + thickness), paint);
        beam.Transform.LocalRotation = Mathx.LookRotation(Vector3.Normalize(dir), Vector3.UnitY);
    }

    /// <summary>
    /// The ladle hangs on a pin at the stick's tip: a kinematic point that the stick carries, and a
    /// body joined to it that may swing about the pin. Its two halves open and close about z.
    /// </summary>
    private static void Ladle(ModelKit kit, SceneObject stick, Vector3 tip, LoaderBack h)
    {
        var pin = kit.Pivot("StickPin", stick, tip);
        var pinBody = pin.AddComponent<RigidBody>();
        pinBody.IsKinematic = true;
        kit.Cylinder("Pin", pin, Vector3.Zero, 0.1f, 0.4f, Palette.Chrome, Axis.X);

        var ladle = kit.Pivot("Lable", pin, Vector3.Zero);
        var body = ladle.AddComponent<RigidBody>();
        body.Mass = LadleMass;
        body.AngularDrag = 2;
        body.IsKinematic = true;
        kit.Box("Head", ladle, new Vector3(0, -0.15f, 0), new Vector3(0.3f, 0.25f, 0.5f), Palette.SteelDark);
        var joint = ladle.AddComponent<ConfigurableJoint>();
        joint.XMotion = joint.YMotion = joint.ZMotion = JointMotion.Locked;
        joint.AngularYMotion = JointMotion.Locked;
        joint.AngularZMotion = JointMotion.Locked;
        joint.ConnectedBody = pinBody;
        joint.Anchor = Vector3.Zero;

        var paint = new Material(Palette.SteelDark);
        foreach (int side in new[] { -1, 1 })
        {
            var half = kit.Pivot(side < 0 ? "ShellL" : "ShellR", ladle, new Vector3(side * 0.06f, -0.25f, 0));
            var shell = kit.Part("Shell", half, Mesh.Box, new Vector3(side * 0.17f, -0.28f, 0), new Vector3(0.05f, 0.6f, 0.55f), paint,
                new Vector3(0, 0, side * 25));
            shell.AddComponent<BoxCollider>();
            kit.Box("Lip", half, new Vector3(side * 0.05f, -0.55f, 0), new Vector3(0.16f, 0.04f, 0.55f), Palette.Chrome);
        }
        var left = ladle.Transform.Find("ShellL")!;
        var right = ladle.Transform.Find("ShellR")!;
        h.Arrow_3FL = left;
        h.Arrow_3FR = right;
        // The first link closes as its angle grows, the second as it falls.
        h.minValueArrow_3FL = -30; h.maxValueArrow_3FL = 24;
        h.minValueArrow_3FR = -24; h.maxValueArrow_3FR = 30;
        (h.PisLod_A5, h.PisLod_B5) = HydraulicRam.Build(kit, "ShellRamL", ladle, new Vector3(-0.1f, -0.05f, 0.2f), left.SceneObject, new Vector3(-0.28f, -0.35f, 0.2f), 0.07f);
        (h.PisLod_A6, h.PisLod_B6) = HydraulicRam.Build(kit, "ShellRamR", ladle, new Vector3(0.1f, -0.05f, 0.2f), right.SceneObject, new Vector3(0.28f, -0.35f, 0.2f), 0.07f);
        h.Lable = ladle;
    }
}
