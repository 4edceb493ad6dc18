/*
 * Drives the mouse orbit cameras and the follow camera frame by frame in a headless host and
 * checks where they stand and look. Tests built on a Rig add a camera by type, give it a target
 * and then feed it pointer, scroll or key input, which takes effect at the next Step. Later ones
 * place static boxes in the line of sight to check that the eye stays clear of scenery. One runs
 * the vinc level itself, because it needs real on-screen controls under the pointer.
 */
using System.Numerics;
using Ironyard.Game.Cameras;
using Ironyard.Game.Vehicles.Chassis;
using Ironyard.Platform;

namespace Ironyard.Game.Tests.Cameras;

public class OrbitCameraTests
{
    /// <summary>
    /// A small stage for one test: a host, a pivot to look at and a key controller. The pivot
    /// stands off the origin, at (5, 2, 0), so a camera that ignored its target and circled the
    /// origin would be found out.
    /// </summary>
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
            // Fills in the key bindings up front, for the cameras that read the pointer key from
            // this controller.
            KeyLayout.Apply(Keys);
        }

        /// <summary>
        /// The camera comes without a target, so a test has to set one before its first Step if the
        /// camera is to move.
        /// </summary>
        public T Camera<T>() where T : OrbitCamera, new() => Host.Engine.CreateObject("Main Camera").AddComponent<T>();

        /// <summary>Moves the pointer by (dx, dy) pixels over one frame (screen y grows downward).</summary>
        public void Mouse(float dx, float dy)
        {
            // The move is relative to where the pointer already is, so calls add up. Scroll or
            // keys set just before the call fall into the same frame.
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
        // With the pivot at (5, 2, 0), a pitch of 30 raises the eye by 6 * sin 30 = 3 and leaves 6
        // * cos 30, about 5.2, along the ground. The eye therefore stands near (-0.2, 5, 0).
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
        // 370 is more than a full turn, so 360 comes off first and the remaining 10 lies within
        // the limits. Without the wrap it would be held at 85.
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
        // 1000 is two full turns plus 280, so both values must put the eye in the same place.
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
            // Ten scrolls of 0.3 take the distance from 6 to -4, so a frame's scroll moves it by
            // one whole unit, whatever its size.
            rig.Host.Input.AddScroll(0.3f);
            rig.Host.Step();
        }
        // The distance has no stop at zero; below it, the eye comes out on the far side of the
        // pivot.
        Assert.Equal(-4f, cam.distance);
        rig.Host.Step();
        // The camera keeps its heading when it passes through, so the pivot is now at its back and
        // the dot product is negative.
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
        // Gains that differ from the standard 250 and 120, so that their return on release can be
        // seen.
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
        // This steps the frame that also holds the scroll, so one frame shows the turn ignored and
        // the zoom obeyed.
        rig.Mouse(500, 0);
        Assert.Equal(x, cam.x);
        Assert.Equal(5f, cam.distance);

        rig.Host.Input.Release(KeyCode.LeftAlt);
        rig.Host.Step();
        // Letting go sets the standard gains; it does not bring back the 400 and 10 that were in
        // force before the key was pressed.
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
        // False selects the crane as the target, and no crane pivot has been set. The truck pivot
        // must not be used in its place.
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
        // The cursor is checked after a further frame, once the engine has dealt with the
        // destroyed object.
        rig.Host.Step();
        Assert.False(rig.Host.Input.CursorLocked);
        Assert.True(rig.Host.Input.CursorVisible);
    }

    /// <summary>A static box: scenery, like the yard's ground and walls.</summary>
    private static SceneObject Block(HeadlessHost host, Vector3 centre, Vector3 size)
    {
        // The size is the full extent, not half of it: a slab 1 high centred on y -0.5 has its top
        // at y 0. Without a rigid body the box counts as scenery.
        var o = host.Engine.CreateObject("block");
        o.Transform.Position = centre;
        o.Transform.LocalScale = size;
        o.AddComponent<BoxCollider>();
        return o;
    }

    [Fact]
    public void DraggingTheViewUnderTheGroundKeepsTheEyeAboveIt()
    {
        var rig = new Rig();
        Block(rig.Host, new Vector3(0, -0.5f, 0), new Vector3(100, 1, 100)); // ground, top at y 0
        var cam = rig.Camera<CameraOrbitWrecker>();
        cam.target_Car = rig.Pivot;                                           // 2 m up
        rig.Host.Step();
        rig.Mouse(0, -3000);   // the pitch goes to -30: 6 m out the eye would be 1 m under the ground
        Assert.Equal(-30f, cam.y);
        var eye = cam.Transform.Position;
        Assert.True(eye.Y >= CameraClearance.Margin - 1e-3f, $"the eye is at y {eye.Y}");
        Assert.True(Vector3.Dot(cam.Transform.Forward, Vector3.Normalize(rig.Pivot.Position - eye)) > 0.9999f, "it still looks at the pivot");
        // It slides along the ground at the orbit's reach rather than diving in under the machine.
        var flat = new Vector2(eye.X - rig.Pivot.Position.X, eye.Z - rig.Pivot.Position.Z);
        // 6 * cos 30 is about 5.20, the same reach along the ground as without the slab; only the
        // height is corrected, from -1 to just above 0.
        Assert.Equal(6f * MathF.Cos(30 * Mathx.Deg2Rad), flat.Length(), 2);
        Assert.Equal(6f, cam.distance); // the law's own distance is the player's, not the lifted one
    }

    /// <summary>
    /// The same box stands in the way in all three cases; only the first is static and solid, and
    /// only that one may pull the eye in.
    /// </summary>
    [Theory]
    [InlineData("wall", true)]
    [InlineData("crate", false)]     // a body is no scenery: the view may pass it
    [InlineData("trigger", false)]
    public void AWallBetweenThePivotAndTheEyeBringsTheEyeToItsNearSide(string between, bool pulledIn)
    {
        var rig = new Rig();
        var cam = rig.Camera<CameraOrbitWrecker>();
        cam.target_Car = rig.Pivot;   // yaw 0, pitch 0: the eye stands 6 m behind, at z -6
        var block = Block(rig.Host, rig.Pivot.Position - new Vector3(0, 0, 3), new Vector3(4, 4, 0.5f));
        // Gravity is off so that the crate stays in the line of sight instead of dropping out of
        // it.
        if (between == "crate") block.AddComponent<RigidBody>().UseGravity = false;
        if (between == "trigger") block.GetComponent<BoxCollider>()!.IsTrigger = true;
        rig.Host.Step();
        float eyeZ = cam.Transform.Position.Z;
        if (pulledIn) Assert.InRange(eyeZ, -2.75f + 1e-3f, 0f);   // the wall's near face is at z -2.75
        else Assert.Equal(-6f, eyeZ, 3);
    }

    [Fact]
    public void PointingAtAnOnScreenControlNeverSwingsTheOrbit()
    {
        // The real level is needed here for its camera and its crane switch; the few frames after
        // it let both start up.
        var host = GameRun.Start("vinc");
        host.Step(5);
        var cam = host.Engine.FindObjectOfType<CameraOrbitCar>()!;
        var view = (cam.x, cam.y);
        host.Click("StartCrane");                          // the pointer jumps onto the switch
        Assert.Equal(view, (cam.x, cam.y));
        // Leaving the switch is one large pointer move too, and the frame in which it happens must
        // not turn the view either.
        host.Input.SetPointer(new Vector2(640, 420));      // and off it again
        host.Step();
        Assert.Equal(view, (cam.x, cam.y));
        // The previous position was already clear of the switch, so this is an ordinary move from
        // open ground to open ground.
        host.Input.SetPointer(new Vector2(700, 400));      // open ground: the mouse turns the view
        host.Step();
        Assert.NotEqual(view, (cam.x, cam.y));
    }

    [Fact]
    public void TheFollowCameraStopsOnTheNearSideOfAWall()
    {
        var rig = new Rig();
        var follow = rig.Host.Engine.CreateObject("follow").AddComponent<FollowCamera>();
        follow.Target = rig.Pivot;   // facing +z: the camera trails 8 m behind, at z -8
        // Without damping the camera takes its place within the single frame stepped below instead
        // of easing towards it.
        follow.Damping = 0;
        Block(rig.Host, rig.Pivot.Position - new Vector3(0, 0, 4), new Vector3(10, 10, 0.5f));
        rig.Host.Step();
        // The wall is centred on z -4 and 0.5 thick, so its near face is at -3.75; the eye must
        // stop between that and the pivot at z 0.
        Assert.InRange(follow.Transform.Position.Z, -3.75f + 1e-3f, 0f);
    }

    [Fact]
    public void TheFollowDistanceReachesTheFollowCamera()
    {
        var rig = new Rig();
        var follow = rig.Host.Engine.CreateObject("follow").AddComponent<FollowCamera>();
        follow.Target = rig.Pivot;
        // The test sets no reference between this component and the camera: the value has to get
        // there without one.
        var k = rig.Host.Engine.CreateObject("k").AddComponent<kameraacisi>();
        rig.Host.Step();
        Assert.Equal(8f, follow.Distance);
        // Despite its name, setvolume takes the follow distance, and the camera shows it after the
        // next frame.
        k.setvolume(12);
        rig.Host.Step();
        Assert.Equal(12f, follow.Distance);
    }
}
