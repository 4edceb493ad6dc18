/*
 * Clicks the three help images on a tractor's dashboard and checks their size, place, open sheet
 * and the panel's flags after each press. The presses come from one table that is run in order on
 * the same panel, so each row starts from the state the row before it left. A second test opens a
 * sheet after one key change and makes another while it is open, to see that the labels follow the
 * bindings.
 */
using System.Numerics;
using Ironyard.Game.Controls;
using Ironyard.Game.Vehicles.Tractor;
using Ironyard.Platform;

namespace Ironyard.Game.Tests.Tractor;

/// <summary>The three control-help images on each tractor's screen, pressed by the pointer.</summary>
public class ControlPanelTests
{
    /// <summary>The enlarged image after each press (0: none), from all small.</summary>
    private static readonly (int Press, int Enlarged)[] Story =
    {
        (1, 1),
        (2, 2), // the second image takes over: the first goes home small
        (2, 0), // a second press on the enlarged one shrinks it
        (3, 3),
        (1, 1),
        (1, 0),
    };

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AtMostOneImageIsEnlargedAndASecondPressShrinksIt(bool tractorB)
    {
        var run = new TraktorRun();
        if (tractorB)
        {
            // The second tractor's dashboard is reached by starting the first, tapping the switch
            // key and waiting 1.5 s; the canvas must be active before its images can be clicked.
            run.Started();
            run.Host.Tap(ChangeofTractor.SwitchKey);
            run.Host.StepSeconds(1.5f);
        }
        var canvas = run.Object(tractorB ? "Dashboard_B" : "Dashboard");
        Assert.True(canvas.ActiveSelf);
        var panel = canvas.GetComponent<ControlPanel>()!;
        var images = new[] { panel.con_1!, panel.con_2!, panel.con_3! };
        Shown(images, 0);

        foreach (var (press, enlarged) in Story)
        {
            run.Host.Click($"OnControl_{press}");
            Shown(images, enlarged);
            // The flags run opposite to the size: a flag is true while its image is small and
            // false while it is enlarged.
            Assert.Equal(new[] { enlarged != 1, enlarged != 2, enlarged != 3 }, new[] { panel.con_1Bool, panel.con_2Bool, panel.con_3Bool });
        }
    }

    [Fact]
    public void TheEnlargedSheetReadsTheKeysAsBoundAndFollowsARebinding()
    {
        var run = new TraktorRun();
        var bindings = KeyBindings.Of(run.Engine);
        bindings.Bind("tractorArm", KeyCode.K);
        run.Host.Click("OnControl_2");
        var sheet = run.Object("Dashboard").GetComponent<ControlPanel>()!.con_2!.GetComponent<HelpSheet>()!;
        Assert.Contains(sheet.keys, k => k.Label.Text == "K");
        Assert.DoesNotContain(sheet.keys, k => k.Label.Text == "1");

        bindings.Bind("tractorArm", KeyCode.M);
        // The sheet is already open, so one frame must pass for its labels to take up the new key.
        run.Host.Step();
        Assert.Contains(sheet.keys, k => k.Label.Text == "M");
        Assert.True(sheet.sheet!.ActiveSelf && !sheet.thumb!.ActiveSelf);
    }

    /// <summary>
    /// The enlarged number counts from 1 while the array counts from 0, so 0 matches no image and
    /// asks for all three to be small at home.
    /// </summary>
    private static void Shown(Image[] images, int enlarged)
    {
        for (int i = 0; i < 3; i++)
        {
            var rect = images[i].GetComponent<UiRect>()!;
            bool big = i + 1 == enlarged;
            Assert.Equal(big ? ControlPanel.EnlargedSize : ControlPanel.SmallSize, rect.SizeDelta);
            Assert.Equal(big ? ControlPanel.EnlargedAt : ControlPanel.Home[i], rect.AnchoredPosition);
            Assert.Equal(big, images[i].GetComponent<HelpSheet>()!.sheet!.ActiveSelf);
        }
    }
}
