using System.Numerics;
using Ironyard.Platform;

namespace Ironyard.Game.Menus.Decor;

/// <summary>The machines on display in the menu's yard, low-poly and facing +x.</summary>
public static class MenuMachines
{
    /// <summary>The truck with its crane; <paramref name="paint"/> colours the cab and the deck.</summary>
    public static Transform CraneTruck(ModelKit kit, YardMaterials m, Material paint)
    {
        var truck = kit.Group("CraneTruck", Vector3.Zero);
        var k = kit.Under(truck);
        k.Box("Chassis", new(0, 0.95f, 0), new(9.2f, 0.5f, 2.2f), m.DarkSteel);
        foreach (float x in (float[])[-3.3f, -2.0f, 2.4f, 3.6f])
            foreach (float z in (float[])[-1.05f, 1.05f])
                k.Wheel("Wheel", new(x, 0.6f, z), 1.2f, 0.5f, m.Tyre);
        k.Box("Cab", new(3.8f, 2.1f, 0), new(1.9f, 1.9f, 2.4f), paint);
        k.Box("Windscreen", new(4.76f, 2.45f, 0), new(0.06f, 0.8f, 2.0f), m.Glass);
        k.Box("Deck", new(-0.9f, 1.5f, 0), new(6.4f, 0.6f, 2.4f), paint);
        foreach (float x in (float[])[-3.6f, 1.9f])
            foreach (float z in (float[])[-1.5f, 1.5f])
                k.Box("Outrigger", new(x, 0.7f, z), new(0.35f, 1.1f, 0.35f), m.Steel);
        k.Box("Turret", new(-2.5f, 2.2f, 0), new(2.2f, 0.8f, 2.1f), m.DarkSteel);
        k.Box("CraneCab", new(-2.1f, 2.95f, 0.75f), new(1.0f, 0.9f, 0.7f), m.Glass);
        k.Box("Beacon", new(3.8f, 3.15f, 0), new(0.3f, 0.2f, 0.3f), m.Amber);

        var boom = k.Group("BoomPivot", new(-2.7f, 2.8f, -0.2f), new(0, 0, 24));
        var b = kit.Under(boom);
        b.Box("Boom", new(4.8f, 0, 0), new(9.6f, 0.55f, 0.6f), paint);
        b.Box("BoomTip", new(9.4f, 0, 0), new(1.2f, 0.4f, 0.45f), m.Steel);
        var tip = b.Group("Tip", new(9.9f, 0, 0), new(0, 0, -24));
        var t = kit.Under(tip);
        t.Box("Rope", new(0, -1.6f, 0), new(0.05f, 3.2f, 0.05f), m.DarkSteel);
        t.Box("Hook", new(0, -3.3f, 0), new(0.4f, 0.5f, 0.3f), m.Amber);
        return truck;
    }

    public static Transform Forklift(ModelKit kit, YardMaterials m)
    {
        var lift = kit.Group("Forklift", Vector3.Zero);
        var k = kit.Under(lift);
        k.Box("Body", new(0, 0.95f, 0), new(2.3f, 1.0f, 1.3f), m.ForkliftPaint);
        k.Box("Counterweight", new(-1.3f, 1.0f, 0), new(0.5f, 1.2f, 1.3f), m.DarkSteel);
        foreach (float x in (float[])[-0.6f, 0.7f])
            foreach (float z in (float[])[-0.55f, 0.55f])
                k.Box("GuardPost", new(x, 2.0f, z), new(0.08f, 1.3f, 0.08f), m.DarkSteel);
        k.Box("GuardRoof", new(0.05f, 2.7f, 0), new(1.5f, 0.08f, 1.25f), m.DarkSteel);
        k.Box("Seat", new(-0.1f, 1.65f, 0), new(0.5f, 0.4f, 0.6f), m.Tyre);
        foreach (float z in (float[])[-0.45f, 0.45f]) k.Box("Mast", new(1.35f, 1.7f, z), new(0.12f, 3.2f, 0.12f), m.Steel);
        k.Box("Carriage", new(1.45f, 0.8f, 0), new(0.1f, 0.7f, 1.0f), m.DarkSteel);
        foreach (float z in (float[])[-0.3f, 0.3f]) k.Box("Fork", new(2.0f, 0.3f, z), new(1.1f, 0.07f, 0.14f), m.DarkSteel);
        k.Box("Pallet", new(2.05f, 0.42f, 0), new(1.1f, 0.14f, 1.1f), m.Wood);
        k.Box("Crate", new(2.05f, 0.9f, 0), new(1.0f, 0.8f, 1.0f), m.Cardboard);
        foreach (float x in (float[])[-0.75f, 0.8f])
            foreach (float z in (float[])[-0.65f, 0.65f])
                k.Wheel("Wheel", new(x, 0.38f, z), 0.76f, 0.3f, m.Tyre);
        return lift;
    }

    public static Transform Tractor(ModelKit kit, YardMaterials m)
    {
        var tractor = kit.Group("Tractor", Vector3.Zero);
        var k = kit.Under(tractor);
        k.Box("Frame", new(0.3f, 0.9f, 0), new(3.4f, 0.4f, 0.8f), m.DarkSteel);
        k.Box("Hood", new(1.0f, 1.35f, 0), new(2.0f, 0.8f, 0.95f), m.TractorPaint);
        k.Box("Grille", new(2.02f, 1.3f, 0), new(0.05f, 0.6f, 0.8f), m.DarkSteel);
        k.Box("CabFloor", new(-0.8f, 1.35f, 0), new(1.4f, 0.4f, 1.4f), m.TractorPaint);
        k.Box("Cab", new(-0.8f, 2.2f, 0), new(1.3f, 1.3f, 1.3f), m.Glass);
        k.Box("Roof", new(-0.8f, 2.9f, 0), new(1.5f, 0.12f, 1.5f), m.TractorPaint);
        k.Cylinder("Exhaust", new(1.5f, 2.2f, 0.3f), 0.12f, 1.2f, m.DarkSteel);
        foreach (float z in (float[])[-0.95f, 0.95f])
        {
            k.Wheel("RearWheel", new(-0.9f, 0.9f, z), 1.8f, 0.55f, m.Tyre);
            k.Wheel("FrontWheel", new(1.6f, 0.5f, z * 0.85f), 1.0f, 0.35f, m.Tyre);
        }
        return tractor;
    }
}
