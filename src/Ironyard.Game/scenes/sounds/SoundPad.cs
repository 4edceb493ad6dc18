using Ironyard.Game.Content.Sounds;
using Ironyard.Platform;

namespace Ironyard.Game.Scenes;

/// <summary>
/// One sound of the sound board: its key plays it (a loop is switched on and off instead) and its
/// block stands tall and bright while the sound is heard.
/// </summary>
public sealed class SoundPad : Behaviour
{
    public KeyCode key;
    public SoundRecipe sound = Sounds.Horn;
    /// <summary>Plays one-shots; a loop plays on its own source.</summary>
    public AudioSource speaker = null!;
    public Color color = Color.Grey;

    private MeshRenderer? _block;

    public bool IsSounding
    {
        get
        {
            if (sound.Loops) return speaker.IsPlaying;
            var voices = Engine.Audio.Voices;
            for (int i = 0; i < voices.Count; i++)
                if (!voices[i].IsOver && voices[i].Clip == sound.Clip) return true;
            return false;
        }
    }

    protected override void OnStart() => _block = GetComponent<MeshRenderer>();

    protected override void OnUpdate()
    {
        if (Input.GetKeyDown(key)) Trigger();
        bool on = IsSounding;
        Transform.LocalScale = new System.Numerics.Vector3(0.8f, on ? 1.6f : 0.4f, 0.8f);
        Transform.LocalPosition = Transform.LocalPosition with { Y = on ? 0.8f : 0.2f };
        if (_block != null) _block.Material.Color = on ? color : Color.Lerp(color, Color.Black, 0.6f);
    }

    /// <summary>What the key does: the lead's on-screen buttons call this too.</summary>
    public void Trigger()
    {
        if (!sound.Loops)
        {
            speaker.PlayOneShot(sound.Clip);
            Log.Info($"Sounds: {key} plays {sound.Name}");
            return;
        }
        if (speaker.IsPlaying) speaker.Stop();
        else speaker.Play();
        Log.Info($"Sounds: {key} turns {sound.Name} {(speaker.IsPlaying ? "on" : "off")}");
    }
}
