/*
 * Runs the level scenes on a headless host and checks what PauseMen does to them: when a pause is
 * accepted, what stands still during it, and where the menu's buttons lead. Each test starts its
 * own host, lets the scene run, acts through keys, pointer clicks or direct calls, and reads the
 * state back from the components and the engine. A pause is refused while the start fade is up, so
 * over three seconds pass before any pause that is expected to work. The Pause helper finds the
 * component in the scene that is active at the time.
 */
using System.Numerics;
using Ironyard.Game.Menus;
using Ironyard.Game.Missions;
using Ironyard.Game.Missions.Screens;
using Ironyard.Game.Scenes;
using Ironyard.Game.Scenes.Vinc;
using Ironyard.Game.Scenes.Wrecker;
using Ironyard.Game.Vehicles.Crane;
using Ironyard.Game.Vehicles.Chassis;
using Ironyard.Platform;

namespace Ironyard.Game.Tests.Missions;

/// <summary>The pause menu of the level scenes: Escape or its button stops the game through the time scale.</summary>
public class PauseTests
{
    [Fact]
    public void EscapeDuringTheStartFadeDoesNothingThenItPausesAndAgainResumes()
    {
        // The two waits add up to 3.2 seconds with an Escape in the middle of the fade. That early
        // press must be dropped, not kept: if it took effect when the fade ended, the next Escape
        // would resume instead of pause and the check for Paused would fail.
        using var host = Yard.Start(0);
        var pause = Pause(host);
        host.StepSeconds(1);
        host.Tap(KeyCode.Escape);
        Assert.False(pause.Paused);
        Assert.False(pause.pauseButton!.ActiveSelf);
        Assert.True(pause.startFade!.ActiveSelf);

        host.StepSeconds(2.2f);
        Assert.False(pause.startFade.ActiveSelf);
        Assert.True(pause.pauseButton.ActiveSelf);
        host.Tap(KeyCode.Escape);
        Assert.True(pause.Paused);
        Assert.Equal(0f, host.Engine.Time.TimeScale);
        Assert.True(pause.PauseMenu!.ActiveSelf);
        Assert.False(pause.pauseButton.ActiveSelf);

        host.Tap(KeyCode.Escape);
        Assert.False(pause.Paused);
        Assert.Equal(1f, host.Engine.Time.TimeScale);
        Assert.False(pause.PauseMenu.ActiveSelf);
        Assert.True(pause.pauseButton.ActiveSelf);
    }

    [Fact]
    public void APausedLevelHoldsItsClockItsPlayerAndItsFinishCheckUntilResumed()
    {
        // The bay level: parked in the bay, the four-second finish check is a routine waiting in seconds.
        using var host = Yard.Start(1);
        var manager = host.Engine.FindObjectOfType<ParkingManager>()!;
        var timer = host.Engine.FindObjectOfType<Ironyard.Game.Missions.Timer>()!;
        var pusher = host.Engine.FindWithTag(Tags.Player)!.Transform;
        // 150 frames are 2.5 seconds of driving, which puts the vehicle in the bay. One second
        // later isFinish is set, but the four-second check is still waiting, so the pause lands in
        // the middle of it.
        host.Hold(KeyCode.Up, 150);
        host.StepSeconds(1);
        Assert.True(manager.isFinish, "parked, counting down");

        host.Click("Pause");
        // Copies the clocks, the countdown text and the position by value, so the comparison after
        // the pause catches a change in any one of them.
        var held = (manager.seconds, timer.timecount, manager.CountDownText!.Text, pusher.Position);
        host.Hold(KeyCode.Up, 120);
        int padPresses = 0;
        // Counts presses on a level pad while the menu is open. The pointer is then held over the
        // pad for 60 frames, and a count of zero shows that nothing reached it.
        host.Engine.Find("ileri")!.GetComponent<Button>()!.Pressed += () => padPresses++;
        host.HoldControl("ileri", 60);
        Assert.True(padPresses == 0, "the menu's dimmer keeps the pointer off the level's pads");
        // Ten seconds is longer than the whole four-second check, so a wait that ignored the time
        // scale would have ended the run here.
        host.StepSeconds(10);
        Assert.Equal(held, (manager.seconds, timer.timecount, manager.CountDownText.Text, pusher.Position));
        Assert.Equal(RunEnding.None, manager.Ending);

        host.Click("Resume");
        // One second after the resume is too early for a rating. The further 3.2 seconds make 4.2
        // since the resume, enough for the check however little of it had run before the pause.
        host.StepSeconds(1);
        Assert.True(manager.seconds < held.seconds, "the level clock runs again");
        Assert.Equal(RunEnding.None, manager.Ending);
        host.StepSeconds(3.2f);
        Assert.Equal(RunEnding.Rated, manager.Ending);
    }

    [Theory]
    [InlineData(0, "won")]
    // Four hits before the fade is over: the manager is gone with the run.
    [InlineData(1, "wrecked")]
    // Every level finished: only the mode-complete panel.
    [InlineData(3, "none")]
    public void ALevelThatHasEndedCannotBePaused(int level, string ending)
    {
        using var host = Yard.Start(level, p => { if (ending == "none") p.SetInt(GameModes.Crane.UnlockCounterKey, level); });
        var pause = Pause(host);
        // Can be null, which is why the ending is checked only when a manager was found. The
        // wrecked case does need one.
        var manager = host.Engine.FindObjectOfType<ParkingManager>();
        if (ending == "won") host.Hold(KeyCode.W, 150);
        if (ending == "wrecked")
        {
            // A single step keeps the crash inside the start fade, so the fade then runs out over
            // a run that has already ended.
            host.Step();
            manager!.Wrecked();
        }
        host.StepSeconds(3.2f);
        if (manager != null) Assert.NotEqual(RunEnding.None, manager.Ending);

        host.Tap(KeyCode.Escape);
        // Calls the method directly as well as tapping the key, so the refusal has to hold in
        // Pause itself and not only in the key handling or the hidden button.
        pause.Pause();
        host.Step();
        Assert.False(pause.Paused);
        Assert.Equal(1f, host.Engine.Time.TimeScale);
        Assert.False(pause.pauseButton!.ActiveSelf);
        Assert.False(pause.PauseMenu!.ActiveSelf);
    }

    [Theory]
    [InlineData("Retry", "giris", false, MissionYardScene.Name)]
    [InlineData("Exit", "giris", false, "giris")]
    // The dozer levels' exit reaches the game's garage.
    [InlineData("Exit", PauseMen.GarageScene, false, PauseMen.GarageScene)]
    [InlineData("Exit", PauseMen.GarageScene, true, PauseMen.GarageScene)]
    public void LeavingFromThePauseMenuLoadsItsSceneWithTheGameRunning(string button, string exitScene, bool garageExists, string loaded)
    {
        using var host = Yard.Start(0);
        // Only one row registers the garage. The row without it must still end with that scene
        // name active and no error in the log.
        if (garageExists) host.Engine.Scenes.Register(PauseMen.GarageScene, s => s.Create("GarageFloor"));
        var pause = Pause(host);
        pause.garageName = exitScene;
        host.StepSeconds(3.2f);
        host.Click("Pause");

        host.Click(button);
        // One load for the yard at the start and one for the button; a third would mean that the
        // click was handled twice. The time scale must be back at 1, or the new scene would stand
        // still.
        Assert.Equal(2, host.Engine.Scenes.LoadCount);
        Assert.Equal(loaded, host.Engine.Scenes.ActiveSceneName);
        Assert.Equal(1f, host.Engine.Time.TimeScale);
        Assert.Equal(0, host.Engine.Log.ErrorCount);
    }

    [Fact]
    public void InTheWreckerYardThePauseHoldsTheEngineSoundTheViewAndFreesThePointer()
    {
        using var host = GameRun.Start(WreckerScene.Name);
        var engineSound = host.Engine.FindObjectOfType<CarControllerWrecker>()!.audioSourceCar!;
        var camera = host.Engine.Find("Main Camera")!.Transform;
        host.StepSeconds(3.2f);
        Assert.True(engineSound.IsPlaying);
        // Locked by hand before the pause, so the test can see the pause release the pointer and
        // the resume lock it again.
        host.Input.CursorLocked = true;

        host.Tap(KeyCode.Escape);
        var view = camera.Rotation;
        // Two positions in separate frames make a real pointer movement of 800 by 400. The
        // rotation was read after the pausing tap, so it must survive this movement unchanged.
        host.Input.SetPointer(new Vector2(100, 100));
        host.Step();
        host.Input.SetPointer(new Vector2(900, 500));
        host.Step(5);
        Assert.True(engineSound.IsPaused);
        Assert.Equal(view, camera.Rotation);
        Assert.False(host.Input.CursorLocked);

        host.Tap(KeyCode.Escape);
        Assert.True(engineSound.IsPlaying);
        Assert.True(host.Input.CursorLocked);
    }

    [Fact]
    public void KeysPressedWhilePausedDoNothingThenOrAfterTheResume()
    {
        using var host = GameRun.Start(VincScene.Name);
        var power = host.Engine.FindObjectOfType<ONOFFTruckCrane>()!;
        host.StepSeconds(3.2f);
        bool lights = power.keyHeadlights_Bool;

        host.Tap(KeyCode.Escape);
        host.Tap(KeyCode.Alpha9);
        host.Tap(KeyCode.Escape);
        // Three more frames after the resume give a press that was held back during the pause time
        // to show itself.
        host.Step(3);
        Assert.Equal(lights, power.keyHeadlights_Bool);

        // The same key must work now; otherwise the check above would also pass with a key that
        // does nothing at all.
        host.Tap(KeyCode.Alpha9);
        Assert.NotEqual(lights, power.keyHeadlights_Bool);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheOnScreenControlsShowOnlyInTouchPlayAfterAResume(bool mobileMode)
    {
        using var host = new HeadlessHost();
        // A bare scene with one canvas as the controls and the pause panel, so that mobileMode
        // alone decides whether the canvas is shown, both after the first frame and after a
        // resume.
        host.Engine.Scenes.Register("PauseFixture", scene =>
        {
            var controls = Ui.Canvas(scene.Engine, "Controls").SceneObject;
            PausePanel.Add(scene, mobileControls: controls).mobileMode = mobileMode;
        });
        host.Load("PauseFixture");
        var pause = Pause(host);
        host.Step();
        Assert.Equal(mobileMode, pause.mobileControlls!.ActiveSelf);

        host.StepSeconds(3.2f);
        pause.Pause();
        pause.Resume();
        Assert.Equal(mobileMode, pause.mobileControlls.ActiveSelf);
    }

    [Fact]
    public void WhileALevelPlaysTabAndTheArrowsDriveAndOnlyThePauseMenuTakesTheFocus()
    {
        using var host = GameRun.StartLevel(GameModes.Forklift, 0);
        host.StepSeconds(3.5f);
        // Tab and Down would move the focus in a menu. It stays null while the level plays, and
        // the same Tab sets it once the menu is open.
        host.Tap(KeyCode.Tab);
        host.Hold(KeyCode.Down, 5);
        Assert.Null(host.Engine.Ui.Focused);

        host.Tap(KeyCode.Escape);
        Assert.True(Pause(host).Paused);
        host.Tap(KeyCode.Tab);
        Assert.NotNull(host.Engine.Ui.Focused);
    }

    private static PauseMen Pause(HeadlessHost host) => host.Engine.FindObjectOfType<PauseMen>()!;
}
