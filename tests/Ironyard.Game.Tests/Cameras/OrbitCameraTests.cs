using System.Numerics;
using Ironyard.Game.Cameras;
using Ironyard.Game.Vehicles.Chassis;
using Ironyard.Platform;

namespace Ironyard.Game.Tests.Cameras;

public class OrbitCameraTests
{
    private sealed class Rig
    {
        public readonly HeadlessHost Host = new();
        public readonly Transform Pivot;
        public readonly KeyController Keys;

        public Rig()
        {
            Pivot = Host.Engine.CreateObject("pivot").Transform;
            Pivot.Position = new Vector3(5, 2, 0);
            Keys = Host.Engine.CreateObject("keys").AddComponent<KeyController>();
            KeyLayout.Apply(Keys);
        }

        public T Camera<T>() where T : OrbitCamera, new() => Host.Engine.CreateObject("Main Camera").AddComponent<T>();

        /// <summary>Moves the pointer by (dx, dy) pixels over one frame (screen y grows downward).</summary>
        public void Mouse(float dx, float dy)
        {
            var p = Host.Input.PointerPosition;
            Host.Input.SetPointer(p + new Vector2(dx, dy));
            Host.Step();
        }
    }

    [Fact]
    public void TheCameraStandsDistanceBehindThePivotLookingAtIt()
    {
        var rig = new Rig();
        var cam = rig.Camera<CameraOrbitWrecker>();
        cam.target_Car = rig.Pivot;
        cam.y = 30;
        cam.x = 90;
        rig.Host.Step();
        var t = cam.Transform;
        Assert.Equal(6f, Vector3.Distance(t.Position, rig.Pivot.Position), 3);
        Assert.True(Vector3.Dot(t.Forward, Vector3.Normalize(rig.Pivot.Position - t.Position)) > 0.9999f);
        Assert.True(t.Position.Y > rig.Pivot.Position.Y, "a positive pitch looks down from above");
        Assert.True(t.Position.X < rig.Pivot.Position.X, "yaw 90 looks along +x, so the camera is on -x");
    }

    [Fact]
    public void PitchIsHeldAt85AndWrapsBy360OnlyWhenOneFramePassesIt()
    {
        var rig = new Rig();
        var cam = rig.Camera<CameraTractor>();
        cam.target_Car = rig.Pivot;
        rig.Host.Step();
        rig.Mouse(0, 1000);     // y grows by 1000 * -0.1 * -120 * 0.02 = 240 -> held at 85
        Assert.Equal(85f, cam.y, 3);
        rig.Mouse(0, 300);      // 85 + 72 = 157 -> 85
        Assert.Equal(85f, cam.y, 3);
        Assert.Equal(10f, cam.ClampAngle(370, -30, 85));
        Assert.Equal(-30f, cam.ClampAngle(-400, -30, 85)); // -40 after the wrap, then limited
    }

    [Fact]
    public void YawIsNeitherWrappedNorLimited()
    {
        var rig = new Rig();
        var cam = rig.Camera<CameraTractor>();
        cam.target_Car = rig.Pivot;
        rig.Host.Step();
        rig.Mouse(2000, 0);      // 2000 * 0.1 * 250 * 0.02 = 1000
        Assert.Equal(1000f, cam.x, 2);
        var at1000 = cam.Transform.Position;
        cam.x = 280;
        rig.Host.Step();
        Assert.True(Vector3.Distance(at1000, cam.Transform.Position) < 1e-3f);
    }

    [Fact]
    public void TenFramesOfWheelCarryTheCameraThroughThePivot()
    {
        var rig = new Rig();
        var cam = rig.Camera<CameraOrbitWrecker>();
        cam.target_Car = rig.Pivot;
        for (int i = 0; i < 10; i++)
        {
            rig.Host.Input.AddScroll(0.3f);
            rig.Host.Step();
        }
        Assert.Equal(-4f, cam.distance);
        rig.Host.Step();
        Assert.True(Vector3.Dot(cam.Transform.Forward, rig.Pivot.Position - cam.Transform.Position) < 0, "it looks away from the pivot");
    }

    [Fact]
    public void ThePointerKeyFreezesTheOrbitNotTheZoomAndRestoresStandardGains()
    {
        var rig = new Rig();
        var cam = rig.Camera<CameraOrbitCar>();
        cam.keyControllerScript = rig.Keys;
        cam.truckCam = rig.Pivot;
        cam.cameraCraneTruck = true;
        cam.xSpeed = 400;
        cam.ySpeed = 10;
        rig.Host.Step();
        Assert.True(rig.Host.Input.CursorLocked);

        rig.Host.Input.Press(KeyCode.LeftAlt);
        rig.Host.Step();
        Assert.False(rig.Host.Input.CursorLocked);
        Assert.True(rig.Host.Input.CursorVisible);
        float x = cam.x;
        rig.Host.Input.AddScroll(1);
        rig.Mouse(500, 0);
        Assert.Equal(x, cam.x);
        Assert.Equal(5f, cam.distance);

        rig.Host.Input.Release(KeyCode.LeftAlt);
        rig.Host.Step();
        Assert.Equal((250f, 120f), (cam.xSpeed, cam.ySpeed));
        Assert.True(rig.Host.Input.CursorLocked);
    }

    [Fact]
    public void TheCraneTargetWithoutACranePivotDoesNotMoveEvenWithATruckPivot()
    {
        var rig = new Rig();
        var cam = rig.Camera<CameraOrbitCar>();
        cam.keyControllerScript = rig.Keys;
        cam.truckCam = rig.Pivot;
        cam.cameraCraneTruck = false;
        cam.Transform.Position = new Vector3(1, 1, 1);
        rig.Mouse(100, 100);
        Assert.Equal(new Vector3(1, 1, 1), cam.Transform.Position);
    }

    [Fact]
    public void LeavingTheSceneFreesTheCursor()
    {
        var rig = new Rig();
        var cam = rig.Camera<CameraOrbitCar>();
        rig.Host.Step();
        Assert.True(rig.Host.Input.CursorLocked);
        rig.Host.Engine.Destroy(cam.SceneObject);
        rig.Host.Step();
        Assert.False(rig.Host.Input.CursorLocked);
        Assert.True(rig.Host.Input.CursorVisible);
    }

    [Fact]
    public void TheFollowDistanceReachesTheFollowCamera()
    {
        var rig = new Rig();
        var follow = rig.Host.Engine.CreateObject("follow").AddComponent<FollowCamera>();
        follow.Target = rig.Pivot;
        var k = rig.Host.Engine.CreateObject("k").AddComponent<kameraacisi>();
        rig.Host.Step();
        Assert.Equal(8f, follow.Distance);
        k.setvolume(12);
        rig.Host.Step();
        Assert.Equal(12f, follow.Distance);
    }
}
