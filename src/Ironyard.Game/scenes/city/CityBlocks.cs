/*
 * Lays out the town's fixed scenery from the measures in CityPlan, which the crossings are placed
 * by as well. Build makes one Town pivot and passes it to the helpers for roads, stripes,
 * buildings, roadworks, depot and walls, which hang their boxes on it. Flat layers differ slightly
 * in height so that overlapping surfaces do not coincide. A running counter passes by reference
 * through the rows of buildings, so the order of those calls settles each building's height and
 * facade.
 */
using System.Numerics;
using Ironyard.Game.City;
using Ironyard.Game.Content;
using Ironyard.Platform;
using static Ironyard.Game.Scenes.City.CityPlan;

namespace Ironyard.Game.Scenes.City;

/// <summary>
/// The streets and what stands beside them: asphalt with lane paint, zebra stripes and kerbs,
/// buildings on the blocks, street lamps, a roadworks pit with its blinking lamps, the depot yard
/// at the avenue's end, and a wall round the whole town.
/// </summary>
public static class CityBlocks
{
    /// <summary>
    /// Full width of a road, both directions together; CityPlan gives the half.
    /// </summary>
    private const float Width = 2 * RoadHalfWidth;

    public static void Build(ModelKit kit, SceneObject parent)
    {
        kit.Scene.Engine.Rendering.SunDirection = Vector3.Normalize(new Vector3(-0.35f, -1f, 0.45f));
        var town = kit.Pivot("Town", parent, Vector3.Zero);
        // The slab is 1 thick and centred at -0.5, so its top is height 0, the level other parts
        // are measured from. It carries the collider for the streets too, since the road boxes
        // have none.
        kit.Box("Ground", town, new Vector3(-20, -0.5f, 0), new Vector3(220, 1, 150), Palette.Pavement).AddComponent<BoxCollider>();

        float avenueLength = DepotEastWall - WestEdge;
        Road(kit, town, "Avenue", new Vector3((DepotEastWall + WestEdge) / 2, 0, 0), avenueLength, alongX: true);
        // The added Width carries each end half a road past the centre line of the side roads,
        // which fills the corners where they meet.
        Road(kit, town, "North", new Vector3((RingX + WestEdge) / 2, 0, NorthEdge), RingX - WestEdge + Width, alongX: true);
        Road(kit, town, "South", new Vector3((RingX + WestEdge) / 2, 0, SouthEdge), RingX - WestEdge + Width, alongX: true);
        // Both side roads are centred on z 0, so they reach the north and south roads exactly as
        // long as NorthEdge equals minus SouthEdge.
        Road(kit, town, "West", new Vector3(WestEdge, 0, 0), NorthEdge - SouthEdge, alongX: false);
        Road(kit, town, "Ring", new Vector3(RingX, 0, 0), NorthEdge - SouthEdge, alongX: false);
        foreach (float x in new[] { TogetherArrowX, StandardX }) Road(kit, town, $"Street{x}", new Vector3(x, 0, 0), 2 * StreetEnd + Width, alongX: false);
        foreach (float x in new[] { TogetherArrowX, StandardX })
            for (int arm = 0; arm < 4; arm++) Zebra(kit, town, new Vector3(x, 0, 0), arm);
        // Zebra moves arm 1 east by CrosswalkOffset; taking the same amount off first makes the
        // stripes land on OneWayX itself.
        Zebra(kit, town, new Vector3(OneWayX - CrosswalkOffset, 0, 0), 1);

        // Shared by the six Buildings calls below, so looks carry on from block to block. Adding
        // or reordering a block changes the buildings after it.
        int look = 0;
        float[][] blocks = [[-111, -85], [-75, -45], [-35, 9]];
        foreach (var b in blocks)
        {
            Buildings(kit, town, b[0], b[1], 5, NorthEdge - RoadHalfWidth, ref look);
            Buildings(kit, town, b[0], b[1], SouthEdge + RoadHalfWidth, -5, ref look);
        }
        for (int i = 0; i < 8; i++)
        {
            float x = WestEdge + 14 + i * 17;
            if (MathF.Abs(x - TogetherArrowX) < 9 || MathF.Abs(x - StandardX) < 9 || MathF.Abs(x - OneWayX) < 5) x += 9;
            LampPostModel.Build(kit, $"StreetLamp{i}", new Vector3(x, 0, -RoadHalfWidth - 0.8f), 90, lit: false).Root.Transform.SetParent(town.Transform, true);
            // The northern posts stand 8 further along, about half the 17 step, and are turned the
            // opposite way to the southern ones.
            LampPostModel.Build(kit, $"StreetLampN{i}", new Vector3(x + 8, 0, RoadHalfWidth + 0.8f), 270, lit: false).Root.Transform.SetParent(town.Transform, true);
        }
        Roadworks(kit, town, new Vector3(-20, 0, -9.2f));
        Depot(kit, town);
        Walls(kit, town);
    }

    private static void Road(ModelKit kit, SceneObject town, string name, Vector3 centre, float length, bool alongX)
    {
        // The extra 0.001 of thickness lifts roads along z to a top of 0.0205 against 0.02, so the
        // two do not flicker where they cross.
        var size = alongX ? new Vector3(length, 0.02f, Width) : new Vector3(Width, 0.021f, length);
        kit.Box(name, town, centre + new Vector3(0, 0.01f, 0), size, Palette.Asphalt);
        var line = alongX ? new Vector3(length, 0.01f, 0.15f) : new Vector3(0.15f, 0.01f, length);
        // The paint spans heights 0.025 to 0.035, clear of the asphalt below it.
        kit.Box(name + "Line", town, centre + new Vector3(0, 0.03f, 0), line, Palette.LaneYellow);
        var kerb = alongX ? new Vector3(length, 0.14f, 0.3f) : new Vector3(0.3f, 0.14f, length);
        var side = alongX ? new Vector3(0, 0.07f, RoadHalfWidth + 0.15f) : new Vector3(RoadHalfWidth + 0.15f, 0.07f, 0);
        kit.Box(name + "KerbA", town, centre + side, kerb, Palette.Kerb);
        kit.Box(name + "KerbB", town, centre - side with { Y = 0.07f }, kerb, Palette.Kerb);
    }

    /// <summary>White stripes of one crosswalk: arm 0 west, 1 east, 2 south, 3 north of the centre.</summary>
    private static void Zebra(ModelKit kit, SceneObject town, Vector3 centre, int arm)
    {
        var (dx, dz) = arm switch { 0 => (-1, 0), 1 => (1, 0), 2 => (0, -1), _ => (0, 1) };
        // Centred at 0.035, the stripes top out at 0.04, above the yellow line they cross.
        var middle = centre + new Vector3(dx, 0, dz) * CrosswalkOffset + new Vector3(0, 0.035f, 0);
        // The west and east arms lie across the avenue, so their stripes are spaced along z and
        // run lengthwise along x; the other two arms swap the axes.
        bool overAvenue = dz == 0;
        // Nine stripes, 1.1 apart and 0.55 wide, leave gaps as wide as the paint and span 4.4 to
        // either side of the middle.
        for (int i = -4; i <= 4; i++)
        {
            var at = middle + (overAvenue ? new Vector3(0, 0, i * 1.1f) : new Vector3(i * 1.1f, 0, 0));
            kit.Box("Zebra", town, at, overAvenue ? new Vector3(CrosswalkWidth - 0.5f, 0.01f, 0.55f) : new Vector3(0.55f, 0.01f, CrosswalkWidth - 0.5f), Palette.RoadPaint);
        }
    }

    /// <summary>
    /// Fills one block with a single row of buildings along x, each as deep as the block allows,
    /// and advances look once per building.
    /// </summary>
    private static void Buildings(ModelKit kit, SceneObject town, float x0, float x1, float z0, float z1, ref int look)
    {
        const float inset = 10;
        float bx0 = x0 + inset, bx1 = x1 - inset, bz0 = z0 + inset, bz1 = z1 - inset;
        // A block no larger than twice the inset gets no building and leaves look unchanged.
        if (bx1 <= bx0 || bz1 <= bz0) return;
        // Aims at plots of 10 or more, but at least one: the block from -111 to -85 has 6 left and
        // gets one plot, while -35 to 9 has 24 and gets two of 12.
        int n = Math.Max(1, (int)((bx1 - bx0) / 10));
        float w = (bx1 - bx0) / n;
        for (int i = 0; i < n; i++)
        {
            // Five heights repeat as look rises from 0: 8, 14, 20, 11, 17. It must be read before
            // the next line increments look, so that height and facade come from the same number.
            float h = 8 + (look * 7 % 5) * 3;
            var colour = Palette.Facades[look++ % Palette.Facades.Length];
            var centre = new Vector3(bx0 + w * (i + 0.5f), h / 2, (bz0 + bz1) / 2);
            var b = kit.Box("Building", town, centre, new Vector3(w - 1, h, bz1 - bz0), colour);
            b.AddComponent<BoxCollider>();
            // Bands sit at heights 3, 6 and so on below the roof, so a building 8 high gets two.
            // They are slightly wider and deeper than the walls, which makes them show on all four
            // sides.
            for (int floor = 1; floor < h / 3; floor++)
                kit.Box("Windows", town, centre + new Vector3(0, floor * 3 - h / 2, 0), new Vector3(w - 0.6f, 1.1f, bz1 - bz0 + 0.1f), Palette.Glass);
        }
    }

    /// <summary>A dug-up patch of pavement behind barriers, its amber lamps blinking in turn.</summary>
    private static void Roadworks(ModelKit kit, SceneObject town, Vector3 at)
    {
        var works = kit.Pivot("Roadworks", town, at);
        kit.Box("Pit", works, new Vector3(0, 0.02f, 0), new Vector3(6, 0.04f, 2.4f), Palette.Earth);
        var glow = new Material(Palette.WorksOrange) { EmissionColor = Palette.WorksOrange };
        glow.EnableKeyword(Material.EmissionKeyword);
        // Filled in order along x, which is the order the blinker receives the lamps in.
        var lamps = new List<SceneObject>();
        for (int i = 0; i < 6; i++)
        {
            float x = -3 + i * 1.2f;
            // The barriers stand 1.4 from the pit's middle on the side towards the avenue.
            kit.Box("Barrier", works, new Vector3(x, 0.5f, 1.4f), new Vector3(1.1f, 0.25f, 0.1f), Palette.HazardRed);
            kit.Box("Leg", works, new Vector3(x, 0.25f, 1.4f), new Vector3(0.08f, 0.5f, 0.08f), Palette.CabWhite);
            lamps.Add(kit.Part("WorksLamp", works, Mesh.Sphere, new Vector3(x, 0.8f, 1.4f), new Vector3(0.22f), glow));
        }
        var blink = works.AddComponent<lightBlink>();
        blink.blinkTime = 0.5f;
        blink.blinkLight = lamps.ToArray();
        blink.alternateBlink = true;
    }

    /// <summary>
    /// Builds the yard, the shed with its sign, and fences on the north, south and east; the west
    /// side stays open for the avenue.
    /// </summary>
    private static void Depot(ModelKit kit, SceneObject town)
    {
        var depot = kit.Pivot("Depot", town, Vector3.Zero);
        float cx = (DepotWestWall + DepotEastWall) / 2;
        kit.Box("Yard", depot, new Vector3(cx + 1, 0.012f, 0), new Vector3(DepotEastWall - DepotWestWall, 0.02f, 2 * DepotHalfDepth), Palette.Concrete);
        kit.Box("Shed", depot, new Vector3(cx + 4, 4, DepotHalfDepth - 4), new Vector3(26, 8, 7), Palette.CoolBlue).AddComponent<BoxCollider>();
        // The shed's front face is 7.5 in from the north fence line; 7.55 puts the back of the 0.1
        // thick sign flush against it.
        kit.Box("ShedSign", depot, new Vector3(cx + 4, 6.5f, DepotHalfDepth - 7.55f), new Vector3(12, 1.2f, 0.1f), Palette.MachineYellow);
        foreach (float z in new[] { -DepotHalfDepth, DepotHalfDepth })
            kit.Box("Fence", depot, new Vector3(cx + 1, 0.9f, z), new Vector3(DepotEastWall - DepotWestWall, 1.8f, 0.2f), Palette.Steel).AddComponent<BoxCollider>();
        kit.Box("FenceEnd", depot, new Vector3(DepotEastWall + 0.5f, 0.9f, 0), new Vector3(0.2f, 1.8f, 2 * DepotHalfDepth), Palette.Steel).AddComponent<BoxCollider>();
    }

    /// <summary>
    /// Encloses the town with solid walls, one road-half-width plus 1 beyond the outer centre
    /// lines, and further east around the depot.
    /// </summary>
    private static void Walls(ModelKit kit, SceneObject town)
    {
        float west = WestEdge - RoadHalfWidth - 1, east = DepotEastWall + 2, north = NorthEdge + RoadHalfWidth + 1, south = SouthEdge - RoadHalfWidth - 1;
        kit.Box("WallW", town, new Vector3(west, 1, 0), new Vector3(0.6f, 2, north - south), Palette.ConcreteDark).AddComponent<BoxCollider>();
        // The east side is two pieces, ending at plus and minus DepotHalfDepth. The gap between
        // them lets the avenue through to the depot.
        kit.Box("WallE", town, new Vector3(RingX + RoadHalfWidth + 1, 1, (north + DepotHalfDepth) / 2), new Vector3(0.6f, 2, north - DepotHalfDepth), Palette.ConcreteDark).AddComponent<BoxCollider>();
        kit.Box("WallE2", town, new Vector3(RingX + RoadHalfWidth + 1, 1, (south - DepotHalfDepth) / 2), new Vector3(0.6f, 2, -DepotHalfDepth - south), Palette.ConcreteDark).AddComponent<BoxCollider>();
        kit.Box("WallN", town, new Vector3((west + east) / 2, 1, north), new Vector3(east - west, 2, 0.6f), Palette.ConcreteDark).AddComponent<BoxCollider>();
        kit.Box("WallS", town, new Vector3((west + east) / 2, 1, south), new Vector3(east - west, 2, 0.6f), Palette.ConcreteDark).AddComponent<BoxCollider>();
    }
}
