using System.Numerics;
using Ironyard.Game.Content;
using Ironyard.Game.Menus.Loaders;
using Ironyard.Game.Missions;
using Ironyard.Game.Missions.Levels;
using Ironyard.Game.Missions.Screens;
using Ironyard.Game.Scenes.Traktor.Levels;
using Ironyard.Platform;

namespace Ironyard.Game.Scenes.Traktor;

/// <summary>
/// The tractor's levels under one level root: each level's manager, screens, drop zones and
/// target areas come from the shared level builder; its bales stand on timber skids (the fork
/// tines slide in under them), beside free skids to set a bale on and the level's ground features
/// (an earth heap, a barn, a hill, a rock heap with its pit).
/// </summary>
public static class FarmLevel
{
    public const float BaleMass = 250;
    public static readonly Vector3 BaleSize = new(1.4f, 0.9f, 1.1f);
    public const float SkidHeight = 0.2f;

    /// <summary>The hill's crest over the track, its half-length along it and its height.</summary>
    private static readonly Vector3 HillCrest = new(0, 0, 0);
    private const float HillHalfLength = 6f;
    private const float HillSlopeDegrees = 4f;

    /// <summary>
    /// The level's panels go down the left under the control-help images: the tractor's buttons and
    /// the pause button hold the top right corner, where the time-limit panel would be hidden.
    /// </summary>
    private static readonly (string Panel, Vector2 At)[] LeftColumn =
    [
        ("LevelInfo", new Vector2(16, 100)),
        ("TimeLimit", new Vector2(16, 256)),
        ("Hits", new Vector2(226, 256)),
    ];

    /// <summary>The levels; <paramref name="other"/> is tractor B, which a level may park with its trailer.</summary>
    public static LevelLoaderTraktor Build(ModelKit kit, IReadOnlyList<TraktorLevel> levels, Vehicles.Tractor.Tractor_01? other = null)
    {
        var root = kit.Scene.Create("Levels");
        // The loader comes first, so the levels it switches off are never woken.
        var loader = root.AddComponent<LevelLoaderTraktor>();
        loader.ModeCompletePanel = ModeCompletePanel.Build(kit.Scene.Engine);
        for (int i = 0; i < levels.Count; i++)
        {
            var level = levels[i];
            var parts = LevelBuilder.Build<SuccessTraktor>(kit.Scene, root, i, level.Table);
            parts.Hud.PlaceTopLeft(LeftColumn);
            var o = parts.Level;
            for (int b = 0; b < level.Bales.Count; b++) Bale(kit, o, $"Bale{b + 1}", level.Bales[b]);
            for (int s = 0; s < level.Stands.Count; s++) Skids(kit, o, s == 0 ? "BaleStand" : $"BaleStand{s + 1}", level.Stands[s]);
            if (level.Features.HasFlag(FarmFeature.EarthHeap)) EarthHeap(kit, o, TraktorScene.Heap);
            if (level.Features.HasFlag(FarmFeature.Barn)) Barn(kit, o, level.Stands[0]);
            if (level.Features.HasFlag(FarmFeature.Hill)) Hill(kit, o, HillCrest);
            if (level.Features.HasFlag(FarmFeature.Shed)) Shed(kit, o, level.ShedAt);
            if (level.TractorBParked is { } parked && other != null)
            {
                var park = o.AddComponent<ParkedTractor>();
                (park.tractor, park.position) = (other, parked);
            }
            if (level.Features.HasFlag(FarmFeature.RockPit)) RockPit.Build(kit, o);
            loader.Levels.Add(o);
        }
        return loader;
    }

    /// <summary>A square bale tagged as cargo, lying on two skids wide enough apart for the tines to pass between.</summary>
    private static void Bale(ModelKit kit, SceneObject level, string name, Vector3 at)
    {
        Skids(kit, level, $"{name}Skids", at);
        var bale = kit.Pivot(name, level, at + new Vector3(0, SkidHeight + BaleSize.Y / 2, 0));
        bale.Tag = Tags.Cargo;
        bale.AddComponent<BoxCollider>().Size = BaleSize;
        bale.AddComponent<RigidBody>().Mass = BaleMass;
        kit.Box("Hay", bale, Vector3.Zero, BaleSize, Palette.Hay);
        foreach (float x in new[] { -0.35f, 0.35f })
            kit.Box($"Twine{x}", bale, new Vector3(x, 0, 0), new Vector3(0.03f, BaleSize.Y + 0.01f, BaleSize.Z + 0.01f), Palette.CableOrange);
    }

    private static void Skids(ModelKit kit, SceneObject level, string name, Vector3 at)
    {
        var skids = kit.Pivot(name, level, at);
        foreach (int side in new[] { -1, 1 })
            kit.Box($"Skid{side}", skids, new Vector3(side * 0.6f, SkidHeight / 2, 0), new Vector3(0.15f, SkidHeight, 1.3f), Palette.Timber)
                .AddComponent<BoxCollider>();
    }

    /// <summary>A low mound of earth with loose clods on it.</summary>
    private static void EarthHeap(ModelKit kit, SceneObject level, Vector3 at)
    {
        var heap = kit.Pivot("EarthHeap", level, at);
        kit.Box("Mound", heap, new Vector3(0, 0.2f, 0), new Vector3(4.5f, 0.4f, 3.5f), Palette.Earth).AddComponent<BoxCollider>();
        kit.Wedge("SlopeNear", heap, new Vector3(0, 0.2f, -2.25f), new Vector3(4.5f, 0.4f, 1f), Palette.Earth);
        for (int i = 0; i < 8; i++)
        {
            var p = new Vector3(-1.5f + (i % 4) * 1.0f, 0.62f + (i / 4) * 0.45f, -0.6f + (i / 4) * 0.9f);
            var clod = kit.Box($"Clod{i}", heap, p, new Vector3(0.45f, 0.4f, 0.45f), Palette.Earth);
            clod.AddComponent<BoxCollider>();
            clod.AddComponent<RigidBody>().Mass = 60;
        }
    }

    /// <summary>Three solid walls around the stand, open toward the track; no roof, so the camera keeps its view in.</summary>
    private static void Barn(ModelKit kit, SceneObject level, Vector3 stand)
    {
        var barn = kit.Pivot("Barn", level, stand);
        const float Half = 2.8f, Height = 3f, Wall = 0.25f;
        kit.Box("BackWall", barn, new Vector3(0, Height / 2, Half), new Vector3(2 * Half + Wall, Height, Wall), Palette.BarnRed).AddComponent<BoxCollider>();
        foreach (int side in new[] { -1, 1 })
            kit.Box($"SideWall{side}", barn, new Vector3(side * Half, Height / 2, 0), new Vector3(Wall, Height, 2 * Half), Palette.BarnRed).AddComponent<BoxCollider>();
    }

    public const float ShedLength = 15f;
    public const float ShedHalfWidth = 2.8f;

    /// <summary>
    /// A long shed open at its front, deep enough for a tractor with its trailer: two side walls,
    /// a back wall and a lintel over the door; no roof, so the camera keeps its view in.
    /// </summary>
    private static void Shed(ModelKit kit, SceneObject level, Vector3 front)
    {
        var shed = kit.Pivot("Shed", level, front);
        const float Height = 3.8f, Wall = 0.25f;
        kit.Box("BackWall", shed, new Vector3(0, Height / 2, ShedLength), new Vector3(2 * ShedHalfWidth + Wall, Height, Wall), Palette.BarnRed)
            .AddComponent<BoxCollider>();
        foreach (int side in new[] { -1, 1 })
            kit.Box($"SideWall{side}", shed, new Vector3(side * ShedHalfWidth, Height / 2, ShedLength / 2), new Vector3(Wall, Height, ShedLength), Palette.BarnRed)
                .AddComponent<BoxCollider>();
        kit.Box("Lintel", shed, new Vector3(0, Height - 0.2f, 0), new Vector3(2 * ShedHalfWidth + Wall, 0.4f, Wall), Palette.CabWhite);
    }

    /// <summary>A grassy ridge across the track: two slabs rising out of the ground to meet at the crest.</summary>
    private static void Hill(ModelKit kit, SceneObject level, Vector3 crest)
    {
        var hill = kit.Pivot("Hill", level, crest);
        const float Thickness = 0.4f, Width = 10f;
        float rad = HillSlopeDegrees * MathF.PI / 180;
        float length = HillHalfLength / MathF.Cos(rad);
        float rise = HillHalfLength * MathF.Tan(rad);
        foreach (int side in new[] { -1, 1 })
        {
            // The slab's top runs from the ground at the foot to the crest's height; its centre sits half a thickness below.
            var centre = new Vector3(0, rise / 2 - Thickness / 2 / MathF.Cos(rad), side * HillHalfLength / 2);
            kit.Part($"Slope{side}", hill, Mesh.Box, centre, new Vector3(Width, Thickness, length), Palette.Grass,
                new Vector3(side * HillSlopeDegrees, 0, 0)).AddComponent<BoxCollider>();
        }
    }
}
