using Ironyard.Game.Menus;
using Ironyard.Game.Missions;
using Ironyard.Platform;

namespace Ironyard.Game.Tests.Missions;

public class RatingTests
{
    [Theory]
    // collisions, coins and experience (default scores), stars stored (0: not written), star display shown, success sound
    [InlineData(0, 3, 3, "ThreeStars", true)]
    [InlineData(1, 2, 2, "TwoStars", true)]
    [InlineData(2, 1, 1, "OneStar", true)]
    [InlineData(3, 0, 0, null, false)]
    // more than three: no row of the table applies (a run only gets here if the count was set by hand)
    [InlineData(5, -1, 0, null, false)]
    public void AParkingIsRatedByItsCollisions(int collisions, int coins, int stars, string? display, bool success)
    {
        using var stage = new MissionStage(m => m.CollisionCount = collisions, p => p.SetInt(GameModes.Dozer.SelectedLevelKey, 4));
        stage.Step();
        stage.ParkUntilRated();

        var m = stage.Manager;
        Assert.Equal(RunEnding.Rated, m.Ending);
        Assert.True(m.FinishMenu!.ActiveSelf);
        Assert.Equal(Math.Max(coins, 0), stage.Prefs.GetInt(PrefKeys.Coins));
        Assert.Equal(Math.Max(coins, 0), stage.Prefs.GetInt(PrefKeys.LevelXP));
        Assert.Equal(coins >= 0 ? $"Awarded Coins : {coins}" : "", m.FinishScoreText!.Text);
        Assert.Equal(stars > 0, stage.Prefs.HasKey("Star4"));
        Assert.Equal(stars, stage.Prefs.GetInt("Star4"));
        var shown = new[] { m.star1!, m.star2!, m.star3! }.Where(s => s.ActiveSelf).Select(s => s.Name).SingleOrDefault();
        Assert.Equal(display, shown);
        if (coins >= 0) Assert.True(stage.Played(success ? MissionStage.Win : MissionStage.Lose));
        Assert.Equal(1, stage.Prefs.GetInt(PrefKeys.TotalPassed));
        Assert.False(m.Controller!.ActiveSelf);
    }

    [Fact]
    public void ARatedRunFreezesTheVehicleAndShowsItsTimes()
    {
        using var stage = new MissionStage(m => m.minutes = 2);
        stage.Step();
        stage.ParkUntilRated();
        Assert.True(stage.Player.GetComponent<RigidBody>()!.IsKinematic);
        Assert.Equal("Best Time : 02:59", stage.Manager.bestTime!.Text);
        Assert.Equal("CurrentTime : 02:59", stage.Manager.currentTime!.Text);
        Assert.False(stage.Manager.TimerCountMen!.ActiveSelf);
    }

    [Theory]
    // stored best (minutes, seconds), time left at the finish, best afterwards
    [InlineData(1, 20, 1, 35, 1, 35)]
    [InlineData(1, 20, 0, 50, 1, 20)]
    [InlineData(1, 20, 2, 5, 2, 5)]
    [InlineData(1, 35, 1, 20, 1, 35)]
    // never rated: the first rating stores the clock, unless it stands at 0:00
    [InlineData(0, 0, 0, 30, 0, 30)]
    [InlineData(0, 0, 0, 0, 0, 0)]
    public void TheBestTimeKeepsTheMostTimeLeft(int storedMinutes, int storedSeconds, int minutes, int seconds,
        int bestMinutes, int bestSeconds)
    {
        // The clock is stopped at the finish: it has no time limit, so it keeps its configured values.
        using var stage = new MissionStage(m => (m.minutes, m.seconds) = (minutes, seconds), p =>
        {
            p.SetInt(GameModes.Dozer.SelectedLevelKey, 7);
            if (storedMinutes + storedSeconds == 0) return;
            p.SetFloat("TruckMinutes7", storedMinutes);
            p.SetFloat("TruckSeconds7", storedSeconds);
        });
        stage.Step();
        stage.ParkUntilRated();
        Assert.Equal(((float)bestMinutes, (float)bestSeconds), (stage.Prefs.GetFloat("TruckMinutes7"), stage.Prefs.GetFloat("TruckSeconds7")));
    }

    [Theory]
    // selected level, unlock counter before, counter after: only finishing the newest level unlocks one
    [InlineData(2, 3, 4)]
    [InlineData(0, 3, 3)]
    [InlineData(3, 3, 3)]
    [InlineData(0, 0, 0)]
    public void FinishingTheNewestLevelUnlocksTheNext(int level, int counter, int after)
    {
        using var stage = new MissionStage(prefs: p => Progress.Set(p, GameModes.Dozer, level, counter));
        stage.Step();
        stage.ParkUntilRated();
        Assert.Equal(after, stage.Prefs.GetInt(GameModes.Dozer.UnlockCounterKey));
        Assert.Equal(after - counter, stage.Prefs.GetInt(PrefKeys.PassedLevels));
    }

    [Theory]
    // stars already earned, collisions of the replay, stars afterwards
    [InlineData(3, 2, 3)]
    [InlineData(1, 0, 3)]
    [InlineData(2, 3, 2)]
    public void AReplayNeverTakesAwayStars(int earned, int collisions, int stars)
    {
        using var stage = new MissionStage(m => m.CollisionCount = collisions, p => p.SetInt("Star0", earned));
        stage.Step();
        stage.ParkUntilRated();
        Assert.Equal(stars, stage.Prefs.GetInt("Star0"));
    }

    [Fact]
    public void ARatingIsSavedAtOnce()
    {
        using var stage = new MissionStage();
        stage.Step();
        stage.Park(true);
        stage.StepSeconds(3.9f);
        int before = stage.Prefs.FlushCount;
        stage.StepSeconds(0.3f);
        Assert.Equal(before + 1, stage.Prefs.FlushCount);
        Assert.False(stage.Prefs.IsDirty);
    }
}
