/*
 * Builds small scenes in code, steps them in a headless host and checks which camera is on, where
 * it stands and what is left in the preferences. Scene registers a build callback under a name and
 * loads it, and Cam and Chase add the usual objects. The callbacks hand objects back through
 * captured variables, which are set once the load has run. The dozer test uses the full level
 * instead, because it counts scene loads.
 */
using System.Numerics;
using Ironyard.Game.Cameras;
using Ironyard.Game.Menus;
using Ironyard.Game.Missions;
using Ironyard.Game.Vehicles.ParkingTruck;
using Ironyard.Platform;

namespace Ironyard.Game.Tests.Cameras;

/// <summary>The parking levels' cameras: found by name, switched one at a time, and the chase camera's turn, height and start-up.</summary>
public class ParkingCameraTests
{
    /// <summary>
    /// Preferences are written before the load so that components find them when they start. No
    /// frame is stepped here; callers do that themselves and own the returned host.
    /// </summary>
    private static HeadlessHost Scene(Action<Scene> build, Action<PreferenceStore>? prefs = null)
    {
        var host = new HeadlessHost();
        prefs?.Invoke(host.Engine.Prefs);
        host.Engine.Scenes.Register("cams", build);
        host.Load("cams");
        return host;
    }

    private static Camera Cam(Scene scene, string name, bool active = true)
    {
        var o = scene.Create(name);
        var cam = o.AddComponent<Camera>();
        // Switched off only after the camera component is on it, so an inactive object still
        // carries a complete camera.
        o.SetActive(active);
        return cam;
    }

    [Fact]
    public void TheManagerFindsActiveCamerasByNameOnlyAndSkipsTheGapsWhenSwitching()
    {
        CameraManager manager = null!;
        Camera main = null!, orbit = null!, hidden = null!;
        using var host = Scene(s =>
        {
            main = Cam(s, "Main Camera");
            orbit = Cam(s, "Camera-4-Orbit");
            hidden = Cam(s, "Camera-3-Hidden", active: false);
            manager = s.Create("CameraManager").AddComponent<CameraManager>();
            // Two names that can be found, one whose object is inactive and one that does not
            // exist: the last two are the gaps.
            manager.camerasName = ["Main Camera", "Camera-4-Orbit", "Camera-3-Hidden", "NoSuchCamera"];
        });
        host.Step();
        // The slots keep the order of the names, and a camera that is not found leaves a null
        // instead of shortening the list.
        Assert.Equal([main, orbit, null, null], manager.Cams);
        Assert.True(main.Enabled);
        Assert.False(orbit.Enabled);

        var enabled = new List<Camera?>();
        // Four slots, four calls: the index goes 1, 2, 3 and back to 0.
        for (int i = 0; i < 4; i++)
        {
            manager.NextCam();
            // Gives null when no camera is on and throws when two are, so it also proves that
            // there is at most one.
            enabled.Add(manager.Cams.SingleOrDefault(c => c is { Enabled: true }));
        }
        // 1: the orbit; 2 and 3: gaps, so no camera of the list is on; then back to the main camera.
        Assert.Equal([orbit, null, null, main], enabled);
        Assert.Equal(0, host.Engine.Log.ErrorCount);
    }

    [Fact]
    public void WithTwoNamesNextCamAlternates()
    {
        CameraManager manager = null!;
        Camera a = null!, b = null!;
        using var host = Scene(s =>
        {
            a = Cam(s, "Main Camera");
            b = Cam(s, "Camera-4-Orbit");
            manager = s.Create("CameraManager").AddComponent<CameraManager>();
            manager.camerasName = ["Main Camera", "Camera-4-Orbit"];
        });
        host.Step();
        var on = new List<Camera>();
        for (int i = 0; i < 3; i++)
        {
            manager.NextCam();
            on.Add(a.Enabled ? a : b);
            // The line above takes b whenever a is off; this makes sure that b really is on then,
            // and that the two are not on together.
            Assert.NotEqual(a.Enabled, b.Enabled);
        }
        Assert.Equal([b, a, b], on);
    }

    [Fact]
    public void TheCameraKeyCyclesOneActiveCameraStartingFromTheMainOne()
    {
        SceneObject main = null!, one = null!, two = null!;
        using var host = Scene(s =>
        {
            main = Cam(s, "Main Camera").SceneObject;
            one = Cam(s, "One", active: false).SceneObject;
            two = Cam(s, "Two", active: false).SceneObject;
            var o = s.Create("InputSystem");
            // The first slot is left null, yet the cycle comes back to the main camera, so that
            // slot stands for it.
            o.AddComponent<CameraSwitch>().cameras = [null, one, two];
            o.AddComponent<InputSystem>().controllType = InputType.Keyboard;
            s.Create("Truck").AddComponent<VehicleController2017>();
        });
        host.Step(2);
        var active = new List<SceneObject>();
        for (int i = 0; i < 3; i++)
        {
            host.Tap(KeyCode.C);
            // This switch works by making whole objects active, where CameraManager enables camera
            // components, so the objects' own flags are read.
            var on = new[] { main, one, two }.Where(c => c.ActiveSelf).ToArray();
            active.Add(Assert.Single(on));
        }
        Assert.Equal([one, two, main], active);
    }

    /// <summary>
    /// Sets a truck and a chase camera at the given yaws and runs the first frame. The default
    /// preferences mark the scene as already reloaded. A caller's own callback replaces that
    /// default instead of adding to it, so it has to set the loaded key itself.
    /// </summary>
    private static (HeadlessHost Host, SmoothFollow Chase, SceneObject Truck) Chase(float truckYaw, float cameraYaw, Action<PreferenceStore>? prefs = null)
    {
        SmoothFollow chase = null!;
        SceneObject truck = null!;
        var host = Scene(s =>
        {
            truck = s.Create("Truck");
            truck.Tag = Tags.Player;
            truck.Transform.LocalEulerAngles = new Vector3(0, truckYaw, 0);
            var body = truck.AddComponent<RigidBody>();
            // Keeps the truck at the height a test gives it; there is no ground in this scene.
            body.UseGravity = false;
            var cam = s.Create("Main Camera");
            cam.Transform.LocalEulerAngles = new Vector3(0, cameraYaw, 0);
            cam.Transform.LocalPosition = new Vector3(0, 3.2f, -10);
            chase = cam.AddComponent<SmoothFollow>();
        }, prefs ?? (p => p.SetInt(SmoothFollow.LoadedKey, SmoothFollow.LoadedReloaded)));
        host.Step();
        return (host, chase, truck);
    }

    [Fact]
    public void AtRestTheChaseKeepsItsHeadingAndOnlyEasesItsHeight()
    {
        var (host, chase, truck) = Chase(90, 0);
        using var _ = host;
        truck.Transform.Position = new Vector3(0, 2, 0);
        host.StepSeconds(2);
        // The truck faces 90 and the camera 0, and with the truck standing still the camera must
        // not turn to follow.
        Assert.Equal(0f, Mathx.WrapDegrees(chase.Transform.EulerAngles.Y), 1);
        // Compared to whole units, because the easing approaches its height without having to
        // reach it exactly.
        Assert.Equal(2 + chase.nonTrailerHeight, chase.Transform.Position.Y, 0);
    }

    [Fact]
    public void MovingTheChaseTurnsTheShortWayThroughOneEighty()
    {
        // -170 is the same heading as 190, so the short way from 170 is 20 degrees up through 180,
        // and the long way is 340 degrees down through 0.
        var (host, chase, truck) = Chase(-170, 170);
        using var _ = host;
        var body = truck.GetComponent<RigidBody>()!;
        var headings = new List<float>();
        for (int i = 0; i < 120; i++)
        {
            // Set again before each frame so that the truck's speed does not fade while the camera
            // turns.
            body.Velocity = new Vector3(0, 0, 20);
            host.Step();
            headings.Add(chase.Transform.EulerAngles.Y);
        }
        // Euler angles read back in [0, 360): the way 170 -> 190 stays within it, never dips below 170.
        Assert.All(headings, h => Assert.InRange(h, 169.9f, 190.1f));
        Assert.Equal(190f, headings[^1], 0);
        Assert.Equal(3f, chase.rotationDamping, 3);
    }

    /// <summary>
    /// The stored number is a height: 506 gives 900 by 506. 900 is not among the known heights, so
    /// the screen stays at 1280 by 720 in a window.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1080, true)]
    [InlineData(506, 900, 506, true)]
    [InlineData(900, 1280, 720, false)]
    public void AStoredResolutionOf506720Or1080PicksThatFullScreenAndAnythingElseNothing(int stored, int w, int h, bool full)
    {
        var (host, _, _) = Chase(0, 0, p =>
        {
            p.SetInt(SmoothFollow.ResolutionKey, stored);
            p.SetInt(SmoothFollow.LoadedKey, SmoothFollow.LoadedReloaded);
        });
        using var _h = host;
        host.Step();
        Assert.Equal((w, h, full), (host.Engine.Screen.Width, host.Engine.Screen.Height, host.Engine.Screen.FullScreen));
    }

    [Fact]
    public void EachEntryIntoTheDozerYardLoadsItTwiceAndLeavesLoadedAtSeven()
    {
        using var host = GameRun.StartLevel(GameModes.Dozer, 0);
        host.Step(5);
        // One load is the entry itself and the second is the reload that follows it within these
        // frames.
        Assert.Equal(2, host.Engine.Scenes.LoadCount);
        Assert.Equal(7, host.Engine.Prefs.GetInt(SmoothFollow.LoadedKey));

        host.Engine.Scenes.LoadScene("dozer");
        host.Step(5);
        // The key already holds 7 at this second entry, and the yard still loads twice, taking the
        // count from 2 to 4.
        Assert.Equal(4, host.Engine.Scenes.LoadCount);
        Assert.Equal(7, host.Engine.Prefs.GetInt(SmoothFollow.LoadedKey));
    }

    /// <summary>
    /// -5 is held at 10 and not wrapped first: as 355 it would have come out at the upper limit,
    /// 80.
    /// </summary>
    [Theory]
    [InlineData(85f, 80f)]
    [InlineData(-5f, 10f)]
    [InlineData(370f, 10f)]   // above 360 wraps first: 10
    public void ThePitchIsWrappedThenHeldBetweenItsLimits(float pitch, float expected) =>
        Assert.Equal(expected, CameraMove.ClampPitch(pitch, 10, 80));

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void TheOrbitWithSpeedZeroNeverMovesAndWithFiveSitsOnTheOrbit(int speed)
    {
        CameraMove orbit = null!;
        using var host = Scene(s =>
        {
            var truck = s.Create("Truck");
            truck.Tag = Tags.Player;
            var o = s.Create("Camera-4-Orbit");
            // Far from the truck at the origin, so that staying put and moving onto the orbit
            // cannot be confused.
            o.Transform.LocalPosition = new Vector3(50, 50, 50);
            o.AddComponent<Camera>();
            orbit = o.AddComponent<CameraMove>();
            orbit.cameraSpeed = speed;
            orbit.canDrag = true;
        });
        host.StepSeconds(0.5f);
        host.Step();
        var at = orbit.Transform.Position;
        // Orbit gives the place the camera should have at this moment, so the test does not repeat
        // the formula.
        if (speed == 0) Assert.Equal(new Vector3(50, 50, 50), at);
        else Assert.True(Vector3.Distance(orbit.Orbit(), at) < 1e-4f);
    }

    [Fact]
    public void WithoutAnOrbitCameraTheDragAreaSwitchesItselfOff()
    {
        DragCamera drag = null!;
        using var host = Scene(s => drag = s.Create("Touch").AddComponent<DragCamera>());
        host.Step();
        Assert.False(drag.Enabled);
        // Called on a component that has switched itself off and has no camera to drag: it must
        // neither throw nor log an error.
        drag.EnableDrag(true);
        Assert.Equal(0, host.Engine.Log.ErrorCount);
    }
}
