namespace Ironyard.Platform;

/// <summary>
/// A sound held in memory: interleaved samples at full scale ±1. Clips are shared by every voice
/// that plays them, so their samples are never written after creation.
/// </summary>
public sealed class AudioClip
{
    public AudioClip(string name, int sampleRate, int channels, float[] samples)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(samples);
        if (sampleRate is < 8000 or > 192000) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "from 8000 to 192000 Hz");
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), channels, "mono or stereo");
        if (samples.Length == 0 || samples.Length % channels != 0)
            throw new ArgumentException($"{name}: {samples.Length} samples do not make whole {channels}-channel frames", nameof(samples));
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        Samples = samples;
    }

    public string Name { get; }
    public int SampleRate { get; }
    public int Channels { get; }
    public float[] Samples { get; }

    /// <summary>Samples per channel.</summary>
    public int Frames => Samples.Length / Channels;

    /// <summary>Seconds at pitch 1.</summary>
    public float Length => (float)Frames / SampleRate;

    public override string ToString() => $"{Name} ({Length:F2} s)";
}
