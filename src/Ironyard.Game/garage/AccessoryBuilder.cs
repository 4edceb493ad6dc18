/*
 * Builds the accessory models under a truck's root and hands them to the components that show or
 * hide them. Fit is the entry: it makes one rim per wheel for each style, then calls Items for
 * each single-object kind, which runs one builder per item number. The number is the shared
 * thread: it indexes the price tables, the component arrays and the stored keys, so the order of
 * items must stay the same in all of them.
 */
using System.Numerics;
using Ironyard.Game.Content;
using Ironyard.Platform;

namespace Ironyard.Game.Garage;

/// <summary>
/// The accessories as parts of the truck model: rims on every wheel, air horns on the cab roof,
/// a front guard, roof equipment and exhaust stacks. Every item is built hidden; the truck's
/// accessory components show the fitted one.
/// </summary>
public static class AccessoryBuilder
{
    /// <summary>
    /// Indexed by item, with the basic item at price 0. Fit loops over T_Rings.Styles instead of
    /// this length, so the two must both stay at eleven for each rim to have a price.
    /// </summary>
    public static readonly int[] RingPrice = [0, 800, 1000, 1200, 1500, 1800, 2200, 2600, 3000, 3500, 4000];
    public static readonly int[] HornPrice = [0, 600, 1100, 1600];
    public static readonly int[] GuardPrice = [0, 1500, 2500];
    public static readonly int[] RoofPrice = [0, 900, 1400, 2000];
    public static readonly int[] ExhaustPrice = [0, 700, 1300];

    /// <summary>
    /// One colour per style, so it needs at least T_Rings.Styles entries or Rim runs past the end.
    /// Colours repeat, and the disc size and spoke count tell such styles apart.
    /// </summary>
    private static readonly Color[] RimColors =
        [Palette.Chrome, Palette.RimGold, Palette.RimBlack, Palette.RimRed, Palette.RimBlue, Palette.Chrome,
         Palette.RimGold, Palette.RimBlack, Palette.RimRed, Palette.RimBlue, Palette.Steel];

    /// <summary>
    /// The price table decides how many items Items builds: adding a horn price makes it call
    /// HornSet with one more index.
    /// </summary>
    public static int Count(ItemType kind) => Prices(kind).Length;

    public static int[] Prices(ItemType kind) => kind switch
    {
        ItemType.Ring => RingPrice, ItemType.Horn => HornPrice, ItemType.Guard => GuardPrice,
        ItemType.Roof => RoofPrice, _ => ExhaustPrice,
    };

    /// <param name="wheels">The visible wheels, each with its side (-1 left, +1 right).</param>
    public static void Fit(ModelKit kit, SceneObject root, int carID, IReadOnlyList<(SceneObject Wheel, int Side)> wheels,
        float roofY, float frontZ, float cabBackZ)
    {
        // Refit looks up the stored style by carID, so it can show the right rim only once carID
        // and the style sets are filled in.
        var rings = root.AddComponent<T_Rings>();
        rings.carID = carID;
        for (int s = 0; s < T_Rings.Styles; s++)
        {
            var parts = new List<SceneObject?>();
            // Rims are parented to the wheels, not the root, so they follow the wheels' movement.
            foreach (var (wheel, side) in wheels) parts.Add(Rim(kit, wheel, s, side));
            rings.SetStyle(s, parts.ToArray());
        }

        var horn = root.AddComponent<T_Horn>();
        horn.carID = carID;
        horn.Horns = Items(kit, root, ItemType.Horn, i => HornSet(kit, i, roofY, frontZ));
        var guard = root.AddComponent<T_Guard>();
        guard.carID = carID;
        guard.Guards = Items(kit, root, ItemType.Guard, i => Guard(kit, i, frontZ));
        var roof = root.AddComponent<T_Roof>();
        roof.carID = carID;
        roof.Roofs = Items(kit, root, ItemType.Roof, i => RoofItem(kit, i, roofY, frontZ));
        var exhaust = root.AddComponent<T_Exhaust>();
        exhaust.carID = carID;
        exhaust.Exhausts = Items(kit, root, ItemType.Exhaust, i => Stacks(kit, i, roofY, cabBackZ));
    }

    /// <summary>Item 0 of each kind is the plain one the truck comes with.</summary>
    private static SceneObject?[] Items(ModelKit kit, SceneObject root, ItemType kind, Func<int, Action<SceneObject>> build)
    {
        var items = new SceneObject?[Count(kind)];
        for (int i = 0; i < items.Length; i++)
        {
            // The pivot sits at the root's origin, so the builders give their positions in the
            // truck's own coordinates. The name is kind plus number, such as Horn2.
            var item = kit.Pivot(kind + i.ToString(System.Globalization.CultureInfo.InvariantCulture), root, Vector3.Zero);
            // The first call binds the item number and returns the builder; the second runs it on
            // the pivot.
            build(i)(item);
            item.SetActive(false);
            items[i] = item;
        }
        return items;
    }

    private static SceneObject Rim(ModelKit kit, SceneObject wheel, int style, int side)
    {
        // The side's sign moves the rim outward on either side: x is -0.19 on the left and 0.19 on
        // the right.
        var rim = kit.Pivot("Ring" + style, wheel, new Vector3(side * 0.19f, 0, 0));
        var color = RimColors[style];
        kit.Cylinder("Disc", rim, Vector3.Zero, 0.58f + 0.02f * (style % 3), 0.03f, color, Axis.X);
        // Runs from 3 to 6 as the style grows: style 5 gives 3 + 1 = 4, style 7 gives 3 + 3 = 6.
        // Style 0 gets no spokes, as the loop condition stops it.
        int spokes = 3 + style % 4;
        // Each box crosses the whole hub and so makes two arms, which is why the angles cover only
        // half a turn. Style 5 has boxes at 0, 45, 90 and 135 degrees, giving eight arms.
        for (int k = 0; k < spokes && style > 0; k++)
            kit.Part("Spoke" + k, rim, Mesh.Box, new Vector3(side * 0.02f, 0, 0), new Vector3(0.03f, 0.5f, 0.07f),
                style % 2 == 0 ? Palette.SteelDark : Palette.Chrome, new Vector3(180f * k / spokes, 0, 0));
        kit.Cylinder("Cap", rim, new Vector3(side * 0.03f, 0, 0), 0.16f, 0.04f, style == 0 ? Palette.Steel : Palette.Chrome, Axis.X);
        rim.SetActive(false);
        return rim;
    }

    private static Action<SceneObject> HornSet(ModelKit kit, int i, float roofY, float frontZ) => o =>
    {
        if (i == 0) { kit.Cylinder("Trumpet", o, new Vector3(0.7f, roofY + 0.08f, frontZ - 0.6f), 0.1f, 0.4f, Palette.Steel, Axis.Z); return; }
        // Item i has i + 1 trumpets, each longer and set further back than the one before. Item 3
        // puts four at x -0.3, -0.1, 0.1 and 0.3, with lengths from 0.5 to 0.95.
        for (int k = 0; k < i + 1; k++)
            kit.Cylinder("Trumpet" + k, o, new Vector3(-0.3f + k * 0.2f, roofY + 0.1f, frontZ - 0.5f - k * 0.1f), 0.12f + 0.02f * k,
                0.5f + 0.15f * k, Palette.Chrome, Axis.Z);
    };

    private static Action<SceneObject> Guard(ModelKit kit, int i, float frontZ) => o =>
    {
        // The empty pivot still fills slot 0, so fitting item 0 simply shows nothing.
        if (i == 0) return; // no guard
        var color = i == 1 ? Palette.Chrome : Palette.RimBlack;
        kit.Box("Bar", o, new Vector3(0, 0.55f, frontZ + 0.25f), new Vector3(2.1f, 0.08f, 0.08f), color);
        kit.Box("BarLow", o, new Vector3(0, 0.3f, frontZ + 0.25f), new Vector3(2.1f, 0.08f, 0.08f), color);
        // Centre and height grow together so the foot stays at 0.25: item 1 reaches 1.05, item 2
        // reaches 1.35.
        foreach (int side in new[] { -1, 1 })
            kit.Box("Upright" + side, o, new Vector3(side * 0.7f, 0.5f + 0.15f * i, frontZ + 0.25f), new Vector3(0.08f, 0.5f + 0.3f * i, 0.08f), color);
    };

    private static Action<SceneObject> RoofItem(ModelKit kit, int i, float roofY, float frontZ) => o =>
    {
        float z = frontZ - 0.4f;
        switch (i)
        {
            case 0: return; // a clean roof
            case 1: kit.Box("Visor", o, new Vector3(0, roofY - 0.05f, frontZ + 0.1f), new Vector3(2.2f, 0.06f, 0.35f), Palette.SteelDark); break;
            case 2:
                kit.Box("LightBar", o, new Vector3(0, roofY + 0.1f, z), new Vector3(1.8f, 0.14f, 0.2f), Palette.SteelDark);
                // The lamps are centred at x -0.66, -0.22, 0.22 and 0.66. The 0.11 offset is half
                // the bar's depth plus half a lamp's, so they sit on its front face.
                for (int k = 0; k < 4; k++)
                    kit.Box("Lamp" + k, o, new Vector3(-0.66f + k * 0.44f, roofY + 0.1f, z + 0.11f), new Vector3(0.3f, 0.1f, 0.02f), Palette.LampGlow);
                break;
            default:
                foreach (int side in new[] { -1, 1 })
                    kit.Sphere("Beacon" + side, o, new Vector3(side * 0.8f, roofY + 0.14f, z), 0.26f, Palette.BeaconAmber);
                break;
        }
    };

    private static Action<SceneObject> Stacks(ModelKit kit, int i, float roofY, float cabBackZ) => o =>
    {
        int[] sides = i == 2 ? [-1, 1] : [1];
        // The centre is placed at 0.3 plus half the height, so the foot stays at 0.3. Item 0 ends
        // at 1.1, the others 0.9 above roofY.
        float height = i == 0 ? 0.8f : roofY + 0.6f;
        foreach (int side in sides)
            kit.Cylinder("Stack" + side, o, new Vector3(side * 1.3f, 0.3f + height / 2, cabBackZ - 0.1f), i == 0 ? 0.1f : 0.16f, height,
                i == 0 ? Palette.SteelDark : Palette.Chrome);
    };
}
