/*
 * Plays the dozer level whose machine is the tow truck on a headless host and checks the
 * underlift's hitch, the tow progress and the stars stored at the end. The level's index is looked
 * up once and shared, while each test starts its own host and steps it a few frames before reading
 * the scene. One test works the lift by hand away from the wreck; another replays an input script
 * and reads the state at steps 400, 800 and 1400, so its checks hold only while the script keeps
 * its timing.
 */
using System.Numerics;
using Ironyard.Game.Menus;
using Ironyard.Game.Missions;
using Ironyard.Game.Scenes.Dozer;
using Ironyard.Game.Scenes.Towing;
using Ironyard.Game.Scenes.Wrecker;
using Ironyard.Platform;

namespace Ironyard.Game.Tests.TowTruck;

/// <summary>The tow truck's recovery level of the dozer yard: the underlift's pick-up, and the level won from its story script.</summary>
public class RecoveryLevelTests
{
    /// <summary>
    /// FindIndex gives -1 when no level uses the tow truck, which the first test rejects before it
    /// starts a host.
    /// </summary>
    private static readonly int Level = DozerLevels.All.ToList().FindIndex(l => l.Machine == DozerMachine.TowTruck);

    private static HeadlessHost Start() =>
        GameRun.StartLevel(GameModes.Dozer, Level, p => p.SetInt(GameModes.Dozer.UnlockCounterKey, Level));

    private static UnderliftHitch Hitch(HeadlessHost host) => host.Engine.FindObjectOfType<UnderliftHitch>()!;

    private static void Press(HeadlessHost host, KeyCode key, int settle)
    {
        host.Tap(key);
        host.Step(settle);
    }

    [Fact]
    public void TheLevelIsOnTheDozerPanelWithTheTowTruckAndNoParkingTruck()
    {
        Assert.True(Level >= 0 && Level < GameModes.Dozer.LevelCount);
        using var host = Start();
        host.Step(3);
        Assert.Equal("TowTruck", host.Engine.FindWithTag(Tags.Player)!.Name);
        Assert.Null(host.Engine.Find("ParkingTruck"));
        Assert.False(host.Engine.FindObjectOfType<TowProgress>()!.bay!.ActiveSelf);
    }

    [Fact]
    public void RaisingTheLiftOutOfReachPicksNothingUpAndTheWreckStaysFree()
    {
        using var host = Start();
        host.Step(3);
        var hitch = Hitch(host);
        var lay = hitch.wreck!.Transform.Position;
        // The key is a toggle, so two presses work the lift both ways, with 80 steps after each
        // for it to move; neither direction may take hold of the wreck.
        Press(host, TowGearBuilder.Keys.Lift, 80);
        Press(host, TowGearBuilder.Keys.Lift, 80);
        Assert.False(hitch.Hitched);
        Assert.False(hitch.wreck.IsKinematic);
        Assert.True(Vector3.Distance(lay, hitch.wreck.Transform.Position) < 0.05f);
    }

    [Fact]
    public void ScriptedRunLiftsTheWreckTowsItIntoTheDepotSetsItDownThenParksForThreeStars()
    {
        using var host = Start();
        host.Play("tow-level.input");
        host.Step(3);
        var hitch = Hitch(host);
        var progress = host.Engine.FindObjectOfType<TowProgress>()!;
        // Vector3 is copied by value, so this keeps the resting place while the wreck is towed
        // away.
        var lay = hitch.wreck!.Transform.Position;

        // On the lift: the front wheels ride up in the forks, the rear ones stay on the ground.
        host.StepTo(400);
        Assert.True(hitch.Hitched);
        var wreck = hitch.wreck.Transform;
        // Both points are taken at axle height in the wreck's own space, so a level wreck on the
        // ground gives AxleHeight for each. A raised front with an unchanged rear proves that the
        // wreck pitches instead of being lifted whole.
        var front = wreck.TransformPoint(new Vector3(0, UnderliftHitch.AxleHeight, UnderliftHitch.FrontAxle));
        var rear = wreck.TransformPoint(new Vector3(0, UnderliftHitch.AxleHeight, UnderliftHitch.RearAxle));
        Assert.InRange(front.Y - UnderliftHitch.AxleHeight, 0.5f, 1.5f);
        Assert.InRange(rear.Y, UnderliftHitch.AxleHeight - 0.02f, UnderliftHitch.AxleHeight + 0.02f);
        Assert.False(progress.bay!.ActiveSelf);

        // Set down in the depot, well away from where it lay: the bay appears, and the level is not over yet.
        host.StepTo(800);
        Assert.False(hitch.Hitched);
        Assert.False(hitch.wreck.IsKinematic);
        Assert.True(progress.WorkDone);
        Assert.True(progress.bay.ActiveSelf);
        // The tow is measured along Z and with its sign, so a move sideways or backwards would not
        // pass.
        Assert.True(wreck.Position.Z - lay.Z > TowProgress.MinTow);
        var manager = host.Engine.FindObjectOfType<ParkingManager>()!;
        Assert.False(manager.FinisheD);

        host.StepTo(1400);
        Assert.True(manager.FinisheD);
        Assert.Equal(3, host.Engine.Prefs.GetInt(PrefKeys.StarPrefix + Level));
    }
}
