/*
 * Checks how a canvas group affects the elements below it: their alpha, whether controls respond,
 * and whether the pointer reaches what lies behind. The tests build small trees inside the
 * UiFixture callback, keep references in captured variables, then change the group and look at the
 * drawn colours or count presses.
 */
using System.Numerics;
using Ironyard.Platform;

namespace Ironyard.Platform.Tests.UI;

public class CanvasGroupTests
{
    [Fact]
    public void GroupAlphaReachesEveryChildAndNestedGroupsMultiply()
    {
        CanvasGroup outer = null!, inner = null!;
        Image near = null!, deep = null!;
        Label text = null!;
        using var ui = new UiFixture(root =>
        {
            var panel = Ui.Panel(root, "Panel", Anchor.Center, Vector2.Zero, new Vector2(400, 300));
            outer = panel.SceneObject.AddComponent<CanvasGroup>();
            near = Ui.Image(panel.SceneObject, "Near", null, Anchor.Top, Vector2.Zero, new Vector2(50, 50), new Color(1, 0, 0, 0.8f));
            var box = Ui.Rect(panel.SceneObject, "Box", Anchor.Center, Vector2.Zero, new Vector2(100, 100));
            inner = box.SceneObject.AddComponent<CanvasGroup>();
            deep = Ui.Image(box.SceneObject, "Deep", null, Anchor.Center, Vector2.Zero, new Vector2(20, 20), Color.White);
            text = Ui.Label(box.SceneObject, "Text", "faded", Anchor.Center, Vector2.Zero, new Vector2(80, 30));
        });

        outer.Alpha = 0.5f;
        inner.Alpha = 0.4f;
        ui.Host.Step();
        // Drawn alpha is the element's own times that of the groups above it: 0.8 * 0.5 = 0.4 for
        // the one in the outer group, and 1 * 0.5 * 0.4 = 0.2 for the two in both.
        Assert.Equal(0.4f, near.DrawColor.A, 0.0001f);
        Assert.Equal(0.2f, deep.DrawColor.A, 0.0001f);
        Assert.Equal(0.2f, text.DrawColor.A, 0.0001f);

        outer.Alpha = 1f;
        ui.Host.Step();
        // With the outer group back at 1 only the inner 0.4 remains, so the product is worked out
        // afresh and does not build up in the element.
        Assert.Equal(0.4f, deep.DrawColor.A, 0.0001f);
    }

    [Fact]
    public void GroupThatIsNotInteractableDisablesTheControlsBelow()
    {
        CanvasGroup group = null!;
        Button button = null!;
        int presses = 0;
        using var ui = new UiFixture(root =>
        {
            group = Ui.Rect(root, "Menu", Anchor.Stretch, Vector2.Zero, Vector2.Zero).SceneObject.AddComponent<CanvasGroup>();
            button = Ui.Button(group.SceneObject, "Start", "Start", Anchor.Center, Vector2.Zero, new Vector2(200, 60), () => presses++);
        });
        // Only the group is switched off; the button's own Interactable is left alone, yet it
        // reports Disabled. Turning the group on again is enough to bring it back.
        group.Interactable = false;
        ui.Click(button);
        Assert.Equal(0, presses);
        Assert.Equal(ControlState.Disabled, button.State);

        group.Interactable = true;
        ui.Click(button);
        Assert.Equal(1, presses);
    }

    [Fact]
    public void GroupThatLetsThePointerThroughUncoversTheButtonBeneath()
    {
        CanvasGroup cover = null!;
        Button button = null!;
        int presses = 0;
        using var ui = new UiFixture(root =>
        {
            button = Ui.Button(root, "Under", "", Anchor.Center, Vector2.Zero, new Vector2(100, 100), () => presses++);
            // Created after the button and with the same centre, so it lies on top, and its 300 by
            // 300 area covers the whole 100 by 100 button.
            var panel = Ui.Panel(root, "Fading", Anchor.Center, Vector2.Zero, new Vector2(300, 300));
            cover = panel.SceneObject.AddComponent<CanvasGroup>();
        });
        // Shows first that the panel does block the click; otherwise the second half would prove
        // nothing.
        ui.Click(button);
        Assert.Equal(0, presses);

        cover.BlocksPointer = false;
        ui.Click(button);
        Assert.Equal(1, presses);
    }
}
