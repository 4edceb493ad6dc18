using Ironyard.Platform;

namespace Ironyard.Game.Content.Sounds;

/// <summary>The game's music: a won level, a lost one and the menu's loop.</summary>
internal static class Jingles
{
    private static float Bell(int n) => n switch { 1 => 1f, 2 => 0.45f, 3 => 0.2f, 4 => 0.12f, _ => 0f };
    private static float Soft(int n) => Synth.Saw(n) * MathF.Exp(-(n - 1) / 2f);

    /// <summary>A bright arpeggio climbing to the octave over a warm chord.</summary>
    public static AudioClip Success(string name)
    {
        const float length = 1.6f, step = 0.1f;
        float[] buffer = Synth.Buffer(length);
        float[] notes = [523.25f, 659.25f, 783.99f, 1046.5f];
        for (int k = 0; k < notes.Length; k++)
        {
            bool last = k == notes.Length - 1;
            Synth.AddTone(buffer, k * step, length - k * step, notes[k], last ? 1f : 0.8f,
                Synth.Pluck(0.005f, last ? 0.45f : 0.18f), Bell);
        }
        foreach (float hz in (float[])[261.63f, 329.63f, 392f])
            Synth.AddTone(buffer, 0.3f, 1.3f, hz, 0.25f, Synth.Hold(0.06f, 0.7f, 0.5f), Soft);
        return Synth.OneShot(name, buffer);
    }

    /// <summary>A muted brass falling by semitones, the last note wavering as it gives up.</summary>
    public static AudioClip Failure(string name)
    {
        const float length = 1.9f, step = 0.32f, lastNote = 0.85f;
        float[] buffer = Synth.Buffer(length);
        float[] notes = [392f, 370f, 349.23f, 329.63f];
        for (int k = 0; k < notes.Length; k++)
        {
            bool last = k == notes.Length - 1;
            float seconds = last ? lastNote : step - 0.03f;
            float[] note = Synth.Buffer(seconds + 0.1f);
            Synth.AddTone(note, 0, seconds + 0.1f, notes[k], 1f, Synth.Hold(0.02f, seconds, 0.08f), Synth.Saw,
                bend: last ? t => 1 + 0.012f * MathF.Sin(2 * MathF.PI * 5.5f * t) * Mathx.Clamp01(t / 0.2f) : null);
            // The mute opening and closing: the "wah".
            Synth.SweepLowPass(note, t => 250 + 2200 * MathF.Pow(MathF.Sin(MathF.PI * Mathx.Clamp01(t / seconds)), 2));
            int at = Synth.Frames(k * step);
            for (int i = 0; i < note.Length; i++) Synth.Add(buffer, at + i, note[i], wrap: false);
        }
        return Synth.OneShot(name, buffer);
    }

    /// <summary>
    /// Four bars at 100 beats a minute (A minor, F, C, G): bass, pad, an echoing arpeggio and light
    /// drums. Every note and echo is written around the loop, so the last bar's tails sound over the first.
    /// </summary>
    public static AudioClip MenuMusic(string name)
    {
        const float beat = 0.6f, bar = 4 * beat, loop = 4 * bar;
        float[] roots = [110f, 87.31f, 130.81f, 98f];
        float[][] chords = [[220f, 261.63f, 329.63f], [174.61f, 220f, 261.63f], [196f, 261.63f, 329.63f], [196f, 246.94f, 293.66f]];
        int[] arpeggio = [0, 1, 2, 3, 2, 1, 0, 1];
        var noise = new Noise(97);
        float[] music = Synth.Buffer(loop), arp = Synth.Buffer(loop);

        for (int b = 0; b < 4; b++)
        {
            float start = b * bar, root = roots[b];
            (float at, float beats, float ratio)[] bass = [(0, 1.2f, 1), (1.5f, 0.5f, 1), (2, 1, 1.5f), (3, 0.5f, 2), (3.5f, 0.5f, 1)];
            foreach (var (at, beats, ratio) in bass)
                Synth.AddTone(music, start + at * beat, beats * beat + 0.05f, root * ratio, 0.5f,
                    Synth.Hold(0.005f, beats * beat * 0.85f, 0.05f), Soft, wrap: true);
            foreach (float hz in chords[b])
                Synth.AddTone(music, start, bar + 0.5f, hz, 0.1f, Synth.Hold(0.25f, bar - 0.1f, 0.5f), Soft, wrap: true);
            for (int e = 0; e < 8; e++)
            {
                int i = arpeggio[e];
                float hz = i < 3 ? chords[b][i] * 2 : chords[b][0] * 4;
                Synth.AddTone(arp, start + e * beat / 2, 0.5f, hz, 0.18f, Synth.Pluck(0.003f, 0.12f), Bell, wrap: true);
            }
            for (int k = 0; k < 4; k++)
            {
                float at = start + k * beat;
                if (k % 2 == 0)
                    Synth.AddTone(music, at, 0.4f, 50f, 0.9f, Synth.Pluck(0.002f, 0.12f), Synth.Fundamental,
                        wrap: true, bend: t => 1 + 1.6f * MathF.Exp(-t / 0.03f));
                else
                {
                    Synth.AddNoise(music, at, 0.25f, 0.35f, Synth.Pluck(0.001f, 0.07f), ref noise, Biquad.BandPass(1800, 0.9f), wrap: true);
                    Synth.AddRing(music, at, 185f, 0.3f, 0.05f, wrap: true);
                }
                Synth.AddNoise(music, at + beat / 2, 0.08f, 0.15f, Synth.Pluck(0.001f, 0.02f), ref noise, Biquad.HighPass(7000), wrap: true);
            }
        }
        Synth.Mix(music, arp, 1f);
        Synth.Mix(music, Synth.EchoLoop(arp, 0.75f * beat, 0.35f), 0.4f);
        return Synth.Loop(name, music);
    }
}
