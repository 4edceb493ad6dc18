using System.Numerics;
using Ironyard.Game.Menus.Loaders;
using Ironyard.Game.Missions;
using Ironyard.Game.Missions.Levels;
using Ironyard.Game.Missions.Screens;
using Ironyard.Game.Content;
using Ironyard.Platform;

namespace Ironyard.Game.Scenes;

/// <summary>
/// A yard of small levels played with a pusher block, standing in for the crane levels: crates
/// pushed into drop zones, a parking bay against the clock, target areas that turn green. It plays
/// on the crane mode's keys, so continue, retry and the loader behave as in the crane scene, but as
/// a demo scene on a copy of the save: its wins never reach the player's progress.
/// </summary>
public static class MissionYardScene
{
    public const string Name = "MissionYard";

    private static readonly Color Ground = Palette.YardGround;
    private static readonly Color Paint = Palette.Amber;
    private static readonly Color Steel = Palette.Steel;
    private static readonly Color Cab = Palette.SteelDark;

    public static void Build(Scene scene)
    {
        var ground = scene.Create("Ground");
        ground.Transform.LocalPosition = new Vector3(0, -0.5f, 0);
        ground.Transform.LocalScale = new Vector3(40, 1, 30);
        ground.AddComponent<BoxCollider>();
        ground.AddComponent<MeshRenderer>().Material = new Material(Ground);

        var root = scene.Create("Levels");
        // The loader comes first, so the levels it switches off are never woken.
        var loader = root.AddComponent<LevelLoadervinc>();
        loader.ModeCompletePanel = ModeCompletePanel.Build(scene.Engine);
        var levels = MissionYardLevels.All;
        for (int i = 0; i < levels.Count; i++)
        {
            var parts = LevelBuilder.Build<successvinc>(scene, root, i, levels[i]);
            Pusher(scene, parts, levels[i].PlayerStart);
            loader.Levels.Add(parts.Level);
        }
        // Beside the time-spent panel, clear of the level clock in the top right corner.
        PausePanel.Add(scene, buttonAnchor: Anchor.Top, buttonAt: new Vector2(154, 22));
    }

    private static void Pusher(Scene scene, LevelParts parts, Vector3 start)
    {
        var pusher = scene.Create("Pusher", parts.Level);
        pusher.Tag = Tags.Player;
        pusher.Transform.LocalPosition = start;
        pusher.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 1f, 2.6f);
        pusher.AddComponent<RigidBody>().IsKinematic = true;
        LevelProps.Box(pusher, "Body", new Vector3(0, -0.05f, -0.15f), new Vector3(1.5f, 0.8f, 2.1f), Paint);
        LevelProps.Box(pusher, "Cab", new Vector3(0, 0.6f, -0.45f), new Vector3(1.2f, 0.6f, 1f), Cab);
        LevelProps.Box(pusher, "Blade", new Vector3(0, -0.1f, 1.15f), new Vector3(1.8f, 0.75f, 0.3f), Steel);
        Marker(pusher, Tags.Front, 1.2f);
        Marker(pusher, Tags.Back, -1.2f);

        var drive = pusher.AddComponent<PusherDrive>();
        drive.manager = parts.Manager;
        Pads(parts.Hud.Controls, drive);
    }

    /// <summary>One end of the vehicle, for the parking bay's front and back triggers.</summary>
    private static void Marker(SceneObject pusher, string tag, float z)
    {
        var marker = pusher.Engine.CreateObject(tag, pusher.Transform);
        marker.Tag = tag;
        marker.Transform.LocalPosition = new Vector3(0, 0, z);
        var box = marker.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.3f, 0.3f, 0.3f);
        box.IsTrigger = true;
    }

    private static void Pads(SceneObject controls, PusherDrive drive)
    {
        var size = new Vector2(78, 78);
        Ui.Pad(controls, "ileri", 0, Anchor.Top, Vector2.Zero, size, drive.ileri, drive.ileridur);
        Ui.Pad(controls, "geri", 180, Anchor.Bottom, Vector2.Zero, size, drive.geri, drive.geridur);
        Ui.Pad(controls, "sol", 90, Anchor.Left, Vector2.Zero, size, drive.sol, drive.soldur);
        Ui.Pad(controls, "sag", -90, Anchor.Right, Vector2.Zero, size, drive.sag, drive.sagdur);
    }
}
