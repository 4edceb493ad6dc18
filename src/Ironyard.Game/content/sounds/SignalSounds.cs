using Ironyard.Platform;

namespace Ironyard.Game.Content.Sounds;

/// <summary>Sounds that tell people something: the horn, the reversing beeper, the indicator, the alarm.</summary>
internal static class SignalSounds
{
    /// <summary>Two air trumpets a major third apart, their pitch blooming up as the air comes through.</summary>
    public static AudioClip Horn(string name) => Horn(name, 1f);

    /// <summary>The same two-reed horn, its chord moved up or down by the factor.</summary>
    public static AudioClip Horn(string name, float pitch)
    {
        const float length = 1.1f, blast = 0.85f;
        float[] buffer = Synth.Buffer(length);
        Envelope envelope = Synth.Hold(0.04f, blast, 0.16f);
        Func<float, float> bloom = t => 1 - 0.03f * MathF.Exp(-t / 0.03f);
        Func<int, float> reed = n => MathF.Pow(n, -0.7f);
        Synth.AddTone(buffer, 0, length, 220f * pitch, 1f, envelope, reed, bend: bloom);
        Synth.AddTone(buffer, 0, length, 277.2f * pitch, 0.85f, envelope, reed, bend: bloom);
        float[] bell = (float[])buffer.Clone();
        Biquad.BandPass(1200, 1.2f).Apply(bell);
        Synth.Mix(buffer, bell, 1.5f);
        Biquad.LowPass(5000).Apply(buffer);
        Synth.ScaleToPeak(buffer, 1f);
        Synth.Saturate(buffer, 2f);
        return Synth.OneShot(name, buffer);
    }

    /// <summary>Half a second of a piezo's 1040 Hz, half a second of quiet: loop it while backing up.</summary>
    public static AudioClip ReverseBeeper(string name)
    {
        const float loop = 1f, on = 0.5f;
        float[] buffer = Synth.Buffer(loop);
        Synth.AddTone(buffer, 0, on, 1040f, 1f, Synth.Hold(0.004f, on - 0.01f, 0.006f),
            n => n switch { 1 => 1f, 3 => 0.25f, 5 => 0.08f, _ => 0f });
        return Synth.Loop(name, buffer);
    }

    /// <summary>The flasher relay's click: a snap that rings its little case.</summary>
    public static AudioClip IndicatorTick(string name)
    {
        var noise = new Noise(5);
        float[] buffer = Synth.Buffer(0.09f);
        Synth.AddNoise(buffer, 0, 0.004f, 0.6f, Synth.Pluck(0.0001f, 0.0007f), ref noise, Biquad.HighPass(800));
        Synth.AddRing(buffer, 0, 2600f, 0.5f, 0.008f);
        Synth.AddRing(buffer, 0, 910f, 0.35f, 0.012f);
        return Synth.OneShot(name, buffer);
    }

    /// <summary>
    /// Two tones taking turns four times a second. Each quarter second holds whole cycles of its
    /// tone, so every change and the loop's seam fall where the wave crosses zero.
    /// </summary>
    public static AudioClip Alarm(string name)
    {
        const float loop = 1f, step = 0.25f;
        float[] buffer = Synth.Buffer(loop);
        for (int k = 0; k < 4; k++)
            Synth.AddTone(buffer, k * step, step, k % 2 == 0 ? 880f : 660f, 1f, _ => 1,
                n => n <= 7 ? Synth.Square(n) : 0);
        return Synth.Loop(name, buffer);
    }
}
