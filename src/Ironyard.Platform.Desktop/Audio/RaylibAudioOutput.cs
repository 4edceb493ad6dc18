using System.Runtime.InteropServices;
using Raylib_cs;
using Ironyard.Platform;

namespace Ironyard.Platform.Desktop;

/// <summary>
/// The engine's voices on raylib's device: each clip is loaded once as a sound, and each voice
/// plays on its own alias of it (or, while it loops, on a stream fed from the clip, since a sound
/// cannot loop without a gap).
/// </summary>
internal sealed unsafe class RaylibAudioOutput : IDisposable
{
    private readonly Dictionary<AudioClip, Sound> _sounds = new(ReferenceEqualityComparer.Instance);
    private readonly List<VoicePlayback> _playing = new();
    private readonly Stack<VoicePlayback> _spare = new();
    private readonly short[] _chunk = new short[VoicePlayback.StreamChunk * 2];

    public RaylibAudioOutput() => Raylib.SetAudioStreamBufferSizeDefault(VoicePlayback.StreamChunk);

    public void Update(AudioSystem audio)
    {
        for (int i = _playing.Count - 1; i >= 0; i--)
        {
            var playback = _playing[i];
            if (playback.Update(_chunk)) continue;
            playback.Release();
            _playing.RemoveAt(i);
            _spare.Push(playback);
        }
        var voices = audio.Voices;
        for (int i = 0; i < voices.Count; i++)
        {
            var voice = voices[i];
            if (!voice.Started || voice.IsOver) continue;
            var playback = _spare.Count > 0 ? _spare.Pop() : new VoicePlayback();
            playback.Begin(voice, SoundOf(voice.Clip), _chunk);
            _playing.Add(playback);
        }
    }

    /// <summary>The clip as a device sound, made on first use and kept.</summary>
    private Sound SoundOf(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var sound)) return sound;
        float[] samples = clip.Samples;
        // Native memory, because UnloadWave hands it back with free().
        short* data = (short*)NativeMemory.Alloc((nuint)samples.Length, sizeof(short));
        for (int i = 0; i < samples.Length; i++) data[i] = WavFile.ToPcm16(samples[i]);
        var wave = new Wave
        {
            SampleCount = (uint)clip.Frames,
            SampleRate = (uint)clip.SampleRate,
            SampleSize = 16,
            Channels = (uint)clip.Channels,
            Data = data,
        };
        sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        _sounds[clip] = sound;
        return sound;
    }

    public void Dispose()
    {
        foreach (var playback in _playing) playback.Release();
        _playing.Clear();
        foreach (var sound in _sounds.Values) Raylib.UnloadSound(sound);
        _sounds.Clear();
    }
}
