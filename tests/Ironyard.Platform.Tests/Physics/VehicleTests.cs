/*
 * Drives the test car and checks acceleration, wheel speed, steering, braking, holding on a slope
 * and repeatability. Most tests start from OnFlatGround, which lets the car settle on its springs
 * first, then set controls on the rig and step the scene. The controls keep their values between
 * runs, so a test must release the throttle before it brakes. The caller owns the returned scene
 * and disposes it.
 */
using System.Numerics;

namespace Ironyard.Platform.Tests.Physics;

public class VehicleTests
{
    private static (PhysicsScene scene, VehicleRig car) OnFlatGround()
    {
        var scene = new PhysicsScene();
        scene.Ground(size: 1000f);
        var car = new VehicleRig(scene, new Vector3(0, 0.6f, 0));
        // The car is dropped from slightly above its rest height; without this second the bounce
        // would show up in the tilt and speed readings.
        scene.Run(1f);
        return (scene, car);
    }

    [Fact]
    public void FullThrottleReachesTenMetresASecondWithinTenSecondsStraightAndLevel()
    {
        var (s, car) = OnFlatGround();
        using var _ = s;
        // Two wheels at 800 N m and 0.35 m radius push with about 4,570 N, or 3 m/s² for 1,500 kg,
        // so 10 m/s should take a little over 3 s if the tyres grip.
        car.Drive(800);
        // NaN marks a speed not reached yet, so only the first crossing is recorded. The loop
        // still runs to the end, which puts tilt and drift to the test at higher speed too.
        float maxTilt = 0, reachedAt = float.NaN;
        for (int i = 0; i < 500; i++)
        {
            s.Host.Step();
            maxTilt = MathF.Max(maxTilt, car.Tilt);
            if (float.IsNaN(reachedAt) && car.ForwardSpeed > 10f) reachedAt = i * PhysicsScene.Step;
        }
        Assert.False(float.IsNaN(reachedAt), $"top speed {car.ForwardSpeed:F2} m/s");
        Assert.True(maxTilt < 10f, $"tilted {maxTilt:F1} degrees");
        // Each wheel applied before the next is solved would pull the car off its line.
        Assert.True(MathF.Abs(car.Root.Transform.Position.X) < 0.05f, $"drifted to x={car.Root.Transform.Position.X:F3}");
        // DeltaAngle gives the signed shortest turn, so a heading of 359.8 counts as -0.2.
        Assert.True(MathF.Abs(Mathx.DeltaAngle(0, car.Root.Transform.EulerAngles.Y)) < 0.5f);
    }

    [Fact]
    public void WheelRpmMatchesGroundSpeedWhileRolling()
    {
        var (s, car) = OnFlatGround();
        using var _ = s;
        car.Drive(600);
        s.Run(3f);
        car.Drive(0);
        car.Steer(10);
        for (int i = 0; i < 100; i++)
        {
            s.Host.Step();
            foreach (var wheel in car.Wheels)
            {
                // Taken at each wheel, since in a turn the inner wheels travel slower than the
                // outer ones. The front wheels are 10 degrees off this direction, a difference of
                // about 1.5 %, well within the 10 % allowed.
                float groundSpeed = Vector3.Dot(car.Body.GetPointVelocity(wheel.Transform.Position), car.Root.Transform.Forward);
                float rimSpeed = wheel.Rpm / 60f * 2f * MathF.PI * wheel.Radius;
                Assert.InRange(rimSpeed, groundSpeed * 0.9f, groundSpeed * 1.1f);
            }
        }
    }

    [Theory]
    [InlineData(20f)]
    [InlineData(-20f)]
    public void CarTurnsTheWayItsSteerSays(float steer)
    {
        var (s, car) = OnFlatGround();
        using var _ = s;
        car.Drive(400);
        car.Steer(steer);
        s.Run(4f);
        // Brings a heading such as 330 back to -30, so its sign can be compared with the steer's.
        float yaw = Mathx.DeltaAngle(0, car.Root.Transform.EulerAngles.Y);
        Vector3 p = car.Root.Transform.Position;
        Assert.True(MathF.Sign(yaw) == MathF.Sign(steer) && MathF.Abs(yaw) > 20f, $"yaw {yaw:F1}");
        Assert.True(MathF.Sign(p.X) == MathF.Sign(steer) && MathF.Abs(p.X) > 2f, $"at {p}");
        Assert.True(car.Tilt < 10f);
    }

    [Fact]
    public void CarBrakesToRestAndStaysThereWithoutCreeping()
    {
        var (s, car) = OnFlatGround();
        using var _ = s;
        car.Drive(800);
        s.Run(4f);
        Assert.True(car.ForwardSpeed > 10f);
        // Engine torque stays set until changed and would otherwise work against the brakes.
        car.Drive(0);
        car.Brake(1500);
        s.Run(3f);
        Assert.True(car.Speed < 0.05f, $"still at {car.Speed:F3} m/s");

        car.Brake(0);
        // The brakes are off now, so the car has to stay put by itself while the springs settle.
        s.Run(2f);
        Vector3 parked = car.Root.Transform.Position;
        float fastest = 0;
        for (int i = 0; i < 100; i++)
        {
            s.Host.Step();
            // Adding the turning speed also catches a car that rocks or spins on the spot.
            fastest = MathF.Max(fastest, car.Speed + car.Body.AngularVelocity.Length());
        }
        Assert.True(fastest < 0.01f, $"crept at {fastest:F4}");
        Assert.True(Vector3.Distance(parked, car.Root.Transform.Position) < 0.005f);

        // A parked car asleep starts again when driven.
        car.Drive(800);
        s.Run(1f);
        Assert.True(car.ForwardSpeed > 1f);
    }

    [Theory]
    [InlineData(2000f, true)]
    [InlineData(0f, false)]
    public void BrakedCarHoldsOnASlope(float brake, bool holds)
    {
        using var s = new PhysicsScene();
        var ramp = s.Engine.CreateObject("Ramp");
        ramp.Transform.LocalRotation = Mathx.Euler(-10f, 0, 0);
        ramp.Transform.LocalScale = new Vector3(20, 1, 60);
        ramp.Transform.LocalPosition = new Vector3(0, -0.5f, 0);
        ramp.AddComponent<BoxCollider>();
        var car = new VehicleRig(s, new Vector3(0, 0.6f, 0));
        // The rig only takes a yaw, so the car is pitched to match the ramp here, before the first
        // step, and lands on all four wheels together.
        car.Root.Transform.LocalRotation = Mathx.Euler(-10f, 0, 0);
        car.Brake(brake);
        // Settling moves the car a little, so the start is taken afterwards.
        s.Run(2f);
        Vector3 start = car.Root.Transform.Position;
        s.Run(5f);
        float moved = Vector3.Distance(start, car.Root.Transform.Position);
        // Rolling freely on 10 degrees gives up to 9.81 x sin 10 = 1.7 m/s², which covers 1 m in
        // just over a second.
        if (holds) Assert.True(moved < 0.02f, $"slid {moved:F3} m");
        else Assert.True(moved > 1f, $"rolled only {moved:F3} m");
    }

    [Fact]
    public void TwoIdenticalRunsEndInIdenticalStates()
    {
        (Vector3, Quaternion, Vector3) Run()
        {
            var (s, car) = OnFlatGround();
            using var _ = s;
            // Stands on the side the car steers towards, so its end position is compared along
            // with the car's.
            s.Box("Crate", new Vector3(3.2f, 0.5f, 10.5f), Vector3.One, 80);
            car.Drive(700);
            car.Steer(8);
            s.Run(4f);
            car.Brake(1000);
            s.Run(2f);
            var crate = s.Engine.Find("Crate")!;
            return (car.Root.Transform.Position, car.Root.Transform.Rotation, crate.Transform.Position);
        }
        // The tuples are compared exactly, with no tolerance, so a difference in the last bit of
        // any coordinate fails. The first scene is disposed before the second is built.
        Assert.Equal(Run(), Run());
    }
}
