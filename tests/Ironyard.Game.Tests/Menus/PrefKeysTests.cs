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
        prefs.SetInt("TruckLevelIDvinc", 4);
        prefs.SetInt("TruckLevelNumvinc", 2);
        GameModes.Crane.Advance(prefs);
        Assert.Equal((5, 3), (prefs.GetInt("TruckLevelIDvinc"), prefs.GetInt("TruckLevelNumvinc")));
        Assert.Equal(0, prefs.GetInt("TruckLevelID"));
    }

    [Theory]
    // counter, level -> panel accepts (forklift, crane, tractor), launch accepts (dozer panel, loading screen)
    [InlineData(0, 0, false, true)]
    [InlineData(3, 2, true, true)]
    [InlineData(3, 3, false, true)]
    [InlineData(3, 4, false, false)]
    public void TheUnlockRuleComparesTheLevelWithTheCounter(int counter, int level, bool panel, bool launch)
    {
        var prefs = new PreferenceStore(null, new Log());
        prefs.SetInt(GameModes.Forklift.UnlockCounterKey, counter);
        Assert.Equal(panel, GameModes.Forklift.PanelAccepts(prefs, level));
        Assert.Equal(launch, GameModes.Forklift.LaunchAccepts(prefs, level));
    }

    [Fact]
    public void ModesAreFoundByTheirLevelScene()
    {
        Assert.Same(GameModes.Tractor, GameModes.ForScene("traktor"));
        Assert.Null(GameModes.ForScene("giris"));
    }

    [Fact]
    public void TheCranePanelShowsExactlyTheLevelsOfTheCraneYard() =>
        Assert.Equal(Ironyard.Game.Scenes.Vinc.Levels.VincLevels.All.Count, GameModes.Crane.LevelCount);
}
