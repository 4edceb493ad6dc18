/*
 * Keeps an object's components and its own active flag, and searches for components through the
 * tree that the transforms form. Whether the object is really active is not stored but worked out
 * from its ancestors on each read. Changes of activity and new components are passed to the
 * engine's Lifecycle, which gets the activity from before the change to compare with. Lookups skip
 * components already marked destroyed, even while they are still in the list.
 */
namespace Ironyard.Platform;

/// <summary>An object of the scene: a name, a tag, an active flag, a transform and its components.</summary>
public sealed class SceneObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> _components = new();
    /// <summary>
    /// This object's own flag only; it keeps its value while an inactive ancestor holds the object
    /// inactive.
    /// </summary>
    private bool _activeSelf = true;

    internal SceneObject(Engine engine, string name)
    {
        Engine = engine;
        Name = name;
        Transform = new Transform(this);
    }

    public Engine Engine { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = Untagged;
    public int Layer { get; set; }
    public Transform Transform { get; }
    public IReadOnlyList<Component> Components => _components;

    /// <summary>Kept through scene changes (music, the loading screen's fade).</summary>
    public bool Persistent { get; internal set; }

    public bool IsDestroyed { get; internal set; }
    internal bool DestroyQueued { get; set; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            // One inactive or destroyed object on the way to the root is enough: an active child
            // of an inactive parent gives false.
            for (Transform? t = Transform; t != null; t = t.Parent)
                if (!t.SceneObject._activeSelf || t.SceneObject.IsDestroyed) return false;
            return true;
        }
    }

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed) return;
        // Must be read before the flag changes, since afterwards the old state can no longer be
        // worked out.
        bool was = ActiveInHierarchy;
        _activeSelf = active;
        Engine.Lifecycle.HierarchyActivationChanged(this, was);
    }

    /// <summary>
    /// Leaves the Lifecycle untold, so the caller answers for whatever should follow from the
    /// change.
    /// </summary>
    internal void SetActiveSilently(bool active) => _activeSelf = active;

    internal void OnHierarchyChanged(bool wasActiveInHierarchy) =>
        Engine.Lifecycle.HierarchyActivationChanged(this, wasActiveInHierarchy);

    // ---- components ----

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        Attach(c);
        return c;
    }

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type))
            throw new ArgumentException($"{type.Name} is not a component");
        // Needs a concrete type with a public parameterless constructor; otherwise CreateInstance
        // throws.
        var c = (Component)Activator.CreateInstance(type)!;
        Attach(c);
        return c;
    }

    internal void Attach(Component c)
    {
        if (IsDestroyed) throw new InvalidOperationException($"{Name} is destroyed");
        // The owner and the list entry are set before the Lifecycle hears of the component, so
        // code run from there can already reach the object and find the component.
        c.SceneObject = this;
        _components.Add(c);
        Engine.Lifecycle.ComponentAdded(c);
    }

    internal void Detach(Component c) => _components.Remove(c);

    public T? GetComponent<T>() where T : class
    {
        // The first match in the order of adding wins; T may also be an interface.
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // Null when the method returns false, despite the non-null type.
        component = GetComponent<T>()!;
        return component != null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        // Appends without clearing the list; CollectInChildren relies on this to gather a whole
        // tree in one list.
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) results.Add(t);
    }

    /// <summary>On this object first, then its children depth first; inactive ones only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // Tested again at each level, so an inactive child closes only its own branch and the
        // search goes on with its siblings.
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(list);
        foreach (var child in Transform.Children)
            child.SceneObject.CollectInChildren(list, includeInactive);
    }

    /// <summary>On this object first, then up through its ancestors.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (Transform? t = Transform; t != null; t = t.Parent)
        {
            // Activity is not looked at here, so components on inactive ancestors are found too.
            var found = t.SceneObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    public override string ToString() => Name;
}
