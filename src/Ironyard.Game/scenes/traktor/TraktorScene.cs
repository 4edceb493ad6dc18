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
/// attachments standing ahead of it, tractor B beside it with its own implements, each tractor's
/// camera and dashboard, the Tab hand-over between them, and the level root.
/// </summary>
public static class TraktorScene
{
    public const string Name = "traktor";

    public static readonly Vector3 TractorStart = new(0, 0.85f, -20);
    /// <summary>Tractor B waits beside A, clear of the attachments ahead.</summary>
    public static readonly Vector3 TractorBStart = new(7, 0.85f, -20);
    /// <summary>The bale forks stand straight ahead of the tractor; the pallet forks and the bucket to its left.</summary>
    public static readonly Vector3 FirstAttachment = new(0, 0, -14.6f);
    public static readonly Vector3 AttachmentStep = new(-4.5f, 0, 0);
    public static readonly Vector3[] Bales = { new(0, 0, -9.9f), new(6, 0, -2), new(-6, 0, 4) };
    public static readonly Vector3 BaleStand = new(0, 0, 6.7f);
    public static readonly Vector3 Heap = new(9, 0, 8);

    public sealed record Parts(TractorBuilder.Tractor Tractor, LoaderBack Backhoe, CameraTractor Camera, SceneObject Dashboard,
        TractorBuilder.Tractor TractorB, LoaderBack BackhoeB, CameraTractor CameraB, SceneObject DashboardB, ChangeofTractor Change);

    public static void Build(Scene scene)
    {
        BuildParts(scene);
        PausePanel.Add(scene);
    }

    public static Parts BuildParts(Scene scene)
    {
        var kit = new ModelKit(scene);
        Yard.Build(kit);

        var tractor = TractorBuilder.Build(kit, TractorStart, 0);
        var c = tractor.Controller;
        var (backhoe, shovel, tippers) = Implements(kit, tractor, "");
        AttachmentsBuilder.Build(kit, c, FirstAttachment, AttachmentStep);
        var tractorB = TractorBuilder.Build(kit, TractorBStart, 0, "Tractor_B", Palette.FarmBlue, repaintable: false);
        var (backhoeB, shovelB, tippersB) = Implements(kit, tractorB, "_B");
        var levels = FarmLevel.Build(kit, TraktorLevels.All, tractorB.Controller);
        var hint = levels.SceneObject.AddComponent<EngineStartHint>();
        hint.tractors = [c, tractorB.Controller];
        hint.steps = levels.Levels.Select(l => l.Transform.FindDeep("FirstStep")?.SceneObject).OfType<SceneObject>().ToArray();

        var main = scene.Create("Main Camera");
        main.Tag = Camera.MainCameraTag;
        var camera = main.AddComponent<Camera>();
        camera.FieldOfView = 55;
        main.AddComponent<AudioListener>();
        var orbit = Orbit(main, tractor);
        var mainB = scene.Create("Camera_Tractor_B");
        var cameraB = mainB.AddComponent<Camera>();
        cameraB.FieldOfView = 55;
        cameraB.Enabled = false;
        mainB.AddComponent<AudioListener>().Enabled = false;
        var orbitB = Orbit(mainB, tractorB);

        var dashboard = TractorDashboard.Build(scene.Engine, c);
        var dashboardB = TractorDashboard.Build(scene.Engine, tractorB.Controller, "Dashboard_B");
        dashboardB.SetActive(false);
        // At a level's goal the tractor's dashboard makes way for the finish panel, as the level's own controls do.
        foreach (var zone in scene.Engine.FindObjectsOfType<kargosistem1>(includeInactive: true))
        {
            zone.vinckontrol = dashboard;
            zone.otherControls = new[] { dashboardB };
        }

        // Tractor B sleeps until the hand-over wakes it, with its implements deaf to the keys.
        tractorB.Controller.Enabled = false;
        backhoeB.Enabled = false;
        shovelB.Enabled = false;
        foreach (var t in tippersB) t.GetComponent<Vehicles.Tractor.Trailers.Trailer>()!.Enabled = false;
        tractorB.Controller.Trailer_3!.GetComponent<Vehicles.Tractor.Trailers.Trailer_5>()!.Enabled = false;

        var change = scene.Create("ChangeofTractor").AddComponent<ChangeofTractor>();
        (change.Tractor_A, change.Tractor_B, change.TR_A) = (tractor.Root, tractorB.Root, c);
        (change.Canvas_Tractor_A, change.Canvas_Tractor_B) = (dashboard, dashboardB);
        (change.CamTractor_A, change.CamTractor_B) = (camera, cameraB);
        (change.Loader_Back_Tractor_A, change.Shovel_For_Tractor_A) = (backhoe.SceneObject, shovel.SceneObject);
        (change.Trailer_1_Tractor_A, change.Trailer_2_Tractor_A, change.Trailer_3_Tractor_A) = (c.Trailer_3, tippers[0], tippers[1]);
        (change.Loader_Back_Tractor_B, change.Shovel_For_Tractor_B) = (backhoeB.SceneObject, shovelB.SceneObject);
        var cb = tractorB.Controller;
        (change.Trailer_1_Tractor_B, change.Trailer_2_Tractor_B, change.Trailer_3_Tractor_B) = (cb.Trailer_3, tippersB[0], tippersB[1]);
        return new Parts(tractor, backhoe, orbit, dashboard, tractorB, backhoeB, orbitB, dashboardB, change);
    }

    /// <summary>A tractor's own implements: the front tools, the backhoe and the four trailers (the first two tip).</summary>
    private static (LoaderBack Backhoe, Shovel Shovel, SceneObject[] Tippers) Implements(ModelKit kit, TractorBuilder.Tractor tractor, string suffix)
    {
        var c = tractor.Controller;
        FrontToolsBuilder.Build(kit, tractor.Root, c);
        var backhoe = BackhoeBuilder.Build(kit, tractor.Root, tractor.Body, c);
        TractorTrailers.Build(kit, tractor.Root, tractor.Body, c, suffix);
        return (backhoe, c.Shovel_obj!.GetComponent<Shovel>()!, new[] { c.Trailer_1!, c.Trailer_2! });
    }

    private static CameraTractor Orbit(SceneObject camera, TractorBuilder.Tractor tractor)
    {
        var orbit = camera.AddComponent<CameraTractor>();
        orbit.target_Car = tractor.OrbitPivot;
        orbit.distance = 12;
        orbit.y = 22;
        orbit.x = 35;
        return orbit;
    }
}
