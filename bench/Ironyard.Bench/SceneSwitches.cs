using System.Collections;
using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using Ironyard.Game.Content;
using Ironyard.Game.Garage;
using Ironyard.Game.Loading;
using Ironyard.Game.Menus;
using Ironyard.Game.Scenes;
using Ironyard.Platform;
using Ironyard.Platform.Desktop;

namespace Ironyard.Bench;

/// <summary>
/// The real work of a scene switch: from the end of the frame that asks the loading screen for a
/// scene to the end of the new scene's first drawn frame (a scene that reloads itself at once counts
/// until its second build has drawn its first frame). The fades around it are waits, not work.
/// Each scene is measured in a fresh process opened on the menu, as a player meets it: the first
/// switch there runs the scene's code for the first time, the second comes back to it from the menu.
/// </summary>
public static class SceneSwitches
{
    public const string ChildVerb = "switch-one";
    private const double GoalMs = 300;

    public static void Run()
    {
        var registry = new Engine();
        GameScenes.RegisterAll(registry);
        var names = registry.Scenes.Names.Where(n => n != GirisScene.Name).Order(StringComparer.Ordinal).Prepend(GirisScene.Name).ToList();
        bool window = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        Console.WriteLine($"scene switch, real work (goal {GoalMs:F0} ms), each scene in a fresh process from the menu:");
        Console.WriteLine($"{"scene",-14}{"headless 1st",13}{"2nd",8}{"builds",7}" + (window ? $"{"window 1st",12}{"2nd",8}" : "   (no display: windowed runs skipped)"));
        int over = 0;
        foreach (string name in names)
        {
            var headless = Child(name, window: false);
            Switches? windowed = window ? Child(name, window: true) : null;
            bool late = !(headless.First <= GoalMs) || headless.Second > GoalMs || windowed is { } w && !(w.First <= GoalMs && w.Second <= GoalMs);
            if (late) over++;
            Console.WriteLine($"{name,-14}{headless.First,13:F1}{headless.Second,8:F1}{headless.Builds,7}" +
                              (windowed is { } r ? $"{r.First,12:F1}{r.Second,8:F1}" : "") + (double.IsNaN(headless.First) ? "   FAIL: no switch measured" : late ? "   over goal" : ""));
        }
        Console.WriteLine(over == 0 ? $"every switch under {GoalMs:F0} ms" : $"{over} scene(s) over {GoalMs:F0} ms");
    }

    private readonly record struct Switches(double First, double Second, int Builds);

    private static Switches Child(string scene, bool window)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true };
        // Started as "dotnet Ironyard.Bench.dll", the child needs the assembly named again.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet") start.ArgumentList.Add(typeof(SceneSwitches).Assembly.Location);
        foreach (string arg in new[] { ChildVerb, scene, window ? "window" : "headless" }) start.ArgumentList.Add(arg);
        using var child = Process.Start(start)!;
        child.ErrorDataReceived += (_, _) => { };
        child.BeginErrorReadLine();
        string output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        var line = output.Split('\n').LastOrDefault(l => l.StartsWith("switch ", StringComparison.Ordinal));
        if (line == null) return new Switches(double.NaN, double.NaN, 0);
        var parts = line.Split(' ');
        return new Switches(double.Parse(parts[1], CultureInfo.InvariantCulture), double.Parse(parts[2], CultureInfo.InvariantCulture), int.Parse(parts[3], CultureInfo.InvariantCulture));
    }

    /// <summary>The child: the menu, the scene, the menu, the scene again; prints "switch FIRST SECOND BUILDS".</summary>
    public static void RunChild(string scene, bool window)
    {
        long warmFrom = Stopwatch.GetTimestamp();
        var warm = Environment.GetEnvironmentVariable("IRONYARD_WARMUP") == "0" ? null : GameWarmUp.Start(typeof(DesktopHost).Assembly);
        var engine = new Engine(new EngineOptions { RandomSeed = 1 });
        GameScenes.RegisterAll(engine);
        FirstRunDefaults.Apply(engine.Prefs);
        engine.Prefs.SetInt(PrefKeys.ProfileCreated, 1);
        engine.Scenes.LoadNow(GirisScene.Name);
        var clockObject = engine.CreateObject("SwitchClock");
        engine.KeepThroughSceneChanges(clockObject);
        var clock = clockObject.AddComponent<SwitchClock>();
        clock.scene = scene;
        clock.warm = warm;
        clock.warmFrom = warmFrom;
        if (window) new DesktopHost(engine, new DesktopOptions { Frames = 100_000, FrameCap = 0 }).Run();
        else
        {
            var host = new HeadlessHost(engine);
            while (!engine.App.QuitRequested) host.Step();
        }
        Console.WriteLine(FormattableString.Invariant($"switch {clock.results[0]:F1} {clock.results[1]:F1} {clock.builds} {clock.jitMs[0]:F1} {clock.jitMethods[0]} {clock.jitMs[1]:F1} {clock.jitMethods[1]} {clock.buildMs[0]:F1} {clock.buildMs[1]:F1} {clock.warmMs:F0} {clock.passes}"));
    }

    /// <summary>Asks for the scene from the menu twice and times each switch at the ends of frames.</summary>
    private sealed class SwitchClock : Behaviour
    {
        public string scene = "";
        public BackgroundWarmUp? warm;
        public long warmFrom;
        public double warmMs;
        public readonly List<double> results = new();
        public readonly List<double> jitMs = new();
        public readonly List<long> jitMethods = new();
        public int builds;
        private const int SettleFrames = 30;

        public readonly List<double> buildMs = new();
        public string passes = "";
        private long _built;

        protected override void OnStart()
        {
            Scenes.SceneLoaded += _ => _built = Stopwatch.GetTimestamp();
            StartRoutine(Measure());
        }

        private IEnumerator Measure()
        {
            for (int i = 0; i < SettleFrames; i++) yield return null;
            // A player spends longer on the menu than the warm-up takes; the switches start once it is done.
            while (warm is { IsDone: false }) yield return null;
            warmMs = Stopwatch.GetElapsedTime(warmFrom).TotalMilliseconds;
            while (results.Count < 2)
            {
                yield return WaitForEndOfFrame.Instance;
                int loadsBefore = Scenes.LoadCount;
                ld_SceneLoaderUtils.LoadLevelAsync(Engine, scene)!.AllowSceneActivation = true;
                // A switch runs after the end-of-frame routines: the last end seen before it starts the clock.
                long start = Stopwatch.GetTimestamp();
                var jitFrom = JitInfo.GetCompilationTime(currentThread: true);
                long methodsFrom = JitInfo.GetCompiledMethodCount(currentThread: true);
                while (true)
                {
                    yield return WaitForEndOfFrame.Instance;
                    if (Scenes.LoadCount != loadsBefore) break;
                    start = Stopwatch.GetTimestamp();
                    jitFrom = JitInfo.GetCompilationTime(currentThread: true);
                    methodsFrom = JitInfo.GetCompiledMethodCount(currentThread: true);
                }
                // Now at the end of the new scene's first drawn frame; a build chained on it moves the end on.
                long end = Stopwatch.GetTimestamp();
                int loads = Scenes.LoadCount;
                while (true)
                {
                    yield return WaitForEndOfFrame.Instance;
                    if (Scenes.LoadCount == loads) break;
                    loads = Scenes.LoadCount;
                    end = Stopwatch.GetTimestamp();
                }
                buildMs.Add(Stopwatch.GetElapsedTime(start, _built).TotalMilliseconds);
                if (passes.Length == 0)
                    passes = string.Join(",", Enum.GetValues<RenderPass>().Select(p => FormattableString.Invariant($"{p}={Engine.Rendering.Profile[p]:F0}")));
                jitMs.Add((JitInfo.GetCompilationTime(currentThread: true) - jitFrom).TotalMilliseconds);
                jitMethods.Add(JitInfo.GetCompiledMethodCount(currentThread: true) - methodsFrom);
                if (results.Count == 0) builds = loads - loadsBefore;
                results.Add(Stopwatch.GetElapsedTime(start, end).TotalMilliseconds);
                Scenes.LoadScene(GirisScene.Name);
                for (int i = 0; i < SettleFrames; i++) yield return null;
            }
            Engine.App.Quit();
        }
    }
}
