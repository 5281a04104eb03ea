/*
 * Turns the mediation service's callbacks into the facade's own steps, with one listener each for
 * interstitials, rewarded advertisements and banners. OnSdkInitialized installs them. Callbacks
 * that do any work pass it through OnMainThread, since the facade's state belongs to that thread.
 * A failed load is retried with a growing delay that a successful load resets, while closing,
 * failure and reward events lead to the methods that run the waiting completions.
 */
namespace Motovex.Services.Ads;

public sealed partial class AdsManager
{
    /// <summary>
    /// Handles the interstitial's events. It asks for no new load after a close or a failed
    /// display, because ActionFullAds and ActionFullAdsFail schedule that themselves.
    /// </summary>
    private sealed class InterstitialListener(AdsManager ads) : IMediationAdListener
    {
        public void OnAdLoaded(string adUnitId, MediationAdInfo adInfo) => ads.OnMainThread(() =>
        {
            StartAdsFlags.OpenGameMaxAdsReady = true;
            ads.interstitialRetryAttempt = 0;
        });

        public void OnAdLoadFailed(string adUnitId, MediationError error) => ads.OnMainThread(() =>
        {
            ads.interstitialRetryAttempt++;
            // The wait doubles with each failure in a row and stops growing at the sixth: 2
            // seconds after the first, 8 after the third, 64 from the sixth on.
            ads.Invoke(ads.LoadInterstitial, BackOffSeconds(ads.interstitialRetryAttempt));
        });

        public void OnAdDisplayed(string adUnitId, MediationAdInfo adInfo)
        {
        }

        public void OnAdClicked(string adUnitId, MediationAdInfo adInfo)
        {
        }

        /// <summary>
        /// A failed display still has to release the caller, so it leads to ActionFullAdsFail,
        /// which runs the pending completion.
        /// </summary>
        public void OnAdDisplayFailed(string adUnitId, MediationError error, MediationAdInfo adInfo) =>
            ads.OnMainThread(() => ads.Invoke(ads.ActionFullAdsFail, 0.25f));

        /// <summary>
        /// The caller of ShowAdUnit continues from here, a quarter of a second after the
        /// advertisement has closed.
        /// </summary>
        public void OnAdHidden(string adUnitId, MediationAdInfo adInfo) =>
            ads.OnMainThread(() => ads.Invoke(ads.ActionFullAds, 0.25f));

        public void OnAdRevenuePaid(string adUnitId, MediationAdInfo adInfo) =>
            ads.OnMainThread(() => ads.ImpressionSuccessEvent(adInfo, "Interstitial"));
    }

    /// <summary>
    /// Handles the rewarded advertisement's events. Only OnAdReceivedReward leads to the caller's
    /// completion; closing or failing to display merely loads the next advertisement and reports
    /// the event.
    /// </summary>
    private sealed class RewardedListener(AdsManager ads) : IMediationRewardedListener
    {
        public void OnAdLoaded(string adUnitId, MediationAdInfo adInfo) => ads.OnMainThread(() => ads.rewardedRetryAttempt = 0);

        public void OnAdLoadFailed(string adUnitId, MediationError error) => ads.OnMainThread(() =>
        {
            ads.rewardedRetryAttempt++;
            ads.Invoke(ads.LoadRewardedAd, BackOffSeconds(ads.rewardedRetryAttempt));
        });

        public void OnAdDisplayed(string adUnitId, MediationAdInfo adInfo) => ads.OnMainThread(() =>
        {
            // The loaded advertisement is being used up, so the next one is requested while this
            // one plays.
            ads.Invoke(ads.LoadRewardedAd, 1f);
            ads.m_Tracking.LogEventML("RewardedVideoAdDisplayedEvent");
        });

        public void OnAdClicked(string adUnitId, MediationAdInfo adInfo)
        {
        }

        public void OnAdDisplayFailed(string adUnitId, MediationError error, MediationAdInfo adInfo) => ads.OnMainThread(() =>
        {
            ads.Invoke(ads.LoadRewardedAd, 1f);
            ads.m_Tracking.AdStatus(AdStatusText.Fail, rewardAdsPosition, AdStatusText.Yes, AdStatusText.AdsReward);
            ads.m_Tracking.LogEventML("RewardedVideoAdShowFailedEvent");
        });

        /// <summary>
        /// Closing says nothing about a reward, so the pending completion is not touched here.
        /// </summary>
        public void OnAdHidden(string adUnitId, MediationAdInfo adInfo) => ads.OnMainThread(() =>
        {
            ads.Invoke(ads.LoadRewardedAd, 1f);
            ads.m_Tracking.LogEventML("RewardedVideoAdDismissedEvent");
        });

        public void OnAdReceivedReward(string adUnitId, MediationReward reward, MediationAdInfo adInfo) => ads.OnMainThread(() =>
        {
            // WaitRewarded takes the completion out of its slot after a short real-time wait, so a
            // second reward event for the same request finds the slot empty and pays nothing.
            ads.StartRoutine(ads.WaitRewarded());
            ads.m_Tracking.LogEventML("RewardedVideoAdRewardedEvent");
            ads.m_Tracking.LogEventML("RewardedVideoAdRewardedEvent_" + rewardAdsPosition);
        });

        public void OnAdRevenuePaid(string adUnitId, MediationAdInfo adInfo) =>
            ads.OnMainThread(() => ads.ImpressionSuccessEvent(adInfo, "Rewarded_Video"));
    }

    /// <summary>
    /// Handles the banner's events; a banner has no completion to run, so only retries, tracking
    /// and the click mark are needed.
    /// </summary>
    private sealed class BannerListener(AdsManager ads) : IMediationBannerListener
    {
        public void OnAdLoaded(string adUnitId, MediationAdInfo adInfo) => ads.OnMainThread(() =>
        {
            ads.bannerRetryAttempt = 0;
            ads.m_Tracking.LogEventML("BannerAdLoadedEvent");
        });

        public void OnAdLoadFailed(string adUnitId, MediationError error) => ads.OnMainThread(() =>
        {
            ads.bannerRetryAttempt++;
            // The retry goes through DelayInitBanner, which creates and configures the banner
            // again and also requests that it be shown.
            ads.Invoke(ads.DelayInitBanner, BackOffSeconds(ads.bannerRetryAttempt));
            ads.m_Tracking.LogEventML("BannerAdLoadFailedEvent");
        });

        /// <summary>
        /// A click may take the player out of the game. The mark makes OnApplicationPause skip the
        /// return advertisement when the player comes back.
        /// </summary>
        public void OnAdClicked(string adUnitId, MediationAdInfo adInfo) => ads.OnMainThread(() => ads.show_ads = true);

        public void OnAdRevenuePaid(string adUnitId, MediationAdInfo adInfo) =>
            ads.OnMainThread(() => ads.ImpressionSuccessEvent(adInfo, "Banner"));
    }
}
