using System.Numerics;
using Ironyard.Game.Content;
using Ironyard.Platform;

namespace Ironyard.Game.Missions.Levels;

/// <summary>
/// The parking target of a level: its painted floor (the manager tints it green while the vehicle
/// is wholly in), four corner triggers and the front and back triggers for the vehicle's markers.
/// </summary>
public static class ParkingBayBuilder
{
    private const float TriggerHeight = 1.2f;

    public static SceneObject Build(SceneObject level, ParkingBay bay, ParkingManager manager)
    {
        var root = level.Engine.CreateObject("ParkingBay", level.Transform);
        root.Transform.LocalPosition = new Vector3(bay.Center.X, 0, bay.Center.Z);
        root.Transform.LocalEulerAngles = new Vector3(0, bay.Yaw, 0);
        float w = bay.Size.X, l = bay.Size.Y, c = bay.Corner;
        manager.ParkRenderer = LevelProps.Box(root, "BayFloor", new Vector3(0, 0.01f, 0), new Vector3(w, 0.02f, l), Color.White);
        LevelProps.Outline(root, "BayLines", Vector3.Zero, bay.Size + new Vector2(0.2f, 0.2f), Palette.LaneYellow);

        // Corner flags 1..4 set t0..t3: near left, near right, far left, far right.
        int flag = 1;
        foreach (float z in new[] { -1f, 1f })
            foreach (float x in new[] { -1f, 1f })
            {
                var at = new Vector3(x * (w - c) / 2, TriggerHeight / 2, z * (l - c) / 2);
                var corner = LevelProps.Trigger(root, "Corner" + flag, at, new Vector3(c, TriggerHeight, c));
                var trigger = corner.AddComponent<ParkingTrigger>();
                trigger.tNum = flag++;
                trigger.tManager = manager;
            }
        End(root, TriggerType.Front, l / 3, w, l, manager);
        End(root, TriggerType.Back, -l / 3, w, l, manager);
        return root;
    }

    private static void End(SceneObject root, TriggerType type, float z, float w, float l, ParkingManager manager)
    {
        var end = LevelProps.Trigger(root, type + "End", new Vector3(0, TriggerHeight / 2, z), new Vector3(w, TriggerHeight, l / 3));
        var trigger = end.AddComponent<TriggerFrontBack>();
        trigger.triggerType = type;
        trigger.manager = manager;
    }
}
