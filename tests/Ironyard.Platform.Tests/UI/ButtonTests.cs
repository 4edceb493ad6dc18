/*
 * Drives buttons through simulated pointer input and scripts, and checks the events, per-frame
 * flags and visual state that result. Build makes one centred button whose handlers append to a
 * list, so a test can compare the order and number of events in one assertion. UiFixture supplies
 * the canvas and the pointer, and its pointer calls advance the host's frames themselves.
 * Off-button points such as (10, 10) lie in a corner, well clear of the centred button.
 */
using System.Numerics;
using Ironyard.Platform;

namespace Ironyard.Platform.Tests.UI;

public class ButtonTests
{
    /// <summary>Writes down, in its per-frame work, the flags the button shows that frame.</summary>
    private sealed class FlagProbe : Behaviour
    {
        public Button Button = null!;
        public readonly List<string> Seen = new();

        /// <summary>
        /// Adds an entry for every update in which a flag is up, so a flag that stayed up for two
        /// frames would show twice in the list.
        /// </summary>
        protected internal override void OnUpdate()
        {
            if (Button.PressedThisFrame) Seen.Add($"pressed {Time.FrameCount}");
            if (Button.ReleasedThisFrame) Seen.Add($"released {Time.FrameCount}");
            if (Button.ClickedThisFrame) Seen.Add($"clicked {Time.FrameCount}");
        }
    }

    private static (UiFixture ui, Button button, List<string> events) Build()
    {
        // Filled in by the callback, which has to run inside the UiFixture constructor for the
        // returned button to be set.
        Button button = null!;
        var events = new List<string>();
        var ui = new UiFixture(root =>
        {
            button = Ui.Button(root, "Gas", "Gas", Anchor.Center, Vector2.Zero, new Vector2(200, 80),
                onPress: () => events.Add("pressed"), onRelease: () => events.Add("released"));
            button.Clicked += () => events.Add("clicked");
        });
        return (ui, button, events);
    }

    [Fact]
    public void HeldButtonIsPressedOnceHeldAcrossFramesAndReleasedOnce()
    {
        var (ui, button, events) = Build();
        var probe = button.SceneObject.AddComponent<FlagProbe>();
        probe.Button = button;
        ui.Host.Step();

        // PressAt runs the next frame, hence + 1. The 30 steps in the loop take frames down + 1 to
        // down + 30, so the release falls on down + 31.
        long down = ui.Host.Frame + 1;
        ui.PressAt(UiFixture.CenterOf(button));
        Assert.Equal(new[] { "pressed" }, events);
        for (int i = 0; i < 30; i++)
        {
            ui.Host.Step();
            Assert.True(button.IsHeld);
            Assert.Equal(ControlState.Pressed, button.State);
        }
        ui.ReleaseAt(UiFixture.CenterOf(button));

        Assert.Equal(new[] { "pressed", "released", "clicked" }, events);
        Assert.False(button.IsHeld);
        Assert.Equal(new[] { $"pressed {down}", $"released {down + 31}", $"clicked {down + 31}" }, probe.Seen);
    }

    [Fact]
    public void ReleaseOffTheButtonStillReleasesButIsNoClick()
    {
        var (ui, button, events) = Build();
        ui.PressAt(UiFixture.CenterOf(button), 5);
        ui.MoveTo(new Vector2(10, 10), 5);
        // Dragging off does not let go: the button stays held until the pointer is released. Where
        // that happens decides only whether a click follows.
        Assert.True(button.IsHeld);
        ui.ReleaseAt(new Vector2(10, 10));

        Assert.Equal(new[] { "pressed", "released" }, events);
        Assert.Equal(ControlState.Normal, button.State);
    }

    [Fact]
    public void PressThatStartsOffTheButtonNeverPressesIt()
    {
        var (ui, button, events) = Build();
        // A press belongs to whatever was under the pointer when it began, so sliding onto the
        // button and releasing there raises nothing, not even a click.
        ui.PressAt(new Vector2(10, 10));
        ui.MoveTo(UiFixture.CenterOf(button), 3);
        ui.ReleaseAt(UiFixture.CenterOf(button));
        Assert.Empty(events);
    }

    [Theory]
    [InlineData("0 click Gas", 2)]
    [InlineData("0 hold Gas 40", 40)]
    public void ScriptedInputPressesTheButtonByItsObjectName(string script, int heldFrames)
    {
        var (ui, button, events) = Build();
        // Script lines start with a frame number, so the leading 0 is replaced by the current
        // frame. Replace changes every "0 " it finds; the 40 in the hold script is spared because
        // nothing follows it.
        ui.Host.Script = InputScript.Parse(script.Replace("0 ", $"{ui.Engine.Time.FrameCount} "));
        int held = 0;
        // Five frames beyond the expected hold leave room for the release, and would expose a
        // button held too long.
        for (int i = 0; i < heldFrames + 5; i++)
        {
            ui.Host.Step();
            if (button.IsHeld) held++;
        }
        Assert.Equal(heldFrames, held);
        Assert.Equal(new[] { "pressed", "released", "clicked" }, events);
    }

    [Fact]
    public void ControlCentreIsInWindowPixelsAndOnlyForInteractableControls()
    {
        Button shown = null!, locked = null!, hidden = null!;
        using var ui = new UiFixture(root =>
        {
            shown = Ui.Button(root, "Shown", "", Anchor.TopLeft, new Vector2(100, 100), new Vector2(200, 100));
            locked = Ui.Button(root, "Locked", "", Anchor.Center, Vector2.Zero, new Vector2(50, 50));
            hidden = Ui.Button(root, "Hidden", "", Anchor.Center, Vector2.Zero, new Vector2(50, 50));
            Ui.Label(root, "Caption", "not a control", Anchor.Bottom, Vector2.Zero, new Vector2(200, 40));
        }, 1920, 1080);
        locked.Interactable = false;
        hidden.SceneObject.SetActive(false);

        // In canvas units the centre is 100 + 200 / 2 = 200 across and 100 + 100 / 2 = 150 down.
        // The canvas is scaled by 1.5 in this window, which gives (300, 225).
        Assert.Equal(new Vector2(300, 225), ui.Engine.Ui.FindControlCenter("Shown"));
        // Null covers four cases alike: a control that is not interactable, one on an inactive
        // object, an element that is no control, and an unknown name.
        Assert.Null(ui.Engine.Ui.FindControlCenter("Locked"));
        Assert.Null(ui.Engine.Ui.FindControlCenter("Hidden"));
        Assert.Null(ui.Engine.Ui.FindControlCenter("Caption"));
        Assert.Null(ui.Engine.Ui.FindControlCenter("Nothing"));
    }

    [Fact]
    public void DisabledButtonLooksDisabledAndIgnoresThePointer()
    {
        var (ui, button, events) = Build();
        button.Interactable = false;
        ui.Click(button);
        Assert.Empty(events);
        Assert.Equal(ControlState.Disabled, button.State);
        // The look is checked on the image as drawn: a disabled button is partly see-through.
        Assert.True(button.GetComponent<Image>()!.DrawColor.A < 1f);
    }

    [Fact]
    public void ButtonHiddenWhileHeldLetsGoWithoutAClick()
    {
        var (ui, button, events) = Build();
        ui.PressAt(UiFixture.CenterOf(button), 3);
        button.SceneObject.SetActive(false);
        // No pointer release is sent. The step itself notices that the held button is gone and
        // raises the release, so whatever the press started can stop, but without a click.
        ui.Host.Step();
        Assert.False(button.IsHeld);
        Assert.Equal(new[] { "pressed", "released" }, events);
    }

    [Fact]
    public void HandlerThatThrowsIsLoggedAndTheReleaseStillComes()
    {
        var (ui, button, events) = Build();
        // Added after Build's own handler, which has already noted "pressed" when this one throws.
        // The exception is logged and does not stop the input handling, so release and click still
        // follow.
        button.Pressed += () => throw new InvalidOperationException("boom");
        ui.Click(button);
        Assert.Equal(new[] { "pressed", "released", "clicked" }, events);
        Assert.Contains(ui.Engine.Log.Recent, l => l.Contains("boom"));
    }

    [Fact]
    public void ButtonUnderThePointerHovers()
    {
        var (ui, button, _) = Build();
        ui.MoveTo(UiFixture.CenterOf(button));
        Assert.Equal(ControlState.Hover, button.State);
        Assert.Same(button, ui.Engine.Ui.Hovered);
        ui.MoveTo(new Vector2(5, 5));
        // Moving away must clear the hover without any press or release taking place.
        Assert.Equal(ControlState.Normal, button.State);
    }
}
