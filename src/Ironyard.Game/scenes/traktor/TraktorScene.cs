using System.Numerics;
using Ironyard.Game.Cameras;
using Ironyard.Game.Content;
using Ironyard.Game.Missions;
using Ironyard.Game.Missions.Screens;
using Ironyard.Game.Scenes.Traktor.Levels;
using Ironyard.Game.Scenes.Vinc;
using Ironyard.Game.Vehicles.Tractor;
using Ironyard.Platform;

namespace Ironyard.Game.Scenes.Traktor;

/// <summary>
/// The tractor mode's scene: the yard, tractor A with all its implements, the loader's three
/// attachments standing ahead of it, its camera and dashboard, and the level root.
/// </summary>
public static class TraktorScene
{
    public const string Name = "traktor";

    public static readonly Vector3 TractorStart = new(0, 0.85f, -20);
    /// <summary>The bale forks stand straight ahead of the tractor; the pallet forks and the bucket to its left.</summary>
    public static readonly Vector3 FirstAttachment = new(0, 0, -14.6f);
    public static readonly Vector3 AttachmentStep = new(-4.5f, 0, 0);
    public static readonly Vector3[] Bales = { new(0, 0, -9.9f), new(6, 0, -2), new(-6, 0, 4) };
    public static readonly Vector3 BaleStand = new(0, 0, 6.7f);
    public static readonly Vector3 Heap = new(9, 0, 8);

    public sealed record Parts(TractorBuilder.Tractor Tractor, LoaderBack Backhoe, CameraTractor Camera, SceneObject Dashboard);

    public static void Build(Scene scene)
    {
        BuildParts(scene);
        PausePanel.Add(scene);
        Controls.KeyBindings.Of(scene.Engine).ApplyEverywhere();
    }

    public static Parts BuildParts(Scene scene)
    {
        var kit = new ModelKit(scene);
        Yard.Build(kit);

        var tractor = TractorBuilder.Build(kit, TractorStart, 0);
        var c = tractor.Controller;
        FrontToolsBuilder.Build(kit, tractor.Root, c);
        var backhoe = BackhoeBuilder.Build(kit, tractor.Root, tractor.Body, c);
        TractorTrailers.Build(kit, tractor.Root, tractor.Body, c);
        AttachmentsBuilder.Build(kit, c, FirstAttachment, AttachmentStep);
        FarmLevel.Build(kit, TraktorLevels.All);

        var main = scene.Create("Main Camera");
        main.Tag = Camera.MainCameraTag;
        main.AddComponent<Camera>().FieldOfView = 55;
        main.AddComponent<AudioListener>();
        var orbit = main.AddComponent<CameraTractor>();
        orbit.target_Car = tractor.OrbitPivot;
        orbit.distance = 12;
        orbit.y = 22;
        orbit.x = 35;

        var dashboard = TractorDashboard.Build(scene.Engine, c);
        // At a level's goal the tractor's dashboard makes way for the finish panel, as the level's own controls do.
        foreach (var zone in scene.Engine.FindObjectsOfType<kargosistem1>(includeInactive: true)) zone.vinckontrol = dashboard;
        return new Parts(tractor, backhoe, orbit, dashboard);
    }
}
