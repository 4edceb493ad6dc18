using Ironyard.Platform;

namespace Ironyard.Game.Content.Sounds;

/// <summary>What the machines themselves sound like: the engine, its air brakes, its hydraulics.</summary>
internal static class MachineSounds
{
    /// <summary>
    /// A six-cylinder diesel at idle (720 rpm fires 36 times a second): each firing an exhaust push
    /// through the pipe's resonances and a short combustion knock, each cylinder a little different.
    /// Nine whole engine cycles make the loop, so it repeats without a seam; higher pitch revs it.
    /// </summary>
    public static AudioClip DieselEngine(string name)
    {
        const float loop = 1.5f, firing = 36f, pulseTime = 0.0025f;
        float[] cylinderGain = [1.0f, 0.95f, 0.88f, 1.02f, 0.92f, 0.97f];
        var noise = new Noise(11);
        float[] pulses = Synth.Buffer(loop), knock = Synth.Buffer(loop), breath = Synth.Buffer(loop);

        int firings = (int)(loop * firing);
        for (int k = 0; k < firings; k++)
        {
            float at = k / firing + noise.Range(-0.0004f, 0.0004f);
            float gain = cylinderGain[k % cylinderGain.Length] * noise.Range(0.9f, 1.1f);
            int start = Synth.Frames(at);
            for (int i = 0; i < Synth.Frames(pulseTime * 12); i++)
            {
                float x = (float)i / Synth.Rate / pulseTime;
                Synth.Add(pulses, start + i, gain * x * MathF.Exp(1 - x), wrap: true);
            }
            Synth.AddNoise(knock, at + 0.002f, 0.02f, gain * noise.Range(0.7f, 1.2f), Synth.Pluck(0.0003f, 0.003f),
                ref noise, Biquad.BandPass(2400, 1.1f), wrap: true);
        }

        for (int i = 0; i < breath.Length; i++)
        {
            float t = (float)i / Synth.Rate;
            breath[i] = noise.Next() * (0.6f + 0.4f * MathF.Cos(2 * MathF.PI * firing * t));
        }

        float[] pipe = (float[])pulses.Clone(), body = (float[])pulses.Clone(), low = (float[])pulses.Clone();
        Biquad.BandPass(95, 2.2f).ApplyLoop(pipe);
        Biquad.BandPass(260, 3f).ApplyLoop(body);
        Biquad.LowPass(420).ApplyLoop(low);
        Biquad.LowPass(1100).ApplyLoop(breath);

        float[] mix = Synth.Buffer(loop);
        Synth.Mix(mix, pipe, 1.6f);
        Synth.Mix(mix, body, 0.5f);
        Synth.Mix(mix, low, 0.7f);
        Synth.Mix(mix, knock, 0.35f);
        Synth.Mix(mix, breath, 0.05f);
        Biquad.HighPass(28).ApplyLoop(mix);
        Synth.ScaleToPeak(mix, 1f);
        Synth.Saturate(mix, 1.6f);
        return Synth.Loop(name, mix);
    }

    /// <summary>The valve's chuff, then a hiss that darkens and fades as the pressure falls.</summary>
    public static AudioClip AirBrake(string name)
    {
        const float length = 1.2f;
        var noise = new Noise(23);
        float[] buffer = Synth.Buffer(length);
        Synth.AddNoise(buffer, 0, 0.08f, 0.9f, Synth.Pluck(0.001f, 0.015f), ref noise, Biquad.BandPass(650, 1.4f));
        Envelope tail = Synth.Hold(0.001f, length - 0.25f, 0.24f);
        Envelope bright = Synth.Pluck(0.01f, 0.18f), dark = Synth.Pluck(0.02f, 0.42f);
        Synth.AddNoise(buffer, 0.004f, length - 0.01f, 0.9f, t => tail(t) * bright(t), ref noise, Biquad.HighPass(3200));
        Synth.AddNoise(buffer, 0.004f, length - 0.01f, 0.8f, t => tail(t) * dark(t), ref noise, Biquad.BandPass(2100, 0.7f));
        return Synth.OneShot(name, buffer);
    }

    /// <summary>
    /// A gear pump's whine (ten teeth at 1800 rpm: 300 Hz) and its shaft's grit, over the rush of oil.
    /// Every frequency fits the one-second loop a whole number of times.
    /// </summary>
    public static AudioClip Hydraulics(string name)
    {
        const float loop = 1f, whine = 300f, shaft = 30f;
        var noise = new Noise(37);
        float[] buffer = Synth.Buffer(loop);
        float[] partials = [1f, 0.5f, 0.32f, 0.14f, 0.05f, 0.09f];
        Func<int, float> shape = n => n <= partials.Length ? partials[n - 1] : 0;
        Synth.AddTone(buffer, 0, loop, whine, 1f, _ => 1, shape, wrap: true);
        Synth.AddTone(buffer, 0, loop, whine + 3, 0.4f, _ => 1, shape, wrap: true);
        for (int i = 0; i < buffer.Length; i++)
            buffer[i] *= 1 + 0.18f * MathF.Sin(2 * MathF.PI * shaft * i / Synth.Rate);

        float[] hiss = new float[buffer.Length], rush = new float[buffer.Length];
        for (int i = 0; i < hiss.Length; i++) { hiss[i] = noise.Next(); rush[i] = noise.Next(); }
        Biquad.BandPass(2800, 0.8f).ApplyLoop(hiss);
        Biquad.LowPass(600).ApplyLoop(rush);
        Synth.Mix(buffer, hiss, 0.25f);
        Synth.Mix(buffer, rush, 0.35f);
        return Synth.Loop(name, buffer);
    }
}
