using Ironyard.Platform;

namespace Ironyard.Game.Content.Sounds;

/// <summary>Things hitting things: the suspension settling, a coupling closing, a crash.</summary>
internal static class ImpactSounds
{
    /// <summary>A low thump as the axle takes the load, a rubber bush creaking, the spring ringing under it.</summary>
    public static AudioClip Suspension(string name)
    {
        const float length = 0.6f;
        var noise = new Noise(41);
        float[] buffer = Synth.Buffer(length);
        Synth.AddTone(buffer, 0, length, 52f, 1f, Synth.Pluck(0.004f, 0.07f), Synth.Fundamental,
            bend: t => 1 + 0.4f * MathF.Exp(-t / 0.02f));
        Synth.AddNoise(buffer, 0, 0.15f, 0.3f, Synth.Pluck(0.002f, 0.03f), ref noise, Biquad.LowPass(400));
        // Stick and slip: the bush catches about 95 times a second, a little unevenly.
        for (float at = 0.05f; at < 0.3f; at += noise.Range(0.0095f, 0.0115f))
            Synth.AddRing(buffer, at, 430f * noise.Range(0.98f, 1.02f), 0.12f * (1 - at / 0.3f), 0.006f);
        Synth.AddTone(buffer, 0.02f, length - 0.02f, 190f, 0.08f, Synth.Pluck(0.005f, 0.12f), Synth.Fundamental,
            bend: t => 1 + 0.01f * MathF.Sin(2 * MathF.PI * 7 * t));
        return Synth.OneShot(name, buffer);
    }

    /// <summary>Steel on steel twice: the jaw closing, then the pin dropping home.</summary>
    public static AudioClip Coupling(string name)
    {
        var noise = new Noise(53);
        float[] buffer = Synth.Buffer(0.8f);
        Clank(buffer, 0f, 310f, 1f, ref noise);
        Clank(buffer, 0.085f, 287f, 0.65f, ref noise);
        return Synth.OneShot(name, buffer);
    }

    /// <summary>
    /// A heavy impact: a deep thump, a burst of noise, bent metal ringing at odd frequencies and
    /// debris rattling down after it.
    /// </summary>
    public static AudioClip Crash(string name)
    {
        const float length = 1.8f;
        var noise = new Noise(71);
        float[] buffer = Synth.Buffer(length);
        Synth.AddTone(buffer, 0, 0.8f, 42f, 1f, Synth.Pluck(0.003f, 0.16f), Synth.Fundamental,
            bend: t => 1 + 0.8f * MathF.Exp(-t / 0.04f));
        Synth.AddNoise(buffer, 0, 1.6f, 0.9f, Synth.Pluck(0.002f, 0.22f), ref noise, Biquad.LowPass(4500));
        Synth.AddNoise(buffer, 0.01f, 0.5f, 0.5f, Synth.Pluck(0.004f, 0.09f), ref noise, Biquad.BandPass(900, 0.8f));
        for (int k = 0; k < 7; k++)
            Synth.AddRing(buffer, noise.Range(0, 0.03f), noise.Range(380, 2900), 0.25f * noise.Range(0.5f, 1f), noise.Range(0.15f, 0.5f));
        for (int k = 0; k < 14; k++)
        {
            float u = noise.Range(0, 1), at = 0.08f + u * u * 1.2f, gain = 0.25f * (1 - at / 1.4f);
            Synth.AddRing(buffer, at, noise.Range(1800, 6000), gain, noise.Range(0.01f, 0.04f));
            Synth.AddNoise(buffer, at, 0.01f, gain, Synth.Pluck(0.0003f, 0.002f), ref noise, Biquad.HighPass(2000));
        }
        Synth.ScaleToPeak(buffer, 1f);
        Synth.Saturate(buffer, 2.2f);
        return Synth.OneShot(name, buffer);
    }

    /// <summary>One strike of a steel part: a click, a thump of its mass and the ringing modes of a bar.</summary>
    private static void Clank(float[] buffer, float at, float hz, float gain, ref Noise noise)
    {
        float[] ratios = [1f, 2.76f, 5.40f, 8.93f], decays = [0.22f, 0.12f, 0.07f, 0.04f], amps = [1f, 0.6f, 0.4f, 0.25f];
        Synth.AddNoise(buffer, at, 0.01f, 0.8f * gain, Synth.Pluck(0.0002f, 0.0015f), ref noise, Biquad.HighPass(1500));
        Synth.AddTone(buffer, at, 0.3f, 75f, 0.6f * gain, Synth.Pluck(0.002f, 0.04f), Synth.Fundamental);
        for (int m = 0; m < ratios.Length; m++)
            Synth.AddRing(buffer, at, hz * ratios[m], 0.5f * gain * amps[m], decays[m]);
    }
}
