using System.Numerics;
using Ironyard.Game.Content;
using Ironyard.Game.Missions;
using Ironyard.Platform;

namespace Ironyard.Game.Scenes.Dozer;

/// <summary>
/// A level's checkpoint course: glowing gates in driving order under one manager, each facing the
/// way from the one before. The gates hang under a "Course" object of their own, so a level can
/// hide the whole course and reveal it later while the manager goes on pointing the indicators.
/// </summary>
public static class CourseBuilder
{
    public const float GateWidth = 5.6f;

    public static CheckpointManager Build(ModelKit kit, SceneObject level, Vector3 start, IReadOnlyList<Vector3> points)
    {
        var root = kit.Pivot("Checkpoints", level, Vector3.Zero);
        var manager = root.AddComponent<CheckpointManager>();
        var course = kit.Pivot("Course", root, Vector3.Zero);
        var post = Glowing(Palette.CheckpointPost);
        var bar = Glowing(Palette.CheckpointBar);
        var gates = new SceneObject[points.Count];
        var from = start;
        for (int i = 0; i < points.Count; i++)
        {
            var d = points[i] - from;
            float yaw = MathF.Atan2(d.X, d.Z) * Mathx.Rad2Deg;
            gates[i] = Gate(kit, course, "Checkpoint" + i, points[i], yaw, post, bar);
            from = points[i];
        }
        manager.checkpoints = gates;
        return manager;
    }

    private static Material Glowing(Color color)
    {
        var m = new Material(color) { EmissionColor = color };
        m.EnableKeyword(Material.EmissionKeyword);
        return m;
    }

    /// <summary>Two posts and a bar, one metre tall before the pulse stretches them, with the trigger between the posts.</summary>
    private static SceneObject Gate(ModelKit kit, SceneObject root, string name, Vector3 at, float yaw, Material post, Material bar)
    {
        var gate = kit.Pivot(name, root, at, new Vector3(0, yaw, 0));
        var trigger = gate.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(GateWidth, 1f, 1.5f);
        trigger.Center = new Vector3(0, 0.5f, 0);
        foreach (int side in new[] { -1, 1 })
            kit.Box($"Post{side}", gate, new Vector3(side * GateWidth / 2, 0.5f, 0), new Vector3(0.22f, 1f, 0.22f), post);
        kit.Box("Bar", gate, new Vector3(0, 1f, 0), new Vector3(GateWidth + 0.22f, 0.06f, 0.14f), bar);
        gate.AddComponent<Checkpoint>();
        return gate;
    }
}
