/*
 * Checks the crane panel alone, in a scene that holds just a canvas and the panel. The tests set
 * the panel's public values, call its drawing methods by hand and compare texts, colours and
 * positions. Drawing and limiting are separate calls, so the order in which a test makes them
 * decides what is shown. The zero-pose flag is worked out as the host steps, so those checks need
 * a step first.
 */
using System.Numerics;
using Ironyard.Game.Scenes.Vinc.Crane;
using Ironyard.Game.Vehicles.Crane;
using Ironyard.Platform;

namespace Ironyard.Game.Tests.Crane;

/// <summary>The crane panel's dial, bars, read-outs, zero-pose flag and toggles.</summary>
public class InfoPanelTests
{
    private static InfoPanelCrane Panel(HeadlessHost host)
    {
        // Filled in by the scene callback, which runs inside Load, so the panel exists by the time
        // it is returned.
        InfoPanelCrane panel = null!;
        host.Engine.Scenes.Register("panel", scene => panel = CranePanelBuilder.Build(Ui.Canvas(scene.Engine, "Canvas").SceneObject));
        host.Load("panel");
        return panel;
    }

    /// <summary>
    /// The text drops the fraction towards zero, so -0.9 reads "0". The colour depends on the size
    /// of sin(rotZ / 2), with the limit between 0.0096 and 0.0105. At 360.5 the half angle is
    /// 180.25 degrees and the sine about -0.0044, so the dial glows although its text reads "360".
    /// </summary>
    [Theory]
    [InlineData(-0.5f, "0", true)]
    [InlineData(-0.9f, "0", true)]
    [InlineData(1.1f, "1", true)]      // |q| = sin(0.55 degrees) = 0.0096
    [InlineData(-1.2f, "-1", false)]   // sin(0.6 degrees) = 0.0105
    [InlineData(360.5f, "360", true)]  // a whole turn on: the dial is back at its zero
    [InlineData(180f, "180", false)]
    public void TheDialTruncatesItsTextAndShowsTheZeroColourWithinAboutADegree(float rotZ, string text, bool zeroColour)
    {
        var host = new HeadlessHost();
        var p = Panel(host);
        p.rotZ = rotZ;
        p.IndicatorCraneRot();
        Assert.Equal(text, p.textRotation!.Text);
        Assert.Equal(zeroColour ? InfoPanelCrane.ZeroColor : Color.White, p.panelCraneRot!.Color);
    }

    [Fact]
    public void ABarIsDrawnBeforeItsValueIsLimitedAndItsCounterAtZeroGlows()
    {
        var host = new HeadlessHost();
        var p = Panel(host);
        // Five below the lower limit: the arrow is drawn there first and only then is the stored
        // value raised to Pos1Min. The counter's text shows -1 in the same way, until InMeter
        // brings the counter back to 0.
        p.arrowPos1 = InfoPanelCrane.Pos1Min - 5;
        p.meterArrowPos1 = -1;
        p.IndicatorCranePos1();
        Assert.Equal(new Vector2(InfoPanelCrane.Pos1Min - 5, InfoPanelCrane.Pos1Y), PanelSpace.PositionOf(p.panelArrowPos1!));
        Assert.Equal(InfoPanelCrane.Pos1Min, p.arrowPos1);
        Assert.Equal("-1", p.textPosition1!.Text);
        p.InMeter();
        Assert.Equal(0, p.meterArrowPos1);
        Assert.Equal(InfoPanelCrane.ZeroColor, p.panelArrowPos1!.Color);

        p.meterArrowPos2 = 1721;
        p.InMeter();
        Assert.Equal(InfoPanelCrane.Meter2Max, p.meterArrowPos2);
        Assert.Equal(Color.White, p.panelArrowPos2!.Color);
    }

    [Fact]
    public void TheZeroPoseFlagReadsTheThreeTextsNotTheCounters()
    {
        var host = new HeadlessHost();
        var p = Panel(host);
        host.Step();
        Assert.True(p.OnOffHoohIndicator_Bool);
        p.meterArrowPos2 = 40;                 // not shown yet
        host.Step();
        Assert.True(p.OnOffHoohIndicator_Bool);
        p.IndicatorCranePos2();
        host.Step();
        Assert.False(p.OnOffHoohIndicator_Bool);
        p.meterArrowPos2 = 0;
        p.IndicatorCranePos2();
        // The second bar's text is "0" again, but the dial now reads "3", and one text other than
        // "0" is enough to keep the flag down.
        p.rotZ = 3;
        p.IndicatorCraneRot();
        host.Step();
        Assert.False(p.OnOffHoohIndicator_Bool);
    }

    [Fact]
    public void ThePanelIconsAndLetterToggleWithEveryCall()
    {
        var host = new HeadlessHost();
        var p = Panel(host);
        Assert.False(p.panelCraneRot!.SceneObject.ActiveSelf);
        p.PanelCrane();
        p.IconPanelCrane();
        Assert.True(p.panelCraneIm!.SceneObject.ActiveSelf && p.textStartCrane!.SceneObject.ActiveSelf);
        Assert.True(p.panelCraneBot!.SceneObject.ActiveSelf);
        // The second call hides what the first one showed, while the icons stay, since
        // IconPanelCrane was called only once.
        p.PanelCrane();
        Assert.False(p.textPosition2!.SceneObject.ActiveSelf);
        Assert.True(p.panelCraneImage!.SceneObject.ActiveSelf, "the icons have their own toggle");

        Assert.Equal("P", p.textStartCrane.Text);
        p.StartCraneText();
        Assert.Equal("D", p.textStartCrane.Text);
        p.StartCraneText();
        Assert.Equal("P", p.textStartCrane.Text);
    }

    [Fact]
    public void ThePanelSitsInTheScreensBottomLeftCorner()
    {
        var host = new HeadlessHost();
        var p = Panel(host);
        // The panel starts hidden, so it is switched on before its layout is read.
        p.PanelCrane();
        host.Step();
        var knob = p.panelArrowPos2!.GetComponent<UiRect>()!.Rect;
        Assert.Equal(InfoPanelCrane.Pos2X, knob.Center.X, 2);
        // The rectangle's Y runs down from the top of a 720-high screen, while the bar's own
        // position counts up from the bottom.
        Assert.Equal(720 - InfoPanelCrane.Pos2Min, knob.Center.Y, 2);
    }
}
