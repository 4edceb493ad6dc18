/*
 * Runs the showroom scene without a window and checks what a visitor could see or switch: a clean
 * build, textures kept over a reload, moving machines, the time of day and the two cameras. Each
 * test starts its own host through Showroom(), so no state passes between them. They find objects
 * by name, then step frames or send keys and clicks, and read the engine's state afterwards.
 */
using System.Numerics;
using Ironyard.Game.Content;
using Ironyard.Game.Scenes;
using Ironyard.Platform;

namespace Ironyard.Game.Tests.Showroom;

public class ShowroomSceneTests
{
    /// <summary>
    /// Returns a host whose scene is loaded and has run one frame, so objects can be looked up at
    /// once.
    /// </summary>
    private static HeadlessHost Showroom()
    {
        var host = new HeadlessHost();
        GameScenes.RegisterAll(host.Engine);
        host.Load(ShowroomScene.Name);
        host.Step();
        return host;
    }

    [Fact]
    public void ItBuildsCleanlyWithItsMainCameraDrawing()
    {
        var host = Showroom();
        Assert.Equal(0, host.Engine.Log.ErrorCount);
        Assert.Equal(0, host.Engine.Log.WarningCount);
        Assert.Same(host.Engine.Rendering.MainCamera, host.Engine.Rendering.ActiveCamera);
        Assert.NotNull(host.Engine.Rendering.MainCamera!.GetComponent<Bloom>());
    }

    [Fact]
    public void AReturnToTheRoomPaintsNoTexturesAgain()
    {
        var host = Showroom();
        // Looks the floor up anew on each call, so after the reload it reads the object then in
        // the scene and not the one held before.
        Texture? Floor() => host.Engine.Find("Floor00")!.GetComponent<MeshRenderer>()!.Material!.MainTexture;
        var first = Floor();
        host.Engine.Scenes.LoadScene(ShowroomScene.Name);
        host.Step(2);
        // Without this check two missing textures would pass as the same one.
        Assert.NotNull(first);
        Assert.Same(first, Floor());
        // Another game paints its own.
        Assert.NotSame(first, Showroom().Engine.Find("Floor00")!.GetComponent<MeshRenderer>()!.Material!.MainTexture);
    }

    [Fact]
    public void TheBoomTurnsAboutItsHingeAndTheForkRidesItsMast()
    {
        var host = Showroom();
        var hinge = host.Engine.Find("BoomHinge")!.Transform;
        var carriage = host.Engine.Find("ForkCarriage")!.Transform;
        var tip = host.Engine.Find("BoomTip")!.Transform;
        var hook = host.Engine.Find("Hook")!.Transform;
        // Height is zeroed because the fork may move only up and down its mast; any sideways drift
        // then shows as a difference.
        Vector3 hingeAt = hinge.Position, carriageX = carriage.LocalPosition with { Y = 0 };
        float tipToHinge = Vector3.Distance(tip.Position, hingeAt);
        // Each pair starts at the opposite extreme, so the first frame sets both ends.
        float lowest = float.MaxValue, highest = float.MinValue, forkLow = float.MaxValue, forkHigh = float.MinValue;
        for (int i = 0; i < 8 * 60; i++)
        {
            host.Step();
            lowest = MathF.Min(lowest, tip.Position.Y);
            highest = MathF.Max(highest, tip.Position.Y);
            forkLow = MathF.Min(forkLow, carriage.LocalPosition.Y);
            forkHigh = MathF.Max(forkHigh, carriage.LocalPosition.Y);
            Assert.Equal(hingeAt, hinge.Position);
            // The last argument is a number of decimal places: the boom may turn, but its length
            // must hold to three decimals.
            Assert.Equal(tipToHinge, Vector3.Distance(tip.Position, hingeAt), 3);
            Assert.Equal(carriageX, carriage.LocalPosition with { Y = 0 });
            Assert.True(Vector3.Distance(hook.Position, tip.Position - Vector3.UnitY * 1.5f) < 1e-3f, "the hook hangs straight below the tip");
        }
        Assert.True(highest - lowest > 1.5f, $"the boom tip rose only from {lowest:F2} to {highest:F2}");
        // The fork has to come within 0.05 of each end of its travel during the 480 frames and may
        // overshoot by no more than 0.001, so a slower fork could need a longer run.
        Assert.InRange(forkLow, YardMachineModel.ForkLow - 1e-3f, YardMachineModel.ForkLow + 0.05f);
        Assert.InRange(forkHigh, YardMachineModel.ForkHigh - 0.05f, YardMachineModel.ForkHigh + 1e-3f);
    }

    [Fact]
    public void NStepsThroughDayDuskAndNightAndLampsLightFromDusk()
    {
        var host = Showroom();
        var world = host.Engine.Rendering;
        var lamp = host.Engine.Find("LampLit")!.GetComponentInChildren<Light>()!;
        // Entry 0 is the state before any key press; three taps add dusk, night and day again,
        // making four entries that also prove the cycle closes.
        var seen = new List<(Color sun, bool lampOn)> { (world.SunColor, lamp.Enabled) };
        for (int i = 0; i < 3; i++)
        {
            host.Tap(KeyCode.N);
            seen.Add((world.SunColor, lamp.Enabled));
        }
        Assert.Equal(new[] { false, true, true, false }, seen.Select(s => s.lampOn));
        Assert.Equal(LightingPreset.Day.SunColor, seen[0].sun);
        Assert.Equal(LightingPreset.Dusk.SunColor, seen[1].sun);
        Assert.Equal(LightingPreset.Night.SunColor, seen[2].sun);
        Assert.Equal(LightingPreset.Day.SunColor, seen[3].sun);
    }

    [Fact]
    public void CSwitchesToTheOverheadCameraAndBackAndThePanelsSwitchAgrees()
    {
        var host = Showroom();
        var world = host.Engine.Rendering;
        var main = world.ActiveCamera;
        var toggle = host.Engine.Find("Overhead")!.GetComponent<Toggle>()!;
        host.Tap(KeyCode.C);
        Assert.Equal("OverheadCamera", world.ActiveCamera!.Name);
        // Only the active camera changes; the main camera stays registered, which gives the switch
        // something to return to.
        Assert.Same(main, world.MainCamera);
        Assert.True(toggle.IsOn);
        // Unticked, the switch brings the main camera back rather than flipping to overhead again.
        host.Click("Overhead");
        Assert.Same(main, world.ActiveCamera);
        Assert.False(toggle.IsOn);
        // Overhead is switched on by click and off by key here, the reverse of the round above, so
        // both controls must share one state.
        host.Click("Overhead");
        Assert.Equal("OverheadCamera", world.ActiveCamera!.Name);
        host.Tap(KeyCode.C);
        Assert.Same(main, world.ActiveCamera);
        Assert.False(toggle.IsOn);
    }
}
