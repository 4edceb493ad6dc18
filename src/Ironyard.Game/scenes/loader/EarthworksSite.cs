using System.Numerics;
using Ironyard.Game.Content;
using Ironyard.Game.Content.Sounds;
using Ironyard.Game.Missions;
using Ironyard.Game.Missions.Levels;
using Ironyard.Platform;

namespace Ironyard.Game.Scenes.Loader;

/// <summary>
/// The earthworks level's site, in two lanes: on the left an asphalt silo and, beyond it, a paver
/// whose hopper takes the asphalt; on the right a rock conveyor and a dump truck whose bed takes the
/// rocks. The wheel loader starts in the left lane; when both are filled the parking bay appears.
/// </summary>
public static class EarthworksSite
{
    public const float AsphaltLane = -2f, RockLane = 2f;
    public const float ChuteZ = -10f, TargetZ = 14f;
    public const int AsphaltGoal = 2, RockGoal = 2;

    public sealed record Site(WheelLoaderBuilder.Rig Loader, asfaltiki Hopper, damper Bed, SiteProgress Progress);

    public static Site Build(ModelKit kit, LevelParts parts, LevelTable table)
    {
        var level = parts.Level;
        var loader = WheelLoaderBuilder.Build(kit, level, table.PlayerStart, 0);
        var bucket = loader.Bucket.Transform;
        Chute(kit, level, "AsphaltSilo", AsphaltLane, Tags.Asphalt, Palette.HotMix, Palette.Steel, bucket);
        Chute(kit, level, "RockConveyor", RockLane, Tags.Rock, Palette.Rock, Palette.SafetyOrange, bucket);
        var hopper = Paver(kit, level, parts);
        var bed = DumpTruck(kit, level);

        var notice = Ui.Label(parts.Hud.Canvas, "SiteNotice", "", Anchor.Top, new Vector2(0, 174), new Vector2(760, 30), 20);
        notice.Color = UiPalette.Text;
        var progress = level.AddComponent<SiteProgress>();
        (progress.hopper, progress.bed, progress.notice) = (hopper, bed, notice);
        (progress.asphaltGoal, progress.rockGoal) = (AsphaltGoal, RockGoal);
        progress.bay = level.Transform.Find("ParkingBay")?.SceneObject;
        progress.parkText = "Site loaded: park the loader in the bay behind you.";
        return new Site(loader, hopper, bed, progress);
    }

    /// <summary>A bin on four legs over the lane, wide enough to drive under; it fills a bucket held beneath it.</summary>
    private static void Chute(ModelKit kit, SceneObject level, string name, float x, string tag, Color load, Color paint, Transform bucket)
    {
        var root = kit.Pivot(name, level, new Vector3(x, 0, ChuteZ));
        foreach (int sx in new[] { -1, 1 })
            foreach (int sz in new[] { -1, 1 })
            {
                var leg = kit.Box("Leg", root, new Vector3(sx * 1.75f, 2.6f, sz * 1.2f), new Vector3(0.2f, 5.2f, 0.2f), paint);
                leg.AddComponent<BoxCollider>();
            }
        kit.Box("Bin", root, new Vector3(0, 5.8f, 0), new Vector3(3.2f, 1.6f, 2.6f), paint);
        kit.Part("Cone", root, Mesh.Box, new Vector3(0, 4.75f, 0), new Vector3(1.2f, 0.5f, 1.2f), Palette.SteelDark);
        kit.Box("Spill", root, new Vector3(0, 6.62f, 0), new Vector3(3.0f, 0.05f, 2.4f), load);
        var under = kit.Pivot("Under" + name, root, new Vector3(0, 1.6f, 0));
        var chute = under.AddComponent<LoadChute>();
        (chute.loadTag, chute.loadColor, chute.capacity, chute.bucket) = (tag, load, 2, bucket);
        chute.fillPoint = new Vector3(0, -0.05f, 0.55f);
    }

    /// <summary>The paver faces away from the loader; its hopper at the near end takes the asphalt.</summary>
    private static asfaltiki Paver(ModelKit kit, SceneObject level, LevelParts parts)
    {
        var root = kit.Pivot("Paver", level, new Vector3(AsphaltLane, 0, TargetZ));
        var body = kit.Box("PaverBody", root, new Vector3(0, 0.6f, 0.6f), new Vector3(2.6f, 1.2f, 3.2f), Palette.MachineYellow);
        body.AddComponent<BoxCollider>();
        kit.Box("Screed", root, new Vector3(0, 0.3f, 2.5f), new Vector3(3.0f, 0.4f, 0.5f), Palette.SteelDark);
        kit.Box("Seat", root, new Vector3(0, 1.6f, 1.5f), new Vector3(1.2f, 0.8f, 0.8f), Palette.SteelDark);
        kit.Box("HopperFloor", root, new Vector3(0, 1.25f, -1.3f), new Vector3(2.6f, 0.1f, 1.4f), Palette.SteelDark);
        foreach (int side in new[] { -1, 1 })
            kit.Box("HopperWing", root, new Vector3(side * 1.3f, 1.7f, -1.3f), new Vector3(0.08f, 0.8f, 1.4f), Palette.MachineYellow);
        var zone = LevelProps.Trigger(root, "Hopper", new Vector3(0, 2.0f, -1.4f), new Vector3(2.6f, 1.4f, 2.6f)).AddComponent<asfaltiki>();
        // The level goes on to the parking when the work is done: the zone's own goal, which would end
        // the level, is never reached; the site counts the loads against its goal.
        zone.kargosayisi = int.MaxValue;
        var thud = zone.SceneObject.AddComponent<AudioSource>();
        thud.Clip = Sounds.Crash.Clip;
        zone.ses = thud;
        return zone;
    }

    /// <summary>The dump truck, cab away from the loader; its bed takes the rocks and keeps them.</summary>
    private static damper DumpTruck(ModelKit kit, SceneObject level)
    {
        var root = kit.Pivot("DumpTruck", level, new Vector3(RockLane, 0, TargetZ));
        kit.Box("TruckChassis", root, new Vector3(0, 0.7f, 0.6f), new Vector3(1.2f, 0.4f, 5.4f), Palette.SteelDark).AddComponent<BoxCollider>();
        kit.Box("TruckCab", root, new Vector3(0, 1.7f, 2.6f), new Vector3(2.4f, 1.8f, 1.4f), Palette.HazardRed);
        kit.Box("BedFloor", root, new Vector3(0, 1.2f, -0.4f), new Vector3(2.4f, 0.1f, 3.4f), Palette.SafetyOrange).AddComponent<BoxCollider>();
        foreach (int side in new[] { -1, 1 })
            kit.Box("BedSide", root, new Vector3(side * 1.2f, 1.65f, -0.4f), new Vector3(0.08f, 0.8f, 3.4f), Palette.SafetyOrange).AddComponent<BoxCollider>();
        kit.Box("BedFront", root, new Vector3(0, 1.75f, 1.3f), new Vector3(2.4f, 1.0f, 0.08f), Palette.SafetyOrange).AddComponent<BoxCollider>();
        foreach (float z in new[] { -1.6f, 0.4f, 2.6f })
            foreach (int side in new[] { -1, 1 })
                kit.Wheel("TruckWheel", root, new Vector3(side * 1.0f, 0.5f, z), 1.0f, 0.4f);
        var zone = LevelProps.Trigger(root, "Bed", new Vector3(0, 1.5f, -0.6f), new Vector3(2.3f, 0.5f, 3.8f)).AddComponent<damper>();
        zone.kargosayisi = int.MaxValue;
        return zone;
    }
}
