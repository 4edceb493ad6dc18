namespace Ironyard.Platform;

/// <summary>Sprites by name, the built-in shapes from the start; content adds its own.</summary>
public sealed class SpriteRegistry
{
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);
    private readonly Log _log;

    internal SpriteRegistry(Log log)
    {
        _log = log;
        foreach (var s in new[] { Sprite.Square, Sprite.Rounded, Sprite.RoundedSmall, Sprite.Circle, Sprite.Ring, Sprite.Arrow, Sprite.Check })
            Register(s);
    }

    public IEnumerable<string> Names => _sprites.Keys;

    /// <summary>Adds it, replacing one of the same name.</summary>
    public void Register(Sprite sprite) => _sprites[sprite.Name] = sprite;

    /// <summary>The sprite of that name; null (and a warning) when there is none.</summary>
    public Sprite? Get(string name)
    {
        if (_sprites.TryGetValue(name, out var s)) return s;
        _log.Warning($"no sprite named {name}");
        return null;
    }
}
