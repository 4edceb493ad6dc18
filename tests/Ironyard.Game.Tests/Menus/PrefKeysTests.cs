/*
 * Pins the names of the preference keys and the rules built on them: advancing a mode, unlocking
 * levels, rating keys and finding a mode by its scene. The tests use a bare PreferenceStore with
 * no path, so no menu or engine is needed. Keys are written out as literals because saves hold
 * those names, and a renamed key would lose a player's stored progress.
 */
using Ironyard.Game.Menus;
using Ironyard.Platform;

namespace Ironyard.Game.Tests.Menus;

public class PrefKeysTests
{
    [Theory]
    [InlineData(7, "Star7", "TruckMinutes7", "TruckSeconds7")]
    [InlineData(10, "Star10", "TruckMinutes10", "TruckSeconds10")]
    [InlineData(0, "Star0", "TruckMinutes0", "TruckSeconds0")]
    public void IndexedKeysAppendThePlainDecimalIndex(int level, string star, string minutes, string seconds) =>
        Assert.Equal((star, minutes, seconds), (PrefKeys.Star(level), PrefKeys.Minutes(level), PrefKeys.Seconds(level)));

    [Fact]
    public void ContinueAddsExactlyOneToBothKeysOfItsMode()
    {
        var prefs = new PreferenceStore(null, new Log());
        // The two keys start at different values, so reading one and writing it to both would be
        // noticed.
        prefs.SetInt("TruckLevelIDvinc", 4);
        prefs.SetInt("TruckLevelNumvinc", 2);
        GameModes.Crane.Advance(prefs);
        Assert.Equal((5, 3), (prefs.GetInt("TruckLevelIDvinc"), prefs.GetInt("TruckLevelNumvinc")));
        // The key without a suffix must stay untouched when the crane advances.
        Assert.Equal(0, prefs.GetInt("TruckLevelID"));
    }

    /// <summary>
    /// A level is open when 0 &lt;= level &lt;= counter, so counter 3 opens four levels and a
    /// negative level is never open.
    /// </summary>
    [Theory]
    // counter, level -> open on every panel, launch and loader
    [InlineData(0, 0, true)]    // a fresh save plays level 0
    [InlineData(0, 1, false)]
    [InlineData(3, 2, true)]
    [InlineData(3, 3, true)]    // continuing from level 2 opens level 3
    [InlineData(3, 4, false)]
    [InlineData(3, -1, false)]
    public void TheUnlockRuleOpensLevelsUpToTheCounter(int counter, int level, bool open)
    {
        foreach (var mode in GameModes.All)
        {
            var prefs = new PreferenceStore(null, new Log());
            prefs.SetInt(mode.UnlockCounterKey, counter);
            Assert.Equal(open, mode.IsUnlocked(prefs, level));
        }
    }

    [Fact]
    public void ContinueAtTheLargestCounterStaysThereInsteadOfWrapping()
    {
        var prefs = new PreferenceStore(null, new Log());
        prefs.SetInt("TruckLevelIDvinc", int.MaxValue);
        prefs.SetInt("TruckLevelNumvinc", int.MaxValue);
        GameModes.Crane.Advance(prefs);
        // Adding one to int.MaxValue would wrap to a negative counter and lock every level, so the
        // value stays at the maximum.
        Assert.Equal((int.MaxValue, int.MaxValue), (prefs.GetInt("TruckLevelIDvinc"), prefs.GetInt("TruckLevelNumvinc")));
    }

    [Fact]
    public void EachModeRatesItsLevelsUnderItsOwnKeysAndTheDozerKeepsTheOldOnes()
    {
        // The expected names follow the order of GameModes.All: dozer, crane, forklift, tractor.
        // The dozer's keys have no mode suffix.
        Assert.Equal(["Star3", "Starvinc3", "Starforklift3", "StarTraktor3"], GameModes.All.Select(m => m.Rating.Star(3)));
        Assert.Equal(["TruckMinutes3", "TruckMinutesvinc3", "TruckMinutesforklift3", "TruckMinutesTraktor3"],
            GameModes.All.Select(m => m.Rating.Minutes(3)));
        Assert.Equal(["TruckSeconds10", "TruckSecondsvinc10", "TruckSecondsforklift10", "TruckSecondsTraktor10"],
            GameModes.All.Select(m => m.Rating.Seconds(10)));
    }

    [Fact]
    public void ModesAreFoundByTheirLevelScene()
    {
        Assert.Same(GameModes.Tractor, GameModes.ForScene("traktor"));
        Assert.Null(GameModes.ForScene("giris"));
    }

    /// <summary>
    /// The panel's level count and the crane yard's level list are separate values, so adding a
    /// level to one alone fails here.
    /// </summary>
    [Fact]
    public void TheCranePanelShowsExactlyTheLevelsOfTheCraneYard() =>
        Assert.Equal(Ironyard.Game.Scenes.Vinc.Levels.VincLevels.All.Count, GameModes.Crane.LevelCount);
}
