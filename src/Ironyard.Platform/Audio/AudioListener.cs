namespace Ironyard.Platform;

/// <summary>
/// The ears of the scene, put on the camera's object. The one enabled last is the one that hears,
/// so switching cameras switches the ears with them.
/// </summary>
public sealed class AudioListener : Behaviour
{
    protected internal override void OnEnabled() => Engine.Audio.AddListener(this);
    protected internal override void OnDisabled() => Engine.Audio.RemoveListener(this);
}
