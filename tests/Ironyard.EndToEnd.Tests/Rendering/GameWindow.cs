using System.Diagnostics;

namespace Ironyard.EndToEnd.Tests.Rendering;

/// <summary>
/// Runs the built game in a real window: on the display there is, or under xvfb-run when there is
/// none. A test skips, with the reason, when no X server can be had.
/// </summary>
internal static class GameWindow
{
    /// <summary>Tests that open windows run one at a time: xvfb-run -a can hand two servers the same display.</summary>
    public const string Collection = "game window";

    public sealed record Run(int ExitCode, string Output);

    private static readonly string GameDll = Path.Combine(AppContext.BaseDirectory, "Ironyard.dll");

    public static Run Start(IReadOnlyList<string> arguments, IReadOnlyDictionary<string, string>? environment = null)
    {
        bool hasDisplay = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        string? xvfb = hasDisplay ? null : FindOnPath("xvfb-run");
        Skip.If(!hasDisplay && xvfb == null, "no X server: DISPLAY is unset and xvfb-run is not installed");

        var psi = new ProcessStartInfo(xvfb ?? "dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        if (xvfb != null)
        {
            foreach (var a in new[] { "-a", "-s", "-screen 0 1280x800x24", "dotnet" }) psi.ArgumentList.Add(a);
        }
        psi.ArgumentList.Add(GameDll);
        foreach (var a in arguments) psi.ArgumentList.Add(a);
        if (environment != null)
            foreach (var (k, v) in environment) psi.Environment[k] = v;

        using var process = Process.Start(psi)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not finish: {stderr.Result}");
        }
        string output = stdout.Result + stderr.Result;
        Skip.If(xvfb != null && output.Contains("Xvfb failed to start", StringComparison.Ordinal), "xvfb-run could not start an X server");
        return new Run(process.ExitCode, output);
    }

    private static string? FindOnPath(string program)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            string candidate = Path.Combine(dir, program);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
