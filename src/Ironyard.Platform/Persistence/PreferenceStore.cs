using System.Text.Json;
using System.Text.Json.Nodes;

namespace Ironyard.Platform;

/// <summary>
/// The persistent preference store: string keys to an int, a float or a string. An absent key
/// reads 0, 0.0 or "". Writes land in memory at once; <see cref="Flush"/> writes a temporary file,
/// syncs it and renames it over the old one, so a crash leaves either the old or the new file.
/// </summary>
public sealed class PreferenceStore
{
    private readonly Dictionary<string, int> _ints = new();
    private readonly Dictionary<string, float> _floats = new();
    private readonly Dictionary<string, string> _strings = new();
    private readonly Log _log;
    private bool _saveFailedSaid;

    public PreferenceStore(string? path, Log log)
    {
        _log = log;
        Path = path;
        if (path != null) Load(path);
    }

    /// <summary>The file behind the store; null when it lives in memory only.</summary>
    public string? Path { get; }
    public bool IsDirty { get; private set; }
    public int FlushCount { get; private set; }

    /// <summary>Where the store lives by default: the user's data folder.</summary>
    public static string DefaultPath()
    {
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        string root = !string.IsNullOrEmpty(xdg)
            ? xdg
            : System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return System.IO.Path.Combine(root, "ironyard", "prefs.json");
    }

    // ---- reading ----

    public int GetInt(string key, int absent = 0) => _ints.TryGetValue(key, out var v) ? v : absent;
    public float GetFloat(string key, float absent = 0f) => _floats.TryGetValue(key, out var v) ? v : absent;
    public string GetString(string key, string absent = "") => _strings.TryGetValue(key, out var v) ? v : absent;
    public bool HasKey(string key) => _ints.ContainsKey(key) || _floats.ContainsKey(key) || _strings.ContainsKey(key);
    public int Count => _ints.Count + _floats.Count + _strings.Count;

    // ---- writing (a key holds one kind; writing another kind replaces it) ----

    public void SetInt(string key, int value)
    {
        Remove(key);
        _ints[key] = value;
        IsDirty = true;
    }

    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value)) { _log.Error($"prefs: refused non-finite value for {key}"); return; }
        Remove(key);
        _floats[key] = value;
        IsDirty = true;
    }

    public void SetString(string key, string value)
    {
        Remove(key);
        _strings[key] = value ?? "";
        IsDirty = true;
    }

    public void DeleteKey(string key)
    {
        if (Remove(key)) IsDirty = true;
    }

    public void DeleteAll()
    {
        _ints.Clear();
        _floats.Clear();
        _strings.Clear();
        IsDirty = true;
    }

    private bool Remove(string key) => _ints.Remove(key) | _floats.Remove(key) | _strings.Remove(key);

    /// <summary>A store in memory holding the same keys, which no write to it or flush of it ever reaches the file from.</summary>
    public PreferenceStore CopyInMemory()
    {
        var copy = new PreferenceStore(null, _log);
        foreach (var (k, v) in _ints) copy._ints[k] = v;
        foreach (var (k, v) in _floats) copy._floats[k] = v;
        foreach (var (k, v) in _strings) copy._strings[k] = v;
        return copy;
    }

    // ---- the file ----

    /// <summary>Writes the store to disk atomically; false (said once) when the folder cannot be written.</summary>
    public bool Flush()
    {
        FlushCount++;
        if (Path == null) { IsDirty = false; return true; }
        string tmp = Path + ".tmp";
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path))!);
            byte[] bytes = JsonSerializer.SerializeToUtf8Bytes(ToJson(), new JsonSerializerOptions { WriteIndented = true });
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                fs.Write(bytes);
                fs.Flush(flushToDisk: true);
            }
            File.Move(tmp, Path, overwrite: true);
            IsDirty = false;
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            if (!_saveFailedSaid)
            {
                _saveFailedSaid = true;
                _log.ShowNotice($"Progress cannot be saved ({ex.Message}); the game goes on in memory.");
            }
            try { File.Delete(tmp); } catch (Exception) { /* the folder is unwritable; nothing to clean */ }
            return false;
        }
    }

    private JsonObject ToJson()
    {
        var ints = new JsonObject();
        foreach (var (k, v) in _ints) ints[k] = v;
        var floats = new JsonObject();
        foreach (var (k, v) in _floats) floats[k] = v;
        var strings = new JsonObject();
        foreach (var (k, v) in _strings) strings[k] = v;
        return new JsonObject { ["version"] = 1, ["ints"] = ints, ["floats"] = floats, ["strings"] = strings };
    }

    private void Load(string path)
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(path)) return;
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.ShowNotice($"Saved progress cannot be read ({ex.Message}); starting fresh in memory.");
            return;
        }
        try
        {
            var root = JsonNode.Parse(bytes) as JsonObject ?? throw new FormatException("not an object");
            foreach (var (k, v) in Section(root, "ints")) _ints[k] = v!.GetValue<int>();
            foreach (var (k, v) in Section(root, "floats")) _floats[k] = v!.GetValue<float>();
            foreach (var (k, v) in Section(root, "strings")) _strings[k] = v!.GetValue<string>();
        }
        catch (Exception ex) when (ex is JsonException or FormatException or InvalidOperationException or NullReferenceException)
        {
            _ints.Clear();
            _floats.Clear();
            _strings.Clear();
            string aside = $"{path}.corrupt-{DateTime.Now:yyyyMMdd-HHmmss}";
            try
            {
                File.Move(path, aside, overwrite: true);
                _log.ShowNotice($"Saved progress was damaged; it was moved to {System.IO.Path.GetFileName(aside)} and the game starts fresh.");
            }
            catch (Exception moveEx) when (moveEx is IOException or UnauthorizedAccessException)
            {
                _log.ShowNotice($"Saved progress was damaged and cannot be moved aside ({moveEx.Message}); starting fresh.");
            }
        }
    }

    private static JsonObject Section(JsonObject root, string name) =>
        root[name] switch
        {
            null => new JsonObject(),
            JsonObject o => o,
            _ => throw new FormatException($"{name} is not an object"),
        };
}
