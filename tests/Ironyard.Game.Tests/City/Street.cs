/*
 * Builds a small street in which a test decides when each light changes, as no semaphore system
 * runs here. The constructor lays out the heads, the side, the lane and the walk path in that
 * order, because the side needs the heads and the lane's stop needs the side. Tests then add cars,
 * walkers and spawn points through the helper methods and step Host themselves.
 */
using System.Numerics;
using Ironyard.Game.City;
using Ironyard.Game.Content;
using Ironyard.Game.Scenes.City;
using Ironyard.Platform;

namespace Ironyard.Game.Tests.City;

/// <summary>
/// One straight street on the headless host: a lane up x = 0 with a stop line at z = 62.5, the
/// crosswalk beyond it (a crossing side with a car and a pedestrian head, switched by hand), and a
/// walk path that waits at the kerb at x = -3 and crosses along z = 65.
/// </summary>
internal sealed class Street
{
    public const float StopLine = 62.5f;
    public readonly HeadlessHost Host = new();
    public readonly ModelKit Kit;
    public readonly TrafficLane Lane;
    public readonly SemaphoreMovementSide Side;
    public readonly ViewCarSemaphore CarHead;
    public readonly ViewPeopleSemaphore WalkHead;
    public readonly WalkPath Path;

    public Street()
    {
        Kit = new ModelKit(new Scene(Host.Engine, "Street"));
        var world = Kit.Pivot("Street", null, Vector3.Zero);
        CarHead = SignalBuilder.CarHead(Kit, world, new Vector3(5, 0, 60), 180);
        WalkHead = SignalBuilder.PeopleHead(Kit, world, new Vector3(-5, 0, 66), 90);

        var side = Kit.Pivot("Side", world, new Vector3(0, 1, 65));
        // Kept inactive until the collider and both light arrays are set, so the side wakes with
        // its setup complete.
        side.SetActive(false);
        var box = side.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        // Centred on z = 65, a depth of 4.8 spans 62.6 to 67.4, so the stop line at 62.5 lies just
        // short of it. The width spans x = -4 to 4 and takes in the kerb at -3.
        box.Size = new Vector3(8, 2, 4.8f);
        Side = side.AddComponent<SemaphoreMovementSide>();
        Side.carSemaphores = [CarHead];
        Side.peopleSemaphores = [WalkHead];
        side.SetActive(true);

        var lane = Kit.Pivot("Lane", world, Vector3.Zero);
        lane.SetActive(false);
        Lane = lane.AddComponent<TrafficLane>();
        Lane.points = [new Vector3(0, 0, 0), new Vector3(0, 0, 200), new Vector3(30, 0, 200), new Vector3(30, 0, 0)];
        Lane.stops.Add(new LaneStop(StopLine, Side));
        lane.SetActive(true);

        Path = Kit.Pivot("Walk", world, Vector3.Zero).AddComponent<WalkPath>();
        Path.points = [new Vector3(-3, 0, 65), new Vector3(9, 0, 65), new Vector3(9, 0, 120), new Vector3(-9, 0, 120), new Vector3(-9, 0, 65)];
        // An index into points: entry 0, the corner at x = -3, is where walkers wait.
        Path.kerbPoints = [0];
    }

    public CarAgent Car(float distance) => CityCarBuilder.Car(Kit, null, Lane, distance, 0);

    /// <summary>
    /// The point argument is the index of the path point the walker heads for first: 0 sends it to
    /// the kerb, 1 straight across.
    /// </summary>
    public Passersby Walker(Vector3 at, int point, float removeAfter = 6)
    {
        var w = PedestrianBuilder.Build(Kit, null, at, 0, removeAfter);
        w.path = Path;
        w.pointIndex = point;
        return w;
    }

    public SpawnPoint SpawnPoint(Vector3 at, int startPoint)
    {
        var o = Kit.Pivot("Spawn", null, at);
        var spawn = o.AddComponent<SpawnPoint>();
        spawn.path = Path;
        spawn.startPoint = startPoint;
        spawn.factory = (p, _) => PedestrianBuilder.Build(Kit, null, p.Transform.Position, 1);
        // A spawn point's place in this list is the index a walker's pathIndex refers to.
        Path.spawnPoints.Add(spawn);
        return spawn;
    }
}
