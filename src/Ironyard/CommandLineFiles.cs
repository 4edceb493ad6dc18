using Ironyard.Platform;

namespace Ironyard;

/// <summary>A file named on the command line that the game cannot use; its message is the one line the player sees.</summary>
public sealed class FileRefusedException(string message) : Exception(message);

/// <summary>
/// The files named on the command line, checked before the game starts, so a folder, a missing
/// file or one that cannot be read or written is one clear line rather than a crash after the run.
/// </summary>
public static class CommandLineFiles
{
    /// <summary>The input script of <c>--input</c>.</summary>
    public static InputScript LoadScript(string path)
    {
        if (Directory.Exists(path)) throw new FileRefusedException($"--input {path} is a folder, not an input script");
        try
        {
            return InputScript.Load(path);
        }
        catch (InputScriptException ex)
        {
            throw new FileRefusedException($"{path}: {ex.Message}");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new FileRefusedException($"cannot read the input script {path}: {ex.Message}");
        }
    }

    /// <summary>Makes sure the file of <c>--dump</c> can be written at the end of the run.</summary>
    public static void CheckDump(string path)
    {
        if (Directory.Exists(path)) throw new FileRefusedException($"--dump {path} is a folder, not a file");
        bool existed = File.Exists(path);
        try
        {
            string? dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (dir != null) Directory.CreateDirectory(dir);
            // Opened for writing without truncating it: an old dump stays until the new one is written.
            using (new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write)) { }
            if (!existed) File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new FileRefusedException($"cannot write the dump {path}: {ex.Message}");
        }
    }

    /// <summary>Writes the dump of <c>--dump</c>.</summary>
    public static void WriteDump(Engine engine, string path)
    {
        try
        {
            ObjectDump.Write(engine, path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new FileRefusedException($"cannot write the dump {path}: {ex.Message}");
        }
    }
}
