using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Ironyard.Platform;

/// <summary>A component that can say how fast its object moves (a rigid body).</summary>
public interface IReportsVelocity
{
    Vector3 Velocity { get; }
}

/// <summary>Every live object with its name, tag, activity, world pose and, for a body, its velocity.</summary>
public static class ObjectDump
{
    public static JsonArray Build(Engine engine)
    {
        var list = new JsonArray();
        foreach (var o in engine.Objects)
        {
            if (o.IsDestroyed) continue;
            var t = o.Transform;
            var entry = new JsonObject
            {
                ["name"] = o.Name,
                ["tag"] = o.Tag,
                ["active"] = o.ActiveInHierarchy,
                ["position"] = Vec(t.Position),
                ["euler"] = Vec(t.EulerAngles),
            };
            var body = o.GetComponent<IReportsVelocity>();
            if (body != null) entry["velocity"] = Vec(body.Velocity);
            list.Add(entry);
        }
        return list;
    }

    public static void Write(Engine engine, string path)
    {
        string? dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (dir != null) Directory.CreateDirectory(dir);
        File.WriteAllText(path, Build(engine).ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
    }

    private static JsonArray Vec(Vector3 v) => new(Number(v.X), Number(v.Y), Number(v.Z));

    // JSON has no NaN: a broken value shows as null, which a reader cannot mistake for a position.
    private static JsonNode? Number(float f) => float.IsFinite(f) ? JsonValue.Create(Math.Round(f, 4)) : null;
}
