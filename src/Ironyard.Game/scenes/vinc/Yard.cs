using System.Numerics;
using Ironyard.Game.Content;
using Ironyard.Platform;

namespace Ironyard.Game.Scenes.Vinc;

/// <summary>The truck yard: asphalt roads with lanes and kerbs, a ramp, concrete blocks, barrels and a sunny sky.</summary>
public static class Yard
{
    public const float Size = 160;

    public static void Build(ModelKit kit)
    {
        var render = kit.Scene.Engine.Rendering;
        // From the side of the yard's opening cameras, so the machines' shadows fall where they show.
        render.SunDirection = Vector3.Normalize(new Vector3(-0.69f, -1f, -0.12f));

        var root = kit.Pivot("Yard", null, Vector3.Zero);
        var ground = kit.Box("Ground", root, new Vector3(0, -0.5f, 0), new Vector3(Size, 1, Size), Palette.Grass);
        ground.AddComponent<BoxCollider>();

        // A wall round the yard, so no machine can drive off the edge of the world.
        for (int side = 0; side < 4; side++)
        {
            float yaw = side * 90;
            var wall = kit.Pivot($"Wall{side}", root, Vector3.Zero, new Vector3(0, yaw, 0));
            kit.Box("Barrier", wall, new Vector3(0, 0.6f, Size / 2 - 1), new Vector3(Size - 2, 1.2f, 0.8f), Palette.ConcreteDark)
                .AddComponent<BoxCollider>();
        }

        // Two crossing roads over the yard's gravel.
        kit.Box("Gravel", root, new Vector3(0, 0.005f, 0), new Vector3(70, 0.01f, 70), Palette.Concrete);
        Road(kit, root, "RoadNorth", new Vector3(0, 0.02f, 0), 12, Size - 10, 0);
        Road(kit, root, "RoadEast", new Vector3(0, 0.025f, 20), 12, Size - 10, 90);

        // Kerbs along the north road; low enough to drive over, high enough to feel.
        for (int side = -1; side <= 1; side += 2)
            for (int i = 0; i < 6; i++)
            {
                float z = -70 + i * 9;
                var kerb = kit.Box($"Kerb{side}_{i}", root, new Vector3(side * 6.3f, 0.09f, z), new Vector3(0.35f, 0.18f, 8), Palette.ConcreteDark);
                kerb.AddComponent<BoxCollider>();
            }

        Ramp(kit, root, new Vector3(-22, 0, -18));

        var blocks = new[] { new Vector3(14, 0.5f, -6), new Vector3(17, 0.5f, -6), new Vector3(14, 0.5f, 4), new Vector3(-14, 0.5f, 8) };
        for (int i = 0; i < blocks.Length; i++)
            kit.Box($"Block{i}", root, blocks[i], new Vector3(2.4f, 1, 1.2f), Palette.Concrete).AddComponent<BoxCollider>();
        for (int i = 0; i < 5; i++)
        {
            var barrel = kit.Cylinder($"Barrel{i}", root, new Vector3(20 + i * 1.1f, 0.45f, 12), 0.6f, 0.9f,
                i % 2 == 0 ? Palette.SafetyOrange : Palette.CoolBlue);
            barrel.AddComponent<BoxCollider>();
        }
    }

    private static void Road(ModelKit kit, SceneObject root, string name, Vector3 centre, float width, float length, float yaw)
    {
        var road = kit.Pivot(name, root, centre, new Vector3(0, yaw, 0));
        kit.Box("Asphalt", road, Vector3.Zero, new Vector3(width, 0.02f, length), Palette.Asphalt);
        for (float z = -length / 2 + 3; z < length / 2; z += 6)
            kit.Box("Lane", road, new Vector3(0, 0.012f, z), new Vector3(0.18f, 0.01f, 3), Palette.LaneYellow);
    }

    /// <summary>A gentle ramp up to a loading deck and down again.</summary>
    private static void Ramp(ModelKit kit, SceneObject root, Vector3 at)
    {
        const float rise = 1.4f, run = 10f, deck = 8f, width = 7f;
        float angle = MathF.Atan2(rise, run) * Mathx.Rad2Deg;
        float slope = MathF.Sqrt(rise * rise + run * run);
        var ramp = kit.Pivot("Ramp", root, at);
        kit.Box("Deck", ramp, new Vector3(0, rise / 2, 0), new Vector3(width, rise, deck), Palette.ConcreteDark)
            .AddComponent<BoxCollider>();
        foreach (int dir in new[] { -1, 1 })
        {
            var centre = new Vector3(0, rise / 2, dir * (deck / 2 + run / 2));
            // A slab tilted to the slope; its top face is the driving surface.
            var slab = kit.Box(dir < 0 ? "SlopeIn" : "SlopeOut", ramp, centre - new Vector3(0, 0.25f, 0),
                new Vector3(width, 0.5f, slope), Palette.Concrete);
            slab.Transform.LocalEulerAngles = new Vector3(dir * angle, 0, 0);
            slab.AddComponent<BoxCollider>();
        }
    }
}
