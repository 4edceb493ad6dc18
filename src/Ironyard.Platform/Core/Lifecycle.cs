/*
 * Drives component hooks from flags kept on each component: Created, EnabledNotified and, for
 * behaviours, StartQueued and Started. Adding a component or activating its object leads to
 * Create, then NotifyEnabledIfDue, which queues the first start; RunPendingStarts drains that
 * queue, and the passes skip a behaviour until it has started. While suspended, new components
 * wait in a pending list that the outermost Resume flushes. Queued destruction waits for
 * ProcessDestroys, which the engine's Frame calls after the passes, so the pass lists never shrink
 * under a running pass. Hooks go through Call, which logs an exception and carries on.
 */
using System.Reflection;

namespace Ironyard.Platform;

/// <summary>
/// Creation, enabling, start, the three passes and destruction of components, in creation order.
/// Lists are walked up to their length at the start of a pass, so what a pass creates joins the next.
/// </summary>
internal sealed class Lifecycle(Engine engine)
{
    private readonly List<Component> _pendingCreate = new();
    private readonly List<Behaviour> _pendingStart = new();
    private readonly List<Behaviour> _update = new();
    private readonly List<Behaviour> _fixedUpdate = new();
    private readonly List<Behaviour> _lateUpdate = new();
    private readonly List<SceneObject> _destroyObjects = new();
    private readonly List<Component> _destroyComponents = new();
    private int _suspend;
    private bool _listsDirty;

    private enum Hook { Create, Enabled, Disabled, Destroyed, Start, Update, FixedUpdate, LateUpdate }

    /// <summary>
    /// Counts pass entries, not distinct behaviours: one that overrides both OnUpdate and
    /// OnLateUpdate adds 2.
    /// </summary>
    public int BehaviourCount => _update.Count + _fixedUpdate.Count + _lateUpdate.Count;

    // ---- creation ----

    /// <summary>Holds creation hooks back while a scene or a copy is assembled and its fields set.</summary>
    public void Suspend() => _suspend++;

    public void Resume()
    {
        // Suspends nest, so with two open the first Resume only drops the count to 1 and the
        // second does the flush.
        if (--_suspend > 0) return;
        // Copied and cleared before any hook runs, because a hook may itself suspend, add
        // components and resume, which refills and flushes the same list.
        var pending = _pendingCreate.ToArray();
        _pendingCreate.Clear();
        // Every waiting component is created before the first is enabled, so OnEnabled can rely on
        // its neighbours' OnCreate having run. One whose object is inactive is dropped here and
        // created by Visit when the object becomes active.
        foreach (var c in pending)
            if (!c.IsDestroyed && !c.Created && c.SceneObject.ActiveInHierarchy) Create(c);
        foreach (var c in pending)
            if (!c.IsDestroyed && c.Created) NotifyEnabledIfDue(c);
    }

    public void ComponentAdded(Component c)
    {
        if (_suspend > 0) { _pendingCreate.Add(c); return; }
        if (!c.SceneObject.ActiveInHierarchy) return;
        Create(c);
        NotifyEnabledIfDue(c);
    }

    private void Create(Component c)
    {
        // Set before the hook, so an OnCreate that toggles its own object cannot cause a second
        // creation.
        c.Created = true;
        if (c is Behaviour b)
        {
            var hooks = HooksOf(b.GetType());
            if ((hooks & Overrides.Update) != 0) _update.Add(b);
            if ((hooks & Overrides.FixedUpdate) != 0) _fixedUpdate.Add(b);
            if ((hooks & Overrides.LateUpdate) != 0) _lateUpdate.Add(b);
        }
        Call(c, Hook.Create);
    }

    private void NotifyEnabledIfDue(Component c)
    {
        if (c.IsDestroyed || c.EnabledNotified || !c.WantsEnabled || !c.SceneObject.ActiveInHierarchy) return;
        // Set before the hook, so an OnEnabled that switches its own component off still gets the
        // matching OnDisabled.
        c.EnabledNotified = true;
        Call(c, Hook.Enabled);
        if (c is Behaviour b && !b.Started && !b.StartQueued)
        {
            b.StartQueued = true;
            _pendingStart.Add(b);
        }
    }

    private void NotifyDisabledIfDue(Component c)
    {
        if (!c.EnabledNotified) return;
        c.EnabledNotified = false;
        Call(c, Hook.Disabled);
    }

    public void EnabledChanged(Behaviour b)
    {
        // Before creation the switch only changes state; NotifyEnabledIfDue reads WantsEnabled
        // once the component is created.
        if (!b.Created) return;
        if (b.Enabled) NotifyEnabledIfDue(b);
        else NotifyDisabledIfDue(b);
    }

    public void HierarchyActivationChanged(SceneObject obj, bool wasActive)
    {
        bool now = obj.ActiveInHierarchy;
        // Switching an object on below an inactive parent leaves its effective activity unchanged,
        // so no hook is due.
        if (now == wasActive) return;
        Visit(obj, now, changed: true);
    }

    private void Visit(SceneObject o, bool becameActive, bool changed = false)
    {
        // Below the object that changed, one inactive in itself keeps its subtree as it was.
        if (!changed && !o.ActiveSelf) return;
        var components = o.Components;
        if (becameActive)
        {
            if (_suspend > 0)
            {
                // No hooks run while suspended; components are only queued, and the Contains check
                // avoids a second entry for one that ComponentAdded already queued.
                foreach (var c in components) if (!c.Created && !_pendingCreate.Contains(c)) _pendingCreate.Add(c);
            }
            else
            {
                // Two loops, as in Resume: all of this object's components are created before any
                // is enabled. Children follow only after both.
                for (int i = 0; i < components.Count; i++) if (!components[i].Created) Create(components[i]);
                for (int i = 0; i < components.Count; i++) if (components[i].Created) NotifyEnabledIfDue(components[i]);
            }
        }
        else
        {
            for (int i = 0; i < components.Count; i++)
            {
                var c = components[i];
                NotifyDisabledIfDue(c);
                if (c is Behaviour b) b.StopAllRoutines();
            }
        }
        var children = o.Transform.Children;
        for (int i = 0; i < children.Count; i++) Visit(children[i].SceneObject, becameActive);
    }

    // ---- passes ----

    public void RunPendingStarts()
    {
        if (_pendingStart.Count == 0) return;
        // Starts may create objects whose starts run in this same call.
        for (int i = 0; i < _pendingStart.Count; i++)
        {
            var b = _pendingStart[i];
            // Cleared even when the start is skipped below, so a behaviour switched off before its
            // start can be queued again when it is next enabled.
            b.StartQueued = false;
            if (b.IsDestroyed || b.Started || !b.IsActiveAndEnabled) continue;
            // Set before the call: an OnStart that throws is not retried, and the behaviour still
            // takes part in the passes.
            b.Started = true;
            Call(b, Hook.Start);
        }
        _pendingStart.Clear();
    }

    public void UpdatePass() => Pass(_update, Hook.Update);
    public void FixedUpdatePass() => Pass(_fixedUpdate, Hook.FixedUpdate);
    public void LateUpdatePass() => Pass(_lateUpdate, Hook.LateUpdate);

    private void Pass(List<Behaviour> list, Hook hook)
    {
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            var b = list[i];
            if (b.IsDestroyed || !b.Started || !b.IsActiveAndEnabled) continue;
            Call(b, hook);
        }
    }

    // ---- destruction ----

    public void QueueDestroy(SceneObject o)
    {
        if (o.IsDestroyed || o.DestroyQueued) return;
        o.DestroyQueued = true;
        _destroyObjects.Add(o);
    }

    public void QueueDestroy(Component c)
    {
        if (c.IsDestroyed || c.DestroyQueued) return;
        c.DestroyQueued = true;
        _destroyComponents.Add(c);
    }

    public void ProcessDestroys()
    {
        // Disable and destroy hooks may queue more destruction, so rounds repeat until both queues
        // are empty; each round works on copies.
        while (_destroyObjects.Count > 0 || _destroyComponents.Count > 0)
        {
            var objects = _destroyObjects.ToArray();
            var components = _destroyComponents.ToArray();
            _destroyObjects.Clear();
            _destroyComponents.Clear();
            foreach (var c in components) DestroyNow(c);
            foreach (var o in objects) DestroyNow(o);
        }
        if (_listsDirty) Compact();
    }

    public void DestroyNow(SceneObject o)
    {
        if (o.IsDestroyed) return;
        var components = o.Components;
        // All components are disabled before any gets OnDestroyed, and the object's own components
        // finish before its children's.
        for (int i = 0; i < components.Count; i++) NotifyDisabledIfDue(components[i]);
        for (int i = 0; i < components.Count; i++) FinishComponent(components[i]);
        // Iterates a copy because each child detaches from its parent as it is destroyed. Children
        // are therefore reported to the engine before this object.
        foreach (var child in o.Transform.Children.ToArray()) DestroyNow(child.SceneObject);
        o.IsDestroyed = true;
        o.Transform.DetachFromParentForDestroy();
        engine.ObjectDestroyed(o);
    }

    public void DestroyNow(Component c)
    {
        if (c.IsDestroyed) return;
        NotifyDisabledIfDue(c);
        FinishComponent(c);
        // Only a component destroyed on its own is detached; when the whole object goes, its
        // components stay attached.
        c.SceneObject.Detach(c);
    }

    private void FinishComponent(Component c)
    {
        if (c.IsDestroyed) return;
        if (c is Behaviour b) b.StopAllRoutines();
        // A component that was never created gets no OnDestroyed. IsDestroyed is still false while
        // the hook runs.
        if (c.Created) Call(c, Hook.Destroyed);
        c.IsDestroyed = true;
        // Entries stay in the pass lists until Compact, which keeps the indexes of a running pass
        // valid; passes skip them by IsDestroyed.
        _listsDirty = true;
    }

    private void Compact()
    {
        _update.RemoveAll(static b => b.IsDestroyed);
        _fixedUpdate.RemoveAll(static b => b.IsDestroyed);
        _lateUpdate.RemoveAll(static b => b.IsDestroyed);
        _listsDirty = false;
    }

    // ---- isolation ----

    private void Call(Component c, Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Create: c.OnCreate(); break;
                case Hook.Enabled: c.OnEnabled(); break;
                case Hook.Disabled: c.OnDisabled(); break;
                case Hook.Destroyed: c.OnDestroyed(); break;
                // The casts hold because only the start queue and the pass lists, which contain
                // behaviours, lead to these four hooks.
                case Hook.Start: ((Behaviour)c).OnStart(); break;
                case Hook.Update: ((Behaviour)c).OnUpdate(); break;
                case Hook.FixedUpdate: ((Behaviour)c).OnFixedUpdate(); break;
                case Hook.LateUpdate: ((Behaviour)c).OnLateUpdate(); break;
            }
        }
        catch (Exception ex)
        {
            engine.ReportException(c, hook.ToString(), ex);
        }
    }

    // ---- which hooks a type overrides ----

    [Flags]
    private enum Overrides { None = 0, Update = 1, FixedUpdate = 2, LateUpdate = 4 }

    private static readonly Dictionary<Type, Overrides> HookCache = new();

    /// <summary>
    /// Reflection runs once per type. A type overriding OnUpdate and OnLateUpdate yields 1 | 4 = 5,
    /// so Create puts it in two lists. The lock is there because the cache is static and shared by
    /// all engines in the process.
    /// </summary>
    private static Overrides HooksOf(Type t)
    {
        lock (HookCache)
        {
            if (HookCache.TryGetValue(t, out var o)) return o;
            o = Overrides.None;
            if (Overridden(t, nameof(Behaviour.OnUpdate))) o |= Overrides.Update;
            if (Overridden(t, nameof(Behaviour.OnFixedUpdate))) o |= Overrides.FixedUpdate;
            if (Overridden(t, nameof(Behaviour.OnLateUpdate))) o |= Overrides.LateUpdate;
            HookCache[t] = o;
            return o;
        }
    }

    private static bool Overridden(Type t, string name)
    {
        // The lookup finds the most derived version, so an override inherited from an intermediate
        // class counts too; only Behaviour's own method means no override.
        var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return m != null && m.DeclaringType != typeof(Behaviour);
    }
}
