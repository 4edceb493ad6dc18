namespace Ironyard.Platform;

/// <summary>What the world pass of a frame drew.</summary>
public struct FrameCounts
{
    public int DrawCalls;
    public int Instances;
    public long Triangles;
    /// <summary>Point, spot and extra directional lights the lit shader worked with (the sun not counted).</summary>
    public int Lights;
    /// <summary>Renderers left out because they lie outside the view.</summary>
    public int Culled;
}

/// <summary>
/// Where a drawn frame goes: milliseconds per pass and what the world pass drew. The window's host
/// and renderer fill it; the frame-time overlay and the render benchmark read it. While
/// <see cref="Precise"/> is on, each pass waits for the graphics card to finish before its clock
/// stops, so a software-rendered pass is charged to itself rather than to the one after it.
/// </summary>
public sealed class FrameProfile
{
    public static readonly int PassCount = Enum.GetValues<RenderPass>().Length;
    private const double Smoothing = 0.05;

    private readonly double[] _current = new double[PassCount];
    private readonly double[] _last = new double[PassCount];
    private readonly double[] _smoothed = new double[PassCount];
    private FrameCounts _counting;

    public bool Precise { get; set; }

    /// <summary>Frames finished since the game started.</summary>
    public long Frames { get; private set; }

    /// <summary>The last finished frame's time in this pass.</summary>
    public double this[RenderPass pass] => _last[(int)pass];
    public double LastMilliseconds { get; private set; }
    public FrameCounts Counts { get; private set; }

    /// <summary>A running average over the last few dozen frames, steady enough to read on screen.</summary>
    public double Smoothed(RenderPass pass) => _smoothed[(int)pass];
    public double SmoothedMilliseconds { get; private set; }

    public void BeginFrame()
    {
        Array.Clear(_current);
        _counting = default;
    }

    public void AddTime(RenderPass pass, double milliseconds) => _current[(int)pass] += milliseconds;

    public void CountDraw(int calls, int instances, int trianglesEach)
    {
        _counting.DrawCalls += calls;
        _counting.Instances += instances;
        _counting.Triangles += (long)instances * trianglesEach;
    }

    public void CountLights(int lights) => _counting.Lights = Math.Max(_counting.Lights, lights);
    public void CountCulled(int culled) => _counting.Culled += culled;

    public void EndFrame()
    {
        double total = 0;
        double blend = Frames == 0 ? 1 : Smoothing;
        for (int i = 0; i < PassCount; i++)
        {
            _last[i] = _current[i];
            total += _current[i];
            _smoothed[i] += (_current[i] - _smoothed[i]) * blend;
        }
        LastMilliseconds = total;
        SmoothedMilliseconds += (total - SmoothedMilliseconds) * blend;
        Counts = _counting;
        Frames++;
    }
}
