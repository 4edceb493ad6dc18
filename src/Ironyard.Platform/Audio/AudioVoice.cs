namespace Ironyard.Platform;

/// <summary>
/// One sound being heard: a source's clip or one of its one-shots. The audio system moves it along
/// in game time and mixes its volume and pan; a device backend plays it as told. A voice that is over
/// stays in the list for the rest of its frame, so a backend sees the end once, then it is reused.
/// </summary>
public sealed class AudioVoice
{
    private long _startFrame;
    private long _overFrame;

    internal AudioVoice() { }

    /// <summary>New for every play, so a backend never mistakes a reused voice for the one it knew.</summary>
    public long Id { get; private set; }
    public AudioSource Source { get; private set; } = null!;
    public AudioClip Clip { get; private set; } = null!;
    public bool IsOneShot { get; private set; }

    /// <summary>A source's own clip loops while its source says so; one-shots never loop.</summary>
    public bool Loop => !IsOneShot && Source.Loop;
    public float Pitch => Source.Pitch;

    /// <summary>0..1, after the master and group volumes, the source, the one-shot's scale and distance.</summary>
    public float Volume { get; internal set; }

    /// <summary>-1 full left, 0 centre, +1 full right, as the listener hears it.</summary>
    public float Pan { get; internal set; }

    /// <summary>Frames into the clip (fractional: pitch moves it at any rate).</summary>
    public double Position { get; internal set; }
    public float Time => (float)(Position / Clip.SampleRate);

    public bool Paused { get; internal set; }

    /// <summary>Began in the current frame or since it ended: a backend starts playing it.</summary>
    public bool Started => _startFrame >= Source.Engine.Time.FrameCount;

    /// <summary>Stopped by the game: a backend silences it at once.</summary>
    public bool Stopped { get; private set; }

    /// <summary>Ran to the end of its clip: a backend lets what it has queued finish.</summary>
    public bool Ended { get; private set; }

    public bool IsOver => Stopped || Ended;

    internal float VolumeScale { get; private set; }

    internal void Begin(long id, AudioSource source, AudioClip clip, float volumeScale, bool oneShot, long frame)
    {
        Id = id;
        Source = source;
        Clip = clip;
        VolumeScale = volumeScale;
        IsOneShot = oneShot;
        Position = 0;
        Paused = false;
        Stopped = false;
        Ended = false;
        Volume = 0;
        Pan = 0;
        _startFrame = frame;
    }

    internal void Stop(long frame)
    {
        if (IsOver) return;
        Stopped = true;
        _overFrame = frame;
    }

    internal void End(long frame)
    {
        Ended = true;
        Position = Clip.Frames;
        _overFrame = frame;
    }

    /// <summary>Whether it was over before this frame began, so every backend has seen the end.</summary>
    internal bool OverBefore(long frame) => IsOver && _overFrame < frame;

    internal bool StartedIn(long frame) => _startFrame == frame;

    public override string ToString() => $"{Clip.Name} #{Id}{(IsOneShot ? " one-shot" : "")} at {Time:F2} s";
}
