using System.Numerics;
using Ironyard.Game.Content;
using Ironyard.Platform;

namespace Ironyard.Game.Scenes.Forklift;

/// <summary>
/// The warehouse yard: a concrete floor walled round, the shed's back wall with its dock doors, and
/// two rows of pallet racking with shelves at <see cref="ShelfHeights"/> over the floor level.
/// </summary>
public static class Warehouse
{
    public const float Size = 90;
    /// <summary>The racks' shelf tops, above the floor level.</summary>
    public static readonly float[] ShelfHeights = [1.6f, 3.1f];
    public const float BayWidth = 2.8f, RackDepth = 1.1f;

    /// <summary>A row of racking: its first bay's centre on the floor, and which way its open face looks.</summary>
    public sealed record RackRow(string Name, Vector3 Start, int Bays, float FaceYaw)
    {
        /// <summary>The middle of a bay's shelf top (level 0 is the floor).</summary>
        public Vector3 Slot(int bay, int level)
        {
            Vector3 along = Vector3.Transform(Vector3.UnitX, Mathx.Euler(0, FaceYaw, 0));
            float y = level == 0 ? 0 : ShelfHeights[level - 1];
            return Start + along * (bay * BayWidth) + new Vector3(0, y, 0);
        }
    }

    /// <summary>East row: faces west (-x), bays running north from z = -12.</summary>
    public static readonly RackRow East = new("RackEast", new Vector3(9, 0, -12), 5, -90);
    /// <summary>West row: faces east (+x), bays running south from z = 6.</summary>
    public static readonly RackRow West = new("RackWest", new Vector3(-9, 0, 6), 5, 90);

    public static void Build(ModelKit kit)
    {
        var render = kit.Scene.Engine.Rendering;
        render.SunDirection = Vector3.Normalize(new Vector3(-0.3f, -1f, 0.5f));
        var root = kit.Pivot("Warehouse", null, Vector3.Zero);
        kit.Box("Floor", root, new Vector3(0, -0.5f, 0), new Vector3(Size, 1, Size), Palette.WarehouseFloor).AddComponent<BoxCollider>();
        for (int side = 0; side < 4; side++)
        {
            var wall = kit.Pivot($"Wall{side}", root, Vector3.Zero, new Vector3(0, side * 90, 0));
            kit.Box("Barrier", wall, new Vector3(0, 0.6f, Size / 2 - 1), new Vector3(Size - 2, 1.2f, 0.8f), Palette.ConcreteDark)
                .AddComponent<BoxCollider>();
        }
        Shed(kit, root);
        Lanes(kit, root);
        Rack(kit, root, East);
        Rack(kit, root, West);
    }

    /// <summary>The shed's back wall north of the yard, with roller doors and dock bumpers.</summary>
    private static void Shed(ModelKit kit, SceneObject root)
    {
        var shed = kit.Pivot("Shed", root, new Vector3(0, 0, 24));
        kit.Box("ShedWall", shed, new Vector3(0, 4, 0), new Vector3(40, 8, 0.4f), Palette.WarehouseWall).AddComponent<BoxCollider>();
        kit.Box("ShedRoof", shed, new Vector3(0, 8.2f, 0.5f), new Vector3(41, 0.4f, 1.6f), Palette.SteelDark);
        for (int i = 0; i < 4; i++)
        {
            float x = -13.5f + i * 9;
            kit.Box("DockDoor", shed, new Vector3(x, 2.1f, -0.22f), new Vector3(3.6f, 4.0f, 0.06f), Palette.Steel);
            for (int s = 0; s < 8; s++)
                kit.Box("DoorSlat", shed, new Vector3(x, 0.4f + s * 0.5f, -0.26f), new Vector3(3.6f, 0.04f, 0.02f), Palette.SteelDark);
            foreach (int side in new[] { -1, 1 })
                kit.Box("Bumper", shed, new Vector3(x + side * 2.0f, 0.6f, -0.35f), new Vector3(0.3f, 0.5f, 0.3f), Palette.Rubber);
        }
    }

    /// <summary>Yellow walkway lines along the main aisle.</summary>
    private static void Lanes(ModelKit kit, SceneObject root)
    {
        foreach (float x in new[] { -4.5f, 4.5f })
            kit.Box("AisleLine", root, new Vector3(x, 0.01f, -2), new Vector3(0.15f, 0.01f, 40), Palette.LaneYellow);
    }

    /// <summary>Uprights between the bays, orange beams and a deck on each shelf, open toward local +z; every shelf and upright is solid.</summary>
    private static void Rack(ModelKit kit, SceneObject root, RackRow row)
    {
        var rack = kit.Pivot(row.Name, root, row.Start, new Vector3(0, row.FaceYaw, 0));
        float length = row.Bays * BayWidth;
        float top = ShelfHeights[^1] + 1.3f;
        for (int i = 0; i <= row.Bays; i++)
        {
            float x = -BayWidth / 2 + i * BayWidth;
            foreach (float z in new[] { -RackDepth / 2, RackDepth / 2 })
                kit.Box("Upright", rack, new Vector3(x, top / 2, z), new Vector3(0.1f, top, 0.1f), Palette.RackBlue).AddComponent<BoxCollider>();
            kit.Box("Brace", rack, new Vector3(x, top / 2, 0), new Vector3(0.05f, top, RackDepth), Palette.RackBlue);
        }
        foreach (float h in ShelfHeights)
        {
            float mid = length / 2 - BayWidth / 2;
            kit.Box("Shelf", rack, new Vector3(mid, h - 0.03f, 0), new Vector3(length, 0.06f, RackDepth), Palette.Timber).AddComponent<BoxCollider>();
            foreach (float z in new[] { -RackDepth / 2, RackDepth / 2 })
                kit.Box("Beam", rack, new Vector3(mid, h - 0.08f, z), new Vector3(length, 0.14f, 0.08f), Palette.RackOrange);
        }
        // A back wall behind the row keeps pallets from being pushed out the far side.
        kit.Box("RackBack", rack, new Vector3(length / 2 - BayWidth / 2, top / 2, -RackDepth / 2 - 0.1f), new Vector3(length, top, 0.05f),
            Palette.SteelDark).AddComponent<BoxCollider>();
    }
}
