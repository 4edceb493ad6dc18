using System.Numerics;
using Ironyard.Game.City;
using Ironyard.Game.Content;
using Ironyard.Platform;
using static Ironyard.Game.Scenes.City.CityPlan;

namespace Ironyard.Game.Scenes.City;

/// <summary>
/// The walkers: a loop round each signalled crossing that uses every crosswalk, a back-and-forth
/// over the avenue's pedestrian crossing, strolls round the blocks, and a few people standing about.
/// Every walk path has a spawn point that brings a newcomer when someone is knocked down.
/// </summary>
public static class CityPeople
{
    public static int Populate(ModelKit kit, SceneObject parent)
    {
        int count = 0;
        foreach (float cx in new[] { TogetherArrowX, StandardX })
            count += Walkers(kit, parent, $"Round{cx}", CrossingLoop(cx), 14, count);
        count += Walkers(kit, parent, "OverTheAvenue", AvenueCrossing(), 8, count);
        float[][] blocks = [[-110, -86], [-74, -46], [-34, 8]];
        foreach (var b in blocks)
            count += Walkers(kit, parent, $"Stroll{b[0]}", Block(b[0], b[1], 14, 44), 5, count);
        count += Walkers(kit, parent, "StrollSouth", Block(-34, 8, -44, -14), 4, count);
        for (int i = 0; i < 5; i++)
        {
            PedestrianBuilder.Build(kit, parent, new Vector3(-20 + i * 1.3f, 0, 9.6f + (i % 2) * 0.8f), i + 2, standing: true);
            count++;
        }
        return count;
    }

    /// <summary>A walk path: points and the kerb points among them (as indices).</summary>
    private sealed record Walk(Vector3[] Points, int[] Kerbs);

    /// <summary>Round the corners of a crossing, stepping up to each kerb before the crosswalk.</summary>
    private static Walk CrossingLoop(float cx)
    {
        float o = CrosswalkOffset, k = KerbStep;
        return new Walk(
        [
            new(cx - o, 0, -o), new(cx - o, 0, -k), new(cx - o, 0, o), new(cx - k, 0, o),
            new(cx + o, 0, o), new(cx + o, 0, k), new(cx + o, 0, -o), new(cx + k, 0, -o),
        ], [1, 3, 5, 7]);
    }

    private static Walk AvenueCrossing()
    {
        float k = KerbStep, p = RoadHalfWidth + 2.5f;
        return new Walk(
        [
            new(OneWayX - 0.6f, 0, -p), new(OneWayX - 0.6f, 0, -k), new(OneWayX - 0.6f, 0, p), new(OneWayX + 4, 0, p + 0.8f),
            new(OneWayX + 0.8f, 0, p), new(OneWayX + 0.8f, 0, k), new(OneWayX + 0.8f, 0, -p), new(OneWayX - 4, 0, -p - 0.8f),
        ], [1, 5]);
    }

    private static Walk Block(float x0, float x1, float z0, float z1) =>
        new([new(x0, 0, z0), new(x1, 0, z0), new(x1, 0, z1), new(x0, 0, z1)], []);

    private static int Walkers(ModelKit kit, SceneObject parent, string name, Walk walk, int walkers, int look)
    {
        var path = kit.Pivot(name, parent, Vector3.Zero).AddComponent<WalkPath>();
        path.points = walk.Points;
        path.kerbPoints = walk.Kerbs;
        var spawn = path.SceneObject.AddComponent<SpawnPoint>();
        spawn.path = path;
        spawn.spawnDelay = 4;
        int seed = look;
        spawn.factory = (point, _) => PedestrianBuilder.Build(kit, parent, point.path!.points[point.startPoint], seed++);
        path.spawnPoints.Add(spawn);

        float length = 0;
        for (int i = 0; i < walk.Points.Length; i++) length += Vector3.Distance(walk.Points[i], walk.Points[(i + 1) % walk.Points.Length]);
        for (int i = 0; i < walkers; i++)
        {
            var (at, next) = Along(walk, length * i / walkers);
            var walker = PedestrianBuilder.Build(kit, parent, at, look + i);
            walker.path = path;
            walker.pointIndex = next;
            walker.pathIndex = 0;
        }
        return walkers;
    }

    /// <summary>
    /// The point this far round the loop, and the index of the path point after it. Nobody starts
    /// out in the road: a place on a crosswalk moves back to its kerb.
    /// </summary>
    private static (Vector3 At, int Next) Along(Walk walk, float distance)
    {
        var points = walk.Points;
        for (int i = 0; i < points.Length; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Length];
            float span = Vector3.Distance(a, b);
            if (distance > span) { distance -= span; continue; }
            // Back on the pavement, short of the crossing's volume, so the light is known at the kerb.
            if (Array.IndexOf(walk.Kerbs, i) >= 0) return (a + Vector3.Normalize(points[(i + points.Length - 1) % points.Length] - a) * 1.5f, i);
            return (Vector3.Lerp(a, b, span > 0 ? distance / span : 0), (i + 1) % points.Length);
        }
        return (points[0], 1 % points.Length);
    }
}
