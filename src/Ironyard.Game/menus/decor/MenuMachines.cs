/*
 * Assembles three yard machines from boxes and cylinders. Each public method makes one root pivot
 * at its parent's origin, hangs the parts from it and returns it, so the caller can turn or tag a
 * whole machine through one object. Part positions are centres measured from that root, with the
 * ground at y 0, and sizes are full extents. The private Wheel helper gives the three machines the
 * same tyre, and the surfaces come from the caller's YardMaterials.
 */
using System.Numerics;
using Ironyard.Game.Content;
using Ironyard.Platform;

namespace Ironyard.Game.Menus.Decor;

/// <summary>The machines on display in the menu's yard, low-poly and facing +x.</summary>
public static class MenuMachines
{
    /// <summary>The truck with its crane; <paramref name="paint"/> colours the cab and the deck.</summary>
    public static SceneObject CraneTruck(ModelKit kit, SceneObject parent, YardMaterials m, Material paint)
    {
        var truck = kit.Pivot("CraneTruck", parent, Vector3.Zero);
        kit.Box("Chassis", truck, new(0, 0.95f, 0), new(9.2f, 0.5f, 2.2f), m.DarkSteel);
        // A wheel's centre height is half its diameter, 0.6 for 1.2, so it touches y 0; change the
        // two together.
        foreach (float x in (float[])[-3.3f, -2.0f, 2.4f, 3.6f])
            foreach (float z in (float[])[-1.05f, 1.05f])
                Wheel(kit, "Wheel", truck, new(x, 0.6f, z), 1.2f, 0.5f, m);
        kit.Box("Cab", truck, new(3.8f, 2.1f, 0), new(1.9f, 1.9f, 2.4f), paint);
        // The cab's front face is at 3.8 + 0.95 = 4.75, so the glass, reaching 4.79, stands just
        // proud of it instead of being buried.
        kit.Box("Windscreen", truck, new(4.76f, 2.45f, 0), new(0.06f, 0.8f, 2.0f), m.Glass);
        kit.Box("Deck", truck, new(-0.9f, 1.5f, 0), new(6.4f, 0.6f, 2.4f), paint);
        foreach (float x in (float[])[-3.6f, 1.9f])
            foreach (float z in (float[])[-1.5f, 1.5f])
                kit.Box("Outrigger", truck, new(x, 0.7f, z), new(0.35f, 1.1f, 0.35f), m.Steel);
        // Rests on the deck: the deck's top is 1.5 + 0.3 = 1.8, and so is the turret's underside,
        // 2.2 - 0.4.
        kit.Box("Turret", truck, new(-2.5f, 2.2f, 0), new(2.2f, 0.8f, 2.1f), m.DarkSteel);
        kit.Box("CraneCab", truck, new(-2.1f, 2.95f, 0.75f), new(1.0f, 0.9f, 0.7f), m.Glass);
        kit.Box("Beacon", truck, new(3.8f, 3.15f, 0), new(0.3f, 0.2f, 0.3f), m.Amber);

        // The pivot is the boom's hinge, raised 24 degrees about z. The parts hung from it use x
        // as the distance along the boom.
        var boom = kit.Pivot("BoomPivot", truck, new(-2.7f, 2.8f, -0.2f), new(0, 0, 24));
        // Centred at half its length, so the boom starts at the hinge and tilts about its end, not
        // its middle.
        kit.Box("Boom", boom, new(4.8f, 0, 0), new(9.6f, 0.55f, 0.6f), paint);
        kit.Box("BoomTip", boom, new(9.4f, 0, 0), new(1.2f, 0.4f, 0.45f), m.Steel);
        // Turned back by the boom's angle so the rope hangs straight down.
        var tip = kit.Pivot("Tip", boom, new(9.9f, 0, 0), new(0, 0, -24));
        // The centre is half the rope's length below the tip, so its top stays at the tip. The
        // hook at -3.3 overlaps the rope's lower end at -3.2.
        kit.Box("Rope", tip, new(0, -1.6f, 0), new(0.05f, 3.2f, 0.05f), m.DarkSteel);
        kit.Box("Hook", tip, new(0, -3.3f, 0), new(0.4f, 0.5f, 0.3f), m.Amber);
        return truck;
    }

    /// <summary>
    /// Builds the forklift with its load already on the forks. Mast, carriage, forks, pallet and
    /// crate are separate parts of the same root, so moving one does not carry the others along.
    /// </summary>
    public static SceneObject Forklift(ModelKit kit, SceneObject parent, YardMaterials m)
    {
        var lift = kit.Pivot("Forklift", parent, Vector3.Zero);
        kit.Box("Body", lift, new(0, 0.95f, 0), new(2.3f, 1.0f, 1.3f), m.ForkliftPaint);
        kit.Box("Counterweight", lift, new(-1.3f, 1.0f, 0), new(0.5f, 1.2f, 1.3f), m.DarkSteel);
        foreach (float x in (float[])[-0.6f, 0.7f])
            foreach (float z in (float[])[-0.55f, 0.55f])
                kit.Box("GuardPost", lift, new(x, 2.0f, z), new(0.08f, 1.3f, 0.08f), m.DarkSteel);
        kit.Box("GuardRoof", lift, new(0.05f, 2.7f, 0), new(1.5f, 0.08f, 1.25f), m.DarkSteel);
        kit.Box("Seat", lift, new(-0.1f, 1.65f, 0), new(0.5f, 0.4f, 0.6f), m.Tyre);
        foreach (float z in (float[])[-0.45f, 0.45f]) kit.Box("Mast", lift, new(1.35f, 1.7f, z), new(0.12f, 3.2f, 0.12f), m.Steel);
        kit.Box("Carriage", lift, new(1.45f, 0.8f, 0), new(0.1f, 0.7f, 1.0f), m.DarkSteel);
        foreach (float z in (float[])[-0.3f, 0.3f]) kit.Box("Fork", lift, new(2.0f, 0.3f, z), new(1.1f, 0.07f, 0.14f), m.DarkSteel);
        // The load is stacked by height: fork tops at 0.335, pallet from 0.35 to 0.49, crate from
        // 0.5. Raising the forks means raising all three.
        kit.Box("Pallet", lift, new(2.05f, 0.42f, 0), new(1.1f, 0.14f, 1.1f), m.Wood);
        kit.Box("Crate", lift, new(2.05f, 0.9f, 0), new(1.0f, 0.8f, 1.0f), m.Cardboard);
        foreach (float x in (float[])[-0.75f, 0.8f])
            foreach (float z in (float[])[-0.65f, 0.65f])
                Wheel(kit, "Wheel", lift, new(x, 0.38f, z), 0.76f, 0.3f, m);
        return lift;
    }

    /// <summary>
    /// Builds the tractor, with large wheels under the cab and small ones under the hood.
    /// </summary>
    public static SceneObject Tractor(ModelKit kit, SceneObject parent, YardMaterials m)
    {
        var tractor = kit.Pivot("Tractor", parent, Vector3.Zero);
        kit.Box("Frame", tractor, new(0.3f, 0.9f, 0), new(3.4f, 0.4f, 0.8f), m.DarkSteel);
        kit.Box("Hood", tractor, new(1.0f, 1.35f, 0), new(2.0f, 0.8f, 0.95f), m.TractorPaint);
        kit.Box("Grille", tractor, new(2.02f, 1.3f, 0), new(0.05f, 0.6f, 0.8f), m.DarkSteel);
        kit.Box("CabFloor", tractor, new(-0.8f, 1.35f, 0), new(1.4f, 0.4f, 1.4f), m.TractorPaint);
        kit.Box("Cab", tractor, new(-0.8f, 2.2f, 0), new(1.3f, 1.3f, 1.3f), m.Glass);
        kit.Box("Roof", tractor, new(-0.8f, 2.9f, 0), new(1.5f, 0.12f, 1.5f), m.TractorPaint);
        kit.Cylinder("Exhaust", tractor, new(1.5f, 2.2f, 0.3f), 0.12f, 1.2f, m.DarkSteel);
        foreach (float z in (float[])[-0.95f, 0.95f])
        {
            Wheel(kit, "RearWheel", tractor, new(-0.9f, 0.9f, z), 1.8f, 0.55f, m);
            // Scaling z by 0.85 sets the front wheels at about 0.81 from the middle against 0.95
            // at the rear, for a narrower front track.
            Wheel(kit, "FrontWheel", tractor, new(1.6f, 0.5f, z * 0.85f), 1.0f, 0.35f, m);
        }
        return tractor;
    }

    /// <summary>A plain tyre with its axle along z, across these machines.</summary>
    private static void Wheel(ModelKit kit, string name, SceneObject parent, Vector3 centre, float diameter, float width, YardMaterials m) =>
        kit.Cylinder(name, parent, centre, diameter, width, m.Tyre, Axis.Z);
}
