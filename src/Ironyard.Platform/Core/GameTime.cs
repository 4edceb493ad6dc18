namespace Ironyard.Platform;

/// <summary>The engine's clocks. Inside a fixed step, <see cref="DeltaTime"/> is the fixed step.</summary>
public sealed class GameTime
{
    private float _timeScale = 1f;
    private float _fixedDeltaTime = 0.02f;

    /// <summary>Scaled frame time; the fixed step while a fixed step runs.</summary>
    public float DeltaTime => InFixedStep ? _fixedDeltaTime : FrameDeltaTime;

    /// <summary>Scaled time of the current frame, even inside a fixed step.</summary>
    public float FrameDeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    public float FixedDeltaTime
    {
        get => _fixedDeltaTime;
        set => _fixedDeltaTime = float.IsFinite(value) && value > 0.0005f ? value : _fixedDeltaTime;
    }

    /// <summary>Global time scale; 0 stops fixed steps and holds every routine that waits in seconds.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) && value >= 0f ? value : _timeScale;
    }

    /// <summary>Scaled seconds since start (the fixed clock inside a fixed step).</summary>
    public float Time => (float)(InFixedStep ? FixedClock : ScaledClock);

    public float UnscaledTime => (float)RealtimeSinceStartup;
    public double RealtimeSinceStartup { get; private set; }
    public long FrameCount { get; private set; }
    public bool InFixedStep { get; internal set; }

    internal double ScaledClock { get; private set; }
    internal double FixedClock { get; set; }

    internal void BeginFrame(float unscaled)
    {
        FrameCount++;
        UnscaledDeltaTime = unscaled;
        FrameDeltaTime = unscaled * _timeScale;
        ScaledClock += FrameDeltaTime;
        RealtimeSinceStartup += unscaled;
    }
}
