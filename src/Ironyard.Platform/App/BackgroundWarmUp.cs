using System.Reflection;
using System.Runtime.CompilerServices;

namespace Ironyard.Platform;

/// <summary>
/// Work the game does once per run in the background while the player is still on the menu, so the
/// first switch into a scene finds it done: shared content made ahead (it must be safe to make off
/// the main thread, behind its own lazy guard) and the game's code compiled. Each step runs on a
/// thread of its own. Compiling calls nothing, so it touches no game state; of generic code only
/// the body shared by every class argument is compiled (the instantiations over structs are not
/// known here).
/// </summary>
public sealed class BackgroundWarmUp
{
    private readonly List<Action> _steps = new();
    private readonly List<Thread> _threads = new();
    private int _compiled;

    /// <summary>Content to make ahead.</summary>
    public BackgroundWarmUp Make(Action step)
    {
        _steps.Add(step);
        return this;
    }

    /// <summary>Every method and constructor of these assemblies' non-generic types, compiled, one assembly after the other.</summary>
    public BackgroundWarmUp Compile(params Assembly[] assemblies) => Make(() =>
    {
        foreach (var assembly in assemblies) CompileAll(assembly);
    });

    /// <summary>Methods compiled so far.</summary>
    public int Compiled => Volatile.Read(ref _compiled);

    public bool IsDone => _threads.TrueForAll(t => !t.IsAlive);

    public BackgroundWarmUp Start()
    {
        foreach (var step in _steps)
        {
            // Background threads: a game that closes early does not wait for them.
            var thread = new Thread(() => Run(step)) { IsBackground = true, Name = "warm-up", Priority = ThreadPriority.BelowNormal };
            _threads.Add(thread);
            thread.Start();
        }
        return this;
    }

    public void Wait() => _threads.ForEach(t => t.Join());

    private void Run(Action step)
    {
        // What fails here is made again at its first use on the main thread, where it is reported.
        try { step(); }
        catch (Exception) { }
    }

    private void CompileAll(Assembly assembly)
    {
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        foreach (var type in Types(assembly))
        {
            // A generic type's instantiations are not known here; they compile at their first use.
            if (type.IsGenericTypeDefinition || type.IsInterface) continue;
            // Static constructors too: compiled, never run, so statics start when the game first needs them.
            foreach (var constructor in type.GetConstructors(all)) Prepare(constructor, null);
            foreach (var method in type.GetMethods(all))
            {
                if (!method.IsGenericMethodDefinition) Prepare(method, null);
                // One compiled body serves every class a generic method is called with (GetComponent<T> and the like).
                else if (SharedInstantiation(method) is { } shared) Prepare(method, shared);
            }
        }
    }

    /// <summary>Class arguments that meet the method's constraints, or null when one must be a struct or an interface.</summary>
    private static RuntimeTypeHandle[]? SharedInstantiation(MethodInfo method)
    {
        var parameters = method.GetGenericArguments();
        var handles = new RuntimeTypeHandle[parameters.Length];
        for (int i = 0; i < parameters.Length; i++)
        {
            var p = parameters[i];
            if ((p.GenericParameterAttributes & GenericParameterAttributes.NotNullableValueTypeConstraint) != 0) return null;
            var constraints = p.GetGenericParameterConstraints();
            var pick = constraints.FirstOrDefault(c => c.IsClass) ?? typeof(object);
            if (pick.ContainsGenericParameters || constraints.Any(c => c.ContainsGenericParameters || !c.IsAssignableFrom(pick))) return null;
            handles[i] = pick.TypeHandle;
        }
        return handles;
    }

    private void Prepare(MethodBase method, RuntimeTypeHandle[]? instantiation)
    {
        if (method.IsAbstract) return;
        if ((method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) != 0) return;
        if ((method.Attributes & MethodAttributes.PinvokeImpl) != 0) return;
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle, instantiation);
            Interlocked.Increment(ref _compiled);
        }
        catch (Exception)
        {
            // A method that cannot be compiled ahead (a missing optional dependency) compiles at its first call.
        }
    }

    private static IEnumerable<Type> Types(Assembly assembly)
    {
        try { return assembly.GetTypes(); }
        catch (ReflectionTypeLoadException ex) { return ex.Types.OfType<Type>(); }
    }
}
