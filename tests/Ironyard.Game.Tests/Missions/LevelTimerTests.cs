/*
 * Checks the elapsed-time label and the gathering and hiding of information panels on a bare
 * HeadlessHost. The panel tests depend on when things happen: kapatyeni collects the active tagged
 * objects as it starts and once more five seconds later, and kapat hides what has been collected
 * by then.
 */
using Ironyard.Game.Missions;
using Ironyard.Platform;
using LevelTimer = Ironyard.Game.Missions.Timer;

namespace Ironyard.Game.Tests.Missions;

public class LevelTimerTests
{
    /// <summary>
    /// Minutes are not carried into hours: 3661.5 seconds is 61 minutes, 1 second and 50
    /// hundredths.
    /// </summary>
    [Theory]
    // seconds since the level began, label
    [InlineData(75.25f, "01 : 15 : 25")]
    [InlineData(3661.5f, "61 : 01 : 50")]
    public void TheTimerShowsMinutesSecondsAndHundredths(float seconds, string label)
    {
        // Quarter-second frames add up exactly, so the clock lands on the very value.
        using var host = new HeadlessHost(frameTime: 0.25f);
        var timer = host.Engine.CreateObject("Hud").AddComponent<LevelTimer>();
        timer.timerLabel = host.Engine.CreateObject("Elapsed").AddComponent<Label>();
        host.StepSeconds(seconds);
        Assert.Equal(label, timer.timerLabel.Text);
        Assert.Equal(seconds, timer.timecount);
    }

    [Fact]
    public void InformationPanelsAreGatheredAtTheStartAndAgainFiveSecondsOn()
    {
        using var host = new HeadlessHost();
        var engine = host.Engine;
        SceneObject Panel(string name, bool active)
        {
            var o = engine.CreateObject(name);
            o.Tag = Tags.InfoPanel;
            o.SetActive(active);
            return o;
        }
        var early = Panel("Early", true);
        var late = Panel("Late", false);
        var other = engine.CreateObject("Other");
        var panels = engine.CreateObject("Panels").AddComponent<kapatyeni>();
        // Late is tagged but inactive and Other has no panel tag, so the first gathering finds
        // Early alone.
        Assert.Equal([early], panels.W1P);

        late.SetActive(true);
        // Late is active by now but not yet gathered, so kapat leaves it showing.
        panels.kapat();
        Assert.False(early.ActiveSelf);
        Assert.True(late.ActiveSelf && other.ActiveSelf);

        panels.ac();
        // Just past the five seconds, the second gathering adds Late and lists Early no more than
        // once.
        host.StepSeconds(5.1f);
        Assert.Equal([early, late], panels.W1P);
        panels.kapat();
        Assert.False(early.ActiveSelf || late.ActiveSelf);
    }

    [Fact]
    public void TheLevelStartsWithItsGatheredPanelsHidden()
    {
        using var host = new HeadlessHost();
        var engine = host.Engine;
        SceneObject info = null!;
        // Building in one call lets sistem receive its panels through get before it starts; the
        // panel is hidden when Build returns, with no frame stepped.
        engine.Build(() =>
        {
            info = engine.CreateObject("Info");
            info.Tag = Tags.InfoPanel;
            var panels = engine.CreateObject("Panels").AddComponent<kapatyeni>();
            engine.CreateObject("Start").AddComponent<sistem>().get = panels;
        });
        Assert.False(info.ActiveSelf);
    }
}
