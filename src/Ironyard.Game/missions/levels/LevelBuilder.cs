using Ironyard.Game.Content.Sounds;
using Ironyard.Game.Missions.Screens;
using Ironyard.Platform;

namespace Ironyard.Game.Missions.Levels;

/// <summary>
/// Turns a level table into one level object under the scene's level root: its finish manager
/// (with the table's time limit), interface, finish and failure menus carrying the mode's
/// completion screen, and its crates, drop zones, target areas, obstacles and parking bay.
/// </summary>
public static class LevelBuilder
{
    public const int MenusSortOrder = 10;

    public static LevelParts Build<TScreen>(Scene scene, SceneObject root, int index, LevelTable table)
        where TScreen : CompletionScreen, new()
    {
        var level = scene.Create("Level" + index, root);
        var manager = Manager(scene, level, table);
        var hud = LevelHudBuilder.Build(level, manager, table);
        var menus = LevelCanvas.Create(level, "Menus", MenusSortOrder);
        var screen = FinishPanel.Build<TScreen>(menus, manager, index);
        // The dozer rates its parkings itself; the other modes rate every finished level.
        if (screen.Mode.Rating.RatesFinishes) manager.RatedMode = screen.Mode;
        FailurePanel.Build<TScreen>(menus, manager);
        LevelHudBuilder.Hint(menus, manager, table);

        for (int i = 0; i < table.Cargo.Count; i++) LevelProps.Crate(level, table.Cargo[i], i);
        var zones = new List<kargosistem1>();
        foreach (var spot in table.Zones)
        {
            var zone = LevelProps.Zone(level, spot);
            zone.finish = manager.FinishMenu;
            zone.arackontrol = hud.Controls;
            zone.canvas = hud.Canvas;
            zones.Add(zone);
        }
        foreach (var spot in table.Targets) LevelProps.Target(level, spot);
        for (int i = 0; i < table.Obstacles.Count; i++) LevelProps.Obstacle(level, table.Obstacles[i], i);
        if (table.Bay is ParkingBay bay) ParkingBayBuilder.Build(level, bay, manager);
        return new LevelParts(level, manager, hud, zones);
    }

    private static ParkingManager Manager(Scene scene, SceneObject level, LevelTable table)
    {
        var o = scene.Create("Manager", level);
        o.Tag = Tags.Manager;
        var manager = o.AddComponent<ParkingManager>();
        manager.timeLimit = table.TimeLimitMinutes > 0;
        manager.minutes = table.TimeLimitMinutes;
        manager.ParSeconds = table.ParSeconds;
        manager.clipSucces = Sounds.Success.Clip;
        manager.clipLost = Sounds.Failure.Clip;
        var hit = scene.Create("HitSound", o).AddComponent<AudioSource>();
        hit.Clip = Sounds.Crash.Clip;
        manager.AlarmSound = hit;
        return manager;
    }
}
