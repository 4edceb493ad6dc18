/*
 * Sets up the signals, trigger volumes and stop points of three crossings on the avenue. Build
 * makes two four-armed junctions through TwoWay and one walkers' crossing through OneWay. Each
 * makes its light heads first, shares those arrays between the crosswalk sides and the controller,
 * and registers stops on the lanes passed in. Sides and controllers are filled in while inactive,
 * then switched on. The lanes are changed by this, so building twice on the same lanes would add
 * the stops twice.
 */
using System.Numerics;
using Ironyard.Game.City;
using Ironyard.Game.Content;
using Ironyard.Platform;
using static Ironyard.Game.Scenes.City.CityPlan;

namespace Ironyard.Game.Scenes.City;

/// <summary>
/// The city's three signalled crossings: heads on poles at the corners, a crossing side on each
/// crosswalk with the stop line of the lane that comes up to it, and the controller with its volume.
/// </summary>
public static class CityCrossings
{
    /// <summary>
    /// Sides come in the order west, east, south, north for a junction; the walkers' crossing has a
    /// single one.
    /// </summary>
    public sealed record Crossing(SemaphoreSystem Controller, SemaphoreMovementSide[] Sides);

    /// <summary>The avenue's lanes: eastbound, westbound; each street's: northbound, southbound.</summary>
    public sealed record Lanes(TrafficLane East, TrafficLane West, TrafficLane StreetA, TrafficLane StreetB);

    /// <summary>
    /// Distance from a junction's centre to its stop lines: the crosswalk's middle, half its width,
    /// and 0.3 to spare before the stripes.
    /// </summary>
    private const float StopBack = CrosswalkOffset + CrosswalkWidth / 2 + 0.3f;

    /// <summary>
    /// The result order is fixed: the TogetherArrowX junction, the StandardX junction, then the
    /// walkers' crossing.
    /// </summary>
    public static Crossing[] Build(ModelKit kit, SceneObject parent, Lanes lanes)
    {
        var together = TwoWay<TogetherArrowSemaphoreSystem>(kit, parent, TogetherArrowX, lanes.East, lanes.West, lanes.StreetA, s =>
        {
            s.greenTime = 8;
            s.blockFirstWay = false;
        });
        var standard = TwoWay<StandardSemaphoreSystem>(kit, parent, StandardX, lanes.East, lanes.West, lanes.StreetB, s =>
        {
            s.greenTime = 10;
            s.arrowTime = 3;
            s.blockFirstWay = true;
        });
        return [together, standard, OneWay(kit, parent, lanes.East, lanes.West)];
    }

    /// <summary>
    /// The values common to the three controllers. Callers run it before their own settings, so a
    /// later assignment of the same field wins.
    /// </summary>
    private static void Timing(SemaphoreSystem s)
    {
        s.yellowTime = 2;
        s.redTime = 1.5f;
        s.peopleTime = 8;
        s.flickRate = 0.4f;
        s.maxFlickCount = 3;
    }

    /// <summary>
    /// Builds a junction centred at cx on the avenue; tune adds what differs between controller
    /// types.
    /// </summary>
    private static Crossing TwoWay<T>(ModelKit kit, SceneObject parent, float cx, TrafficLane east, TrafficLane west, TrafficLane street, Action<T> tune)
        where T : StandardSemaphoreSystem, new()
    {
        var root = kit.Pivot($"Crossing{cx}", parent, new Vector3(cx, 0, 0));
        float c = CrosswalkOffset + 1.2f, k = RoadHalfWidth + 0.9f;
        ViewCarSemaphore[] avenue =
        [
            SignalBuilder.CarHead(kit, root, new Vector3(-c, 0, -k), 270),
            SignalBuilder.CarHead(kit, root, new Vector3(c, 0, k), 90),
        ];
        ViewCarSemaphore[] cross =
        [
            SignalBuilder.CarHead(kit, root, new Vector3(k, 0, -c), 180),
            SignalBuilder.CarHead(kit, root, new Vector3(-k, 0, c), 0),
        ];
        var people = Corners(kit, root);

        // The arms across the avenue take the avenue's heads and the other two take the street's,
        // while the four share the walkers' heads. The stops below rely on this order by index.
        var sides = new[]
        {
            Side(root, "WestArm", new Vector3(-CrosswalkOffset, 1, 0), new Vector3(CrosswalkWidth, 2, 2 * KerbStep + 1.6f), avenue, people),
            Side(root, "EastArm", new Vector3(CrosswalkOffset, 1, 0), new Vector3(CrosswalkWidth, 2, 2 * KerbStep + 1.6f), avenue, people),
            Side(root, "SouthArm", new Vector3(0, 1, -CrosswalkOffset), new Vector3(2 * KerbStep + 1.6f, 2, CrosswalkWidth), cross, people),
            Side(root, "NorthArm", new Vector3(0, 1, CrosswalkOffset), new Vector3(2 * KerbStep + 1.6f, 2, CrosswalkWidth), cross, people),
        };
        // A lane stops at the arm it meets first: eastbound traffic, at negative z, comes to the
        // west arm and westbound to the east one.
        Stop(east, new Vector3(cx - StopBack, 0, -LaneOffset), sides[0]);
        Stop(west, new Vector3(cx + StopBack, 0, LaneOffset), sides[1]);
        // The street has one lane object for both directions, so it receives two stops: northbound
        // at plus LaneOffset, southbound at minus.
        Stop(street, new Vector3(cx + LaneOffset, 0, -StopBack), sides[2]);
        Stop(street, new Vector3(cx - LaneOffset, 0, StopBack), sides[3]);

        // The trigger volume covers the square where the two roads overlap. Tune runs last, after
        // the common timing and lights.
        var controller = Controller<T>(root, new Vector3(2 * RoadHalfWidth, 2, 2 * RoadHalfWidth), s =>
        {
            Timing(s);
            s.firstWayCarLights = avenue;
            s.secondWayCarLights = cross;
            s.allPeopleLights = people;
            tune(s);
        });
        return new Crossing(controller, sides);
    }

    /// <summary>A crosswalk over the avenue alone: the avenue's lights take turns with the walkers'.</summary>
    private static Crossing OneWay(ModelKit kit, SceneObject parent, TrafficLane east, TrafficLane west)
    {
        var root = kit.Pivot("CrossingWalk", parent, new Vector3(OneWayX, 0, 0));
        float k = RoadHalfWidth + 0.9f;
        ViewCarSemaphore[] avenue =
        [
            SignalBuilder.CarHead(kit, root, new Vector3(-CrosswalkWidth, 0, -k), 270),
            SignalBuilder.CarHead(kit, root, new Vector3(CrosswalkWidth, 0, k), 90),
        ];
        ViewPeopleSemaphore[] people =
        [
            SignalBuilder.PeopleHead(kit, root, new Vector3(2.4f, 0, -k), 0),
            SignalBuilder.PeopleHead(kit, root, new Vector3(-2.4f, 0, k), 180),
        ];
        // The length over the road reaches 0.8 beyond KerbStep at each end.
        var side = Side(root, "Crosswalk", new Vector3(0, 1, 0), new Vector3(CrosswalkWidth, 2, 2 * KerbStep + 1.6f), avenue, people);
        // Measured from the pivot, since here the crosswalk lies at the centre itself and needs no
        // CrosswalkOffset.
        float back = CrosswalkWidth / 2 + 0.3f;
        Stop(east, new Vector3(OneWayX - back, 0, -LaneOffset), side);
        Stop(west, new Vector3(OneWayX + back, 0, LaneOffset), side);
        // With a single road there is one set of car lights to assign; the volume is as long as
        // the crosswalk is wide.
        var controller = Controller<OneWaySemaphoreSystem>(root, new Vector3(CrosswalkWidth, 2, 2 * RoadHalfWidth), s =>
        {
            Timing(s);
            s.greenTime = 16;
            s.firstWayCarLights = avenue;
            s.allPeopleLights = people;
        });
        return new Crossing(controller, [side]);
    }

    /// <summary>
    /// One walkers' head per corner, from south-west round to south-east; each place is the
    /// previous one turned a quarter about the centre, with the heading 90 degrees on.
    /// </summary>
    private static ViewPeopleSemaphore[] Corners(ModelKit kit, SceneObject root)
    {
        float a = RoadHalfWidth + 0.7f;
        return
        [
            SignalBuilder.PeopleHead(kit, root, new Vector3(-a, 0, -a - 1.6f), 0),
            SignalBuilder.PeopleHead(kit, root, new Vector3(-a - 1.6f, 0, a), 90),
            SignalBuilder.PeopleHead(kit, root, new Vector3(a, 0, a + 1.6f), 180),
            SignalBuilder.PeopleHead(kit, root, new Vector3(a + 1.6f, 0, -a), 270),
        ];
    }

    /// <summary>
    /// Makes a trigger box over one crosswalk and gives it the lights that govern it. The object is
    /// activated last, so the arrays are set before it goes live.
    /// </summary>
    private static SemaphoreMovementSide Side(SceneObject root, string name, Vector3 at, Vector3 size, ViewCarSemaphore[] cars, ViewPeopleSemaphore[] people)
    {
        var o = root.Engine.CreateObject(name, root.Transform);
        o.SetActive(false);
        o.Transform.LocalPosition = at;
        var box = o.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        var side = o.AddComponent<SemaphoreMovementSide>();
        side.carSemaphores = cars;
        side.peopleSemaphores = people;
        o.SetActive(true);
        return side;
    }

    /// <summary>
    /// Runs setup between adding the component and activating its object, so the controller never
    /// becomes active without its times and lights.
    /// </summary>
    private static T Controller<T>(SceneObject root, Vector3 size, Action<T> setup) where T : SemaphoreSystem, new()
    {
        var o = root.Engine.CreateObject("Controller", root.Transform);
        o.SetActive(false);
        o.Transform.LocalPosition = new Vector3(0, 1, 0);
        var box = o.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        var controller = o.AddComponent<T>();
        setup(controller);
        o.SetActive(true);
        return controller;
    }

    /// <summary>
    /// Turns a point on the road into a distance along the lane and ties it to the side whose
    /// lights apply there. Stops are appended in building order and are not sorted here.
    /// </summary>
    private static void Stop(TrafficLane lane, Vector3 line, SemaphoreMovementSide side) =>
        lane.stops.Add(new LaneStop(lane.DistanceOf(line), side));
}
