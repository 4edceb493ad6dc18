/*
 * Assembles a drivable tractor from code: a rigid body with one box hull, the visible parts, four
 * sprung wheels and a Tractor_01 whose fields are filled in along the way. Build makes the root
 * and the controller, then hands both through the helper methods, which add child objects and
 * store references to them on the controller. Wheels has to run before FrontAxle, because the axle
 * hangs its pivots on the front wheel models that Wheels stores in wheelsF. Positions are in the
 * root's space, with +z forward and -x left, and the shared radius, track and axle constants keep
 * colliders, models and fenders aligned.
 */
using System.Numerics;
using Ironyard.Game.Content;
using Ironyard.Game.Content.Sounds;
using Ironyard.Game.Scenes.Vinc;
using Ironyard.Game.Vehicles.Tractor;
using Ironyard.Platform;

namespace Ironyard.Game.Scenes.Traktor;

/// <summary>
/// Tractor A: a green farm tractor with big lugged rear wheels under a glazed cab, a long bonnet,
/// a front axle that pivots and steers its hubs, a rear three-point lift, and its drive wired to
/// its own controller. The body's origin sits at the height of the rear axle.
/// </summary>
public static class TractorBuilder
{
    /// <summary>
    /// Feeds both the rigid body and the wheel loads worked out in Wheels, so changing it also
    /// retunes the springs and dampers.
    /// </summary>
    public const float Mass = 3200;
    public const float RearRadius = 0.8f;
    /// <summary>
    /// Smaller than the rear radius, so front wheel centres sit at FrontRadius - RearRadius = -0.32
    /// in the body's space, which puts the bottoms of all four tyres at -0.8.
    /// </summary>
    public const float FrontRadius = 0.48f;
    /// <summary>
    /// The wheelbase is 1.45 + 1.1 = 2.55; the load split in Wheels depends on it together with
    /// CenterOfMass.
    /// </summary>
    public const float RearZ = -1.1f, FrontZ = 1.45f;
    public const float RearHalfTrack = 0.95f, FrontHalfTrack = 0.82f;
    private const float Travel = 0.2f;
    /// <summary>Farm tyres on hard ground: the tractor rolls on a long way once the throttle is off.</summary>
    public const float RollingResistance = 0.006f;
    /// <summary>Centre of mass: low and behind the middle, where the engine and the cab weigh.</summary>
    public static readonly Vector3 CenterOfMass = new(0, -0.15f, -0.2f);

    public sealed record Tractor(SceneObject Root, RigidBody Body, Tractor_01 Controller, Transform OrbitPivot);

    /// <summary>Builds a tractor; only a repaintable one carries the paint table on O and P.</summary>
    public static Tractor Build(ModelKit kit, Vector3 position, float yaw, string name = "Tractor", Color? paint = null, bool repaintable = true)
    {
        // With no parent, position is a world position. Since the origin is at rear axle height,
        // it belongs about RearRadius above the ground the tractor is to stand on.
        var root = kit.Pivot(name, null, position, new Vector3(0, yaw, 0));
        root.Tag = "Player";
        var body = root.AddComponent<RigidBody>();
        body.Mass = Mass;
        body.Drag = 0.05f;
        body.AngularDrag = 0.5f;
        var hull = root.AddComponent<BoxCollider>();
        // With the centre below, the hull spans y from -0.05 to 1.25 and z from -1.65 to 2.25. Its
        // underside stays 0.75 above the bottoms of the tyres, so on level ground the wheels carry
        // the tractor and not the box.
        hull.Size = new Vector3(1.3f, 1.3f, 3.9f);
        hull.Center = new Vector3(0, 0.6f, 0.3f);

        var c = root.AddComponent<Tractor_01>();
        c.rg = body;
        c.COM = kit.Pivot("COM", root, CenterOfMass).Transform;
        // Without a paint argument the tractor is farm green; repaintable decides only whether the
        // paint table is attached, not the starting colour.
        Model(kit, root, paint ?? Palette.FarmGreen, repaintable);
        Wheels(kit, root, c);
        // Reads c.wheelsF, so it cannot be moved above Wheels.
        FrontAxle(kit, root, c);
        RearLift(kit, root, c);
        Drive(root, c);
        // Stored on no controller field; the caller gets this point, 1.5 above the rear axle
        // height, through the returned record.
        var orbit = kit.Pivot("TractorCam", root, new Vector3(0, 1.5f, 0)).Transform;
        return new Tractor(root, body, c, orbit);
    }

    private static void Drive(SceneObject root, Tractor_01 c)
    {
        c.wheelRadius = FrontRadius;
        c.wheelOffset = 0.1f;
        c.BraceTra = 2.5f;
        c.BraceTraUp = 0.05f;
        c.minPitch = 0.75f;
        c.maxPitch = 1.45f;
        c.pitchUP = 1.25f;
        // The keys come from TractorKeyLayout, which the dashboard also reads for its focus label,
        // so rebinding the focus key there changes the control and its caption together.
        c.startTractor = TractorKeyLayout.Engine;
        c.Power_increase = TractorKeyLayout.Boost;
        c.key_Lift = TractorKeyLayout.Lift;
        c.keyCapture = TractorKeyLayout.Focus;
        c.KeyAttachCapture = TractorKeyLayout.Attach;

        var engine = root.AddComponent<AudioSource>();
        engine.Clip = Sounds.DieselEngine.Clip;
        engine.Loop = true;
        engine.SpatialBlend = 1;
        engine.MinDistance = 4;
        engine.MaxDistance = 60;
        engine.Volume = 0.8f;
        // The looping source is only configured here and handed over; nothing in this method
        // starts it.
        c.audioSourceCar = engine;
        c.start_DV = Sounds.Suspension.Clip;
        c.stop_DV = Sounds.AirBrake.Clip;
    }

    /// <summary>The parts the paint table recolours: the bonnet first, then the cab tub and the four fender pieces.</summary>
    public static readonly string[] PaintedParts = { "Bonnet", "CabTub", "Fender-1", "Fender1", "FenderFront-1", "FenderFront1" };

    /// <summary>The paint table: O's two schemes (main, details: 0 and 2, then 1 and 3) and P's (4 and 6, then 5 and 7).</summary>
    public static Material[] PaintTable(Material factory) => new[]
    {
        factory, new Material(Palette.TractorRed), new Material(Palette.MachineYellow), new Material(Palette.SteelDark),
        new Material(Palette.CoolBlue), new Material(Palette.SafetyOrange), new Material(Palette.CabWhite), new Material(Palette.Rubber),
    };

    private static void Model(ModelKit kit, SceneObject root, Color colour, bool repaintable)
    {
        // One material instance is shared by the bonnet, the cab tub and the fender pieces, and it
        // also becomes entry 0 of the paint table, so the table's first entry is the colour the
        // tractor was built with.
        var paint = new Material(colour);
        kit.Box("Frame", root, new Vector3(0, -0.05f, 0.45f), new Vector3(0.7f, 0.4f, 3.3f), Palette.SteelDark);
        kit.Box("Bonnet", root, new Vector3(0, 0.55f, 1.3f), new Vector3(0.95f, 0.8f, 1.9f), paint);
        kit.Box("BonnetTop", root, new Vector3(0, 0.97f, 1.25f), new Vector3(0.8f, 0.06f, 1.8f), Palette.CabWhite);
        kit.Box("Grille", root, new Vector3(0, 0.55f, 2.26f), new Vector3(0.8f, 0.65f, 0.04f), Palette.SteelDark);
        kit.Box("LampL", root, new Vector3(-0.3f, 0.75f, 2.28f), new Vector3(0.2f, 0.12f, 0.03f), Palette.LampGlass);
        kit.Box("LampR", root, new Vector3(0.3f, 0.75f, 2.28f), new Vector3(0.2f, 0.12f, 0.03f), Palette.LampGlass);
        kit.Cylinder("Exhaust", root, new Vector3(0.33f, 1.5f, 1.75f), 0.1f, 1.1f, Palette.SteelDark);
        kit.Box("EngineBlock", root, new Vector3(0, 0.15f, 1.2f), new Vector3(0.8f, 0.3f, 1.6f), Palette.SteelDark);

        // The cab: a green tub, four posts, a white roof and glass all round.
        kit.Box("CabTub", root, new Vector3(0, 0.85f, -0.65f), new Vector3(1.45f, 0.5f, 1.5f), paint);
        // The posts bridge tub and roof: centred at 1.65 and 1.1 tall, they run from 1.10, the
        // tub's top, to 2.20, just inside the roof's underside at 2.19.
        foreach (var (x, z) in new[] { (-0.7f, 0.08f), (0.7f, 0.08f), (-0.7f, -1.38f), (0.7f, -1.38f) })
            kit.Box($"Post{x}{z}", root, new Vector3(x, 1.65f, z), new Vector3(0.07f, 1.1f, 0.07f), Palette.Rubber);
        kit.Box("Roof", root, new Vector3(0, 2.25f, -0.65f), new Vector3(1.6f, 0.12f, 1.75f), Palette.CabWhite);
        kit.Box("Windscreen", root, new Vector3(0, 1.65f, 0.09f), new Vector3(1.35f, 1.05f, 0.02f), Palette.Glass);
        kit.Box("RearWindow", root, new Vector3(0, 1.65f, -1.39f), new Vector3(1.35f, 1.05f, 0.02f), Palette.Glass);
        kit.Box("SideWindowL", root, new Vector3(-0.71f, 1.65f, -0.65f), new Vector3(0.02f, 1.05f, 1.4f), Palette.Glass);
        kit.Box("SideWindowR", root, new Vector3(0.71f, 1.65f, -0.65f), new Vector3(0.02f, 1.05f, 1.4f), Palette.Glass);
        kit.Box("Seat", root, new Vector3(0, 1.25f, -0.9f), new Vector3(0.5f, 0.5f, 0.45f), Palette.Rubber);
        kit.Cylinder("SteeringWheel", root, new Vector3(0, 1.55f, -0.3f), 0.4f, 0.04f, Palette.Rubber);

        foreach (int side in new[] { -1, 1 })
        {
            // The fender's underside is at 0.8 + 0.12 - 0.03 = 0.89, which leaves 0.09 above a
            // rear tyre at rest. The side number ends up in the name, giving the "Fender-1" and
            // "Fender1" that PaintedParts looks up.
            kit.Box($"Fender{side}", root, new Vector3(side * RearHalfTrack, RearRadius + 0.12f, RearZ), new Vector3(0.6f, 0.06f, 1.7f), paint);
            kit.Box($"FenderFront{side}", root, new Vector3(side * RearHalfTrack, 0.55f, RearZ + 0.85f), new Vector3(0.6f, 0.7f, 0.06f), paint);
            kit.Box($"Step{side}", root, new Vector3(side * 0.62f, 0.3f, -0.1f), new Vector3(0.25f, 0.05f, 0.3f), Palette.Steel);
        }
        if (!repaintable) return;
        var mat = root.AddComponent<Mat_Tractor>();
        mat.material_Tractor = PaintTable(paint);
        // Looks the parts up by name and keeps the order of PaintedParts. Renaming a painted box
        // without changing that list makes the lookup return null and the build throw.
        mat.Detali_Mat_A = PaintedParts.Select(name => root.Transform.Find(name)!.SceneObject).ToArray();
    }

    private static void Wheels(ModelKit kit, SceneObject root, Tractor_01 c)
    {
        var front = new List<WheelCollider>();
        var back = new List<WheelCollider>();
        var frontModels = new List<Transform>();
        var backModels = new List<Transform>();
        // The 65/35 split follows from the centre of mass: it lies 0.9 ahead of the rear axle on a
        // wheelbase of 2.55, so the front carries 0.9 / 2.55, about 35 percent. That gives about
        // 10202 N on a rear wheel and 5494 N on a front one. The shares are literals, so moving an
        // axle or CenterOfMass means working them out again.
        float rearLoad = Mass * 9.81f * 0.65f / 2, frontLoad = Mass * 9.81f * 0.35f / 2;
        // Left is added first, so index 0 is left and 1 is right in the four arrays below, and a
        // collider and its model share an index. FrontAxle picks its wheels by that order.
        foreach (int side in new[] { -1, 1 })
        {
            string s = side < 0 ? "L" : "R";
            // Mounts sit so that each spring rests at about half its travel under its share of the weight.
            var rear = Wheel(kit, root, $"R{s}", new Vector3(side * RearHalfTrack, 0.1f, RearZ), RearRadius, rearLoad);
            back.Add(rear);
            // The model is a separate object from the collider, placed 0.1 below the mount, which
            // is half the spring's travel, so it starts at the resting height.
            var rearModel = ChassisRig.Wheel(kit, $"Wheel_R{s}", root, new Vector3(side * RearHalfTrack, 0, RearZ), RearRadius * 2, 0.55f);
            Lugs(kit, rearModel, RearRadius, 0.55f);
            backModels.Add(rearModel.Transform);

            // The mount is at 0.48 + 0.1 - 0.8 = -0.22. Half the travel lower, the wheel centre
            // rests at -0.32 and the tyre's bottom at -0.8, level with the rear tyres, so the
            // tractor stands flat.
            var fr = Wheel(kit, root, $"F{s}", new Vector3(side * FrontHalfTrack, FrontRadius + 0.1f - RearRadius, FrontZ), FrontRadius, frontLoad);
            front.Add(fr);
            var frontModel = ChassisRig.Wheel(kit, $"Wheel_F{s}", root,
                new Vector3(side * FrontHalfTrack, FrontRadius - RearRadius, FrontZ), FrontRadius * 2, 0.32f);
            Lugs(kit, frontModel, FrontRadius, 0.32f);
            frontModels.Add(frontModel.Transform);
        }
        c.WColForward = front.ToArray();
        c.WColBack = back.ToArray();
        c.wheelsF = frontModels.ToArray();
        c.wheelsB = backModels.ToArray();
    }

    private static WheelCollider Wheel(ModelKit kit, SceneObject root, string id, Vector3 mount, float radius, float load)
    {
        var col = kit.Pivot($"WheelCol_{id}", root, mount).AddComponent<WheelCollider>();
        col.Radius = radius;
        col.SuspensionDistance = Travel;
        // Stiffness is the load divided by half the travel: 10202 / 0.1, about 102000 N/m at the
        // rear. The damper is 0.4 of critical damping, 2 * sqrt(k * m), where m is the load over
        // g: with 1040 kg that comes to about 8240. Both follow the load, so front and rear keep
        // the same damping ratio.
        float spring = load / (Travel * 0.5f);
        col.SuspensionSpring = new JointSpring(spring, 2f * MathF.Sqrt(spring * load / 9.81f) * 0.4f, 0.5f);
        col.Mass = 80;
        col.RollingResistance = RollingResistance;
        return col;
    }

    /// <summary>Tread lugs round a tyre whose axle lies along the wheel's local y.</summary>
    private static void Lugs(ModelKit kit, SceneObject wheel, float radius, float width)
    {
        // An even count keeps the alternating tilt unbroken where the last lug meets the first.
        const int count = 14;
        for (int i = 0; i < count; i++)
        {
            float a = i * 360f / count;
            float r = a * Mathx.Deg2Rad;
            // Sunk 0.02 below the tread radius; with half its 0.07 thickness outward, a lug stands
            // about 0.015 proud of the tyre.
            var at = new Vector3(MathF.Cos(r), 0, MathF.Sin(r)) * (radius - 0.02f);
            var lug = kit.Box($"Lug{i}", wheel, at, new Vector3(0.07f, width * 0.9f, 0.12f), Palette.Rubber);
            // Turning by -a about the axle points the lug's local x outward along its radius; the
            // extra 20 degrees tilts neighbours opposite ways.
            lug.Transform.LocalEulerAngles = new Vector3(0, -a + (i % 2 == 0 ? 20 : -20), 0);
        }
    }

    /// <summary>The front axle: hubs that ride on the wheels and steer with them, and a beam that rocks between them.</summary>
    private static void FrontAxle(ModelKit kit, SceneObject root, Tractor_01 c)
    {
        kit.Box("AxlePivot", root, new Vector3(0, FrontRadius - RearRadius, FrontZ), new Vector3(0.3f, 0.25f, 0.35f), Palette.SteelDark);
        Transform? beamLeft = null, beamRight = null;
        foreach (int side in new[] { -1, 1 })
        {
            var wheel = c.wheelsF[side < 0 ? 0 : 1].SceneObject;
            // The point at the wheel's centre, and one on its axle toward the middle (the axle is the wheel's local y, turned onto -x).
            var ride = kit.Pivot(side < 0 ? "WheelFL_Ride" : "WheelFR_Ride", wheel, Vector3.Zero).Transform;
            // On the left, side is -1, so local y -0.4 becomes +0.4 in x; on the right, +0.4
            // becomes -0.4. Both points therefore lie inboard of their wheel.
            var look = kit.Pivot(side < 0 ? "WheelFL_Look" : "WheelFR_Look", wheel, new Vector3(0, side * 0.4f, 0)).Transform;
            // Placed under the root and not under the wheel, so the hub and beam do not turn with
            // the tyre. It starts at the wheel's position, while the ride and look points above do
            // move with the wheel.
            var carrier = kit.Pivot(side < 0 ? "SuspensionFL" : "SuspensionFR", root, wheel.Transform.LocalPosition);
            var hub = kit.Pivot(side < 0 ? "HubFL" : "HubFR", carrier, Vector3.Zero);
            kit.Cylinder("Knuckle", hub, new Vector3(0, 0, 0.2f), 0.16f, 0.3f, Palette.Steel, Axis.Z);
            kit.Cylinder("HubCap", hub, new Vector3(0, 0, 0.36f), 0.22f, 0.05f, Palette.Chrome, Axis.Z);
            var beam = kit.Pivot(side < 0 ? "AxleBeamL" : "AxleBeamR", carrier, Vector3.Zero);
            // Built along +z from the hub: centred at 0.46 and 0.92 long, it runs from 0 to 0.92.
            // That is 0.1 past the tractor's centreline, so the two beams overlap in the middle
            // and leave no gap when they rock.
            kit.Box("Beam", beam, new Vector3(0, 0, FrontHalfTrack / 2 + 0.05f), new Vector3(0.14f, 0.14f, FrontHalfTrack + 0.1f), Palette.SteelDark);
            // Turns the beam's +z inward: +90 degrees on the left points it to +x, -90 on the
            // right to -x.
            beam.Transform.LocalEulerAngles = new Vector3(0, -side * 90, 0);
            if (side < 0)
            {
                c.wheelFL_Suspension = ride; c.wheelLook_FL = look; c.susLook_FL = hub.Transform; c.suspensionFL = carrier.Transform;
                beamLeft = beam.Transform;
            }
            else
            {
                c.wheelFR_Suspension = ride; c.wheelLook_FR = look; c.susLook_FR = hub.Transform; c.suspensionFR = carrier.Transform;
                beamRight = beam.Transform;
            }
        }
        c.pisA_Suspension = beamLeft;
        c.pisB_Suspension = beamRight;
    }

    /// <summary>The rear three-point lift: lower arms on a lift ram, a top link and the drawbar, hidden while the backhoe is on.</summary>
    private static void RearLift(ModelKit kit, SceneObject root, Tractor_01 c)
    {
        // This outer pivot stays put and holds the ram's upper end, while LowerArms inside it is
        // the part given to the controller to move. The ram's other end is on LowerArms, so it
        // bridges the fixed and the moving side.
        var arms = kit.Pivot("RearLiftArms", root, new Vector3(0, -0.15f, -1.45f));
        var lower = kit.Pivot("LowerArms", arms, Vector3.Zero);
        foreach (int side in new[] { -1, 1 })
            kit.Box($"LowerArm{side}", lower, new Vector3(side * 0.38f, 0, -0.45f), new Vector3(0.08f, 0.1f, 0.9f), Palette.SteelDark);
        kit.Cylinder("CrossBar", lower, new Vector3(0, 0, -0.88f), 0.06f, 0.9f, Palette.Steel, Axis.X);
        (c.lpisA_LiftBack, c.lpisB_LiftBack) = HydraulicRam.Build(kit, "LiftRam", arms, new Vector3(0.3f, 0.75f, 0.1f), lower, new Vector3(0.3f, 0.02f, -0.5f));
        c.my_object = lower.Transform;

        // Same pattern as the arms: a fixed outer pivot with the moving TopLink inside it.
        var topLink = kit.Pivot("RearTopLink", root, new Vector3(0, 0.55f, -1.45f));
        var link = kit.Pivot("TopLink", topLink, Vector3.Zero);
        kit.Box("Link", link, new Vector3(0, -0.1f, -0.35f), new Vector3(0.09f, 0.09f, 0.75f), Palette.MachineYellow);
        c.my_object2 = link.Transform;

        var drawbar = kit.Pivot("RearDrawbar", root, new Vector3(0, -0.4f, -1.6f));
        kit.Box("Drawbar", drawbar, new Vector3(0, 0, -0.15f), new Vector3(0.3f, 0.06f, 0.5f), Palette.SteelDark);
        kit.Box("PtoGuard", drawbar, new Vector3(0, 0.3f, 0.05f), new Vector3(0.3f, 0.2f, 0.2f), Palette.MachineYellow);

        c.angelFB_A = -22;
        c.angelFB_B = -10;
        // These slots take the outer pivots, which hold the complete assemblies, and not the inner
        // moving parts assigned to my_object and my_object2.
        c.Detali_Lift_Back0 = arms;
        c.Detali_Lift_Back1 = topLink;
        c.Detali_Lift_Back2 = drawbar;
    }
}
