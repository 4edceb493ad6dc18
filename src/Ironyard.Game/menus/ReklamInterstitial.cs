using System.Collections;
using Ironyard.Platform;

namespace Ironyard.Game.Menus;

/// <summary>
/// The full-screen advertisement: one is always asked for in advance, and a new one after each is
/// closed. Showing waits for the load, but not for ever: after a failed load or the timeout it
/// gives up and asks again, and only one show is ever waiting.
/// </summary>
public sealed class ReklamInterstitial : Behaviour
{
    public AdsInterstitial? reklamObjesi;

    /// <summary>Show one as soon as it has loaded (the menu sets it when the player comes back from a level).</summary>
    public bool showOnStart;

    private Routine? _show;

    public bool IsWaitingToShow => _show is { IsRunning: true };

    protected override void OnCreate() => RequestNew();

    protected override void OnStart()
    {
        if (showOnStart) ReklamAc(true);
    }

    public void ReklamAc(bool goster)
    {
        if (!goster) return;
        Log.Info("Çalıştı");
        if (IsWaitingToShow) return;
        _show = StartRoutine(ShowWhenLoaded());
    }

    private IEnumerator ShowWhenLoaded()
    {
        float waited = 0f, timeout = GameSettings.Of(Engine).InterstitialTimeoutSeconds;
        while (true)
        {
            var ad = reklamObjesi;
            if (ad != null && ad.IsLoaded)
            {
                ad.Show();
                yield break;
            }
            if (ad == null || ad.LoadFailed || waited >= timeout)
            {
                Log.Info("full-screen advertisement not shown: nothing loaded; asking for a new one");
                RequestNew();
                yield break;
            }
            yield return null;
            waited += Time.UnscaledDeltaTime;
        }
    }

    private void RequestNew()
    {
        if (reklamObjesi != null)
        {
            reklamObjesi.Closed -= RequestNew;
            reklamObjesi.Destroy();
        }
        reklamObjesi = AdsInterstitial.Create(Engine, GameSettings.Of(Engine).InterstitialAdUnit);
        reklamObjesi.Closed += RequestNew;
        reklamObjesi.LoadAd(AdsRequest.Empty());
    }
}
