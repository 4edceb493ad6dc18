/*
 * Runs the manager's level clock on a MissionStage and checks how a run ends against it. Each test
 * sets timeLimit, minutes and seconds before the manager starts, steps frames, then reads the
 * label, the Ending and the saved counters. The later tests set the clock against the two ways to
 * win, finishx and parking, where the ending that comes first must stand.
 */
using Ironyard.Game.Missions;
using Ironyard.Platform;
using Ironyard.Game.Menus;

namespace Ironyard.Game.Tests.Missions;

public class LevelClockTests
{
    /// <summary>
    /// Only the minutes are set; the seconds keep their initial 59, so "one minute" lasts 119
    /// seconds.
    /// </summary>
    private static MissionStage OneMinute() => new(m => (m.timeLimit, m.minutes) = (true, 1));

    [Fact]
    public void AOneMinuteLimitCountsDownFromOneFiftyNineToFailure()
    {
        using var stage = OneMinute();
        Assert.True(stage.Manager.TimeDownMenu!.ActiveSelf);
        stage.Step();
        // One frame leaves about 118.98 seconds, and the label drops the fraction, hence 01:58 and
        // not 01:59.
        Assert.Equal("01:58", stage.Manager._text!.Text);

        stage.StepSeconds(60);
        Assert.Equal("00:58", stage.Manager._text.Text);
        Assert.Equal(RunEnding.None, stage.Manager.Ending);

        // With the first frame this makes just over 119 seconds, enough to run the clock out.
        stage.StepSeconds(59);
        Assert.Equal(RunEnding.TimedOut, stage.Manager.Ending);
        Assert.Equal("00:00", stage.Manager._text.Text);
        Assert.True(stage.Manager.FailedMenu!.ActiveSelf);
        Assert.True(stage.Played(MissionStage.Lose));
        // The manager switches itself off on failure, and the failed run is counted once.
        Assert.False(stage.Manager.Enabled);
        Assert.Equal(1, stage.Prefs.GetInt(PrefKeys.TotalFailed));
    }

    [Fact]
    public void TheClockNeverShowsANegativeSecond()
    {
        using var stage = OneMinute();
        var shown = new HashSet<string>();
        // 120 seconds of frames outlast the 119 of the clock; the loop leaves early once the run
        // is over, so the label at the timeout is still collected.
        for (int i = 0; i < 120 * 60 && !stage.Manager.RunOver; i++)
        {
            stage.Step();
            shown.Add(stage.Manager._text!.Text);
        }
        Assert.DoesNotContain(shown, s => s.Contains('-'));
        // These labels lie on either side of the minute change, where seconds are borrowed from
        // the minutes and a negative value could show.
        Assert.Contains("01:00", shown);
        Assert.Contains("00:58", shown);
    }

    [Fact]
    public void WithoutALimitTheClockStandsAndItsPanelIsHidden()
    {
        using var stage = new MissionStage(m => m.minutes = 1);
        // 200 seconds would have used up the 119, so the unchanged fields show that minutes alone
        // do not start the clock.
        stage.StepSeconds(200);
        Assert.False(stage.Manager.TimeDownMenu!.ActiveSelf);
        Assert.Equal((1f, 59f), (stage.Manager.minutes, stage.Manager.seconds));
        Assert.Equal(RunEnding.None, stage.Manager.Ending);
    }

    [Fact]
    public void ATimeOutWhileParkedCancelsTheRating()
    {
        // Two seconds are fewer than the four that parking needs, so the timeout comes in the
        // middle of the countdown and no coins, pass or stars may follow.
        using var stage = new MissionStage(m => (m.timeLimit, m.minutes, m.seconds) = (true, 0, 2));
        stage.Step();
        stage.ParkUntilRated();
        Assert.Equal(RunEnding.TimedOut, stage.Manager.Ending);
        Assert.False(stage.Manager.FinishMenu!.ActiveSelf);
        Assert.Equal(0, stage.Prefs.GetInt(PrefKeys.Coins));
        Assert.Equal(0, stage.Prefs.GetInt(PrefKeys.TotalPassed));
        Assert.False(stage.Prefs.HasKey("Star0"));
    }

    [Theory]
    [InlineData(RunEnding.Finished)]
    [InlineData(RunEnding.Rated)]
    public void AFinishStopsTheClock(RunEnding ending)
    {
        // Ten seconds leave room for the roughly four of parking, and the 15 stepped afterwards
        // would run out whatever remains if the clock still ran.
        using var stage = new MissionStage(m => (m.timeLimit, m.minutes, m.seconds) = (true, 0, 10));
        stage.Step();
        if (ending == RunEnding.Finished) stage.Manager.finishx();
        else stage.ParkUntilRated();
        string frozen = stage.Manager._text!.Text;
        stage.StepSeconds(15);
        Assert.Equal(ending, stage.Manager.Ending);
        Assert.Equal(frozen, stage.Manager._text.Text);
        Assert.False(stage.Manager.FailedMenu!.ActiveSelf);
        Assert.Equal(0, stage.Prefs.GetInt(PrefKeys.TotalFailed));
    }

    [Fact]
    public void APlainFinishIsNeverRatedLater()
    {
        using var stage = new MissionStage();
        stage.Step();
        stage.Manager.finishx();
        // Parking long enough for a rating after finishx must not change the ending, pay coins or
        // open the countdown panel.
        stage.ParkUntilRated();
        Assert.Equal(RunEnding.Finished, stage.Manager.Ending);
        Assert.True(stage.Manager.FinishMenu!.ActiveSelf);
        Assert.Equal(0, stage.Prefs.GetInt(PrefKeys.Coins));
        Assert.False(stage.Manager.TimerCountMen!.ActiveSelf);
    }
}
