using System.Numerics;
using Ironyard.Game.Content;
using Ironyard.Game.Menus.Loaders;
using Ironyard.Game.Missions;
using Ironyard.Game.Missions.Levels;
using Ironyard.Game.Missions.Screens;
using Ironyard.Platform;

namespace Ironyard.Game.Scenes.Forklift.Levels;

/// <summary>
/// The forklift levels under one level root: zones, targets, obstacles and screens from the shared
/// level builder, then each level's pallets and its drop zones on rack shelves, marked on the shelf.
/// </summary>
public static class ForkliftLevelBuilder
{
    /// <summary>What the scene wires its controls to: every level's drop zones and interface.</summary>
    public sealed record Built(LevelLoaderForklift Loader, IReadOnlyList<kargosistem1> Zones, IReadOnlyList<LevelHud> Huds);

    public static Built Build(ModelKit kit, IReadOnlyList<ForkliftLevel> levels)
    {
        var scene = kit.Scene;
        var root = scene.Create("Levels");
        // The loader comes first, so the levels it switches off are never woken.
        var loader = root.AddComponent<LevelLoaderForklift>();
        loader.ModeCompletePanel = ModeCompletePanel.Build(scene.Engine);
        var zones = new List<kargosistem1>();
        var huds = new List<LevelHud>();
        for (int i = 0; i < levels.Count; i++)
        {
            var parts = LevelBuilder.Build<successforklift>(scene, root, i, levels[i].Table);
            zones.AddRange(parts.Zones);
            foreach (var spot in levels[i].ShelfZones) zones.Add(ShelfZone(kit, parts, spot));
            for (int p = 0; p < levels[i].Pallets.Count; p++)
            {
                var spot = levels[i].Pallets[p];
                PalletBuilder.Build(kit, parts.Level, $"Pallet{p}", spot.Floor, spot.Yaw, spot.Tag);
            }
            huds.Add(parts.Hud);
            loader.Levels.Add(parts.Level);
        }
        return new Built(loader, zones, huds);
    }

    /// <summary>A drop zone on a shelf, wired like the floor ones, with its square painted on the shelf and a target that lights up.</summary>
    private static kargosistem1 ShelfZone(ModelKit kit, LevelParts parts, ZoneSpot spot)
    {
        var zone = LevelProps.Trigger(parts.Level, "ShelfZone", spot.Position, spot.Size).AddComponent<kargosistem1>();
        zone.kargosayisi = spot.Goal;
        zone.finish = parts.Manager.FinishMenu;
        zone.arackontrol = parts.Hud.Controls;
        zone.canvas = parts.Hud.Canvas;

        var area = LevelProps.Trigger(parts.Level, "ShelfTarget", spot.Position, spot.Size);
        var target = area.AddComponent<targetChangeColor>();
        float shelfTop = -spot.Size.Y / 2 - 0.04f;
        var pad = LevelProps.Box(area, "Pad", new Vector3(0, shelfTop + 0.012f, 0), new Vector3(spot.Paint - 0.3f, 0.01f, spot.Paint - 0.5f),
            target.baseColor);
        target._rend.Add(pad);
        // Painted edges on the shelf and a board hanging from its front beam, seen from the aisle.
        float h = spot.Paint / 2;
        foreach (int side in new[] { -1, 1 })
        {
            LevelProps.Box(area, "Edge", new Vector3(side * h, shelfTop + 0.015f, 0), new Vector3(0.1f, 0.012f, spot.Paint - 0.4f), LevelPalette.ZonePaint);
            LevelProps.Box(area, "SlotSign", new Vector3(side * (h - 0.1f), shelfTop - 0.3f, 0), new Vector3(0.12f, 0.3f, spot.Size.Z + 0.2f),
                LevelPalette.ZonePaint);
        }
        return zone;
    }
}
