/*
 * Loads the fallback rewarded advertisement, shows it and keeps its two outcomes apart.
 * ShowRewardedAd parks both actions; OnUserEarnedReward runs the success one,
 * OnRewardedFailedToShow the failure one, and OnRewardedClosed empties both slots without running
 * either. The reward therefore has to be handled before the close. rewardEarned carries the result
 * from the reward to the report made at the close.
 */
using Motovex.Engine.Diagnostics;

namespace Motovex.Services.Ads;

public sealed partial class AdsManagerAdmob
{
    /// <summary>
    /// The fallback of a rewarded request: <paramref name="SucceededAction"/> runs only when the reward is earned,
    /// <paramref name="FailedAction"/> when nothing could be shown or the show failed.
    /// </summary>
    public void ShowRewardedAd(Action SucceededAction, string position, Action? FailedAction)
    {
        ArgumentNullException.ThrowIfNull(SucceededAction);
        Log.Info("Call Show Ads Reward Admob");
        rewardAdsPosition = position + "_admob";
        // False without an object, while it is loading, after a failed load and once it has been
        // shown.
        if (IsRewardedReady())
        {
            RewardedAd_SucceededAction = SucceededAction;
            RewardedAd_FailedAction = FailedAction;
            // Cleared before the show, so the close cannot report a reward left from an earlier
            // one.
            rewardEarned = false;
            // The reward is queued like the other callbacks, so SucceededAction runs on the main
            // loop.
            rewardedAd!.Show(() => OnMainLoop(OnUserEarnedReward));
            if (adsManager is not null)
                adsManager.show_ads = true;
            Log.Info("Show Ads Reward Admob");
            return;
        }
        FailedAction?.Invoke();
        ShowMessage("No internet connection!");
        var reachable = CheckInternet();
        m_Tracking.LogEventML(reachable ? "RewardedVideoAdNotReady_InternetReady" : "RewardedVideoAdNotReady_InternetNotReady");
        m_Tracking.AdStatus(AdStatusText.Fail, rewardAdsPosition, AdStatusText.Internet(reachable), AdStatusText.AdsReward);
        m_Tracking.LogEventML("RewardedVideoAdNotReady");
        LogEventFirebase("RewardedVideoAdNotReady_Admob");
    }

    private void LoadRewardedAd()
    {
        if (m_Network is null)
            return;
        // Lets the used or failed object go before its replacement is requested; the new one is
        // stored while still loading, and IsRewardedReady stays false until it can show.
        rewardedAd?.Destroy();
        var ad = m_Network.Load(NetworkAdKind.Rewarded, ad_id_rewarded, (_, error) => OnMainLoop(() => OnRewardedLoaded(error)));
        ad.OnAdFullScreenContentOpened += () => OnMainLoop(() => SetVolume(0f));
        ad.OnAdFullScreenContentClosed += () =>
        {
            // Blocks app-open requests before the queued close runs; OnRewardedClosed schedules
            // the release.
            blockAppOpenAd = true;
            OnMainLoop(OnRewardedClosed);
        };
        ad.OnAdFullScreenContentFailed += _ => OnMainLoop(OnRewardedFailedToShow);
        ad.OnAdPaid += value => OnMainLoop(() => RewardedOnAdRevenuePaidEvent(value));
        rewardedAd = ad;
    }

    private void OnRewardedLoaded(string? error)
    {
        if (error is null)
        {
            rewardedRetryAttempt = 0;
            LogEventFirebase("OnRewardedAdLoaded_Admob");
            return;
        }
        Retry(ref rewardedRetryAttempt, LoadRewardedAd);
        LogEventFirebase("OnRewardedAdFailedToLoad_Admob");
    }

    private void OnUserEarnedReward()
    {
        rewardEarned = true;
        // Emptied before the success action runs, so one show cannot run both actions.
        RewardedAd_FailedAction = null;
        RunTaken(ref RewardedAd_SucceededAction);
        LogEventFirebase("OnUserEarnedReward");
    }

    /// <summary>
    /// The interval is left alone here, since a rewarded show does not close it.
    /// </summary>
    private void OnRewardedFailedToShow()
    {
        // Comes before the failure action, so a new request made from that action meets the
        // replacement and not the failed object.
        LoadRewardedAd();
        RewardedAd_SucceededAction = null;
        RunTaken(ref RewardedAd_FailedAction);
        SetVolume(1f);
        m_Tracking.AdStatus(AdStatusText.Fail, rewardAdsPosition, AdStatusText.Yes, AdStatusText.AdsReward);
        m_Tracking.LogEventML("RewardedVideoAdShowFailedEvent");
        LogEventFirebase("OnRewardedAdFailedToShow_Admob");
    }

    /// <summary>
    /// A close restarts the interval whether or not the reward was earned; only an earned one is reported as a
    /// success, and a player who left early hears nothing.
    /// </summary>
    private void OnRewardedClosed()
    {
        // Both slots are already empty after an earned reward; otherwise the actions are dropped
        // here without being run.
        RewardedAd_SucceededAction = null;
        RewardedAd_FailedAction = null;
        LoadRewardedAd();
        SetAdsInterval();
        UnlockAppOpenAd(UnlockDelaySeconds);
        SetVolume(1f);
        LogEventFirebase("OnRewardedAdClosed_Admob");
        if (rewardEarned)
        {
            m_Tracking.AdStatus(AdStatusText.Succeed, rewardAdsPosition, AdStatusText.NONE, AdStatusText.AdsReward);
            m_Tracking.LogEventML("RewardedVideoAdRewardedEvent");
        }
        else
        {
            m_Tracking.AdStatus(AdStatusText.Fail, rewardAdsPosition, AdStatusText.NONE, AdStatusText.AdsReward);
        }
        rewardEarned = false;
    }
}
