/*
 * Works the forklift through what a player sees: menu clicks, on-screen pads pressed by object
 * name, and label texts. The first test goes from the home screen through the level panel and
 * loading screen into the warehouse; the others start the level directly and step 200 frames
 * before touching a control. Pads are held for a number of frames, and the result is read from the
 * gauge, the mast transforms or the labels, so the steps within a test build on each other.
 */
using Ironyard.Game.Loading;
using Ironyard.Game.Menus;
using Ironyard.Game.Menus.Loaders;
using Ironyard.Game.Menus.Screens;
using Ironyard.Game.Scenes.Forklift;
using Ironyard.Game.Tests.Menus;
using Ironyard.Game.Vehicles.Forklift;
using Ironyard.Platform;

namespace Ironyard.Game.Tests.Forklift;

/// <summary>The forklift as a player reaches and works it: the menu card, the fork pads by name, the read-out and the key help.</summary>
public class ForkliftHudTests
{
    [Fact]
    public void TheMenuCardOpensFiveLevelsAndLevelZeroLaunchesFromTheLoadingScreen()
    {
        using var menu = new MenuHost();
        menu.Prefs.SetInt(PrefKeys.ProfileCreated, 1);
        menu.OpenMenu();
        menu.Click(HomeScreen.CardName(GameModes.Forklift));
        // Tiles count from zero, so tile 4 present and tile 5 absent means exactly five levels.
        Assert.True(menu.CanClick(LevelPanelScreen.TileName(4)));
        Assert.False(menu.Shown(LevelPanelScreen.TileName(5)));
        menu.Click(LevelPanelScreen.TileName(0));
        menu.Click(LevelPanelScreen.PlayName);
        menu.Until(() => menu.CanClick(LoadingScreenView.ContinueName), 8f, "the continue button");
        menu.Click(LoadingScreenView.ContinueName);
        menu.Until(() => menu.Scene == ForkliftScene.Name, 2f, "arriving in the warehouse");
        Assert.Equal(0, menu.Engine.FindObjectOfType<LevelLoaderForklift>()!.ShownLevel);
        Assert.Equal(0, menu.Engine.Log.ErrorCount);
    }

    [Fact]
    public void ForkPadsWorkTheCarriageBothMastStagesAndTheTiltAndTheReadOutAndTheHumFollow()
    {
        using var host = GameRun.StartLevel(GameModes.Forklift, 0);
        host.Step(200);   // past the start fade
        var gauge = host.Engine.FindObjectOfType<ForkGauge>()!;
        var lift = host.Engine.FindObjectOfType<Moveliftcar>()!;
        Assert.Equal(0.1f, gauge.Height, 2);

        var hum = lift.audioF!;
        Assert.False(hum.IsPlaying);
        // The key is set by hand because the hum has to be sampled while it is still down; the two
        // frames after the release give the sound time to stop.
        host.Input.SetKey(KeyCode.R, true);
        host.Step(10);
        Assert.True(hum.IsPlaying, "the hydraulics hum while the forks rise");
        host.Input.SetKey(KeyCode.R, false);
        host.Step(2);
        Assert.False(hum.IsPlaying);
        // The height reached here includes the ten frames of R above as well as the 60 on the pad,
        // starting from 0.1 m.
        host.HoldControl("kaldirbuton", 60);
        Assert.InRange(gauge.Height, 0.5f, 0.75f);
        // Takes the last character alone, so the unit is checked whatever the number before it.
        Assert.Equal("m", host.Engine.Find("ForkHeight")!.GetComponent<Label>()!.Text[^1..]);

        var one = host.Engine.Find("MastStage1")!.Transform;
        var two = host.Engine.Find("MastStage2")!.Transform;
        host.HoldControl("birincikoluzaltbuton", 200);
        // 3.3 s at 0.4 m/s: the first stage waits at its 1 m end, the second is on its way to 2 m.
        Assert.Equal(1f, one.LocalPosition.Y, 3);
        // 200 frames are 3.33 s, and at 0.4 m/s that makes 1.33 m, past the first stage's end but
        // well short of the second's.
        Assert.InRange(two.LocalPosition.Y, 1.25f, 1.4f);
        // The mast's travel comes on top of the carriage's: about 0.57 m from before plus 1.33 m
        // gives 1.9 m.
        Assert.InRange(gauge.Height, 1.8f, 2.1f);

        host.HoldControl("uckapatbuton", 150);
        Assert.Equal(ForkliftBuilder.TiltBack, gauge.Tilt, 2);
        Assert.Contains("back", host.Engine.Find("MastTiltAngle")!.GetComponent<Label>()!.Text);
        // Held long enough to reach the bottom; the exact comparison holds only if the carriage
        // stops on its end position without overshooting.
        host.HoldControl("indirbuton", 200);
        Assert.Equal(lift.forwardPos, lift.target!.LocalPosition);
    }

    [Fact]
    public void DrivePadsMoveTheForkliftAndF1ListsItsOwnKeys()
    {
        using var host = GameRun.StartLevel(GameModes.Forklift, 0);
        host.Step(200);
        var forklift = host.Engine.Find("Forklift")!.Transform;
        float z = forklift.Position.Z;
        host.HoldControl("ReversePress", 90);
        Assert.True(forklift.Position.Z < z - 1f, $"forklift at {forklift.Position}");

        host.Tap(KeyCode.F1);
        var help = host.Engine.Find("KeyHelp")!;
        Assert.True(help.ActiveSelf);
        Assert.Equal("Forklift — keys", help.Transform.Find("Title")!.SceneObject.GetComponent<Label>()!.Text);
        // The help text is spread over two labels, joined here so that a key may stand in either.
        string keys = help.Transform.Find("Keys0")!.SceneObject.GetComponent<Label>()!.Text
                      + help.Transform.Find("Keys1")!.SceneObject.GetComponent<Label>()!.Text;
        Assert.Contains("Shift+E", keys);
        Assert.Contains("F1", keys);
    }
}
