/*
 * Builds the whole menu scene in one call to Build: the camera first, then a Yard root with the
 * ground, machines, cargo and details under it. Each machine is built under the pivot that
 * Turntable returns, and the Rotator on that pivot turns it. Cargo returns hidden setups for
 * olustur to choose from, and Details ties its groups to the quality level through QualityDetail.
 * One YardMaterials and one ModelKit serve the whole build.
 */
using System.Numerics;
using Ironyard.Game.Cameras;
using Ironyard.Game.Content;
using Ironyard.Platform;

namespace Ironyard.Game.Menus.Decor;

/// <summary>
/// The yard behind the main menu: the crane truck turning slowly on a turntable in the middle, the
/// forklift and the tractor on theirs to either side, one of three cargo setups behind them, and
/// floodlights and stacked containers that only the higher qualities draw.
/// </summary>
public static class MenuYard
{
    /// <summary>Where the menu's camera stands and what it looks at.</summary>
    public static readonly Vector3 CameraPosition = new(14, 12, -22), CameraTarget = new(0, 1, 0);

    /// <summary>
    /// Fills the given scene. The paints are the truck's choices: the first one colours it at the
    /// start, and an empty array gives white.
    /// </summary>
    public static void Build(Scene scene, Color[] paints)
    {
        var m = new YardMaterials();
        var camera = scene.Create("Main Camera");
        camera.Tag = SettingsLoader.MainCameraTag;
        camera.Transform.Position = CameraPosition;
        camera.Transform.LookAt(CameraTarget);
        camera.AddComponent<Camera>().FieldOfView = 50;
        camera.AddComponent<SunShafts>();
        camera.AddComponent<Bloom>();
        camera.AddComponent<MenuCamera>();

        var root = scene.Create("Yard");
        var kit = new ModelKit(scene);
        kit.Cylinder("Ground", root, new(0, -0.05f, 0), 120, 0.1f, m.Concrete);
        // Thin layers are stacked to keep their faces apart: the ground's top is at 0, the pad's
        // at 0.02 and the bay lines' at 0.04.
        kit.Box("Pad", root, new(0, 0.01f, 2), new(40, 0.02f, 22), m.Paving);
        for (int i = -4; i <= 4; i++) kit.Box("BayLine", root, new(i * 4.5f, 0.03f, -7.5f), new(0.18f, 0.02f, 5), m.Paint);

        var truckPaint = new Material(paints.Length > 0 ? paints[0] : Color.White);
        // Turntable runs first, as an argument, and the pivot it returns becomes the truck's
        // parent.
        var truck = MenuMachines.CraneTruck(kit, Turntable(kit, root, m, "CraneTurntable", new(0, 0, 2), 13, 12f), m, truckPaint);
        truck.Tag = ColorLoader.PlayerTag;
        var paint = truck.AddComponent<ColorLoader>();
        paint.Colors = paints;
        // This is the same Material object the cab, deck and boom were built with, so a colour set
        // on it shows on all three.
        paint.mat = truckPaint;
        paint.CarID = "0";
        MenuMachines.Forklift(kit, Turntable(kit, root, m, "ForkliftTurntable", new(-13, 0, 5), 6, -9f), m);
        MenuMachines.Tractor(kit, Turntable(kit, root, m, "TractorTurntable", new(12, 0, 9), 6, 9f), m);

        // olustur picks from objectPool in its OnCreate and does nothing if the pool is empty
        // then, so the pool has to be set before that runs.
        root.AddComponent<olustur>().objectPool = Cargo(kit, root, m);
        Details(root, kit, m);
    }

    /// <summary>
    /// Lays a fixed ring and disc and returns a turning pivot at the disc's top, 0.2 + 0.1 = 0.3
    /// above the given point. A machine built at the pivot's origin therefore stands on the disc.
    /// </summary>
    private static SceneObject Turntable(ModelKit kit, SceneObject root, YardMaterials m, string name, Vector3 at, float diameter, float degreesPerSecond)
    {
        kit.Cylinder(name + "Ring", root, at + new Vector3(0, 0.08f, 0), diameter + 0.6f, 0.16f, m.Hazard);
        kit.Cylinder(name, root, at + new Vector3(0, 0.2f, 0), diameter, 0.2f, m.Turntable);
        var turning = kit.Pivot(name + "Top", root, at + new Vector3(0, 0.3f, 0));
        var rotator = turning.AddComponent<Rotator>();
        rotator.dir = Vector3.UnitY;
        // With a unit y direction the speed is plain degrees per second: 12 makes a full turn in
        // 30 seconds, and a negative speed turns the other way.
        rotator.speed = degreesPerSecond;
        return turning;
    }

    /// <summary>Three setups behind the machines, all hidden: the scene shows one of them.</summary>
    private static SceneObject[] Cargo(ModelKit kit, SceneObject root, YardMaterials m)
    {
        var containers = kit.Pivot("ContainerStack", root, new(0, 0, 18));
        // The remainder wraps the index when there are fewer colours than containers. The list
        // must not be empty, or the remainder would divide by zero.
        var colours = Art.YardArt.ContainerColors;
        for (int i = 0; i < 5; i++)
            kit.Box("Container", containers, new(-10 + i * 5, 1.3f + (i % 2) * 2.6f, 0), new(4.8f, 2.6f, 2.4f), new Material(colours[i % colours.Length]));

        var pallets = kit.Pivot("PalletRows", root, new(0, 0, 16));
        // The remainder makes the stacks 1, 2, 3, 1, 2, 3 and 1 pallets high from left to right,
        // each level 1.1 above the last.
        for (int x = -3; x <= 3; x++)
            for (int y = 0; y < 1 + (x + 3) % 3; y++)
            {
                kit.Box("Pallet", pallets, new(x * 2.6f, 0.1f + y * 1.1f, 0), new(1.2f, 0.15f, 1.2f), m.Wood);
                kit.Box("Crate", pallets, new(x * 2.6f, 0.6f + y * 1.1f, 0), new(1.1f, 0.85f, 1.1f), m.Cardboard);
            }

        var pipes = kit.Pivot("PipeBundle", root, new(0, 0, 17));
        // Each row has one pipe fewer and shifts by 0.95, half the 1.9 spacing, so its pipes lie
        // over the gaps below: 5, 4, then 3.
        for (int row = 0; row < 3; row++)
            for (int i = 0; i < 5 - row; i++)
                kit.Cylinder("Pipe", pipes, new(-4 + i * 1.9f + row * 0.95f, 0.8f + row * 1.55f, 0), 1.6f, 12, m.Steel, Axis.Z);

        var pool = new[] { containers, pallets, pipes };
        // All start hidden because olustur only switches its choice on and never switches the
        // others off.
        foreach (var o in pool) o.SetActive(false);
        return pool;
    }

    /// <summary>Floodlight masts (medium quality and up) and far container rows (high).</summary>
    private static void Details(SceneObject root, ModelKit kit, YardMaterials m)
    {
        var lights = kit.Pivot("Floodlights", root, Vector3.Zero);
        foreach (var at in new Vector3[] { new(-20, 0, 12), new(20, 0, 14), new(-22, 0, -6) })
        {
            kit.Cylinder("Mast", lights, at + new Vector3(0, 6, 0), 0.35f, 12, m.Steel);
            kit.Box("Lamps", lights, at + new Vector3(0, 12.2f, 0), new(1.8f, 0.6f, 0.5f), m.Amber);
        }
        var far = kit.Pivot("FarContainers", root, new(0, 0, 30));
        var colours = Art.YardArt.ContainerColors;
        for (int i = 0; i < 9; i++)
            kit.Box("Container", far, new(-24 + i * 6, 1.3f, (i % 3) * 1.5f), new(5.8f, 2.6f, 2.4f), new Material(colours[(i + 1) % colours.Length]));
        // Levels are 1 for medium and 2 for high, so low quality shows neither group.
        ShownFrom(root, 1, lights);
        ShownFrom(root, 2, far);
    }

    /// <summary>
    /// Adds one QualityDetail per group, since each holds a single minimum. It sits on the root and
    /// not on the detail, which it switches off.
    /// </summary>
    private static void ShownFrom(SceneObject root, int quality, SceneObject detail)
    {
        var rule = root.AddComponent<QualityDetail>();
        rule.minimumQuality = quality;
        rule.details = [detail];
    }
}
