/*
 * Loads the fallback interstitial and shows it when the facade's interval allows.
 * LoadInterstitialAd attaches the handlers and stores the object while it is still loading, so
 * ShowInterstitialAd needs CanShowAd as well as a non-null field. The close and the failed show
 * both run the parked CloseAction, restart the interval and load a replacement; a failed load goes
 * through Retry.
 */
using Motovex.Engine.Diagnostics;

namespace Motovex.Services.Ads;

public sealed partial class AdsManagerAdmob
{
    /// <summary>The fallback of an interstitial request; <paramref name="CloseAction"/> runs exactly once.</summary>
    public void ShowInterstitialAd(Action CloseAction, string position)
    {
        ArgumentNullException.ThrowIfNull(CloseAction);
        Log.Info("Call Show Ads Inter Admob");
        // A request made while another waits leaves the position alone, since a pending
        // interstitial still has to report its own.
        if (interstitialAd is not null && !IsFullScreenPending)
            forceAdsPosition = position + "_admob";
        // A null adsManager fails the pattern too, so without the facade nothing is shown.
        if (interstitialAd is null || adsManager is not { doneAdsInterval: true } || IsFullScreenPending)
        {
            CloseAction();
            return;
        }
        if (interstitialAd.CanShowAd())
        {
            // Closed before the show; the close and failure handlers start the wait again through
            // SetAdsInterval.
            adsManager.doneAdsInterval = false;
            InterstitialAd_CloseAction = CloseAction;
            interstitialAd.Show();
            adsManager.show_ads = true;
            Log.Info("Show Ads Inter Admob");
            return;
        }
        // The object exists but cannot show, for example while it is loading or waiting for a
        // retry after a failed load.
        CloseAction();
        var reachable = CheckInternet();
        m_Tracking.LogEventML(reachable ? "InterstitialNotReady_InternetReady" : "InterstitialNotReady_InternetNotReady");
        m_Tracking.AdStatus(AdStatusText.Fail, forceAdsPosition, AdStatusText.Internet(reachable), AdStatusText.ForceAds);
        m_Tracking.LogEventML("InterstitialNotReady");
        LogEventFirebase("InterstitialNotReady_Admob");
        Log.Info("Show Ads - Ads not ready");
    }

    private void LoadInterstitialAd()
    {
        if (m_Network is null)
            return;
        interstitialAd?.Destroy();
        var ad = m_Network.Load(NetworkAdKind.Interstitial, ad_id_interstitial, (_, error) => OnMainLoop(() => OnInterstitialLoaded(error)));
        ad.OnAdFullScreenContentOpened += () =>
        {
            // Set on the network's thread rather than in the queued work, so an app-open request
            // cannot slip in before the next frame.
            blockAppOpenAd = true;
            OnMainLoop(() => SetVolume(0f));
        };
        ad.OnAdFullScreenContentClosed += () =>
        {
            blockAppOpenAd = true;
            OnMainLoop(OnInterstitialClosed);
        };
        ad.OnAdFullScreenContentFailed += _ => OnMainLoop(OnInterstitialFailedToShow);
        ad.OnAdPaid += value => OnMainLoop(() => InterstitialAdOnPaidEvent(value));
        interstitialAd = ad;
    }

    private void OnInterstitialLoaded(string? error)
    {
        if (error is null)
        {
            Log.Info("Admob Load Inter Success");
            StartAdsFlags.OpenGameAdModReady = true;
            // The next failure then waits 2 seconds again instead of 4 or 6.
            interstitialRetryAttempt = 0;
            return;
        }
        Log.Info("Admob Load Inter Fail");
        Retry(ref interstitialRetryAttempt, LoadInterstitialAd);
        Log.Warning("Interstitial ad failed to load: " + error);
    }

    private void OnInterstitialClosed()
    {
        RunTaken(ref InterstitialAd_CloseAction);
        LoadInterstitialAd();
        SetAdsInterval();
        UnlockAppOpenAd(UnlockDelaySeconds);
        SetVolume(1f);
        m_Tracking.AdStatus(AdStatusText.Succeed, forceAdsPosition, AdStatusText.NONE, AdStatusText.ForceAds);
    }

    private void OnInterstitialFailedToShow()
    {
        RunTaken(ref InterstitialAd_CloseAction);
        // The show cleared doneAdsInterval, so the wait has to start here too, although the show
        // failed.
        SetAdsInterval();
        LoadInterstitialAd();
        SetVolume(1f);
        LogEventFirebase("InterstitialAdShowFailedEvent_Admob");
        m_Tracking.AdStatus(AdStatusText.Fail, forceAdsPosition, AdStatusText.Yes, AdStatusText.ForceAds);
    }
}
