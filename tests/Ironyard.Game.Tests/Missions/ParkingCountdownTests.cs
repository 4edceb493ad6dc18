/*
 * Checks the four-second parking check and the triggers that feed it. The manager counts down
 * while all six flags are set and rates the run at the end; ParkingTrigger sets the corner flags
 * t0 to t3, and TriggerFrontBack sets tFront and tBack. The countdown tests write the flags
 * directly through MissionStage, while the trigger tests move the player's body in and out of a
 * box.
 */
using System.Numerics;
using Ironyard.Game.Missions;
using Ironyard.Platform;

namespace Ironyard.Game.Tests.Missions;

public class ParkingCountdownTests
{
    [Fact]
    public void ParkedTheCountdownRunsThreeToZeroAndTheBayTurnsGreen()
    {
        using var stage = new MissionStage();
        stage.Step();
        stage.Park(true);
        var seen = new List<string>();
        // 230 frames are about 3.8 seconds, just short of the four, so the run is still open when
        // the loop ends.
        for (int i = 0; i < 230; i++)
        {
            stage.Step();
            // A text is noted only when it differs from the last, which reduces 230 frames to the
            // order of the labels.
            if (seen.Count == 0 || seen[^1] != stage.Manager.CountDownText!.Text) seen.Add(stage.Manager.CountDownText!.Text);
        }
        Assert.Equal(["3", "2", "1", "0"], seen);
        Assert.True(stage.Manager.TimerCountMen!.ActiveSelf);
        Assert.Equal(Color.Green, stage.Manager.ParkRenderer!.Material.Color);
        Assert.Equal(RunEnding.None, stage.Manager.Ending);
        // This brings the total to about 4.1 seconds, past the end of the check. The label "0"
        // therefore stands for the whole fourth second.
        stage.StepSeconds(0.3f);
        Assert.Equal(RunEnding.Rated, stage.Manager.Ending);
    }

    [Fact]
    public void OneFrameOffTheTargetStartsTheCountdownAgain()
    {
        using var stage = new MissionStage();
        stage.Step();
        stage.Park(true);
        stage.StepSeconds(3.5f);
        // One missing flag for one frame is enough to reset the label, hide the panel and turn the
        // bay white again.
        stage.Manager.tBack = false;
        stage.Step();
        Assert.Equal("3", stage.Manager.CountDownText!.Text);
        Assert.False(stage.Manager.TimerCountMen!.ActiveSelf);
        Assert.Equal(Color.White, stage.Manager.ParkRenderer!.Material.Color);

        stage.Manager.tBack = true;
        // The two stretches add up to seven seconds, so an ending of None proves that the first
        // 3.5 were not carried over; 0.6 more completes four in a row.
        stage.StepSeconds(3.5f);
        Assert.Equal(RunEnding.None, stage.Manager.Ending);
        stage.StepSeconds(0.6f);
        Assert.Equal(RunEnding.Rated, stage.Manager.Ending);
    }

    [Fact]
    public void FiveFlagsAreNotParked()
    {
        using var stage = new MissionStage();
        stage.Step();
        stage.Park(true);
        stage.Manager.t2 = false;
        // Six seconds would be ample for a rating if five flags sufficed.
        stage.StepSeconds(6);
        Assert.Equal(RunEnding.None, stage.Manager.Ending);
        Assert.False(stage.Manager.isFinish);
    }

    [Theory]
    // tag of the body in the corner, corner number -> the flag it sets (0..3), or -1 for none
    [InlineData("Player", 1, 0)]
    [InlineData("Player", 4, 3)]
    [InlineData("Trailer", 2, 1)]
    [InlineData("Player", 5, -1)]
    [InlineData("Untagged", 3, -1)]
    public void ACornerFlagIsSetWhileTheVehicleTouchesIt(string tag, int corner, int flag)
    {
        using var stage = new MissionStage();
        var trigger = stage.Trigger("Corner", new Vector3(5, 0.5f, 5), new Vector3(2, 2, 2)).AddComponent<ParkingTrigger>();
        // Corner numbers run from 1 to 4 and flags from 0 to 3, so corner 4 sets t3, while corner
        // 5 matches no flag.
        trigger.tNum = corner;
        trigger.tManager = stage.Manager;
        stage.Player.Tag = tag;
        stage.Player.Transform.Position = new Vector3(5, 0.5f, 5);
        // The body is placed by hand, so a few frames are needed for the physics to report the
        // contact.
        stage.Step(3);
        // IndexOf gives the first flag that is set, or -1 when none is, which matches the -1 in
        // the rows.
        Assert.Equal(flag, CornerFlags(stage.Manager).IndexOf(true));
        // Back at its starting place the body is clear of the box, and leaving must clear the
        // flag.
        stage.Player.Transform.Position = new Vector3(0, 0.5f, -20);
        stage.Step(3);
        Assert.DoesNotContain(true, CornerFlags(stage.Manager));
    }

    [Theory]
    [InlineData(TriggerType.Front, "Front", true, false)]
    [InlineData(TriggerType.Back, "Back", false, true)]
    [InlineData(TriggerType.Front, "Back", false, false)]
    public void AnEndTriggerWatchesOnlyItsOwnMarker(TriggerType type, string marker, bool front, bool back)
    {
        using var stage = new MissionStage();
        var trigger = stage.Trigger("Corner", new Vector3(5, 0.5f, 5), new Vector3(2, 2, 2)).AddComponent<TriggerFrontBack>();
        // The trigger's type and the body's tag have to agree: a Front trigger touched by a body
        // tagged Back sets neither flag.
        trigger.triggerType = type;
        trigger.manager = stage.Manager;
        stage.Player.Tag = marker;
        stage.Player.Transform.Position = new Vector3(5, 0.5f, 5);
        stage.Step(3);
        Assert.Equal((front, back), (stage.Manager.tFront, stage.Manager.tBack));
        stage.Player.Transform.Position = new Vector3(0, 0.5f, -20);
        stage.Step(3);
        Assert.Equal((false, false), (stage.Manager.tFront, stage.Manager.tBack));
    }

    /// <summary>
    /// The order matters, since a position in this list is read as the flag's number.
    /// </summary>
    private static List<bool> CornerFlags(ParkingManager m) => [m.t0, m.t1, m.t2, m.t3];
}
