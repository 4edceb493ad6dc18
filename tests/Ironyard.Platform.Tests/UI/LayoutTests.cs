/*
 * Checks where widgets land and which of them takes the pointer. Layout works in canvas units with
 * y growing downward, and the canvas scale turns Rect into the pixels of ScreenRect. The first
 * tests pin anchoring, scale and nesting against numbers worked out by hand; the later ones press
 * at pixels to show that hiding, sort order, draw order and rotation affect input as well as
 * drawing. A change made after the fixture is built needs a Host.Step before its result is read.
 */
using System.Numerics;
using Ironyard.Platform;

namespace Ironyard.Platform.Tests.UI;

public class LayoutTests
{
    // Expected pixel rectangles worked out by hand: 1280x720 is the reference (scale 1), 1920x1080
    // scales by 1.5, and 800x600 (4:3) by sqrt(800/1280 * 600/720) = 0.721688 with the default blend.
    public static TheoryData<int, int, Anchor, float, float, float, float> Placements() => new()
    {
        { 1280, 720, Anchor.TopRight, 1060, 20, 200, 50 },
        { 1920, 1080, Anchor.TopRight, 1590, 30, 300, 75 },
        { 800, 600, Anchor.TopRight, 641.229f, 14.434f, 144.338f, 36.084f },
        { 1280, 720, Anchor.BottomLeft, 20, 650, 200, 50 },
        { 1920, 1080, Anchor.BottomLeft, 30, 975, 300, 75 },
        { 800, 600, Anchor.BottomLeft, 14.434f, 549.482f, 144.338f, 36.084f },
        { 1280, 720, Anchor.Center, 540, 335, 200, 50 },
        { 1920, 1080, Anchor.Center, 810, 502.5f, 300, 75 },
        { 800, 600, Anchor.Center, 327.831f, 281.958f, 144.338f, 36.084f },
        { 1280, 720, Anchor.Stretch, 10, 10, 1260, 700 },
        { 1920, 1080, Anchor.Stretch, 15, 15, 1890, 1050 },
        { 800, 600, Anchor.Stretch, 7.217f, 7.217f, 785.566f, 585.566f },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void AnchoredWidgetKeepsItsPlaceAsTheWindowResizes(int width, int height, Anchor anchor,
        float x, float y, float w, float h)
    {
        UiRect rect = null!;
        using var ui = new UiFixture(root =>
        {
            // Offsets point inward from the anchored corner; the stretched one keeps a 10-unit margin.
            Vector2 corner = AnchorPoints.Of(anchor);
            // A corner value of 0 gives +20 and 1 gives -20, so the offset points into the canvas.
            // For TopRight that is (-20, 20): the left edge is 1280 - 20 - 200 = 1060 at scale 1,
            // and 1920 - 1.5 * 220 = 1590 at scale 1.5.
            var inward = new Vector2(20 - 40 * corner.X, 20 - 40 * corner.Y);
            rect = anchor == Anchor.Stretch
                ? Ui.Stretch(Ui.Rect(root, "Box", anchor, Vector2.Zero, Vector2.Zero), 10)
                : Ui.Rect(root, "Box", anchor, anchor == Anchor.Center ? Vector2.Zero : inward, new Vector2(200, 50));
        });
        ui.Engine.Screen.Resize(width, height);
        ui.Host.Step();

        var r = rect.ScreenRect;
        Assert.Equal(x, r.X, 0.01f);
        Assert.Equal(y, r.Y, 0.01f);
        Assert.Equal(w, r.Width, 0.01f);
        Assert.Equal(h, r.Height, 0.01f);
    }

    /// <summary>
    /// The blend multiplies powers of the two ratios instead of averaging them: at 0.5 the ratios 2
    /// and 1 give sqrt(2 * 1) = 1.41421, not 1.5. FitInside takes the smaller ratio, here 1, even
    /// though a match of 0 would follow the width.
    /// </summary>
    [Theory]
    [InlineData(0f, false, 2f)]      // follows the width: 2560 / 1280
    [InlineData(1f, false, 1f)]      // follows the height: 720 / 720
    [InlineData(0.5f, false, 1.41421f)]
    [InlineData(0f, true, 1f)]       // the whole reference fits: the height decides
    public void CanvasScaleBlendsWidthAndHeight(float match, bool fitInside, float scale)
    {
        using var ui = new UiFixture(_ => { }, 2560, 720);
        ui.Canvas.MatchWidthOrHeight = match;
        ui.Canvas.FitInside = fitInside;
        ui.Host.Step();
        Assert.Equal(scale, ui.Canvas.Scale, 0.0001f);
        // Canvas size is the window in canvas units, so a larger scale leaves fewer of them: 2560
        // pixels at scale 2 are 1280 units.
        Assert.Equal(2560 / scale, ui.Canvas.Size.X, 0.01f);
    }

    [Fact]
    public void ChildIsAnchoredInsideItsParent()
    {
        UiRect child = null!;
        using var ui = new UiFixture(root =>
        {
            var panel = Ui.Rect(root, "Panel", Anchor.TopLeft, new Vector2(100, 100), new Vector2(400, 300));
            child = Ui.Rect(panel.SceneObject, "Corner", Anchor.BottomRight, new Vector2(-10, -10), new Vector2(50, 50));
        }, 1920, 1080);
        // The panel's bottom right corner is at (500, 400) in canvas units. Going back by the
        // offset of 10 and the size of 50 gives (440, 340), and the scale of 1.5 turns that into
        // (660, 510) pixels.
        Assert.Equal(new Rect(440, 340, 50, 50), child.Rect);
        Assert.Equal(new Rect(660, 510, 75, 75), child.ScreenRect);
    }

    [Fact]
    public void HiddenPanelIsNeitherDrawnNorClickableUntilShownAgain()
    {
        UiRect panel = null!;
        Button button = null!;
        int clicks = 0;
        using var ui = new UiFixture(root =>
        {
            panel = Ui.Rect(root, "Pause", Anchor.Center, Vector2.Zero, new Vector2(400, 300));
            button = Ui.Button(panel.SceneObject, "Resume", "Resume", Anchor.Center, Vector2.Zero, new Vector2(200, 60));
            button.Clicked += () => clicks++;
        });
        // The centre is read while the panel is still shown, so the last press does not depend on
        // what the button's rect holds after being hidden.
        var at = UiFixture.CenterOf(button);

        panel.SceneObject.SetActive(false);
        ui.Click(button);
        Assert.Equal(0, clicks);
        Assert.DoesNotContain(button.GetComponent<UiRect>()!, ui.Engine.Ui.DrawList);

        panel.SceneObject.SetActive(true);
        ui.PressAt(at, 2);
        ui.ReleaseAt(at);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void HigherSortOrderCanvasDrawsOnTopAndTakesThePointer()
    {
        var clicked = new List<string>();
        Button low = null!, high = null!;
        using var ui = new UiFixture(root =>
        {
            var top = Ui.Canvas(root.Engine, "Overlay", sortOrder: 5);
            high = Ui.Button(top.SceneObject, "High", "", Anchor.Center, Vector2.Zero, new Vector2(100, 100));
            low = Ui.Button(root, "Low", "", Anchor.Center, Vector2.Zero, new Vector2(100, 100));
            high.Clicked += () => clicked.Add("high");
            low.Clicked += () => clicked.Add("low");
        });
        // Both buttons share the window's centre, so a click aimed at Low lands on High as well.
        // High is created before Low, so its later place in the draw list does not come from the
        // order in which the buttons were made.
        ui.Click(low);
        Assert.Equal(new[] { "high" }, clicked);
        var list = ui.Engine.Ui.DrawList.ToList();
        Assert.True(list.IndexOf(high.GetComponent<UiRect>()!) > list.IndexOf(low.GetComponent<UiRect>()!));
    }

    [Fact]
    public void BackdropStopsThePointerReachingTheButtonBeneath()
    {
        Button button = null!;
        int presses = 0;
        using var ui = new UiFixture(root =>
        {
            button = Ui.Button(root, "Under", "", Anchor.Center, Vector2.Zero, new Vector2(100, 100), () => presses++);
            // The panel is made after the button in the same canvas and is larger, so it lies over
            // the whole button and takes the press although it has no handler of its own.
            Ui.Panel(root, "Cover", Anchor.Center, Vector2.Zero, new Vector2(300, 300));
        });
        ui.Click(button);
        Assert.Equal(0, presses);
    }

    [Fact]
    public void TurnedParentCarriesItsChildrenAboutItsPivot()
    {
        UiRect wheel = null!;
        Button horn = null!;
        int presses = 0;
        using var ui = new UiFixture(root =>
        {
            wheel = Ui.Rect(root, "Wheel", Anchor.Center, Vector2.Zero, new Vector2(200, 200));
            horn = Ui.Button(wheel.SceneObject, "Horn", "", Anchor.Top, Vector2.Zero, new Vector2(40, 40), () => presses++);
        });
        wheel.Rotation = 90;   // a quarter turn counter-clockwise takes the top to the left
        ui.Host.Step();

        Assert.Equal(90f, horn.GetComponent<UiRect>()!.ScreenRotation, 0.001f);
        // The horn's centre starts at (640, 280), 80 above the wheel's centre at (640, 360). The
        // quarter turn moves that offset to the left, giving (560, 360). Pressing the old place
        // must then miss, which shows that hit testing follows the rotation too.
        var at = ui.Engine.Ui.FindControlCenter("Horn")!.Value;
        Assert.True(Vector2.Distance(new Vector2(560, 360), at) < 0.01f, $"centre at {at}");
        ui.PressAt(new Vector2(640, 280));
        ui.ReleaseAt(new Vector2(640, 280));
        Assert.Equal(0, presses);
        ui.PressAt(at);
        // The count is checked with the button still held down: the callback given to Ui.Button
        // runs on the press, without waiting for the release.
        Assert.Equal(1, presses);
    }
}
