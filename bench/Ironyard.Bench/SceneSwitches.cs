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
/// switch runs the scene's code for the first time, the second comes back to it from the menu.
/// The game's background warm-up runs as in the game, from the first frame on; the switches wait for
/// it, as a player on the menu for longer than it takes would; its columns give its end counted from
/// the launch and the menu's median and worst frame meanwhile. IRONYARD_WARMUP=0 measures without it
/// (the menu's frames then over 1.5 s).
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
        bool warm = Environment.GetEnvironmentVariable("IRONYARD_WARMUP") != "0";
        Console.WriteLine($"scene switch, real work in ms (goal {GoalMs:F0}), each scene in a fresh process from the menu, " +
                          (warm ? "after the background warm-up:" : "without the background warm-up:"));
        Console.WriteLine($"{"scene",-14}{"headless 1st",13}{"2nd",8}{"builds",7}{"1st compiling",14}" +
                          (window ? $"{"window 1st",12}{"2nd",8}" : "   (no display: windowed runs skipped)") + $"{"warm-up",9}{"menu frame",12}{"worst",7}");
        int over = 0;
        foreach (string name in names)
        {
            var headless = Child(name, window: false);
            Switches? windowed = window ? Child(name, window: true) : null;
            bool measured = !double.IsNaN(headless.First) && windowed is not { First: double.NaN };
            bool late = !measured || headless.First > GoalMs || headless.Second > GoalMs || windowed is { } w && (w.First > GoalMs || w.Second > GoalMs);
            if (late) over++;
            Console.WriteLine($"{name,-14}{headless.First,13:F1}{headless.Second,8:F1}{headless.Builds,7}{headless.CompileMs,14:F1}" +
                              (windowed is { } r ? $"{r.First,12:F1}{r.Second,8:F1}" : "") +
                              $"{(windowed ?? headless).WarmUpMs,9:F0}{(windowed ?? headless).MenuMedianMs,12:F1}{(windowed ?? headless).MenuWorstMs,7:F1}" +
                              (!measured ? "   FAIL: no switch measured" : late ? "   over goal" : ""));
        }
        Console.WriteLine(over == 0 ? $"every switch under {GoalMs:F0} ms" : $"{over} scene(s) over {GoalMs:F0} ms");
    }

    /// <summary>
    /// Milliseconds of the two switches, the builds the first made, its time compiling code on the main
    /// thread, the warm-up's end from the launch, and the menu's median and worst frame meanwhile.
    /// </summary>
    private readonly record struct Switches(double First, double Second, int Builds, double CompileMs, double WarmUpMs, double MenuMedianMs, double MenuWorstMs)
    {
        public static readonly Switches None = new(double.NaN, double.NaN, 0, double.NaN, double.NaN, double.NaN, double.NaN);
    }

    private static Switches Child(string scene, bool window)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true };
        // Started as "dotnet Ironyard.Bench.dll", the child needs the assembly named again.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet") start.ArgumentList.Add(typeof(SceneSwitches).Assembly.Location);
        foreach (string arg in new[] { ChildVerb, scene, window ? "window" : "headless" }) start.ArgumentList.Add(arg);
        using var child = Process.Start(start)!;
        var errors = new List<string>();
        child.ErrorDataReceived += (_, e) => { if (e.Data is { } l && !l.StartsWith("ALSA", StringComparison.Ordinal)) lock (errors) errors.Add(l); };
        child.BeginErrorReadLine();
        string output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        var line = output.Split('\n').LastOrDefault(l => l.StartsWith("switch ", StringComparison.Ordinal));
        if (line == null)
        {
            lock (errors) Console.WriteLine($"  {scene} {(window ? "windowed" : "headless")} ended {child.ExitCode} without a measure: {string.Join(" | ", errors.TakeLast(4))}");
            return Switches.None;
        }
        var v = line.Split(' ').Skip(1).Select(p => double.Parse(p, CultureInfo.InvariantCulture)).ToArray();
        return new Switches(v[0], v[1], (int)v[2], v[3], v[4], v[5], v[6]);
    }

    /// <summary>The child: the menu, the scene, the menu, the scene again; prints "switch FIRST SECOND BUILDS COMPILING WARMUP MENU-MEDIAN MENU-WORST".</summary>
    public static void RunChild(string scene, bool window)
    {
        long launched = Stopwatch.GetTimestamp();
        bool warmUp = Environment.GetEnvironmentVariable("IRONYARD_WARMUP") != "0";
        var engine = new Engine(new EngineOptions { RandomSeed = 1 });
        GameScenes.RegisterAll(engine);
        FirstRunDefaults.Apply(engine.Prefs);
        engine.Prefs.SetInt(PrefKeys.ProfileCreated, 1);
        engine.Scenes.LoadNow(GirisScene.Name);
        var clockObject = engine.CreateObject("SwitchClock");
        engine.KeepThroughSceneChanges(clockObject);
        var clock = clockObject.AddComponent<SwitchClock>();
        clock.scene = scene;
        clock.waitForWarmUp = warmUp;
        // As the game does: the warm-up starts once the first frame is up.
        void StartWarmUp() => clock.warm = warmUp ? GameWarmUp.Start(typeof(DesktopHost).Assembly) : null;
        if (window) new DesktopHost(engine, new DesktopOptions { Frames = 100_000, FrameCap = 0, FirstFrameShown = StartWarmUp }).Run();
        else
        {
            var host = new HeadlessHost(engine);
            host.Step();
            StartWarmUp();
            while (!engine.App.QuitRequested) host.Step();
        }
        if (clock.results.Count < 2) return;
        double warmMs = Stopwatch.GetElapsedTime(launched, clock.warmDone).TotalMilliseconds;
        // A warm-up done before the menu's next frame leaves no menu frames to report.
        var frames = clock.menuFrames.Order().ToArray();
        double median = frames.Length > 0 ? frames[frames.Length / 2] : double.NaN;
        double worst = frames.Length > 0 ? frames[^1] : double.NaN;
        Console.WriteLine(FormattableString.Invariant(
            $"switch {clock.results[0]:F1} {clock.results[1]:F1} {clock.builds} {clock.compileMs:F1} {(warmUp ? warmMs : 0):F0} {median:F1} {worst:F1}"));
    }

    /// <summary>Asks for the scene from the menu twice and times each switch at the ends of frames.</summary>
    private sealed class SwitchClock : Behaviour
    {
        public string scene = "";
        public bool waitForWarmUp;
        public BackgroundWarmUp? warm;
        public long warmDone;
        public double compileMs;
        public readonly List<double> results = new();
        /// <summary>The menu's frames while the warm-up runs.</summary>
        public readonly List<double> menuFrames = new();
        public int builds;
        private const int SettleFrames = 30;

        protected override void OnStart() => StartRoutine(Measure());

        private IEnumerator Measure()
        {
            for (int i = 0; i < SettleFrames; i++) yield return null;
            // Without the warm-up the menu still shows for a while, to compare its frames.
            double shownFor = 0;
            while (waitForWarmUp ? warm is not { IsDone: true } : shownFor < 1.5)
            {
                shownFor += Time.UnscaledDeltaTime;
                menuFrames.Add(Time.UnscaledDeltaTime * 1000);
                yield return null;
            }
            warmDone = Stopwatch.GetTimestamp();
            while (results.Count < 2)
            {
                yield return WaitForEndOfFrame.Instance;
                int loadsBefore = Scenes.LoadCount;
                ld_SceneLoaderUtils.LoadLevelAsync(Engine, scene)!.AllowSceneActivation = true;
                // A switch runs after the end-of-frame routines: the last end seen before it starts the clock.
                long start = Stopwatch.GetTimestamp();
                var compiling = JitInfo.GetCompilationTime(currentThread: true);
                while (true)
                {
                    yield return WaitForEndOfFrame.Instance;
                    if (Scenes.LoadCount != loadsBefore) break;
                    start = Stopwatch.GetTimestamp();
                    compiling = JitInfo.GetCompilationTime(currentThread: true);
                }
                // Now at the end of the new scene's first drawn frame; a build chained on it moves the end on.
                long end = Stopwatch.GetTimestamp();
                var compiledAtEnd = JitInfo.GetCompilationTime(currentThread: true);
                int loads = Scenes.LoadCount;
                while (true)
                {
                    yield return WaitForEndOfFrame.Instance;
                    if (Scenes.LoadCount == loads) break;
                    loads = Scenes.LoadCount;
                    end = Stopwatch.GetTimestamp();
                    compiledAtEnd = JitInfo.GetCompilationTime(currentThread: true);
                }
                if (results.Count == 0)
                {
                    builds = loads - loadsBefore;
                    compileMs = (compiledAtEnd - compiling).TotalMilliseconds;
                }
                results.Add(Stopwatch.GetElapsedTime(start, end).TotalMilliseconds);
                Scenes.LoadScene(GirisScene.Name);
                for (int i = 0; i < SettleFrames; i++) yield return null;
            }
            Engine.App.Quit();
        }
    }
}
