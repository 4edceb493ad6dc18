namespace Ironyard.Platform;

/// <summary>
/// The running game's own services, one of each type: what a feature keeps for the whole game
/// (scene history, settings, the ads service, a class-wide slot) lives here, so two games in one
/// process (parallel tests) never share it and it goes away with its game.
/// </summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, object> _services = new();

    /// <summary>The service of that type, made on first use.</summary>
    public T GetOrAdd<T>(Func<T> create) where T : class
    {
        if (_services.TryGetValue(typeof(T), out var found)) return (T)found;
        var made = create();
        _services[typeof(T)] = made;
        return made;
    }

    /// <summary>
    /// The same, made from a state handed in: a static maker captures nothing, so a lookup made every
    /// frame allocates nothing.
    /// </summary>
    public T GetOrAdd<T, TState>(TState state, Func<TState, T> create) where T : class
    {
        if (_services.TryGetValue(typeof(T), out var found)) return (T)found;
        var made = create(state);
        _services[typeof(T)] = made;
        return made;
    }

    /// <summary>The service of that type, or null when none was set.</summary>
    public T? Find<T>() where T : class => _services.TryGetValue(typeof(T), out var found) ? (T)found : null;

    /// <summary>Sets (or replaces) the service of that type.</summary>
    public void Set<T>(T service) where T : class => _services[typeof(T)] = service;
}
