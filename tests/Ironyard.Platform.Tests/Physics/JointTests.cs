/*
 * Checks the configurable joint as a rope and as an axis lock, and the fixed joint as a weld. Rope
 * tests share a helper that hangs a hook below a fixed pivot and another that measures the rope
 * from the hook's anchor, not from its centre. Each test steps the scene, changes a limit,
 * velocity or connected body while the joint is live, and then measures how far the held distance
 * strayed.
 */
using System.Numerics;

namespace Ironyard.Platform.Tests.Physics;

public class JointTests
{
    private static readonly Vector3 Pivot = new(0, 12, 0);

    /// <summary>A 200 kg hook on a rope from a fixed pivot: x and z locked, y limited, free swing.</summary>
    private static (SceneObject hook, ConfigurableJoint rope) Hook(PhysicsScene s, float length)
    {
        var hook = s.Engine.CreateObject("Hook");
        // The rope is tied 0.25 above the hook's centre, so the centre hangs length + 0.25 below
        // the pivot and the rope starts exactly taut: a length of 3 puts the hook at y = 8.75.
        hook.Transform.LocalPosition = Pivot - new Vector3(0, length + 0.25f, 0);
        hook.AddComponent<SphereCollider>().Radius = 0.25f;
        hook.AddComponent<RigidBody>().Mass = 200;
        var rope = hook.AddComponent<ConfigurableJoint>();
        rope.Anchor = new Vector3(0, 0.25f, 0);
        // No connected body is set here, so the anchor is given as a world position.
        rope.ConnectedAnchor = Pivot;
        rope.MakeRope(length);
        return (hook, rope);
    }

    private static float RopeLength(SceneObject hook) => Vector3.Distance(hook.Transform.TransformPoint(new Vector3(0, 0.25f, 0)), Pivot);

    [Fact]
    public void RopeLengthenedAndShortenedHoldsTheHookAtTheNewLengthAndLetsItSwing()
    {
        using var s = new PhysicsScene();
        var (hook, rope) = Hook(s, 3f);
        s.Run(1f);
        Assert.Equal(3f, RopeLength(hook), 0.02f);

        foreach (float length in new[] { 5f, 2f })
        {
            rope.LinearLimit = new LinearLimit(length);
            s.Run(3f);
            Assert.Equal(length, RopeLength(hook), 0.02f);
        }

        // A hook 2.25 m below its pivot swings in about 3 s, the length of the loop, so it should
        // pass to both sides on x and z. Checking both sides proves that the rope swings freely
        // and does not merely give way.
        hook.GetComponent<RigidBody>()!.Velocity = new Vector3(2, 0, 1);
        float minX = 0, maxX = 0, minZ = 0, maxZ = 0, worst = 0;
        for (int i = 0; i < 150; i++)
        {
            s.Host.Step();
            Vector3 p = hook.Transform.Position;
            (minX, maxX, minZ, maxZ) = (MathF.Min(minX, p.X), MathF.Max(maxX, p.X), MathF.Min(minZ, p.Z), MathF.Max(maxZ, p.Z));
            worst = MathF.Max(worst, MathF.Abs(RopeLength(hook) - 2f));
        }
        Assert.True(minX < -0.2f && maxX > 0.2f && minZ < -0.1f && maxZ > 0.1f, $"swing x {minX:F2}..{maxX:F2} z {minZ:F2}..{maxZ:F2}");
        Assert.True(worst < 0.03f, $"rope length strayed {worst:F3} m while swinging");
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(2_000f)]
    [InlineData(20_000f)]
    public void HeavyLoadWeldedToTheHookDoesNotStretchTheRope(float load)
    {
        using var s = new PhysicsScene();
        var (hook, _) = Hook(s, 4f);
        // Zero is the bare hook, the baseline. The heaviest load is a hundred times the hook's 200
        // kg, a ratio at which a joint easily stretches.
        if (load > 0)
        {
            // The offset of 1.25 is the block's half height plus the hook's radius, so the two
            // just touch. With no ground in the scene, the rope carries the whole weight.
            var block = s.Box("Load", hook.Transform.Position - new Vector3(0, 1.25f, 0), new Vector3(2, 2, 2), load);
            block.AddComponent<FixedJoint>().ConnectedBody = hook.GetComponent<RigidBody>();
        }
        s.Run(3f);
        Assert.Equal(4f, RopeLength(hook), 0.01f);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(1, true)]
    public void LockedAxisStaysLockedUnderAPush(int axis, bool angular)
    {
        using var s = new PhysicsScene();
        var block = s.Box("Block", new Vector3(0, 5, 0), Vector3.One, 300);
        var body = block.GetComponent<RigidBody>()!;
        body.UseGravity = false;
        var joint = block.AddComponent<ConfigurableJoint>();
        var unit = axis switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ };
        if (angular)
        {
            joint.AngularYMotion = JointMotion.Locked;
            body.AngularVelocity = new Vector3(2, 2, 2);
        }
        else
        {
            if (axis == 0) joint.XMotion = JointMotion.Locked;
            if (axis == 1) joint.YMotion = JointMotion.Locked;
            if (axis == 2) joint.ZMotion = JointMotion.Locked;
            // At 3 m/s on two free axes the block travels about 4.2 m in the one second run. The
            // check for more than 3 m therefore fails if the joint also holds an axis it should
            // leave free.
            body.Velocity = new Vector3(3, 3, 3);
        }
        s.Run(1f);
        if (angular)
        {
            // Turning about x and z goes on; about y it does not.
            float aboutY = Vector3.Dot(body.AngularVelocity, block.Transform.Up);
            Assert.True(MathF.Abs(aboutY) < 0.05f, $"spins {aboutY:F3} rad/s about its locked axis");
            Assert.True(body.AngularVelocity.Length() > 1f);
        }
        else
        {
            // The axes turn with the body: measure where the world anchor now lies in its frame.
            Vector3 anchor = block.Transform.InverseTransformPoint(new Vector3(0, 5, 0));
            Assert.True(MathF.Abs(Vector3.Dot(anchor, unit)) < 0.01f, $"anchor at {anchor} off the locked axis");
            Assert.True(anchor.Length() > 3f);
        }
    }

    [Fact]
    public void WeldedLoadRidesWithItsCarrierAndFallsWhenTheWeldIsDestroyed()
    {
        using var s = new PhysicsScene();
        s.Ground();
        var carrier = s.Box("Forks", new Vector3(0, 1, 0), new Vector3(2, 0.2f, 2), 500);
        var carrierBody = carrier.GetComponent<RigidBody>()!;
        carrierBody.IsKinematic = true;
        // The forks end at x = 1 and the pallet begins at 1.1, so there is no contact between them
        // and only the weld holds the load.
        var load = s.Box("Pallet", new Vector3(1.6f, 1, 0), new Vector3(1, 1, 1), 800);
        var weld = load.AddComponent<FixedJoint>();
        weld.ConnectedBody = carrierBody;
        Vector3 offset = carrier.Transform.InverseTransformPoint(load.Transform.Position);

        for (int i = 0; i < 150; i++)
        {
            // Each step asks for 0.02 sideways, 0.01 up and 0.6 degrees of turn, that is 1 m/s,
            // 0.5 m/s and 30 degrees a second. The offset is compared in the carrier's axes, so
            // this motion cancels out.
            carrierBody.MovePosition(carrier.Transform.Position + new Vector3(0.02f, 0.01f, 0));
            carrierBody.MoveRotation(Mathx.Euler(0, i * 0.6f, 0));
            s.Host.Step();
        }
        Vector3 drift = carrier.Transform.InverseTransformPoint(load.Transform.Position) - offset;
        Assert.True(drift.Length() < 0.01f, $"the load slid {drift.Length() * 1000:F1} mm on its carrier");

        s.Engine.Destroy(weld);
        s.Run(0.3f);
        // Free fall from rest covers about 0.44 m in 0.3 s, so a released load passes the 0.3 m
        // mark.
        Assert.True(carrier.Transform.InverseTransformPoint(load.Transform.Position).Y < offset.Y - 0.3f);
    }

    [Fact]
    public void HookMovesToANewConnectedBodyAtRunTime()
    {
        using var s = new PhysicsScene();
        var (hook, rope) = Hook(s, 3f);
        var trolley = s.Box("Trolley", new Vector3(1, 12, 0), Vector3.One, 100);
        trolley.GetComponent<RigidBody>()!.IsKinematic = true;
        s.Run(0.5f);
        rope.ConnectedBody = trolley.GetComponent<RigidBody>();
        // The anchor is now read in the trolley's axes, so zero means its centre. Keeping the old
        // world value would tie the rope 12 m above the trolley.
        rope.ConnectedAnchor = Vector3.Zero;
        s.Run(1f);
        float worst = 0, meanX = 0;
        for (int i = 0; i < 100; i++)
        {
            s.Host.Step();
            Vector3 top = hook.Transform.TransformPoint(new Vector3(0, 0.25f, 0));
            worst = MathF.Max(worst, MathF.Abs(Vector3.Distance(top, trolley.Transform.Position) - 3f));
            // The hook still swings after being pulled across from x = 0, so its mean over two
            // seconds is compared with the trolley's x = 1, not a single position.
            meanX += hook.Transform.Position.X / 100;
        }
        Assert.True(worst < 0.05f, $"rope length strayed {worst:F3} m");
        Assert.InRange(meanX, 0.5f, 1.5f);
    }
}
