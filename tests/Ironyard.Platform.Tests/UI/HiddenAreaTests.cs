/*
 * Checks three queries that the UI system answers about what its drawn widgets hide.
 * LastWindowCover gives the draw-list index of a backdrop that blanks the whole window,
 * HiddenAreas fills a list with rectangles the world need not be drawn behind, and PanelInsides
 * offers inset rectangles with the index of their panel. The tests build their widgets through
 * UiFixture, which steps a frame before it returns, so the draw list is ready when a query runs.
 * The window is 1280x720 at scale 1, so sizes given here are also pixels.
 */
using System.Numerics;
using Ironyard.Platform;

namespace Ironyard.Platform.Tests.UI;

public class HiddenAreaTests
{
    public static TheoryData<string, bool> Backdrops => new()
    {
        { "opaque", true },
        { "translucent", false },
        // Laid as the clear colour it would lose what little of the world shows through.
        { "nearly opaque", false },
        { "faded by its group", false },
        { "rounded", false },
        { "a bar partly filled", false },
        { "short of the bottom edge", false },
        { "turned", false },
    };

    [Theory]
    [MemberData(nameof(Backdrops))]
    public void OnlyAPlainOpaqueBackdropOverTheWholeWindowHidesWhatLiesBeneath(string kind, bool covers)
    {
        using var ui = new UiFixture(root =>
        {
            Ui.Image(root, "Under", null, Anchor.Center, Vector2.Zero, new Vector2(200, 100), Color.White);
            var backdrop = Ui.Image(root, "Backdrop", kind == "rounded" ? Sprite.Rounded : null, Anchor.Stretch, Vector2.Zero, Vector2.Zero,
                kind switch
                {
                    "translucent" => new Color(0.1f, 0.1f, 0.1f, 0.9f),
                    "nearly opaque" => new Color(0.1f, 0.1f, 0.1f, 0.96f),
                    _ => new Color(0.1f, 0.1f, 0.1f, 1f),
                });
            var rect = backdrop.GetComponent<UiRect>()!;
            // The stretch comes first because the cases below alter the full-window rect: a
            // SizeDelta of -2 leaves it 718 high instead of 720, and a turn of one degree is
            // enough to lose the cover.
            Ui.Stretch(rect);
            if (kind == "faded by its group") backdrop.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
            if (kind == "a bar partly filled")
            {
                backdrop.FillMethod = FillMethod.Horizontal;
                backdrop.FillAmount = 0.5f;
            }
            if (kind == "short of the bottom edge") rect.SizeDelta = new Vector2(0, -2);
            if (kind == "turned") rect.Rotation = 1f;
            Ui.Label(root, "Over", "on top", Anchor.Center, Vector2.Zero, new Vector2(200, 40), 20);
        });
        var list = ui.Engine.Ui.DrawList;
        int cover = ui.Engine.Ui.LastWindowCover();
        Assert.Equal(covers ? IndexOf("Backdrop") : -1, cover);

        // A name that is not in the list gives -2, which differs from the -1 of "no cover", so an
        // opaque backdrop that was never drawn fails the test instead of matching by chance.
        int IndexOf(string name)
        {
            for (int i = 0; i < list.Count; i++) if (list[i].SceneObject.Name == name) return i;
            return -2;
        }
    }

    [Fact]
    public void OpaquePanelsHideTheirAreaRoundedOnesBetweenTheirCornersTranslucentAndSmallOnesNothing()
    {
        using var ui = new UiFixture(root =>
        {
            Ui.Image(root, "Square", null, Anchor.TopLeft, new Vector2(10, 10), new Vector2(100, 60), Color.White);
            Ui.Image(root, "Rounded", Sprite.Rounded, Anchor.TopLeft, new Vector2(200, 10), new Vector2(100, 60), Color.White);
            Ui.Image(root, "Glass", null, Anchor.TopLeft, new Vector2(400, 10), new Vector2(100, 60), new Color(1, 1, 1, 0.9f));
            // A twenty-fifth of the world through a dark panel is a few levels of 255: not worth drawing.
            Ui.Image(root, "NearlyOpaque", null, Anchor.TopLeft, new Vector2(400, 100), new Vector2(100, 60), new Color(1, 1, 1, 0.96f));
            Ui.Image(root, "Dot", null, Anchor.TopLeft, new Vector2(600, 10), new Vector2(20, 20), Color.White);
        });
        var areas = new List<Rect>();
        // Rounded spans x 200 to 300 and y 10 to 70. Its full-height middle runs from 212 to 288,
        // and the side strips run from y 22 to 58, hence 36 high. The 20x20 Dot is opaque yet too
        // small to be listed.
        ui.Engine.Ui.HiddenAreas(areas);
        // The rounded panel's corners (radius 12) stay out; its three parts do not overlap.
        Assert.Equal([new Rect(10, 10, 100, 60), new Rect(212, 10, 76, 60), new Rect(200, 22, 12, 36), new Rect(288, 22, 12, 36),
            new Rect(400, 100, 100, 60)], areas);
    }

    [Fact]
    public void APanelsInsideIsOfferedInWholePixelsPastItsCornersUnlessSomethingDrawnBeforeLiesThere()
    {
        using var ui = new UiFixture(root =>
        {
            Ui.Image(root, "Under", null, Anchor.TopLeft, new Vector2(450, 120), new Vector2(20, 20), Color.White);
            Ui.Image(root, "Square", null, Anchor.TopLeft, new Vector2(10.5f, 10), new Vector2(100, 60), Color.White);
            Ui.Image(root, "Rounded", Sprite.Rounded, Anchor.TopLeft, new Vector2(200, 10), new Vector2(100, 60), Color.White);
            // Covers the widget drawn before it: laid early, its inside would hide what shows over it now.
            Ui.Image(root, "OverUnder", null, Anchor.TopLeft, new Vector2(400, 100), new Vector2(100, 60), Color.White);
            // Too narrow for an inside once the edges are taken off.
            Ui.Image(root, "Thin", null, Anchor.TopLeft, new Vector2(600, 10), new Vector2(16, 200), Color.White);
        });
        var insides = new List<(int Index, Rect Inside)>();
        // With an inset of 8, Square's 10.5 to 110.5 becomes 18.5 to 102.5 and snaps inward to 19
        // to 102, 83 wide. Rounded loses its radius of 12 as well, so 20 a side. Under would keep
        // just 4x4 and is not offered.
        ui.Engine.Ui.PanelInsides(8, insides);
        var list = ui.Engine.Ui.DrawList;
        Assert.Equal([("Square", new Rect(19, 18, 83, 44)), ("Rounded", new Rect(220, 30, 60, 20))],
            insides.Select(p => (list[p.Index].SceneObject.Name, p.Inside)));
    }
}
