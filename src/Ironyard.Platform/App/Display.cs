namespace Ironyard.Platform;

/// <summary>
/// What the player asked of the window: its size, full screen, vertical sync or a frame cap. The
/// desktop host applies a new request at the start of its next frame; without a window it is only
/// kept. The host tells the desktop's own size.
/// </summary>
public sealed class Display
{
    /// <summary>The frame caps on offer; 0 is none.</summary>
    public static readonly int[] FrameCaps = [30, 60, 120, 0];

    /// <summary>The common window sizes on offer (the desktop's own is added where it differs).</summary>
    public static readonly (int Width, int Height)[] CommonSizes = [(1280, 720), (1600, 900), (1920, 1080), (2560, 1440)];

    public const int MinWidth = 640, MinHeight = 360;

    public (int Width, int Height) WindowSize { get; private set; } = (1280, 720);
    public bool FullScreen { get; private set; }
    public bool VSync { get; private set; } = true;
    /// <summary>Frames a second at most while vertical sync is off; 0 runs free.</summary>
    public int FrameCap { get; private set; } = 120;

    /// <summary>The monitor's size, told by the desktop host; (0, 0) without one.</summary>
    public (int Width, int Height) DesktopSize { get; set; }

    /// <summary>Goes up with every request, so the host knows to apply it.</summary>
    public int Version { get; private set; }

    /// <summary>A window size, held to at least the smallest the interface reads at.</summary>
    public void RequestSize(int width, int height) => Set(() => WindowSize = (Math.Max(MinWidth, width), Math.Max(MinHeight, height)));

    public void RequestFullScreen(bool on) => Set(() => FullScreen = on);

    /// <summary>Vertical sync paces the frames; a cap of another value than those on offer is refused.</summary>
    public void RequestPacing(bool vsync, int cap)
    {
        if (!FrameCaps.Contains(cap)) return;
        Set(() => (VSync, FrameCap) = (vsync, cap));
    }

    private void Set(Action change)
    {
        change();
        Version++;
    }
}
