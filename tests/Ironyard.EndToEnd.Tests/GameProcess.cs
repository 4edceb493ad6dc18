using System.Diagnostics;

namespace Ironyard.EndToEnd.Tests;

/// <summary>Runs the real game executable, in a virtual X display when there is no display.</summary>
public static class GameProcess
{
    public sealed record Result(int ExitCode, string Output, string Errors);

    private static readonly Lazy<string?> NoDisplayReason = new(FindDisplayProblem);

    public static string GameDll => Path.Combine(AppContext.BaseDirectory, "Ironyard.dll");

    /// <summary>Skips the calling test, with the reason, when no X server can be had.</summary>
    public static void RequireDisplay() => Skip.If(NoDisplayReason.Value != null, NoDisplayReason.Value);

    /// <summary>Runs the game with a window (under xvfb-run when no display is set).</summary>
    public static Result RunWindowed(string workDir, params string[] args) => Run(workDir, windowed: true, args);

    /// <summary>Runs the game without a window.</summary>
    public static Result RunHeadless(string workDir, params string[] args) => Run(workDir, windowed: false, args);

    /// <summary>Runs the game without a window as the user "nobody" (the caller must be root).</summary>
    public static Result RunHeadlessAsNobody(string workDir, params string[] args) =>
        Run(workDir, windowed: false, args, asNobody: true);

    /// <summary>Skips the calling test unless it can start the game as another user.</summary>
    public static void RequireOtherUser() =>
        Skip.If(Environment.UserName != "root" || !File.Exists("/usr/bin/setpriv"),
            "playing another user's save needs root and setpriv to run the game as nobody");

    private static Result Run(string workDir, bool windowed, string[] args, bool asNobody = false)
    {
        bool wrap = windowed && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        var psi = new ProcessStartInfo(wrap ? "xvfb-run" : asNobody ? "/usr/bin/setpriv" : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = workDir,
        };
        if (wrap)
        {
            psi.ArgumentList.Add("-a");
            psi.ArgumentList.Add("-s");
            psi.ArgumentList.Add("-screen 0 1280x800x24");
            psi.ArgumentList.Add("dotnet");
        }
        if (asNobody)
        {
            foreach (var a in new[] { "--reuid=nobody", "--regid=nogroup", "--clear-groups", "dotnet" }) psi.ArgumentList.Add(a);
            psi.Environment["HOME"] = workDir;
            psi.Environment["DOTNET_CLI_HOME"] = workDir;
        }
        psi.ArgumentList.Add(GameDll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        // Keep the user's own saves and logs out of the tests' way.
        psi.Environment["XDG_DATA_HOME"] = Path.Combine(workDir, "data");
        psi.Environment["XDG_STATE_HOME"] = Path.Combine(workDir, "state");
        psi.Environment["ALSA_CONFIG_PATH"] = NullAlsaConfig();

        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        // Generous: a windowed run of a whole level on a software renderer, on a shared and busy machine.
        if (!p.WaitForExit(480_000))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not exit: {string.Join(' ', args)}");
        }
        return new Result(p.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>An ALSA configuration with a null sink, so the sound device opens on machines without one.</summary>
    private static string NullAlsaConfig()
    {
        string path = Path.Combine(Path.GetTempPath(), "ironyard-alsa-null.conf");
        if (!File.Exists(path))
            File.WriteAllText(path, "pcm.!default { type null }\nctl.!default { type hw card 0 }\n");
        return path;
    }

    private static string? FindDisplayProblem()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            using var p = Process.Start(new ProcessStartInfo("xvfb-run")
            {
                ArgumentList = { "-a", "true" },
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            })!;
            p.WaitForExit(30_000);
            return p.ExitCode == 0 ? null : "xvfb-run could not start an X server";
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return "no X display and no xvfb-run on this machine (install xvfb)";
        }
    }
}
