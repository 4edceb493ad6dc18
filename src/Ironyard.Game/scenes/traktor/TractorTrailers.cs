using System.Numerics;
using Ironyard.Game.Content;
using Ironyard.Game.Scenes.Vinc;
using Ironyard.Game.Vehicles.Tractor;
using Ironyard.Game.Vehicles.Tractor.Trailers;
using Ironyard.Platform;

namespace Ironyard.Game.Scenes.Traktor;

/// <summary>
/// The four trailer slots at the tractor's hitch: two tipping trailers, the multi-arm trailer and a
/// low flat trailer for bales, each on a ball at the drawbar and hidden until hitched. They ride under the tractor, so a trailer hitched
/// again appears behind it wherever it has driven.
/// </summary>
public static class TractorTrailers
{
    public const float Mass = 900;
    private const float WheelRadius = 0.45f;
    private const float Travel = 0.2f;
    /// <summary>The tractor's hitch, in its space.</summary>
    public static readonly Vector3 Hitch = new(0, -0.4f, -1.95f);

    /// <summary>Builds the four slots; <paramref name="suffix"/> tells a second tractor's trailers and load apart by name.</summary>
    public static void Build(ModelKit kit, SceneObject tractor, RigidBody tractorBody, Tractor_01 c, string suffix = "")
    {
        var colours = new[] { Palette.HazardRed, Palette.CoolBlue, Palette.SafetyOrange, Palette.FarmGreen };
        var trailers = new SceneObject[4];
        for (int i = 0; i < 4; i++)
        {
            trailers[i] = OneTrailer(kit, tractor, tractorBody, $"Trailer_{i + 1}{suffix}", 3.2f + i * 0.6f, colours[i], tipping: i < 2, multiArm: i == 2);
            trailers[i].SetActive(false);
        }
        // The first tipping trailer comes with a bale on its bed.
        var hitch = trailers[0].AddComponent<LoadOnHitch>();
        hitch.bed = trailers[0].Transform.FindDeep("Floor");
        hitch.load = LoadedBale(kit, suffix);
        (c.Trailer_1, c.Trailer_2, c.Trailer_3, c.Trailer_4) = (trailers[0], trailers[1], trailers[2], trailers[3]);
    }

    private static SceneObject OneTrailer(ModelKit kit, SceneObject tractor, RigidBody tractorBody, string name, float bedLength, Color paint, bool tipping, bool multiArm)
    {
        const float drawbar = 1.4f;
        float centreZ = Hitch.Z - drawbar - bedLength / 2;
        var root = kit.Pivot(name, tractor, new Vector3(0, Hitch.Y + 0.25f, centreZ));
        var body = root.AddComponent<RigidBody>();
        body.Mass = Mass;
        body.AngularDrag = 0.5f;
        var hull = root.AddComponent<BoxCollider>();
        hull.Size = new Vector3(2.0f, 0.3f, bedLength);
        hull.Center = new Vector3(0, 0.2f, 0);
        Vehicles.Tractor.Trailers.Trailer? tipper = null;
        if (tipping)
        {
            kit.Box("Frame", root, new Vector3(0, 0.2f, 0), new Vector3(1.5f, 0.25f, bedLength), Palette.SteelDark);
            kit.Cylinder("Axle", root, new Vector3(0, 0.05f, 0), 0.12f, 2.3f, Palette.SteelDark, Axis.X);
            tipper = TippingBody(kit, root, bedLength, paint);
        }
        else if (multiArm)
        {
            kit.Box("Bed", root, new Vector3(0, 0.45f, 0), new Vector3(2.05f, 0.14f, bedLength), Palette.Timber);
            foreach (int side in new[] { -1, 1 })
                kit.Box($"Board{side}", root, new Vector3(side * 1.0f, 0.7f, 0), new Vector3(0.06f, 0.4f, bedLength), paint);
            kit.Box("Front", root, new Vector3(0, 0.7f, bedLength / 2), new Vector3(2.05f, 0.4f, 0.06f), paint);
        }
        else FlatBed(kit, root, hull, bedLength, paint);
        kit.Box("Drawbar", root, new Vector3(0, 0.0f, bedLength / 2 + drawbar / 2), new Vector3(0.14f, 0.12f, drawbar), Palette.SteelDark);
        var com = kit.Pivot("COM", root, new Vector3(0, 0.1f, 0));

        // The flat trailer's wheels sit higher in its frame, so its deck rides level behind the hitch.
        bool flat = !tipping && !multiArm;
        float mountY = flat ? FlatWheelMountY : 0.1f;
        var wheels = new Transform[2];
        var cols = new WheelCollider[2];
        for (int s = 0; s < 2; s++)
        {
            int side = s == 0 ? -1 : 1;
            var mount = new Vector3(side * 1.15f, mountY, 0);
            var col = kit.Pivot($"WheelCol{s}", root, mount).AddComponent<WheelCollider>();
            col.Radius = WheelRadius;
            col.SuspensionDistance = Travel;
            float load = Mass * 9.81f / 2;
            col.SuspensionSpring = new JointSpring(load / (Travel * 0.5f), 2500, 0.5f);
            col.RollingResistance = TractorBuilder.RollingResistance;
            cols[s] = col;
            wheels[s] = ChassisRig.Wheel(kit, $"Wheel{s}", root, mount - new Vector3(0, Travel * 0.5f, 0), WheelRadius * 2, 0.3f).Transform;
        }

        var joint = root.AddComponent<ConfigurableJoint>();
        joint.XMotion = joint.YMotion = joint.ZMotion = JointMotion.Locked;
        joint.Anchor = new Vector3(0, 0, bedLength / 2 + drawbar);
        joint.ConnectedBody = tractorBody;

        if (tipper != null)
        {
            (tipper.rbT, tipper.centerOffMass, tipper.wheelTransform, tipper.wheelCollider, tipper.BraceT) = (body, com.Transform, wheels, cols, 2);
            return root;
        }
        if (multiArm)
        {
            var crane = MultiArmBuilder.Build(kit, root, bedLength);
            (crane.rbT, crane.centerOffMass, crane.wheelTransform, crane.wheelCollider, crane.BraceT) = (body, com.Transform, wheels, cols, 2);
            return root;
        }
        var plain = root.AddComponent<TrailerNull>();
        plain.rbT = body;
        plain.centerOffMass = com.Transform;
        plain.wheelTransform = wheels;
        plain.wheelCollider = cols;
        plain.BraceT = 2;
        return root;
    }

    /// <summary>The flat trailer's deck top, in the trailer's space: low between the wheels.</summary>
    public const float DeckTop = 0.3f;
    public const float BearerHeight = 0.15f;
    private const float FlatWheelMountY = -0.1f;
    /// <summary>The bearers stand where a bale's skids do, so the loader's tines pass between them.</summary>
    public const float BearerX = 0.6f;

    /// <summary>
    /// The flat trailer: a low timber deck (the body's own collider) with two bearers running its
    /// length for a bale to stand on, a headboard that stops a load sliding forward, low rails along
    /// the sides and an open rear, so the loader sets a bale on from behind.
    /// </summary>
    private static void FlatBed(ModelKit kit, SceneObject root, BoxCollider deck, float bedLength, Color paint)
    {
        const float deckThickness = 0.12f, railHeight = 0.14f;
        deck.Size = new Vector3(2.05f, deckThickness, bedLength);
        deck.Center = new Vector3(0, DeckTop - deckThickness / 2, 0);
        kit.Box("Deck", root, deck.Center, deck.Size, Palette.Timber);
        kit.Box("Chassis", root, new Vector3(0, DeckTop - deckThickness - 0.08f, 0), new Vector3(1.1f, 0.16f, bedLength), paint);
        kit.Cylinder("Axle", root, new Vector3(0, FlatWheelMountY - Travel / 2, 0), 0.1f, 2.3f, Palette.SteelDark, Axis.X);
        float bearerLength = bedLength - 0.3f;
        foreach (int side in new[] { -1, 1 })
        {
            Solid(kit.Box($"Bearer{side}", root, new Vector3(side * BearerX, DeckTop + BearerHeight / 2, -0.15f),
                new Vector3(0.15f, BearerHeight, bearerLength), Palette.TimberDark));
            Solid(kit.Box($"Rail{side}", root, new Vector3(side * 0.99f, DeckTop + railHeight / 2 + 0.1f, 0),
                new Vector3(0.06f, railHeight, bedLength), paint));
            foreach (float z in new[] { -bedLength / 2 + 0.05f, 0f })
                kit.Box($"Stake{side}_{z}", root, new Vector3(side * 0.99f, DeckTop + 0.15f, z), new Vector3(0.08f, 0.3f, 0.08f), Palette.SteelDark);
            kit.Box($"Mudguard{side}", root, new Vector3(side * 1.15f, 0.3f, 0), new Vector3(0.4f, 0.05f, 1.1f), Palette.SteelDark);
        }
        Solid(kit.Box("Headboard", root, new Vector3(0, DeckTop + 0.35f, bedLength / 2 - 0.04f), new Vector3(2.05f, 0.7f, 0.08f), paint));
    }

    public const float TipDegrees = 50;
    public const float TipSpeed = 15;
    public const float LidSwing = 100;

    /// <summary>
    /// The tipping body, hinged at the bed's rear edge and facing back (so a rising angle lifts its
    /// front), with solid floor, boards and front, a tailgate hinged at the floor's rear edge, and one
    /// ram from the chassis to the body's front. The lid starts open, as its key expects.
    /// </summary>
    private static Vehicles.Tractor.Trailers.Trailer TippingBody(ModelKit kit, SceneObject root, float bedLength, Color paint)
    {
        const float floorY = 0.45f, boardHeight = 0.5f;
        var hinge = kit.Pivot("TipHinge", root, new Vector3(0, floorY - 0.07f, -bedLength / 2), new Vector3(0, 180, 0));
        var tip = kit.Pivot("TipBody", hinge, Vector3.Zero);
        // The body's space runs forward along its -z.
        float mid = -bedLength / 2;
        Solid(kit.Box("Floor", tip, new Vector3(0, 0.07f, mid), new Vector3(2.05f, 0.14f, bedLength), Palette.Timber));
        foreach (int side in new[] { -1, 1 })
            Solid(kit.Box($"Board{side}", tip, new Vector3(side * 1.0f, 0.14f + boardHeight / 2, mid), new Vector3(0.08f, boardHeight, bedLength), paint));
        Solid(kit.Box("Front", tip, new Vector3(0, 0.14f + boardHeight / 2, -bedLength), new Vector3(2.05f, boardHeight, 0.08f), paint));

        // A tailgate hinged along the floor's rear edge: open, it drops back and leaves the whole rear free for the load.
        var lid = kit.Pivot("Lid", tip, new Vector3(0, 0.14f, 0.04f));
        Solid(kit.Box("LidBoard", lid, new Vector3(0, boardHeight / 2, 0), new Vector3(2.05f, boardHeight, 0.08f), paint));

        var barrel = kit.Pivot("TipRamA", root, new Vector3(0, 0.1f, bedLength / 2 - 0.6f));
        kit.Cylinder("Barrel", barrel, new Vector3(0, 0, 0.25f), 0.14f, 0.5f, Palette.SteelDark, Axis.Z);
        var rod = kit.Pivot("TipRamB", tip, new Vector3(0, 0, -bedLength + 0.6f));
        kit.Cylinder("Rod", rod, new Vector3(0, 0, 0.25f), 0.08f, 0.5f, Palette.Chrome, Axis.Z);

        var t = root.AddComponent<Vehicles.Tractor.Trailers.Trailer>();
        t.Arrow_Rotate = tip.Transform;
        t.minValue = 0;
        t.maxValue = TipDegrees;
        t.Arrow_RotateSpeed = TipSpeed;
        t.myRotAxis = Vehicles.Tractor.Trailers.Trailer.RotAxis.XAxis;
        (t.Arrow_Rotate_keyA, t.Arrow_Rotate_keyA_B, t.Arrow_Rotate_keyB) = (TractorKeyLayout.Up, TractorKeyLayout.Tip, TractorKeyLayout.Down);
        (t.pisA, t.pisB) = (barrel.Transform, rod.Transform);
        t.key = TractorKeyLayout.TrailerLid;
        t.angelFB = LidSwing;
        t.my_object = lid.Transform;
        lid.Transform.LocalRotation = Mathx.AngleAxis(-LidSwing, -Vector3.UnitX);
        return t;
    }

    private static SceneObject LoadedBale(ModelKit kit, string suffix)
    {
        var bale = kit.Pivot("TrailerBale" + suffix, null, Vector3.Zero);
        bale.Tag = Missions.Tags.Cargo;
        bale.AddComponent<BoxCollider>().Size = FarmLevel.BaleSize;
        bale.AddComponent<RigidBody>().Mass = FarmLevel.BaleMass;
        kit.Box("Hay", bale, Vector3.Zero, FarmLevel.BaleSize, Palette.Hay);
        bale.SetActive(false);
        return bale;
    }

    private static void Solid(SceneObject part) => part.AddComponent<BoxCollider>();
}
