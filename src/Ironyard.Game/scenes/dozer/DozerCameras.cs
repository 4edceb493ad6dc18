using System.Numerics;
using Ironyard.Game.Cameras;
using Ironyard.Game.Vehicles.ParkingTruck;
using Ironyard.Platform;

namespace Ironyard.Game.Scenes.Dozer;

/// <summary>
/// The parking levels' cameras, by the names the camera manager finds them by: the chase camera
/// ("Main Camera"), a close follow, a view from ahead looking back over the truck (for reversing),
/// the orbit the pointer drags ("Camera-4-Orbit") and a high view over a truck with its trailer.
/// </summary>
public static class DozerCameras
{
    public const string Follow = "Camera-2-Follow";
    public const string Reverse = "Camera-3-Reverse";
    public const string High = "Camera-5-High";
    public static readonly string[] Names = [CameraSwitch.MainCameraName, Follow, Reverse, DragCamera.OrbitCameraName, High];
    /// <summary>The high view over a truck and its trailer, which the trailer yard forces.</summary>
    public static readonly int HighIndex = Array.IndexOf(Names, High);

    public static CameraManager Build(Scene scene)
    {
        var main = Camera(scene, CameraSwitch.MainCameraName, new Vector3(0, 6, -40));
        main.Tag = Platform.Camera.MainCameraTag;
        var chase = main.AddComponent<SmoothFollow>();
        // A box truck is taller and longer than a car: the chase sits higher and further back.
        chase.nonTrailerHeight = 5.5f;
        chase.nonTrailerDistance = 14f;
        chase.offset = new Vector3(0, 1.5f, 0);

        var follow = Camera(scene, Follow, new Vector3(0, 6, -40)).AddComponent<SmoothFollow2>();
        // Close behind and high enough to see over the box body.
        follow.distance = 9;
        follow.height = 6.5f;
        follow.damping = 4;

        var reverse = Camera(scene, Reverse, new Vector3(0, 8, -20)).AddComponent<SmoothFollow2>();
        reverse.followBehind = false;
        reverse.distance = 8;
        reverse.height = 6.5f;
        reverse.damping = 3;

        var orbit = Camera(scene, DragCamera.OrbitCameraName, new Vector3(0, 10, -40)).AddComponent<CameraMove>();
        orbit.distance = 16;
        orbit.minDistance = 8;
        orbit.maxDistance = 30;
        orbit.yOffset = 1.5f;
        orbit.xSpeed = 12;
        orbit.ySpeed = 6;
        orbit.newXValue = -15;
        orbit.y = 25;

        var high = Camera(scene, High, new Vector3(0, 30, -40)).AddComponent<SmoothFollow2>();
        high.distance = 12;
        high.height = 22;
        high.damping = 2;

        var manager = scene.Create("CameraManager").AddComponent<CameraManager>();
        manager.camerasName = Names;
        return manager;
    }

    private static SceneObject Camera(Scene scene, string name, Vector3 at)
    {
        var o = scene.Create(name);
        o.Transform.LocalPosition = at;
        var cam = o.AddComponent<Platform.Camera>();
        cam.FieldOfView = 55;
        return o;
    }
}
