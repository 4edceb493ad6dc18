namespace Ironyard.Platform;

/// <summary>A scene being built: its name and a way to create its objects.</summary>
public sealed class Scene(Engine engine, string name)
{
    public Engine Engine { get; } = engine;
    public string Name { get; } = name;

    public SceneObject Create(string name, Transform? parent = null) => Engine.CreateObject(name, parent);
    public SceneObject Create(string name, SceneObject parent) => Engine.CreateObject(name, parent.Transform);
}

/// <summary>A scene loading in the background: progress climbs to 0.9 and holds until activation is allowed.</summary>
public sealed class AsyncLoad
{
    internal AsyncLoad(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }

    /// <summary>While false, the load holds at its ready point (0.9).</summary>
    public bool AllowSceneActivation { get; set; } = true;

    public event Action<AsyncLoad>? Completed;
    internal void RaiseCompleted() => Completed?.Invoke(this);
}

/// <summary>Scenes registered by name with a builder; one scene is loaded at a time.</summary>
public sealed class SceneManager(Engine engine)
{
    public const float ReadyPoint = 0.9f;

    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    private readonly HashSet<string> _demos = new(StringComparer.Ordinal);
    private string? _demoPlaying;
    private readonly List<AsyncLoad> _loads = new();
    private string? _pending;
    private AsyncLoad? _pendingLoad;

    /// <summary>Seconds of real time a background load takes to reach its ready point.</summary>
    public float BackgroundLoadSeconds { get; set; } = 0.3f;

    public string ActiveSceneName { get; private set; } = "";
    public int LoadCount { get; private set; }
    public IEnumerable<string> Names => _builders.Keys;
    public bool Exists(string name) => _builders.ContainsKey(name);

    public event Action<string>? SceneLoaded;

    public void Register(string name, Action<Scene> build) => _builders[name] = build;

    /// <summary>Takes a scene out of the game (a test of what the menu does without it).</summary>
    public bool Unregister(string name) => _builders.Remove(name);

    /// <summary>
    /// A demo scene: it plays on a copy of the saved store taken when it is entered, kept while it
    /// reloads itself and dropped when another scene loads, so it never changes the player's progress.
    /// </summary>
    public void RegisterDemo(string name, Action<Scene> build)
    {
        Register(name, build);
        _demos.Add(name);
    }

    public bool IsDemo(string name) => _demos.Contains(name);

    /// <summary>Replaces the current scene with the named one at the end of this frame.</summary>
    public bool LoadScene(string name)
    {
        if (!Exists(name))
        {
            engine.Log.Error($"no scene named {name}");
            return false;
        }
        _pending = name;
        _pendingLoad = null;
        return true;
    }

    public AsyncLoad? LoadSceneAsync(string name)
    {
        if (!Exists(name))
        {
            engine.Log.Error($"no scene named {name}");
            return null;
        }
        var load = new AsyncLoad(name);
        _loads.Add(load);
        return load;
    }

    /// <summary>Builds the named scene at once (hosts use it for the first scene).</summary>
    public bool LoadNow(string name)
    {
        if (!Exists(name))
        {
            engine.Log.Error($"no scene named {name}");
            return false;
        }
        Switch(name);
        return true;
    }

    internal void AdvanceLoads(float unscaledDt)
    {
        for (int i = 0; i < _loads.Count; i++)
        {
            var load = _loads[i];
            float rate = BackgroundLoadSeconds <= 0f ? float.MaxValue : ReadyPoint / BackgroundLoadSeconds;
            load.Progress = MathF.Min(ReadyPoint, load.Progress + MathF.Max(rate * unscaledDt, 0.01f));
            if (load.Progress >= ReadyPoint && load.AllowSceneActivation && _pendingLoad == null)
            {
                _pendingLoad = load;
                _pending = load.SceneName;
            }
        }
    }

    internal void ApplyPendingSwitch()
    {
        if (_pending == null) return;
        string name = _pending;
        var load = _pendingLoad;
        _pending = null;
        _pendingLoad = null;
        // A newer load or a direct switch wins over loads still in flight.
        _loads.Clear();
        Switch(name);
        if (load != null)
        {
            load.Progress = 1f;
            load.IsDone = true;
            load.RaiseCompleted();
        }
    }

    private void Switch(string name)
    {
        engine.UnloadScene();
        if (!_demos.Contains(name)) engine.UseDemoPrefs(false);
        else if (_demoPlaying != name) engine.UseDemoPrefs(true);
        _demoPlaying = _demos.Contains(name) ? name : null;
        ActiveSceneName = name;
        LoadCount++;
        var scene = new Scene(engine, name);
        engine.Build(() =>
        {
            try { _builders[name](scene); }
            catch (Exception ex) { engine.Log.Error($"building scene {name} failed: {ex.GetType().Name}: {ex.Message}\n{ex.StackTrace}"); }
        });
        engine.Log.Info($"scene {name} loaded");
        SceneLoaded?.Invoke(name);
    }
}

/// <summary>Named data assets shipped with the game (the loading screen's scene table is one).</summary>
public sealed class DataAssets(Log log)
{
    private readonly Dictionary<string, Func<object>> _factories = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object> _loaded = new(StringComparer.Ordinal);

    public void Register<T>(string name, Func<T> create) where T : class => _factories[name] = create;

    /// <summary>The asset of that name and kind, made once; null (and a warning) when there is none.</summary>
    public T? Load<T>(string name) where T : class
    {
        if (!_loaded.TryGetValue(name, out var asset))
        {
            if (!_factories.TryGetValue(name, out var make))
            {
                log.Warning($"no data asset named {name}");
                return null;
            }
            asset = make();
            _loaded[name] = asset;
        }
        return asset as T;
    }
}
