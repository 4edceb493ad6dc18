using System.Collections;

namespace Ironyard.Platform;

/// <summary>
/// A scripted component: start, per-frame, fixed-step and after-frame work, trigger and collision
/// callbacks, and timed routines. Disabled, it gets no per-frame calls; its routines go on.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;
    private List<Routine>? _routines;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (SceneObject != null && !IsDestroyed) Engine.Lifecycle.EnabledChanged(this);
        }
    }

    public override bool IsActiveAndEnabled => _enabled && base.IsActiveAndEnabled;
    internal override bool WantsEnabled => _enabled;
    internal bool Started { get; set; }
    internal bool StartQueued { get; set; }
    internal string? LastError { get; set; }

    internal override void ResetForClone()
    {
        Started = false;
        StartQueued = false;
        LastError = null;
        _routines = null;
    }

    /// <summary>Once, before the first per-frame or fixed-step work.</summary>
    protected internal virtual void OnStart() { }
    /// <summary>Once per rendered frame.</summary>
    protected internal virtual void OnUpdate() { }
    /// <summary>Once per fixed physics step, before the world steps.</summary>
    protected internal virtual void OnFixedUpdate() { }
    /// <summary>Once per frame after all per-frame work (cameras, linkages).</summary>
    protected internal virtual void OnLateUpdate() { }

    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerStay(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
    protected internal virtual void OnCollisionEnter(Collision collision) { }
    protected internal virtual void OnCollisionStay(Collision collision) { }
    protected internal virtual void OnCollisionExit(Collision collision) { }

    // ---- timed routines ----

    /// <summary>Runs the iterator up to its first yield now, then resumes it as its waits run out.</summary>
    public Routine StartRoutine(IEnumerator routine) => StartRoutine(routine, null);

    /// <summary>Starts the parameterless method of that name returning an iterator; stoppable by name.</summary>
    public Routine StartRoutine(string methodName)
    {
        var method = GetType().GetMethod(methodName,
            System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public |
            System.Reflection.BindingFlags.NonPublic, Type.EmptyTypes);
        if (method == null || !typeof(IEnumerator).IsAssignableFrom(method.ReturnType))
        {
            Log.Warning($"{Name}: no routine named {methodName} on {GetType().Name}");
            return Routine.NotRunning;
        }
        return StartRoutine((IEnumerator)method.Invoke(this, null)!, methodName);
    }

    private Routine StartRoutine(IEnumerator body, string? name)
    {
        if (IsDestroyed || !SceneObject.ActiveInHierarchy)
        {
            Log.Warning($"{Name}: routine {name ?? body.GetType().Name} not started, the object is inactive");
            return Routine.NotRunning;
        }
        var r = new Routine(this, body, name);
        (_routines ??= new()).Add(r);
        Engine.Routines.Start(r);
        return r;
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine == null || routine.Owner != this) return;
        routine.Stop();
    }

    public void StopRoutine(string methodName)
    {
        if (_routines == null) return;
        foreach (var r in _routines.ToArray())
            if (r.Name == methodName) r.Stop();
    }

    public void StopAllRoutines()
    {
        if (_routines == null) return;
        foreach (var r in _routines.ToArray()) r.Stop();
        _routines.Clear();
    }

    internal void RoutineEnded(Routine r) => _routines?.Remove(r);

    internal int RunningRoutineCount => _routines?.Count ?? 0;
}
