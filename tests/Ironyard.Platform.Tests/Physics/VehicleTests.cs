using System.Numerics;

namespace Ironyard.Platform.Tests.Physics;

public class VehicleTests
{
    private static (PhysicsScene scene, VehicleRig car) OnFlatGround()
    {
        var scene = new PhysicsScene();
        scene.Ground(size: 1000f);
        var car = new VehicleRig(scene, new Vector3(0, 0.6f, 0));
        scene.Run(1f);
        return (scene, car);
    }

    [Fact]
    public void FullThrottleReachesTenMetresASecondWithinTenSecondsAndStaysLevel()
    {
        var (s, car) = OnFlatGround();
        using var _ = s;
        car.Drive(800);
        float maxTilt = 0, reachedAt = float.NaN;
        for (int i = 0; i < 500; i++)
        {
            s.Host.Step();
            maxTilt = MathF.Max(maxTilt, car.Tilt);
            if (float.IsNaN(reachedAt) && car.ForwardSpeed > 10f) reachedAt = i * PhysicsScene.Step;
        }
        Assert.False(float.IsNaN(reachedAt), $"top speed {car.ForwardSpeed:F2} m/s");
        Assert.True(maxTilt < 10f, $"tilted {maxTilt:F1} degrees");
        // Driving straight does not wander off the line or turn.
        Assert.True(MathF.Abs(car.Root.Transform.Position.X) < 0.2f, $"drifted to x={car.Root.Transform.Position.X:F3}");
    }
}
