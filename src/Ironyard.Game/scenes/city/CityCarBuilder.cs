/*
 * Assembles the traffic that follows lanes. Car and Bicycle both start from Root, which makes an
 * inactive tagged body with its collider, then add the visible parts, an agent and its wheels.
 * Place finishes by giving the agent its lane and starting distance and switching the object on.
 * That order matters: once active, the agent already has its lane and wheels.
 */
using System.Numerics;
using Ironyard.Game.City;
using Ironyard.Game.Content;
using Ironyard.Platform;

namespace Ironyard.Game.Scenes.City;

/// <summary>A small city car or a bicycle on a lane: a kinematic body tagged "Car" or "Bcycle", turning wheels.</summary>
public static class CityCarBuilder
{
    /// <summary>
    /// The paint number sets both colour and top speed, so equal numbers give equal cars; it should
    /// be zero or more, as a negative remainder cannot index the colours.
    /// </summary>
    public static CarAgent Car(ModelKit kit, SceneObject? parent, TrafficLane lane, float distance, int paint)
    {
        var root = Root(kit, parent, "CityCar", CityTags.Car, new Vector3(1.8f, 1.4f, 4.2f));
        var colour = new Material(Palette.CarPaints[paint % Palette.CarPaints.Length]);
        kit.Box("Body", root, new Vector3(0, 0.6f, 0), new Vector3(1.8f, 0.6f, 4.2f), colour);
        kit.Box("Cabin", root, new Vector3(0, 1.15f, -0.2f), new Vector3(1.6f, 0.55f, 2.2f), colour);
        kit.Box("Windscreen", root, new Vector3(0, 1.15f, 0.92f), new Vector3(1.5f, 0.45f, 0.05f), Palette.Glass);
        kit.Box("HeadLamps", root, new Vector3(0, 0.65f, 2.11f), new Vector3(1.5f, 0.15f, 0.02f), Palette.ReverseLampGlow);
        kit.Box("TailLamps", root, new Vector3(0, 0.7f, -2.11f), new Vector3(1.5f, 0.12f, 0.02f), Palette.BrakeLampGlass);
        var car = root.AddComponent<CarAgent>();
        car.wheels = [Wheel(kit, root, -0.85f, 1.35f, 0.64f), Wheel(kit, root, 0.85f, 1.35f, 0.64f),
                      Wheel(kit, root, -0.85f, -1.35f, 0.64f), Wheel(kit, root, 0.85f, -1.35f, 0.64f)];
        // Half of the 0.64 diameter given to the wheels above; change them together.
        car.wheelRadius = 0.32f;
        // Gives 8, 9 or 10: paint 4, for example, gives 9.
        car.maxSpeed = 8f + paint % 3;
        return Place(root, car, lane, distance);
    }

    public static BicycleAgent Bicycle(ModelKit kit, SceneObject? parent, TrafficLane lane, float distance, int look)
    {
        var root = Root(kit, parent, "Bicycle", CityTags.Bicycle, new Vector3(0.6f, 1.7f, 1.8f));
        // The offset of 2 gives frame and rider different shirt colours when the palette has more
        // than two.
        kit.Box("Frame", root, new Vector3(0, 0.55f, 0), new Vector3(0.08f, 0.08f, 1.0f), Palette.Shirts[(look + 2) % Palette.Shirts.Length]);
        kit.Box("Rider", root, new Vector3(0, 1.2f, -0.1f), new Vector3(0.4f, 0.6f, 0.3f), Palette.Shirts[look % Palette.Shirts.Length]);
        kit.Sphere("Helmet", root, new Vector3(0, 1.65f, 0), 0.26f, Palette.SafetyOrange);
        var bike = root.AddComponent<BicycleAgent>();
        bike.wheels = [Wheel(kit, root, 0, 0.6f, 0.68f), Wheel(kit, root, 0, -0.6f, 0.68f)];
        return Place(root, bike, lane, distance);
    }

    private static SceneObject Root(ModelKit kit, SceneObject? parent, string name, string tag, Vector3 size)
    {
        var root = kit.Pivot(name, parent, Vector3.Zero);
        // Kept inactive while it is being put together; Place activates it.
        root.SetActive(false);
        root.Tag = tag;
        root.AddComponent<RigidBody>().IsKinematic = true;
        var box = root.AddComponent<BoxCollider>();
        box.Size = size;
        // The collider's underside is 0.1 above the ground: the car's, 1.4 tall, spans 0.1 to 1.5.
        box.Center = new Vector3(0, size.Y / 2 + 0.1f, 0);
        return root;
    }

    /// <summary>
    /// A tyre standing on the body (a round tyre turning looks the same) and a spoke across it that
    /// turns and shows the wheel going round; both hang on the root, with no hub between them to
    /// move and work out every frame.
    /// </summary>
    private static Transform Wheel(ModelKit kit, SceneObject root, float x, float z, float diameter)
    {
        // An axle height of one radius makes the tyre just touch the ground.
        var axle = new Vector3(x, diameter / 2, z);
        kit.Cylinder("Tyre", root, axle, diameter, 0.2f, Palette.Rubber, Axis.X);
        // At 0.22 against the tyre's 0.2, the spoke stands out 0.01 on each side and stays
        // visible. It is the part returned, so it is what the agent gets as its wheel.
        return kit.Box("Spoke", root, axle, new Vector3(0.22f, diameter * 0.8f, 0.08f), Palette.Chrome).Transform;
    }

    /// <summary>
    /// The constraint to LaneAgent gives access to lane and distance, and returning T keeps the
    /// caller's exact agent type.
    /// </summary>
    private static T Place<T>(SceneObject root, T agent, TrafficLane lane, float distance) where T : LaneAgent
    {
        agent.lane = lane;
        agent.distance = distance;
        root.SetActive(true);
        return agent;
    }
}
