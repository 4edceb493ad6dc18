/*
 * Gives the audio tests a running engine without a window or sound device, with helpers for clips,
 * extra sources, listeners and voice lookup. A test makes a stage, acts on Source or Audio, moves
 * time with Host.Step and disposes the stage, which disposes the host.
 */
using System.Numerics;
using Ironyard.Platform;

namespace Ironyard.Platform.Tests.Audio;

/// <summary>A headless engine at 60 frames a second with one source and a quiet test clip.</summary>
internal sealed class AudioStage : IDisposable
{
    public const float Frame = 1f / 60f;

    public AudioStage()
    {
        Host = new HeadlessHost(frameTime: Frame);
        Source = Host.Engine.CreateObject("Speaker").AddComponent<AudioSource>();
        Source.Clip = Clip(0.5f);
    }

    public HeadlessHost Host { get; }
    public Engine Engine => Host.Engine;
    public AudioSystem Audio => Host.Engine.Audio;
    public AudioSource Source { get; }

    /// <summary>
    /// The samples are all zero, in one channel, so only the length matters: 0.5 s gives 22050
    /// samples.
    /// </summary>
    public static AudioClip Clip(float seconds, string name = "tone") =>
        new(name, 44100, 1, new float[(int)(seconds * 44100)]);

    public AudioSource AddSource(string name, Vector3 position)
    {
        var o = Engine.CreateObject(name);
        o.Transform.Position = position;
        var s = o.AddComponent<AudioSource>();
        s.Clip = Clip(1f);
        return s;
    }

    public AudioListener AddListener(string name, Vector3 position)
    {
        var o = Engine.CreateObject(name);
        o.Transform.Position = position;
        return o.AddComponent<AudioListener>();
    }

    /// <summary>
    /// Single throws unless exactly one voice matches. Voices that are over are skipped, so after a
    /// restart this finds the new one.
    /// </summary>
    public AudioVoice VoiceOf(AudioSource source, bool oneShot = false) =>
        Audio.Voices.Single(v => v.Source == source && v.IsOneShot == oneShot && !v.IsOver);

    /// <summary>Frames that hold this many seconds, less or more a margin of two frames.</summary>
    public static int FramesFor(float seconds, int margin) => (int)MathF.Round(seconds / Frame) + margin;

    public void Dispose() => Host.Dispose();
}
