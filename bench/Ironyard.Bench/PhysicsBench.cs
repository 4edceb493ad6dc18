using System.Diagnostics;
using System.Numerics;
using System.Reflection;
using Ironyard.Game.Scenes;
using Ironyard.Platform;
using Jitter2;

namespace Ironyard.Bench;

/// <summary>
/// 200 resting crates and the test vehicle: the engine's whole fixed physics step (transforms in,
/// wheels, solver, transforms out, triggers, callbacks) against the solver's own step on the same bodies.
/// </summary>
public static class PhysicsBench
{
    private const float Step = 0.02f;
    private const int Samples = 1000;

    public static void Run()
    {
        var host = new HeadlessHost(frameTime: Step);
        host.Engine.Scenes.Register("crates", Build);
        host.Load("crates");
        var physics = host.Engine.Physics;
        // The solver stays the engine's own business; the benchmark alone reaches in for it.
        var world = (World)typeof(PhysicsWorld).GetProperty("Native", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(physics)!;
        for (int i = 0; i < 300; i++) physics.FixedStep(Step);
        Report("parked", physics, Measure(physics, () => BareStep(world), settleSteps: true));

        foreach (var wheel in host.Engine.FindObjectsOfType<WheelCollider>())
        {
            if (wheel.Name.StartsWith("Rear")) wheel.MotorTorque = 400;
            else wheel.SteerAngle = 15;
        }
        for (int i = 0; i < 100; i++) physics.FixedStep(Step);
        Report("driving", physics, Measure(physics, () => OwnTiming(world)));
    }

    private static void Build(Scene scene)
    {
        var ground = scene.Create("Ground");
        ground.Transform.LocalPosition = new Vector3(0, -0.5f, 0);
        ground.Transform.LocalScale = new Vector3(200, 1, 200);
        ground.AddComponent<BoxCollider>();
        for (int i = 0; i < 200; i++)
        {
            var crate = scene.Create($"Crate{i}");
            crate.Transform.LocalPosition = new Vector3((i % 20 - 10) * 1.5f, 0.5f, (i / 20) * 1.5f);
            crate.AddComponent<BoxCollider>();
            crate.AddComponent<RigidBody>().Mass = 80;
        }
        TestYardScene.BuildVehicle(scene, new Vector3(0, 0.6f, -20));
    }

    /// <summary>
    /// Times engine steps and, for each, the solver's part: parked, a bare solver step right after
    /// (at rest it changes nothing the engine needs); driving, what the solver timed of itself.
    /// </summary>
    private static (double[] engine, double[] solver, long bytes) Measure(PhysicsWorld physics, Func<double> solverMilliseconds, bool settleSteps = false)
    {
        // Parked, the settling steps change nothing; driving, they would carry the vehicle into the crates.
        SteadyFrames.SettleJit(settleSteps ? () => physics.FixedStep(Step) : null);
        var engine = new double[Samples];
        var solver = new double[Samples];
        long bytes = 0;
        for (int i = 0; i < Samples; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            physics.FixedStep(Step);
            engine[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            solver[i] = solverMilliseconds();
        }
        return (engine, solver, bytes);
    }

    private static double BareStep(World world)
    {
        long t0 = Stopwatch.GetTimestamp();
        world.Step(Step, multiThread: false);
        return Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
    }

    private static double OwnTiming(World world)
    {
        double total = 0;
        foreach (double t in world.DebugTimings) total += t;
        return total;
    }

    private static void Report(string name, PhysicsWorld physics, (double[] engine, double[] solver, long bytes) r)
    {
        Array.Sort(r.engine);
        Array.Sort(r.solver);
        double engine = r.engine[Samples / 2], solver = r.solver[Samples / 2];
        Console.WriteLine($"{name}: {physics.BodyCount} bodies, engine step median {engine:F3} ms (p95 {r.engine[Samples * 95 / 100]:F3}), " +
                          $"solver step median {solver:F3} ms, ratio {engine / solver:F2} (goal <= 1.3), " +
                          $"{r.bytes / (double)Samples:F1} bytes allocated per engine step");
        if (r.bytes <= 0) return;
        Console.WriteLine($"FAIL: {name}: the engine step allocates {r.bytes / (double)Samples:F1} bytes (goal 0)");
        SteadyFrames.Failed();
    }
}
