using System.Diagnostics;
using System.Runtime;
using Ironyard.Platform;

namespace Ironyard.Bench;

/// <summary>Frame times and allocation of a headless game that has reached its steady state.</summary>
public readonly record struct FrameStats(double MedianMs, double P95Ms, double BytesPerFrame)
{
    public override string ToString() =>
        $"median frame {MedianMs:F3} ms, p95 {P95Ms:F3} ms, {BytesPerFrame:F1} bytes per frame" +
        (BytesPerFrame > 0 ? "   FAIL: steady frames must allocate nothing" : "");
}

public static class SteadyFrames
{
    /// <summary>Lines of this run whose steady frames or steps allocated.</summary>
    public static int Failures { get; private set; }

    /// <summary>Marks the run failed: its exit code, and the summary it ends with.</summary>
    public static void Failed()
    {
        Failures++;
        Environment.ExitCode = 1;
    }

    /// <summary>
    /// Times each of <paramref name="frames"/> frames after an untimed pass of the same frames;
    /// <paramref name="beforeFrame"/> (input, pokes) runs untimed before each one, but what it allocates counts.
    /// </summary>
    public static FrameStats Measure(HeadlessHost host, int frames, Action<int>? beforeFrame = null)
    {
        int settling = 0;
        SettleJit(() => { beforeFrame?.Invoke(settling++ % frames); host.Step(); });
        // One untimed pass of the same work first: the first time a scene reaches a new peak (more
        // touching pairs, a lamp's first switch-on) its lists grow once, which is not a steady frame.
        for (int i = 0; i < frames; i++)
        {
            beforeFrame?.Invoke(i);
            host.Step();
        }
        var times = new double[frames];
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            beforeFrame?.Invoke(i);
            long t0 = Stopwatch.GetTimestamp();
            host.Step();
            times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Array.Sort(times);
        // A steady frame that allocates fails the whole run, not just its line.
        if (bytes > 0) Failed();
        return new FrameStats(times[frames / 2], times[frames * 95 / 100], bytes / (double)frames);
    }

    /// <summary>
    /// Lets the runtime replace the warm-up's first-pass code with optimised code before measuring.
    /// A headless warm-up is over within a tenth of a second, before the runtime even starts counting
    /// calls, and first-pass code boxes what optimised code does not; a player's steady frames run the
    /// optimised code. A pause, a few more frames of the same work to be counted, a pause for the
    /// recompiling, until nothing more is recompiled.
    /// </summary>
    public static void SettleJit(Action? frame = null)
    {
        long compiled = JitInfo.GetCompiledMethodCount();
        for (int round = 0; round < 4; round++)
        {
            Thread.Sleep(150);
            for (int i = 0; i < 40 && frame != null; i++) frame();
            Thread.Sleep(150);
            long now = JitInfo.GetCompiledMethodCount();
            if (now == compiled) return;
            compiled = now;
        }
    }
}
