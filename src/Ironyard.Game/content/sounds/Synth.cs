using Ironyard.Platform;

namespace Ironyard.Game.Content.Sounds;

/// <summary>A note's loudness over its own time in seconds.</summary>
internal delegate float Envelope(float t);

/// <summary>
/// Building blocks of the synthesized clips: mono buffers at one rate, envelopes, tones and
/// bursts. Everything can be written wrapped around the buffer, so a loop's tails run on into its
/// start and the loop has no seam.
/// </summary>
internal static class Synth
{
    public const int Rate = 44100;

    /// <summary>Clips peak at -1 dBFS: loud, with room for the device's resampling.</summary>
    public const float Peak = 0.89f;

    /// <summary>Partials above this are left out so nothing folds back down as aliasing.</summary>
    private const float Ceiling = Rate * 0.42f;
    private const int MaxPartials = 40;

    public static float[] Buffer(float seconds) => new float[Frames(seconds)];
    public static int Frames(float seconds) => (int)MathF.Round(seconds * Rate);

    /// <summary>The nearest frequency that fits a whole number of cycles into the loop.</summary>
    public static float FitLoop(float hz, float loopSeconds) => MathF.Max(1, MathF.Round(hz * loopSeconds)) / loopSeconds;

    // ---- envelopes ----

    /// <summary>A quick rise, then an exponential fall with time constant <paramref name="decay"/>.</summary>
    public static Envelope Pluck(float attack, float decay) =>
        t => t < 0 ? 0 : t < attack ? t / attack : MathF.Exp(-(t - attack) / decay);

    /// <summary>Up over the attack, held, down over the release that follows <paramref name="length"/>.</summary>
    public static Envelope Hold(float attack, float length, float release) =>
        t => t < 0 ? 0 : t < attack ? t / attack : t < length ? 1 : t < length + release ? 1 - (t - length) / release : 0;

    // ---- writing ----

    /// <summary>Adds to the buffer; with <paramref name="wrap"/>, past the end goes on from the start.</summary>
    public static void Add(float[] buffer, int index, float value, bool wrap)
    {
        if (wrap) buffer[((index % buffer.Length) + buffer.Length) % buffer.Length] += value;
        else if ((uint)index < (uint)buffer.Length) buffer[index] += value;
    }

    /// <summary>
    /// A tone of harmonics: <paramref name="partial"/> gives the amplitude of the n-th (from 1);
    /// <paramref name="bend"/> scales the frequency over the note's time.
    /// </summary>
    public static void AddTone(float[] buffer, float start, float seconds, float hz, float gain,
        Envelope envelope, Func<int, float> partial, bool wrap = false, Func<float, float>? bend = null)
    {
        float[] amps = Partials(partial, hz);
        int first = Frames(start), count = Frames(seconds);
        double phase = 0;
        for (int i = 0; i < count; i++)
        {
            float t = (float)i / Rate;
            float f = bend == null ? hz : hz * bend(t);
            phase += f / Rate;
            float e = envelope(t);
            if (e == 0) continue;
            // sin((n+1)w) = 2 cos(w) sin(nw) - sin((n-1)w): one sine and cosine per sample for every partial.
            double w = 2 * Math.PI * (phase - Math.Floor(phase));
            double twoCos = 2 * Math.Cos(w), previous = 0, current = Math.Sin(w), sum = 0;
            int audible = Math.Min(amps.Length, (int)(Ceiling / f));
            for (int n = 0; n < audible; n++)
            {
                sum += amps[n] * current;
                (previous, current) = (current, twoCos * current - previous);
            }
            Add(buffer, first + i, gain * e * (float)sum, wrap);
        }
    }

    /// <summary>The partials' amplitudes up to the last one that can be heard, and none past the ceiling.</summary>
    private static float[] Partials(Func<int, float> partial, float hz)
    {
        int count = Math.Clamp((int)(Ceiling / hz), 1, MaxPartials);
        while (count > 1 && MathF.Abs(partial(count)) < 1e-3f) count--;
        var amps = new float[count];
        for (int n = 0; n < count; n++) amps[n] = partial(n + 1);
        return amps;
    }

    /// <summary>A ringing partial: a sine at <paramref name="hz"/> that dies away over <paramref name="decay"/>.</summary>
    public static void AddRing(float[] buffer, float start, float hz, float gain, float decay, bool wrap = false) =>
        AddTone(buffer, start, decay * 7, hz, gain, Pluck(0.001f, decay), Fundamental, wrap);

    /// <summary>Filtered noise under an envelope.</summary>
    public static void AddNoise(float[] buffer, float start, float seconds, float gain, Envelope envelope,
        ref Noise noise, Biquad filter, bool wrap = false)
    {
        int first = Frames(start), count = Frames(seconds);
        for (int i = 0; i < count; i++)
            Add(buffer, first + i, gain * envelope((float)i / Rate) * filter.Process(noise.Next()), wrap);
    }

    public static void Mix(float[] into, float[] from, float gain)
    {
        for (int i = 0; i < into.Length; i++) into[i] += gain * from[i];
    }

    /// <summary>
    /// The echoes of a loop (each <paramref name="feedback"/> as loud as the last), worked out as if
    /// the loop had always been playing: a first pass lets the echoes of its end reach its start.
    /// </summary>
    public static float[] EchoLoop(float[] loop, float delay, float feedback)
    {
        int d = Frames(delay), n = loop.Length;
        var wet = new float[n];
        for (int pass = 0; pass < 2; pass++)
            for (int i = 0; i < n; i++)
            {
                int from = ((i - d) % n + n) % n;
                wet[i] = loop[from] + feedback * wet[from];
            }
        return wet;
    }

    /// <summary>Two smooth low-pass poles whose cut-off follows <paramref name="cutoff"/> (Hz over the buffer's time).</summary>
    public static void SweepLowPass(float[] buffer, Func<float, float> cutoff)
    {
        float a = 0, b = 0;
        for (int i = 0; i < buffer.Length; i++)
        {
            float k = 1 - MathF.Exp(-2 * MathF.PI * cutoff((float)i / Rate) / Rate);
            a += k * (buffer[i] - a);
            b += k * (a - b);
            buffer[i] = b;
        }
    }

    // ---- partial shapes ----

    public static float Fundamental(int n) => n == 1 ? 1 : 0;
    public static float Saw(int n) => 1f / n;
    public static float Square(int n) => n % 2 == 1 ? 1f / n : 0;

    // ---- finishing ----

    /// <summary>Rounds loud peaks off smoothly (a little grit for engines and impacts).</summary>
    public static void Saturate(float[] buffer, float drive)
    {
        float norm = MathF.Tanh(drive);
        for (int i = 0; i < buffer.Length; i++) buffer[i] = MathF.Tanh(drive * buffer[i]) / norm;
    }

    /// <summary>A clip made to loop: its end already runs into its start.</summary>
    public static AudioClip Loop(string name, float[] buffer)
    {
        ScaleToPeak(buffer, Peak);
        return new AudioClip(name, Rate, 1, buffer);
    }

    /// <summary>A clip played once: faded out over its last moments so it never ends on a click.</summary>
    public static AudioClip OneShot(string name, float[] buffer)
    {
        int fade = Math.Min(buffer.Length, Frames(0.03f));
        for (int i = 0; i < fade; i++) buffer[buffer.Length - 1 - i] *= (float)i / fade;
        ScaleToPeak(buffer, Peak);
        return new AudioClip(name, Rate, 1, buffer);
    }

    public static void ScaleToPeak(float[] buffer, float peak)
    {
        float max = 0;
        foreach (float s in buffer) max = MathF.Max(max, MathF.Abs(s));
        if (max == 0) return;
        float scale = peak / max;
        for (int i = 0; i < buffer.Length; i++) buffer[i] *= scale;
    }
}
