namespace Motovex.Services.Ads;

public sealed partial class AdsManager
{
    private bool InterstitialReady => MediationReady && m_Mediation!.IsInterstitialReady(m_Settings.InterstitialAdUnitId);

    private bool RewardedReady => MediationReady && m_Mediation!.IsRewardedAdReady(m_Settings.RewardedAdUnitId);

    private static AdsManagerAdmob Admob => AdsManagerAdmob.Instance;

    /// <summary>
    /// Asks for an interstitial at a placement. <paramref name="actionDone"/> runs exactly once: after the
    /// advertisement, after a failure to show it, or at once when none is shown.
    /// </summary>
    public void ShowAdUnit(Action actionDone, string position, bool ignore_ads_interval = false)
    {
        ArgumentNullException.ThrowIfNull(actionDone);
        // Another full-screen request still waits for its close: this one completes and leaves that one alone.
        if (IsFullScreenPending())
        {
            actionDone();
            return;
        }
        forceAdsPosition = position;
        if (FullAdsDisabled || !(ignore_ads_interval || doneAdsInterval))
        {
            actionDone();
            return;
        }
        if (!InterstitialReady)
        {
            Admob.ShowInterstitialAd(actionDone, position);
            return;
        }
        ShowMediationInterstitial(actionDone);
    }

    /// <summary>The start or return advertisement: a mediation interstitial, else the app-open advertisement; no interval test.</summary>
    public void ShowAdUnit_StartAds(Action actionDone, string position)
    {
        ArgumentNullException.ThrowIfNull(actionDone);
        if (FullAdsDisabled || IsFullScreenPending())
        {
            actionDone();
            return;
        }
        forceAdsPosition = position;
        if (!InterstitialReady)
        {
            Admob.ShowAppOpenAd(actionDone, position);
            return;
        }
        ShowMediationInterstitial(actionDone);
    }

    /// <summary>Asks for a rewarded advertisement; <paramref name="actionDone"/> runs only once the reward is earned.</summary>
    public void ShowRewardVideo(Action actionDone, string position)
    {
        ArgumentNullException.ThrowIfNull(actionDone);
        rewardAdsPosition = position;
        if (!RewardedReady)
        {
            Admob.ShowRewardedAd(actionDone, position, null);
            return;
        }
        actionRewarded = actionDone;
        isAdsShowing = true;
        m_Mediation!.ShowRewardedAd(m_Settings.RewardedAdUnitId);
        show_ads = true;
    }

    private void ShowMediationInterstitial(Action actionDone)
    {
        doneAdsInterval = false;
        actionFullAds = actionDone;
        isAdsShowing = true;
        m_Mediation!.ShowInterstitial(m_Settings.InterstitialAdUnitId);
        show_ads = true;
    }

    private static bool IsFullScreenPending() =>
        actionFullAds is not null || (AdsManagerAdmob.IsInstanceExisting && Admob.IsFullScreenPending);
}
