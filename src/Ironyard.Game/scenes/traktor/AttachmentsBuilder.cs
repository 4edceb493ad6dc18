using System.Numerics;
using Ironyard.Game.Content;
using Ironyard.Game.Vehicles.Tractor;
using Ironyard.Platform;

namespace Ironyard.Game.Scenes.Traktor;

/// <summary>
/// The loader's three attachments, standing free on the ground: a bucket, pallet forks and bale
/// forks. Each is built about the point where it hooks onto the plate, its tools pointing along
/// its local -z (the plate's forward), so it can stand in the world the way it hangs on the loader.
/// </summary>
public static class AttachmentsBuilder
{
    /// <summary>Height of the hook point above the ground while an attachment stands free.</summary>
    public const float StandHeight = 0.43f;

    public static void Build(ModelKit kit, Tractor_01 c, Vector3 firstAt, Vector3 step)
    {
        c.Forks_for_loader = BaleForks(kit, firstAt, c);
        c.Forklift_Forks = PalletForks(kit, firstAt + step);
        c.Bucket_Loader = Bucket(kit, firstAt + step * 2);
    }

    private static SceneObject Frame(ModelKit kit, string name, Vector3 at, float mass)
    {
        // Turned to face +z, like the plate of a tractor that drives up from behind it.
        var root = kit.Pivot(name, null, at + new Vector3(0, StandHeight, 0), new Vector3(0, 180, 0));
        root.AddComponent<RigidBody>().Mass = mass;
        var back = root.AddComponent<BoxCollider>();
        back.Size = new Vector3(1.5f, 0.8f, 0.1f);
        kit.Box("BackFrame", root, Vector3.Zero, new Vector3(1.5f, 0.8f, 0.1f), Palette.SteelDark);
        kit.Box("HookBar", root, new Vector3(0, 0.36f, 0.04f), new Vector3(1.3f, 0.08f, 0.08f), Palette.Steel);
        // A parking stand behind the frame keeps it upright on the ground.
        kit.Box("Stand", root, new Vector3(0, -0.37f, 0.25f), new Vector3(1.4f, 0.06f, 0.5f), Palette.Steel).AddComponent<BoxCollider>();
        return root;
    }

    private static SceneObject BaleForks(ModelKit kit, Vector3 at, Tractor_01 c)
    {
        var root = Frame(kit, Tractor_01.ForksForLoaderName, at, Tractor_01.ForksForLoaderMass);
        // The tines hang on a carriage that tilts back to cradle the load.
        var carriage = kit.Pivot("ForkCarriage", root, new Vector3(0, -0.36f, 0));
        foreach (int side in new[] { -1, 1 })
        {
            var tine = kit.Box($"Tine{side}", carriage, new Vector3(side * 0.3f, 0, -0.72f), new Vector3(0.12f, 0.06f, 1.35f), Palette.Chrome);
            tine.AddComponent<BoxCollider>();
            kit.Wedge($"TineTip{side}", carriage, new Vector3(side * 0.3f, 0, -1.45f), new Vector3(0.12f, 0.06f, 0.12f), Palette.Chrome, new Vector3(0, 180, 0));
        }
        c.Arrow_Rotate = carriage.Transform;
        c.myRotAxis = Tractor_01.RotAxis.XAxis;
        c.minValue = 0;
        c.maxValue = 18;
        c.Arrow_RotateSpeed = 12;
        c.Arrow_Rotate_keyA = TractorKeyLayout.Up;
        c.Arrow_Rotate_keyB = TractorKeyLayout.Down;
        c.Arrow_Rotate_keyA_B = TractorKeyLayout.Tilt;
        return root;
    }

    private static SceneObject PalletForks(ModelKit kit, Vector3 at)
    {
        var root = Frame(kit, Tractor_01.ForkliftForksName, at, Tractor_01.ForkliftForksMass);
        foreach (int side in new[] { -1, 1 })
        {
            kit.Box($"Upright{side}", root, new Vector3(side * 0.3f, 0, -0.06f), new Vector3(0.1f, 0.8f, 0.06f), Palette.HazardRed);
            var tine = kit.Box($"Tine{side}", root, new Vector3(side * 0.3f, -0.37f, -0.6f), new Vector3(0.1f, 0.05f, 1.1f), Palette.HazardRed);
            tine.AddComponent<BoxCollider>();
        }
        return root;
    }

    private static SceneObject Bucket(ModelKit kit, Vector3 at)
    {
        var root = Frame(kit, Tractor_01.BucketLoaderName, at, Tractor_01.BucketLoaderMass);
        var paint = new Material(Palette.FarmGreen);
        var floor = kit.Box("Floor", root, new Vector3(0, -0.37f, -0.45f), new Vector3(1.9f, 0.06f, 0.85f), paint);
        floor.AddComponent<BoxCollider>();
        var back = kit.Box("Back", root, new Vector3(0, 0.05f, -0.08f), new Vector3(1.9f, 0.8f, 0.06f), paint);
        back.AddComponent<BoxCollider>();
        // Solid sides, so a load cannot roll out over them.
        foreach (int side in new[] { -1, 1 })
            kit.Box($"Side{side}", root, new Vector3(side * 0.93f, -0.1f, -0.45f), new Vector3(0.05f, 0.55f, 0.85f), paint).AddComponent<BoxCollider>();
        kit.Box("CuttingEdge", root, new Vector3(0, -0.38f, -0.9f), new Vector3(1.9f, 0.04f, 0.1f), Palette.Chrome);
        return root;
    }
}
