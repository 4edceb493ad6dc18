using System.Diagnostics;
using System.Numerics;
using Ironyard.Game.Menus;
using Ironyard.Game.Scenes;
using Ironyard.Platform;
using Ironyard.Platform.Desktop;
using Raylib_cs;

namespace Ironyard.Bench;

/// <summary>
/// Frames per second in an uncapped 1280x720 window: 500 lit, turning cubes and every registered
/// scene, each measured right after a bare raylib loop drawing the same cubes with a plain lit
/// shader (the best of a few stretches), so a shared machine's load falls on both sides of the ratio. Then a precise breakdown of
/// each pass. A scene that allocates in its steady frames fails the run. Run under xvfb-run.
/// </summary>
public static class RenderBench
{
    private const int Objects = 500, Width = 1280, Height = 720, WarmUp = 180, Measured = 300, Breakdown = 120;
    private const double QuietSeconds = 1, MaxWarmUpSeconds = 12;
    /// <summary>
    /// The bare loop's own pace swings with a shared machine's load, so it is measured in a few
    /// stretches in one window and the best stretch stands for it.
    /// </summary>
    private const int BareWarmUp = 60, BareMeasured = 200, BareStretches = 3;
    private const double FpsGoal = 120, CubesGoal = 0.9;

    public static void Run()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine("render: needs a display; run under xvfb-run -a -s \"-screen 0 1280x800x24\"");
            return;
        }
        string? only = Environment.GetEnvironmentVariable("IRONYARD_BENCH_SCENE");
        // The cubes as the bare loop draws them (a plain clear, no shadows), then with the game's sky and shadows.
        var scenes = new List<(string Name, Action<Engine> Load)> { ("500 cubes", e => LoadCubes(e, plain: true)), ("cubes+sky", e => LoadCubes(e, plain: false)) };
        var registry = new Engine();
        GameScenes.RegisterAll(registry);
        foreach (string name in registry.Scenes.Names.Order()) scenes.Add((name, e => e.Scenes.LoadNow(name)));

        Console.WriteLine($"{"scene",-14}{"fps",7}{"ms",8}{"bare fps",10}{"ratio",7}{"B/frame",9}   " +
                          string.Join(" ", Enum.GetNames<RenderPass>().Select(n => $"{n.ToLowerInvariant(),9}")) +
                          $"{"draws",7}{"tris",8}{"lights",7}{"culled",7}");
        foreach (var (name, load) in scenes)
        {
            if (only != null && only != name) continue;
            double bare = BareLoop();
            var r = EngineLoop(load);
            double ratio = bare / r.MedianMs;
            Console.WriteLine($"{name,-14}{1000 / r.MedianMs,7:F0}{r.MedianMs,8:F2}{1000 / bare,10:F0}{ratio,7:F2}{r.BytesPerFrame,9:F1}   " +
                              string.Join(" ", r.Passes.Select(p => $"{p,9:F2}")) +
                              $"{r.Counts.DrawCalls,7}{r.Counts.Triangles,8}{r.Counts.Lights,7}{r.Counts.Culled,7}");
            if (r.BytesPerFrame > 0)
            {
                Console.WriteLine($"FAIL: {name} allocates {r.BytesPerFrame:F1} bytes per steady frame (goal 0)");
                SteadyFrames.Failed();
            }
            if (1000 / r.MedianMs < FpsGoal) Console.WriteLine($"  below goal: {name} at {1000 / r.MedianMs:F0} fps (goal {FpsGoal:F0})");
            if (name == "500 cubes" && ratio < CubesGoal) Console.WriteLine($"  below goal: 500 cubes at {ratio:F2} of bare (goal {CubesGoal})");
        }
    }

    private static Vector3 CubePosition(int i) => new((i % 25 - 12) * 1.6f, 0.6f + (i / 125) * 1.6f, (i / 25 % 5) * 1.6f + 4f);
    private static Vector3 CameraPosition => new(0, 9, -16);

    private static readonly Platform.Color[] Colours =
        Enumerable.Range(0, 8).Select(i => Platform.Color.Lerp(Platform.Color.FromHex("#C8553D"), Platform.Color.FromHex("#4F6D7A"), i / 7f)).ToArray();

    // ---- the engine ----

    private sealed class Turn : Behaviour
    {
        protected override void OnUpdate() => Transform.Rotate(0, 40 * Time.DeltaTime, 0);
    }

    /// <summary>
    /// After the warm-up: real frame times and the bytes the frames allocate, then a run of precise
    /// frames whose passes are summed.
    /// </summary>
    private sealed class FrameClock : Behaviour
    {
        public readonly List<double> times = new(Measured * 2);
        public readonly double[] passes = new double[FrameProfile.PassCount];
        public long allocatedFrom, allocatedTo;
        public FrameCounts counts;
        public int breakdownFrames;
        private int _frames, _warmUp = int.MaxValue;
        private long _compiled = -1, _quietSince;
        private readonly long _start = Stopwatch.GetTimestamp();

        protected override void OnUpdate()
        {
            var profile = Engine.Rendering.Profile;
            ++_frames;
            if (_warmUp == int.MaxValue)
            {
                if (!Settled()) return;
                _warmUp = _frames;
            }
            if (_frames <= _warmUp + Measured)
            {
                if (times.Count == 0) allocatedFrom = GC.GetAllocatedBytesForCurrentThread();
                times.Add(Time.UnscaledDeltaTime * 1000.0);
                allocatedTo = GC.GetAllocatedBytesForCurrentThread();
                return;
            }
            // The first precise frame's profile still holds the last imprecise frame.
            if (profile.Precise)
            {
                for (int i = 0; i < passes.Length; i++) passes[i] += profile[(RenderPass)i];
                counts = profile.Counts;
                breakdownFrames++;
            }
            profile.Precise = true;
            if (_frames > _warmUp + Measured + Breakdown) Engine.App.Quit();
        }

        /// <summary>
        /// Past the warm-up frames, and no method compiled for a second: code moving up a tier
        /// mid-measure would be timed half-optimised and its installation counted as allocation.
        /// </summary>
        private bool Settled()
        {
            long now = Stopwatch.GetTimestamp();
            long compiled = System.Runtime.JitInfo.GetCompiledMethodCount();
            if (compiled != _compiled)
            {
                _compiled = compiled;
                _quietSince = now;
            }
            if (_frames < WarmUp) return false;
            return Stopwatch.GetElapsedTime(_quietSince, now).TotalSeconds >= QuietSeconds
                   || Stopwatch.GetElapsedTime(_start, now).TotalSeconds >= MaxWarmUpSeconds;
        }
    }

    private readonly record struct Result(double MedianMs, double BytesPerFrame, double[] Passes, FrameCounts Counts);

    private static void LoadCubes(Engine engine, bool plain)
    {
        engine.Scenes.Register("cubes", scene => BuildCubes(scene, plain));
        engine.Scenes.LoadNow("cubes");
    }

    private static void BuildCubes(Scene scene, bool plain)
    {
        var floor = scene.Create("Floor");
        floor.Transform.LocalScale = new Vector3(60, 0.2f, 60);
        floor.Transform.LocalPosition = new Vector3(0, -0.1f, 0);
        floor.AddComponent<MeshRenderer>().Material = new Platform.Material(Platform.Color.FromHex("#6B6F5A"));
        for (int i = 0; i < Objects; i++)
        {
            var cube = scene.Create($"Cube{i}");
            cube.Transform.LocalPosition = CubePosition(i);
            cube.AddComponent<MeshRenderer>().Material = new Platform.Material(Colours[i % Colours.Length]);
            cube.AddComponent<Turn>();
        }
        var camera = scene.Create("Camera");
        camera.Transform.LocalPosition = CameraPosition;
        camera.Transform.LookAt(new Vector3(0, 1, 8));
        var view = camera.AddComponent<Camera>();
        view.FieldOfView = 60;
        if (!plain) return;
        view.ClearFlags = CameraClearFlags.SolidColor;
        view.ClearColor = new Platform.Color(150 / 255f, 190 / 255f, 225 / 255f);
        scene.Engine.Rendering.ShadowsEnabled = false;
    }

    private static Result EngineLoop(Action<Engine> load)
    {
        var engine = new Engine(new EngineOptions { RandomSeed = 1 });
        GameScenes.RegisterAll(engine);
        // Past the first-run profile, as a returning player sees the menu.
        engine.Prefs.SetInt(PrefKeys.ProfileCreated, 1);
        load(engine);
        var clockObject = engine.CreateObject("FrameClock");
        engine.KeepThroughSceneChanges(clockObject);
        var clock = clockObject.AddComponent<FrameClock>();
        new DesktopHost(engine, new DesktopOptions { Width = Width, Height = Height, Frames = 0, FrameCap = 0 }).Run();
        double bytes = clock.times.Count > 1 ? (clock.allocatedTo - clock.allocatedFrom) / (double)(clock.times.Count - 1) : double.NaN;
        var passes = clock.passes.Select(p => p / Math.Max(1, clock.breakdownFrames)).ToArray();
        return new Result(BestStretch(clock.times, BareStretches), bytes, passes, clock.counts);
    }

    // ---- the bare loop: what raylib does with no engine in between ----

    private const string BareVertex = """
        #version 330
        in vec3 vertexPosition; in vec3 vertexNormal;
        uniform mat4 mvp; uniform mat4 matNormal; out vec3 fragNormal;
        void main() { fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0))); gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    private const string BareFragment = """
        #version 330
        in vec3 fragNormal; uniform vec4 colDiffuse; out vec4 finalColor;
        void main() { float ndl = max(dot(normalize(fragNormal), normalize(vec3(-0.45, 0.75, 0.5))), 0.0);
            finalColor = vec4(colDiffuse.rgb * (vec3(0.38, 0.42, 0.5) + vec3(1.0, 0.96, 0.88) * ndl), colDiffuse.a); }
        """;

    private static unsafe double BareLoop()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint); // as the game's window
        Raylib.InitWindow(Width, Height, "bare raylib");
        // Under a busy X server a window now and then fails to open: try again rather than report nothing.
        for (int attempt = 1; !Raylib.IsWindowReady() && attempt < 3; attempt++)
        {
            Thread.Sleep(1000);
            Raylib.InitWindow(Width, Height, "bare raylib");
        }
        if (!Raylib.IsWindowReady()) return double.NaN;
        var cube = Raylib.GenMeshCube(1, 1, 1);
        var shader = Raylib.LoadShaderFromMemory(BareVertex, BareFragment);
        var material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        var colours = Colours.Select(c => new Raylib_cs.Color((byte)(c.R * 255), (byte)(c.G * 255), (byte)(c.B * 255), (byte)255)).ToArray();
        var camera = new Camera3D(Flip(CameraPosition), Flip(new Vector3(0, 1, 8)), Vector3.UnitY, 60, CameraProjection.Perspective);
        var times = new List<double>(BareMeasured);
        double best = double.PositiveInfinity;
        float angle = 0;
        long last = Stopwatch.GetTimestamp();
        for (int frame = 0; frame < BareWarmUp + BareMeasured * BareStretches && !Raylib.WindowShouldClose(); frame++)
        {
            angle += 40 * Raylib.GetFrameTime() * MathF.PI / 180;
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Raylib_cs.Color(150, 190, 225, 255));
            Raylib.BeginMode3D(camera);
            material.Maps[(int)MaterialMapIndex.Albedo].Color = new Raylib_cs.Color(107, 111, 90, 255);
            Raylib.DrawMesh(cube, material, Matrix4x4.Transpose(Matrix4x4.CreateScale(60, 0.2f, 60) * Matrix4x4.CreateTranslation(0, -0.1f, 0)));
            for (int i = 0; i < Objects; i++)
            {
                material.Maps[(int)MaterialMapIndex.Albedo].Color = colours[i % colours.Length];
                var m = Matrix4x4.CreateRotationY(angle) * Matrix4x4.CreateTranslation(Flip(CubePosition(i)));
                Raylib.DrawMesh(cube, material, Matrix4x4.Transpose(m));
            }
            Raylib.EndMode3D();
            Raylib.EndDrawing();
            long now = Stopwatch.GetTimestamp();
            if (frame >= BareWarmUp) times.Add(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
            last = now;
            if (times.Count == BareMeasured)
            {
                best = Math.Min(best, Median(times));
                times.Clear();
            }
        }
        Raylib.UnloadMesh(cube);
        Raylib.UnloadMaterial(material);
        Raylib.CloseWindow();
        return double.IsPositiveInfinity(best) ? double.NaN : best;
    }

    private static Vector3 Flip(Vector3 v) => new(v.X, v.Y, -v.Z);

    /// <summary>The lowest median among equal stretches of the frames, measured as the bare loop is.</summary>
    private static double BestStretch(List<double> times, int stretches)
    {
        int length = times.Count / stretches;
        double best = double.PositiveInfinity;
        for (int i = 0; i < stretches; i++) best = Math.Min(best, Median(times.GetRange(i * length, length)));
        return best;
    }

    private static double Median(List<double> times)
    {
        if (times.Count == 0) return double.NaN;
        var sorted = times.OrderBy(t => t).ToList();
        return sorted[sorted.Count / 2];
    }
}
