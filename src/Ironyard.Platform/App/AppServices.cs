using System.Diagnostics;

namespace Ironyard.Platform;

/// <summary>Quitting, opening web addresses, and the quality level.</summary>
public sealed class AppServices(Log log)
{
    public static readonly string[] QualityNames = { "Low", "Medium", "High" };

    private int _quality = 2;

    public bool QuitRequested { get; private set; }

    /// <summary>The window the player asked for.</summary>
    public Display Display { get; } = new();

    /// <summary>What hands a checked address to the desktop; tests replace it.</summary>
    public Func<Uri, bool> UrlOpener { get; set; } = OpenWithDesktop;

    public event Action<int>? QualityChanged;

    public void Quit()
    {
        QuitRequested = true;
        log.Info("quit requested");
    }

    /// <summary>0 low, 1 medium, 2 high; out-of-range levels are clamped.</summary>
    public int QualityLevel
    {
        get => _quality;
        set
        {
            int q = Math.Clamp(value, 0, QualityNames.Length - 1);
            if (q == _quality) return;
            _quality = q;
            QualityChanged?.Invoke(q);
        }
    }

    /// <summary>Opens an absolute http or https address; anything else is refused and logged.</summary>
    public bool OpenUrl(string? address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) ||
            (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            log.Warning($"refused to open \"{address}\": not an http(s) address");
            return false;
        }
        log.Info($"opening {uri.AbsoluteUri}");
        return UrlOpener(uri);
    }

    private static bool OpenWithDesktop(Uri uri)
    {
        try
        {
            // No shell: the address is one argument of the desktop's opener.
            var psi = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
            psi.ArgumentList.Add(uri.AbsoluteUri);
            using var p = Process.Start(psi);
            return p != null;
        }
        catch (Exception)
        {
            return false;
        }
    }
}
