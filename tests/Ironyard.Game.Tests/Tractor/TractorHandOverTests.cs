using Ironyard.Game.Cameras;
using Ironyard.Game.Vehicles.Tractor;
using Ironyard.Game.Vehicles.Tractor.Trailers;
using Ironyard.Platform;

namespace Ironyard.Game.Tests.Tractor;

/// <summary>Tab hands the player between tractor A and tractor B: engines, dashboards, cameras and implements, in its timed steps.</summary>
public class TractorHandOverTests
{
    private sealed class Yard
    {
        public readonly TraktorRun Run = new();
        public readonly ChangeofTractor Change;
        public readonly Tractor_01 A, B;

        public Yard()
        {
            Change = Run.Engine.FindObjectOfType<ChangeofTractor>()!;
            A = Change.Tractor_A!.GetComponent<Tractor_01>()!;
            B = Change.Tractor_B!.GetComponent<Tractor_01>()!;
        }

        public void Tab() => Run.Host.Tap(ChangeofTractor.SwitchKey);
        /// <summary>Steps on to that many seconds after the Tab just tapped (the tap itself took two frames).</summary>
        public void At(float secondsSinceTab, ref float now)
        {
            Run.Host.StepSeconds(secondsSinceTab - now);
            now = secondsSinceTab;
        }

        public bool OwnsImplements(SceneObject tractor) =>
            tractor.GetComponentInChildren<LoaderBack>(includeInactive: true)!.Enabled
            && tractor.GetComponentInChildren<Shovel>(includeInactive: true)!.Enabled
            && tractor.GetComponentsInChildren<Trailer>(includeInactive: true).All(t => t.Enabled);

        public bool OwnsNoImplements(SceneObject tractor) =>
            !tractor.GetComponentInChildren<LoaderBack>(includeInactive: true)!.Enabled
            && !tractor.GetComponentInChildren<Shovel>(includeInactive: true)!.Enabled
            && tractor.GetComponentsInChildren<Trailer>(includeInactive: true).All(t => !t.Enabled);
    }

    [Fact]
    public void TheYardStartsOnTractorAAndTabDoesNothingWhileAsEngineIsSwitchedOff()
    {
        var y = new Yard();
        Assert.True(y.A.Enabled);
        Assert.False(y.B.Enabled);
        Assert.True(y.Change.CamTractor_A!.Enabled);
        Assert.False(y.Change.CamTractor_B!.Enabled);
        Assert.True(y.OwnsImplements(y.Change.Tractor_A!));
        Assert.True(y.OwnsNoImplements(y.Change.Tractor_B!));
        Assert.Null(y.Change.Tractor_B!.GetComponent<Mat_Tractor>()); // only A is repainted

        y.Tab();
        y.Run.Host.StepSeconds(1.2f);
        Assert.True(y.Change.CH);
        Assert.True(y.A.Enabled);
        Assert.True(y.Change.CamTractor_A!.Enabled);
        Assert.True(y.Change.Canvas_Tractor_A!.ActiveSelf);
    }

    [Fact]
    public void TheHandOverToBRunsInItsTimedStepsAndASecondTabInTheFirstHalfSecondIsRefused()
    {
        var y = new Yard();
        y.Run.Started();
        y.Change.CamTractor_B!.GetComponent<CameraTractor>()!.distance = 15;
        float now = 2f / 60;
        y.Run.Host.Input.Press(KeyCode.W); // the player keeps the throttle down through the switch
        y.Tab();

        // At once: the cameras change, B's camera comes in close, the implement controllers swap; A's engine stops.
        Assert.False(y.Change.CH);
        Assert.False(y.Change.CamTractor_A!.Enabled);
        Assert.True(y.Change.CamTractor_B.Enabled);
        Assert.Equal(6, y.Change.CamTractor_B.GetComponent<CameraTractor>()!.distance);
        Assert.True(y.OwnsNoImplements(y.Change.Tractor_A!));
        Assert.True(y.OwnsImplements(y.Change.Tractor_B!));
        Assert.True(y.A.STT, "A's engine is stopping");

        y.At(0.25f, ref now);
        y.Tab(); // A's startT is still false: refused
        now += 3f / 60;
        Assert.False(y.Change.CH);

        y.At(0.42f, ref now);
        Assert.True(y.A.Enabled);
        Assert.True(y.Change.Canvas_Tractor_A!.ActiveSelf);

        y.At(0.6f, ref now);
        Assert.False(y.A.Enabled);
        Assert.True(y.A.startT);
        Assert.False(y.Change.Canvas_Tractor_A.ActiveSelf);
        Assert.True(y.Change.Canvas_Tractor_B!.ActiveSelf);
        Assert.False(y.B.Enabled);

        y.At(0.85f, ref now);
        Assert.True(y.B.Enabled);
        Assert.True(y.B.STT, "B's engine waits for the last step");

        y.At(1.0f, ref now);
        Assert.False(y.B.STT);
        Assert.False(y.B.startT);
        // B drives once its start delay is out; A, switched off with its drive power still on, has let go of its wheels.
        y.Run.Host.StepSeconds(1f);
        Assert.Equal(Tractor_01.DriveTorque, y.B.maxAccel);
        Assert.All(y.B.WColBack, w => Assert.Equal(Tractor_01.DriveTorque, w.MotorTorque));
        Assert.All(y.A.WColBack, w => Assert.Equal(0, w.MotorTorque));
        y.Run.Host.Input.Release(KeyCode.W);
    }

    [Fact]
    public void TabBackHandsEverythingToAAgainAndATabLateInAHandOverStartsTheReverseAtOnce()
    {
        var y = new Yard();
        y.Run.Started();
        y.Tab();
        y.Run.Host.StepSeconds(1.2f);

        y.Tab();
        Assert.True(y.Change.CH);
        Assert.True(y.Change.CamTractor_A!.Enabled);
        Assert.False(y.Change.CamTractor_B!.Enabled);
        Assert.True(y.OwnsImplements(y.Change.Tractor_A!));
        Assert.True(y.OwnsNoImplements(y.Change.Tractor_B!));
        y.Run.Host.StepSeconds(1.2f);
        Assert.True(y.A.Enabled);
        Assert.False(y.B.Enabled);
        Assert.False(y.A.startT);
        Assert.True(y.Change.Canvas_Tractor_A!.ActiveSelf);
        Assert.False(y.Change.Canvas_Tractor_B!.ActiveSelf);

        // Again to B, and back at 0.7 s, once A's switch stands off but before B is started.
        y.Tab();
        y.Run.Host.StepSeconds(0.65f);
        y.Tab();
        Assert.True(y.Change.CH);
        Assert.True(y.Change.CamTractor_A.Enabled);
        y.Run.Host.StepSeconds(2f);
        // Both routines ran out: the reverse one started B's engine at once and its own routine then stopped it
        // (both toggle); B sleeps and A is worked again, running.
        Assert.True(y.A.Enabled);
        Assert.False(y.A.startT);
        Assert.False(y.A.STT);
        Assert.False(y.B.Enabled);
        Assert.True(y.B.STT);
        Assert.True(y.Change.Canvas_Tractor_A.ActiveSelf);
        Assert.True(y.OwnsImplements(y.Change.Tractor_A!));
    }

    [Fact]
    public void AtALevelsGoalWhileTractorBIsWorkedItsDashboardMakesWayForTheFinishPanelToo()
    {
        var y = new Yard();
        y.Run.Started();
        y.Tab();
        y.Run.Host.StepSeconds(1.2f);
        var zone = y.Run.Engine.FindObjectOfType<Ironyard.Game.Missions.kargosistem1>()!;
        typeof(Ironyard.Game.Missions.kargosistem1).GetMethod("GoalReached",
            System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!.Invoke(zone, null);
        Assert.False(y.Change.Canvas_Tractor_B!.ActiveSelf);
        Assert.False(y.Change.Canvas_Tractor_A!.ActiveSelf);
    }
}
