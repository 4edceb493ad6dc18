using System.Reflection;
using System.Runtime.InteropServices;
using Ironyard.Game.Garage;
using Ironyard.Game.Scenes;
using Ironyard.Platform;

namespace Ironyard.Game.Content;

/// <summary>
/// What the game makes ahead while the menu shows: every synthesized sound (a level's machines
/// would otherwise synthesize theirs in the middle of its build), the code of the engine, the game,
/// the assemblies the host adds (its window backend) and the libraries they are built on, and a
/// rehearsal: every scene built and run for a few frames in a game of its own, without a window,
/// a save or a sound device, so what only running can prepare (static state, the physics library's
/// and the collections' own code for the game's structs) is ready too.
/// </summary>
public static class GameWarmUp
{
    public static BackgroundWarmUp Start(params Assembly[] hostAssemblies)
    {
        Assembly[] ours = [typeof(GameWarmUp).Assembly, typeof(Engine).Assembly, .. hostAssemblies];
        return new BackgroundWarmUp()
            .Make(() =>
            {
                foreach (var recipe in Sounds.Sounds.All) _ = recipe.Clip;
                foreach (var recipe in Sounds.Sounds.GarageHorns) _ = recipe.Clip;
            })
            .Compile([.. ours, .. ours.SelectMany(Libraries).Distinct()])
            .Make(Rehearse)
            .Start();
    }

    private const int RehearsedFrames = 3;

    private static void Rehearse()
    {
        // In memory only: no save path, no sound device, and a link it clicks opens nothing.
        using var host = new HeadlessHost(new EngineOptions { RandomSeed = 1 });
        host.Engine.App.UrlOpener = _ => false;
        GameScenes.RegisterAll(host.Engine);
        FirstRunDefaults.Apply(host.Engine.Prefs);
        foreach (string scene in host.Engine.Scenes.Names.ToArray())
        {
            host.Load(scene);
            host.Step(RehearsedFrames);
        }
    }

    /// <summary>The assemblies this one uses that are not part of the runtime (the physics library, the window library).</summary>
    private static IEnumerable<Assembly> Libraries(Assembly assembly)
    {
        string runtime = RuntimeEnvironment.GetRuntimeDirectory();
        foreach (var name in assembly.GetReferencedAssemblies())
        {
            Assembly? library = null;
            try { library = Assembly.Load(name); }
            catch (Exception) { }
            if (library != null && !library.Location.StartsWith(runtime, StringComparison.Ordinal) && !library.FullName!.StartsWith("Ironyard", StringComparison.Ordinal))
                yield return library;
        }
    }
}
