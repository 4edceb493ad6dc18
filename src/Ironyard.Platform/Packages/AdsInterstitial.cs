using System.Numerics;

namespace Ironyard.Platform;

/// <summary>
/// A full-screen advertisement: a card over a dimmed screen with a close button. Each load shows
/// once; closing it raises <see cref="Closed"/>, after which the game asks for a new one.
/// </summary>
public sealed class AdsInterstitial : AdsView
{
    private SceneObject? _card;

    public event Action? Closed;

    public bool IsShowing => _card is { ActiveSelf: true };

    public static AdsInterstitial Create(Engine engine, string adUnitId)
    {
        AdsInterstitial ad = null!;
        engine.Build(() =>
        {
            var canvas = Ui.Canvas(engine, "AdInterstitial", 950).SceneObject;
            var shade = Ui.Image(canvas, "AdShade", null, Anchor.Stretch, Vector2.Zero, Vector2.Zero, UiPalette.AdShade);
            var card = Ui.Image(shade.SceneObject, "AdCard", Sprite.Rounded, Anchor.Center, Vector2.Zero, new Vector2(720, 420),
                UiPalette.AdPaper);
            card.OutlineWidth = 3;
            card.OutlineColor = UiPalette.AdBadge;
            var network = AdsService.Of(engine);
            var stripe = Ui.Image(card.SceneObject, "AdStripe", Sprite.Rounded, Anchor.Top, new Vector2(0, 14), new Vector2(692, 150),
                UiPalette.AdInk);
            var headline = AdsBanner.Text(stripe.SceneObject, "AdHeadline", network.CardHeadline, Anchor.Stretch, Vector2.Zero, Vector2.Zero, 40,
                UiPalette.Accent);
            headline.Alignment = TextAlignment.MiddleCenter;
            headline.Bold = true;
            var message = AdsBanner.Text(card.SceneObject, "AdMessage", network.CardMessage, Anchor.Top, new Vector2(0, 190),
                new Vector2(600, 90), 24, UiPalette.AdInk);
            message.Alignment = TextAlignment.MiddleCenter;
            AdsBanner.Text(card.SceneObject, "AdBadgeText", "Advertisement", Anchor.Bottom, new Vector2(0, -20), new Vector2(300, 24), 15,
                UiPalette.TextDim).Alignment = TextAlignment.MiddleCenter;
            var close = Ui.Button(card.SceneObject, "AdClose", "\u00D7", Anchor.TopRight, new Vector2(18, -18), new Vector2(52, 52));
            close.GetComponent<Image>()!.Sprite = Sprite.Circle;
            shade.SceneObject.SetActive(false);

            ad = canvas.AddComponent<AdsInterstitial>();
            ad.AdUnitId = adUnitId;
            ad._card = shade.SceneObject;
            close.Clicked += ad.Close;
        });
        return ad;
    }

    /// <summary>Puts a loaded advertisement on the screen; false when none has loaded or one shows already.</summary>
    public bool Show()
    {
        if (!IsLoaded || IsShowing || _card == null) return false;
        Spend();
        _card.SetActive(true);
        Log.Info($"advertisement shown for {AdUnitId}");
        return true;
    }

    /// <summary>What the close button does: off the screen, and the game hears of it.</summary>
    public void Close()
    {
        if (!IsShowing) return;
        _card!.SetActive(false);
        Closed?.Invoke();
    }
}
