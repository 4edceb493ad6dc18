using System.Diagnostics;
using System.Numerics;
using System.Reflection;
using Ironyard.Game.Scenes;
using Ironyard.Platform;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Ironyard.Bench;

/// <summary>
/// 200 resting crates and the test vehicle: the engine's whole fixed physics step (transforms in,
/// wheels, solver, transforms out, triggers, callbacks) against the bare solver doing the same
/// physical work on the same bodies. Parked, that is a bare solver step; driving, the solver's own
/// share of the engine's step plus the four suspension rays a vehicle on the bare solver casts.
/// </summary>
public static class PhysicsBench
{
    private const float Step = 0.02f;
    private const int Samples = 1000;
    // Whole runs before the measured one, until the code the game plays on is fully optimised:
    // the wrapper's step methods run once a step, so the runtime optimises them seconds after the
    // solver's inner loops, and a shorter warm-up (1.5 s here) still times part of them unoptimised.
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(5);
    // Past this speed the vehicle is swept against tunnelling; the solver sets that up on first use.
    private const float SweptSpeed = 10.5f;

    public static void Run()
    {
        var host = new HeadlessHost(frameTime: Step);
        host.Engine.Scenes.Register("crates", Build);
        var warm = Stopwatch.StartNew();
        while (warm.Elapsed < WarmUp) RunOnce(host, report: false);
        RunOnce(host, report: true);
    }

    private static void RunOnce(HeadlessHost host, bool report)
    {
        host.Load("crates");
        var physics = host.Engine.Physics;
        // The solver stays the engine's own business; the benchmark alone reaches in for it.
        var world = (World)typeof(PhysicsWorld).GetProperty("Native", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(physics)!;
        for (int i = 0; i < 300; i++) physics.FixedStep(Step);
        var parked = Measure(physics, () => BareStep(world));
        if (report) Report("parked", physics, parked);

        var wheels = host.Engine.FindObjectsOfType<WheelCollider>().ToArray();
        foreach (var wheel in wheels)
        {
            if (wheel.Name.StartsWith("Rear")) wheel.MotorTorque = 400;
            else wheel.SteerAngle = 15;
        }
        var vehicle = wheels[0].AttachedRigidBody!;
        // Steady driving: under way and fast enough to be swept.
        for (int i = 0; i < 100 || vehicle.Velocity.Length() < SweptSpeed; i++) physics.FixedStep(Step);
        var rays = new BareWheelRays(world, wheels);
        var driving = Measure(physics, () => OwnTiming(world) + rays.Cast());
        if (report) Report("driving", physics, driving);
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
        // Far enough from the crates that its widening circle never reaches them.
        TestYardScene.BuildVehicle(scene, new Vector3(0, 0.6f, -60));
    }

    /// <summary>
    /// Times engine steps and, for each, the bare side: parked, a bare solver step right after
    /// (at rest it changes nothing the engine needs); driving, what the solver timed of itself.
    /// </summary>
    private static (double[] engine, double[] bare, long bytes) Measure(PhysicsWorld physics, Func<double> bareMilliseconds)
    {
        var engine = new double[Samples];
        var bare = new double[Samples];
        long bytes = 0;
        for (int i = 0; i < Samples; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            physics.FixedStep(Step);
            engine[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            bare[i] = bareMilliseconds();
        }
        return (engine, bare, bytes);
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

    private static void Report(string name, PhysicsWorld physics, (double[] engine, double[] bare, long bytes) r)
    {
        Array.Sort(r.engine);
        Array.Sort(r.bare);
        double engine = r.engine[Samples / 2], bare = r.bare[Samples / 2];
        double perStep = r.bytes / (double)Samples;
        Console.WriteLine($"{name}: {physics.BodyCount} bodies, engine step median {engine:F3} ms (p95 {r.engine[Samples * 95 / 100]:F3}), " +
                          $"bare step median {bare:F3} ms, ratio {engine / bare:F2} (goal <= 1.3), " +
                          $"{perStep:F1} bytes allocated per engine step{(r.bytes > 0 ? " ALLOCATES" : "")}");
        if (r.bytes <= 0) return;
        Console.WriteLine($"FAIL: {name}: the engine step allocates {perStep:F1} bytes (goal 0)");
        SteadyFrames.Failed();
    }

    /// <summary>
    /// What a vehicle on the bare solver casts each step: one suspension ray per wheel, down from
    /// its mount by its reach, past the vehicle's own body. Finding the mounts is left untimed.
    /// </summary>
    private sealed class BareWheelRays
    {
        private static readonly FieldInfo NativeOfBody = typeof(RigidBody).GetField("Native", BindingFlags.NonPublic | BindingFlags.Instance)!;
        private readonly World _world;
        private readonly WheelCollider[] _wheels;
        private readonly JVector[] _origins;
        private readonly JVector[] _directions;
        private readonly DynamicTree.RayCastFilterPre _notSelf;
        private JBody? _self;

        public BareWheelRays(World world, WheelCollider[] wheels)
        {
            _world = world;
            _wheels = wheels;
            _origins = new JVector[wheels.Length];
            _directions = new JVector[wheels.Length];
            _notSelf = proxy => proxy is not RigidBodyShape s || s.RigidBody != _self;
        }

        public double Cast()
        {
            for (int i = 0; i < _wheels.Length; i++)
            {
                var w = _wheels[i];
                _origins[i] = w.Transform.TransformPoint(w.Center);
                _directions[i] = -w.Transform.Up;
            }
            _self = (JBody?)NativeOfBody.GetValue(_wheels[0].AttachedRigidBody);
            long t0 = Stopwatch.GetTimestamp();
            for (int i = 0; i < _wheels.Length; i++)
                _world.DynamicTree.RayCast(_origins[i], _directions[i], _wheels[i].SuspensionDistance + _wheels[i].Radius,
                    _notSelf, null, out _, out _, out _);
            return Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
    }
}
