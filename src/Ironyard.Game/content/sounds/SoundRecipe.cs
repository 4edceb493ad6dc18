using Ironyard.Platform;

namespace Ironyard.Game.Content.Sounds;

/// <summary>A named clip of the game, made in code the first time it is asked for and shared from then on.</summary>
public sealed class SoundRecipe
{
    private readonly Func<string, AudioClip> _make;
    private readonly Lazy<AudioClip> _clip;

    internal SoundRecipe(string name, bool loops, Func<string, AudioClip> make)
    {
        Name = name;
        Loops = loops;
        _make = make;
        _clip = new Lazy<AudioClip>(() => make(name));
    }

    public string Name { get; }

    /// <summary>Made to be played looping: its end runs into its start without a seam.</summary>
    public bool Loops { get; }

    public AudioClip Clip => _clip.Value;

    /// <summary>A new copy, made again from scratch (the shared one is <see cref="Clip"/>).</summary>
    public AudioClip Make() => _make(Name);

    public override string ToString() => Name;
}
