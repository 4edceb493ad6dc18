/*
 * Sets up the recovery level around parts made elsewhere: the truck comes from WreckerScene, the
 * heads-up display and the level object from LevelParts. Build makes the truck first, then the
 * wreck, because the UnderliftHitch on the wreck needs the truck's lift, forks and body.
 * TowProgress then gets that hitch together with the depot's area, the notice label and the
 * parking bay. The returned Site holds the pieces a caller needs to follow the tow.
 */
using System.Numerics;
using Ironyard.Game.Cameras;
using Ironyard.Game.Content;
using Ironyard.Game.Missions;
using Ironyard.Game.Missions.Levels;
using Ironyard.Game.Scenes.Dozer;
using Ironyard.Game.Scenes.Hud;
using Ironyard.Game.Scenes.Wrecker;
using Ironyard.Game.Vehicles.ParkingTruck;
using Ironyard.Platform;

namespace Ironyard.Game.Scenes.Towing;

/// <summary>
/// The recovery level's site: the tow truck starts with a wrecked car close behind it; the depot
/// lies far up the lane under an arrow and the parking bay beyond it appears once the wreck is left
/// in the depot.
/// </summary>
public static class RecoverySite
{
    public static readonly Vector3 WreckAt = new(0, 0, -27.8f);
    public static readonly Vector3 DepotCentre = new(0, 0, 4);
    /// <summary>
    /// A ground area: X is the width along x, and Y is the length along z.
    /// </summary>
    public static readonly Vector2 DepotSize = new(8, 10);
    public const float WreckMass = 1200;

    public sealed record Site(SceneObject Truck, TowGearBuilder.Gear Gear, RigidBody Wreck, UnderliftHitch Hitch, TowProgress Progress);

    public static Site Build(ModelKit kit, LevelParts parts, LevelTable table, CameraManager cameras)
    {
        var level = parts.Level;
        // Starts the truck 1 m above the start point, facing along z, with its tail toward the
        // wreck.
        var (rig, _, gear) = WreckerScene.BuildTruck(kit, level, table.PlayerStart + new Vector3(0, 1.0f, 0), 0);
        // The markers sit 0.3 m inside either end of the hull and are worked out from its length,
        // so they follow a change to the truck's spec.
        ParkingTruckBuilder.Marker(rig.Root, Tags.Front, WreckerScene.Spec.HullSize.Z / 2 - 0.3f);
        ParkingTruckBuilder.Marker(rig.Root, Tags.Back, -WreckerScene.Spec.HullSize.Z / 2 + 0.3f);
        // A child of the lift arm, so this point moves with the arm; the hitch reads it as the
        // position of the forks.
        var forks = kit.Pivot("Forks", gear.LiftArm.SceneObject, new Vector3(0, 0, -1.95f)).Transform;

        var wreck = Wreck(kit, level);
        var hitch = wreck.SceneObject.AddComponent<UnderliftHitch>();
        (hitch.lift, hitch.forks, hitch.wreck, hitch.truck) = (gear.Lift, forks, wreck, rig.Body);

        LevelProps.Outline(level, "DepotPaint", DepotCentre, DepotSize, Palette.ZonePaint);
        // The slab is 1 cm thick and centred at 0.005, so it rests on the ground and shows just
        // above it. DepotSize.Y goes into the z size.
        LevelProps.Box(level, "DepotFloor", DepotCentre + new Vector3(0, 0.005f, 0), new Vector3(DepotSize.X, 0.01f, DepotSize.Y), Palette.ZoneFloor);
        DozerScene.HelpArrow(kit, level, DepotCentre);

        var notice = Ui.Label(parts.Hud.Canvas, "TowNotice", "", Anchor.Top, new Vector2(0, 174), new Vector2(760, 30), 20);
        notice.Color = UiPalette.Text;
        // The same centre and size that were painted go to TowProgress, so the area it is given
        // matches the one the player sees.
        var progress = level.AddComponent<TowProgress>();
        (progress.hitch, progress.depotCentre, progress.depotSize, progress.notice) = (hitch, DepotCentre, DepotSize, notice);
        // Looked up by name among the level's children; if there is none, the bay stays null.
        progress.bay = level.Transform.Find("ParkingBay")?.SceneObject;

        // The yard's outside cameras in turn; the view from ahead shows the wreck riding on the lift.
        Ui.Button(parts.Hud.Canvas, "NextCam", "Camera", Anchor.Right, new Vector2(-20, 40), new Vector2(130, 52)).Clicked += cameras.NextCam;
        var help = KeyHelpOverlay.Build(parts.Hud.Canvas, null, null);
        // The overlay is built with two nulls and gets the tow truck's rows and title here
        // instead.
        help.fixedRows = TowTruckKeys.Rows;
        help.fixedTitle = "Tow truck — keys";
        return new Site(rig.Root, gear, wreck, hitch, progress);
    }

    /// <summary>A crumpled car facing the tow truck, sitting on its flat tyres: heavy and free until it is lifted.</summary>
    private static RigidBody Wreck(ModelKit kit, SceneObject level)
    {
        var root = kit.Pivot("Wreck", level, WreckAt);
        var body = root.AddComponent<RigidBody>();
        body.Mass = WreckMass;
        body.AngularDrag = 0.5f;
        // The box reaches from 0 to 0.9 m above the root, so the body rests with its underside at
        // the root's height.
        var hull = root.AddComponent<BoxCollider>();
        (hull.Size, hull.Center) = (new Vector3(1.8f, 0.9f, 4.0f), new Vector3(0, 0.45f, 0));
        kit.Box("WreckBody", root, new Vector3(0, 0.55f, 0), new Vector3(1.8f, 0.6f, 4.0f), Palette.WreckPaint);
        kit.Part("WreckCabin", root, Mesh.Box, new Vector3(0.05f, 1.1f, -0.3f), new Vector3(1.6f, 0.55f, 1.9f), Palette.WreckPaint, new Vector3(0, 0, 6));
        kit.Box("WreckGlass", root, new Vector3(0, 1.12f, 0.66f), new Vector3(1.5f, 0.45f, 0.04f), Palette.CarGlass);
        kit.Part("CrushedBonnet", root, Mesh.Box, new Vector3(0, 0.9f, 1.5f), new Vector3(1.7f, 0.12f, 1.0f), Palette.WreckPaint, new Vector3(-12, 0, 4));
        kit.Box("WreckBumper", root, new Vector3(0, 0.35f, 2.02f), new Vector3(1.8f, 0.2f, 0.1f), Palette.SteelDark);
        // The wheels take their places from the hitch's own axle constants, so the axles drawn are
        // the ones the hitch works with. The diameter is twice the axle height, which brings the
        // bottom of each wheel to the root's level.
        foreach (float z in new[] { UnderliftHitch.FrontAxle, UnderliftHitch.RearAxle })
            foreach (int side in new[] { -1, 1 })
                kit.Wheel("WreckWheel", root, new Vector3(side * 0.8f, UnderliftHitch.AxleHeight, z), UnderliftHitch.AxleHeight * 2, 0.25f);
        return body;
    }
}
