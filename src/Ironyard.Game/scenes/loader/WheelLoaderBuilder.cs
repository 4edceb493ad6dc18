/*
 * Assembles a drivable wheel loader in code from boxes, pivots and components. Build makes the
 * root with its body and hull, then calls Frames for the rear section that Drive and Lever need,
 * Drive for the wheels, and Linkage for the arms, bell crank and bucket, and finally wires those
 * parts into the controller and the key input. Offsets are local to the parent they are given, so
 * a piece hung on the rear section or the arms moves with it. The bucket's starting tilt and the
 * levelling speed both derive from the angle constants, so changing an angle changes them too.
 */
using System.Numerics;
using Ironyard.Game.Content;
using Ironyard.Game.Content.Sounds;
using Ironyard.Game.Loading;
using Ironyard.Game.Missions;
using Ironyard.Game.Scenes.Dozer;
using Ironyard.Game.Vehicles.Loader;
using Ironyard.Platform;

namespace Ironyard.Game.Scenes.Loader;

/// <summary>
/// The wheel loader: a front frame carrying the lift arms, bell crank and bucket, and a rear frame
/// with the cab and engine that swings about the hitch as it steers. The bucket is a kinematic body
/// posed on the arms, so a load in it rides along and tips out when the bucket is dumped.
/// </summary>
public static class WheelLoaderBuilder
{
    public const float Mass = 9000f;
    public const float WheelRadius = 0.65f;
    /// <summary>
    /// Height of the root over the ground at spawn: 0.65 + 0.05 = 0.70. Build adds it to the
    /// position it is given.
    /// </summary>
    public const float GroundBelowRoot = WheelRadius + 0.05f;
    /// <summary>
    /// Measured from the root along z, and sideways for HalfTrack. Wheels and fenders both use
    /// these, so they stay lined up when an axle moves.
    /// </summary>
    public const float FrontAxle = 1.3f, RearAxle = -1.5f, HalfTrack = 1.0f;
    public const float FrontEnd = 4.2f, BackEnd = -3.0f;
    /// <summary>Arms pitch (degrees, positive down) lowered and raised, and the bucket's own pitch on them, dumped and curled.</summary>
    public const float ArmsLowered = 32f, ArmsRaised = -45f, BucketDumped = 95f, BucketCurled = -75f;
    /// <summary>
    /// The hinge lies at the top of the arm tower, whose box is centred at 1.15 and 0.8 high: 1.15
    /// + 0.4 = 1.55. Move the two together.
    /// </summary>
    public static readonly Vector3 ArmPivot = new(0, 1.55f, 0.9f);
    public const float ArmLength = 2.6f;
    /// <summary>The bucket tilt at which its floor lies level on lowered arms.</summary>
    public static readonly float BucketLevel = (BucketDumped + ArmsLowered) / (BucketDumped - BucketCurled);

    /// <summary>The default keys; the player's own come from <see cref="WheelLoaderKeys"/>.</summary>
    public static class Keys
    {
        public const KeyCode Engine = KeyCode.E;
        public const KeyCode FrameUp = KeyCode.R, FrameDown = KeyCode.F, BucketUp = KeyCode.T, BucketDown = KeyCode.G;
    }

    /// <summary>
    /// What a scene needs to drive, pose or film the machine after Build. CameraPivot hangs on the
    /// root, not on the rear section, so steering does not swing it about the hitch.
    /// </summary>
    public sealed record Rig(SceneObject Root, RigidBody Body, VehicleDrive Drive, WheelLoaderController Loader, MachineInput Keys,
        MachinePart Arms, MachinePart Bucket, Transform CameraPivot);

    /// <summary>
    /// The position is a point on the ground, not the root's own: a y of 0 puts the root at 0.70.
    /// The yaw turns the whole machine about the vertical axis.
    /// </summary>
    public static Rig Build(ModelKit kit, SceneObject? parent, Vector3 position, float yaw)
    {
        var root = kit.Pivot("WheelLoader", parent, position + new Vector3(0, GroundBelowRoot, 0), new Vector3(0, yaw, 0));
        root.Tag = Tags.Player;
        var body = root.AddComponent<RigidBody>();
        body.Mass = Mass;
        body.Drag = 0.05f;
        body.AngularDrag = 0.8f;
        // Kept below the root and close to the middle of the wheelbase (-0.1), so the machine
        // resists tipping and its four springs, tuned for equal loads, carry similar weight.
        body.CenterOfMass = new Vector3(0, -0.3f, -0.2f);
        // One box stands for both frames and does not bend at the hitch. It spans z from -3.1 to
        // 2.3 and starts 0.15 below the root, which leaves the wheels to carry the machine and the
        // bucket to its own colliders.
        var hull = root.AddComponent<BoxCollider>();
        hull.Size = new Vector3(2.3f, 1.4f, 5.4f);
        hull.Center = new Vector3(0, 0.55f, -0.4f);
        var rear = Frames(kit, root);
        var drive = Drive(kit, root, body, rear);
        ParkingTruckBuilder.Marker(root, Tags.Front, 2.0f);
        // The markers sit on the root at z 2.0 and -2.6, so they follow the front frame and not
        // the swinging rear.
        ParkingTruckBuilder.Marker(root, Tags.Back, BackEnd + 0.4f);

        var (arms, bellCrank, bucket) = Linkage(kit, root);
        // The levelling speed set below is 77 / 170, about 0.45, of the arms' speed: the arms
        // sweep 32 + 45 = 77 degrees over their range and the bucket 95 + 75 = 170. It is worked
        // out once here, so a later change to loaderFrameSpeed needs it set again.
        var loader = root.AddComponent<WheelLoaderController>();
        (loader.loaderFrame, loader.bucket, loader.bellCrank) = (arms, bucket, bellCrank);
        // The bucket turns through more degrees than the arms: levelling runs slower to keep it level.
        loader.selfLevelingSpeed = loader.loaderFrameSpeed * (ArmsLowered - ArmsRaised) / (BucketDumped - BucketCurled);
        loader.loaderFrameLever = Lever(kit, rear, -0.12f);
        loader.bucketLever = Lever(kit, rear, 0.12f);
        // The sound loops because the parts may move for any length of time. Nothing starts it
        // here; the controller is handed the source.
        var hydraulics = kit.Pivot("Hydraulics", root, new Vector3(0, 1.2f, 0.6f)).AddComponent<AudioSource>();
        hydraulics.Clip = Sounds.Hydraulics.Clip;
        hydraulics.Loop = true;
        hydraulics.SpatialBlend = 1;
        loader.partsMovingSFX = hydraulics;

        // These are the defaults, so the machine works before WheelLoaderKeys.Apply replaces them
        // with the player's keys.
        var keys = root.AddComponent<MachineInput>();
        (keys.EngineKey, keys.FrameUpKey, keys.FrameDownKey, keys.BucketUpKey, keys.BucketDownKey) =
            (Keys.Engine, Keys.FrameUp, Keys.FrameDown, Keys.BucketUp, Keys.BucketDown);
        keys.Equipment = loader;
        keys.Drive = drive;
        return new Rig(root, body, drive, loader, keys, arms, bucket, kit.Pivot("CameraPivot", root, new Vector3(0, 1.5f, 0.5f)).Transform);
    }

    /// <summary>The front frame on the body; the rear frame, cab and engine on a part that swings at the hitch.</summary>
    private static SceneObject Frames(ModelKit kit, SceneObject root)
    {
        kit.Box("FrontFrame", root, new Vector3(0, 0.45f, 1.0f), new Vector3(1.2f, 0.8f, 2.2f), Palette.MachineYellow);
        kit.Box("ArmTower", root, new Vector3(0, 1.15f, 0.85f), new Vector3(1.3f, 0.8f, 0.4f), Palette.MachineYellow);
        foreach (int side in new[] { -1, 1 })
            kit.Box("FrontFender", root, new Vector3(side * HalfTrack, 1.25f, FrontAxle), new Vector3(0.7f, 0.06f, 1.5f), Palette.SteelDark);
        kit.Cylinder("Hitch", root, new Vector3(0, 0.5f, -0.1f), 0.35f, 0.9f, Palette.SteelDark);
        // The pivot stands on the hitch at z -0.1, so turning it swings everything below about
        // that point. Offsets of its children are therefore 0.1 further back when seen from the
        // root.
        var rear = kit.Pivot("RearSection", root, new Vector3(0, 0, -0.1f));
        kit.Box("RearFrame", rear, new Vector3(0, 0.5f, -1.5f), new Vector3(1.5f, 0.9f, 2.6f), Palette.MachineYellow);
        kit.Box("EngineHood", rear, new Vector3(0, 1.15f, -2.0f), new Vector3(1.6f, 0.9f, 1.6f), Palette.MachineYellow);
        kit.Box("Grille", rear, new Vector3(0, 1.1f, -2.82f), new Vector3(1.4f, 0.7f, 0.04f), Palette.SteelDark);
        kit.Box("Exhaust", rear, new Vector3(0.5f, 1.85f, -1.6f), new Vector3(0.12f, 0.5f, 0.12f), Palette.SteelDark);
        kit.Box("Cab", rear, new Vector3(0, 1.95f, -0.55f), new Vector3(1.5f, 1.5f, 1.3f), Palette.MachineYellow);
        kit.Box("CabGlass", rear, new Vector3(0, 2.05f, 0.12f), new Vector3(1.35f, 1.1f, 0.04f), Palette.Glass);
        kit.Box("CabRoof", rear, new Vector3(0, 2.75f, -0.55f), new Vector3(1.65f, 0.1f, 1.45f), Palette.SteelDark);
        kit.Box("Beacon", rear, new Vector3(0, 2.86f, -0.9f), new Vector3(0.16f, 0.12f, 0.16f), Palette.SafetyOrange);
        // The 0.1 undoes the pivot's own offset: -1.5 + 0.1 - 0.1 puts the fender over the rear
        // axle at -1.5.
        foreach (int side in new[] { -1, 1 })
            kit.Box("RearFender", rear, new Vector3(side * HalfTrack, 1.25f, RearAxle + 0.1f), new Vector3(0.7f, 0.06f, 1.5f), Palette.SteelDark);
        return rear;
    }

    /// <summary>
    /// The pivot is the foot of the stick, so rotating the returned transform tilts the lever from
    /// its base. The x shifts it from 0.45: -0.12 and 0.12 give levers at 0.33 and 0.57.
    /// </summary>
    private static Transform Lever(ModelKit kit, SceneObject rear, float x)
    {
        var lever = kit.Pivot("Lever", rear, new Vector3(0.45f + x, 1.45f, -0.2f));
        kit.Box("Stick", lever, new Vector3(0, 0.15f, 0), new Vector3(0.03f, 0.3f, 0.03f), Palette.SteelDark);
        kit.Sphere("Knob", lever, new Vector3(0, 0.31f, 0), 0.06f, Palette.Rubber);
        return lever.Transform;
    }

    /// <summary>
    /// Builds four sprung wheels and the drive over them. The rear section must exist already,
    /// since the drive swings it and the engine sounds are attached to it.
    /// </summary>
    private static VehicleDrive Drive(ModelKit kit, SceneObject root, RigidBody body, SceneObject rear)
    {
        const float travel = 0.14f;
        // A quarter of the weight, 9000 * 9.81 / 4 = 22,073 N, should press a spring through half
        // its travel, 0.07, which gives about 315,000 N/m. The damper is half the critical value
        // for a quarter of the mass, about 26,600. All three follow Mass, so a heavier machine
        // still rests at mid-travel.
        float load = Mass * 9.81f / 4f;
        float spring = load / (travel * 0.5f);
        float damper = 2f * MathF.Sqrt(spring * Mass / 4f) * 0.5f;
        var all = new List<WheelCollider>();
        var models = new List<Transform>();
        // The order matters: front before rear and left before right fills the list as FL, FR, RL,
        // RR, and the steering below picks wheels by index.
        foreach (float z in new[] { FrontAxle, RearAxle })
            foreach (int side in new[] { -1, 1 })
            {
                string id = $"{(z > 0 ? "F" : "R")}{(side < 0 ? "L" : "R")}";
                var col = kit.Pivot("WheelCol_" + id, root, new Vector3(side * HalfTrack, 0, z)).AddComponent<WheelCollider>();
                col.Radius = WheelRadius;
                col.SuspensionDistance = travel;
                col.SuspensionSpring = new JointSpring(spring, damper, 0.5f);
                col.Mass = 120;
                all.Add(col);
                // The visible wheel starts half the travel below its collider's pivot, where the
                // loaded spring is meant to settle.
                models.Add(kit.Wheel("Wheel_" + id, root, new Vector3(side * HalfTrack, -travel * 0.5f, z), WheelRadius * 2, 0.55f).Transform);
            }
        var drive = root.AddComponent<VehicleDrive>();
        drive.Body = body;
        drive.AllWheels = all.ToArray();
        drive.DrivenWheels = all.ToArray();
        drive.SteeredWheels = [all[0], all[1]];
        // The rear pair steers against the front pair, to match a machine that bends in the
        // middle.
        drive.CounterSteeredWheels = [all[2], all[3]];
        drive.RearSection = rear.Transform;
        drive.MotorTorque = 4200f;
        drive.BrakeTorque = 9000f;
        drive.ServiceBrake = 0.3f;
        // Speeds are written in km/h and divided by 3.6 into m/s: 18 becomes 5, and 12 becomes
        // about 3.3.
        drive.TopSpeed = 18f / 3.6f;
        drive.ReverseTopSpeed = 12f / 3.6f;
        drive.MaxSteerAngle = 70f;
        drive.SteerAngleAtTopSpeed = 36f;
        drive.SteerSpeed = 90f;
        DriveSounds.Fit(kit, rear, drive, new Vector3(0, 1.1f, -2f), new Vector3(0, 1.2f, -2.8f), 0.7f);
        return drive;
    }

    /// <summary>The arms on the tower, the bell crank on the arms and the bucket at their tips.</summary>
    private static (MachinePart Arms, MachinePart BellCrank, MachinePart Bucket) Linkage(ModelKit kit, SceneObject root)
    {
        var armsObject = kit.Pivot("LoaderArms", root, ArmPivot);
        // Each arm is 0.2 longer than ArmLength and centred on it, so it reaches 0.1 past both the
        // hinge and the bucket pin.
        foreach (int side in new[] { -1, 1 })
            kit.Box("Arm", armsObject, new Vector3(side * 0.7f, 0, ArmLength / 2), new Vector3(0.18f, 0.3f, ArmLength + 0.2f), Palette.MachineYellow);
        kit.Box("ArmTie", armsObject, new Vector3(0, 0, ArmLength * 0.55f), new Vector3(1.4f, 0.22f, 0.22f), Palette.MachineYellow);
        // Starts at 0, the arms' lowered end. The bucket's level tilt is worked out for that pose.
        var arms = Part(armsObject, ArmPivot, new Vector3(ArmsLowered, 0, 0), new Vector3(ArmsRaised, 0, 0), 0f);

        var crankObject = kit.Pivot("BellCrank", armsObject, new Vector3(0, 0.45f, ArmLength * 0.55f));
        kit.Box("Crank", crankObject, new Vector3(0, 0.1f, 0), new Vector3(0.2f, 0.7f, 0.18f), Palette.SteelDark);
        // The crank turns through 40% of the bucket's angles, 38 to -30 degrees, and starts at the
        // same fraction, so the two agree from the first frame.
        var bellCrank = Part(crankObject, crankObject.Transform.LocalPosition, new Vector3(BucketDumped * 0.4f, 0, 0), new Vector3(BucketCurled * 0.4f, 0, 0), BucketLevel);

        var bucketObject = kit.Pivot("Bucket", armsObject, new Vector3(0, 0, ArmLength));
        bucketObject.Tag = Tags.Player;
        // With a body of its own, the bucket's plates collide as a separate kinematic object
        // instead of joining the chassis's hull.
        var kinematic = bucketObject.AddComponent<RigidBody>();
        kinematic.IsKinematic = true;
        kinematic.Mass = 800;
        kinematic.Friction = 0.8f;
        // Floor, back plate and side plates: the bucket opens forward and up.
        Plate(kit, bucketObject, "BucketFloor", new Vector3(0, -0.5f, 0.55f), new Vector3(2.5f, 0.08f, 1.2f));
        Plate(kit, bucketObject, "BucketBack", new Vector3(0, 0.0f, -0.02f), new Vector3(2.5f, 1.0f, 0.08f));
        foreach (int side in new[] { -1, 1 })
            Plate(kit, bucketObject, "BucketSide", new Vector3(side * 1.25f, -0.2f, 0.5f), new Vector3(0.06f, 0.6f, 1.1f));
        kit.Box("BucketLip", bucketObject, new Vector3(0, -0.52f, 1.17f), new Vector3(2.5f, 0.05f, 0.08f), Palette.Steel);
        // BucketLevel is 127 / 170, about 0.75. From 95 degrees, that share of the 170 degree
        // range leaves -32, which cancels the arms' 32 and sets the floor level.
        var bucket = Part(bucketObject, bucketObject.Transform.LocalPosition, new Vector3(BucketDumped, 0, 0), new Vector3(BucketCurled, 0, 0), BucketLevel);
        return (arms, bellCrank, bucket);
    }

    /// <summary>
    /// A separate collider per plate keeps the bucket hollow, so a load can lie inside; one box
    /// round the whole would fill it.
    /// </summary>
    private static void Plate(ModelKit kit, SceneObject bucket, string name, Vector3 centre, Vector3 size) =>
        kit.Box(name, bucket, centre, size, Palette.MachineYellow).AddComponent<BoxCollider>();

    /// <summary>
    /// Both end positions are the same point, so the part turns without sliding; that point must be
    /// the object's own local position or placing it would shift it. The ends are set before Place,
    /// which poses the part between them, 0 being the minimum and 1 the maximum.
    /// </summary>
    private static MachinePart Part(SceneObject o, Vector3 at, Vector3 minEuler, Vector3 maxEuler, float start)
    {
        var part = o.AddComponent<MachinePart>();
        (part.MinPosition, part.MaxPosition) = (at, at);
        (part.MinEuler, part.MaxEuler) = (minEuler, maxEuler);
        part.Place(start);
        return part;
    }
}
