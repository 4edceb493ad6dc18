namespace Ironyard.Platform;

/// <summary>
/// Plays a clip from its object: once or looping, at a pitch and volume, heard flat (2D) or from
/// where it stands (3D), and fires one-shots over it. Its state runs in game time with or
/// without a sound device, so the game can always ask what is playing.
/// </summary>
public sealed class AudioSource : Behaviour
{
    public const float MinPitch = 0.05f;
    public const float MaxPitch = 4f;

    private AudioClip? _clip;
    private float _volume = 1f;
    private float _pitch = 1f;
    private float _spatialBlend;
    private float _minDistance = 1f;
    private float _maxDistance = 500f;
    private AudioVoice? _main;
    private bool _warned;

    /// <summary>The clip that <see cref="Play"/> plays; changing it stops the old one.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            StopMain();
            _clip = value;
        }
    }

    /// <summary>0..1.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = Checked(value, "volume", 0f, 1f, _volume);
    }

    /// <summary>Playback rate: 2 is an octave up and twice as fast.</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = Checked(value, "pitch", MinPitch, MaxPitch, _pitch);
    }

    public bool Loop { get; set; }

    /// <summary>Starts playing whenever it is switched on: created active, or enabled again.</summary>
    public bool PlayOnCreate { get; set; }

    public AudioGroup Group { get; set; } = AudioGroup.Effects;

    /// <summary>0 is heard flat wherever it is (2D); 1 is heard from where it stands (3D).</summary>
    public float SpatialBlend
    {
        get => _spatialBlend;
        set => _spatialBlend = Checked(value, "spatial blend", 0f, 1f, _spatialBlend);
    }

    /// <summary>Heard at full volume up to here (metres).</summary>
    public float MinDistance
    {
        get => _minDistance;
        set => _minDistance = Checked(value, "min distance", 0.01f, float.MaxValue, _minDistance);
    }

    /// <summary>Silent from here on (metres).</summary>
    public float MaxDistance
    {
        get => _maxDistance;
        set => _maxDistance = Checked(value, "max distance", 0.01f, float.MaxValue, _maxDistance);
    }

    /// <summary>Its clip is playing and not paused (one-shots do not count).</summary>
    public bool IsPlaying => _main is { IsOver: false, Paused: false };
    public bool IsPaused => _main is { IsOver: false, Paused: true };

    /// <summary>Seconds into the clip; 0 when it is not playing.</summary>
    public new float Time => _main is { IsOver: false } ? _main.Time : 0f;

    /// <summary>Plays the clip from its start, cutting off what it played before.</summary>
    public void Play()
    {
        if (!CanPlay(_clip, "play")) return;
        StopMain();
        _main = Engine.Audio.Start(this, _clip!, 1f, oneShot: false);
    }

    /// <summary>Plays a clip once over whatever it plays already, at this share of its volume.</summary>
    public void PlayOneShot(AudioClip? clip, float volume = 1f)
    {
        if (!float.IsFinite(volume))
        {
            Log.RefuseOnce(this, "one-shot volume", volume);
            return;
        }
        if (CanPlay(clip, "play a one-shot")) Engine.Audio.Start(this, clip!, Math.Clamp(volume, 0f, 1f), oneShot: true);
    }

    /// <summary>Silences the clip and every one-shot of this source.</summary>
    public void Stop() => Engine.Audio.StopAll(this);

    /// <summary>Holds the clip and its one-shots where they are.</summary>
    public void Pause() => Engine.Audio.SetPaused(this, true);

    public void UnPause() => Engine.Audio.SetPaused(this, false);

    protected internal override void OnEnabled()
    {
        if (PlayOnCreate) Play();
    }

    protected internal override void OnDisabled() => Stop();

    protected internal override void OnCloned() => _main = null;

    /// <summary>The system is done with a voice of ours and will reuse it.</summary>
    internal void Released(AudioVoice voice)
    {
        if (ReferenceEquals(_main, voice)) _main = null;
    }

    private void StopMain()
    {
        if (_main != null) Engine.Audio.Stop(_main);
    }

    private bool CanPlay(AudioClip? clip, string what)
    {
        string? why = clip == null ? "it has no clip" : !IsActiveAndEnabled ? "it is switched off" : null;
        if (why == null) return true;
        // Said once: a script that tries every frame would drown the log.
        if (!_warned) Log.Warning($"{Name}: cannot {what}, {why}");
        _warned = true;
        return false;
    }

    private float Checked(float value, string what, float min, float max, float keep)
    {
        if (float.IsFinite(value)) return Math.Clamp(value, min, max);
        Log.RefuseOnce(this, what, value);
        return keep;
    }
}
