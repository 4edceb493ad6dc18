using System.Numerics;
using Ironyard.Game.Content;
using Ironyard.Game.Content.Sounds;
using Ironyard.Game.Vehicles.Chassis;
using Ironyard.Platform;

namespace Ironyard.Game.Vehicles.Tractor.Trailers;

/// <summary>
/// The truck's trailers: a tandem-axle flatbed on a drawbar, with corner posts and three covers hung
/// from its top rails that swing up and out, and a plain second flatbed that stands hidden behind
/// two barriers until it is called. Each stands on wheel colliders with the shared running gear.
/// </summary>
public static class TrailerBuilder
{
    public const float Mass = 2600;
    public const float BedLength = 6.0f;
    public const float DrawbarLength = 2.2f;
    /// <summary>
    /// The drawbar's solid part runs this far past its eye: the truck's hitch stands 0.1 m behind its
    /// tail, so a reversing truck meets the nose with its hitch in coupling reach of the eye.
    /// </summary>
    public const float DrawbarNose = 0.08f;
    private const float WheelRadius = 0.45f;
    private const float Travel = 0.25f;
    private const float BedY = 0.55f;
    private static readonly float[] AxleZ = [-0.6f, 0.6f];

    public sealed record Running(SceneObject Root, RigidBody Body, Transform Com, Transform[] Wheels, WheelCollider[] Colliders);

    public sealed record TruckTrailer(Trailers Coupling, Trailer2 Covers, Running Gear);

    /// <summary>The coupling trailer, its drawbar eye at <paramref name="eye"/>, pointing along +z toward the truck.</summary>
    public static TruckTrailer BuildTruckTrailer(ModelKit kit, KeyController keys, Vector3 eye, Transform truckHitch, RigidBody truck)
    {
        var gear = RunningGear(kit, "TruckTrailer", eye - new Vector3(0, 0, DrawbarLength + BedLength / 2), Palette.CoolBlue);
        var root = gear.Root;
        var eyePoint = kit.Pivot("DrawbarEye", root, new Vector3(0, 0, BedLength / 2 + DrawbarLength)).Transform;
        kit.Box("Drawbar", root, new Vector3(0, 0, BedLength / 2 + DrawbarLength / 2), new Vector3(0.16f, 0.14f, DrawbarLength), Palette.SteelDark);
        kit.Cylinder("Eye", root, eyePoint.LocalPosition, 0.2f, 0.08f, Palette.Chrome);
        // Solid, so the truck cannot reverse through it, and it stops the truck with the hitch at the eye.
        var bar = kit.Pivot("DrawbarSolid", root, new Vector3(0, 0, BedLength / 2 + (DrawbarLength + DrawbarNose) / 2)).AddComponent<BoxCollider>();
        bar.Size = new Vector3(0.2f, 0.2f, DrawbarLength + DrawbarNose);

        var standUp = new Vector3(0, -0.2f, BedLength / 2 + 0.6f);
        var standDown = new Vector3(0, -0.55f, BedLength / 2 + 0.6f);
        var stand = kit.Pivot("SupportLeg", root, standDown);
        kit.Box("LegTube", stand, new Vector3(0, 0.25f, 0), new Vector3(0.1f, 0.5f, 0.1f), Palette.Steel);
        kit.Box("LegFoot", stand, new Vector3(0, 0, 0), new Vector3(0.3f, 0.04f, 0.3f), Palette.SteelDark);

        var joint = root.AddComponent<ConfigurableJoint>();
        // A ball at the eye: held to the truck when coupled, to where it stands when not.
        joint.XMotion = joint.YMotion = joint.ZMotion = JointMotion.Locked;
        joint.Anchor = eyePoint.LocalPosition;

        var coupling = root.AddComponent<Trailers>();
        coupling.keyControllerScript = keys;
        coupling.wTransform = gear.Wheels;
        coupling.wCol = gear.Colliders;
        coupling.centerOfMass = gear.Com;
        coupling.motorTrailer = 0;
        coupling.pointTruck = truckHitch;
        coupling.pointTrailer = eyePoint;
        coupling.truck = truck;
        coupling.trailerJoint = joint;
        coupling.standTrailer = stand.Transform;
        coupling.standTrailer_UP = standUp;
        coupling.standTrailer_DOWN = standDown;
        coupling.soundTrailer = root.AddComponent<AudioSource>();
        coupling.soundTrailer.SpatialBlend = 1;
        coupling.soundTrailer_Clip = Sounds.Coupling.Clip;

        var covers = Covers(kit, root, keys);
        return new TruckTrailer(coupling, covers, gear);
    }

    /// <summary>The coupling aid at the bottom of the screen: distance, the hitch's ring with the eye's dot, and what to do.</summary>
    public static CouplingGuide Guide(SceneObject canvas, Trailers coupling)
    {
        var panel = Ui.Panel(canvas, "CouplingGuide", Anchor.Bottom, new Vector2(0, -110), new Vector2(330, 104)).SceneObject;
        var ring = Ui.Image(panel, "HitchRing", Sprite.Ring, Anchor.Left, new Vector2(14, 0), new Vector2(76, 76), UiPalette.Text);
        ring.BlocksPointer = false;
        var dot = Ui.Image(ring.SceneObject, "EyeDot", Sprite.Circle, Anchor.Center, Vector2.Zero, new Vector2(16, 16), UiPalette.Fill);
        dot.BlocksPointer = false;
        dot.GetComponent<UiRect>()!.Pivot = new Vector2(0.5f, 0.5f);
        var caption = Ui.Label(panel, "Caption", "TO THE DRAWBAR", Anchor.TopLeft, new Vector2(104, 10), new Vector2(210, 20), 15);
        caption.Color = UiPalette.TextDim;
        caption.Bold = true;
        var distance = Ui.Label(panel, "Distance", "", Anchor.TopLeft, new Vector2(104, 30), new Vector2(210, 38), 32);
        distance.Bold = true;
        distance.Color = UiPalette.Accent;
        var advice = Ui.Label(panel, "Advice", "", Anchor.TopLeft, new Vector2(104, 70), new Vector2(220, 24), 16);
        advice.WordWrap = false;
        advice.Fit = TextFit.ShrinkThenEllipsis;

        // On the canvas, not the panel: it keeps watching while the panel is hidden.
        var guide = canvas.AddComponent<CouplingGuide>();
        guide.trailer = coupling;
        guide.panel = panel;
        guide.distanceText = distance;
        guide.adviceText = advice;
        guide.eyeDot = dot.GetComponent<UiRect>();
        panel.SetActive(false);
        return guide;
    }

    /// <summary>The second trailer, standing hidden at <paramref name="at"/>.</summary>
    public static TrailerNull BuildSecondTrailer(ModelKit kit, Vector3 at)
    {
        var gear = RunningGear(kit, "SecondTrailer", at, Palette.SafetyOrange);
        kit.Box("Drawbar", gear.Root, new Vector3(0, 0, BedLength / 2 + DrawbarLength / 2), new Vector3(0.16f, 0.14f, DrawbarLength), Palette.SteelDark)
            .AddComponent<BoxCollider>();
        var plain = gear.Root.AddComponent<TrailerNull>();
        plain.rbT = gear.Body;
        plain.centerOffMass = gear.Com;
        plain.wheelTransform = gear.Wheels;
        plain.wheelCollider = gear.Colliders;
        plain.BraceT = 2;
        gear.Root.SetActive(false);
        return plain;
    }

    /// <summary>Two barriers where the second trailer will stand.</summary>
    public static (SceneObject, SceneObject) Barriers(ModelKit kit, Vector3 at)
    {
        SceneObject Barrier(string name, float dz)
        {
            var b = kit.Pivot(name, null, at + new Vector3(0, 0, dz));
            kit.Box("Board", b, new Vector3(0, 0.8f, 0), new Vector3(2.2f, 0.3f, 0.1f), Palette.HazardRed);
            kit.Box("Stripe", b, new Vector3(0, 0.8f, 0.06f), new Vector3(0.5f, 0.3f, 0.02f), Palette.CabWhite);
            foreach (int side in new[] { -1, 1 })
                kit.Box($"Foot{side}", b, new Vector3(side * 0.9f, 0.4f, 0), new Vector3(0.1f, 0.8f, 0.5f), Palette.SteelDark);
            return b;
        }
        return (Barrier("Barrier1", -2.5f), Barrier("Barrier2", 2.5f));
    }

    /// <summary>A flatbed on two axles: body, bed, wheel colliders and their visible wheels.</summary>
    private static Running RunningGear(ModelKit kit, string name, Vector3 at, Color paint)
    {
        var root = kit.Pivot(name, null, at);
        var body = root.AddComponent<RigidBody>();
        body.Mass = Mass;
        body.AngularDrag = 0.5f;
        var hull = root.AddComponent<BoxCollider>();
        hull.Size = new Vector3(2.4f, 0.3f, BedLength);
        hull.Center = new Vector3(0, BedY - 0.1f, 0);
        kit.Box("Bed", root, new Vector3(0, BedY, 0), new Vector3(2.45f, 0.16f, BedLength), Palette.Timber);
        kit.Box("Chassis", root, new Vector3(0, BedY - 0.2f, 0), new Vector3(1.1f, 0.24f, BedLength), paint);
        var com = kit.Pivot("COM", root, new Vector3(0, 0.1f, 0)).Transform;

        float spring = Mass * 9.81f / 4 / (Travel * 0.5f);
        float damper = 2f * MathF.Sqrt(spring * Mass / 4) * 0.35f;
        var wheels = new List<Transform>();
        var cols = new List<WheelCollider>();
        foreach (float z in AxleZ)
            foreach (int side in new[] { -1, 1 })
            {
                var mount = new Vector3(side * 1.0f, 0.1f, z);
                var col = kit.Pivot($"WheelCol{side}_{z}", root, mount).AddComponent<WheelCollider>();
                col.Radius = WheelRadius;
                col.SuspensionDistance = Travel;
                col.SuspensionSpring = new JointSpring(spring, damper, 0.5f);
                col.Mass = 40;
                cols.Add(col);
                wheels.Add(kit.Wheel($"Wheel{side}_{z}", root, mount - new Vector3(0, Travel * 0.5f, 0), WheelRadius * 2, 0.36f).Transform);
            }
        foreach (int side in new[] { -1, 1 })
            kit.Box($"Mudguard{side}", root, new Vector3(side * 1.0f, BedY + 0.02f, 0), new Vector3(0.4f, 0.06f, 2.4f), Palette.SteelDark);
        return new Running(root, body, com, wheels.ToArray(), cols.ToArray());
    }

    /// <summary>Corner posts and top rails, and the left, right and back covers hung from the rails.</summary>
    private static Trailer2 Covers(ModelKit kit, SceneObject root, KeyController keys)
    {
        const float height = 1.0f;
        float top = BedY + 0.08f + height;
        float halfZ = BedLength / 2;
        foreach (var (x, z) in new[] { (-1.18f, -halfZ), (1.18f, -halfZ), (-1.18f, halfZ), (1.18f, halfZ) })
            kit.Box("Post", root, new Vector3(x, top - height / 2, z), new Vector3(0.08f, height, 0.08f), Palette.SteelDark);
        kit.Box("Headboard", root, new Vector3(0, top - height / 2, halfZ), new Vector3(2.4f, height, 0.06f), Palette.Steel);
        foreach (int side in new[] { -1, 1 })
            kit.Box($"TopRail{side}", root, new Vector3(side * 1.18f, top, 0), new Vector3(0.06f, 0.06f, BedLength), Palette.SteelDark);

        SceneObject Cover(string name, Vector3 hinge, Vector3 size)
        {
            var cover = kit.Pivot(name, root, hinge);
            kit.Box("Board", cover, new Vector3(0, -size.Y / 2, 0), size, Palette.CoolBlue);
            return cover;
        }
        var c = root.AddComponent<Trailer2>();
        c.keyControllerScript = keys;
        c.cover0 = Cover("CoverLeft", new Vector3(-1.2f, top, 0), new Vector3(0.04f, height - 0.04f, BedLength - 0.12f)).Transform;
        c.cover1 = Cover("CoverRight", new Vector3(1.2f, top, 0), new Vector3(0.04f, height - 0.04f, BedLength - 0.12f)).Transform;
        c.cover2 = Cover("CoverBack", new Vector3(0, top, -halfZ - 0.02f), new Vector3(2.3f, height - 0.04f, 0.04f)).Transform;
        // Hung from the top, the covers swing up and outward by these angles.
        c.angelFB_coverLeft = 90;
        c.angelFB_coverRight = 90;
        c.angelFB_coverBack = 90;
        return c;
    }
}
