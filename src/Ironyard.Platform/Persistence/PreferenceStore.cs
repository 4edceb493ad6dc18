using System.Text;
using System.Text.Json;

namespace Ironyard.Platform;

/// <summary>
/// The persistent preference store: string keys to an int, a float or a string. An absent key
/// reads 0, 0.0 or "". Writes land in memory at once; <see cref="Flush"/> writes a temporary file,
/// syncs it and renames it over the old one, so a crash leaves either the old or the new file.
/// A save that cannot be read or parsed is never overwritten: it is moved aside, or, when it cannot
/// be moved, left as it is with saving off for the run; either way the game runs on a fresh store.
/// </summary>
public sealed class PreferenceStore
{
    private const string DamagedTag = "corrupt";
    private const string UnreadableTag = "unreadable";

    private readonly Dictionary<string, int> _ints = new();
    private readonly Dictionary<string, float> _floats = new();
    private readonly Dictionary<string, string> _strings = new();
    private readonly HashSet<string> _unwritableKeysSaid = new();
    private readonly Log _log;
    private readonly SaveFiles _files;
    private bool _saveFailedSaid;

    public PreferenceStore(string? path, Log log, SaveFiles? files = null)
    {
        _log = log;
        _files = files ?? new SaveFiles();
        Path = path;
        if (path != null) Load(path);
    }

    /// <summary>The file behind the store; null when it lives in memory only.</summary>
    public string? Path { get; }
    public bool IsDirty { get; private set; }
    public int FlushCount { get; private set; }

    /// <summary>True when the old save could be neither read nor moved aside: it is left alone and nothing is written this run.</summary>
    public bool SavingOff { get; private set; }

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

    /// <summary>
    /// Writes the store to disk atomically; false when it could not (said once), and always false
    /// while <see cref="SavingOff"/>. Never throws.
    /// </summary>
    public bool Flush()
    {
        FlushCount++;
        if (Path == null) { IsDirty = false; return true; }
        if (SavingOff) return false;
        try
        {
            _files.Replace(Path, Encode());
            IsDirty = false;
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            if (!_saveFailedSaid)
            {
                _saveFailedSaid = true;
                _log.Info($"prefs: {Path} cannot be written: {ex.Message}");
                _log.ShowNotice("Progress cannot be saved; the game goes on in memory.");
            }
            return false;
        }
    }

    private byte[] Encode()
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("version", 1);
            w.WriteStartObject("ints");
            foreach (var (k, v) in _ints) if (Writable(k)) w.WriteNumber(k, v);
            w.WriteEndObject();
            w.WriteStartObject("floats");
            foreach (var (k, v) in _floats) if (Writable(k)) w.WriteNumber(k, v);
            w.WriteEndObject();
            w.WriteStartObject("strings");
            foreach (var (k, v) in _strings) if (Writable(k)) w.WriteString(k, WellFormed(v));
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return buffer.ToArray();
    }

    // A key with a broken surrogate would be written as U+FFFD and could then clash with another
    // key, which would make the next start read the whole save as damaged: such a key stays out.
    private bool Writable(string key)
    {
        if (IsWellFormed(key)) return true;
        if (_unwritableKeysSaid.Add(key)) _log.Error($"prefs: a key that is not valid text is not saved ({WellFormed(key)})");
        return false;
    }

    private static bool IsWellFormed(string s)
    {
        for (int i = 0; i < s.Length; i++)
        {
            if (!char.IsSurrogate(s[i])) continue;
            if (char.IsHighSurrogate(s[i]) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1])) { i++; continue; }
            return false;
        }
        return true;
    }

    private static string WellFormed(string s)
    {
        if (IsWellFormed(s)) return s;
        var b = new StringBuilder(s.Length);
        foreach (var rune in s.EnumerateRunes()) b.Append(rune.ToString()); // a lone surrogate comes out as U+FFFD
        return b.ToString();
    }

    private void Load(string path)
    {
        byte[] bytes;
        try
        {
            bytes = _files.Read(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException)
        {
            if (ex is FileNotFoundException or DirectoryNotFoundException || !_files.Exists(path)) return; // a first run
            KeepAside(path, UnreadableTag, "Saved progress cannot be read", ex.Message);
            return;
        }
        string? problem = Parse(bytes);
        if (problem != null)
        {
            _ints.Clear();
            _floats.Clear();
            _strings.Clear();
            KeepAside(path, DamagedTag, "Saved progress was damaged", problem);
        }
    }

    /// <summary>Reads the save into the store; the reason it is damaged, or null when it is sound.</summary>
    private string? Parse(byte[] bytes)
    {
        ReadOnlyMemory<byte> json = bytes;
        if (bytes.AsSpan().StartsWith("\uFEFF"u8)) json = json[3..]; // a text editor's byte-order mark
        try
        {
            using var doc = JsonDocument.Parse(json);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return "not an object";
            foreach (var section in root.EnumerateObject())
            {
                if (section.Name is not ("ints" or "floats" or "strings")) continue;
                if (section.Value.ValueKind != JsonValueKind.Object) return $"{section.Name} is not an object";
                foreach (var entry in section.Value.EnumerateObject())
                {
                    if (HasKey(entry.Name)) return $"the key {Short(entry.Name)} is there twice";
                    var v = entry.Value;
                    switch (section.Name)
                    {
                        case "ints" when v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int i):
                            _ints[entry.Name] = i;
                            break;
                        case "floats" when v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out float f) && float.IsFinite(f):
                            _floats[entry.Name] = f;
                            break;
                        case "strings" when v.ValueKind == JsonValueKind.String:
                            _strings[entry.Name] = v.GetString()!;
                            break;
                        default:
                            return $"{Short(entry.Name)} is not a valid {section.Name[..^1]}";
                    }
                }
            }
            return null;
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or ArgumentException)
        {
            return ex.Message;
        }
    }

    private static string Short(string key) => key.Length <= 40 ? key : key[..40] + "...";

    /// <summary>Moves the save aside under a name of its own; if it cannot be moved, it stays and saving is off.</summary>
    private void KeepAside(string path, string tag, string what, string detail)
    {
        _log.Info($"prefs: {path}: {detail}");
        string? aside = MoveAside(path, tag);
        if (aside != null)
        {
            _log.ShowNotice($"{what}; it is kept as {System.IO.Path.GetFileName(aside)} and the game starts fresh.");
            return;
        }
        SavingOff = true;
        _log.ShowNotice($"{what} and is left as it is; the game starts fresh and progress is not saved this run.");
    }

    private string? MoveAside(string path, string tag)
    {
        string stem = $"{path}.{tag}-{DateTime.Now:yyyyMMdd-HHmmss}";
        for (int n = 1; n <= 1000; n++)
        {
            string candidate = n == 1 ? stem : $"{stem}-{n}";
            if (_files.Exists(candidate)) continue;
            try
            {
                _files.Move(path, candidate);
                return candidate;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                if (_files.Exists(candidate)) continue; // taken in the meantime by another run
                _log.Warning($"prefs: {path} cannot be moved aside: {ex.Message}");
                return null;
            }
        }
        return null;
    }
}
