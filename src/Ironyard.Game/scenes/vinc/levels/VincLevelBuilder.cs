using Ironyard.Game.Menus.Loaders;
using Ironyard.Game.Missions;
using Ironyard.Game.Missions.Levels;
using Ironyard.Game.Missions.Screens;
using Ironyard.Game.Scenes.Vinc.Crane;
using Ironyard.Platform;

namespace Ironyard.Game.Scenes.Vinc.Levels;

/// <summary>
/// The crane levels under one level root: each level's zones, targets, obstacles and screens come
/// from the shared level builder; its loads are handed back for the crane to hang its hook on.
/// </summary>
public static class VincLevelBuilder
{
    /// <summary>What the levels hand to the crane: their loads, each under its level object, and their drop zones.</summary>
    public sealed record Built(IReadOnlyList<LoadsBuilder.Load> Loads, IReadOnlyList<kargosistem1> Zones)
    {
        /// <summary>The information panels' first-step lines ("Start the crane: press Crane").</summary>
        public List<SceneObject> FirstSteps { get; } = new();

        /// <summary>At a goal the crane's pads, switches, load offers and Detach make way for the finish panel.</summary>
        public void HideAtGoal(SceneObject craneControls)
        {
            foreach (var zone in Zones) zone.vinckontrol = craneControls;
        }
    }

    public static Built Build(Scene scene, IReadOnlyList<VincLevel> levels)
    {
        var root = scene.Create("Levels");
        // The loader comes first, so the levels it switches off are never woken.
        var loader = root.AddComponent<LevelLoadervinc>();
        loader.ModeCompletePanel = ModeCompletePanel.Build(scene.Engine);
        var loads = new List<LoadsBuilder.Load>();
        var zones = new List<kargosistem1>();
        for (int i = 0; i < levels.Count; i++)
        {
            var parts = LevelBuilder.Build<successvinc>(scene, root, i, levels[i].Table);
            zones.AddRange(parts.Zones);
            VincHudLayout.Arrange(parts.Hud);
            loader.Levels.Add(parts.Level);
            foreach (var load in levels[i].Loads) loads.Add(load with { Parent = parts.Level });
        }
        var built = new Built(loads, zones);
        foreach (var level in loader.Levels)
            if (level.Transform.FindDeep("FirstStep") is { } step) built.FirstSteps.Add(step.SceneObject);
        return built;
    }
}
