namespace Ironyard.Game.Tests.Audio;

/// <summary>Measures of a sound's samples that tell a fault by ear: steps, loudness, pulse rate.</summary>
internal static class Signal
{
    public static float Rms(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (float x in s) sum += x * x;
        return (float)Math.Sqrt(sum / Math.Max(1, s.Length));
    }

    /// <summary>The step from the last sample back to the first, as a loop plays it.</summary>
    public static float SeamStep(float[] s) => MathF.Abs(s[0] - s[^1]);

    /// <summary>The sample-to-sample step that this share of the loop's own steps stay below.</summary>
    public static float StepPercentile(float[] s, double share)
    {
        var steps = new float[s.Length - 1];
        for (int i = 0; i < steps.Length; i++) steps[i] = MathF.Abs(s[i + 1] - s[i]);
        Array.Sort(steps);
        return steps[(int)(share * (steps.Length - 1))];
    }

    /// <summary>A seam is clean when its step is no bigger than the loop's largest ordinary steps.</summary>
    public static bool JoinsCleanly(float[] loop) => SeamStep(loop) <= StepPercentile(loop, 0.999);

    /// <summary>The strongest repetition rate (Hz) of the loudness, searched between the two rates.</summary>
    public static float PulseRate(float[] s, int sampleRate, float lowHz, float highHz)
    {
        const int decimate = 10;
        int n = s.Length / decimate;
        var envelope = new float[n];
        float smooth = 0, k = 1 - MathF.Exp(-2 * MathF.PI * 150f / sampleRate);
        for (int i = 0; i < n * decimate; i++)
        {
            smooth += k * (s[i] * s[i] - smooth);
            if (i % decimate == 0) envelope[i / decimate] = smooth;
        }
        float mean = envelope.Average();
        for (int i = 0; i < n; i++) envelope[i] -= mean;

        float rate = sampleRate / (float)decimate;
        int shortest = (int)(rate / highHz), longest = (int)(rate / lowHz);
        var correlation = new double[longest + 2];
        for (int lag = shortest - 1; lag <= longest + 1; lag++)
            for (int i = 0; i < n; i++) correlation[lag] += envelope[i] * envelope[(i + lag) % n];
        double best = correlation.Skip(shortest).Take(longest - shortest + 1).Max();
        // The shortest lag that repeats nearly as well as the best: a pattern of strong and weak
        // firings also repeats at twice the period, and that is not the rate the ear hears.
        float bestHz = 0;
        for (int lag = shortest; lag <= longest; lag++)
        {
            bool peak = correlation[lag] >= correlation[lag - 1] && correlation[lag] >= correlation[lag + 1];
            if (peak && correlation[lag] >= 0.9 * best) { bestHz = rate / lag; break; }
        }
        return bestHz;
    }
}
