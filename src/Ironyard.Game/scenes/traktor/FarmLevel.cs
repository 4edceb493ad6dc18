using System.Numerics;
using Ironyard.Game.Content;
using Ironyard.Game.Menus.Loaders;
using Ironyard.Game.Missions.Screens;
using Ironyard.Platform;

namespace Ironyard.Game.Scenes.Traktor;

/// <summary>
/// The tractor's levels under one level root. For now one free level: bales on timber skids (the
/// fork tines slide in under them), a free pair of skids to set a bale on, and a heap of loose earth.
/// </summary>
public static class FarmLevel
{
    public const float BaleMass = 250;
    public static readonly Vector3 BaleSize = new(1.4f, 0.9f, 1.1f);
    public const float SkidHeight = 0.2f;

    public static LevelLoaderTraktor Build(ModelKit kit, IReadOnlyList<Vector3> bales, Vector3 stand, Vector3 heap)
    {
        var root = kit.Scene.Create("Levels");
        // The loader comes first, so the levels it switches off are never woken.
        var loader = root.AddComponent<LevelLoaderTraktor>();
        loader.ModeCompletePanel = ModeCompletePanel.Build(kit.Scene.Engine);
        var free = kit.Pivot("Level0", root, Vector3.Zero);
        for (int i = 0; i < bales.Count; i++) Bale(kit, free, $"Bale{i + 1}", bales[i]);
        Skids(kit, free, "BaleStand", stand);
        EarthHeap(kit, free, heap);
        loader.Levels.Add(free);
        return loader;
    }

    /// <summary>A square bale tagged as cargo, lying on two skids wide enough apart for the tines to pass between.</summary>
    private static void Bale(ModelKit kit, SceneObject level, string name, Vector3 at)
    {
        Skids(kit, level, $"{name}Skids", at);
        var bale = kit.Pivot(name, level, at + new Vector3(0, SkidHeight + BaleSize.Y / 2, 0));
        bale.Tag = "Cargo";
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
}
