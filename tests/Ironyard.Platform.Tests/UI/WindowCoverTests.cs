/*
 * Checks which full-window backdrop LastWindowCover accepts as hiding everything drawn before it.
 * One scene is built per case, with a widget below the backdrop and a label above it, and one
 * property of the backdrop is changed. The answer is an index into the draw list, or -1 when
 * nothing covers the window.
 */
using System.Numerics;
using Ironyard.Platform;

namespace Ironyard.Platform.Tests.UI;

public class WindowCoverTests
{
    public static TheoryData<string, bool> Backdrops => new()
    {
        { "opaque", true },
        { "translucent", false },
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
                kind == "translucent" ? new Color(0.1f, 0.1f, 0.1f, 0.9f) : new Color(0.1f, 0.1f, 0.1f, 1f));
            var rect = backdrop.GetComponent<UiRect>()!;
            Ui.Stretch(rect);
            // The backdrop's own colour stays fully opaque here; the group's alpha of 0.5 alone
            // must rule it out.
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
        // The label drawn over the backdrop does not stop it from counting as a cover: what
        // matters is what lies beneath, so the expected index is the backdrop's own and not that
        // of the last widget.
        Assert.Equal(covers ? IndexOf("Backdrop") : -1, cover);

        int IndexOf(string name)
        {
            for (int i = 0; i < list.Count; i++) if (list[i].SceneObject.Name == name) return i;
            return -2;
        }
    }
}
