/*
 * Checks what continue, retry, exit and the hint toggle do on the completion screens. LevelHost
 * registers a scene that holds one screen of the wanted type, so a reload builds it anew and
 * LoadCount tells that it happened. The outcome of a scene change is read after a further Step,
 * not right after the button's call. Tests that need a manager or a rating run on a MissionStage
 * instead.
 */
using Ironyard.Game.Menus;
using Ironyard.Game.Missions;
using Ironyard.Platform;

namespace Ironyard.Game.Tests.Missions;

public class CompletionScreenTests
{
    private const string LevelScene = "Level";

    /// <summary>
    /// The dozer mode stands in two rows because two screen types raise its keys.
    /// </summary>
    public static TheoryData<Type, GameMode, bool, bool> Screens => new()
    {
        // screen, the mode whose keys continue raises, retry says "Loading...", continue logs the new counter
        { typeof(successforklift), GameModes.Forklift, true, false },
        { typeof(SuccessTraktor), GameModes.Tractor, true, false },
        { typeof(successvinc), GameModes.Crane, false, false },
        { typeof(successparket), GameModes.Dozer, false, true },
        { typeof(Success), GameModes.Dozer, false, true },
    };

    [Theory, MemberData(nameof(Screens))]
    public void ContinueRaisesItsModesKeysByOneSavesAndReloads(Type kind, GameMode mode, bool _, bool logs)
    {
        using var host = LevelHost(kind, p =>
        {
            // All modes start at 7 and 7 and the tested one is then set to 2 and 3, in this order.
            // A screen that raised another mode's keys would leave an 8 there.
            foreach (var m in GameModes.All) Progress.Set(p, m, 7, 7);
            Progress.Set(p, mode, 2, 3);
        });
        // Counting from here keeps saves made during the setup out of the result.
        int flushes = host.Engine.Prefs.FlushCount;
        Screen(host).Continue();
        Assert.Equal(flushes + 1, host.Engine.Prefs.FlushCount);
        host.Step();

        var prefs = host.Engine.Prefs;
        Assert.Equal((3, 4), (mode.SelectedLevel(prefs), mode.UnlockCounter(prefs)));
        foreach (var other in GameModes.All.Where(m => m != mode))
            Assert.Equal((7, 7), (other.SelectedLevel(prefs), other.UnlockCounter(prefs)));
        // Two loads: the first by LevelHost, the second by continue.
        Assert.Equal((LevelScene, 2), (host.Engine.Scenes.ActiveSceneName, host.Engine.Scenes.LoadCount));
        // The logged text ends in the raised counter, here 3 plus 1.
        Assert.Equal(logs, host.Engine.Log.Contains("levelsuan4"));
    }

    [Theory, MemberData(nameof(Screens))]
    public void RetryReloadsTheLevelAsItWas(Type kind, GameMode mode, bool saysLoading, bool _)
    {
        using var host = LevelHost(kind, p => Progress.Set(p, mode, 2, 3));
        var screen = Screen(host);
        screen.Retry();
        // The label is read before the Step, because the reload builds a new one that says "Retry"
        // again.
        Assert.Equal(saysLoading ? CompletionScreen.LoadingText : "Retry", screen.LoadingTXT!.Text);
        host.Step();
        Assert.Equal(2, host.Engine.Scenes.LoadCount);
        Assert.Equal((2, 3), (mode.SelectedLevel(host.Engine.Prefs), mode.UnlockCounter(host.Engine.Prefs)));
    }

    [Fact]
    public void ExitGoesToTheMenuOrStaysWhileThereIsNone()
    {
        using var host = LevelHost(typeof(successvinc));
        Screen(host).Exit();
        host.Step();
        Assert.Equal(LevelScene, host.Engine.Scenes.ActiveSceneName);
        Assert.True(host.Engine.Log.Contains("no menu scene"));
        Assert.Equal(0, host.Engine.Log.ErrorCount);

        // An empty scene under the menu's name is enough for the same button to leave the level.
        host.Engine.Scenes.Register(GameModes.MenuScene, _ => { });
        Screen(host).Exit();
        host.Step();
        Assert.Equal(GameModes.MenuScene, host.Engine.Scenes.ActiveSceneName);
    }

    [Fact]
    public void TheDozerScreensTakeTheirOwnStepsFirst()
    {
        using var host = LevelHost(typeof(Success), p => p.SetInt(GameModes.Dozer.SelectedLevelKey, 4));
        Screen(host).Continue();
        // The key is named after the level selected before continue raises it: selected 4 gives
        // Star4, not Star5.
        Assert.Equal(3, host.Engine.Prefs.GetInt("Star4"));

        using var stage = new MissionStage();
        var parket = stage.Engine.CreateObject("Screen").AddComponent<successparket>();
        // Continue marks this manager as parked, so the screen is handed it first.
        parket.parksistem = stage.Manager;
        parket.Continue();
        Assert.True(stage.Manager.Parked);
    }

    [Fact]
    public void ADozerWinOfTheNewestLevelAndContinueUnlockTwoLevels()
    {
        using var stage = new MissionStage(prefs: p => Progress.Set(p, GameModes.Dozer, 2, 3));
        stage.Step();
        stage.ParkUntilRated();
        Assert.Equal(4, GameModes.Dozer.UnlockCounter(stage.Prefs));
        stage.Engine.CreateObject("Screen").AddComponent<successparket>().Continue();
        // The rating raised the counter from 3 to 4 and continue raises it again to 5, while the
        // selected level goes up only once, from 2 to 3.
        Assert.Equal((3, 5), (GameModes.Dozer.SelectedLevel(stage.Prefs), GameModes.Dozer.UnlockCounter(stage.Prefs)));
    }

    [Fact]
    public void ARatingAndAContinueAtTheLargestCounterNeverWrapNegative()
    {
        // The selected level starts one below the limit and can rise once more; the counter is
        // already there. Both end at int.MaxValue, where a plain addition would wrap the counter
        // to a negative number.
        using var stage = new MissionStage(prefs: p => Progress.Set(p, GameModes.Dozer, int.MaxValue - 1, int.MaxValue));
        stage.Step();
        stage.ParkUntilRated();
        Assert.Equal(int.MaxValue, GameModes.Dozer.UnlockCounter(stage.Prefs));
        stage.Engine.CreateObject("Screen").AddComponent<successparket>().Continue();
        Assert.Equal((int.MaxValue, int.MaxValue), (GameModes.Dozer.SelectedLevel(stage.Prefs), GameModes.Dozer.UnlockCounter(stage.Prefs)));
    }

    [Fact]
    public void TheManagersSkipRaisesTheDozerLevelAndReloads()
    {
        using var host = new HeadlessHost();
        host.Engine.Scenes.Register(LevelScene, scene => scene.Create("Manager").AddComponent<ParkingManager>());
        host.Load(LevelScene);
        host.Engine.FindObjectOfType<ParkingManager>()!.levelbasarili();
        host.Step();
        // The skip raises the selected level from 0 to 1 and leaves the counter at 0, unlike
        // continue, which raises both.
        Assert.Equal((1, 0), (GameModes.Dozer.SelectedLevel(host.Engine.Prefs), GameModes.Dozer.UnlockCounter(host.Engine.Prefs)));
        Assert.Equal(2, host.Engine.Scenes.LoadCount);
    }

    [Fact]
    public void TheHintToggleFindsTheManagerAfterTheFirstFrame()
    {
        using var stage = new MissionStage();
        var screen = stage.Engine.CreateObject("Screen").AddComponent<successvinc>();
        // The screen has no manager when it is added and finds it during the first step, so the
        // hint can be toggled only after that.
        Assert.Null(screen.manager);
        stage.Step();
        Assert.Same(stage.Manager, screen.manager);

        var hint = stage.Manager.Helper!;
        screen.ActiveHelper();
        Assert.True(hint.ActiveSelf);
        screen.ActiveHelper();
        Assert.False(hint.ActiveSelf);
    }

    /// <summary>A level scene holding nothing but a completion screen with its retry label.</summary>
    private static HeadlessHost LevelHost(Type kind, Action<PreferenceStore>? prefs = null)
    {
        var host = new HeadlessHost();
        // The preferences are filled before the load, so the screen is built over the seeded
        // values.
        prefs?.Invoke(host.Engine.Prefs);
        // The screen and its label are made inside the registered callback, so a reload makes them
        // again instead of leaving an empty scene.
        host.Engine.Scenes.Register(LevelScene, scene =>
        {
            var screen = (CompletionScreen)scene.Create("FinishMenu").AddComponent(kind);
            screen.LoadingTXT = scene.Create("RetryLabel").AddComponent<Label>();
            screen.LoadingTXT.Text = "Retry";
        });
        host.Load(LevelScene);
        return host;
    }

    /// <summary>
    /// Looks the screen up at each call, because a reload replaces the object and an older
    /// reference would point at the previous one.
    /// </summary>
    private static CompletionScreen Screen(HeadlessHost host) => host.Engine.FindObjectOfType<CompletionScreen>()!;
}
