using System.Diagnostics;
using Raylib_cs;
using Ironyard.Platform;

namespace Ironyard.Platform.Desktop;

public sealed class DesktopOptions
{
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public bool FullScreen { get; init; }
    public long Frames { get; init; }
    public string? ScreenshotPath { get; init; }
    public InputScript? Script { get; init; }
    /// <summary>Frames a second at most; 0 draws as fast as the machine can.</summary>
    public int FrameCap { get; init; } = DefaultFrameCap;
    public const int DefaultFrameCap = 120;
}

/// <summary>The game in a window: devices in, the engine's frame, drawing, a screenshot of the last frame.</summary>
public sealed class DesktopHost
{
    private readonly Engine _engine;
    private readonly DesktopOptions _options;
    private readonly DesktopDevices _devices = new();
    private readonly WorldRenderer _renderer = new();
    private readonly PhysicsDebugDraw _physicsDebug = new();
    private readonly UiRenderer _ui;
    private readonly FrameTimeOverlay _overlay;
    private readonly PassClock _clock = new();
    private readonly AudioDevice _audio = new();
    // Made once: a fresh lambda each frame would be garbage sixty times a second.
    private readonly Action _draw;
    private bool _lastFrame;

    public DesktopHost(Engine engine, DesktopOptions options)
    {
        _engine = engine;
        _options = options;
        _draw = Draw;
        var fonts = new FontLibrary(engine.Log);
        _ui = new UiRenderer(fonts);
        _overlay = new FrameTimeOverlay(fonts);
    }

    /// <summary>Opens the window and runs until it closes, the game quits or the frame count is reached.</summary>
    public int Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // No multisampling: on a software GL it costs 40 % of the frame, more than the whole lit world.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(_options.Width, _options.Height, "Ironyard");
        if (!Raylib.IsWindowReady())
        {
            _engine.Log.Error("the window could not be opened");
            return 3;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        // The cap is kept here rather than by raylib, whose wait would be charged to the present.
        Raylib.SetTargetFPS(0);
        if (_options.FullScreen) Raylib.ToggleFullscreen();
        _engine.Screen.FullScreen = Raylib.IsWindowFullscreen();
        _audio.Open(_engine);

        long frame = 0;
        bool scripted = _options.Script != null;
        var profile = _engine.Rendering.Profile;
        long frameStart = Stopwatch.GetTimestamp();
        while (!Raylib.WindowShouldClose() && !_engine.App.QuitRequested)
        {
            frame++;
            _clock.Begin(profile);
            bool last = _options.Frames > 0 && frame >= _options.Frames;
            _engine.Screen.Resize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            // A script drives the game alone, so a run replays the same way whatever the desk does.
            if (scripted) _options.Script!.ApplyDue(_engine);
            else _devices.Sample(_engine.Input);
            float dt = frame == 1 ? 1f / 60f : Raylib.GetFrameTime();
            _lastFrame = last;
            _engine.Frame(scripted ? 1f / 60f : dt, _draw);
            _audio.Update(_engine);
            ToggleFullScreenOnRequest();
            _clock.Lap(RenderPass.Update);
            profile.EndFrame();
            if (last) break;
            WaitForFrameCap(ref frameStart);
        }
        _audio.Dispose();
        _renderer.Dispose();
        Raylib.CloseWindow();
        return 0;
    }

    private void Draw()
    {
        _clock.Lap(RenderPass.Update);
        Raylib.BeginDrawing();
        try
        {
            _renderer.Draw(_engine, _clock);
            _physicsDebug.Draw(_engine);
            _ui.Draw(_engine);
            DrawNotice();
            _overlay.Draw(_engine);
            _clock.Lap(RenderPass.Interface);
            if (_lastFrame && _options.ScreenshotPath != null) SaveScreenshot(_options.ScreenshotPath);
            if (_engine.Input.GetKeyDown(KeyCode.F12)) SaveScreenshot(NewScreenshotPath());
        }
        finally
        {
            // A frame that failed to draw still ends, so the next one starts clean.
            Raylib.EndDrawing();
            _clock.Lap(RenderPass.Present);
        }
    }

    /// <summary>Sleeps off what is left of this frame's share of a second under the cap.</summary>
    private void WaitForFrameCap(ref long frameStart)
    {
        if (_options.FrameCap > 0)
        {
            double left = 1.0 / _options.FrameCap - Stopwatch.GetElapsedTime(frameStart).TotalSeconds;
            if (left > 0) Raylib.WaitTime(left);
        }
        frameStart = Stopwatch.GetTimestamp();
    }

    /// <summary>F12's screenshots go to the user's data folder, beside the saved progress, one file per press.</summary>
    private static string NewScreenshotPath() =>
        Path.Combine(Path.GetDirectoryName(PreferenceStore.DefaultPath())!, "screenshots", $"ironyard-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png");

    /// <summary>F11 or Alt+Enter switch between the window and full screen.</summary>
    private void ToggleFullScreenOnRequest()
    {
        var input = _engine.Input;
        bool alt = input.GetKey(KeyCode.LeftAlt) || input.GetKey(KeyCode.RightAlt);
        if (!input.GetKeyDown(KeyCode.F11) && !(alt && input.GetKeyDown(KeyCode.Return))) return;
        Raylib.ToggleFullscreen();
        _engine.Screen.FullScreen = Raylib.IsWindowFullscreen();
    }

    private void DrawNotice()
    {
        string? notice = _engine.Log.Notice;
        if (notice == null || _engine.Time.RealtimeSinceStartup - _engine.Log.NoticeAt > 8) return;
        int w = Raylib.GetScreenWidth();
        Raylib.DrawRectangle(0, 0, w, 28, new Raylib_cs.Color(20, 20, 20, 200));
        Raylib.DrawText(notice, 10, 6, 18, new Raylib_cs.Color(255, 210, 80, 255));
    }

    /// <summary>Saves what the back buffer holds now (before the swap) as a PNG.</summary>
    private void SaveScreenshot(string path)
    {
        string full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        Raylib_cs.Image img = Raylib.LoadImageFromScreen();
        bool ok = Raylib.ExportImage(img, full);
        Raylib.UnloadImage(img);
        if (ok) _engine.Log.Info($"screenshot saved to {full}");
        else _engine.Log.Error($"screenshot could not be saved to {full}");
    }
}
