using System.Numerics;
using Ironyard.Game.Content;
using Ironyard.Game.Content.Sounds;
using Ironyard.Game.Missions;
using Ironyard.Game.Vehicles.Forklift;
using Ironyard.Platform;

namespace Ironyard.Game.Scenes.Forklift;

/// <summary>
/// The forklift: a counterweighted chassis on four wheels (driven at the front, steered at the back),
/// an overhead guard, and a two-stage mast that tilts on its foot. Each stage, the fork carriage and
/// the tilt are worked by the small actuators; the carriage is a kinematic body posed on the chassis,
/// so a pallet on its forks rides along and slides off.
/// </summary>
public static class ForkliftBuilder
{
    public const float Mass = 3200f;
    /// <summary>Where the wheels meet the ground below the root, at rest.</summary>
    public const float GroundBelowRoot = 0.35f;
    public const float WheelRadius = 0.3f;
    public const float FrontAxle = 0.6f, RearAxle = -0.95f;
    /// <summary>The mast's foot, in the chassis's space.</summary>
    public static readonly Vector3 MastFoot = new(0, -0.05f, 0.95f);
    /// <summary>The carriage on the inner stage: lowered (forks 5 cm off the floor) and at the top of its free lift.</summary>
    public static readonly Vector3 CarriageLowered = new(0, 0, 0.12f), CarriageRaised = new(0, 1.3f, 0.12f);
    public const float StageOneTravel = 1.0f, StageTwoTravel = 2.0f;
    public const float LiftSpeed = 0.45f, MastSpeed = 0.4f, TiltSpeed = 4f;
    /// <summary>Mast tilt limits in degrees: back (negative) and forward.</summary>
    public const float TiltBack = -8f, TiltForward = 5f;
    public const float ForkFriction = 0.6f;
    /// <summary>Low and behind the front axle: the counterweight balances a load on the forks.</summary>
    public static readonly Vector3 CentreOfMass = new(0, 0.05f, -0.45f);

    /// <summary>The keys, one field per actuator, as the scene sets them.</summary>
    public static class Keys
    {
        public const KeyCode LowerForks = KeyCode.F, RaiseForks = KeyCode.R;
        public const KeyCode Enable = KeyCode.LeftShift;
        public const KeyCode MastUp = KeyCode.E, MastDown = KeyCode.Q;
        public const KeyCode TiltForward = KeyCode.G, TiltBack = KeyCode.T;
    }

    public sealed record Rig(SceneObject Root, RigidBody Body, VehicleDrive Drive, Moveliftcar Carriage, MovePos2 Mast,
        MovePos StageOnePads, moveposyeni StageTwoPads, RotatePosA Tilt, Transform Forks, Transform CameraPivot);

    public static Rig Build(ModelKit kit, Vector3 position, float yaw)
    {
        var root = kit.Pivot("Forklift", null, position + new Vector3(0, GroundBelowRoot, 0), new Vector3(0, yaw, 0));
        root.Tag = Tags.Player;
        var body = root.AddComponent<RigidBody>();
        body.Mass = Mass;
        body.Drag = 0.05f;
        body.AngularDrag = 0.6f;
        // The counterweight keeps the centre of mass low and behind the front axle.
        body.CenterOfMass = CentreOfMass;
        Chassis(kit, root);
        var drive = Wheels(kit, root, body);

        var tilt = kit.Pivot("MastTilt", root, MastFoot);
        var (stageOne, stageTwo) = Mast(kit, tilt);
        var carriage = Carriage(kit, stageTwo);
        Cylinders(kit, root, tilt, stageOne);
        var rig = new Rig(root, body, drive,
            Lift(carriage), StageSlides(stageOne, stageTwo), StagePads<MovePos>(stageOne, StageOneTravel),
            StagePads<moveposyeni>(stageTwo, StageTwoTravel), Tilt(tilt), carriage.Transform,
            kit.Pivot("CameraPivot", root, new Vector3(2.4f, 0.6f, 1.8f)).Transform);
        var hum = root.AddComponent<HydraulicHum>();
        hum.sound = carriage.GetComponent<AudioSource>();
        hum.parts = [carriage.Transform, stageTwo.Transform, tilt.Transform];
        return rig;
    }

    private static void Chassis(ModelKit kit, SceneObject root)
    {
        var hull = root.AddComponent<BoxCollider>();
        hull.Size = new Vector3(1.1f, 0.85f, 2.3f);
        hull.Center = new Vector3(0, 0.33f, -0.3f);
        kit.Box("Frame", root, new Vector3(0, 0.2f, -0.2f), new Vector3(1.1f, 0.55f, 1.9f), Palette.MachineYellow);
        kit.Box("Counterweight", root, new Vector3(0, 0.38f, -1.2f), new Vector3(1.12f, 0.85f, 0.5f), Palette.SteelDark);
        kit.Box("Hood", root, new Vector3(0, 0.58f, -0.65f), new Vector3(1.0f, 0.2f, 0.9f), Palette.MachineYellow);
        kit.Box("Seat", root, new Vector3(0, 0.8f, -0.55f), new Vector3(0.5f, 0.12f, 0.45f), Palette.Rubber);
        kit.Box("SeatBack", root, new Vector3(0, 1.05f, -0.8f), new Vector3(0.5f, 0.45f, 0.1f), Palette.Rubber);
        kit.Box("Dash", root, new Vector3(0, 0.75f, 0.35f), new Vector3(0.9f, 0.4f, 0.3f), Palette.MachineYellow);
        var wheel = kit.Cylinder("SteeringWheel", root, new Vector3(0, 1.0f, 0.15f), 0.34f, 0.04f, Palette.Rubber);
        wheel.Transform.LocalEulerAngles = new Vector3(-35, 0, 0);
        // The overhead guard: four posts and a slatted roof.
        foreach (float x in new[] { -0.5f, 0.5f })
        {
            kit.Box("GuardFront", root, new Vector3(x, 1.35f, 0.3f), new Vector3(0.07f, 1.4f, 0.07f), Palette.SteelDark);
            kit.Box("GuardRear", root, new Vector3(x, 1.4f, -0.95f), new Vector3(0.07f, 1.3f, 0.07f), Palette.SteelDark);
        }
        for (int i = 0; i < 5; i++)
            kit.Box("GuardSlat", root, new Vector3(0, 2.07f, 0.25f - i * 0.3f), new Vector3(1.08f, 0.05f, 0.12f), Palette.SteelDark);
        kit.Box("GuardRail", root, new Vector3(-0.5f, 2.07f, -0.33f), new Vector3(0.07f, 0.06f, 1.35f), Palette.SteelDark);
        kit.Box("GuardRail", root, new Vector3(0.5f, 2.07f, -0.33f), new Vector3(0.07f, 0.06f, 1.35f), Palette.SteelDark);
        kit.Box("Beacon", root, new Vector3(0, 2.15f, -0.9f), new Vector3(0.14f, 0.1f, 0.14f), Palette.SafetyOrange);
    }

    private static VehicleDrive Wheels(ModelKit kit, SceneObject root, RigidBody body)
    {
        // Solid tyres on a stiff ray suspension. The suspension holds an even share of the weight at
        // its target; the counterweight puts more on the back, so each axle's target is set for the
        // springs to rest at half travel under their real load and the machine sits level.
        const float travel = 0.1f;
        float rearShare = (FrontAxle - CentreOfMass.Z) / (FrontAxle - RearAxle);
        float evenLoad = Mass * 9.81f / 4f;
        float spring = evenLoad / (travel * 0.5f);
        float damper = 2f * MathF.Sqrt(spring * Mass / 4f) * 0.4f;
        var all = new List<WheelCollider>();
        var models = new List<Transform>();
        var driven = new List<WheelCollider>();
        var steered = new List<WheelCollider>();
        foreach (var (z, halfTrack, front) in new[] { (FrontAxle, 0.5f, true), (RearAxle, 0.45f, false) })
            foreach (int side in new[] { -1, 1 })
            {
                string id = $"{(front ? "F" : "R")}{(side < 0 ? "L" : "R")}";
                var mount = kit.Pivot("WheelCol_" + id, root, new Vector3(side * halfTrack, 0, z));
                var col = mount.AddComponent<WheelCollider>();
                col.Radius = WheelRadius;
                col.SuspensionDistance = travel;
                float load = Mass * 9.81f * (front ? 1f - rearShare : rearShare) / 2f;
                float target = (travel * 0.5f - (load - evenLoad) / spring) / travel;
                col.SuspensionSpring = new JointSpring(spring, damper, target);
                col.Mass = 40;
                all.Add(col);
                (front ? driven : steered).Add(col);
                models.Add(kit.Wheel("Wheel_" + id, root, new Vector3(side * halfTrack, -travel * 0.5f, z),
                    WheelRadius * 2, front ? 0.26f : 0.2f).Transform);
            }

        var drive = root.AddComponent<VehicleDrive>();
        drive.Body = body;
        drive.AllWheels = all.ToArray();
        drive.DrivenWheels = driven.ToArray();
        drive.SteeredWheels = steered.ToArray();
        drive.WheelModels = models.ToArray();
        drive.RearSteer = true;
        drive.MotorTorque = 1100f;
        drive.BrakeTorque = 3000f;
        drive.ServiceBrake = 0.25f;
        drive.TopSpeed = 15f / 3.6f;
        drive.ReverseTopSpeed = 10f / 3.6f;
        drive.MaxSteerAngle = 62f;
        drive.SteerAngleAtTopSpeed = 24f;
        DriveSounds.Fit(kit, root, drive, new Vector3(0, 0.4f, -0.8f), new Vector3(0, 1.0f, -1.3f), 0.6f);
        return drive;
    }

    /// <summary>The outer rails stand on the tilting foot; the two stages slide up inside them.</summary>
    private static (SceneObject StageOne, SceneObject StageTwo) Mast(ModelKit kit, SceneObject tilt)
    {
        Rails(kit, tilt, "Outer", 0.36f, 2.2f, 0.1f);
        kit.Box("OuterTie", tilt, new Vector3(0, 2.15f, 0), new Vector3(0.8f, 0.1f, 0.08f), Palette.SteelDark);
        kit.Box("OuterFoot", tilt, new Vector3(0, 0.03f, 0), new Vector3(0.8f, 0.08f, 0.1f), Palette.SteelDark);
        var one = kit.Pivot("MastStage1", tilt, Vector3.Zero);
        Rails(kit, one, "Middle", 0.29f, 2.1f, 0.13f);
        kit.Box("MiddleTie", one, new Vector3(0, 2.1f, 0.03f), new Vector3(0.64f, 0.08f, 0.07f), Palette.Steel);
        var two = kit.Pivot("MastStage2", tilt, Vector3.Zero);
        Rails(kit, two, "Inner", 0.22f, 2.0f, 0.16f);
        kit.Box("InnerTie", two, new Vector3(0, 2.0f, 0.06f), new Vector3(0.5f, 0.08f, 0.06f), Palette.Steel);
        kit.Cylinder("ChainSheave", two, new Vector3(0, 1.95f, 0.08f), 0.16f, 0.1f, Palette.Chrome, Axis.X);
        return (one, two);
    }

    private static void Rails(ModelKit kit, SceneObject stage, string name, float halfGap, float height, float z)
    {
        foreach (int side in new[] { -1, 1 })
            kit.Box(name + "Rail", stage, new Vector3(side * halfGap, 0.06f + height / 2, z - 0.1f), new Vector3(0.07f, height, 0.1f),
                name == "Outer" ? Palette.SteelDark : Palette.Steel);
    }

    /// <summary>The carriage plate, the load backrest and the two forks, on their own kinematic body.</summary>
    private static SceneObject Carriage(ModelKit kit, SceneObject stageTwo)
    {
        var carriage = kit.Pivot("ForkCarriage", stageTwo, CarriageLowered);
        // The forks are the player's machine too: a cone they strike counts as a hit. The chassis,
        // made first, stays the object the tag finds.
        carriage.Tag = Tags.Player;
        var body = carriage.AddComponent<RigidBody>();
        body.IsKinematic = true;
        body.Mass = 300;
        body.Friction = ForkFriction;
        kit.Box("CarriagePlate", carriage, new Vector3(0, 0.0f, 0.0f), new Vector3(0.95f, 0.4f, 0.06f), Palette.SteelDark)
            .AddComponent<BoxCollider>();
        kit.Box("Backrest", carriage, new Vector3(0, 0.55f, -0.01f), new Vector3(0.95f, 0.7f, 0.04f), Palette.SteelDark);
        for (int i = 0; i < 4; i++)
            kit.Box("BackrestBar", carriage, new Vector3(-0.36f + i * 0.24f, 0.55f, 0.0f), new Vector3(0.04f, 0.7f, 0.05f), Palette.Steel);
        foreach (int side in new[] { -1, 1 })
        {
            string id = side < 0 ? "L" : "R";
            kit.Box("ForkShank" + id, carriage, new Vector3(side * 0.3f, -0.02f, 0.055f), new Vector3(0.12f, 0.5f, 0.05f), Palette.Steel);
            // The blades: 5 cm thick, 1.1 m long, their underside 5 cm off the floor when lowered.
            kit.Box("ForkBlade" + id, carriage, new Vector3(side * 0.3f, -0.225f, 0.63f), new Vector3(0.12f, 0.05f, 1.1f), Palette.Steel)
                .AddComponent<BoxCollider>();
        }
        return carriage;
    }

    /// <summary>The lift cylinders stand behind the rails; the tilt cylinders join the chassis to the mast.</summary>
    private static void Cylinders(ModelKit kit, SceneObject root, SceneObject tilt, SceneObject stageOne)
    {
        foreach (int side in new[] { -1, 1 })
        {
            Cylinder(kit, side < 0 ? "LiftL" : "LiftR", tilt, new Vector3(side * 0.16f, 0.1f, -0.12f), stageOne,
                new Vector3(side * 0.16f, 2.0f, -0.12f), 0.1f, 1.1f);
            Cylinder(kit, side < 0 ? "TiltL" : "TiltR", root, new Vector3(side * 0.42f, 0.45f, 0.25f), tilt,
                new Vector3(side * 0.42f, 0.75f, -0.02f), 0.09f, 0.3f);
        }
    }

    /// <summary>A barrel on one part and its rod on the other, each pointing at the other's pivot.</summary>
    private static void Cylinder(ModelKit kit, string name, SceneObject barrelOn, Vector3 barrelAt, SceneObject rodOn, Vector3 rodAt,
        float diameter, float length)
    {
        var barrel = kit.Pivot(name + "Barrel", barrelOn, barrelAt);
        kit.Cylinder("Tube", barrel, new Vector3(0, 0, length / 2), diameter, length, Palette.SteelDark, Axis.Z);
        var rod = kit.Pivot(name + "Rod", rodOn, rodAt);
        kit.Cylinder("Rod", rod, new Vector3(0, 0, length / 2), diameter * 0.5f, length, Palette.Chrome, Axis.Z);
        var aim = barrel.AddComponent<KinematicP>();
        aim.Stan_1 = barrel.Transform;
        aim.Stan_2 = rod.Transform;
    }

    private static Moveliftcar Lift(SceneObject carriage)
    {
        var lift = carriage.AddComponent<Moveliftcar>();
        lift.target = carriage.Transform;
        lift.speed = LiftSpeed;
        lift.Key1 = Keys.LowerForks;
        lift.Key2 = Keys.RaiseForks;
        lift.forwardPos = CarriageLowered;
        lift.rearPos = CarriageRaised;
        // The carriage's own sound source, which the lift finds at start; the hum plays it.
        var hydraulics = carriage.AddComponent<AudioSource>();
        hydraulics.Clip = Sounds.Hydraulics.Clip;
        hydraulics.Loop = true;
        hydraulics.SpatialBlend = 1;
        return lift;
    }

    /// <summary>From the keyboard both stages slide in one step; the inner one has twice the travel and arrives later.</summary>
    private static MovePos2 StageSlides(SceneObject one, SceneObject two)
    {
        var m = one.AddComponent<MovePos2>();
        (m.target, m.targetB) = (one.Transform, two.Transform);
        m.speed = MastSpeed;
        (m.KeyAB, m.KeyFOR, m.KeyBAK) = (Keys.Enable, Keys.MastUp, Keys.MastDown);
        (m.forwardPos, m.rearPos) = (new Vector3(0, StageOneTravel, 0), Vector3.Zero);
        (m.forwardPosB, m.rearPosB) = (new Vector3(0, StageTwoTravel, 0), Vector3.Zero);
        return m;
    }

    /// <summary>From the pads each stage has its own slide; their keys are left unset, the two-stage slide has the keys.</summary>
    private static T StagePads<T>(SceneObject stage, float travel) where T : MovePos, new()
    {
        var m = stage.AddComponent<T>();
        m.target = stage.Transform;
        m.speed = MastSpeed;
        (m.KeyAB, m.KeyFOR, m.KeyBAK) = (KeyCode.None, KeyCode.None, KeyCode.None);
        (m.forwardPos, m.rearPos) = (new Vector3(0, travel, 0), Vector3.Zero);
        return m;
    }

    private static RotatePosA Tilt(SceneObject tilt)
    {
        var r = tilt.AddComponent<RotatePosA>();
        r.target = tilt.Transform;
        r.speed = TiltSpeed;
        (r.minValue, r.maxValue) = (TiltBack, TiltForward);
        r.myRotAxis = RotatePosA.RotAxis.XAxis;
        (r.KeyAB, r.KeyFOR, r.KeyBAK) = (Keys.Enable, Keys.TiltForward, Keys.TiltBack);
        return r;
    }
}
