/*
 * Lays the city's four closed traffic loops and then fills them with vehicles. Lanes has to run
 * first: it turns CityPlan's distances into corner lists, cuts the corners, measures each loop and
 * returns the bundle that Populate takes. Populate spaces cars by each loop's length and clears a
 * window round TruckStart on the eastbound avenue. Nothing is stored here; the lane components
 * carry the state between the two calls.
 */
using System.Numerics;
using Ironyard.Game.Content;
using Ironyard.Platform;
using static Ironyard.Game.Scenes.City.CityPlan;

namespace Ironyard.Game.Scenes.City;

/// <summary>The city's lanes, each a closed loop with its corners cut round, and the cars and bicycles on them.</summary>
public static class CityTraffic
{
    public static CityCrossings.Lanes Lanes(ModelKit kit, SceneObject parent)
    {
        float w = WestEdge + LaneOffset, ring = RingX - LaneOffset;
        var east = Lane(kit, parent, "AvenueEast", new(w, 0, -LaneOffset), new(ring, 0, -LaneOffset), new(ring, 0, SouthEdge + LaneOffset), new(w, 0, SouthEdge + LaneOffset));
        var west = Lane(kit, parent, "AvenueWest", new(ring, 0, NorthEdge - LaneOffset), new(ring, 0, LaneOffset), new(w, 0, LaneOffset), new(w, 0, NorthEdge - LaneOffset));
        return new CityCrossings.Lanes(east, west, Street(kit, parent, TogetherArrowX), Street(kit, parent, StandardX));
    }

    private static TrafficLane Street(ModelKit kit, SceneObject parent, float x) =>
        Lane(kit, parent, $"Street{x}", new(x + LaneOffset, 0, -StreetEnd), new(x + LaneOffset, 0, StreetEnd), new(x - LaneOffset, 0, StreetEnd), new(x - LaneOffset, 0, -StreetEnd));

    private static TrafficLane Lane(ModelKit kit, SceneObject parent, string name, params Vector3[] corners)
    {
        var lane = kit.Pivot(name, parent, Vector3.Zero).AddComponent<TrafficLane>();
        // The 2.4 m cut is bounded by a street loop's ends, which are only 5 m wide: two cuts
        // leave 0.2 m between them, and a cut over 2.5 m would make the path double back.
        lane.points = Rounded(corners, 2.4f);
        lane.Measure();
        return lane;
    }

    /// <summary>Each corner cut by two points, so a car turns over a few metres instead of on the spot.</summary>
    private static Vector3[] Rounded(Vector3[] corners, float cut)
    {
        var points = new List<Vector3>();
        for (int i = 0; i < corners.Length; i++)
        {
            var prev = corners[(i + corners.Length - 1) % corners.Length];
            var c = corners[i];
            var next = corners[(i + 1) % corners.Length];
            points.Add(c + Vector3.Normalize(prev - c) * cut);
            points.Add(c + Vector3.Normalize(next - c) * cut);
        }
        return points.ToArray();
    }

    /// <summary>Cars spread along every lane, with a few bicycles on the avenue; the player's stretch is kept clear.</summary>
    public static int Populate(ModelKit kit, SceneObject parent, CityCrossings.Lanes lanes, Transform player)
    {
        int count = 0;
        (TrafficLane Lane, int Cars)[] plan = [(lanes.East, 14), (lanes.West, 14), (lanes.StreetA, 6), (lanes.StreetB, 6)];
        // The window runs from 14 m behind the truck's start to 8 m past it.
        float keepClearFrom = lanes.East.DistanceOf(TruckStart) - 14, keepClearTo = keepClearFrom + 22;
        foreach (var (lane, cars) in plan)
        {
            lane.player = player;
            float spacing = lane.Length / cars;
            for (int i = 0; i < cars; i++)
            {
                float d = i * spacing + 3;
                // A car due inside the window moves to 1 m past its end. With 14 cars on a loop of
                // roughly 354 m the spacing is about 25 m, so at most one falls in; spacing below
                // 22 m could put two on the same spot.
                if (lane == lanes.East && d > keepClearFrom && d < keepClearTo) d = keepClearTo + 1;
                CityCarBuilder.Car(kit, parent, lane, d, count++);
            }
        }
        CityCarBuilder.Bicycle(kit, parent, lanes.West, lanes.West.Length * 0.5f + 7, 1);
        CityCarBuilder.Bicycle(kit, parent, lanes.West, lanes.West.Length * 0.8f + 7, 3);
        return count;
    }
}
