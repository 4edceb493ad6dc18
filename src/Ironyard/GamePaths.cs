namespace Ironyard;

/// <summary>Where the game keeps its log: the user's state folder.</summary>
public static class GamePaths
{
    public static string LogFile()
    {
        string? xdg = Environment.GetEnvironmentVariable("XDG_STATE_HOME");
        string root = !string.IsNullOrEmpty(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "state");
        return Path.Combine(root, "ironyard", "ironyard.log");
    }
}
