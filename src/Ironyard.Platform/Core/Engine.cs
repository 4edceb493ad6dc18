using System.Numerics;

namespace Ironyard.Platform;

public sealed class EngineOptions
{
    /// <summary>Where the preferences live; null keeps them in memory only.</summary>
    public string? PrefsPath { get; init; }
    public int RandomSeed { get; init; } = Environment.TickCount;
    public bool LogToStandardError { get; init; }
    public int ScreenWidth { get; init; } = 1280;
    public int ScreenHeight { get; init; } = 720;
}

/// <summary>
/// The engine: objects, components, the frame loop and its services. One thread; one loaded scene.
/// </summary>
public sealed class Engine
{
    public const int MaxFixedStepsPerFrame = 8;
    public const float MaxFrameTime = 0.25f;

    private readonly List<SceneObject> _objects = new();
    private readonly List<EngineSystem> _systems = new();
    private double _accumulator;
    private bool _objectsDirty;

    public Engine(EngineOptions? options = null)
    {
        options ??= new EngineOptions();
        Log = new Log { WriteToStandardError = options.LogToStandardError };
        Time = new GameTime();
        Input = new InputState();
        Random = new GameRandom(options.RandomSeed);
        Screen = new Screen(options.ScreenWidth, options.ScreenHeight);
        SavedPrefs = new PreferenceStore(options.PrefsPath, Log);
        App = new AppServices(Log);
        Assets = new DataAssets(Log);
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineRunner(this);
        Scenes = new SceneManager(this);
        Rendering = new RenderWorld(this);
        Ui = AddSystem(new UiSystem(this));
        Physics = AddSystem(new PhysicsWorld(this));
        Audio = AddSystem(new AudioSystem(this));
    }

    public Log Log { get; }
    public GameTime Time { get; }
    public InputState Input { get; }
    public GameRandom Random { get; }
    public Screen Screen { get; }
    /// <summary>The player's progress and settings, kept in the save file.</summary>
    public PreferenceStore SavedPrefs { get; }

    /// <summary>
    /// The store the game reads and writes now: the saved one, or, while a demo scene plays, a copy
    /// in memory, so the demo's results never reach the player's progress.
    /// </summary>
    public PreferenceStore Prefs => _demoPrefs ?? SavedPrefs;

    private PreferenceStore? _demoPrefs;
    public AppServices App { get; }
    public DataAssets Assets { get; }
    public SceneManager Scenes { get; }
    public PhysicsWorld Physics { get; }
    public RenderWorld Rendering { get; }
    public UiSystem Ui { get; }
    public AudioSystem Audio { get; }
    internal Lifecycle Lifecycle { get; }
    internal RoutineRunner Routines { get; }

    /// <summary>Where the interface control of that object name sits on screen (pixels); set by the interface.</summary>
    /// <summary>The running game's own services: what a feature keeps for the whole game.</summary>
    public ServiceRegistry Services { get; } = new();

    public IReadOnlyList<SceneObject> Objects => _objects;
    public IReadOnlyList<EngineSystem> Systems => _systems;
    public int RunningRoutines => Routines.Count;

    /// <summary>Where in the frame we are, for the few readers that care (input edges, tests).</summary>
    public FramePhase Phase { get; private set; }

    /// <summary>Starts playing on a fresh in-memory copy of the saved store, or goes back to the saved store.</summary>
    internal void UseDemoPrefs(bool on) => _demoPrefs = on ? SavedPrefs.CopyInMemory() : null;

    public T AddSystem<T>(T system) where T : EngineSystem
    {
        _systems.Add(system);
        return system;
    }

    public T? GetSystem<T>() where T : EngineSystem
    {
        foreach (var s in _systems) if (s is T t) return t;
        return null;
    }

    // ---- objects ----

    public SceneObject CreateObject(string name, Transform? parent = null) => CreateObject(name, parent, true);

    internal SceneObject CreateObject(string name, Transform? parent, bool active)
    {
        var o = new SceneObject(this, name);
        if (!active) o.SetActiveSilently(false);
        _objects.Add(o);
        if (parent != null) o.Transform.SetParent(parent, false);
        return o;
    }

    /// <summary>A deep copy of the template, its children and its components' fields.</summary>
    public SceneObject Instantiate(SceneObject template, Transform? parent = null)
    {
        Lifecycle.Suspend();
        try { return Cloner.Clone(this, template, parent); }
        finally { Lifecycle.Resume(); }
    }

    public SceneObject Instantiate(SceneObject template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        Lifecycle.Suspend();
        try
        {
            var copy = Cloner.Clone(this, template, parent);
            copy.Transform.SetPositionAndRotation(position, rotation);
            return copy;
        }
        finally { Lifecycle.Resume(); }
    }

    /// <summary>Destroys the object and everything below it at the end of the frame.</summary>
    public void Destroy(SceneObject? obj)
    {
        if (obj != null) Lifecycle.QueueDestroy(obj);
    }

    public void Destroy(Component? component)
    {
        if (component != null) Lifecycle.QueueDestroy(component);
    }

    /// <summary>Keeps the object (a root) through scene changes.</summary>
    public void KeepThroughSceneChanges(SceneObject obj) => obj.Transform.Root.SceneObject.Persistent = true;

    /// <summary>Runs a builder's work with creation hooks held until every field is set.</summary>
    public void Build(Action build)
    {
        Lifecycle.Suspend();
        try { build(); }
        finally { Lifecycle.Resume(); }
    }

    internal void ObjectDestroyed(SceneObject o)
    {
        _objectsDirty = true;
        foreach (var s in _systems) s.ObjectDestroyed(o);
    }

    // ---- lookup (active objects only, in creation order) ----

    public SceneObject? Find(string name)
    {
        foreach (var o in _objects)
            if (!o.IsDestroyed && o.Name == name && o.ActiveInHierarchy) return o;
        return null;
    }

    public SceneObject? FindWithTag(string tag)
    {
        foreach (var o in _objects)
            if (!o.IsDestroyed && o.Tag == tag && o.ActiveInHierarchy) return o;
        return null;
    }

    public SceneObject[] FindAllWithTag(string tag)
    {
        var list = new List<SceneObject>();
        FindAllWithTag(tag, list);
        return list.ToArray();
    }

    /// <summary>The same into a list the caller keeps, which is cleared first: a search made again makes no garbage.</summary>
    public void FindAllWithTag(string tag, List<SceneObject> results)
    {
        results.Clear();
        foreach (var o in _objects)
            if (!o.IsDestroyed && o.Tag == tag && o.ActiveInHierarchy) results.Add(o);
    }

    // The component before the activity: activity walks up the parents, and most objects have no such component.
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var o in _objects)
        {
            if (o.IsDestroyed) continue;
            var c = o.GetComponent<T>();
            if (c != null && (includeInactive || o.ActiveInHierarchy)) return c;
        }
        return null;
    }

    public T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var o in _objects)
        {
            if (o.IsDestroyed) continue;
            int before = list.Count;
            o.GetComponents(list);
            if (list.Count > before && !includeInactive && !o.ActiveInHierarchy) list.RemoveRange(before, list.Count - before);
        }
        return list.ToArray();
    }

    // ---- the frame ----

    /// <summary>
    /// One frame: input, fixed steps, per-frame work, routines, after-frame work, drawing,
    /// end-of-frame routines, then destruction and a pending scene change.
    /// </summary>
    public void Frame(float unscaledDeltaTime, Action? render = null)
    {
        if (!float.IsFinite(unscaledDeltaTime) || unscaledDeltaTime < 0f) unscaledDeltaTime = 0f;
        unscaledDeltaTime = MathF.Min(unscaledDeltaTime, MaxFrameTime);

        Phase = FramePhase.Input;
        Time.BeginFrame(unscaledDeltaTime);
        Input.BeginFrame(unscaledDeltaTime);
        Scenes.AdvanceLoads(unscaledDeltaTime);
        Lifecycle.RunPendingStarts();
        foreach (var s in _systems) Safe(s, static (sys) => sys.BeginFrame());

        Phase = FramePhase.FixedStep;
        RunFixedSteps();

        Phase = FramePhase.Update;
        Lifecycle.RunPendingStarts();
        Lifecycle.UpdatePass();
        Routines.Resume(endOfFrame: false);

        Phase = FramePhase.LateUpdate;
        Lifecycle.LateUpdatePass();
        foreach (var s in _systems) Safe(s, static (sys) => sys.LateFrame());

        Phase = FramePhase.Render;
        if (render != null)
        {
            try { render(); }
            catch (Exception ex) { Log.Error($"drawing failed: {ex.GetType().Name}: {ex.Message}"); }
        }

        Phase = FramePhase.EndOfFrame;
        Routines.Resume(endOfFrame: true);
        Lifecycle.ProcessDestroys();
        Scenes.ApplyPendingSwitch();
        if (_objectsDirty)
        {
            _objects.RemoveAll(static o => o.IsDestroyed);
            _objectsDirty = false;
        }
        foreach (var s in _systems) Safe(s, static (sys) => sys.EndFrame());
        Input.EndFrame();
        Phase = FramePhase.Idle;
    }

    private void RunFixedSteps()
    {
        float step = Time.FixedDeltaTime;
        _accumulator += Time.FrameDeltaTime;
        int steps = 0;
        while (_accumulator >= step - 1e-6 && steps < MaxFixedStepsPerFrame)
        {
            Time.InFixedStep = true;
            Time.FixedClock += step;
            Input.InFixedStep = true;
            Lifecycle.FixedUpdatePass();
            foreach (var s in _systems)
            {
                try { s.FixedStep(step); }
                catch (Exception ex) { Log.Error($"{s.GetType().Name} step failed: {ex.GetType().Name}: {ex.Message}"); }
            }
            Input.EndFixedStep();
            Input.InFixedStep = false;
            Time.InFixedStep = false;
            _accumulator -= step;
            steps++;
            Lifecycle.RunPendingStarts();
        }
        // A frame too slow to catch up drops the backlog instead of spiralling.
        if (_accumulator >= step) _accumulator %= step;
    }

    private void Safe(EngineSystem s, Action<EngineSystem> call)
    {
        try { call(s); }
        catch (Exception ex) { Log.Error($"{s.GetType().Name} failed: {ex.GetType().Name}: {ex.Message}"); }
    }

    internal void ReportException(Component c, string hook, Exception ex)
    {
        string message = $"{c.Name}: {ex.GetType().Name} in {c.GetType().Name}.{hook}: {ex.Message}";
        if (c is Behaviour b)
        {
            // A component that throws every frame is said once, not sixty times a second.
            if (b.LastError == message) return;
            b.LastError = message;
        }
        Log.Error(message);
    }

    // ---- scene switching (called by the scene manager) ----

    internal void UnloadScene()
    {
        Lifecycle.ProcessDestroys();
        foreach (var o in _objects.ToArray())
            if (!o.IsDestroyed && !o.Persistent && o.Transform.Parent == null) Lifecycle.DestroyNow(o);
        _objects.RemoveAll(static o => o.IsDestroyed);
        Input.ClearClaims();
        foreach (var s in _systems) s.SceneUnloaded();
    }
}

public enum FramePhase { Idle, Input, FixedStep, Update, LateUpdate, Render, EndOfFrame }

/// <summary>The window's size in pixels, kept by the host.</summary>
public sealed class Screen(int width, int height)
{
    public int Width { get; internal set; } = width;
    public int Height { get; internal set; } = height;
    public bool FullScreen { get; set; }

    public void Resize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }

    /// <summary>A size (and full screen or not) the game asks for; the host applies it and clears it.</summary>
    public (int Width, int Height, bool FullScreen)? RequestedResolution { get; set; }

    /// <summary>Asks the host for that window size; without a window it takes effect at once.</summary>
    public void RequestResolution(int width, int height, bool fullScreen)
    {
        RequestedResolution = (Math.Max(1, width), Math.Max(1, height), fullScreen);
        Resize(width, height);
        FullScreen = fullScreen;
    }
}
