namespace Ironyard.Game.Content.Sounds;

/// <summary>White noise from a seed, the same on every run so every clip is made the same.</summary>
internal struct Noise(uint seed)
{
    private uint _state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>Uniform in [-1, 1).</summary>
    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state >> 8) * (2f / (1 << 24)) - 1f;
    }

    /// <summary>Uniform in [min, max).</summary>
    public float Range(float min, float max) => min + (Next() * 0.5f + 0.5f) * (max - min);
}
