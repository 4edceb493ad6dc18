/*
 * Checks the widgets that keep a value or follow a held pointer: Slider, Toggle and DragArea. The
 * tests drive them through UiFixture's pointer and collect callbacks in a list, so they pin both
 * the final state and which changes are reported, in what order.
 */
using System.Numerics;
using Ironyard.Platform;

namespace Ironyard.Platform.Tests.UI;

public class SliderToggleDragTests
{
    [Fact]
    public void SliderFollowsThePressAndTheDragAndRoundsToWholeNumbers()
    {
        Slider slider = null!;
        var values = new List<float>();
        using var ui = new UiFixture(root =>
            slider = Ui.Slider(root, "Volume", Anchor.TopLeft, new Vector2(100, 100), new Vector2(400, 40), 0, 10, 5, values.Add));
        slider.WholeNumbers = true;
        float y = UiFixture.CenterOf(slider).Y;

        // The slider spans x 100 to 500, so 74 % of the way along 0 to 10 is 7.4, which rounds to
        // 7. The later move to x 50 lies left of the slider and clamps to 0 while the drag goes
        // on.
        ui.PressAt(new Vector2(100 + 400 * 0.74f, y));
        Assert.Equal(7f, slider.Value);
        ui.MoveTo(new Vector2(50, y));
        Assert.Equal(0f, slider.Value);
        ui.ReleaseAt(new Vector2(50, y));

        Assert.Equal(new[] { 7f, 0f }, values);
        Assert.Equal(0f, slider.FillRect!.AnchorMax.X);
        Assert.Equal(0f, slider.HandleRect!.AnchorMin.X);
    }

    [Fact]
    public void SliderValueStaysInRange()
    {
        Slider slider = null!;
        using var ui = new UiFixture(root =>
            slider = Ui.Slider(root, "Zoom", Anchor.Center, Vector2.Zero, new Vector2(300, 30), 1, 3, 2));
        slider.Value = 9;
        Assert.Equal(3f, slider.Value);
        // NaN would pass through ordinary range comparisons, so it is refused and the last value
        // stays.
        slider.Value = float.NaN;
        Assert.Equal(3f, slider.Value);
        // Lowering the maximum pulls the current value down with it, from 3 to 2.5.
        slider.MaxValue = 2.5f;
        Assert.Equal(2.5f, slider.Value);
        Assert.Equal(1f, slider.NormalizedValue);
    }

    [Fact]
    public void ToggleFlipsOnClickAndShowsItsCheckmarkWhileOn()
    {
        Toggle toggle = null!;
        var seen = new List<bool>();
        using var ui = new UiFixture(root =>
            toggle = Ui.Toggle(root, "Lights", "Lights", Anchor.Center, Vector2.Zero, new Vector2(200, 36), false, seen.Add));
        Assert.False(toggle.Checkmark!.ActiveSelf);

        ui.Click(toggle);
        Assert.True(toggle.IsOn);
        Assert.True(toggle.Checkmark.ActiveSelf);
        ui.Click(toggle);
        Assert.False(toggle.IsOn);
        Assert.Equal(new[] { true, false }, seen);
    }

    [Fact]
    public void DragAreaReportsDownDragAndUpInReferenceUnits()
    {
        DragArea wheel = null!;
        var events = new List<string>();
        using var ui = new UiFixture(root =>
        {
            wheel = Ui.DragArea(root, "Wheel", Anchor.BottomLeft, new Vector2(40, -40), new Vector2(300, 300));
            wheel.PointerDown += p => events.Add($"down {p.X},{p.Y}");
            wheel.Dragged += p => events.Add($"drag {p.X},{p.Y}");
            wheel.PointerUp += p => events.Add($"up {p.X},{p.Y}");
        }, 1920, 1080);

        ui.PressAt(new Vector2(300, 750));
        ui.Host.Step(3);                      // a still pointer is no drag
        ui.MoveTo(new Vector2(330, 720));
        // The release also moves the pointer, from x 330 to 360, so a last drag is reported before
        // the up. At scale 1.5 those pixels are 220 and 240 units.
        ui.ReleaseAt(new Vector2(360, 720));

        Assert.Equal(new[] { "down 200,500", "drag 220,480", "drag 240,480", "up 240,480" }, events);
        // The area's bottom is at 720 - 40 = 680 units, so its centre is (40 + 150, 680 - 150).
        Assert.Equal(new Vector2(190, 530), wheel.Center);
        Assert.False(wheel.IsHeld);
    }
}
