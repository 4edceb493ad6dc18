/*
 * Builds the showroom from one ModelKit and one list of lights, which Build hands from builder to
 * builder. The lit post, the plinth lights and the machine's headlight each add themselves to that
 * list, and BuildCameras returns its two cameras as a pair. Only then does Build create
 * ShowroomControls and give it the cameras and an array made from the list, so a builder that adds
 * a light has to run before that point. ShowroomPanel comes last because it is built on the
 * finished controls.
 */
using System.Numerics;
using Ironyard.Game.Content;
using Ironyard.Game.Scenes.Showroom;
using Ironyard.Platform;

namespace Ironyard.Game.Scenes;

/// <summary>
/// The debug room: the model kit's machine at work, a lit lamp beside its switched-off twin, cables,
/// the primitives on plinths, textured and scrolling ground, and day, dusk and night lighting.
/// Keys: N time of day, C overhead camera, B bloom, V sun shafts, Q quality. The right third of the
/// view is kept clear for the room's on-screen controls.
/// </summary>
public static class ShowroomScene
{
    public const string Name = "Showroom";

    /// <summary>
    /// Both the posts and the cables between them are placed from these two points, so moving a
    /// post here moves its cable ends too.
    /// </summary>
    public static readonly Vector3 LitLampPosition = new(-10.5f, 0, 0.5f);
    public static readonly Vector3 UnlitLampPosition = new(-8.0f, 0, 2.0f);
    /// <summary>A plain block in front, lit on the faces toward the sun and shaded on the rest.</summary>
    public static readonly Vector3 LightingCubePosition = new(-0.6f, 0.75f, -2.6f);
    /// <summary>
    /// The cube's centre is 0.75 m up, half of this size, which stands it on the floor; change the
    /// two together.
    /// </summary>
    public const float LightingCubeSize = 1.5f;

    public static void Build(Scene scene)
    {
        var kit = new ModelKit(scene);
        var lamps = new List<Light>();
        BuildRoom(kit);
        BuildLamps(kit, lamps);
        BuildPlinths(kit, lamps);
        BuildCrates(kit);
        BuildMachine(kit, lamps);
        var (main, overhead) = BuildCameras(kit);

        // ToArray takes a snapshot, so a light added to the list afterwards would not reach the
        // controls. The order is the post's lamp, the three plinth lights, then the headlight.
        var controls = kit.Pivot("ShowroomControls", null, Vector3.Zero).AddComponent<ShowroomControls>();
        controls.mainCamera = main;
        controls.overheadCamera = overhead;
        controls.lamps = lamps.ToArray();
        ShowroomPanel.Build(scene, controls);
    }

    /// <summary>The room's floor is this many tiles a side, each this many metres: 48 m, its checks and the walls' grid 2 m apart.</summary>
    private const int RoomTiles = 6;
    private const float Tile = 8f;
    /// <summary>
    /// Centres the row of tiles on the origin: tile 0 lies at (0 - 2.5) * 8 = -20 and tile 5 at
    /// +20, so the floor runs from -24 to 24.
    /// </summary>
    private static float TileCentre(int i) => (i - (RoomTiles - 1) * 0.5f) * Tile;

    private static void BuildRoom(ModelKit kit)
    {
        var room = kit.Pivot("Room", null, Vector3.Zero);
        // The textures are shared through the engine's services, while the materials below are
        // made anew with each build.
        var textures = ShowroomTextures.Of(kit.Scene.Engine);
        // The floor and walls are laid in tiles, each lit only by the lamps that reach it: as one box,
        // every pixel of the floor worked out every lamp in the room by night.
        var floor = new Material(Color.White)
        {
            Name = "DebugFloor",
            MainTexture = textures.Floor,
            MainTextureScale = new Vector2(Tile / 2, Tile / 2),
        };
        // Each tile is 0.2 m thick and centred at -0.1, which puts its top at height 0, the level
        // everything else stands on. Four repeats of the texture across a tile is a whole number,
        // so the pattern carries on over the seams.
        for (int x = 0; x < RoomTiles; x++)
            for (int z = 0; z < RoomTiles; z++)
                kit.Part($"Floor{x}{z}", room, Mesh.Box, new Vector3(TileCentre(x), -0.1f, TileCentre(z)), new Vector3(Tile, 0.2f, Tile), floor);

        var wall = new Material(Color.White)
        {
            Name = "DebugWall",
            MainTexture = textures.Wall,
            MainTextureScale = new Vector2(Tile / 2, 2),
        };
        // Walls stand on the north and west sides only, the ones the main camera looks toward; the
        // other two stay open. Each piece is 4 m high and centred at 2, so it starts at floor
        // level.
        for (int i = 0; i < RoomTiles; i++)
        {
            kit.Part($"WallNorth{i}", room, Mesh.Box, new Vector3(TileCentre(i), 2, 16), new Vector3(Tile, 4, 0.3f), wall);
            kit.Part($"WallWest{i}", room, Mesh.Box, new Vector3(-16, 2, TileCentre(i)), new Vector3(0.3f, 4, Tile), wall);
        }

        var asphalt = new Material(Color.White)
        {
            Name = "Asphalt",
            MainTexture = textures.Asphalt,
            MainTextureScale = new Vector2(3, 3),
        };
        // The pad's top is at 0.04, just above the floor, so the two surfaces do not flicker
        // against each other.
        kit.Part("AsphaltPad", room, Mesh.Box, new Vector3(-6, 0.02f, 4.5f), new Vector3(10, 0.04f, 8), asphalt);
        kit.Box("LightingCube", room, LightingCubePosition, new Vector3(LightingCubeSize), Palette.Concrete);

        // The lane runs from 0.04 to 0.06 in height: where it crosses the pad, between z 0.5 and
        // 1.5, it rests on the pad's top and its arrows stay visible.
        var lane = kit.Part("GuideLane", room, Mesh.Box, new Vector3(-3.4f, 0.05f, -2.5f), new Vector3(1.4f, 0.02f, 8), new Material(Color.White)
        {
            Name = "GuideLane",
            MainTexture = textures.Arrows,
            MainTextureScale = new Vector2(1, 6),
        });
        // The scroll shifts the offset of the lane's material, which no other part here uses. Six
        // repeats over 8 m make each about 1.33 m long, so 0.6 repeats a second moves the arrows
        // at about 0.8 m per second.
        lane.AddComponent<TextureScroll>().speed = new Vector2(0, 0.6f);

        var hazard = new Material(Color.White)
        {
            Name = "Hazard",
            MainTexture = textures.Hazard,
            MainTextureScale = new Vector2(6, 1),
        };
        kit.Part("Barrier", room, Mesh.Box, new Vector3(-6, 0.45f, 12.5f), new Vector3(8, 0.5f, 0.25f), hazard);
        // The bollards stand from z -6 to 2, half a metre outside the lane's edge at x -2.7, and
        // share the barrier's material.
        for (int i = 0; i < 6; i++)
            kit.Part($"Bollard{i}", room, Mesh.Cylinder, new Vector3(-2.2f, 0.5f, -6f + i * 1.6f), new Vector3(0.25f, 1f, 0.25f), hazard);
    }

    private static void BuildLamps(ModelKit kit, List<Light> lamps)
    {
        var lit = LampPostModel.Build(kit, "LampLit", LitLampPosition, 0, lit: true);
        // The list takes a light only from the post built with lit: true, which is what the
        // null-forgiving mark relies on; the twin's result is dropped, so the controls never hear
        // of it.
        lamps.Add(lit.Light!);
        LampPostModel.Build(kit, "LampUnlit", UnlitLampPosition, 0, lit: false);

        // A power cable slung between the two posts.
        var cable = kit.Pivot("LampCable", null, Vector3.Zero).AddComponent<LineRenderer>();
        // The ends are world positions 3.1 m up, each moved 0.12 m along x toward the other post.
        // The cable's own pivot stays at the origin.
        cable.SetPositions(CableShapes.Sagging(LitLampPosition + new Vector3(0.12f, 3.1f, 0), UnlitLampPosition + new Vector3(-0.12f, 3.1f, 0), 0.6f, 18));
        cable.StartWidth = cable.EndWidth = 0.07f;
        cable.Material = new Material(Palette.CableOrange);

        // And one down the lit post to a junction box on the floor.
        kit.Box("JunctionBox", lit.Root, new Vector3(-0.5f, 0.25f, -0.4f), new Vector3(0.4f, 0.5f, 0.25f), Palette.Steel);
        var feed = kit.Pivot("FeedCable", null, Vector3.Zero).AddComponent<LineRenderer>();
        // The junction box is a child of the post, but this cable is worked out in world space
        // from the post's position. Its first point lies just in front of the box's face, and
        // turning the post would carry the box away from it.
        feed.SetPositions(CableShapes.Sagging(LitLampPosition + new Vector3(-0.5f, 0.4f, -0.55f), LitLampPosition + new Vector3(2.5f, 0.03f, -2.5f), 0.15f, 10));
        feed.StartWidth = feed.EndWidth = 0.06f;
        feed.Material = new Material(Palette.CableBlack);
    }

    /// <summary>Every primitive on its own plinth, with coloured lamps for the night between them.</summary>
    private static void BuildPlinths(ModelKit kit, List<Light> lamps)
    {
        // The turn of the shelf swings the whole row, so plinths, shapes and lights below are
        // placed along its local x.
        var shelf = kit.Pivot("Primitives", null, new Vector3(-11.5f, 0, -3.5f), new Vector3(0, -32, 0));
        var shapes = new (Mesh mesh, Color color, Vector3 size)[]
        {
            (Mesh.Box, Palette.HazardRed, new Vector3(0.8f)),
            (Mesh.Cylinder, Palette.SafetyOrange, new Vector3(0.8f)),
            (Mesh.Wedge, Palette.SignalGreen, new Vector3(0.8f)),
            (Mesh.Sphere, Palette.CoolBlue, new Vector3(0.85f)),
            (Mesh.Plane, Palette.MachineYellow, new Vector3(0.8f)),
        };
        for (int i = 0; i < shapes.Length; i++)
        {
            var (mesh, color, size) = shapes[i];
            var x = i * 1.7f;
            kit.Box($"Plinth{i}", shelf, new Vector3(x, 0.4f, 0), new Vector3(1.1f, 0.8f, 1.1f), Palette.Concrete);
            // A plinth's top is at 0.8, so a shape is raised by half its height: the 0.85 sphere
            // is centred at 1.225. The plane has no thickness to raise it and gets 1 cm instead,
            // to keep it off the concrete.
            kit.Part(mesh.Name, shelf, mesh, new Vector3(x, 0.8f + (mesh == Mesh.Plane ? 0.01f : size.Y * 0.5f), 0), size, color, new Vector3(0, -25, 0));
        }
        Color[] glows = { Palette.HazardRed, Palette.SignalGreen, Palette.CoolBlue };
        for (int i = 0; i < glows.Length; i++)
        {
            // A step of 3.4 is twice the plinth spacing, so the lights stand in front of plinths
            // 0, 2 and 4, in the shelf's space.
            var light = kit.Pivot($"PlinthLight{i}", shelf, new Vector3(i * 3.4f, 1.4f, -1.3f)).AddComponent<Light>();
            light.Color = glows[i];
            light.Intensity = 1.1f;
            light.Range = 3.2f;
            lamps.Add(light);
        }
    }

    /// <summary>A stack of identical crates: repeated geometry drawn in one instanced call.</summary>
    private static void BuildCrates(ModelKit kit)
    {
        var stack = kit.Pivot("CrateStack", null, new Vector3(-14.5f, 0, 13f));
        // One material for the whole stack: crates with materials of their own could not be drawn
        // together.
        var wood = new Material(Palette.Timber) { Name = "Crate" };
        // The row at z 0 is three crates high and the one in front of it two, which gives 4 * (3 +
        // 2) = 20 crates. At 0.98 m on a 1 m step, they keep a 2 cm gap in height.
        for (int x = 0; x < 4; x++)
            for (int z = 0; z < 2; z++)
                for (int y = 0; y < 3 - z; y++)
                    kit.Part($"Crate{x}{y}{z}", stack, Mesh.Box, new Vector3(x * 1.05f, 0.5f + y * 1.0f, z * -1.05f), new Vector3(0.98f), wood);
    }

    private static void BuildMachine(ModelKit kit, List<Light> lamps)
    {
        var rig = YardMachineModel.Build(kit, "YardMachine", new Vector3(-4.6f, 0, 3.8f), 192);
        // The demo moves the machine through these two transforms, so they have to come from the
        // same rig.
        var demo = rig.Root.AddComponent<MachineDemo>();
        demo.boomHinge = rig.BoomHinge;
        demo.forkCarriage = rig.ForkCarriage;

        // As a child of the rig's root the headlight goes wherever the machine goes.
        var headlight = kit.Pivot("Headlight", rig.Root, new Vector3(0, 2.0f, 0.8f), new Vector3(20, 0, 0)).AddComponent<Light>();
        headlight.Type = LightType.Spot;
        headlight.Color = Palette.HeadlightWhite;
        headlight.Intensity = 1.6f;
        headlight.Range = 14f;
        headlight.SpotAngle = 55f;
        lamps.Add(headlight);

        // The hook has no parent, so the boom's tilt is not passed down to it; it starts at the
        // tip's world position and is tied to it through HangFrom alone.
        var hook = kit.Pivot("Hook", null, rig.BoomTip.Position);
        kit.Box("Block", hook, new Vector3(0, -0.15f, 0), new Vector3(0.3f, 0.3f, 0.2f), Palette.SafetyOrange);
        kit.Cylinder("Bolt", hook, new Vector3(0, -0.38f, 0), 0.1f, 0.2f, Palette.SteelDark);
        hook.AddComponent<HangFrom>().anchor = rig.BoomTip;
        Stretch(hook, rig.BoomTip, hook.Transform, 0.035f, Palette.CableBlack);

        Stretch(kit.Pivot("BoomRam", null, Vector3.Zero), rig.RamBase, rig.RamTop, 0.12f, Palette.Chrome);
    }

    /// <summary>
    /// Gives an object a straight line of two points, one for each end. LineBetween receives the
    /// transforms rather than their positions, so the ends can be followed as the machine moves.
    /// </summary>
    private static void Stretch(SceneObject o, Transform from, Transform to, float width, Color color)
    {
        var line = o.AddComponent<LineRenderer>();
        line.StartWidth = line.EndWidth = width;
        line.Material = new Material(color);
        line.PositionCount = 2;
        var between = o.AddComponent<LineBetween>();
        between.from = from;
        between.to = to;
    }

    private static (Camera main, Camera overhead) BuildCameras(ModelKit kit)
    {
        var mainObject = kit.Pivot("MainCamera", null, new Vector3(1.5f, 4.2f, -10f));
        mainObject.Tag = Camera.MainCameraTag;
        // The aim is worked out from where the camera stands, so the position has to be set first,
        // as Pivot does.
        mainObject.Transform.LookAt(new Vector3(-3.2f, 0.6f, 1.5f));
        var main = mainObject.AddComponent<Camera>();
        main.FieldOfView = 55f;
        main.FarClip = 400f;
        mainObject.AddComponent<Bloom>();
        mainObject.AddComponent<SunShafts>();

        var overheadObject = kit.Pivot("OverheadCamera", null, new Vector3(-5, 20, -4));
        // Looks steeply down, 20 m of drop over 9 m forward, but not straight down, where the
        // direction of up would be undefined.
        overheadObject.Transform.LookAt(new Vector3(-5, 0, 5));
        var overhead = overheadObject.AddComponent<Camera>();
        overhead.Depth = 1;
        overhead.FieldOfView = 50f;
        // Starts off, so the room opens on the main camera. Bloom and sun shafts were added to
        // that camera only.
        overhead.Enabled = false;
        return (main, overhead);
    }
}
