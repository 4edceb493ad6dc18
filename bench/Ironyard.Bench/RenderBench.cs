using System.Diagnostics;
using System.Numerics;
using Ironyard.Game.Scenes;
using Ironyard.Platform;
using Ironyard.Platform.Desktop;
using Raylib_cs;

namespace Ironyard.Bench;

/// <summary>
/// Frames per second in a 1280x720 window: 500 lit, turning cubes drawn by the engine against a bare
/// raylib loop drawing the same cubes with a plain lit shader, and the Showroom. Run under xvfb-run.
/// </summary>
public static class RenderBench
{
    private const int Objects = 500, Width = 1280, Height = 720, WarmUp = 60, Measured = 400;

    public static void Run()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine("render: needs a display; run under xvfb-run -a -s \"-screen 0 1280x800x24\"");
            return;
        }
        double bare = BareLoop();
        var (engine, engineBytes) = EngineLoop("cubes", BuildCubes);
        var (showroom, showroomBytes) = EngineLoop("showroom", ShowroomScene.Build);
        var (plain, _) = EngineLoop("showroom-plain", scene =>
        {
            ShowroomScene.Build(scene);
            foreach (var effect in scene.Engine.FindObjectsOfType<ImageEffect>()) effect.Enabled = false;
        });
        Console.WriteLine($"{Objects} lit cubes, bare raylib loop: median frame {bare:F2} ms ({1000 / bare:F0} fps)");
        Console.WriteLine($"{Objects} lit cubes, engine:           median frame {engine:F2} ms ({1000 / engine:F0} fps), {bare / engine:F2} of bare, {engineBytes:F0} bytes allocated per frame");
        Console.WriteLine($"Showroom:                        median frame {showroom:F2} ms ({1000 / showroom:F0} fps), {showroomBytes:F0} bytes allocated per frame");
        Console.WriteLine($"Showroom without image effects:  median frame {plain:F2} ms ({1000 / plain:F0} fps)");
        var (tractor, tractorBytes) = EngineLoop("traktor", Ironyard.Game.Scenes.Traktor.TraktorScene.Build);
        Console.WriteLine($"Tractor yard:                    median frame {tractor:F2} ms ({1000 / tractor:F0} fps), {tractorBytes:F0} bytes allocated per frame");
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

    /// <summary>Collects real frame times, and the bytes the frames allocate, once the warm-up is over.</summary>
    private sealed class FrameClock : Behaviour
    {
        public readonly List<double> times = new(Measured * 2);
        public long allocatedFrom, allocatedTo;
        private int _frames;

        protected override void OnUpdate()
        {
            if (++_frames <= WarmUp) return;
            if (times.Count == 0) allocatedFrom = GC.GetAllocatedBytesForCurrentThread();
            times.Add(Time.UnscaledDeltaTime * 1000.0);
            allocatedTo = GC.GetAllocatedBytesForCurrentThread();
        }
    }

    private static void BuildCubes(Scene scene)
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
        camera.AddComponent<Camera>().FieldOfView = 60;
    }

    private static (double medianMs, double bytesPerFrame) EngineLoop(string name, Action<Scene> build)
    {
        var engine = new Engine(new EngineOptions { RandomSeed = 1 });
        engine.Scenes.Register(name, scene =>
        {
            build(scene);
            scene.Create("FrameClock").AddComponent<FrameClock>();
        });
        engine.Scenes.LoadNow(name);
        var clock = engine.FindObjectOfType<FrameClock>()!;
        new DesktopHost(engine, new DesktopOptions { Width = Width, Height = Height, Frames = WarmUp + Measured + 1, FrameCap = 0 }).Run();
        double bytes = clock.times.Count > 1 ? (clock.allocatedTo - clock.allocatedFrom) / (double)(clock.times.Count - 1) : double.NaN;
        return (Median(clock.times), bytes);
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
        var cube = Raylib.GenMeshCube(1, 1, 1);
        var shader = Raylib.LoadShaderFromMemory(BareVertex, BareFragment);
        var material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        var colours = Colours.Select(c => new Raylib_cs.Color((byte)(c.R * 255), (byte)(c.G * 255), (byte)(c.B * 255), (byte)255)).ToArray();
        var camera = new Camera3D(Flip(CameraPosition), Flip(new Vector3(0, 1, 8)), Vector3.UnitY, 60, CameraProjection.Perspective);
        var times = new List<double>(Measured);
        float angle = 0;
        long last = Stopwatch.GetTimestamp();
        for (int frame = 0; frame < WarmUp + Measured && !Raylib.WindowShouldClose(); frame++)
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
            if (frame >= WarmUp) times.Add(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
            last = now;
        }
        Raylib.UnloadMesh(cube);
        Raylib.UnloadMaterial(material);
        Raylib.CloseWindow();
        return Median(times);
    }

    private static Vector3 Flip(Vector3 v) => new(v.X, v.Y, -v.Z);

    private static double Median(List<double> times)
    {
        if (times.Count == 0) return double.NaN;
        var sorted = times.OrderBy(t => t).ToList();
        return sorted[sorted.Count / 2];
    }
}
