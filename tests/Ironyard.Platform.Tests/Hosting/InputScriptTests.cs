/*
 * Covers the text scripts that play input into a headless host, one event per line as a frame
 * number, a verb and its arguments. Parse turns the text into a script or throws with the number
 * of the bad line; the host then plays the events as its frames are stepped. Names of controls are
 * looked up only during play, so a missing one ends up in the log instead of failing the parse.
 */
using System.Numerics;
using Ironyard.Platform;

namespace Ironyard.Platform.Tests.Hosting;

public class InputScriptTests
{
    [Fact]
    public void AScriptPlaysItsEventsAtTheirFrames()
    {
        var script = InputScript.Parse("""
            # drive forward, then honk
            0 down W
            10 up W   # a comment after an event
            12 tap Space
            20 move 640 360
            21 press
            23 release
            30 type hello # world
            """);
        var host = new HeadlessHost { Script = script };
        host.Engine.Screen.Resize(2560, 1440);
        // Ten steps play frames 0 to 9, so the release at frame 10 is still to come.
        host.Step(10);
        Assert.True(host.Input.GetKey(KeyCode.W));
        host.Step(3);
        Assert.False(host.Input.GetKey(KeyCode.W));
        Assert.True(host.Input.GetKey(KeyCode.Space));
        host.Step(9);
        Assert.False(host.Input.GetKey(KeyCode.Space));
        Assert.Equal(new Vector2(1280, 720), host.Input.PointerPosition); // reference canvas scaled to the window
        Assert.True(host.Input.GetPointerButton(0));
        host.Step(9);
        // After the type verb the rest of the line is text, so the # here does not begin a comment
        // as it does after other events.
        Assert.Equal("hello # world", host.Input.TypedText);
    }

    /// <summary>
    /// Lines count from 1 and blank ones are included, hence 3 in the second row. Key names must
    /// match exactly, case included; numbers and comma lists, which Enum.Parse would accept, are
    /// refused.
    /// </summary>
    [Theory]
    [InlineData("0 down W\nx down W", 2, "not a frame number")]
    [InlineData("0 down W\n\n5 push W", 3, "unknown verb")]
    [InlineData("5 down Wheel", 1, "unknown key")]
    [InlineData("5 down None", 1, "unknown key")]
    [InlineData("5 down 3", 1, "unknown key")]
    [InlineData("0 down W\n5 down S,W", 2, "unknown key 'S,W'")]   // two keys are not one
    [InlineData("5 tap W,", 1, "unknown key")]
    [InlineData("5 up w", 1, "unknown key")]
    [InlineData("5 move 10", 1, "takes 2 arguments")]
    [InlineData("5 move 10 abc", 1, "not a number")]
    [InlineData("5 hold StartCrane 0", 1, "not a frame count")]
    [InlineData("-1 down W", 1, "not a frame number")]
    [InlineData("7", 1, "missing verb")]
    public void ABadLineIsNamedByItsNumber(string text, int line, string message)
    {
        var ex = Assert.Throws<InputScriptException>(() => InputScript.Parse(text));
        Assert.Equal(line, ex.Line);
        Assert.Contains(message, ex.Message);
        Assert.StartsWith($"line {line}:", ex.Message);
    }

    [Fact]
    public void ClickingAControlThatIsNotThereIsSaid()
    {
        var host = new HeadlessHost { Script = InputScript.Parse("0 click StartCrane") };
        host.Step(3);
        Assert.True(host.Engine.Log.Contains("no button named StartCrane"));
    }

    [Fact]
    public void HoldPressesOnTheNamedControlAndReleasesAfterItsFrames()
    {
        // A 100x50 pad at the top left: its centre is (100, 50) on a 1280x720 screen.
        using var ui = new UI.UiFixture(root => Ui.Button(root, "kolukaldir", "", Anchor.TopLeft, new Vector2(50, 25), new Vector2(100, 50)));
        var host = ui.Host;
        // The fixture's host may already have run frames, so the event is placed relative to its
        // current one.
        host.Script = InputScript.Parse($"{host.Frame + 2} hold kolukaldir 5");
        // With F as the current frame, three steps play F to F + 2, where the hold begins. Its
        // five frames are F + 2 to F + 6, so four more steps still find it pressed and the next
        // one releases it.
        host.Step(3);
        Assert.True(host.Input.GetPointerButton(0));
        Assert.Equal(new Vector2(100, 50), host.Input.PointerPosition);
        host.Step(4);
        Assert.True(host.Input.GetPointerButton(0));
        host.Step(1);
        Assert.False(host.Input.GetPointerButton(0));
    }
}
