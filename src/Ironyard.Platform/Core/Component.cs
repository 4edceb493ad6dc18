namespace Ironyard.Platform;

/// <summary>
/// A part of a scene object. Engine parts (bodies, colliders, renderers, sources) and the game's
/// behaviours derive from it. Lifecycle: created, enabled and disabled with its object, destroyed.
/// </summary>
public abstract class Component
{
    public SceneObject SceneObject { get; internal set; } = null!;
    public Transform Transform => SceneObject.Transform;
    public Engine Engine => SceneObject.Engine;
    public string Name => SceneObject.Name;
    public string Tag => SceneObject.Tag;

    public bool IsDestroyed { get; internal set; }
    internal bool Created { get; set; }
    internal bool DestroyQueued { get; set; }
    internal bool EnabledNotified { get; set; }

    /// <summary>Whether the engine counts it as switched on; plain components are always on.</summary>
    public virtual bool IsActiveAndEnabled => !IsDestroyed && SceneObject.ActiveInHierarchy;

    internal virtual bool WantsEnabled => true;

    // Services a component reaches through its engine.
    protected GameTime Time => Engine.Time;
    protected InputState Input => Engine.Input;
    protected PreferenceStore Prefs => Engine.Prefs;
    protected SceneManager Scenes => Engine.Scenes;
    protected AppServices App => Engine.App;
    protected Log Log => Engine.Log;
    protected GameRandom Random => Engine.Random;

    /// <summary>Once, as soon as the component exists on an active object.</summary>
    protected internal virtual void OnCreate() { }
    /// <summary>Each time it becomes enabled and active.</summary>
    protected internal virtual void OnEnabled() { }
    /// <summary>Each time it stops being enabled and active.</summary>
    protected internal virtual void OnDisabled() { }
    /// <summary>When it or its object is destroyed (after <see cref="OnDisabled"/>).</summary>
    protected internal virtual void OnDestroyed() { }
    /// <summary>After a copy was made by Instantiate: drop engine-side handles that belong to the original.</summary>
    protected internal virtual void OnCloned() { }

    internal Component CopyForClone()
    {
        var c = (Component)MemberwiseClone();
        c.SceneObject = null!;
        c.IsDestroyed = false;
        c.Created = false;
        c.DestroyQueued = false;
        c.EnabledNotified = false;
        c.ResetForClone();
        return c;
    }

    internal virtual void ResetForClone() { }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
    public T[] GetComponents<T>() where T : class => SceneObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    public SceneObject? FindWithTag(string tag) => Engine.FindWithTag(tag);
    public SceneObject? Find(string name) => Engine.Find(name);
    public T? FindObjectOfType<T>() where T : class => Engine.FindObjectOfType<T>();
    public SceneObject Instantiate(SceneObject template, Transform? parent = null) => Engine.Instantiate(template, parent);
    public void Destroy(SceneObject obj) => Engine.Destroy(obj);
    public void Destroy(Component component) => Engine.Destroy(component);

    public override string ToString() => $"{Name} ({GetType().Name})";
}
