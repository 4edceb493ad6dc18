using System.Reflection;
using System.Runtime.InteropServices;
using Ironyard.Game.Content.Sounds;
using Ironyard.Platform;

namespace Ironyard.Game.Content;

/// <summary>
/// What the game makes ahead while the menu shows: every synthesized sound (a level's machines
/// would otherwise synthesize theirs in the middle of its build) and the code of the engine, the
/// game, the assemblies the host adds (its window backend) and the libraries they are built on.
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
            .Start();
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
