/*
 * Works the crane scene's on-screen controls by their object names and checks what they do to the
 * crane, the carrier and the lights. Each test builds its own VincFixture, starts an engine where
 * it needs one, then sends input by script or click and steps the host so the input takes effect.
 * Visibility is read from the pads object under CranePadsBuilder.Name, where a hidden parent also
 * counts as hidden.
 */
using Ironyard.Game.Scenes.Vinc.Crane;
using Ironyard.Game.Vehicles.Crane;
using Ironyard.Platform;

namespace Ironyard.Game.Tests.Crane;

/// <summary>The on-screen controls of the crane-truck scene, found and worked by their names as a script does.</summary>
public class CranePadsTests
{
    /// <summary>
    /// The flag side uses nameof, so renaming a field breaks the build, while a pad name is a plain
    /// string that fails only when the test runs.
    /// </summary>
    public static TheoryData<string, string> HoldPads => new()
    {
        { "kolukaldir", nameof(CraneController.kolkaldir) },
        { "koluindir", nameof(CraneController.kolindir) },
        { "kabinsagac", nameof(CraneController.kabinsag) },
        { "kabinsolac", nameof(CraneController.kabinsol) },
        { "halatindirac", nameof(CraneController.halatindir) },
        { "halatkaldirac", nameof(CraneController.halatkaldir) },
        { "koluzatac", nameof(CraneController.koluzat) },
        { "kolkisaltac", nameof(CraneController.kolkisalt) },
        { "ayakgenisac", nameof(CraneController.ayakgenislet) },
        { "ayakdaraltkapat", nameof(CraneController.ayakdaralt) },
        { "ayaklariactir", nameof(CraneController.ayaklarac) },
        { "ayaklarikapattir", nameof(CraneController.ayaklarkapat) },
    };

    [Theory]
    [MemberData(nameof(HoldPads))]
    public void EachPadHoldsItsMotionWhilePressedAndLetsGoOnRelease(string pad, string flag)
    {
        // The hold starts at the current frame and lasts 10 frames. Five steps land in the middle
        // of it, and ten more land at 15, past its end. GetField finds public fields only, so a
        // flag turned into a property would come back null here.
        var f = new VincFixture();
        f.Power.StartCrane();
        f.Host.Step();
        var field = typeof(CraneController).GetField(flag)!;
        f.Host.Script = InputScript.Parse($"{f.Host.Frame} hold {pad} 10\n");
        f.Host.Step(5);
        Assert.True((bool)field.GetValue(f.Crane)!);
        f.Host.Step(10);
        Assert.False((bool)field.GetValue(f.Crane)!);
    }

    [Fact]
    public void TheSwitchesStartAnEngineAndWorkTheHookCraneModeAndTheLights()
    {
        var f = new VincFixture();
        long at = f.Host.Frame;
        // The clicks are ten frames apart and the checks fall at frames 8, 18, 28 and 38 after the
        // start, so each click has time to act before its check and the next one has not come yet.
        f.Host.Script = InputScript.Parse($"{at} click StartCrane\n{at + 10} click HookKey\n{at + 20} click vinckapali\n{at + 30} click HeadlightsKey\n");
        f.Host.Step(8);
        Assert.True(f.Carrier.Enabled);
        Assert.True(f.Crane.onOffCrane_Bool, "the hook hangs: crane mode");
        f.Host.Step(10);
        Assert.True(f.Crane.onHook_Bool, "the hook switch stowed the hanging hook in the zero pose");
        f.Host.Step(10);
        // True here means the carrier is free to drive; crane mode sets the flag to false.
        Assert.True(f.Carrier.blockCarController);
        f.Host.Step(10);
        Assert.True(f.Power.headlights_Crane[0].Enabled);
    }

    /// <summary>
    /// The order matters: the shown names are joined in this order, so the expected strings below
    /// must list them the same way.
    /// </summary>
    private static readonly string[] Switches =
        ["StartTruck", "StartCrane", "vincaktif", "vinckapali", "HookKey", "HeadlightsKey", "TurnIndicatorKey", "CameraKey",
         "JoinTrailerKey", "OpenTrailerKey", "OnTrailer2", "OnImageOnTraile"];

    [Theory]
    [InlineData("none", "StartTruck StartCrane")]
    [InlineData("truck", "StartTruck HeadlightsKey TurnIndicatorKey JoinTrailerKey OpenTrailerKey OnTrailer2 OnImageOnTraile")]
    [InlineData("crane", "StartCrane vinckapali HookKey HeadlightsKey TurnIndicatorKey CameraKey")]
    [InlineData("crane mode off", "StartCrane vincaktif HeadlightsKey TurnIndicatorKey CameraKey")]
    public void OnlyTheSwitchesOfTheRunningMachineShowSideBySide(string running, string shown)
    {
        var f = new VincFixture();
        if (running == "truck") f.Power.StartTruck();
        // A prefix test, so "crane mode off" starts the crane too and then leaves crane mode on
        // the next line.
        if (running.StartsWith("crane")) f.Power.StartCrane();
        if (running == "crane mode off") f.Power.vinckapali();
        f.Host.Step();
        var pads = f.Engine.Find(CranePadsBuilder.Name)!.Transform;
        bool Shows(string name) => pads.Find(name)!.SceneObject.ActiveInHierarchy;

        Assert.Equal(shown, string.Join(" ", Switches.Where(Shows)));
        Assert.Equal(running.StartsWith("crane"), Shows("koluindir") && Shows("BoomCaption"));
        Assert.False(Shows("kes"), "nothing hangs on the hook");
        // Hidden switches leave no gaps in the row.
        var xs = Switches.Where(Shows).Select(n => pads.Find(n)!.SceneObject.GetComponent<UiRect>()!.AnchoredPosition.X).ToArray();
        // The gap between the first two switches must repeat along the row: positions 100, 180,
        // 260 give a gap of 80 and pass. A lone switch uses a gap of 0, since there is no second
        // position to read.
        Assert.Equal(xs.Select((_, i) => xs[0] + i * (xs.Length > 1 ? xs[1] - xs[0] : 0)), xs);
    }

    [Fact]
    public void DetachShowsWhileALoadHangsOnTheHook()
    {
        var f = new VincFixture();
        f.Power.StartCrane();
        var load = f.Engine.FindObjectOfType<Props>()!;
        // Attaches the load directly, with no need to bring the hook to it first.
        load.bagla();
        f.Host.Step();
        Assert.True(f.Engine.Find(CranePadsBuilder.Name)!.Transform.Find("kes")!.SceneObject.ActiveInHierarchy);
        f.Host.Click("kes");
        Assert.False(load.lineHook_Bool);
        Assert.False(f.Engine.Find(CranePadsBuilder.Name)!.Transform.Find("kes")!.SceneObject.ActiveInHierarchy);
    }
}
