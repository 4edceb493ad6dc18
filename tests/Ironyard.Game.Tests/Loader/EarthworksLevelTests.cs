/*
 * Checks the wheel loader's level through a headless host. One test inspects the scene a few
 * frames after it starts; the other replays a recorded input script and reads the site's progress
 * at fixed frame numbers, so it holds only while script and frame counts match. Both find the
 * level by its machine and start it through the same helper.
 */
using Ironyard.Game.Menus;
using Ironyard.Game.Missions;
using Ironyard.Game.Scenes.Dozer;
using Ironyard.Game.Scenes.Loader;
using Ironyard.Platform;

namespace Ironyard.Game.Tests.Loader;

/// <summary>The wheel loader's earthworks level of the dozer yard, played from its story script.</summary>
public class EarthworksLevelTests
{
    /// <summary>
    /// Looked up by machine, so reordering the level list does not break the tests. FindIndex gives
    /// -1 when there is no match, hence the range check in the first test.
    /// </summary>
    private static readonly int Level = DozerLevels.All.ToList().FindIndex(l => l.Machine == DozerMachine.WheelLoader);

    private static HeadlessHost Start() =>
        GameRun.StartLevel(GameModes.Dozer, Level, p => p.SetInt(GameModes.Dozer.UnlockCounterKey, Level));

    [Fact]
    public void TheLevelIsOnTheDozerPanelAndHasNoParkingTruck()
    {
        Assert.True(Level >= 0 && Level < GameModes.Dozer.LevelCount);
        using var host = Start();
        host.Step(3);
        Assert.Equal("WheelLoader", host.Engine.FindWithTag(Tags.Player)!.Name);
        Assert.Null(host.Engine.Find("ParkingTruck"));
        Assert.False(host.Engine.FindObjectOfType<SiteProgress>()!.bay!.ActiveSelf);
    }

    [Fact]
    public void ScriptedRunFillsTheHopperAndTheBedThenParksForThreeStars()
    {
        using var host = Start();
        host.Play("loader-level.input");
        host.Step(3);
        var progress = host.Engine.FindObjectOfType<SiteProgress>()!;

        // Two asphalt loads tipped into the paver; the level goes on and the bay is still hidden.
        host.StepTo(1200);
        Assert.Equal(EarthworksSite.AsphaltGoal, progress.hopper!.sayi);
        Assert.False(progress.bay!.ActiveSelf);
        var manager = host.Engine.FindObjectOfType<ParkingManager>()!;
        Assert.False(manager.FinisheD);

        host.StepTo(2600);
        // The bay appears once both goals are met, so this must be read before the parking
        // stretch.
        Assert.Equal(EarthworksSite.RockGoal, progress.bed!.sayi);
        Assert.True(progress.WorkDone);
        Assert.True(progress.bay.ActiveSelf);

        host.StepTo(3450);
        Assert.True(manager.FinisheD);
        Assert.Equal(3, host.Engine.Prefs.GetInt(PrefKeys.StarPrefix + Level));
    }
}
