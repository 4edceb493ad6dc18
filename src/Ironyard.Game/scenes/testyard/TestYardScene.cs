/*
 * Builds the yard from fixed blocks, then adds the parts that move or react. Block makes a scaled
 * box with a collider; it stays put unless the caller adds a RigidBody, as the crate stack does.
 * The pad, pendulum and vehicle are put together by hand and handed to their behaviours:
 * TriggerPadColour, PendulumWinch, TestVehicleDriver and WheelVisual. Those behaviours do the work
 * in play, through the references set here.
 */
using System.Numerics;
using Ironyard.Game.Scenes.TestYard;
using Ironyard.Game.Content;
using Ironyard.Platform;

namespace Ironyard.Game.Scenes;

/// <summary>
/// The physics test yard: flat ground inside walls, a ramp, a stack of crates, a pad that lights up
/// while something is on it, a pendulum whose rope Q and E pay out and reel in, and a 1.5 t
/// four-wheeled test vehicle driven with W/A/S/D.
/// </summary>
public static class TestYardScene
{
    public const string Name = "TestYard";

    private static readonly Color Concrete = Palette.ConcreteDark;
    private static readonly Color Wall = Palette.Brick;
    private static readonly Color Steel = Palette.Steel;

    public static void Build(Scene scene)
    {
        // One metre thick and centred at -0.5, so the ground's surface is at height 0.
        Block(scene, "Ground", new Vector3(0, -0.5f, 0), new Vector3(80, 1, 80), Palette.YardGround);
        BuildWalls(scene);
        // Tilted by 12 degrees, the 10 m slab rises about 1.04 m on either side of its centre.
        // With the centre at 0.8, the top edge of the low end comes out within a centimetre of the
        // ground, so wheels can roll on without a step; the high end is about 2.1 m up.
        Block(scene, "Ramp", new Vector3(9, 0.8f, 12), new Vector3(4, 0.5f, 10), Concrete, Mathx.Euler(-12, 0, 0));
        BuildCrateStack(scene, new Vector3(-10, 0, 6));
        BuildPad(scene, new Vector3(-3, 0, 10));
        BuildPendulum(scene, new Vector3(5, 6, -1));
        // The wheel mounts start 0.6 m up, within the 0.65 m that radius and suspension travel
        // reach together, so the wheels find the ground at once.
        BuildVehicle(scene, new Vector3(-3, 0.6f, -6));
    }

    /// <summary>
    /// The size goes into the object's scale and the collider stays at its default, so a child
    /// added to a block would be stretched with it.
    /// </summary>
    private static SceneObject Block(Scene scene, string name, Vector3 position, Vector3 size, Color colour,
        Quaternion? rotation = null)
    {
        var o = scene.Create(name);
        o.Transform.SetLocalPositionAndRotation(position, rotation ?? Quaternion.Identity);
        o.Transform.LocalScale = size;
        o.AddComponent<BoxCollider>();
        o.AddComponent<MeshRenderer>().Material = new Material(colour);
        return o;
    }

    private static void BuildWalls(Scene scene)
    {
        // Sides 0 and 1 run along x at z -40 and 40; sides 2 and 3 run along z at x -40 and 40.
        // Here "along" is the x position and "across" the z position.
        for (int side = 0; side < 4; side++)
        {
            float along = side < 2 ? 0 : (side == 2 ? -40 : 40);
            float across = side < 2 ? (side == 0 ? -40 : 40) : 0;
            var size = side < 2 ? new Vector3(80, 2, 0.5f) : new Vector3(0.5f, 2, 80);
            Block(scene, $"Wall{side}", new Vector3(along, 1, across), size, Wall);
        }
        Block(scene, "Barrier", new Vector3(-16, 0.75f, 18), new Vector3(8, 1.5f, 0.5f), Wall);
    }

    private static void BuildCrateStack(Scene scene, Vector3 foot)
    {
        var palette = Palette.CrateColours;
        int n = 0;
        for (int row = 0; row < 3; row++)
        for (int i = 0; i < 3 - row; i++)
        {
            // Rows hold 3, 2 and 1 crates, each row centred over the foot: x is -1.05, 0, 1.05,
            // then -0.525, 0.525, then 0. Steps of 1.05 and 1.01 for one-metre crates leave small
            // gaps, so the bodies do not start inside each other. The colours start over when they
            // run out.
            var crate = Block(scene, $"Crate{n}", foot + new Vector3((i - (2 - row) / 2f) * 1.05f, 0.5f + row * 1.01f, 0),
                Vector3.One, palette[n % palette.Length]);
            crate.AddComponent<RigidBody>().Mass = 80;
            n++;
        }
    }

    private static void BuildPad(Scene scene, Vector3 position)
    {
        var pad = scene.Create("TriggerPad");
        pad.Transform.LocalPosition = position + new Vector3(0, 0.02f, 0);
        pad.Transform.LocalScale = new Vector3(4, 0.04f, 4);
        // The trigger reaches 2 m up, so a vehicle's body passes through it.
        var zone = pad.AddComponent<BoxCollider>();
        zone.IsTrigger = true;
        // Collider sizes are multiplied by the pad's scale: 50 * 0.04 gives the 2 m of height, and
        // the centre at 25 * 0.04 = 1 m puts the zone's foot at the pad. Changing the pad's
        // thickness changes the reach.
        zone.Size = new Vector3(1, 50, 1);
        zone.Center = new Vector3(0, 25, 0);
        pad.AddComponent<MeshRenderer>().Material = new Material(Color.Grey);
        pad.AddComponent<TriggerPadColour>();
    }

    private static void BuildPendulum(Scene scene, Vector3 pivot)
    {
        Block(scene, "PendulumPost", new Vector3(pivot.X - 2, pivot.Y / 2, pivot.Z), new Vector3(0.3f, pivot.Y, 0.3f), Steel);
        // The beam's underside is level with the pivot and its end passes 0.2 m beyond it. The
        // post stands 2 m to the side along x, clear of a swing that starts in the plane of y and
        // z.
        Block(scene, "PendulumBeam", new Vector3(pivot.X - 1, pivot.Y + 0.15f, pivot.Z), new Vector3(2.4f, 0.3f, 0.3f), Steel);

        const float ropeLength = 3f, radius = 0.4f;
        // Started off to one side with the rope taut, so it swings from the first frame.
        Vector3 top = pivot + Vector3.Transform(new Vector3(0, -ropeLength, 0), Mathx.Euler(25, 0, 0));
        var hook = scene.Create("PendulumHook");
        // "top" is where the rope meets the hook. The centre lies one radius further along the
        // rope's line, 3.4 m from the pivot, and the hook's up axis points back at the pivot.
        hook.Transform.SetLocalPositionAndRotation(top - (pivot - top) / ropeLength * radius,
            Mathx.FromToRotation(Vector3.UnitY, pivot - top));
        hook.Transform.LocalScale = new Vector3(2 * radius, 2 * radius, 2 * radius);
        hook.AddComponent<SphereCollider>();
        hook.AddComponent<RigidBody>().Mass = 200;
        var hookRenderer = hook.AddComponent<MeshRenderer>();
        hookRenderer.Mesh = PrimitiveMesh.Sphere;
        hookRenderer.Material = new Material(Palette.MachineYellow);
        var rope = hook.AddComponent<ConfigurableJoint>();
        // In the hook's local units: 0.5 times the scale of 0.8 is 0.4 m, the radius, so the
        // anchor falls exactly on the rope's end worked out above.
        rope.Anchor = new Vector3(0, 0.5f, 0);
        rope.ConnectedAnchor = pivot;
        // The limit equals the starting distance between the anchors, which is what makes the rope
        // taut, and lies inside the winch's range of 1 to 5 m.
        rope.MakeRope(ropeLength);

        var ropeVisual = scene.Create("PendulumRope");
        var ropeRenderer = ropeVisual.AddComponent<MeshRenderer>();
        ropeRenderer.Mesh = PrimitiveMesh.Cylinder;
        ropeRenderer.Material = new Material(Palette.CableBlack);
        var winch = hook.AddComponent<PendulumWinch>();
        winch.rope = rope;
        winch.ropeVisual = ropeVisual.Transform;
    }

    /// <summary>The 1.5 t test vehicle: a box body on four ray-cast wheels, rear-wheel drive.</summary>
    public static SceneObject BuildVehicle(Scene scene, Vector3 position)
    {
        var car = scene.Create("TestVehicle");
        car.Tag = "Player";
        car.Transform.LocalPosition = position;
        var body = car.AddComponent<RigidBody>();
        body.Mass = 1500;
        // The origin is level with the wheel mounts and below the chassis box, so the weight sits
        // low and the vehicle is harder to tip.
        body.CenterOfMass = Vector3.Zero;

        // The root keeps a scale of 1 and only the parts are scaled, so wheel mounts and body
        // parts can be placed in metres.
        var chassis = scene.Create("Chassis", car);
        chassis.Transform.LocalPosition = new Vector3(0, 0.35f, 0);
        chassis.Transform.LocalScale = new Vector3(1.8f, 0.6f, 4f);
        chassis.AddComponent<BoxCollider>();
        chassis.AddComponent<MeshRenderer>().Material = new Material(Palette.MachineYellow);
        var cab = scene.Create("Cab", car);
        cab.Transform.LocalPosition = new Vector3(0, 0.95f, -0.4f);
        cab.Transform.LocalScale = new Vector3(1.6f, 0.6f, 1.8f);
        cab.AddComponent<MeshRenderer>().Material = new Material(Steel);

        var wheels = new WheelCollider[4];
        for (int i = 0; i < 4; i++)
        {
            var mount = scene.Create(i < 2 ? $"FrontWheel{i}" : $"RearWheel{i - 2}", car);
            // Even indices are on the left and odd on the right; 0 and 1 are in front, 2 and 3
            // behind. The driver's wheel lists below depend on this order.
            mount.Transform.LocalPosition = new Vector3(i % 2 == 0 ? -0.85f : 0.85f, 0, i < 2 ? 1.4f : -1.4f);
            var wheel = mount.AddComponent<WheelCollider>();
            wheel.Radius = 0.35f;
            wheel.SuspensionDistance = 0.3f;
            wheel.SuspensionSpring = new JointSpring(35000, 4500, 0.5f);
            wheels[i] = wheel;

            // The tyre is a separate child of the car because WheelVisual overwrites its pose. Its
            // scale of 0.7 across is twice the wheel's radius, and the 0.3 along the cylinder's
            // axis becomes the width once it is turned.
            var tyre = scene.Create(mount.Name + "Visual", car);
            tyre.Transform.LocalScale = new Vector3(0.7f, 0.3f, 0.7f);
            var renderer = tyre.AddComponent<MeshRenderer>();
            renderer.Mesh = PrimitiveMesh.Cylinder;
            renderer.Material = new Material(Palette.Rubber);
            tyre.AddComponent<WheelVisual>().wheel = wheel;
        }

        var driver = car.AddComponent<TestVehicleDriver>();
        // The front pair steers and the rear pair drives, while braking goes to the whole array.
        driver.steeredWheels = [wheels[0], wheels[1]];
        driver.drivenWheels = [wheels[2], wheels[3]];
        driver.allWheels = wheels;
        return car;
    }
}
