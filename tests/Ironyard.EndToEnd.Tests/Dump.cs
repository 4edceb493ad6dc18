using System.Text.Json.Nodes;

namespace Ironyard.EndToEnd.Tests;

/// <summary>The one reader of a run's --dump file: every object's name, tag, activity and pose.</summary>
public sealed class Dump
{
    private readonly JsonArray _objects;

    private Dump(JsonArray objects) => _objects = objects;

    public static Dump Load(string path) => new(JsonNode.Parse(File.ReadAllText(path))!.AsArray());

    public int Count => _objects.Count;
    public IEnumerable<JsonNode> Objects => _objects.Select(o => o!);

    public bool Has(string name) => _objects.Any(o => (string?)o!["name"] == name);

    public JsonNode Find(string name) =>
        _objects.FirstOrDefault(o => (string?)o!["name"] == name) ?? throw new Xunit.Sdk.XunitException($"no object named {name} in the dump");

    /// <summary>The active one of several objects of that name (each level of a scene has its own).</summary>
    public JsonNode FindActive(string name) =>
        _objects.FirstOrDefault(o => (string?)o!["name"] == name && (bool)o!["active"]!)
        ?? throw new Xunit.Sdk.XunitException($"no active object named {name} in the dump");

    /// <summary>The names of the active objects whose names start so.</summary>
    public IReadOnlyList<string> ActiveNamed(string prefix) =>
        _objects.Where(o => ((string?)o!["name"])?.StartsWith(prefix) == true && (bool)o!["active"]!).Select(o => (string)o!["name"]!).ToList();

    public float[] Position(string name) => Vec(Find(name), "position");
    public float[] Euler(string name) => Vec(Find(name), "euler");

    public static float[] Vec(JsonNode o, string key) => o[key]!.AsArray().Select(v => (float)v!).ToArray();

    /// <summary>An int of a saved prefs file, 0 when absent as the store reads it.</summary>
    public static int PrefInt(string prefsPath, string key) =>
        (int?)JsonNode.Parse(File.ReadAllText(prefsPath))!["ints"]?[key] ?? 0;

    /// <summary>A string of a saved prefs file, "" when absent as the store reads it.</summary>
    public static string PrefString(string prefsPath, string key) =>
        (string?)JsonNode.Parse(File.ReadAllText(prefsPath))!["strings"]?[key] ?? "";

    /// <summary>A float of a saved prefs file, 0 when absent.</summary>
    public static float PrefFloat(string prefsPath, string key) =>
        (float?)JsonNode.Parse(File.ReadAllText(prefsPath))!["floats"]?[key] ?? 0f;
}
