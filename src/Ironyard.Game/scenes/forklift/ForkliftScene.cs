using System.Numerics;
using Ironyard.Game.Cameras;
using Ironyard.Game.Content;
using Ironyard.Game.Missions.Screens;
using Ironyard.Game.Scenes.Forklift.Levels;
using Ironyard.Platform;

namespace Ironyard.Game.Scenes.Forklift;

/// <summary>The forklift scene: the warehouse yard, the forklift and its follow camera, its pads and read-out, and the forklift levels.</summary>
public static class ForkliftScene
{
    public const string Name = "forklift";

    /// <summary>Where the forklift stands when a level opens, facing north up the main aisle.</summary>
    public static readonly Vector3 Start = new(0, 0, -20);

    public sealed record Parts(ForkliftBuilder.Rig Forklift, FollowCamera Camera, SceneObject Pads, ForkliftLevelBuilder.Built Levels);

    public static void Build(Scene scene)
    {
        BuildParts(scene);
        PausePanel.Add(scene);
    }

    public static Parts BuildParts(Scene scene)
    {
        var kit = new ModelKit(scene);
        Warehouse.Build(kit);
        var rig = ForkliftBuilder.Build(kit, Start, 0);

        var main = scene.Create("Main Camera");
        main.Tag = Camera.MainCameraTag;
        main.AddComponent<Camera>().FieldOfView = 60;
        main.AddComponent<AudioListener>();
        main.Transform.Position = Start + new Vector3(2.4f, 5.4f, -5.7f);
        var follow = main.AddComponent<FollowCamera>();
        follow.Target = rig.CameraPivot;
        // The camera looks at the forks from high behind and over the right shoulder, past the overhead guard.
        follow.Height = 4.8f;
        follow.LookHeight = 0.2f;
        var distance = main.AddComponent<kameraacisi>();
        distance.deger = 7.5f;

        var canvas = Ui.Canvas(scene.Engine, "Dashboard").SceneObject;
        var pads = ForkliftHud.Build(canvas, rig, distance);

        var levels = ForkliftLevelBuilder.Build(kit, ForkliftLevels.All);
        foreach (var zone in levels.Zones) zone.vinckontrol = pads;
        foreach (var hud in levels.Huds)
        {
            ForkliftHud.DrivePads(hud, rig.Drive);
            ForkliftHud.Arrange(hud);
        }
        return new Parts(rig, follow, pads, levels);
    }
}
