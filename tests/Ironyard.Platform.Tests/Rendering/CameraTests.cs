/*
 * Checks which camera the engine picks and how cameras map between world points and pixels. The
 * selection tests add cameras to a fresh headless engine, toggle them, and read ActiveCamera or
 * MainCamera straight after without drawing a frame, so the choice must be up to date at once. The
 * projection tests use one camera and compare against trigonometry or the reverse mapping.
 */
using System.Numerics;
using Ironyard.Platform;

namespace Ironyard.Platform.Tests.Rendering;

public class CameraTests
{
    private static Camera AddCamera(Engine engine, string name, float depth, string tag = SceneObject.Untagged)
    {
        var o = engine.CreateObject(name);
        o.Tag = tag;
        var c = o.AddComponent<Camera>();
        // Set after the component has been added, so the engine must respect a depth that changes
        // on a camera it already knows.
        c.Depth = depth;
        return c;
    }

    [Fact]
    public void TheEnabledCameraWithTheHighestDepthDrawsAndSwitchingIsInstant()
    {
        var engine = new HeadlessHost().Engine;
        var chase = AddCamera(engine, "Chase", 0, Camera.MainCameraTag);
        var cab = AddCamera(engine, "Cab", 2);
        Assert.Same(cab, engine.Rendering.ActiveCamera);

        cab.Enabled = false;
        Assert.Same(chase, engine.Rendering.ActiveCamera);
        cab.Enabled = true;
        Assert.Same(cab, engine.Rendering.ActiveCamera);
        // Deactivating the object must count the same as disabling the camera on it.
        cab.SceneObject.SetActive(false);
        Assert.Same(chase, engine.Rendering.ActiveCamera);
        chase.Enabled = false;
        Assert.Null(engine.Rendering.ActiveCamera);
    }

    [Fact]
    public void AtEqualDepthTheCameraEnabledLastDraws()
    {
        var engine = new HeadlessHost().Engine;
        var a = AddCamera(engine, "A", 1);
        var b = AddCamera(engine, "B", 1);
        Assert.Same(b, engine.Rendering.ActiveCamera);
        // Switching off and on makes this the camera enabled last, although it was created first.
        a.Enabled = false;
        a.Enabled = true;
        Assert.Same(a, engine.Rendering.ActiveCamera);
    }

    [Fact]
    public void TheMainCameraIsTheEnabledOneTaggedSo()
    {
        var engine = new HeadlessHost().Engine;
        AddCamera(engine, "Minimap", 5);
        // The minimap would draw, but without the tag it is not the main camera, whatever its
        // depth.
        Assert.Null(engine.Rendering.MainCamera);
        var main = AddCamera(engine, "Main", 0, Camera.MainCameraTag);
        Assert.Same(main, engine.Rendering.MainCamera);
        main.Enabled = false;
        Assert.Null(engine.Rendering.MainCamera);
    }

    /// <summary>
    /// At depth 10 half the view is 10 x tan 30 = 5.77 high and, at 16:9, 10.26 wide. A point that
    /// far right lands on pixel 1280 and one that far up on pixel 0, so y counts down from the top.
    /// Half of each to the left and down gives 320 and 540.
    /// </summary>
    public static TheoryData<Vector3, float, float> Points => new()
    {
        // world point, expected pixel x, y for a camera at the origin looking along +z (60 degrees, 1280x720)
        { new Vector3(0, 0, 10), 640, 360 },
        { new Vector3(10 * MathF.Tan(MathF.PI / 6) * 16f / 9f, 0, 10), 1280, 360 },
        { new Vector3(0, 10 * MathF.Tan(MathF.PI / 6), 10), 640, 0 },
        { new Vector3(-5 * MathF.Tan(MathF.PI / 6) * 16f / 9f, -5 * MathF.Tan(MathF.PI / 6), 10), 320, 540 },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void WorldPointsLandWhereALeftHandedViewPutsThem(Vector3 world, float x, float y)
    {
        var camera = AddCamera(new HeadlessHost().Engine, "Eye", 0);
        camera.FieldOfView = 60;
        Vector3 screen = camera.WorldToScreenPoint(world);
        // The integer third argument is a number of decimal places, not a tolerance.
        Assert.Equal(x, screen.X, 1);
        Assert.Equal(y, screen.Y, 1);
        Assert.Equal(10, screen.Z, 3);
    }

    [Fact]
    public void ARayThroughAPixelPassesThroughThePointSeenThere()
    {
        var camera = AddCamera(new HeadlessHost().Engine, "Eye", 0);
        camera.Transform.Position = new Vector3(3, 6, -12);
        camera.Transform.LookAt(new Vector3(-1, 0, 4));
        var target = new Vector3(2, 1.5f, 3);
        Vector3 screen = camera.WorldToScreenPoint(target);
        var (origin, direction) = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        Vector3 toTarget = target - origin;
        // Removes the part of the offset that lies along the ray; what is left is the distance
        // from the ray to the target. This only works for a direction of length 1, which is
        // checked below.
        Vector3 miss = toTarget - Vector3.Dot(toTarget, direction) * direction;
        Assert.True(miss.Length() < 1e-3f, $"ray misses by {miss.Length()}");
        Assert.Equal(1f, direction.Length(), 4);
        // A point behind the camera still gives a result, and its negative Z is how a caller can
        // tell.
        Assert.True(camera.WorldToScreenPoint(camera.Transform.Position - camera.Transform.Forward).Z < 0);
    }
}
