namespace Ironyard.Platform;

public enum LogLevel { Info, Warning, Error }

/// <summary>
/// The platform log: plain text lines to standard error and to a log file, with the latest lines
/// kept for tests and an on-screen notice for what the player must know (saves off, a bad file).
/// </summary>
public sealed class Log
{
    private readonly Queue<string> _recent = new();
    private readonly HashSet<(object, string)> _refused = new();
    private TextWriter? _file;

    public bool WriteToStandardError { get; set; }
    public int ErrorCount { get; private set; }
    public int WarningCount { get; private set; }
    public IReadOnlyCollection<string> Recent => _recent;
    public event Action<LogLevel, string>? LineWritten;

    /// <summary>The latest one-line notice for the player, shown on screen by the host.</summary>
    public string? Notice { get; private set; }

    /// <summary>Notices so far: a host shows each new one for a while from the frame it sees it.</summary>
    public int NoticeCount { get; private set; }

    public void OpenFile(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            _file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Warning($"log file {path} cannot be written: {ex.Message}");
        }
    }

    public void Close()
    {
        _file?.Dispose();
        _file = null;
    }

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message)
    {
        WarningCount++;
        Write(LogLevel.Warning, message);
    }

    public void Error(string message)
    {
        ErrorCount++;
        Write(LogLevel.Error, message);
    }

    /// <summary>Logs it and shows it on screen for a while.</summary>
    public void ShowNotice(string message)
    {
        Notice = message;
        NoticeCount++;
        Warning(message);
    }

    /// <summary>A script tried to set a non-finite value: refused, and said once per object and field.</summary>
    // Generic, so a value refused again on every step (a body that blew up) is not boxed each time.
    internal void RefuseOnce<T>(object source, string what, T value)
    {
        if (_refused.Add((source, what)))
            Error($"{source}: refused non-finite {what} {value}");
    }

    public bool Contains(string fragment)
    {
        foreach (var l in _recent)
            if (l.Contains(fragment, StringComparison.Ordinal)) return true;
        return false;
    }

    private void Write(LogLevel level, string message)
    {
        string line = level == LogLevel.Info ? message : $"{level.ToString().ToLowerInvariant()}: {message}";
        _recent.Enqueue(line);
        while (_recent.Count > 500) _recent.Dequeue();
        if (WriteToStandardError) Console.Error.WriteLine(line);
        _file?.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss} {line}");
        LineWritten?.Invoke(level, message);
    }
}
