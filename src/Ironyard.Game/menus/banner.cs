/*
 * Creates the banner and starts its load in OnCreate; bannerkapat and bannerac then hide or show
 * that same object without reloading it.
 */
using Ironyard.Platform;

namespace Ironyard.Game.Menus;

/// <summary>The banner advertisement at the top of the screen.</summary>
public sealed class banner : Behaviour
{
    public AdsBanner? reklamObjesi;

    protected override void OnCreate()
    {
        reklamObjesi = AdsBanner.Create(Engine, GameSettings.Of(Engine).BannerAdUnit, AdsPosition.Top);
        reklamObjesi.LoadAd(AdsRequest.Empty());
    }

    /// <summary>
    /// Does nothing while reklamObjesi is null, as before OnCreate.
    /// </summary>
    public void bannerkapat() => reklamObjesi?.Hide();

    public void bannerac() => reklamObjesi?.Show();
}
