/*
 * Drives the settings and statistics screens by clicking named buttons, then checks both the
 * stored preference and the live engine state. The Menu helper gives each test its own host and
 * seeds the preferences before the menu opens, so whatever the menu reads on opening is already
 * there. The steering test goes one step further and starts a dozer level with the stored value to
 * see which input it turns on.
 */
using Ironyard.Game.Menus;
using Ironyard.Game.Vehicles.ParkingTruck;
using Ironyard.Platform;

namespace Ironyard.Game.Tests.Menus;

/// <summary>The settings that go beyond the toggles: quality, screen and steering, kept and applied at once; the statistics screen.</summary>
public class ScreenAndSteeringTests
{
    private static MenuHost Menu(Action<PreferenceStore>? prefs = null)
    {
        var menu = new MenuHost();
        menu.Prefs.SetInt(PrefKeys.ProfileCreated, 1);
        prefs?.Invoke(menu.Prefs);
        menu.OpenMenu();
        return menu;
    }

    [Theory]
    [InlineData("Resolution720", 720, 1280, 720, true)]
    [InlineData("Resolution1080", 1080, 1920, 1080, true)]
    [InlineData("Resolution0", 0, 1280, 720, false)]
    public void TheScreenChoiceIsStoredAndAppliedAtOnce(string button, int stored, int width, int height, bool full)
    {
        // 506 matches none of the choices, so the 0 expected in the third row has to come from the
        // click and not from a key left untouched.
        using var menu = Menu(p => p.SetInt(PrefKeys.Resolution, 506));
        menu.Click("Settings");
        menu.Click(button);
        Assert.Equal(stored, menu.Prefs.GetInt(PrefKeys.Resolution));
        var screen = menu.Engine.Screen;
        Assert.Equal((width, height, full), (screen.Width, screen.Height, screen.FullScreen));
    }

    [Fact]
    public void TheQualityIsKeptAndComesBackOnTheNextStart()
    {
        using var menu = Menu();
        menu.Click("Settings");
        menu.Click("low");
        Assert.Equal(0, menu.Prefs.GetInt(PrefKeys.Quality));
        // Moving the live level to 2 first means that the 0 read after reopening has to come from
        // the stored preference.
        menu.Engine.App.QualityLevel = 2;
        menu.OpenMenu();
        Assert.Equal(0, menu.Engine.App.QualityLevel);
    }

    [Theory]
    [InlineData("ControlWheel", 0, true, false, false)]
    [InlineData("ControlArrows", 1, false, true, false)]
    [InlineData("ControlTilt", 3, false, false, true)]
    public void TheSteeringChoiceIsWhatTheParkingTruckStartsWith(string button, int stored, bool wheel, bool arrows, bool tilt)
    {
        using var menu = Menu();
        menu.Click("Settings");
        menu.Click(button);
        Assert.Equal(stored, menu.Prefs.GetInt(PrefKeys.ControlType));

        // The level is not given the menu's host, so the number the click stored is seeded again
        // here.
        var level = GameRun.StartLevel(GameModes.Dozer, 0, p => p.SetInt(PrefKeys.ControlType, stored));
        level.Step(2);
        var input = level.Engine.FindObjectOfType<InputSystem>()!;
        Assert.Equal((wheel, arrows, tilt), (input.sWheelControl, input.arrowKeys!.ActiveSelf, input.accelInput));
    }

    [Fact]
    public void TheStatisticsShowTheRecordAsItIsWhenOpened()
    {
        using var menu = Menu(p =>
        {
            p.SetInt(PrefKeys.TotalPassed, 7);
            p.SetInt(PrefKeys.TotalCollisions, 12);
        });
        menu.Click("StatisticsLink");
        Assert.Equal("7", menu.Engine.Find(PrefKeys.TotalPassed)!.GetComponent<Label>()!.Text);
        Assert.Equal("12", menu.Engine.Find(PrefKeys.TotalCollisions)!.GetComponent<Label>()!.Text);
        menu.Click("Back");
        // The first visit showed 7; reading 8 on the second shows that the labels are filled at
        // each opening, not once.
        menu.Prefs.SetInt(PrefKeys.TotalPassed, 8);
        menu.Click("StatisticsLink");
        Assert.Equal("8", menu.Engine.Find(PrefKeys.TotalPassed)!.GetComponent<Label>()!.Text);
    }
}
