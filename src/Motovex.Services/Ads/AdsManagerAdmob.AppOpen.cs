/*
 * Shows and replaces the app-open advertisement. ShowAppOpenAd parks the caller's action in
 * OnAppOpenAdClosed and attaches the handlers, whose work reaches the OnAppOpen methods through
 * OnMainLoop. A dismissal and a failed show both drop the advertisement, start loading the next
 * and run the parked action. While it is parked IsFullScreenPending is true, which also turns away
 * interstitial requests.
 */
using Motovex.Engine.Diagnostics;
using Motovex.Framework.Core;

namespace Motovex.Services.Ads;

public sealed partial class AdsManagerAdmob
{
    /// <summary>The second choice of a start or return request; <paramref name="actionDone"/> runs exactly once.</summary>
    public void ShowAppOpenAd(Action actionDone, string position)
    {
        ArgumentNullException.ThrowIfNull(actionDone);
        openAdPosition = position + "_openads_admob";
        // Held two hours or more, or never loaded, it is not shown; nor while another waits for its close.
        if (blockAppOpenAd || isShowingAppOpenAds || IsFullScreenPending || TimeExtensions.UtcNow - appOpenAdLoadTime >= AppOpenLifetime)
        {
            actionDone();
            return;
        }
        if (appOpenAd is not null)
        {
            // Parked before Show, so a callback finds it and a second request is refused before it
            // can attach the handlers again.
            OnAppOpenAdClosed = actionDone;
            var ad = appOpenAd;
            ad.OnAdFullScreenContentClosed += () =>
            {
                blockAppOpenAd = true;
                OnMainLoop(OnAppOpenDismissed);
            };
            ad.OnAdFullScreenContentFailed += _ => OnMainLoop(OnAppOpenFailedToPresent);
            ad.OnAdFullScreenContentOpened += () => OnMainLoop(OnAppOpenPresented);
            ad.OnAdImpressionRecorded += static () => { };
            ad.OnAdPaid += value => OnMainLoop(() => OnAppOpenAdPaid(value));
            ad.Show();
            if (adsManager is not null)
                adsManager.show_ads = true;
            Log.Info("show_adsmod");
            LogEventFirebase("show_admod");
            return;
        }
        // Reached after a dismissal or failed show until the replacement loads: appOpenAd is null,
        // but the last load time still passes the check above.
        actionDone();
        LogEventFirebase(CheckInternet() ? "OpenAdNotReady_InternetReady" : "OpenAdNotReady_InternetNotReady");
        LogEventFirebase("InterstitialNotReady");
    }

    public void LoadAppOpenAd()
    {
        if (m_Network is null)
            return;
        INetworkAd? loading = null;
        // The queued work reads loading on a later frame, once Load has returned and assigned it.
        // Only a successful load reaches appOpenAd.
        loading = m_Network.Load(NetworkAdKind.AppOpen, ad_id_openapp, (_, error) => OnMainLoop(() => OnAppOpenLoaded(loading!, error)));
    }

    public void LoadAppOpenAdDelay(float delayTime) =>
        Engine.Routines.Delay(delayTime, LoadAppOpenAd, unscaled: true, owner: this);

    private void OnAppOpenLoaded(INetworkAd loaded, string? error)
    {
        if (error is not null)
        {
            // This counter never returns to 0: after two failures in a run every retry waits the longest.
            Retry(ref appOpenRetryAttemp, LoadAppOpenAd);
            return;
        }
        appOpenAd = loaded;
        appOpenAdLoadTime = TimeExtensions.UtcNow;
    }

    private void OnAppOpenPresented()
    {
        isShowingAppOpenAds = true;
        UpdateBannerVisibility();
    }

    private void OnAppOpenDismissed()
    {
        DropAppOpenAd();
        isShowingAppOpenAds = false;
        LoadAppOpenAd();
        UnlockAppOpenAd(UnlockDelaySeconds);
        UpdateBannerVisibility();
        // Runs after the showing flag is cleared, so the action finds no advertisement on screen;
        // the block set at the close normally still refuses an app-open request made from it.
        RunTaken(ref OnAppOpenAdClosed);
        m_Tracking.AdStatus(AdStatusText.Succeed, openAdPosition, AdStatusText.Yes, AdStatusText.ForceAds);
    }

    /// <summary>
    /// Unlike a dismissal, this neither sets nor releases the block and sends no status record.
    /// </summary>
    private void OnAppOpenFailedToPresent()
    {
        DropAppOpenAd();
        isShowingAppOpenAds = false;
        LoadAppOpenAd();
        RunTaken(ref OnAppOpenAdClosed);
    }

    private void DropAppOpenAd()
    {
        appOpenAd?.Destroy();
        appOpenAd = null;
    }
}
