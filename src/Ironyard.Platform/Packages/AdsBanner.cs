/*
 * Builds an advertisement strip once, hidden, and from then on only switches it on or off. Create
 * lays out the strip on its own canvas with texts from the engine's AdsService, and adds the
 * component to the canvas rather than to the strip. Loading, Hide and Show all end in Refresh,
 * which alone decides visibility after creation.
 */
using System.Numerics;

namespace Ironyard.Platform;

/// <summary>
/// A banner of the standard size at the top or bottom of the screen: the house advertisement strip.
/// It shows itself once loaded, unless the game has hidden it.
/// </summary>
public sealed class AdsBanner : AdsView
{
    /// <summary>The standard banner, in the interface's reference units.</summary>
    public static readonly Vector2 StandardSize = new(468, 60);

    /// <summary>
    /// The object that is switched on and off. Null until Create assigns it; IsShowing is then
    /// false and Refresh does nothing.
    /// </summary>
    private SceneObject? _strip;

    public AdsPosition Position { get; private set; }
    /// <summary>
    /// The game's wish, kept apart from the load state: a Hide before loading still holds when the
    /// load completes.
    /// </summary>
    public bool IsHidden { get; private set; }

    /// <summary>Loaded and not hidden: on the screen now.</summary>
    public bool IsShowing => _strip is { ActiveSelf: true };

    public static AdsBanner Create(Engine engine, string adUnitId, AdsPosition position)
    {
        // Assigned inside the callback, so the return below relies on Build having run it by then.
        AdsBanner banner = null!;
        engine.Build(() =>
        {
            var canvas = Ui.Canvas(engine, "AdBanner", 900).SceneObject;
            bool top = position == AdsPosition.Top;
            // The sign of the 4-unit offset follows the anchored edge.
            var strip = Ui.Image(canvas, "BannerStrip", Sprite.RoundedSmall, top ? Anchor.Top : Anchor.Bottom,
                new Vector2(0, top ? 4 : -4), StandardSize, UiPalette.AdPaper);
            strip.OutlineWidth = 1.5f;
            strip.OutlineColor = UiPalette.AdEdge;
            // Stays off until Refresh finds the advertisement loaded and not hidden.
            strip.SceneObject.SetActive(false);
            var network = AdsService.Of(engine);
            var badge = Ui.Image(strip.SceneObject, "AdBadge", Sprite.RoundedSmall, Anchor.TopLeft, new Vector2(6, 6),
                new Vector2(26, 16), UiPalette.AdBadge);
            Text(badge.SceneObject, "AdBadgeText", "Ad", Anchor.Stretch, Vector2.Zero, Vector2.Zero, 11, UiPalette.TextOnAccent).Bold = true;
            Text(strip.SceneObject, "Headline", network.BannerHeadline, Anchor.Left, new Vector2(42, 0), new Vector2(120, 40), 21,
                UiPalette.AccentEdge).Bold = true;
            // The strip's 468 units are shared out by hand: badge 6 to 32, headline 42 to 162,
            // message 164 to 460. Changing one width means moving its neighbours.
            Text(strip.SceneObject, "Message", network.BannerMessage, Anchor.Left, new Vector2(164, 0), new Vector2(296, 44), 14,
                UiPalette.AdInk);

            banner = canvas.AddComponent<AdsBanner>();
            banner.AdUnitId = adUnitId;
            banner.Position = position;
            banner._strip = strip.SceneObject;
        });
        return banner;
    }

    public void Hide()
    {
        IsHidden = true;
        Refresh();
    }

    /// <summary>
    /// Lifts the hiding only; before a load completes nothing appears, and WhenLoaded shows the
    /// strip later.
    /// </summary>
    public void Show()
    {
        IsHidden = false;
        Refresh();
    }

    protected override void WhenLoaded() => Refresh();

    private void Refresh() => _strip?.SetActive(IsLoaded && !IsHidden);

    /// <summary>
    /// Shared with AdsInterstitial. Returns the label so that callers can set Bold or Alignment on
    /// the result.
    /// </summary>
    internal static Label Text(SceneObject parent, string name, string text, Anchor anchor, Vector2 at, Vector2 size, float fontSize, Color color)
    {
        var label = Ui.Label(parent, name, text, anchor, at, size, fontSize);
        label.Color = color;
        return label;
    }
}
