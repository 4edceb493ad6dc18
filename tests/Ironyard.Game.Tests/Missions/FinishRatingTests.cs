/*
 * Checks how a finish becomes stars and saved results, from the arithmetic up to a whole level.
 * FinishTime turns the seconds taken into stars, ModeRating.StarsFor takes collisions off them,
 * and a mode's Rating.Record keeps the best under that mode's keys. The last two tests drive a
 * ParkingManager on a MissionStage through finishx, once with a RatedMode and once without.
 */
using Ironyard.Game.Menus;
using Ironyard.Game.Missions;
using Ironyard.Platform;

namespace Ironyard.Game.Tests.Missions;

/// <summary>A level finished at a drop zone in a mode that rates finishes: stars by time and collisions, under the mode's own keys.</summary>
public class FinishRatingTests
{
    [Theory]
    // seconds taken, limit (0: none), par -> stars by time
    [InlineData(80, 179, 0, 3)]    // 99 s left of 179: the better half
    [InlineData(100, 179, 0, 2)]   // 79 s left: the next quarter
    [InlineData(150, 179, 0, 1)]
    [InlineData(60, 0, 60, 3)]     // on par
    [InlineData(61, 0, 60, 2)]
    [InlineData(120, 0, 60, 2)]
    [InlineData(121, 0, 60, 1)]
    [InlineData(900, 0, 0, 3)]     // no par: any finish
    public void TheTimeAgainstTheLimitOrParGivesTheStars(float taken, float limit, float par, int stars) =>
        Assert.Equal(stars, new FinishTime(taken, limit, par).Stars);

    /// <summary>
    /// The result stops at zero: one star less three collisions gives 0, not -2.
    /// </summary>
    [Theory]
    // stars by time, collisions -> stars earned
    [InlineData(3, 0, 3)]
    [InlineData(3, 1, 2)]
    [InlineData(2, 2, 0)]
    [InlineData(1, 3, 0)]
    public void EachCountedCollisionTakesAStar(int byTime, int collisions, int stars)
    {
        // With no limit and a par of 10, 10 seconds is on par (three stars), 15 is within twice
        // the par (two) and 25 is past it (one), so byTime is what the time alone earns.
        var time = new FinishTime(byTime switch { 3 => 10, 2 => 15, _ => 25 }, 0, 10);
        Assert.Equal(stars, ModeRating.StarsFor(time, collisions));
    }

    [Fact]
    public void AReplayNeverLowersTheStarsOrTheBestTimeAndEveryFinishIsSaved()
    {
        var prefs = new PreferenceStore(null, new Log());
        var rating = GameModes.Crane.Rating;
        Assert.Equal(3, rating.Record(prefs, 2, 3, 50.7f));
        Assert.Equal(3, rating.Record(prefs, 2, 1, 95f));
        // The 50.7 seconds are saved as 0 minutes and 50 whole seconds, and the slower one-star
        // replay at 95 has replaced neither value.
        Assert.Equal((3, 0f, 50f), (prefs.GetInt("Starvinc2"), prefs.GetFloat("TruckMinutesvinc2"), prefs.GetFloat("TruckSecondsvinc2")));
        rating.Record(prefs, 2, 2, 75.2f);
        // Stars and time are kept apart: this finish earns no star, yet its 44 seconds beat the
        // saved 50 while the three stars stay.
        rating.Record(prefs, 2, 0, 44f);
        Assert.Equal((3, 0f, 44f), (prefs.GetInt("Starvinc2"), prefs.GetFloat("TruckMinutesvinc2"), prefs.GetFloat("TruckSecondsvinc2")));
        // Four calls to Record give four flushes, the two that improved nothing included.
        Assert.Equal(4, prefs.FlushCount);

        // A first finish with no stars still writes its key, so HasKey tells it from a level never
        // finished; 130 seconds split into 2 minutes and 10 seconds.
        rating.Record(prefs, 7, 0, 130f);
        Assert.Equal((true, 0, 2f, 10f), (prefs.HasKey("Starvinc7"), prefs.GetInt("Starvinc7"), prefs.GetFloat("TruckMinutesvinc7"), prefs.GetFloat("TruckSecondsvinc7")));
    }

    [Fact]
    public void AFinishOfATimedLevelWithOneHitEarnsTwoStarsUnderTheModesKeysOnly()
    {
        using var stage = new MissionStage(m =>
        {
            // Two minutes on top of the manager's initial 59 seconds make a limit of 179. About
            // 149 are left after 30 seconds, more than half, so time gives three stars and the one
            // collision leaves two.
            m.RatedMode = GameModes.Forklift;
            m.timeLimit = true;
            m.minutes = 2;
        }, p => p.SetInt(GameModes.Forklift.SelectedLevelKey, 3));
        stage.StepSeconds(30);
        stage.Manager.CollisionCount = 1;
        stage.Manager.finishx();

        var m = stage.Manager;
        Assert.Equal((RunEnding.Finished, 2), (m.Ending, m.FinishStars));
        Assert.Equal(2, stage.Prefs.GetInt("Starforklift3"));
        Assert.Equal(0, stage.Prefs.GetFloat("TruckMinutesforklift3"));
        // A range, because the time is summed from frames and saved without its fraction.
        Assert.InRange(stage.Prefs.GetFloat("TruckSecondsforklift3"), 29f, 30f);
        Assert.False(stage.Prefs.HasKey("Star3"), "the dozer's stars are left alone");
        Assert.True(m.star2!.ActiveSelf);
        Assert.StartsWith("Best Time : 00:", m.bestTime!.Text);
        Assert.True(stage.Played(MissionStage.Win));
        Assert.Equal(0, stage.Prefs.GetInt(PrefKeys.Coins));
    }

    [Fact]
    public void TheDozersPlainFinishStaysUnrated()
    {
        using var stage = new MissionStage();
        stage.Step();
        stage.Manager.finishx();
        // Without a RatedMode the stars stay at -1, which differs from a rated finish with 0, and
        // no preference at all is written.
        Assert.Equal(-1, stage.Manager.FinishStars);
        Assert.Equal(0, stage.Prefs.Count);
    }
}
