namespace Ironyard.Platform;

/// <summary>
/// The disk under the preference store. Tests hand the store a subclass to show what a real disk
/// does only rarely (a save the game may not read, a folder where nothing can be moved).
/// </summary>
public class SaveFiles
{
    /// <summary>The whole file; a missing file throws <see cref="FileNotFoundException"/> or <see cref="DirectoryNotFoundException"/>.</summary>
    public virtual byte[] Read(string path) => File.ReadAllBytes(path);

    /// <summary>Renames the file; never replaces one that is already there.</summary>
    public virtual void Move(string from, string to) => File.Move(from, to, overwrite: false);

    /// <summary>Writes a temporary file, syncs it to the disk and renames it over the old one.</summary>
    public virtual void Replace(string path, byte[] bytes)
    {
        string tmp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                fs.Write(bytes);
                fs.Flush(flushToDisk: true);
            }
            File.Move(tmp, path, overwrite: true);
        }
        catch
        {
            try { File.Delete(tmp); } catch (Exception) { /* the folder is unwritable; nothing to clean */ }
            throw;
        }
    }

    public virtual bool Exists(string path) => File.Exists(path) || Directory.Exists(path);
}
