using Raylib_cs;
using Ironyard.Platform;

namespace Ironyard.Platform.Desktop;

/// <summary>One engine voice on the device: a sound alias, or a stream while the voice loops.</summary>
internal sealed unsafe class VoicePlayback
{
    /// <summary>Frames per stream buffer: enough for two frames at 60 fps even at the highest pitch.</summary>
    public const int StreamChunk = 4096;

    private AudioVoice _voice = null!;
    private long _id;
    private Sound _sound;
    private Sound _alias;
    private AudioStream _stream;
    private bool _hasAlias, _hasStream, _paused;
    private long _cursor;

    public void Begin(AudioVoice voice, Sound sound, short[] chunk)
    {
        _voice = voice;
        _id = voice.Id;
        _sound = sound;
        if (voice.Loop) OpenStream(0, chunk);
        else OpenAlias();
        FollowPause();
    }

    /// <summary>Follows the voice; false once the device is done with it.</summary>
    public bool Update(short[] chunk)
    {
        if (_voice.Id != _id || _voice.Stopped) return false;
        // A clip that ran out is heard to its end, which the device may still be playing.
        if (_voice.Ended) return _hasAlias && Raylib.IsSoundPlaying(_alias);
        if (_voice.Loop && _hasAlias)
        {
            CloseAlias();
            OpenStream((long)_voice.Position, chunk);
        }
        Apply();
        if (_hasStream && !_paused) Feed(chunk);
        return true;
    }

    public void Release()
    {
        CloseAlias();
        if (_hasStream)
        {
            Raylib.StopAudioStream(_stream);
            Raylib.UnloadAudioStream(_stream);
            _hasStream = false;
        }
        _voice = null!;
    }

    private void Apply()
    {
        SendLevels();
        FollowPause();
    }

    private void SendLevels()
    {
        // The engine's pan runs -1 (left) to +1 (right); the device's runs 1 (left) to 0 (right).
        float pan = 0.5f - 0.5f * _voice.Pan;
        if (_hasAlias)
        {
            Raylib.SetSoundVolume(_alias, _voice.Volume);
            Raylib.SetSoundPitch(_alias, _voice.Pitch);
            Raylib.SetSoundPan(_alias, pan);
        }
        else
        {
            Raylib.SetAudioStreamVolume(_stream, _voice.Volume);
            Raylib.SetAudioStreamPitch(_stream, _voice.Pitch);
            Raylib.SetAudioStreamPan(_stream, pan);
        }
    }

    private void FollowPause()
    {
        if (_voice.Paused == _paused) return;
        _paused = _voice.Paused;
        if (_hasAlias)
        {
            if (_paused) Raylib.PauseSound(_alias); else Raylib.ResumeSound(_alias);
        }
        else if (_paused) Raylib.PauseAudioStream(_stream);
        else Raylib.ResumeAudioStream(_stream);
    }

    private void OpenAlias()
    {
        _alias = Raylib.LoadSoundAlias(_sound);
        _hasAlias = true;
        _paused = false;
        SendLevels();
        Raylib.PlaySound(_alias);
    }

    private void CloseAlias()
    {
        if (!_hasAlias) return;
        Raylib.StopSound(_alias);
        Raylib.UnloadSoundAlias(_alias);
        _hasAlias = false;
    }

    private void OpenStream(long cursor, short[] chunk)
    {
        var clip = _voice.Clip;
        _stream = Raylib.LoadAudioStream((uint)clip.SampleRate, 16, (uint)clip.Channels);
        _hasStream = true;
        _cursor = cursor % clip.Frames;
        _paused = false;
        SendLevels();
        Feed(chunk);
        Raylib.PlayAudioStream(_stream);
    }

    /// <summary>Refills the buffers the device has played, wrapping while the voice loops, silence after the end.</summary>
    private void Feed(short[] chunk)
    {
        var clip = _voice.Clip;
        float[] samples = clip.Samples;
        int channels = clip.Channels, frames = clip.Frames;
        // At most both buffers: a device that drains faster than real time must not keep us here.
        for (int refill = 0; refill < 2 && Raylib.IsAudioStreamProcessed(_stream); refill++)
        {
            for (int f = 0; f < StreamChunk; f++)
            {
                if (_cursor >= frames && _voice.Loop) _cursor = 0;
                bool inside = _cursor < frames;
                for (int c = 0; c < channels; c++)
                    chunk[f * channels + c] = inside ? WavFile.ToPcm16(samples[_cursor * channels + c]) : (short)0;
                if (inside) _cursor++;
            }
            fixed (short* p = chunk) Raylib.UpdateAudioStream(_stream, p, StreamChunk);
        }
    }
}
