using System.Numerics;
using Ironyard.Platform;

namespace Ironyard.Game.Scenes.Forklift;

/// <summary>The hydraulics hum while any worked part of the mast moves (the carriage, a stage, the tilt) and fall quiet when all stand.</summary>
public sealed class HydraulicHum : Behaviour
{
    public AudioSource? sound;
    public Transform[] parts = [];

    private Vector3[] _lastPosition = [];
    private Quaternion[] _lastRotation = [];

    protected override void OnStart()
    {
        _lastPosition = new Vector3[parts.Length];
        _lastRotation = new Quaternion[parts.Length];
        Remember();
    }

    protected override void OnUpdate()
    {
        if (sound == null) return;
        bool moving = false;
        for (int i = 0; i < parts.Length; i++)
            moving |= parts[i].LocalPosition != _lastPosition[i] || parts[i].LocalRotation != _lastRotation[i];
        Remember();
        if (moving && !sound.IsPlaying) sound.Play();
        else if (!moving && sound.IsPlaying) sound.Stop();
    }

    private void Remember()
    {
        for (int i = 0; i < parts.Length; i++)
        {
            _lastPosition[i] = parts[i].LocalPosition;
            _lastRotation[i] = parts[i].LocalRotation;
        }
    }
}
