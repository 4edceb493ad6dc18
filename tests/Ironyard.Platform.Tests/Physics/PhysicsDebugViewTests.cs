/*
 * Checks that the debug view reports colliders and wheels as the physics world holds them, not as
 * the components were filled in. One test builds a collider of each shape with scale, rotation or
 * direction applied and finds its outline again by shape, state or size. The other compares wheels
 * of a car on the ground with those of one still falling.
 */
using System.Numerics;

namespace Ironyard.Platform.Tests.Physics;

/// <summary>The public debug view shows each collider as the world holds it (scale applied) and each wheel's contact.</summary>
public class PhysicsDebugViewTests
{
    [Fact]
    public void CollidersShowTheirScaledShapeWorldPoseAndState()
    {
        using var s = new PhysicsScene();
        s.Ground();
        var crate = s.Box("Crate", new Vector3(3, 0.5f, 0), new Vector3(1, 2, 1), 50);
        // Scale multiplies the size axis by axis: (1, 2, 1) becomes the (2, 2, 1) expected below.
        // It is set after the collider and body were added, so the world has to pick up the
        // change.
        crate.Transform.LocalScale = new Vector3(2, 1, 1);
        crate.Transform.LocalRotation = Mathx.Euler(0, 90, 0);
        s.StaticBox("Pad", new Vector3(-4, 0.5f, 0), new Vector3(2, 1, 2), trigger: true);
        var ball = s.Engine.CreateObject("Ball");
        ball.Transform.LocalPosition = new Vector3(0, 3, 6);
        // A sphere cannot be stretched, so the largest scale counts: 0.5 * 3 = 1.5.
        ball.Transform.LocalScale = new Vector3(1, 3, 2);
        ball.AddComponent<SphereCollider>().Radius = 0.5f;
        var pipe = s.Engine.CreateObject("Pipe");
        pipe.Transform.LocalPosition = new Vector3(0, 1, -6);
        var capsule = pipe.AddComponent<CapsuleCollider>();
        (capsule.Radius, capsule.Height, capsule.Direction) = (0.25f, 3f, CapsuleDirection.X);
        s.Run(0.1f);

        var outlines = Outlines(s.Engine);
        // Ground, crate, pad, ball and pipe. Only the crate has a body, so it is the only box
        // reported as moving.
        Assert.Equal(5, outlines.Count);
        var box = outlines.Single(o => o.Shape == OutlineShape.Box && o.State == OutlineState.Moving);
        Assert.Equal(new Vector3(2, 2, 1), box.Size);
        Assert.Equal(3f, box.Position.X, 2);
        // Turned a quarter right, its x side runs along -z.
        Assert.Equal(-1f, Vector3.Transform(Vector3.UnitX, box.Rotation).Z, 3);
        Assert.Equal(new Vector3(-4, 0.5f, 0), outlines.Single(o => o.State == OutlineState.Trigger).Position);
        Assert.Equal(OutlineState.Still, outlines.Single(o => o.Size == new Vector3(200, 1, 200)).State);

        var sphere = outlines.Single(o => o.Shape == OutlineShape.Sphere);
        Assert.Equal((1.5f, OutlineState.Still), (sphere.Radius, sphere.State));

        // Along x: 3 m from end to end, less two radii between the centres of its round ends.
        var tube = outlines.Single(o => o.Shape == OutlineShape.Capsule);
        Assert.Equal((0.25f, 2.5f), (tube.Radius, tube.Length));
        // An outline's capsule lies along its own y, so the collider's X direction has to show up
        // in the rotation.
        var axis = Vector3.Transform(Vector3.UnitY, tube.Rotation);
        Assert.True(MathF.Abs(axis.X) > 0.999f, $"the capsule's axis is x: {axis}");
    }

    [Fact]
    public void WheelsShowTheirRayToTheGroundOrTheirFullReachInTheAir()
    {
        using var s = new PhysicsScene();
        s.Ground();
        _ = new VehicleRig(s, new Vector3(0, 0.6f, 0));
        // From 30 m up this car falls only about 1.2 m in the 0.5 s run, so its wheels touch
        // nothing. Its x of 20 lets the checks tell the cars apart by mount position.
        _ = new VehicleRig(s, new Vector3(20, 30, 0));
        s.Run(0.5f);

        var debug = s.Engine.Physics.DebugView;
        Assert.Equal(8, debug.WheelCount);
        var grounded = Enumerable.Range(0, debug.WheelCount).Select(debug.Wheel).Where(w => w.Mount.X < 10).ToList();
        Assert.All(grounded, w =>
        {
            Assert.True(w.Grounded);
            Assert.Equal(0f, w.RayEnd.Y, 2);
            Assert.Equal(0.35f, w.Radius);
            Assert.True(MathF.Abs(w.Axle.X) > 0.99f, $"axle across the car: {w.Axle}");
        });
        var air = Enumerable.Range(0, debug.WheelCount).Select(debug.Wheel).First(w => w.Mount.X > 10);
        Assert.False(air.Grounded);
        // With nothing hit, the ray keeps its full length of 0.65, which includes the wheel's
        // radius of 0.35.
        Assert.Equal(0.3f + 0.35f, Vector3.Distance(air.Mount, air.RayEnd), 3);
    }

    private static List<ColliderOutline> Outlines(Engine engine)
    {
        var debug = engine.Physics.DebugView;
        var list = new List<ColliderOutline>();
        for (int i = 0; i < debug.ColliderCount; i++)
            if (debug.TryGetCollider(i, out var o)) list.Add(o);
        return list;
    }
}
