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
    /// <summary>Called once the first frame is on screen: work that may wait until the game has shown itself.</summary>
    public Action? FirstFrameShown { get; init; }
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
    private const double NoticeSeconds = 8;
    private int _noticeSeen;
    private double _noticeFrom;
    private int _displayApplied;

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
        int monitor = Raylib.GetCurrentMonitor();
        _engine.App.Display.DesktopSize = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        _displayApplied = 0;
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
            ApplyDisplay();
            ApplyRequestedResolution();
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
            if (frame == 1) _options.FirstFrameShown?.Invoke();
            if (last) break;
            WaitForFrameCap(ref frameStart);
        }
        _audio.Dispose();
        _renderer.Dispose();
        Raylib.CloseWindow();
        return 0;
    }

    /// <summary>The player's window request, once per change: size, full screen, then vertical sync or the frame cap.</summary>
    private void ApplyDisplay()
    {
        var display = _engine.App.Display;
        if (display.Version == _displayApplied) return;
        _displayApplied = display.Version;
        if (display.FullScreen != Raylib.IsWindowFullscreen()) Raylib.ToggleFullscreen();
        if (!display.FullScreen) Raylib.SetWindowSize(display.WindowSize.Width, display.WindowSize.Height);
        _engine.Screen.FullScreen = Raylib.IsWindowFullscreen();
        if (display.VSync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        Raylib.SetTargetFPS(display.VSync ? 0 : display.FrameCap);
    }

    private void Draw()
    {
        _clock.Lap(RenderPass.Update);
        Raylib.BeginDrawing();
        try
        {
            // Under a backdrop that fills the window the world would be drawn only to be hidden.
            int cover = _engine.Ui.LastWindowCover();
            if (cover < 0)
            {
                _renderer.Draw(_engine, _clock);
                _physicsDebug.Draw(_engine);
            }
            _ui.Draw(_engine, cover, cover < 0 ? _renderer.Prefilled : []);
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

    /// <summary>A window size the game asked for (a stored resolution choice).</summary>
    private void ApplyRequestedResolution()
    {
        if (_engine.Screen.RequestedResolution is not (int w, int h, bool full)) return;
        _engine.Screen.RequestedResolution = null;
        if (Raylib.IsWindowFullscreen() != full) Raylib.ToggleFullscreen();
        Raylib.SetWindowSize(w, h);
        _engine.Screen.FullScreen = Raylib.IsWindowFullscreen();
    }

    /// <summary>F11 or Alt+Enter switch between the window and full screen (an Alt the scene holds for itself does not count).</summary>
    private void ToggleFullScreenOnRequest()
    {
        if (!_engine.Input.FullScreenShortcutPressed()) return;
        _engine.App.Display.RequestFullScreen(!Raylib.IsWindowFullscreen());
    }

    private void DrawNotice()
    {
        string? notice = _engine.Log.Notice;
        double now = _engine.Time.RealtimeSinceStartup;
        if (_engine.Log.NoticeCount != _noticeSeen)
        {
            _noticeSeen = _engine.Log.NoticeCount;
            _noticeFrom = now;
        }
        if (notice == null || now - _noticeFrom > NoticeSeconds) return;
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        // The whole line, smaller if it must be, in a strip along the bottom where it hides the least.
        int size = 20;
        while (size > 10 && Raylib.MeasureText(notice, size) > w - 24) size--;
        int width = Math.Min(w, Raylib.MeasureText(notice, size) + 24);
        int top = h - size - 28;
        // After the interface's own batch, with culling off: drawn into its batch, the strip never showed.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Raylib.DrawRectangle((w - width) / 2, top, width, size + 16, UiColors.ToRaylib(UiPalette.Notice));
        Raylib.DrawText(notice, (w - width) / 2 + 12, top + 8, size, UiColors.ToRaylib(UiPalette.NoticeText));
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Saves what the back buffer holds now (before the swap) as a PNG.</summary>
    private void SaveScreenshot(string path)
    {
        string full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        // What is still batched (the notice, the last labels) reaches the frame first.
        Rlgl.DrawRenderBatchActive();
        Raylib_cs.Image img = Raylib.LoadImageFromScreen();
        bool ok = Raylib.ExportImage(img, full);
        Raylib.UnloadImage(img);
        if (ok) _engine.Log.Info($"screenshot saved to {full}");
        else _engine.Log.Error($"screenshot could not be saved to {full}");
    }
}
