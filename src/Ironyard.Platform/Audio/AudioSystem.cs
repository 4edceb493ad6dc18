using System.Numerics;

namespace Ironyard.Platform;

/// <summary>
/// Every voice being heard, moved along in unscaled game time (a paused voice holds) and mixed
/// toward the active listener under the master, music and effects volumes. It needs no sound
/// device: a backend, when there is one, plays <see cref="Voices"/> after each frame.
/// </summary>
public sealed class AudioSystem : EngineSystem
{
    /// <summary>Beyond this many voices at once, the oldest one-shot makes room.</summary>
    public const int MaxVoices = 64;

    private readonly List<AudioVoice> _voices = new();
    private readonly Stack<AudioVoice> _spare = new();
    private readonly List<AudioListener> _listeners = new();
    private long _lastId;
    private float _master = 1f, _music = 1f, _effects = 1f;

    internal AudioSystem(Engine engine) => Engine = engine;

    public Engine Engine { get; }

    /// <summary>What a backend plays; voices that are over stay until the next frame begins.</summary>
    public IReadOnlyList<AudioVoice> Voices => _voices;

    /// <summary>The ears: the listener enabled last, or none (then 3D sources are heard flat).</summary>
    public AudioListener? Listener => _listeners.Count == 0 ? null : _listeners[^1];

    public float MasterVolume { get => _master; set => _master = Checked(value, "master volume", _master); }
    public float MusicVolume { get => _music; set => _music = Checked(value, "music volume", _music); }
    public float EffectsVolume { get => _effects; set => _effects = Checked(value, "effects volume", _effects); }

    public float GroupVolume(AudioGroup group) => group == AudioGroup.Music ? _music : _effects;

    public int PlayingCount
    {
        get
        {
            int n = 0;
            foreach (var v in _voices) if (!v.IsOver) n++;
            return n;
        }
    }

    /// <summary>
    /// How loud a 3D source is at a distance: full up to min, falling as min/distance, and
    /// eased to silence at max so nothing cuts off with a step.
    /// </summary>
    public static float DistanceGain(float distance, float min, float max)
    {
        if (distance <= min) return 1f;
        if (distance >= max) return 0f;
        float floor = min / max;
        return (min / distance - floor) / (1f - floor);
    }

    // ---- the frame ----

    public override void BeginFrame()
    {
        long frame = Engine.Time.FrameCount;
        ReleaseFinished(frame);
        double dt = Engine.Time.UnscaledDeltaTime;
        foreach (var v in _voices)
        {
            if (v.IsOver || v.Paused || v.StartedIn(frame)) continue;
            v.Position += dt * v.Pitch * v.Clip.SampleRate;
            int frames = v.Clip.Frames;
            if (v.Position < frames) continue;
            if (v.Loop) v.Position %= frames;
            else v.End(frame);
        }
    }

    /// <summary>Mixes after every script, camera and destruction of the frame, just before the backend plays it.</summary>
    public override void EndFrame()
    {
        foreach (var v in _voices)
            if (!v.IsOver) Mix(v);
    }

    // ---- voices (called by sources) ----

    internal AudioVoice Start(AudioSource source, AudioClip clip, float volumeScale, bool oneShot)
    {
        if (PlayingCount >= MaxVoices) MakeRoom();
        var v = _spare.Count > 0 ? _spare.Pop() : new AudioVoice();
        v.Begin(++_lastId, source, clip, volumeScale, oneShot, CurrentFrame);
        _voices.Add(v);
        Mix(v);
        return v;
    }

    internal void Stop(AudioVoice voice) => voice.Stop(CurrentFrame);

    /// <summary>The frame a change belongs to: between two frames (a scene built at launch, a test's call) it is the next one.</summary>
    private long CurrentFrame => Engine.Time.FrameCount + (Engine.Phase == FramePhase.Idle ? 1 : 0);

    internal void StopAll(AudioSource source)
    {
        foreach (var v in _voices)
            if (v.Source == source) Stop(v);
    }

    internal void SetPaused(AudioSource source, bool paused)
    {
        foreach (var v in _voices)
            if (v.Source == source && !v.IsOver) v.Paused = paused;
    }

    internal void AddListener(AudioListener listener)
    {
        _listeners.Remove(listener);
        _listeners.Add(listener);
    }

    internal void RemoveListener(AudioListener listener) => _listeners.Remove(listener);

    private void MakeRoom()
    {
        foreach (var v in _voices)
        {
            if (v.IsOver || !v.IsOneShot) continue;
            Stop(v);
            return;
        }
        Engine.Log.Warning($"more than {MaxVoices} sounds at once");
    }

    private void ReleaseFinished(long frame)
    {
        int kept = 0;
        for (int i = 0; i < _voices.Count; i++)
        {
            var v = _voices[i];
            if (v.OverBefore(frame))
            {
                v.Source.Released(v);
                _spare.Push(v);
            }
            else _voices[kept++] = v;
        }
        _voices.RemoveRange(kept, _voices.Count - kept);
    }

    private void Mix(AudioVoice v)
    {
        var s = v.Source;
        float gain = _master * GroupVolume(s.Group) * s.Volume * v.VolumeScale;
        float pan = 0f;
        var listener = Listener;
        if (s.SpatialBlend > 0f && listener != null)
        {
            Vector3 offset = s.Transform.Position - listener.Transform.Position;
            float distance = offset.Length();
            float far = DistanceGain(distance, s.MinDistance, MathF.Max(s.MaxDistance, s.MinDistance));
            gain *= 1f + (far - 1f) * s.SpatialBlend;
            if (distance > 1e-4f) pan = s.SpatialBlend * Vector3.Dot(offset / distance, listener.Transform.Right);
        }
        v.Volume = Mathx.Clamp01(gain);
        v.Pan = Math.Clamp(pan, -1f, 1f);
    }

    private float Checked(float value, string what, float keep)
    {
        if (float.IsFinite(value)) return Mathx.Clamp01(value);
        Engine.Log.RefuseOnce(this, what, value);
        return keep;
    }

    public override string ToString() => "audio";
}
