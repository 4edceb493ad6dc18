/*
 * Turns the spots of a level table into scene objects under the level object, whose local height 0
 * is taken as the ground. The public prop methods are called once per spot and assemble their
 * objects from Box, Trigger, Outline and Standing. A prop's root carries the collider, body and
 * behaviour and is never scaled here, while its visible boxes are scaled children, so part offsets
 * stay in the root's own units. Nothing is kept between calls.
 */
using System.Numerics;
using Ironyard.Game.Content.Sounds;
using Ironyard.Game.Content;
using Ironyard.Platform;

namespace Ironyard.Game.Missions.Levels;

/// <summary>The props of a level table, built from boxes: crates, drop zones, target areas, cones and parked cars.</summary>
public static class LevelProps
{
    /// <summary>
    /// Serves as both thickness and layer step, so flat paint does not overlap at the same height:
    /// the zone floor tops out at 0.015, the outline at 0.03 and a target pad at 0.04.
    /// </summary>
    private const float PaintHeight = 0.02f;
    private const float PaintWidth = 0.18f;
    private const float AlarmBlinkSeconds = 0.35f;
    private const float CrateDrag = 4f;
    private static readonly Vector3 ConeSize = new(0.5f, 0.8f, 0.5f);
    /// <summary>
    /// The lamp offsets in ParkedCar are literals matching half of this length (3.8 / 2 = 1.9), so
    /// a change here must be carried over there.
    /// </summary>
    private static readonly Vector3 CarSize = new(1.8f, 1.2f, 3.8f);
    private static readonly Vector3 BarrierSize = new(2.0f, 1.0f, 0.4f);

    /// <summary>A visible box of that size, centred at a local position under its parent.</summary>
    public static MeshRenderer Box(SceneObject parent, string name, Vector3 position, Vector3 size, Color color)
    {
        var o = parent.Engine.CreateObject(name, parent.Transform);
        o.Transform.LocalPosition = position;
        // The size becomes the object's scale, which children would inherit; hang further parts on
        // the unscaled parent, not on a box.
        o.Transform.LocalScale = size;
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Material = new Material(color);
        return renderer;
    }

    /// <summary>A box-shaped trigger volume of that size, centred at a local position under its parent.</summary>
    public static SceneObject Trigger(SceneObject parent, string name, Vector3 position, Vector3 size)
    {
        var o = parent.Engine.CreateObject(name, parent.Transform);
        o.Transform.LocalPosition = position;
        var box = o.AddComponent<BoxCollider>();
        // Size is set on the collider instead of the scale, so children such as the target pad are
        // not stretched.
        box.Size = size;
        box.IsTrigger = true;
        return o;
    }

    /// <summary>A painted rectangle outline on the ground: four strips around a centre.</summary>
    public static void Outline(SceneObject parent, string name, Vector3 center, Vector2 size, Color color)
    {
        var frame = parent.Engine.CreateObject(name, parent.Transform);
        // Only X and Z of the centre count: a zone centred at height 1.5 still gets its paint on
        // the ground.
        frame.Transform.LocalPosition = new Vector3(center.X, PaintHeight, center.Z);
        // size.Y is the extent along Z. Strips are centred on the edge, so with a width of 4 the
        // right one covers 1.91 to 2.09.
        float hx = size.X / 2, hz = size.Y / 2;
        Box(frame, "Left", new Vector3(-hx, 0, 0), new Vector3(PaintWidth, PaintHeight, size.Y), color);
        Box(frame, "Right", new Vector3(hx, 0, 0), new Vector3(PaintWidth, PaintHeight, size.Y), color);
        Box(frame, "Far", new Vector3(0, 0, hz), new Vector3(size.X, PaintHeight, PaintWidth), color);
        Box(frame, "Near", new Vector3(0, 0, -hz), new Vector3(size.X, PaintHeight, PaintWidth), color);
    }

    public static SceneObject Crate(SceneObject level, CargoSpot spot, int index)
    {
        var crate = level.Engine.CreateObject("Crate" + index, level.Transform);
        crate.Tag = spot.Tag;
        crate.Transform.LocalPosition = spot.Position;
        crate.AddComponent<BoxCollider>().Size = spot.Size;
        var body = crate.AddComponent<RigidBody>();
        body.Mass = spot.Mass;
        // A loaded crate drags on the ground: it stops soon after the shove, where it was put.
        body.Drag = CrateDrag;
        Box(crate, "Boards", Vector3.Zero, spot.Size, Palette.Crate);
        // The bands are 2% wider than the boards so that they stand out from the faces. On a crate
        // 1 high they are centred 0.3 below and above the middle.
        Box(crate, "BandLow", new Vector3(0, -spot.Size.Y * 0.3f, 0), spot.Size * new Vector3(1.02f, 0.12f, 1.02f), Palette.CrateBand);
        Box(crate, "BandHigh", new Vector3(0, spot.Size.Y * 0.3f, 0), spot.Size * new Vector3(1.02f, 0.12f, 1.02f), Palette.CrateBand);
        return crate;
    }

    public static kargosistem1 Zone(SceneObject level, ZoneSpot spot)
    {
        // The behaviour must sit on the trigger's own object, because a filled zone looks up its
        // BoxCollider there to destroy it.
        var drop = Trigger(level, "DropZone", spot.Position, spot.Size).AddComponent<kargosistem1>();
        drop.kargosayisi = spot.Goal;
        var floor = new Vector3(spot.Position.X, PaintHeight / 2, spot.Position.Z);
        // The painted square takes its side from Paint, independently of the trigger's Size, so
        // the two can differ.
        Box(level, "ZoneFloor", floor, new Vector3(spot.Paint, PaintHeight / 2, spot.Paint), Palette.ZoneFloor);
        Outline(level, "ZonePaint", spot.Position, new Vector2(spot.Paint, spot.Paint), Palette.ZonePaint);
        return drop;
    }

    public static targetChangeColor Target(SceneObject level, TargetSpot spot)
    {
        var area = Trigger(level, "TargetArea", spot.Position, spot.Size);
        var target = area.AddComponent<targetChangeColor>();
        // The pad is a child of the raised area, so the area's height is subtracted: at height 1
        // the local Y is 0.03 - 1 = -0.97, which is 0.03 above the ground.
        var pad = Box(area, "Pad", new Vector3(0, PaintHeight * 1.5f - spot.Position.Y, 0),
            new Vector3(spot.Size.X, PaintHeight, spot.Size.Z), target.baseColor);
        target._rend.Add(pad);
        return target;
    }

    /// <summary>
    /// Any kind without a case of its own becomes a cone instead of failing.
    /// </summary>
    public static SceneObject Obstacle(SceneObject level, ObstacleSpot spot, int index) => spot.Kind switch
    {
        ObstacleKind.ParkedCar => ParkedCar(level, spot, index),
        ObstacleKind.Barrier => Barrier(level, spot, index),
        _ => Cone(level, spot, index),
    };

    private static SceneObject Standing(SceneObject level, string name, ObstacleSpot spot, Vector3 size, float mass)
    {
        var o = level.Engine.CreateObject(name, level.Transform);
        // The spot's own height is ignored; half the size puts the base on the ground, so a car
        // 1.2 high is centred at 0.6. Parts added later are therefore measured from mid-height,
        // with the ground at -size.Y / 2.
        o.Transform.LocalPosition = new Vector3(spot.Position.X, size.Y / 2, spot.Position.Z);
        o.Transform.LocalEulerAngles = new Vector3(0, spot.Yaw, 0);
        o.AddComponent<BoxCollider>().Size = size;
        o.AddComponent<RigidBody>().Mass = mass;
        return o;
    }

    private static SceneObject Cone(SceneObject level, ObstacleSpot spot, int index)
    {
        var cone = Standing(level, "Cone" + index, spot, ConeSize, 25f);
        cone.AddComponent<CollisionItem>();
        float h = ConeSize.Y;
        Box(cone, "Foot", new Vector3(0, -h / 2 + 0.03f, 0), new Vector3(0.62f, 0.06f, 0.62f), Palette.Rubber);
        Box(cone, "Body", new Vector3(0, -0.02f, 0), new Vector3(0.36f, h - 0.1f, 0.36f), Palette.Cone);
        Box(cone, "Band", new Vector3(0, 0.08f, 0), new Vector3(0.38f, 0.12f, 0.38f), Palette.White);
        return cone;
    }

    private static SceneObject Barrier(SceneObject level, ObstacleSpot spot, int index)
    {
        var barrier = Standing(level, "Barrier" + index, spot, BarrierSize, 60f);
        barrier.AddComponent<CollisionItem>();
        float w = BarrierSize.X, h = BarrierSize.Y;
        foreach (float x in new[] { -w / 2 + 0.15f, w / 2 - 0.15f })
            Box(barrier, "Foot", new Vector3(x, -h / 2 + 0.05f, 0), new Vector3(0.2f, 0.1f, BarrierSize.Z), Palette.Rubber);
        Box(barrier, "Board", new Vector3(0, 0.15f, 0), new Vector3(w, 0.35f, 0.08f), Palette.Barrier);
        // With a width of 2 the stripes sit at about -0.67, 0 and 0.67, and are slightly taller
        // and deeper than the board so they show on both faces.
        for (int i = 0; i < 3; i++)
            Box(barrier, "Stripe", new Vector3((i - 1) * w / 3, 0.15f, 0), new Vector3(w / 8, 0.36f, 0.09f), Palette.White);
        foreach (float x in new[] { -w / 2 + 0.15f, w / 2 - 0.15f })
            Box(barrier, "Leg", new Vector3(x, -0.2f, 0), new Vector3(0.06f, h - 0.2f, 0.06f), Palette.White);
        return barrier;
    }

    private static SceneObject ParkedCar(SceneObject level, ObstacleSpot spot, int index)
    {
        var car = Standing(level, "ParkedCar" + index, spot, CarSize, 1200f);
        // The index counts obstacles of every kind, not just cars; it wraps round the colours, so
        // with four of them index 5 takes the second.
        var paint = Palette.Cars[index % Palette.Cars.Length];
        Box(car, "Body", new Vector3(0, -0.2f, 0), new Vector3(CarSize.X, 0.7f, CarSize.Z), paint);
        Box(car, "Cabin", new Vector3(0, 0.35f, -0.2f), new Vector3(CarSize.X * 0.86f, 0.5f, CarSize.Z * 0.5f), paint);
        // Wider than the cabin but shorter along Z, so the glass shows on the two sides only.
        Box(car, "Windows", new Vector3(0, 0.36f, -0.2f), new Vector3(CarSize.X * 0.88f, 0.32f, CarSize.Z * 0.46f), Palette.CarGlass);
        var item = car.AddComponent<CollisionItemCar>();
        item.AlarmDelay = AlarmBlinkSeconds;
        foreach (float x in new[] { -0.7f, 0.7f })
            foreach (float z in new[] { -1.9f, 1.9f })
            {
                var lamp = Box(car, "AlarmLamp", new Vector3(x, -0.05f, z), new Vector3(0.3f, 0.14f, 0.06f), Palette.AlarmLamp);
                // Just the renderer is switched off, so the lamp starts unseen while its object
                // stays active.
                lamp.Enabled = false;
                item.AlarmLights.Add(lamp);
            }
        var alarm = car.AddComponent<AudioSource>();
        alarm.Clip = Sounds.Alarm.Clip;
        return car;
    }
}
