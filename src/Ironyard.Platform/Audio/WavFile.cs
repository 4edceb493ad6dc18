namespace Ironyard.Platform;

/// <summary>Writes a clip as a 16-bit PCM WAV file, to listen to or inspect a synthesized sound.</summary>
public static class WavFile
{
    public static void Save(AudioClip clip, string path)
    {
        string? dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (dir != null) Directory.CreateDirectory(dir);
        using var file = File.Create(path);
        Write(clip, file);
    }

    public static void Write(AudioClip clip, Stream stream)
    {
        const int bytesPerSample = 2;
        int dataBytes = clip.Samples.Length * bytesPerSample;
        using var w = new BinaryWriter(stream, System.Text.Encoding.ASCII, leaveOpen: true);
        w.Write("RIFF"u8);
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1); // PCM
        w.Write((short)clip.Channels);
        w.Write(clip.SampleRate);
        w.Write(clip.SampleRate * clip.Channels * bytesPerSample);
        w.Write((short)(clip.Channels * bytesPerSample));
        w.Write((short)(8 * bytesPerSample));
        w.Write("data"u8);
        w.Write(dataBytes);
        foreach (float s in clip.Samples) w.Write(ToPcm16(s));
    }

    /// <summary>A sample at full scale ±1 as a 16-bit value, clamped so nothing wraps.</summary>
    public static short ToPcm16(float sample) => (short)MathF.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue);
}
