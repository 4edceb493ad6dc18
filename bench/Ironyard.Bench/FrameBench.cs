using System.Diagnostics;
using System.Numerics;
using Ironyard.Platform;

namespace Ironyard.Bench;

/// <summary>The headless frame of 1,000 objects with two behaviours each: time and bytes per frame.</summary>
public static class FrameBench
{
    private sealed class Mover : Behaviour
    {
        public float speed = 1;
        protected override void OnUpdate() =>
            Transform.LocalPosition = Mathx.MoveTowards(Transform.LocalPosition, new Vector3(10, 0, 0), speed * Time.DeltaTime);
    }

    private sealed class Turner : Behaviour
    {
        protected override void OnFixedUpdate() => Transform.Rotate(0, 30 * Time.DeltaTime, 0);
        protected override void OnLateUpdate() { _ = Transform.Forward; }
    }

    public static void Run()
    {
        var host = new HeadlessHost();
        host.Engine.Scenes.Register("bench", scene =>
        {
            for (int i = 0; i < 1000; i++)
            {
                var o = scene.Create($"o{i}");
                o.AddComponent<Mover>().speed = 0.5f + i % 7;
                o.AddComponent<Turner>();
            }
        });
        host.Load("bench");
        host.Step(300); // warm up and reach steady state

        const int frames = 2000;
        var times = new double[frames];
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            host.Step();
            times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Array.Sort(times);
        Console.WriteLine($"1000 objects x 2 behaviours: median frame {times[frames / 2]:F3} ms, p95 {times[frames * 95 / 100]:F3} ms");
        Console.WriteLine($"allocated {bytes / (double)frames:F1} bytes per steady frame");
    }
}
