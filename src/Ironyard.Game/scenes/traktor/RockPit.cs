using System.Numerics;
using Ironyard.Game.Content;
using Ironyard.Game.Missions;
using Ironyard.Game.Missions.Levels;
using Ironyard.Platform;

namespace Ironyard.Game.Scenes.Traktor;

/// <summary>
/// The rock level's ground: a heap of loose rocks in line ahead of the loader's bucket, and beyond it
/// a pit walled in concrete whose floor takes the rocks. The pit's zone lies thin on the floor, so a
/// rock is counted and pinned once it has come down inside, not while it falls past the walls.
/// </summary>
public static class RockPit
{
    public const int Goal = 3;
    public const float RockRadius = 0.2f;
    /// <summary>Solid stone of that size: the bucket carries four, and the tractor feels them.</summary>
    public const float RockMass = 90f;

    public static readonly Vector3 Heap = new(-9f, 0, -7.5f);
    public static readonly Vector3 Pit = new(-9f, 0, 4.5f);
    /// <summary>The pit's floor inside its walls. The walls stand as high as the tractor's bonnet, so a
    /// tractor that drives up to the near wall stops with its raised bucket over the pit.</summary>
    public static readonly Vector2 Floor = new(5.0f, 3.6f);
    public const float WallHeight = 1.1f, WallThickness = 0.3f;
    private const float ZoneHeight = 0.12f;

    /// <summary>
    /// The heap: three rocks in front, two behind them and two more in the hollows on top. What the
    /// bucket does not take is pushed on near the middle of its track, where the tractor straddles it.
    /// </summary>
    private static readonly Vector3[] HeapRocks =
    {
        new(-0.45f, RockRadius, 0), new(0, RockRadius, 0), new(0.45f, RockRadius, 0),
        new(-0.225f, RockRadius, 0.4f), new(0.225f, RockRadius, 0.4f),
        new(-0.225f, RockRadius + 0.33f, 0.2f), new(0.225f, RockRadius + 0.33f, 0.2f),
    };

    public static damper Build(ModelKit kit, SceneObject level)
    {
        var heap = kit.Pivot("RockHeap", level, Heap);
        for (int i = 0; i < HeapRocks.Length; i++) Rock(kit, heap, $"Rock{i + 1}", HeapRocks[i], i);
        return WalledPit(kit, level, Pit);
    }

    /// <summary>A rough lump of stone: two boxes crossed at odd angles round a ball that rolls it into a bucket and out again.</summary>
    private static void Rock(ModelKit kit, SceneObject heap, string name, Vector3 at, int seed)
    {
        var rock = kit.Pivot(name, heap, at, new Vector3(seed * 23 % 40, seed * 67 % 360, seed * 41 % 30));
        rock.Tag = Tags.Rock;
        rock.AddComponent<SphereCollider>().Radius = RockRadius;
        var body = rock.AddComponent<RigidBody>();
        body.Mass = RockMass;
        body.Friction = 0.8f;
        // Stone tumbles a little and stops: it does not roll away like a ball.
        body.AngularDrag = 3f;
        float d = RockRadius * 2;
        kit.Box("Stone", rock, Vector3.Zero, new Vector3(d * 0.95f, d * 0.8f, d), Palette.Rock);
        kit.Part("Facet", rock, Mesh.Box, new Vector3(0.02f, 0.03f, 0), new Vector3(d * 0.85f, d * 0.85f, d * 0.7f), Palette.RockDark,
            new Vector3(35, 40, 20));
    }

    private static damper WalledPit(ModelKit kit, SceneObject level, Vector3 at)
    {
        var pit = kit.Pivot("RockPit", level, at);
        float hx = Floor.X / 2, hz = Floor.Y / 2, t = WallThickness;
        kit.Box("PitFloor", pit, new Vector3(0, 0.01f, 0), new Vector3(Floor.X, 0.02f, Floor.Y), Palette.Earth);
        Wall(kit, pit, "FarWall", new Vector3(0, 0, hz + t / 2), new Vector3(Floor.X + 2 * t, WallHeight, t));
        Wall(kit, pit, "NearWall", new Vector3(0, 0, -hz - t / 2), new Vector3(Floor.X + 2 * t, WallHeight, t));
        foreach (int side in new[] { -1, 1 })
            Wall(kit, pit, $"SideWall{side}", new Vector3(side * (hx + t / 2), 0, 0), new Vector3(t, WallHeight, Floor.Y));
        // The yellow band along the near wall's top shows where to tip.
        kit.Box("NearWallBand", pit, new Vector3(0, WallHeight + 0.01f, -hz - t / 2), new Vector3(Floor.X + 2 * t, 0.02f, t + 0.02f), Palette.LaneYellow);

        LevelProps.Target(level, new TargetSpot(at + new Vector3(0, 0.5f, 0), new Vector3(Floor.X - 0.4f, 1f, Floor.Y - 0.4f)));
        var zone = LevelProps.Trigger(pit, "PitZone", new Vector3(0, ZoneHeight / 2, 0), new Vector3(Floor.X, ZoneHeight, Floor.Y))
            .AddComponent<damper>();
        zone.kargosayisi = Goal;
        return zone;
    }

    private static void Wall(ModelKit kit, SceneObject pit, string name, Vector3 foot, Vector3 size) =>
        kit.Box(name, pit, foot + new Vector3(0, size.Y / 2, 0), size, Palette.Concrete).AddComponent<BoxCollider>();
}
