using System.Numerics;

namespace Ironyard.Platform.Tests.Physics;

public class RigidBodyTests
{
    [Fact]
    public void BoxFallsAndRestsWithoutJitter()
    {
        using var s = new PhysicsScene();
        s.Ground();
        var box = s.Box("Crate", new Vector3(0, 3, 0), new Vector3(2, 1, 4), 1200);
        var body = box.GetComponent<RigidBody>()!;
        s.Run(2f);
        float low = float.MaxValue, high = float.MinValue;
        for (int i = 0; i < 100; i++)
        {
            s.Host.Step();
            low = MathF.Min(low, box.Transform.Position.Y);
            high = MathF.Max(high, box.Transform.Position.Y);
        }
        Assert.InRange(box.Transform.Position.Y, 0.48f, 0.52f);
        Assert.True(high - low < 0.002f, $"rest height wandered {high - low:F4} m");
        Assert.True(body.Velocity.Length() < 0.01f);
        Assert.True(Mathx.Angle(box.Transform.Rotation, Quaternion.Identity) < 0.5f);
    }
}
